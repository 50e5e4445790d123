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
        if (first.Count == 0 || second.Count == 0) return true;
        if (exact && first.Count != second.Count) return false;
        if (Small(first) && Small(second))
        {
            // Ranks of the weights in play: each value's count in the first list less its count in the second.
            Span<int> more = stackalloc int[SmallValues];
            more.Clear();
            // Indexed loops: the lists come as interfaces, whose enumerators would be allocated.
            for (var i = 0; i < first.Count; i++) more[first[i]]++;
            for (var i = 0; i < second.Count; i++) more[second[i]]--;
            bool firstHas = false, secondHas = false;
            foreach (var m in more)
            {
                firstHas |= m > 0;
                secondHas |= m < 0;
            }
            // Cancelling the values both hold leaves one list empty exactly when it is held in the other.
            return exact ? !firstHas && !secondHas : !firstHas || !secondHas;
        }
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

    private const int SmallValues = 64;

    private static bool Small(IReadOnlyList<int> list)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] is < 0 or >= SmallValues) return false;
        return true;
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
