namespace Games.DerevorOzi;

/// <summary>One move: the top box of column <see cref="From"/> onto column <see cref="To"/> (counted from 0).</summary>
public readonly record struct TowerMove(int From, int To);

/// <summary>Finds a shortest sequence of legal moves that brings every box to the goal column (breadth first).</summary>
public static class TowerSolver
{
    /// <summary>
    /// The fewest moves from <paramref name="layout"/> to the solved layout; empty when it is solved already.
    /// With at most six boxes there are 729 positions, so the search is instant.
    /// </summary>
    public static IReadOnlyList<TowerMove> Solve(TowerLayout layout)
    {
        if (!layout.IsLegal) throw new ArgumentException("the layout has a box on a smaller one");
        var start = layout.Copy();
        var key = Key(start);
        var came = new Dictionary<string, (string Parent, TowerMove Move)>();
        var seen = new HashSet<string> { key };
        var queue = new Queue<TowerLayout>([start]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            var atKey = Key(at);
            if (at.IsSolved) return Path(came, key, atKey);
            for (var from = 0; from < TowerLayout.Columns; from++)
                for (var to = 0; to < TowerLayout.Columns; to++)
                {
                    if (!at.CanMove(from, to)) continue;
                    var next = at.Copy();
                    next.Move(from, to);
                    var nextKey = Key(next);
                    if (!seen.Add(nextKey)) continue;
                    came[nextKey] = (atKey, new TowerMove(from, to));
                    queue.Enqueue(next);
                }
        }
        throw new InvalidOperationException("the layout cannot be solved");
    }

    private static IReadOnlyList<TowerMove> Path(Dictionary<string, (string Parent, TowerMove Move)> came, string start, string end)
    {
        var moves = new List<TowerMove>();
        for (var at = end; at != start; at = came[at].Parent) moves.Add(came[at].Move);
        moves.Reverse();
        return moves;
    }

    private static string Key(TowerLayout layout) =>
        string.Join('|', Enumerable.Range(0, TowerLayout.Columns).Select(c => string.Join(',', layout.Stack(c))));
}
