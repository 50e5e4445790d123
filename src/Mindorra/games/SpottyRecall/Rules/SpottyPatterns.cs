using System.Numerics;
using System.Text.Json;
using Mindorra;
using Mindorra.Platform.Assets;

namespace Games.SpottyRecall;

/// <summary>A layout of spots: its name ("Circle", "Rect") and one place per spot in the play field.</summary>
public sealed record SpotPattern(string patternName, IReadOnlyList<Vector3> _spots);

/// <summary>
/// The spot layouts, <c>games/SpottyRecall/patterns.json</c>: {"patterns":[{"name":"Circle","spots":[[x,y],…]},…]}, in
/// kit units of the play field. A round takes the layout of its spot count and name, or nine random grid places.
/// </summary>
public sealed class SpottyPatterns
{
    public const string AssetPath = "games/SpottyRecall/patterns.json";
    /// <summary>The pattern number that asks for random places.</summary>
    public const int RandomPlaces = 2;
    public static readonly string[] PatternNames = ["Circle", "Rect"];
    /// <summary>The places of random mode: three columns by three lines.</summary>
    public static readonly IReadOnlyList<Vector3> GridPlaces =
        (from y in new[] { -300f, -100f, 100f } from x in new[] { -135f, 0f, 135f } select new Vector3(x, y, 0)).ToArray();
    /// <summary>The play field a layout must stay inside (spot centres).</summary>
    public static readonly (Vector2 Min, Vector2 Max) Field = (new Vector2(-200, -330), new Vector2(200, 130));

    public List<SpotPattern> Patterns { get; }

    public SpottyPatterns(IEnumerable<SpotPattern> patterns) => Patterns = patterns.ToList();

    [Serializable]
    private sealed class FileData
    {
        public List<Entry> patterns = [];
    }

    [Serializable]
    private sealed class Entry
    {
        public string name = "";
        public List<float[]> spots = [];
    }

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static SpottyPatterns Load() => Parse(AssetStore.ReadText(AssetPath));

    public static SpottyPatterns Parse(string json)
    {
        var data = JsonSerializer.Deserialize<FileData>(json, Options) ?? throw new InvalidDataException("the pattern file holds nothing");
        var patterns = new List<SpotPattern>();
        foreach (var e in data.patterns)
        {
            if (e.spots.Any(p => p.Length < 2)) throw new InvalidDataException($"pattern {e.name} of {e.spots.Count}: a place without x and y");
            patterns.Add(new SpotPattern(e.name, e.spots.Select(p => new Vector3(p[0], p[1], 0)).ToList()));
        }
        return new SpottyPatterns(patterns);
    }

    /// <summary>
    /// The layout for <paramref name="spots"/> spots: with <paramref name="pattern"/> 2 the first layout of that count with
    /// its first spots on random grid places; otherwise the one named by the pattern number, else (when allowed) the last
    /// other layout of that count; null when nothing fits.
    /// </summary>
    public SpotPattern? GetSpots(int spots, int pattern, bool allowAnotherPattern)
    {
        SpotPattern? fallback = null;
        var name = pattern >= 0 && pattern < PatternNames.Length ? PatternNames[pattern] : "";
        foreach (var p in Patterns)
        {
            if (p._spots.Count != spots) continue;
            if (pattern == RandomPlaces) return WithRandomPlaces(p, spots);
            if (p.patternName == name) return p;
            fallback = p;
        }
        return allowAnotherPattern ? fallback : null;
    }

    private static SpotPattern WithRandomPlaces(SpotPattern p, int spots)
    {
        var places = GridPlaces.ToList();
        var moved = p._spots.ToList();
        for (var i = 0; i < Math.Min(spots, GridPlaces.Count); i++)
        {
            var k = RandomExtensions.RandomRange(0, places.Count);
            moved[i] = places[k];
            places.RemoveAt(k);
        }
        return p with { _spots = moved };
    }

    /// <summary>Every fault of the layouts: spots outside the field or overlapping one another.</summary>
    public IEnumerable<string> Problems(float spotSize)
    {
        foreach (var p in Patterns)
        {
            var at = $"pattern {p.patternName} of {p._spots.Count}";
            if (!PatternNames.Contains(p.patternName)) yield return $"{at}: not a layout name";
            foreach (var s in p._spots)
                if (s.X < Field.Min.X || s.X > Field.Max.X || s.Y < Field.Min.Y || s.Y > Field.Max.Y)
                    yield return $"{at}: a spot at ({s.X}, {s.Y}) outside the play field";
            for (var i = 0; i < p._spots.Count; i++)
                for (var j = i + 1; j < p._spots.Count; j++)
                    if (Vector3.Distance(p._spots[i], p._spots[j]) < spotSize)
                        yield return $"{at}: spots {i + 1} and {j + 1} overlap";
        }
    }
}
