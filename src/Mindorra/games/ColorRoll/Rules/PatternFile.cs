using System.Text.Json;

namespace Games.ColorRoll;

/// <summary>
/// The wedge-pattern file, <c>games/ColorRoll/patterns.json</c>: for each wedge count its groups of patterns by number of
/// distinct colours (group 0 empty), each pattern a text of colour indices ("0131"). Read into the game's
/// <c>_allWedgePatterns</c>: element w holds the groups of w wedges, element 0 nothing.
/// </summary>
public static class PatternFile
{
    public const string AssetPath = "games/ColorRoll/patterns.json";
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The file as written.</summary>
    [Serializable]
    public sealed class Data
    {
        /// <summary>The palette size the patterns were written for.</summary>
        public int palette;
        public List<WedgeCount> wedgeCounts = [];
    }

    [Serializable]
    public sealed class WedgeCount
    {
        public int wedges;
        /// <summary>Group j: the patterns of j distinct colours; null where a group is absent.</summary>
        public List<List<string>?> groups = [];
    }

    public static Data Parse(string json) =>
        JsonSerializer.Deserialize<Data>(json, Options) ?? throw new InvalidDataException("the pattern file holds nothing");

    /// <summary>Every fault of the file for a palette of <paramref name="colours"/>, each naming its wedge count and pattern.</summary>
    public static IEnumerable<string> Problems(Data data, int colours)
    {
        var seen = new HashSet<int>();
        foreach (var entry in data.wedgeCounts)
        {
            if (entry.wedges is < 1 or > 9) { yield return $"wedge count {entry.wedges}: outside 1–9"; continue; }
            if (!seen.Add(entry.wedges)) yield return $"wedge count {entry.wedges}: written twice";
            if (entry.groups.Count == 0) yield return $"wedge count {entry.wedges}: no groups";
            for (var j = 0; j < entry.groups.Count; j++)
                foreach (var text in entry.groups[j] ?? [])
                {
                    if (text.Length != entry.wedges) yield return $"wedge count {entry.wedges}, \"{text}\": {text.Length} wedges";
                    else if (text.FirstOrDefault(ch => ch < '0' || ch > '9' || ch - '0' >= colours) is var bad and not '\0')
                        yield return $"wedge count {entry.wedges}, \"{text}\": colour '{bad}' outside the palette of {colours}";
                }
        }
    }

    /// <summary>The file as the game holds it: element w of the result holds the groups of w wedges (null when absent).</summary>
    public static CachedCombination?[]?[] ToWedgePatterns(Data data, IReadOnlyList<Mindorra.Platform.Rendering.Color> palette)
    {
        var size = data.wedgeCounts.Count == 0 ? 1 : data.wedgeCounts.Max(e => e.wedges) + 1;
        var all = new CachedCombination?[]?[size];
        foreach (var entry in data.wedgeCounts)
        {
            if (entry.groups.Count == 0) continue;
            all[entry.wedges] = entry.groups.Select((g, j) => g == null ? null : new CachedCombination(j)
            {
                combinations = g.Select(text => Pattern(text, palette)).ToList(),
            }).ToArray();
        }
        return all;
    }

    public static ColorPattern Pattern(string text, IReadOnlyList<Mindorra.Platform.Rendering.Color> palette)
    {
        var sequence = text.Select(ch => ch - '0').ToList();
        return new ColorPattern { sequence = sequence, pattern = sequence.Select(c => c < palette.Count ? palette[c] : default).ToList() };
    }
}
