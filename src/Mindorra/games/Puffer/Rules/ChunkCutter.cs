using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.Puffer;

/// <summary>
/// Cuts an answer at random into chunks whose lengths lie within the round's bounds: never the whole word as one
/// chunk, never a cut that leaves one letter, never a chunk that is a bad word. An answer shorter than twice the lower
/// bound may take chunks one letter shorter than it.
/// </summary>
public static class ChunkCutter
{
    public const int Attempts = 102;

    /// <summary>The chunks of <paramref name="answer"/>, or null when no cut was found in <see cref="Attempts"/> attempts.</summary>
    public static List<string>? Cut(string answer, int low, int high, ICollection<string> badWords)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            WorkCounter.Step();
            if (TryOnce(answer, low, high, badWords) is { } chunks) return chunks;
        }
        return null;
    }

    private static List<string>? TryOnce(string answer, int low, int high, ICollection<string> badWords)
    {
        var chunks = new List<string>();
        var minLen = answer.Length < 2 * low ? low - 1 : low;
        var rest = answer;
        var candidates = new List<int>();
        while (rest.Length > 0)
        {
            candidates.Clear();
            for (var length = minLen; length <= Math.Min(rest.Length, high); length++)
            {
                if (length < 1 || length == rest.Length - 1) continue;
                if (chunks.Count == 0 && length == rest.Length) continue;
                if (badWords.Contains(rest[..length])) continue;
                candidates.Add(length);
            }
            if (candidates.Count == 0) return null;
            var cut = candidates.RandomValue();
            chunks.Add(rest[..cut]);
            rest = rest[cut..];
        }
        return chunks;
    }

    /// <summary>
    /// A pair of the round's chunks where the longer begins with a different, at most half as long one (AB and ABCD), so
    /// the short one would read as the start of the long one; null when there is none.
    /// </summary>
    public static (string Long, string Short)? Containment(IReadOnlyList<string> chunks)
    {
        foreach (var a in chunks)
        foreach (var b in chunks)
            if (b != a && b.Length <= a.Length / 2 && a.StartsWith(b, StringComparison.Ordinal)) return (a, b);
        return null;
    }
}
