using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.ReredaZidado;

/// <summary>
/// The words of a question's bubbles: the answer at a random place and distinct wrong words of the answer's type in the
/// others. Wrong words are drawn from the level's window of the type's list, which widens by 0.01 on each side with every
/// draw, for at most <see cref="MaxDraws"/> draws; places still empty then take words from the whole type list, so no
/// bubble is left without a word when the type holds enough distinct words.
/// </summary>
public static class WrongWords
{
    public const int MaxDraws = 1000;
    public const float Widening = 0.01f;

    public static string[] Find(string answer, IReadOnlyList<string> typeWords, int count, float lowestPercentile, float highestPercentile)
    {
        var answers = Enumerable.Repeat("", count).ToArray();
        if (count <= 0) return answers;
        answers[RandomExtensions.RandomRange(0, count)] = answer;
        if (count == 1) return answers;
        var m = typeWords.Count;
        var (lo, hi) = (lowestPercentile, highestPercentile);
        var toFill = count - 1;
        var draws = 0;
        while (toFill > 0 && draws < MaxDraws)
        {
            var slot = RandomExtensions.RandomRange(0, count);
            while (answers[slot].Length == 0 && draws < MaxDraws)
            {
                WorkCounter.Step();
                var word = typeWords[DrawWindow.Of(lo, hi, m).Draw()];
                if (!answers.Contains(word, StringComparer.Ordinal))
                {
                    answers[slot] = word;
                    toFill--;
                }
                lo = Math.Max(0f, lo - Widening);
                hi = Math.Min(1f, hi + Widening);
                draws++;
            }
        }
        if (toFill > 0) FillFromWholeList(answers, typeWords);
        return answers;
    }

    private static void FillFromWholeList(string[] answers, IReadOnlyList<string> typeWords)
    {
        var left = typeWords.Distinct(StringComparer.Ordinal).Where(w => !answers.Contains(w, StringComparer.Ordinal)).ToList();
        left.Shuffle();
        var next = 0;
        for (var i = 0; i < answers.Length && next < left.Count; i++)
            if (answers[i].Length == 0) answers[i] = left[next++];
    }
}
