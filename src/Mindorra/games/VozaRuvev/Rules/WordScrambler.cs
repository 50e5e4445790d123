using System.Text;
using Mindorra;

namespace Games.VozaRuvev;

/// <summary>
/// Scrambles the letters of one word of a definition. The letter range runs from the first to the last letter a–z of
/// the lower-cased word (it ends one earlier when punctuation stands before the last letter, as in "don't"); the
/// level's margins stay in place at its ends, shrunk for short words so that enough letters move. The rest is reversed
/// whole, or cut into clusters that are each reversed or shuffled so that none of their letters keeps its place.
/// Apostrophes and hyphens go back to where they stood, the letter that took their place trading with them. Head, tail
/// and the capital test read the word as written.
/// </summary>
public static class WordScrambler
{
    public static string Render(string word, Difficulty d, ScrambleTags tags)
    {
        var lower = word.ToLowerInvariant();
        int first = -1, last = -1;
        for (var i = 0; i < lower.Length; i++)
            if (lower[i] is >= 'a' and <= 'z')
            {
                if (first < 0) first = i;
                last = i;
            }
        if (last >= 1 && char.IsPunctuation(lower[last - 1])) last--;
        var len = last - first + 1;
        int keepStart = d.unscrambledFromStart, keepEnd = d.unscrambledFromEnd;
        if (last - first - keepStart - keepEnd < d.minScrambledTotal && len / 2 >= d.minScrambledTotal)
            keepStart = keepEnd = (int)MathF.Floor(len * 0.5f - MathF.Ceiling(d.minScrambledTotal * 0.5f));
        int s = first + keepStart, e = last - keepEnd;
        if (e <= s) return word;

        var mid = word.Substring(s, e - s + 1);
        var scrambled = RandomExtensions.RandomUnit() < d.reverseWordOrderFrequency
            ? Reversed(mid.ToLowerInvariant())
            : Clustered(mid.ToLowerInvariant(), d);
        if (char.IsUpper(word[s])) scrambled[0] = char.ToUpperInvariant(scrambled[0]);
        PutBack(mid, scrambled);
        return word[..s] + tags.Open + new string(scrambled) + tags.Close + word[(e + 1)..];
    }

    private static char[] Reversed(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return chars;
    }

    /// <summary>Clusters cut from the left, each of a drawn length (cut short at the end), reversed or shuffled.</summary>
    private static char[] Clustered(string mid, Difficulty d)
    {
        var result = new StringBuilder(mid.Length);
        var at = 0;
        while (at < mid.Length)
        {
            var length = Math.Min(RandomExtensions.RandomRange(d.minScrambledClusterLength, d.maxScrambledClusterLength), mid.Length - at);
            var cluster = mid.Substring(at, length).ToCharArray();
            if (RandomExtensions.RandomUnit() < d.reverseClusterOrderFrequency) Array.Reverse(cluster);
            else cluster = cluster.RandomSubset(cluster.Length).ToArray();
            result.Append(cluster);
            at += length;
        }
        return result.ToString().ToCharArray();
    }

    /// <summary>An apostrophe, then a hyphen, of <paramref name="mid"/> that the scramble moved towards the start goes back to its place.</summary>
    private static void PutBack(string mid, char[] scrambled)
    {
        for (var i = 0; i < mid.Length; i++)
            foreach (var mark in "'-")
            {
                if (mid[i] != mark || scrambled[i] == mark) continue;
                var j = Array.IndexOf(scrambled, mark, 0, i);
                if (j < 0) continue;
                (scrambled[j], scrambled[i]) = (scrambled[i], mark);
            }
    }
}
