using System.Globalization;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Json;
using Mindorra.Platform.Logging;

namespace Mindorra.Data;

/// <summary>
/// Reads the picture-puzzle locations: ids, riddle texts and hints from the catalogue the server seeds from
/// (assets/catalogue/puzzles.json), pictures, hidden-object pictures, per-item hints and answer zones from
/// the drawing's own record (assets/puzzles/answers.json). A location that is not whole (not eight riddles,
/// an unknown riddle type, a riddle without zones, a missing picture) is left out with a logged reason.
/// </summary>
public static class PuzzleCatalogue
{
    public const string CataloguePath = "catalogue/puzzles.json";
    public const string AnswersPath = "puzzles/answers.json";
    public const int RiddlesPerLocation = 8;

    public static VisualPuzzlesData Load()
    {
        if (!AssetStore.Exists(CataloguePath) || !AssetStore.Exists(AnswersPath))
        {
            Log.Warning("Picture puzzles: " + CataloguePath + " or " + AnswersPath + " is missing; no locations");
            return new VisualPuzzlesData();
        }
        return Parse(AssetStore.ReadText(CataloguePath), AssetStore.ReadText(AnswersPath), AssetStore.Exists);
    }

    public static VisualPuzzlesData Parse(string catalogueJson, string answersJson, Func<string, bool> assetExists)
    {
        var catalogue = JsonNode.Parse(catalogueJson);
        var answers = JsonNode.Parse(answersJson);
        var drawn = new Dictionary<int, JsonNode>();
        if (answers != null)
            foreach (var entry in answers["locations"].Children)
                if (entry["locationId"].TryGetInt(out var id)) drawn[id] = entry;

        var locations = new List<PuzzleLocationData>();
        if (catalogue == null || !catalogue["locations"].IsArray)
        {
            Log.Warning("Picture puzzles: the catalogue has no \"locations\" list");
            return new VisualPuzzlesData();
        }
        foreach (var entry in catalogue["locations"].Children)
        {
            var location = Read(entry, drawn, assetExists, out var reason);
            if (location == null)
            {
                Log.Warning("Picture puzzles: location " + entry["locationId"].ToJson() + " left out: " + reason);
                continue;
            }
            if (locations.Exists(l => l.locationId == location.locationId))
            {
                Log.Warning("Picture puzzles: location " + location.locationId + " listed twice; the first is kept");
                continue;
            }
            locations.Add(location);
        }
        return new VisualPuzzlesData { Locations = locations.ToArray() };
    }

    static PuzzleLocationData? Read(JsonNode entry, Dictionary<int, JsonNode> drawn, Func<string, bool> assetExists, out string reason)
    {
        reason = "";
        if (!entry["locationId"].TryGetInt(out var id)) { reason = "no numeric locationId"; return null; }
        if (!drawn.TryGetValue(id, out var drawing)) { reason = "no drawing in " + AnswersPath; return null; }
        var picture = drawing["picture"].AsString;
        if (picture.Length == 0 || !assetExists(picture)) { reason = "picture '" + picture + "' is missing"; return null; }
        var riddles = entry["riddles"].Children;
        if (riddles.Count != RiddlesPerLocation) { reason = riddles.Count + " riddles instead of " + RiddlesPerLocation; return null; }

        var zonesById = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        foreach (var r in drawing["riddles"].Children) zonesById[r["id"].AsString] = r;
        var records = new BaseRiddleData[riddles.Count];
        for (int i = 0; i < riddles.Count; i++)
        {
            var riddle = riddles[i];
            var riddleId = riddle["id"].AsString;
            if (!zonesById.TryGetValue(riddleId, out var answer)) { reason = "riddle '" + riddleId + "' has no answer zones"; return null; }
            var record = ReadRiddle(riddle, answer, assetExists, out reason);
            if (record == null) { reason = "riddle '" + riddleId + "': " + reason; return null; }
            records[i] = record;
        }
        return new PuzzleLocationData
        {
            locationId = id,
            name = entry["name"].AsString,
            locationImage = picture,
            music = drawing["music"].AsString,
            scene = WhoIsSceneName,
            riddles = records,
            // The server's id until its list says otherwise.
            dbId = entry["id"].AsString,
        };
    }

