namespace Games.GridLock;

/// <summary>Points of a solved round: <c>correctHigh</c> at the target, falling toward <c>correctLow</c> with extra moves, uncapped below the target.</summary>
public static class MoveScore
{
    public static int Points(int correctHigh, int correctLow, int moves, int target)
    {
        var quotient = target == 0 ? 0 : (moves - target) * (correctHigh - correctLow) / target;
        return Math.Max(correctHigh - quotient, correctLow);
    }
}
