namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The player's own search of the stacking puzzle: stacks of box widths from the bottom up, a move takes a top box
/// onto an empty column or onto a wider box, and the puzzle is done when every box stands on the goal column.
/// Breadth-first, bounded by the positions it visits.
/// </summary>
public static class StackSearch
{
    /// <summary>The fewest moves (from column, to column) that stack every box on <paramref name="goal"/>; null when none within the bound.</summary>
    public static List<(int From, int To)>? Solve(IReadOnlyList<IReadOnlyList<float>> stacks, int goal, int maxPositions = 100_000)
    {
        var boxes = stacks.Sum(s => s.Count);
        var start = stacks.Select(s => s.ToList()).ToList();
        var came = new Dictionary<string, (string From, int Out, int In)> { [Key(start)] = ("", -1, -1) };
        var queue = new Queue<List<List<float>>>([start]);
        while (queue.Count > 0 && came.Count <= maxPositions)
        {
            var at = queue.Dequeue();
            var key = Key(at);
            if (at[goal].Count == boxes) return Back(came, key);
            for (var from = 0; from < at.Count; from++)
                for (var to = 0; to < at.Count; to++)
                {
                    if (from == to || at[from].Count == 0 || (at[to].Count > 0 && at[to][^1] <= at[from][^1])) continue;
                    var next = at.Select(s => s.ToList()).ToList();
                    next[to].Add(next[from][^1]);
                    next[from].RemoveAt(next[from].Count - 1);
                    if (came.TryAdd(Key(next), (key, from, to))) queue.Enqueue(next);
                }
        }
        return null;
    }

    private static string Key(List<List<float>> stacks) => string.Join('|', stacks.Select(s => string.Join(',', s)));

    private static List<(int, int)> Back(Dictionary<string, (string From, int Out, int In)> came, string end)
    {
        var moves = new List<(int, int)>();
        for (var k = end; came[k].Out >= 0; k = came[k].From) moves.Add((came[k].Out, came[k].In));
        moves.Reverse();
        return moves;
    }
}