    /// <summary>The scene every location plays in.</summary>
    public const string WhoIsSceneName = "Who Is";

    static BaseRiddleData? ReadRiddle(JsonNode riddle, JsonNode answer, Func<string, bool> assetExists, out string reason)
    {
        reason = "";
        var type = riddle["type"].AsInt;
        var id = riddle["id"].AsString;
        switch ((VisualPuzzleType)type)
        {
            case VisualPuzzleType.Riddle:
            {
                var zones = Zones(answer);
                if (zones.Count == 0) { reason = "no zones"; return null; }
                var text = new TextRiddleData { dbId = id, Question = riddle["question"].AsString, Hint = riddle["hint"].AsString };
                SetZones(zones, z => text.AnswerZone = z, text.AdditionalAnswerZones);
                return text;
            }
            case VisualPuzzleType.HiddenObjects:
            {
                var objects = new HiddenObjectsData { dbId = id };
                foreach (var name in riddle["objects"].Children.Select(n => n.AsString))
                {
                    if (Drawn(answer["objects"], "name", name, out var zones) is not { } item) { reason = "object '" + name + "' is not drawn"; return null; }
                    var pictureRecord = new PictureRiddleData { Name = name, Picture = item["picture"].AsString, Hint = item["hint"].AsString };
                    if (!assetExists(pictureRecord.Picture)) { reason = "picture of '" + name + "' is missing"; return null; }
                    SetZones(zones, z => pictureRecord.AnswerZone = z, pictureRecord.AdditionalAnswerZones);
                    objects.objects.Add(pictureRecord);
                }
                return Limited(objects.objects.Count, objects, out reason);
            }
            case VisualPuzzleType.HiddenWords:
            {
                var words = new HiddenWordsData { dbId = id };
                foreach (var word in riddle["words"].Children.Select(n => n.AsString))
                {
                    if (Drawn(answer["words"], "word", word, out var zones) is not { } item) { reason = "word '" + word + "' is not painted"; return null; }
                    var text = new TextRiddleData { dbId = id, Question = word, Hint = item["hint"].AsString };
                    SetZones(zones, z => text.AnswerZone = z, text.AdditionalAnswerZones);
                    words.words.Add(text);
                }
                return Limited(words.words.Count, words, out reason);
            }
            default:
                reason = "unknown riddle type " + type.ToString(CultureInfo.InvariantCulture);
                return null;
        }
    }

    static BaseRiddleData? Limited(int count, BaseRiddleData riddle, out string reason)
    {
        reason = count is >= 1 and <= 3 ? "" : count + " items (1 to 3 allowed)";
        return reason.Length == 0 ? riddle : null;
    }

    /// <summary>The drawn item of a list whose <paramref name="key"/> is <paramref name="value"/>, with its zones; null when it has none.</summary>
    static JsonNode? Drawn(JsonNode list, string key, string value, out List<AnswerRect> zones)
    {
        var item = list.Children.FirstOrDefault(o => o[key].AsString == value);
        zones = item == null ? [] : Zones(item);
        return zones.Count == 0 ? null : item;
    }

    static List<AnswerRect> Zones(JsonNode item)
    {
        var zones = new List<AnswerRect>();
        foreach (var z in item["zones"].Children)
            if (z.Count == 4 && z[2].AsFloat > 0 && z[3].AsFloat > 0)
                zones.Add(new AnswerRect(z[0].AsFloat, z[1].AsFloat, z[2].AsFloat, z[3].AsFloat));
        return zones;
    }

    static void SetZones(List<AnswerRect> zones, Action<AnswerRect> main, List<AnswerRect> additional)
    {
        main(zones[0]);
        additional.AddRange(zones.Skip(1));
    }
}
