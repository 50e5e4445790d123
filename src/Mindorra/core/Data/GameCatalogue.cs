/*
 * Turns the catalogue JSON into typed game records grouped by domain. Load reads the asset and
 * hands it to Parse, which passes each entry to Read, collects the accepted games per domain and
 * lets Build turn the groups into arrays. A rejected entry goes through Skip, which logs it and
 * returns null, so one bad entry does not stop the rest.
 */
using Mindorra.Platform.Assets;
using Mindorra.Platform.Json;
using Mindorra.Platform.Logging;

namespace Mindorra.Data;

/// <summary>
/// Reads the game catalogue (assets/catalogue/games.json) into <see cref="GamesData"/>. Entries
/// with a missing id, name or scene or with a domain outside 1..6 are skipped with a logged reason.
/// </summary>
public static class GameCatalogue
{
    public const string CataloguePath = "catalogue/games.json";

    /// <summary>The asset path of a game's catalogue tile and pre-game icon.</summary>
    public static string IconPath(string scene) => "games/" + ClassName(scene) + "/sprites/icon.svg";

    /// <summary>The game's folder name: its scene name with the first letter upper-cased.</summary>
    public static string ClassName(string scene) =>
        scene.Length == 0 ? scene : char.ToUpperInvariant(scene[0]) + scene[1..];

    public static GamesData Load() => Parse(AssetStore.ReadText(CataloguePath));

    public static GamesData Parse(string json)
    {
        var byDomain = new Dictionary<GameType, List<GameData>>();
        var root = JsonNode.Parse(json);
        if (root == null || !root["games"].IsArray)
        {
            Log.Error("Game catalogue: no \"games\" list");
            // Build on an empty dictionary gives six empty arrays, so callers get a usable
            // catalogue instead of null.
            return Build(byDomain);
        }

        var seenMainIds = new HashSet<int>();
        foreach (var entry in root["games"].Children)
        {
            var game = Read(entry, seenMainIds);
            if (game == null) continue;
            if (!byDomain.TryGetValue(game.gameType, out var list)) byDomain[game.gameType] = list = new();
            // File order is kept within a domain. It matters because GamesData.GetFreeGames takes
            // the first game of each array.
            list.Add(game);
        }
        return Build(byDomain);
    }

    static GameData? Read(JsonNode entry, HashSet<int> seenMainIds)
    {
        string name = entry["name"].AsString;
        string scene = entry["scene"].AsString;
        if (!entry["mainId"].TryGetInt(out int mainId) || !entry["dataBaseId"].TryGetInt(out int dataBaseId))
            return Skip(entry, "no numeric mainId or dataBaseId");
        // Add returns false for an id seen before. The id is recorded ahead of the checks below,
        // so it counts as used even if this entry is then rejected.
        if (!seenMainIds.Add(mainId)) return Skip(entry, "mainId " + mainId + " used twice");
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(scene)) return Skip(entry, "no name or scene");
        int domain = entry["domain"].AsInt;
        // The range matches the GameType values Memory (1) to CriticalThinking (6);
        // GameData.Create throws for anything else.
        if (domain < 1 || domain > 6) return Skip(entry, "domain " + domain + " is not 1..6");

        var game = GameData.Create((GameType)domain);
        game.gameName = name;
        // Ids are kept as culture-independent text because GamesData compares them as ordinal
        // strings.
        game.mainId = mainId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.dataBaseId = dataBaseId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.scene = scene;
        game.pregameDescription = entry["description"].AsString;
        // A scene "abc" gives "games/Abc/sprites/icon.svg" for both pictures.
        game.previewImage = game.preGameIcon = IconPath(scene);
        // The flag is the inverse of the JSON value: false gives true, while true, a missing value
        // or a non-boolean gives false.
        game.isColorblind = entry["colorBlindFriendly"].IsBool && !entry["colorBlindFriendly"].AsBool;
        game.isFluentEnglish = entry["fluentEnglishRequired"].AsBool;
        game.isAvailable = entry["available"].AsBool;
        // Until the server's games list gives its place, a game comes after the listed ones.
        game.Weight = GameData.UnlistedWeight;
        return game;
    }

    static GameData? Skip(JsonNode entry, string reason)
    {
        Log.Warning("Game catalogue: entry skipped (" + reason + "): " + entry.ToJson());
        return null;
    }

    static GamesData Build(Dictionary<GameType, List<GameData>> byDomain)
    {
        // The cast holds because GameData.Create picks the subclass from the same domain that keys
        // the dictionary; pairing a type with another domain below would throw. A domain without
        // games gives an empty array.
        T[] Of<T>(GameType type) where T : GameData =>
            byDomain.TryGetValue(type, out var list) ? list.Cast<T>().ToArray() : [];

        return new GamesData
        {
            memoryGameDataList = Of<MemoryGameData>(GameType.Memory),
            attentionGameDataList = Of<AttentionGameData>(GameType.Attention),
            visualGameDataList = Of<VisualGameData>(GameType.Visual),
            languageGameDataList = Of<LanguageGameData>(GameType.Language),
            problemSolvingGameDataList = Of<ProblemSolvingGameData>(GameType.ProblemSolving),
            criticalThinkingGameDataList = Of<CriticalThinkingGameData>(GameType.CriticalThinking),
        };
    }
}
