using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.VodaRuruvoz;

/// <summary>
/// Builds a puzzle at a difficulty: k = asked + other kinds get distinct values from 1 to <c>maxValue</c>; the grid
/// holds every kind at least once, each kind at most n² div k + 1 times; the line rule is met by construction (a
/// required line is laid first, a forbidden one never completed); and a draw is kept only when the row and column sums
/// leave the asked kinds a single answer (see <see cref="SumSolver"/>). The load check refuses a level whose draws find
/// none (<see cref="FindsSingleAnswer"/>); should play still meet <see cref="DrawCap"/> draws without one, one asked
/// kind fills a full line, which its sum alone settles, and a warning names the level.
/// </summary>
public static class PuzzleGenerator
{
    public const int DrawCap = 200;
    /// <summary>The seeds of the load check's draws: every one must find a single answer within the cap.</summary>
    public static readonly int[] CheckSeeds = [1, 2, 3];

    /// <summary>A puzzle for an n × n grid with <paramref name="pictures"/> fruit pictures to choose from, at <paramref name="level"/>.</summary>
    public static Puzzle Generate(Difficulty d, int n, int pictures, int drawCap = DrawCap, int level = -1)
    {
        if (Draw(d, n, pictures, drawCap) is { } puzzle) return puzzle;
        // The sums of a kind that fills a line settle its value: line sum ÷ n.
        Log.Warning($"VodaRuruvoz: level {level}: no draw of {drawCap} had a single answer for {d.curAnswer} asked kinds; one asked kind fills a line");
        return Finish(DrawValues(d.Kinds, d.maxValue), LineOfFirstKind(d.Kinds, n), n, 1, pictures, fellBack: true);
    }

    /// <summary>Whether the draws of every <see cref="CheckSeeds"/> seed find a single-answer puzzle within the cap.</summary>
    public static bool FindsSingleAnswer(Difficulty d, int n, int pictures) =>
        CheckSeeds.All(seed => SeededRandomSource.Run(seed, () => Draw(d, n, pictures, DrawCap) != null));

    /// <summary>The first of <paramref name="drawCap"/> draws whose sums leave the asked kinds one answer; null when none does.</summary>
    private static Puzzle? Draw(Difficulty d, int n, int pictures, int drawCap)
    {
        var k = d.Kinds;
        for (var draw = 0; draw < drawCap; draw++)
        {
            var values = DrawValues(k, d.maxValue);
            var cells = d.threeInARow == 1 ? ArrangeWithLine(k, n, RandomExtensions.RandomRange(0, k)) : ArrangeWithoutLine(k, n);
            if (cells == null) continue;
            if (!SumSolver.AskedValuesUnique(values, cells, n, d.curAnswer, d.maxValue)) continue;
            return Finish(values, cells, n, d.curAnswer, pictures, fellBack: false);
        }
        return null;
    }

    private static int[] DrawValues(int k, int maxValue) =>
        new List<int>().RandomSubset(k, maxValue).Select(v => v + 1).ToArray();

    /// <summary>The pool the grid draws from: every kind n² div k times.</summary>
    private static List<int> Pool(int k, int n)
    {
        var pool = new List<int>();
        for (var copy = 0; copy < n * n / k; copy++)
            for (var kind = 0; kind < k; kind++) pool.Add(kind);
        return pool;
    }

    /// <summary>
    /// Kind <paramref name="lineKind"/> fills a random row or column (one copy of its own, n − 1 from the pool); the other
    /// cells hold one copy of every other kind and the rest drawn from the pool, shuffled. Null when the pool holds too
    /// few copies for a line.
    /// </summary>
    public static int[]? ArrangeWithLine(int k, int n, int lineKind)
    {
        var pool = Pool(k, n);
        for (var i = 0; i < n - 1; i++)
            if (!pool.Remove(lineKind)) return null;
        var rest = pool.RandomSubsetUniform(n * n - k - (n - 1));
        rest.AddRange(Enumerable.Range(0, k).Where(kind => kind != lineKind));
        return OnRandomLine(lineKind, rest, n);
    }

    /// <summary>Kind 0 fills a random line; the other cells hold every other kind once and kinds drawn at random.</summary>
    private static int[] LineOfFirstKind(int k, int n)
    {
        var rest = Enumerable.Range(1, k - 1).ToList();
        while (rest.Count < n * n - n) rest.Add(RandomExtensions.RandomRange(0, k));
        return OnRandomLine(0, rest, n);
    }

    /// <summary><paramref name="lineKind"/> on a random row or column, the n² − n kinds of <paramref name="rest"/> shuffled into the other cells.</summary>
    private static int[] OnRandomLine(int lineKind, List<int> rest, int n)
    {
        rest.ShuffleUniform();
        var onLine = LineRule.CellsOf(RandomExtensions.RandomRange(0, 2 * n), n).ToHashSet();
        var next = 0;
        return Enumerable.Range(0, n * n).Select(cell => onLine.Contains(cell) ? lineKind : rest[next++]).ToArray();
    }

    /// <summary>
    /// Every kind once and the rest drawn from the pool, placed cell by cell in random order so that no row or column
    /// is completed with a single kind. Null when these cells admit no such grid.
    /// </summary>
    public static int[]? ArrangeWithoutLine(int k, int n)
    {
        var chosen = Pool(k, n).RandomSubsetUniform(n * n - k);
        chosen.AddRange(Enumerable.Range(0, k));
        var left = new int[k];
        foreach (var kind in chosen) left[kind]++;
        var cells = new int[n * n];
        return Place(cells, 0, left, n) ? cells : null;
    }

    private static bool Place(int[] cells, int cell, int[] left, int n)
    {
        if (cell == cells.Length) return true;
        var kinds = Enumerable.Range(0, left.Length).Where(kind => left[kind] > 0).ToList();
        kinds.ShuffleUniform();
        var (row, column) = (cell / n, cell % n);
        foreach (var kind in kinds)
        {
            cells[cell] = kind;
            if (column == n - 1 && LineRule.IsUniform(cells, n, row, row: true)) continue;
            if (row == n - 1 && LineRule.IsUniform(cells, n, column, row: false)) continue;
            left[kind]--;
            if (Place(cells, cell + 1, left, n)) return true;
            left[kind]++;
        }
        return false;
    }

    /// <summary>The pictures and the wheels' range: s = the spread of the values (at least 3), g drawn from ⌊s/2⌋ up to ⌈1.5 s⌉.</summary>
    private static Puzzle Finish(int[] values, int[] cells, int n, int asked, int pictures, bool fellBack)
    {
        var (lo, hi) = (values.Min(), values.Max());
        var s = Math.Max(hi - lo, 3);
        var g = RandomExtensions.RandomRange((int)Math.Floor(s * 0.5), (int)Math.Ceiling(s * 1.5));
        return new Puzzle
        {
            Size = n,
            Values = values,
            Cells = cells,
            Asked = asked,
            Pictures = new List<int>().RandomSubset(values.Length, pictures).ToArray(),
            WheelMin = Math.Max(0, lo - g),
            WheelMax = hi + g,
            FellBack = fellBack,
        };
    }
}
