using Mindorra;
using static Games.LetterGetter.LetterGetter;

namespace Games.LetterGetter;

/// <summary>What a complete word is: one of the round's words not made yet, one made before, or none of them.</summary>
public enum WordVerdict { Correct, Repeated, Wrong }

/// <summary>How a finished or skipped round counts toward the level.</summary>
public enum RoundOutcome { Failed, Neutral, Passed }

/// <summary>The round's small rules: tiles from the letter counts, buildable words, the required count, judging and balance.</summary>
public static class RoundRules
{
    /// <summary>
    /// The tiles' letters: the sorted letters walked cyclically from the second entry (the first only once the walk
    /// wraps, or at once for a single letter), one per step, <paramref name="count"/> in all.
    /// </summary>
    public static List<char> WalkTiles(IReadOnlyList<LetterWeight> sorted, int count)
    {
        var taken = new List<char>(Math.Max(0, count));
        if (sorted.Count == 0) return taken;
        var at = sorted.Count > 1 ? 1 : 0;
        while (taken.Count < count)
        {
            taken.Add(sorted[at].letter);
            at = (at + 1) % sorted.Count;
        }
        return taken;
    }

    /// <summary>Whether the letters at the free slots of <paramref name="word"/> can all be taken from <paramref name="tiles"/>, each tile once.</summary>
    public static bool IsBuildable(string word, IReadOnlyList<bool> given, string tiles)
    {
        var left = tiles.ToList();
        for (var i = 0; i < given.Count; i++)
        {
            if (given[i]) continue;
            if (!left.Remove(word[i])) return false;
        }
        return true;
    }

    /// <summary>Five times the whole part of factor × p / 5; when that is 0 the smaller of p and 5; at most <paramref name="hardCap"/>.</summary>
    public static int RequiredWords(int possible, float requiredFactor, int hardCap)
    {
        var required = 5 * (int)MathF.Truncate(requiredFactor * possible / 5f);
        if (required == 0) required = Math.Min(possible, 5);
        return Math.Min(required, hardCap);
    }

    public static WordVerdict Judge(string word, IReadOnlyCollection<string> possible, IReadOnlyCollection<string> answered) =>
        answered.Contains(word) ? WordVerdict.Repeated
        : possible.Contains(word) ? WordVerdict.Correct
        : WordVerdict.Wrong;

    /// <summary>(right − wrong) / required against the two thresholds; a round that asked for nothing counts neither way.</summary>
    public static RoundOutcome Balance(int correct, int incorrect, int required, float percentageFail, float percentageSucceed)
    {
        if (required <= 0) return RoundOutcome.Neutral;
        var b = (correct - incorrect) / (float)required;
        return b < percentageFail ? RoundOutcome.Failed : b >= percentageSucceed ? RoundOutcome.Passed : RoundOutcome.Neutral;
    }

    /// <summary>
    /// The index of the correct clip for the <paramref name="correctWords"/>-th right word of a round: that one while there are
    /// clips enough, then a random one of the upper clips, [count / 2, count − 1).
    /// </summary>
    public static int CorrectClip(int correctWords, int clips) =>
        correctWords < clips ? correctWords : RandomExtensions.RandomRange(clips / 2, clips - 1);
}
