using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Coordinate = Games.SuperConnector.SuperConnector.Coordinate;

namespace Games.SuperConnector;

/// <summary>
/// Deals a round: lays <c>answers</c> straight slots so that every slot after the first crosses an earlier one, with
/// orientations alternating from horizontal, then gives every slot cell a shape. A layout in which some slot is all
/// crossings is thrown away and dealt again with new lengths. The work is bounded: past
/// <see cref="MaxGenerations"/> fresh deals the round is logged and dealt with one slot fewer.
/// </summary>
public static class SlotGenerator
{
    /// <summary>Consecutive empty candidate sets a later slot may meet before every slot is undone.</summary>
    public const int FailSafe = 5;
    /// <summary>Undo-and-restart rounds within one deal before it counts as failed.</summary>
    public const int MaxRestarts = 20;
    /// <summary>Fresh deals (new lengths) tried for one slot count.</summary>
    public const int MaxGenerations = 200;

    public static SlotLayout Generate(int width, int height, int answers, int minLength, int maxLength, IReadOnlyList<string> shapeNames)
    {
        for (var count = Math.Max(1, answers); count >= 1; count--)
        {
            for (var attempt = 0; attempt < MaxGenerations; attempt++)
            {
                var lengths = Enumerable.Range(0, count).Select(_ => RandomExtensions.RandomRange(minLength, maxLength)).ToList();
                if (TryLay(width, height, lengths) is { } slots) return WithShapes(width, height, slots, shapeNames);
            }
            Log.DeveloperWarning($"SuperConnector: no layout of {count} slots on {width} x {height} in {MaxGenerations} deals; dealing {count - 1}");
        }
        throw new InvalidOperationException($"no slot of length {minLength} fits a {width} x {height} board");
    }

    /// <summary>Lays the slots of the given lengths in order; null when the deal fails or leaves a slot all crossings.</summary>
    public static List<SlotPlan>? TryLay(int width, int height, IReadOnlyList<int> lengths)
    {
        var board = new SlotBoard(width, height);
        var slots = new List<SlotPlan>();
        var horizontal = true;
        var failSafe = FailSafe;
        var restarts = 0;
        var pool = new List<Coordinate>();
        for (var i = 0; i < lengths.Count;)
        {
            WorkCounter.Step();
            var n = lengths[i];
            pool.Clear();
            if (i == 0) FirstCandidates(board, n, horizontal, pool);
            else LaterCandidates(board, slots, n, horizontal, pool);
            if (pool.Count == 0)
            {
                if (i == 0) return null;
                failSafe--;
                if (failSafe > 0)
                {
                    horizontal = !horizontal;
                    continue;
                }
                if (++restarts > MaxRestarts) return null;
                board.Clear();
                slots.Clear();
                failSafe = FailSafe;
                i = 0;
                continue;
            }
            failSafe = FailSafe;
            var start = pool.RandomValue();
            var slot = new SlotPlan(start.x, start.y, n, horizontal);
            board.Lay(slot);
            slots.Add(slot);
            horizontal = !horizontal;
            i++;
        }
        return slots.All(s => s.Cells.Any(c => !board.Crossing(c.X, c.Y))) ? slots : null;
    }

    /// <summary>Every start that keeps the first slot on the board.</summary>
    public static void FirstCandidates(SlotBoard board, int n, bool horizontal, List<Coordinate> pool)
    {
        int columns = horizontal ? board.Width - n : board.Width - 1, rows = horizontal ? board.Height - 1 : board.Height - n;
        for (var x = 0; x <= columns; x++)
            for (var y = 0; y <= rows; y++) pool.Add(new Coordinate(x, y));
    }

    /// <summary>
    /// The starts that put a cell of an earlier slot of the other orientation on the new slot and pass the placement
    /// test. A slot of length 3 takes only starts that put that cell at one of its ends. A start offered by several
    /// cells is listed once for each, so it is drawn more often.
    /// </summary>
    public static void LaterCandidates(SlotBoard board, IReadOnlyList<SlotPlan> slots, int n, bool horizontal, List<Coordinate> pool)
    {
        foreach (var slot in slots)
        {
            if (slot.Horizontal == horizontal) continue;
            foreach (var (x, y) in slot.Cells)
            {
                if (n == 3)
                {
                    TryAdd(board, horizontal ? x - 2 : x, horizontal ? y : y - 2, n, horizontal, pool);
                    TryAdd(board, x, y, n, horizontal, pool);
                }
                else
                {
                    for (var k = 0; k < n; k++) TryAdd(board, horizontal ? x - k : x, horizontal ? y : y - k, n, horizontal, pool);
                }
            }
        }
    }

    private static void TryAdd(SlotBoard board, int x, int y, int n, bool horizontal, List<Coordinate> pool)
    {
        if (board.Fits(x, y, n, horizontal)) pool.Add(new Coordinate(x, y));
    }

    /// <summary>Slot by slot, every cell without a shape draws one; a crossing keeps the shape of its earlier slot.</summary>
    private static SlotLayout WithShapes(int width, int height, List<SlotPlan> slots, IReadOnlyList<string> shapeNames)
    {
        var shapes = new string[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++) shapes[x, y] = "";
        var names = shapeNames.ToList();
        foreach (var slot in slots)
            foreach (var (x, y) in slot.Cells)
                if (shapes[x, y].Length == 0) shapes[x, y] = names.RandomValue();
        return new SlotLayout(width, height, slots, shapes);
    }
}
