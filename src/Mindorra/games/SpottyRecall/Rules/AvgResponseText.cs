using System.Globalization;

namespace Games.SpottyRecall;

/// <summary>The "Avg Response" row: answering seconds per finished round, two decimals, without leading zeros (".53").</summary>
public static class AvgResponseText
{
    public static string Format(float totalSeconds, int rounds, CultureInfo? culture = null)
    {
        var average = rounds > 0 ? totalSeconds / rounds : 0f;
        return average.ToString("N2", culture ?? CultureInfo.CurrentCulture).TrimStart('0');
    }
}
