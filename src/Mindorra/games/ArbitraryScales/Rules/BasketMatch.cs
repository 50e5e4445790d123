namespace Games.ArbitraryScales;

/// <summary>Comparisons of basket contents (lists of ranks) that the puzzle generator filters its pairings with.</summary>
public static class BasketMatch
{
    /// <summary>
    /// Exact: true when both lists hold the same values with the same counts, or either is empty. Not exact: true when
    /// one list is contained in the other, repetitions counted. The lists are not changed.
    /// </summary>
    public static bool CheckMatch(IReadOnlyList<int> first, IReadOnlyList<int> second, bool exact)
    {
        var a = new List<int>(first);
        var b = new List<int>(second);
        if (!exact)
        {
            foreach (var x in first)
            {
                if (a.Count == 0 || b.Count == 0) break;
                if (a.Contains(x) && b.Contains(x))
                {
                    a.Remove(x);
                    b.Remove(x);
                }
            }
        }
        if (a.Count == 0 || b.Count == 0) return true;
        if (a.Count != b.Count) return false;
        a.Sort();
        b.Sort();
        return a.SequenceEqual(b);
    }

    /// <summary>
    /// Cancels in place, never below one element per list: first the values both lists share (the last such value of
    /// <paramref name="first"/> each time), then pairs of values that both lists hold twice in adjacent places.
    /// </summary>
    public static void ReduceMatch(List<int> first, List<int> second)
    {
        while (first.Count >= 2 && second.Count >= 2)
        {
            var shared = first.Count - 1;
            while (shared >= 0 && !second.Contains(first[shared])) shared--;
            if (shared < 0) break;
            var value = first[shared];
            first.Remove(value);
            second.Remove(value);
        }
        while (first.Count >= 2 && second.Count >= 2)
        {
            var i = AdjacentRepeat(first);
            var j = AdjacentRepeat(second);
            if (i < 0 || j < 0) break;
            first.RemoveAt(i);
            second.RemoveAt(j);
        }
    }

    private static int AdjacentRepeat(List<int> list)
    {
        for (var i = 1; i < list.Count; i++)
            if (list[i] == list[i - 1]) return i;
        return -1;
    }

    /// <summary>A list's values in order, as a key that two lists with the same values and counts share.</summary>
    public static string MultisetKey(IEnumerable<int> list) => string.Join(",", list.Order());
}
