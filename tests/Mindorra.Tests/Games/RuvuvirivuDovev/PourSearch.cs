namespace Mindorra.Tests.GamePlay;

/// <summary>
/// An independent check of the vial puzzles: the fewest vial-to-vial pours after which some vial holds an amount,
/// filling from the source and emptying into the cauldron being free (a 0-1 breadth-first search over the fills).
/// </summary>
public static class PourSearch
{
    /// <summary>The fewest pours that leave <paramref name="target"/> in a vial, or −1 when no line of play does.</summary>
    public static int FewestPours(int[] capacities, int target)
    {
        var n = capacities.Length;
        var start = new int[n];
        var best = new Dictionary<string, int> { [Key(start)] = 0 };
        var deque = new LinkedList<(int[] Fills, int Pours)>();
        deque.AddFirst((start, 0));
        while (deque.Count > 0)
        {
            var (fills, pours) = deque.First!.Value;
            deque.RemoveFirst();
            if (best[Key(fills)] < pours) continue;
            if (fills.Contains(target)) return pours;
            foreach (var (next, cost) in Moves(fills, capacities))
            {
                var key = Key(next);
                var p = pours + cost;
                if (best.TryGetValue(key, out var known) && known <= p) continue;
                best[key] = p;
                if (cost == 0) deque.AddFirst((next, p)); else deque.AddLast((next, p));
            }
        }
        return -1;
    }

    private static IEnumerable<(int[] Fills, int Cost)> Moves(int[] fills, int[] capacities)
    {
        for (var i = 0; i < fills.Length; i++)
        {
            if (fills[i] < capacities[i]) yield return (With(fills, i, capacities[i]), 0);
            if (fills[i] > 0) yield return (With(fills, i, 0), 0);
            for (var k = 0; k < fills.Length; k++)
            {
                if (k == i) continue;
                var poured = Math.Min(fills[i], capacities[k] - fills[k]);
                if (poured <= 0) continue;
                var next = With(fills, i, fills[i] - poured);
                next[k] += poured;
                yield return (next, 1);
            }
        }
    }

    private static int[] With(int[] fills, int vial, int amount)
    {
        var copy = (int[])fills.Clone();
        copy[vial] = amount;
        return copy;
    }

    private static string Key(int[] fills) => string.Join(",", fills);
}
