using System.Globalization;
using System.Text.Json;
using Mindorra.Platform.Assets;

namespace Games.DontLiftFinger;

/// <summary>
/// The figures: one letter file per figure, keyed by the number its name begins with (1..48). Every figure is read
/// and fitted to the screen again before it is traced, so each starts from its file values.
/// </summary>
public sealed class CurveLetterManager
{
    public const string Folder = "games/DontLiftFinger/" + GameConsts.lettersFolder;
    public const int Figures = Player.Levels * Player.Numbers;
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The letter files: name and text.</summary>
    public readonly List<(string Name, string Text)> resArr;
    public readonly Dictionary<int, DataLetter> letters = new();
    public float screenWidth = 540, screenHeight = 960;

    public CurveLetterManager(IEnumerable<(string Name, string Text)> files) => resArr = files.ToList();

    /// <summary>The letter files of the game's folder.</summary>
    public static CurveLetterManager FromAssets() =>
        new(AssetStore.List(Folder, ".json").Select(p => (Path.GetFileName(p), AssetStore.ReadText(p))));

    /// <summary>Reads every letter file and fits every figure; a broken file stops the load, naming it.</summary>
    public void Load()
    {
        foreach (var (name, text) in resArr)
        {
            var key = KeyOf(name);
            var letter = Parse(name, text);
            if (!letters.TryAdd(key, letter)) throw new InvalidDataException($"{name}: key {key} is used twice");
        }
        foreach (var letter in letters.Values) FigureFit.Fit(letter, screenWidth, screenHeight);
    }

    public void ReLoad()
    {
        letters.Clear();
        Load();
    }

    public DataLetter? Letter(int number) => letters.GetValueOrDefault(number);

    /// <summary>The key of a letter file: the integer its first two characters spell.</summary>
    public static int KeyOf(string name)
    {
        if (name.Length < 2 || !int.TryParse(name.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var key))
            throw new InvalidDataException($"{name}: the name does not begin with a two-digit key");
        return key;
    }

    public static DataLetter Parse(string name, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<DataLetter>(text, Options) ?? throw new InvalidDataException($"{name}: no figure");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name}: {e.Message}");
        }
    }

    /// <summary>
    /// What makes the files unusable, each naming its file: a key of 1..48 missing or used twice, a stroke pair that
    /// names no curve, two curves on one anchor pair, a curve of no length, a stroke of fewer than two points.
    /// </summary>
    public static IEnumerable<string> Problems(IReadOnlyList<(string Name, string Text)> files)
    {
        var seen = new Dictionary<int, string>();
        foreach (var (name, text) in files)
        {
            var (key, letter, fault) = TryRead(name, text);
            if (fault != null)
            {
                yield return fault;
                continue;
            }
            if (!seen.TryAdd(key, name)) yield return $"{name}: key {key} is also used by {seen[key]}";
            if (key is < 1 or > Figures) yield return $"{name}: key {key} is outside 1..{Figures}";
            foreach (var problem in FigureProblems(letter)) yield return $"{name}: {problem}";
        }
        foreach (var key in Enumerable.Range(1, Figures).Where(k => !seen.ContainsKey(k)))
            yield return $"no letter file for key {key} ({key:00}-….json)";
    }

    private static (int Key, DataLetter Letter, string? Fault) TryRead(string name, string text)
    {
        try
        {
            return (KeyOf(name), Parse(name, text), null);
        }
        catch (InvalidDataException e)
        {
            return (0, new DataLetter(), e.Message);
        }
    }

    /// <summary>The faults of one figure.</summary>
    public static IEnumerable<string> FigureProblems(DataLetter letter)
    {
        if (letter.curves.Count == 0) yield return "no curves";
        if (letter.dataPath.DataPathElements.Count == 0) yield return "no strokes";
        var pairs = new Dictionary<(float, float, float, float), int>();
        for (var i = 0; i < letter.curves.Count; i++)
        {
            var c = letter.curves[i].curve;
            var pair = PairKey(c.point01_pos_x, c.point01_pos_y, c.point02_pos_x, c.point02_pos_y);
            if (!pairs.TryAdd(pair, i)) yield return $"curves {pairs[pair]} and {i} join the same two anchors";
            if (c.Point01 == c.Point02 && c.Ctrl01 == c.Point01 && c.Ctrl02 == c.Point01) yield return $"curve {i} has no length";
        }
        var strokes = letter.dataPath.DataPathElements;
        var used = new Dictionary<DataCurve, int>();
        for (var s = 0; s < strokes.Count; s++)
        {
            var points = strokes[s].points;
            if (points.Count < 2) yield return $"stroke {s} has fewer than two points";
            for (var i = 0; i + 1 < points.Count; i++)
            {
                var curve = PathChunksManager.FindCurve(letter.curves, points[i].Vector, points[i + 1].Vector);
                if (curve == null) yield return $"stroke {s}: the points ({points[i].x}, {points[i].y}) and ({points[i + 1].x}, {points[i + 1].y}) name no curve";
                else if (!used.TryAdd(curve, s)) yield return $"strokes {used[curve]} and {s} both trace curve {letter.curves.IndexOf(curve)}";
            }
        }
        for (var i = 0; i < letter.curves.Count; i++)
            if (!used.ContainsKey(letter.curves[i])) yield return $"curve {i} is on no stroke";
    }

    /// <summary>An anchor pair in either order.</summary>
    private static (float, float, float, float) PairKey(float ax, float ay, float bx, float by) =>
        (ax, ay).CompareTo((bx, by)) <= 0 ? (ax, ay, bx, by) : (bx, by, ax, ay);
}
