namespace Games.GridLock;

/// <summary>
/// Breadth-first search over slides (one block, any distance). The par of a board is the fewest slides until the
/// answer block's path is clear, plus one for the answer block's own way out.
/// </summary>
public static class BoardSolver
{
    /// <summary>The fewest slides that clear the path, as (block, new coordinate); null when none can.</summary>
    public static List<(int Block, int To)>? Solve(Board board, int maxStates = 2_000_000)
    {
        var start = board.Positions;
        if (board.PathClear(start)) return [];
        var parent = new Dictionary<ulong, (ulong From, int Block, int To)> { [Board.Key(start)] = (0, -1, 0) };
        var queue = new Queue<byte[]>();
        queue.Enqueue(start);
        while (queue.Count > 0 && parent.Count < maxStates)
        {
            var p = queue.Dequeue();
            var key = Board.Key(p);
            foreach (var (block, to) in board.Slides(p))
            {
                var next = (byte[])p.Clone();
                next[block] = (byte)to;
                var nk = Board.Key(next);
                if (!parent.TryAdd(nk, (key, block, to))) continue;
                if (board.PathClear(next)) return Path(parent, nk);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    private static List<(int, int)> Path(Dictionary<ulong, (ulong From, int Block, int To)> parent, ulong end)
    {
        var path = new List<(int, int)>();
        for (var k = end; parent[k].Block >= 0; k = parent[k].From) path.Add((parent[k].Block, parent[k].To));
        path.Reverse();
        return path;
    }

    /// <summary>The par of a board: the fewest clearing slides + 1; 0 when the path is clear, -1 when it cannot be cleared.</summary>
    public static int Par(Board board)
    {
        var path = Solve(board);
        return path == null ? -1 : path.Count == 0 ? 0 : path.Count + 1;
    }

    /// <summary>
    /// Every state reachable from the board's start with its distance to the nearest clear-path state (slides are
    /// reversible, so a search outward from all clear states of the space measures it). States that cannot reach a
    /// clear path are left out; a space larger than <paramref name="maxStates"/> gives nothing.
    /// </summary>
    public static Dictionary<ulong, (byte[] State, int Distance)> Distances(Board board, int maxStates = 400_000)
    {
        var all = new Dictionary<ulong, byte[]>();
        var queue = new Queue<byte[]>();
        var start = board.Positions;
        all[Board.Key(start)] = start;
        queue.Enqueue(start);
        while (queue.Count > 0 && all.Count < maxStates)
        {
            var p = queue.Dequeue();
            foreach (var (block, to) in board.Slides(p))
            {
                var next = (byte[])p.Clone();
                next[block] = (byte)to;
                if (all.TryAdd(Board.Key(next), next)) queue.Enqueue(next);
            }
        }
        var dist = new Dictionary<ulong, (byte[], int)>();
        if (queue.Count > 0) return dist; // too large a space to measure whole
        foreach (var (k, p) in all)
            if (board.PathClear(p)) { dist[k] = (p, 0); queue.Enqueue(p); }
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            var d = dist[Board.Key(p)].Item2;
            foreach (var (block, to) in board.Slides(p))
            {
                var next = (byte[])p.Clone();
                next[block] = (byte)to;
                if (dist.TryAdd(Board.Key(next), (next, d + 1))) queue.Enqueue(next);
            }
        }
        return dist;
    }
}
