namespace Mindorra.GameSetup;

/// <summary>Values of the games' result rows that need more than a plain number.</summary>
public static class ResultText
{
    /// <summary>The session's mean response time with its unit, so it reads as seconds ("1.75 s").</summary>
    public static string AvgResponse(CommonStats stats) => stats.avgResponse + " s";
}
