using Mindorra.Data;
using Mindorra.Platform.Storage;

namespace Mindorra.Parser.Variants;

/// <summary>
/// The picture-puzzle locations: which are enabled, their server ids and the riddles solved. Solved
/// riddles are kept as a bit mask per location under "VP_" + the location id; the reply only adds bits.
/// </summary>
public sealed class PuzzlesResponseParser(UserData userData, VisualPuzzlesData puzzlesData) : ReplyParser
{
    public const string MaskKeyPrefix = "VP_";

    public UserData UserData => userData;

    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var tree = ReplyNode.ReadRequired(reply);
        foreach (var element in tree["data"].Elements)
        {
            var id = element["custom_id"].Int;
            var location = puzzlesData.Locations.FirstOrDefault(l => l.locationId == id);
            if (location == null) continue;
            location.enabled = true;
            location.dbId = element["id"].OptionalText;
            var key = MaskKeyPrefix + location.locationId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var mask = SettingsStore.GetInt(key, 0);
            var riddles = element["riddles"];
            if (riddles.Exists)
            {
                location.maxRiddlesSolved = 0;
                int i = 0;
                foreach (var riddle in riddles.Elements)
                {
                    var index = i++;
                    if (index < location.riddles.Length) location.riddles[index].dbId = riddle["id"].OptionalText;
                    if (!riddle["is_completed"].Bool) continue;
                    location.maxRiddlesSolved++;
                    mask |= 1 << (index % 32);
                }
            }
            SettingsStore.SetInt(key, mask);
        }
        return true;
    }
}
