/*
 * Turns the JSON files of a catalogue folder into lists held in memory and answers lookups by id
 * or scene from them. Load is the way in: it reads the games first, because packs name their games
 * by scene and need the finished games to turn those scenes into database ids, then reads packs
 * and puzzles and passes the three lists to the constructor, which indexes them. The readers go
 * through Array, Str, Int and Bool, which answer a missing or mistyped property with an empty,
 * null or false result. Malformed JSON is not caught, so it ends Load with an exception.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Mindorra.Server.Catalogue;

/// <summary>
/// The games, packs and puzzle locations read once from the catalogue folder. Entries that do not
/// validate are skipped with a logged reason; a missing games file stops the start.
/// </summary>
public sealed class GameCatalogue
{
    public IReadOnlyList<CatalogueGame> Games { get; }
    public IReadOnlyList<CataloguePack> Packs { get; }
    public IReadOnlyList<CataloguePuzzle> Puzzles { get; }

    /// <summary>
    /// The three indexes compare keys ordinally, so ids are case-sensitive, unlike scene names.
    /// </summary>
    private readonly Dictionary<string, CatalogueGame> _byDbId;
    private readonly Dictionary<string, CataloguePack> _packsById;
    private readonly Dictionary<string, CataloguePuzzle> _puzzlesById;

    /// <summary>
    /// Ids must be unique and not null within each list, since ToDictionary throws otherwise; the
    /// readers drop repeats beforehand, and a caller that builds its own lists has to do the same.
    /// </summary>
    public GameCatalogue(IReadOnlyList<CatalogueGame> games, IReadOnlyList<CataloguePack> packs, IReadOnlyList<CataloguePuzzle> puzzles)
    {
        Games = games;
        Packs = packs;
        Puzzles = puzzles;
        _byDbId = games.ToDictionary(g => g.DbId, StringComparer.Ordinal);
        _packsById = packs.ToDictionary(p => p.Id, StringComparer.Ordinal);
        _puzzlesById = puzzles.ToDictionary(p => p.Id, StringComparer.Ordinal);
    }

    public CatalogueGame? GameByDbId(string? dbId) => dbId != null && _byDbId.TryGetValue(dbId, out var g) ? g : null;
    public CataloguePack? PackById(string? id) => id != null && _packsById.TryGetValue(id, out var p) ? p : null;
    public CataloguePuzzle? PuzzleById(string? id) => id != null && _puzzlesById.TryGetValue(id, out var p) ? p : null;

    /// <summary>
    /// Scans in list order, so of two games that share a scene the first wins, the same choice Load
    /// makes for packs.
    /// </summary>
    public CatalogueGame? GameByScene(string scene) =>
        Games.FirstOrDefault(g => string.Equals(g.Scene, scene, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The filter runs again on each enumeration; a caller that needs a count or several passes
    /// should copy the result.
    /// </summary>
    public IEnumerable<CatalogueGame> AvailableGames => Games.Where(g => g.Available);

    public static GameCatalogue Load(string folder, ILogger log)
    {
        var gamesPath = Path.Combine(folder, "games.json");
        if (!File.Exists(gamesPath))
            throw new FileNotFoundException($"The games catalogue is missing: {gamesPath}", gamesPath);
        var games = ReadGames(gamesPath, log);
        // ReadGames lets two games share a scene, so they are grouped and the first is kept; a
        // plain ToDictionary over the games would throw on the second.
        var byScene = games.GroupBy(g => g.Scene, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.OrdinalIgnoreCase);
        var packs = ReadPacks(Path.Combine(folder, "packs.json"), byScene, log);
        var puzzles = ReadPuzzles(Path.Combine(folder, "puzzles.json"), log);
        return new GameCatalogue(games, packs, puzzles);
    }

    private static List<CatalogueGame> ReadGames(string path, ILogger log)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var list = new List<CatalogueGame>();
        var seen = new HashSet<string>();
        foreach (var e in Array(doc.RootElement, "games"))
        {
            var mainId = Int(e, "mainId");
            var dbId = Int(e, "dataBaseId");
            // A missing domain becomes 0, which lies outside 1 to 6 and so fails the check below.
            var domain = Int(e, "domain") ?? 0;
            var name = Str(e, "name");
            var scene = Str(e, "scene");
            if (mainId is null || dbId is null || !Domains.IsValid(domain) || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(scene))
            {
                log.LogWarning("Catalogue: skipped a game without mainId, dataBaseId, domain 1-6, name or scene");
                continue;
            }
            // The file holds the database id as a number, while the rest of the catalogue uses it
            // as text: 12 becomes "12" in every culture.
            var key = dbId.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!seen.Add(key))
            {
                log.LogWarning("Catalogue: skipped game {Name}: database id {DbId} used twice", name, key);
                continue;
            }
            // Position is the index among the accepted games, so skipped ones leave no gap: if the
            // second of three is dropped, the third gets position 1. A score ceiling that is
            // missing, zero, negative or not a whole number falls back to the default.
            list.Add(new CatalogueGame(mainId.Value, key, domain, name, scene, Str(e, "description") ?? "",
                Bool(e, "available"), list.Count, Int(e, "scoreCeiling") is int ceiling and > 0 ? ceiling : CatalogueGame.DefaultScoreCeiling));
        }
        return list;
    }

    /// <summary>An optional catalogue file, parsed; null, with a warning, when it is missing.</summary>
    private static JsonDocument? ReadOptional(string path, string what, ILogger log)
    {
        // The caller owns the returned document and disposes it; a using declaration accepts the
        // null as well.
        if (File.Exists(path)) return JsonDocument.Parse(File.ReadAllText(path));
        log.LogWarning("Catalogue: no {What} file at {Path}", what, path);
        return null;
    }

    private static List<CataloguePack> ReadPacks(string path, Dictionary<string, CatalogueGame> byScene, ILogger log)
    {
        var packs = new List<CataloguePack>();
        using var doc = ReadOptional(path, "packs", log);
        if (doc is null) return packs;
        foreach (var p in Array(doc.RootElement, "packs"))
        {
            var id = Str(p, "id");
            var domain = Int(p, "domain") ?? 0;
            if (string.IsNullOrEmpty(id) || !Domains.IsValid(domain) || packs.Any(x => x.Id == id))
            {
                log.LogWarning("Catalogue: skipped a pack without a unique id or a domain 1-6");
                continue;
            }
            var days = new List<CataloguePackDay>();
            foreach (var d in Array(p, "days"))
            {
                var number = Int(d, "day");
                // Only days already kept are compared, so a number whose earlier entry was dropped
                // for lack of known games can still be used by a later one.
                if (number is null or < 1 || days.Any(x => x.Day == number))
                {
                    log.LogWarning("Catalogue: pack {Id} has a day without a unique number", id);
                    continue;
                }
                var ids = new List<string>();
                foreach (var g in Array(d, "games"))
                {
                    // An element that is not a string yields null and is reported as an unknown
                    // game.
                    var scene = g.ValueKind == JsonValueKind.String ? g.GetString() : null;
                    if (scene != null && byScene.TryGetValue(scene, out var game)) ids.Add(game.DbId);
                    else log.LogWarning("Catalogue: pack {Id} day {Day} names an unknown game {Scene}", id, number, scene);
                }
                // A day left without known games is dropped, but the pack itself stays, even with
                // no days at all. Days keep the file's order and are not sorted by number.
                if (ids.Count > 0) days.Add(new CataloguePackDay(number.Value, ids));
            }
            packs.Add(new CataloguePack(id, Str(p, "title") ?? id, Str(p, "description") ?? "", domain, days));
        }
        return packs;
    }

    private static List<CataloguePuzzle> ReadPuzzles(string path, ILogger log)
    {
        var list = new List<CataloguePuzzle>();
        using var doc = ReadOptional(path, "puzzles", log);
        if (doc is null) return list;
        foreach (var l in Array(doc.RootElement, "locations"))
        {
            var locationId = Int(l, "locationId");
            var id = Str(l, "id");
            // A repeat of either the id or the locationId is enough to reject the location.
            if (locationId is null || string.IsNullOrEmpty(id) || list.Any(x => x.Id == id || x.LocationId == locationId))
            {
                log.LogWarning("Catalogue: skipped a puzzle location without a unique locationId and id");
                continue;
            }
            // Riddles without an id are removed before the count, so nine entries of which one
            // lacks an id still pass as eight. File order is kept.
            var riddles = Array(l, "riddles").Select(r => Str(r, "id")).Where(r => !string.IsNullOrEmpty(r)).Select(r => r!).ToList();
            if (riddles.Count != 8 || riddles.Distinct().Count() != 8)
            {
                log.LogWarning("Catalogue: skipped puzzle location {Id}: it needs eight riddles with distinct ids", id);
                continue;
            }
            list.Add(new CataloguePuzzle(locationId.Value, id, Str(l, "name") ?? id, riddles));
        }
        return list;
    }

    /// <summary>
    /// The elements belong to the parsed document and must be read before it is disposed. The
    /// object check comes first because TryGetProperty throws on other kinds.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var a) && a.ValueKind == JsonValueKind.Array
            ? a.EnumerateArray() : [];

    private static string? Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// TryGetInt32 rejects fractions and values beyond the int range, so 1.5 gives null just as a
    /// missing property does.
    /// </summary>
    private static int? Int(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null;

    /// <summary>
    /// Only the JSON literal true counts; the string "true" or the number 1 gives false.
    /// </summary>
    private static bool Bool(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;
}
