namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The automatic players' own planning for the vial game: the fewest moves of any kind (fill from the droplet, empty
/// into the cauldron, pour vial into vial) from the fills on screen to a vial holding the target, by breadth-first search.
/// </summary>
public static class VialPlanner
{
    /// <summary>One move: from the droplet (−1) or a vial, onto the cauldron (−1) or a vial.</summary>
    public readonly record struct Move(int From, int To);

    /// <summary>The fewest moves of any kind from <paramref name="fills"/> to a vial holding <paramref name="target"/> (null when none).</summary>
    public static List<Move>? Plan(int[] capacities, int[] fills, int target)
    {
        var seen = new Dictionary<string, (string? Parent, Move Move)> { [Key(fills)] = (null, default) };
        var queue = new Queue<int[]>();
        queue.Enqueue(fills);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            if (state.Contains(target)) return Path(seen, Key(state));
            for (var i = 0; i < state.Length; i++)
            {
                var options = new List<(Move, int[])>();
                if (state[i] < capacities[i]) options.Add((new Move(-1, i), With(state, i, capacities[i])));
                if (state[i] > 0) options.Add((new Move(i, -1), With(state, i, 0)));
                for (var k = 0; k < state.Length; k++)
                {
                    var poured = k == i ? 0 : Math.Min(state[i], capacities[k] - state[k]);
                    if (poured <= 0) continue;
                    var next = With(state, i, state[i] - poured);
                    next[k] += poured;
                    options.Add((new Move(i, k), next));
                }
                foreach (var (move, next) in options)
                {
                    var key = Key(next);
                    if (seen.ContainsKey(key)) continue;
                    seen[key] = (Key(state), move);
                    queue.Enqueue(next);
                }
            }
        }
        return null;
    }

    private static List<Move> Path(Dictionary<string, (string? Parent, Move Move)> seen, string key)
    {
        var moves = new List<Move>();
        while (seen[key].Parent is { } parent)
        {
            moves.Add(seen[key].Move);
            key = parent;
        }
        moves.Reverse();
        return moves;
    }

    private static int[] With(int[] fills, int vial, int amount)
    {
        var copy = (int[])fills.Clone();
        copy[vial] = amount;
        return copy;
    }

    private static string Key(int[] fills) => string.Join(",", fills);
}
