namespace Mindorra.Tests.GamePlay;

/// <summary>A block as the player sees it on the 6 × 6 board: its top-left cell, its length and whether it stands.</summary>
public readonly record struct SeenBlock(int Row, int Col, int Length, bool Vertical);

/// <summary>
/// The player's own search of a sliding-block board: blocks[0] is the red car, which is out once every cell right of
/// it on its row is free. A move slides one block along its axis by any number of free cells. Breadth-first over the
/// block positions seen, bounded by the boards it visits.
/// </summary>
public static class SlidingBlockSearch
{
    public const int Size = 6;

    /// <summary>Each block's coordinate along its axis (its row when standing, its column when lying).</summary>
    public static int[] Positions(IReadOnlyList<SeenBlock> blocks) => blocks.Select(b => b.Vertical ? b.Row : b.Col).ToArray();

    private static IEnumerable<(int Row, int Col)> CellsOf(SeenBlock b, int at) =>
        Enumerable.Range(0, b.Length).Select(k => b.Vertical ? (at + k, b.Col) : (b.Row, at + k));

    private static bool[,] Taken(IReadOnlyList<SeenBlock> blocks, int[] at, int except)
    {
        var taken = new bool[Size, Size];
        for (var i = 0; i < blocks.Count; i++)
            if (i != except)
                foreach (var (r, c) in CellsOf(blocks[i], at[i])) taken[r, c] = true;
        return taken;
    }

    public static bool CarOut(IReadOnlyList<SeenBlock> blocks, int[] at)
    {
        var taken = Taken(blocks, at, 0);
        for (var c = at[0] + blocks[0].Length; c < Size; c++)
            if (taken[blocks[0].Row, c]) return false;
        return true;
    }

    /// <summary>Every slide open at <paramref name="at"/>: (block, its new coordinate).</summary>
    public static IEnumerable<(int Block, int To)> Slides(IReadOnlyList<SeenBlock> blocks, int[] at)
    {
        for (var i = 0; i < blocks.Count; i++)
        {
            var taken = Taken(blocks, at, i);
            bool Free(int to) => to >= 0 && to + blocks[i].Length <= Size && CellsOf(blocks[i], to).All(p => !taken[p.Row, p.Col]);
            for (var to = at[i] - 1; Free(to); to--) yield return (i, to);
            for (var to = at[i] + 1; Free(to); to++) yield return (i, to);
        }
    }

    /// <summary>The fewest slides that free the car's way, or null when none within <paramref name="maxBoards"/> boards.</summary>
    public static List<(int Block, int To)>? Solve(IReadOnlyList<SeenBlock> blocks, int maxBoards = 500_000)
    {
        var start = Positions(blocks);
        if (CarOut(blocks, start)) return [];
        var came = new Dictionary<string, (string From, int Block, int To)> { [Key(start)] = ("", -1, 0) };
        var queue = new Queue<int[]>([start]);
        while (queue.Count > 0 && came.Count < maxBoards)
        {
            var at = queue.Dequeue();
            var key = Key(at);
            foreach (var (block, to) in Slides(blocks, at))
            {
                var next = (int[])at.Clone();
                next[block] = to;
                var nextKey = Key(next);
                if (!came.TryAdd(nextKey, (key, block, to))) continue;
                if (CarOut(blocks, next)) return Back(came, nextKey);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    private static string Key(int[] at) => string.Join(',', at);

    private static List<(int, int)> Back(Dictionary<string, (string From, int Block, int To)> came, string end)
    {
        var path = new List<(int, int)>();
        for (var k = end; came[k].Block >= 0; k = came[k].From) path.Add((came[k].Block, came[k].To));
        path.Reverse();
        return path;
    }
}
