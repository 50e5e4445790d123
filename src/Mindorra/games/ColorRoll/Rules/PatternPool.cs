namespace Games.ColorRoll;

/// <summary>The session's pattern pool and the draw of an answer's pattern from it.</summary>
public static class PatternPool
{
    /// <summary>
    /// Every pattern of <paramref name="minWedges"/> … <paramref name="maxWedges"/> wedges from the colour groups 1 …
    /// <paramref name="colors"/>: for every j below <paramref name="colors"/> whose group is present, group j + 1 is taken
    /// (when present).
    /// </summary>
    public static List<ColorPattern> Build(CachedCombination?[]?[] all, int minWedges, int maxWedges, int colors)
    {
        var pool = new List<ColorPattern>();
        for (var w = Math.Max(1, minWedges); w <= maxWedges && w < all.Length; w++)
        {
            if (all[w] is not { } groups) continue;
            for (var j = 0; j < colors && j + 1 < groups.Length; j++)
                if (groups[j] != null && groups[j + 1] is { } taken) pool.AddRange(taken.combinations);
        }
        return pool;
    }

    /// <summary>Of the patterns that hold the same colours the same number of times, only the first one read stays.</summary>
    public static List<ColorPattern> DropInverses(IEnumerable<ColorPattern> pool)
    {
        var kept = new HashSet<string>();
        return pool.Where(p => kept.Add(string.Concat(p.sequence.Order()))).ToList();
    }

    /// <summary>The pool's patterns of <paramref name="minWedges"/> … <paramref name="maxWedges"/> wedges that no ball in <paramref name="taken"/> shows.</summary>
    public static List<ColorPattern> Candidates(IReadOnlyList<ColorPattern> pool, int minWedges, int maxWedges, IEnumerable<ColorPattern?> taken)
    {
        var used = taken.Where(p => p != null).ToHashSet(ReferenceEqualityComparer.Instance);
        return pool.Where(p => p.sequence.Count >= minWedges && p.sequence.Count <= maxWedges && !used.Contains(p)).ToList();
    }
}
