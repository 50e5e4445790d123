using Mindorra;
using static Games.HamsterMath.HamsterMath;
using Range = Games.HamsterMath.HamsterMath.Range;

namespace Games.HamsterMath;

/// <summary>
/// The bubbles of a round. Every stimulus a round may show is listed first: each number of the number range, or
/// each equation of two operands from it and one of the allowed operators that has a whole value; only those whose
/// value lies in the answer range stay. A round then takes stimuli one by one, each drawn evenly from those whose
/// value no hamster of the round holds yet, so the values are always distinct and a right tap is never judged wrong.
/// </summary>
public static class ValueDraw
{
    /// <summary>Every stimulus of the round's settings whose value lies in [<paramref name="answerLow"/>, <paramref name="answerHigh"/>].</summary>
    public static List<Stimulus> Candidates(GameType type, Range numbers, int operatorCount, int answerLow, int answerHigh)
    {
        var all = new List<Stimulus>();
        for (var a = numbers._lower; a < numbers._upper; a++)
        {
            if (type == GameType.Numbers)
            {
                all.Add(Stimulus.Number(a));
                continue;
            }
            for (var op = 0; op < operatorCount; op++)
                for (var b = numbers._lower; b < numbers._upper; b++)
                    if (Stimulus.Equation(a, (Operator)op, b) is { } s)
                        all.Add(s);
        }
        return all.Where(s => s.Value >= answerLow && s.Value <= answerHigh).ToList();
    }

    /// <summary>How many different values the candidates hold: the most hamsters a round of them can show.</summary>
    public static int DistinctValues(IEnumerable<Stimulus> candidates) => candidates.Select(s => s.Value).Distinct().Count();

    /// <summary><paramref name="count"/> stimuli of distinct values, in draw order.</summary>
    /// <exception cref="ArgumentException">The candidates hold fewer than <paramref name="count"/> distinct values.</exception>
    public static List<Stimulus> Draw(IReadOnlyList<Stimulus> candidates, int count)
    {
        if (DistinctValues(candidates) < count)
            throw new ArgumentException($"{count} hamsters need {count} distinct values; the level gives {DistinctValues(candidates)}", nameof(count));
        var taken = new HashSet<int>();
        var drawn = new List<Stimulus>(count);
        var open = candidates.ToList();
        for (var i = 0; i < count; i++)
        {
            var pick = open[RandomExtensions.RandomRange(0, open.Count)];
            drawn.Add(pick);
            taken.Add(pick.Value);
            open.RemoveAll(s => taken.Contains(s.Value));
        }
        return drawn;
    }
}
