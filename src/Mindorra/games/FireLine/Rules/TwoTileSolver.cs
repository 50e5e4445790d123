namespace Games.FireLine;

/// <summary>A way to make an answer from two tiles: the first tapped, the operator, the second.</summary>
public readonly record struct TwoTileSolution(int First, string Operator, int Second, int Answer);

/// <summary>Finds two numbers of the field and an operator that make one of the shown answers.</summary>
public static class TwoTileSolver
{
    /// <summary>The first solution over the tiles (by index) and answers, or null when none exists.</summary>
    public static TwoTileSolution? Find(IReadOnlyList<int> numbers, IReadOnlyCollection<int> answers)
    {
        if (answers.Count == 0) return null;
        for (var i = 0; i < numbers.Count; i++)
            for (var j = 0; j < numbers.Count; j++)
            {
                if (i == j) continue;
                foreach (var op in EquationRules.Operators)
                    if (EquationRules.Apply(numbers[i], op, numbers[j]) is { } v && answers.Contains((int)v))
                        return new TwoTileSolution(i, op, j, (int)v);
            }
        return null;
    }

    public static bool CanMake(IReadOnlyList<int> numbers, IReadOnlyCollection<int> answers) => Find(numbers, answers) != null;
}
