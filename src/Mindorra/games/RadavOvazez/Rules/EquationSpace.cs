/*
 * Mirrors the arithmetic of AnswerData's constructor without its random draws, so a change to
 * either must be made in both; sorted and free of duplicates, so Count is the number of distinct
 * results.
 */
namespace Games.RadavOvazez;

/// <summary>Every result the equations of one setting can have, found by walking every draw the generator can make.</summary>
public static class EquationSpace
{
    public static SortedSet<int> Results(int diffLevel, int maxValue)
    {
        var results = new SortedSet<int>();
        for (var a = 1; a < maxValue; a++)
            for (var b = 1; b < maxValue; b++)
                foreach (var first in FirstTerms(diffLevel, a, b))
                {
                    if (diffLevel != 2)
                    {
                        results.Add(first);
                        continue;
                    }
                    for (var g = 1; g < maxValue; g++)
                    {
                        results.Add(first + g);
                        // For a first result of 5, a third term of 3 gives 2, 5 gives 1 and 7
                        // gives 12, as a subtraction below 1 is turned into an addition.
                        results.Add(g < first ? first - g : g == first ? 1 : first + g);
                    }
                }
        return results;
    }

    private static IEnumerable<int> FirstTerms(int diffLevel, int a, int b)
    {
        yield return a + b;
        yield return a == b ? 1 : Math.Abs(a - b);
        if (diffLevel == 0) yield break;
        yield return a * b;
        // The product is divided by the larger operand, leaving the smaller.
        yield return Math.Min(a, b);
    }
}
