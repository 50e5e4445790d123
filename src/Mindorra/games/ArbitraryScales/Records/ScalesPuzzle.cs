namespace Games.ArbitraryScales;

/// <summary>The two sides of one scale, as ranks of the weights in play (0 the lightest).</summary>
public sealed record ScaleSides(IReadOnlyList<int> Left, IReadOnlyList<int> Right)
{
    /// <summary>+1 when the left side is heavier, −1 when the right is, 0 when they balance; the mass of rank r is r + 1.</summary>
    public int Tilt => Math.Sign(Mass(Left) - Mass(Right));

    private static int Mass(IReadOnlyList<int> side)
    {
        var mass = 0;
        for (var i = 0; i < side.Count; i++) mass += side[i] + 1;
        return mass;
    }

    public override string ToString() => "{" + string.Join(" ", Left) + "} <=> {" + string.Join(" ", Right) + "}";
}

/// <summary>
/// One round's puzzle: the number of weights in play, the scales' sides, the answer row (ranks, lightest first) and
/// the right answer, with how many attempts and builds it took.
/// </summary>
public sealed record ScalesPuzzle(int Weights, IReadOnlyList<ScaleSides> Scales, IReadOnlyList<int> AnswerRanks, int Attempts, int Builds)
{
    /// <summary>The right answer: always the heaviest weight in play.</summary>
    public int AnswerRank => Weights - 1;
}
