using System.Text.Json;

namespace Games.GridLock;

/// <summary>Reads and checks the level file: every layout playable, every par a real one.</summary>
public static class LevelFile
{
    public const string AssetPath = "games/GridLock/levels.json";
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private static readonly object Gate = new();
    private static (string Json, int Colours, List<GridLock.GridLockData> Records, string? Problem)? _checked;

    /// <summary>
    /// The records of <paramref name="json"/> and their first fault (null when none), worked out once for the same text
    /// and colours: every opening of the game reads the same file. A text that cannot be read throws each time.
    /// </summary>
    public static (List<GridLock.GridLockData> Records, string? Problem) Checked(string json, int colours)
    {
        lock (Gate)
            if (_checked is { } last && last.Colours == colours && string.Equals(last.Json, json, StringComparison.Ordinal))
                return (last.Records, last.Problem);
        var records = Parse(json);
        var problem = Problems(records, colours).FirstOrDefault();
        lock (Gate) _checked = (json, colours, records, problem);
        return (records, problem);
    }

    public static List<GridLock.GridLockData> Parse(string json) =>
        JsonSerializer.Deserialize<List<GridLock.GridLockData>>(json, Options) ?? throw new InvalidDataException("the level file holds no list");

    /// <summary>Every fault of the records, each naming its record and layout.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<GridLock.GridLockData> records, int colours)
    {
        foreach (var record in records)
        {
            if (record.moves < 2) yield return $"par {record.moves}: below 2";
            for (var i = 0; i < record.layouts.Count; i++)
            {
                var text = record.layouts[i];
                var problem = LayoutText.Problem(text);
                if (problem == null)
                {
                    var blocks = LayoutText.Blocks(LayoutText.Rows(text)!);
                    var vertical = blocks.Count(b => b.rotated);
                    var horizontal = blocks.Count - 1 - vertical;
                    if (Math.Max(vertical, horizontal) > colours) problem = $"{Math.Max(vertical, horizontal)} blocks of one orientation; {colours} colours";
                }
                if (problem != null) yield return $"par {record.moves}, layout {i} \"{text}\": {problem}";
            }
        }
    }
}
