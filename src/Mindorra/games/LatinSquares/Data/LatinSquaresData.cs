using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.LatinSquares;

/// <summary>
/// The boards of the coloured Latin-square games, read once per scene from <c>games/LatinSquares/levels/size-N.json</c>
/// (one file per board size, each a list of boards per complexity), and the lookup of a random board by size and
/// complexity.
/// </summary>
public sealed class LatinSquaresData : Behaviour
{
    public const string LevelFolder = "games/LatinSquares/levels";
    /// <summary>Region colours the games have: a board's colour digits run 0..8.</summary>
    public const int Colors = 9;
    public const int LargestSize = 9;

    public bool dataLoaded { get; private set; }
    /// <summary>Element k holds the level file of size k + 1 (a path under the assets; empty when that size has none).</summary>
    public string[] _levelData = Enumerable.Range(1, LargestSize).Select(n => $"{LevelFolder}/size-{n}.json").ToArray();
    public LevelDataAccessor? _levelDataAccessor;

    public LevelDataAccessor? randomLevel => _levelDataAccessor;

    protected override void Start() => dataLoaded = _levelDataAccessor != null;

    /// <summary>Reads every level file; a board the games cannot play is refused, naming its file and place.</summary>
    public void DoLoad()
    {
        var clock = Stopwatch.StartNew();
        var levels = new List<LevelData>[]?[_levelData.Length];
        for (var k = 0; k < _levelData.Length; k++)
            if (_levelData[k].Length > 0 && AssetStore.Exists(_levelData[k])) levels[k] = Read(_levelData[k], k + 1);
        _levelDataAccessor = new LevelDataAccessor(levels);
        Log.Info("Loaded levels in " + clock.Elapsed.TotalSeconds.ToString(CultureInfo.InvariantCulture));
        dataLoaded = true;
    }

    /// <summary>One level file: its complexity lists of boards of size <paramref name="n"/>.</summary>
    public static List<LevelData>[] Read(string path, int n)
    {
        using var doc = JsonDocument.Parse(AssetStore.ReadText(path));
        var lists = new List<List<LevelData>>();
        var complexity = 0;
        foreach (var list in doc.RootElement.GetProperty("complexities").EnumerateArray())
        {
            var boards = new List<LevelData>();
            var index = 0;
            foreach (var board in list.EnumerateArray())
            {
                boards.Add(Parse(n, board, $"{path}: complexity {complexity}, board {index}"));
                index++;
            }
            lists.Add(boards);
            complexity++;
        }
        return lists.ToArray();
    }

    private static LevelData Parse(int n, JsonElement board, string where)
    {
        string[] Rows(string name) => board.GetProperty(name).EnumerateArray().Select(r => r.GetString() ?? "").ToArray();
        var (regions, solution, givens) = (Rows("regions"), Rows("solution"), Rows("givens"));
        foreach (var (name, rows) in new[] { ("regions", regions), ("solution", solution), ("givens", givens) })
            if (rows.Length != n || rows.Any(r => r.Length != n)) throw new InvalidDataException($"{where}: {name} must be {n} rows of {n}");
        var cells = new LevelData.CellData[n * n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                int color = regions[r][c] - '0', number = solution[r][c] - '0';
                var given = givens[r][c];
                if (color is < 0 or >= Colors) throw new InvalidDataException($"{where}: colour '{regions[r][c]}' at row {r}, column {c} is not 0..{Colors - 1}");
                if (number < 1 || number > n) throw new InvalidDataException($"{where}: number '{solution[r][c]}' at row {r}, column {c} is not 1..{n}");
                if (given != '.' && given != solution[r][c]) throw new InvalidDataException($"{where}: the given at row {r}, column {c} is unlike the solution");
                cells[r * n + c] = new LevelData.CellData { color = (byte)color, number = (byte)number, filled = given != '.' };
            }
        if (Repeat(n, cells) is { } fault) throw new InvalidDataException($"{where}: the solution repeats {fault}");
        return new LevelData { cells = cells };
    }

    /// <summary>Where a solution repeats a value in a row, column or region, or null.</summary>
    public static string? Repeat(int n, LevelData.CellData[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
            for (var j = i + 1; j < cells.Length; j++)
            {
                if (cells[i].number != cells[j].number) continue;
                if (i / n == j / n) return $"{cells[i].number} in row {i / n}";
                if (i % n == j % n) return $"{cells[i].number} in column {i % n}";
                if (cells[i].color == cells[j].color) return $"{cells[i].number} in region {cells[i].color}";
            }
        return null;
    }

    /// <summary>
    /// A board of size <paramref name="size"/> at <paramref name="complexity"/> or the nearest lower complexity that has
    /// one; none (with the error logged) when no complexity down to 0 has a board.
    /// </summary>
    public LevelData? Find(int size, int complexity)
    {
        for (var c = complexity; c >= 0; c--)
            if (_levelDataAccessor?[size - 1, c] is { } board) return board;
        Log.Error("No data exists for size " + size.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>A board of the games: its squares row-major.</summary>
    [Serializable]
    public sealed class LevelData
    {
        /// <summary>Carried with the boards; the games do not read them.</summary>
        public byte hint;
        public bool autoDigits;
        public CellData[] cells = [];

        public int Size => (int)Math.Round(Math.Sqrt(cells.Length));

        [Serializable]
        public sealed class CellData
        {
            /// <summary>The colour of the square's region (0..8).</summary>
            public byte color;
            /// <summary>The square's solution value (1..size).</summary>
            public byte number;
            /// <summary>The square is given: filled and fixed from the start.</summary>
            public bool filled;

            public override string ToString() => "c: " + color + ", n: " + number + ", (" + (filled ? "True" : "False") + ")";
        }
    }

    /// <summary>The boards by size index (size − 1), then complexity.</summary>
    public sealed class LevelDataAccessor(List<LevelData>[]?[] levels)
    {
        public readonly List<LevelData>[]?[] _levels = levels;

        /// <summary>A random board of that size index and complexity, or none.</summary>
        public LevelData? this[int size, int difficulty]
        {
            get
            {
                if (size < 0 || size >= _levels.Length || _levels[size] is not { } lists) return null;
                if (difficulty < 0 || difficulty >= lists.Length || lists[difficulty].Count == 0) return null;
                return lists[difficulty][RandomExtensions.RandomRange(0, lists[difficulty].Count)];
            }
        }
    }
}
