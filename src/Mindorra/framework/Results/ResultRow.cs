using System.Globalization;

namespace Mindorra;

/// <summary>The standard rows of a game's result panel: a label as the panel shows it and a value from the session's statistics.</summary>
public enum ResultRow
{
    Correct,
    Incorrect,
    AvgResponse,
    LongestStreak,
    Accuracy,
    Rounds,
}

/// <summary>Labels and values of the result rows, every number in the player's locale.</summary>
public static class ResultRows
{
    public static string Label(ResultRow row) => row switch
    {
        ResultRow.Correct => "Correct",
        ResultRow.Incorrect => "Incorrect",
        ResultRow.AvgResponse => "Avg Response",
        ResultRow.LongestStreak => "Longest Streak",
        ResultRow.Accuracy => "Accuracy",
        ResultRow.Rounds => "Rounds",
        _ => throw new ArgumentOutOfRangeException(nameof(row), row, null),
    };

    public static string Value(ResultRow row, CommonStats stats) => row switch
    {
        ResultRow.Correct => Count(stats.correct),
        ResultRow.Incorrect => Count(stats.incorrect),
        ResultRow.AvgResponse => Seconds(stats.responseTimes.Count == 0 ? 0f : stats.responseTimes.Average()),
        ResultRow.LongestStreak => Count(stats.longestStreak),
        ResultRow.Accuracy => Percent(stats.correct + stats.incorrect + stats.missed == 0 ? 0f : (float)stats.correct / (stats.correct + stats.incorrect + stats.missed)),
        ResultRow.Rounds => Count(stats.roundsCleared),
        _ => throw new ArgumentOutOfRangeException(nameof(row), row, null),
    };

    /// <summary>A whole number with the locale's group separators ("1,250").</summary>
    public static string Count(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Seconds with two decimals and the unit ("1.75 s").</summary>
    public static string Seconds(float seconds) => seconds.ToString("N2", CultureInfo.CurrentCulture) + " s";

    /// <summary>A share as a whole percentage ("38%").</summary>
    public static string Percent(float share) => (share * 100f).ToString("N0", CultureInfo.CurrentCulture) + "%";
}
