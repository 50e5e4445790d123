namespace Games.RiduruvIdorerav;

/// <summary>The pyramid's verdict: the values read from the top row down equal their own ascending sort.</summary>
public static class OrderJudge
{
    public static bool Ascends(IReadOnlyList<float> topDown) =>
        topDown.SequenceEqual(topDown.OrderBy(v => v));
}
