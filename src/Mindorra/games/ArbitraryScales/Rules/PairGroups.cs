using Mindorra.Platform.Logging;

namespace Games.ArbitraryScales;

/// <summary>
/// The pairings of basket contents one basket-size step offers: step s draws on the table's rows max(s − 1, 0) … s,
/// keeps the combinations whose ranks are all in play, and pairs them so that each unordered pair appears once and
/// the two sides share no weight nor both hold a weight twice in adjacent places. A pairing depends only on the
/// table, the step and the number of weights, so each is built once per table; <see cref="For"/> keeps one set per
/// table text for the whole process, so a game opened again finds its pairings built. Safe to use from any thread.
/// </summary>
public sealed class PairGroups
{
    private static readonly Dictionary<(string Rows, int Objects), PairGroups> Shared = new();
    private readonly List<List<int>>[] _table;
    private readonly Dictionary<(int Step, int Weights), List<ScaleSides>> _built = new();
    private readonly Lock _gate = new();

    public PairGroups(List<List<int>>[] table) => _table = table;

    /// <summary>The pairings of the table these rows make for <paramref name="objects"/> weights, shared by every caller.</summary>
    public static PairGroups For(IReadOnlyList<string> rows, int objects)
    {
        var key = (string.Join("\n", rows), objects);
        lock (Shared)
        {
            if (!Shared.TryGetValue(key, out var groups))
                Shared[key] = groups = new PairGroups(WeightCombinations.Parse(rows, objects - 1, objects));
            return groups;
        }
    }

    /// <summary>The pairings of step <paramref name="step"/> with <paramref name="weights"/> weights in play.</summary>
    public List<ScaleSides> Group(int step, int weights)
    {
        lock (_gate) return Build(step, weights);
    }

    private List<ScaleSides> Build(int step, int weights)
    {
        if (_built.TryGetValue((step, weights), out var cached)) return cached;
        var candidates = new List<List<int>>();
        for (var row = Math.Max(step - 1, 0); row <= step && row < _table.Length; row++)
            candidates.AddRange(_table[row].Where(c => c.All(r => r < weights)));

        var group = new List<ScaleSides>();
        var seen = new HashSet<(long, long)>();
        var counts = candidates.Select(Counts).ToArray();
        for (var i = 0; i < candidates.Count; i++)
        for (var j = 0; j < candidates.Count; j++)
        {
            // As BasketMatch.CheckMatch (not exact) judges it: one basket holds the other.
            if (Holds(counts[i], counts[j]) || Holds(counts[j], counts[i])) continue;
            var (c1, c2) = (candidates[i], candidates[j]);
            var r1 = new List<int>(c1);
            var r2 = new List<int>(c2);
            BasketMatch.ReduceMatch(r1, r2);
            if (r1.Count < c1.Count) continue;
            // The mirror of a pairing already in the group is not taken again.
            var k1 = Counts(r1);
            var k2 = Counts(r2);
            if (seen.Contains((k2, k1))) continue;
            group.Add(new ScaleSides(r1, r2));
            seen.Add((k1, k2));
        }
        _built[(step, weights)] = group;
        return group;
    }

    /// <summary>A basket's count of each rank, eight bits a rank: two baskets with the same weights and counts share it.</summary>
    private static long Counts(List<int> basket)
    {
        var counts = 0L;
        foreach (var rank in basket)
        {
            if (rank >= 8) throw new InvalidDataException($"a basket names weight {rank + 1}; the pairings count at most eight");
            counts += 1L << (8 * rank);
        }
        return counts;
    }

    /// <summary>Every weight of <paramref name="inner"/> is in <paramref name="outer"/> as often or more (an empty basket is in every one).</summary>
    private static bool Holds(long outer, long inner)
    {
        for (; inner != 0; inner >>= 8, outer >>= 8)
            if ((inner & 0xff) > (outer & 0xff)) return false;
        return true;
    }

    /// <summary>The groups of every step from <paramref name="min"/> − 1 to <paramref name="max"/> − 1 that yield a pairing, and their pairings' total.</summary>
    public (List<List<ScaleSides>> Groups, int Pairings) Steps(int min, int max, int weights)
    {
        var groups = new List<List<ScaleSides>>();
        var total = 0;
        for (var s = min - 1; s <= max - 1; s++)
        {
            var group = Group(s, weights);
            if (group.Count == 0) Log.Error($"cannot generate pair for {s + 1} slots and {weights} weights");
            else groups.Add(group);
            total += group.Count;
        }
        return (groups, total);
    }
}
