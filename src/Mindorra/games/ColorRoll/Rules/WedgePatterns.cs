namespace Games.ColorRoll;

/// <summary>
/// The wedge patterns a spinning ball can show apart. A ball spins, so a pattern and its rotations look the same: each
/// is kept once, as its smallest rotation. Two neighbouring wedges (the last and the first too) never share a colour,
/// since "0011" would look like "01"; so any two patterns kept look different.
/// </summary>
public static class WedgePatterns
{
    /// <summary>The smallest rotation of <paramref name="text"/> in ordinal order.</summary>
    public static string Canonical(string text)
    {
        var best = text;
        for (var r = 1; r < text.Length; r++)
        {
            var rotated = string.Concat(text.AsSpan(r), text.AsSpan(0, r));
            if (string.CompareOrdinal(rotated, best) < 0) best = rotated;
        }
        return best;
    }

    /// <summary>True when one pattern is a rotation of the other.</summary>
    public static bool AlikeUnderRotation(string a, string b) => a.Length == b.Length && Canonical(a) == Canonical(b);

    /// <summary>No two neighbouring wedges alike, the last and the first included (one wedge always passes).</summary>
    public static bool NeighboursDiffer(string text)
    {
        if (text.Length < 2) return true;
        for (var i = 0; i < text.Length; i++)
            if (text[i] == text[(i + 1) % text.Length]) return false;
        return true;
    }

    public static int DistinctColours(string text) => text.Distinct().Count();

    /// <summary>
    /// Every pattern of <paramref name="wedges"/> wedges over a palette of <paramref name="palette"/> colours, grouped by
    /// the number of distinct colours: element j holds the patterns of j colours (element 0 is empty), up to j = wedges.
    /// Each group is in ordinal order.
    /// </summary>
    public static List<List<string>> Groups(int wedges, int palette)
    {
        if (palette is < 1 or > 10) throw new ArgumentOutOfRangeException(nameof(palette), "colour indices are single digits");
        var groups = Enumerable.Range(0, wedges + 1).Select(_ => new List<string>()).ToList();
        var digits = new char[wedges];
        void Walk(int at)
        {
            if (at == wedges)
            {
                var text = new string(digits);
                if (NeighboursDiffer(text) && Canonical(text) == text) groups[DistinctColours(text)].Add(text);
                return;
            }
            for (var c = 0; c < palette; c++)
            {
                if (at > 0 && digits[at - 1] == '0' + c) continue;
                digits[at] = (char)('0' + c);
                Walk(at + 1);
            }
        }
        Walk(0);
        foreach (var g in groups) g.Sort(string.CompareOrdinal);
        return groups;
    }
}
