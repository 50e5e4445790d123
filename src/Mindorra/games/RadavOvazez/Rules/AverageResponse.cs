using System.Globalization;

namespace Games.RadavOvazez;

/// <summary>The "Avg Response" of the results: the session's length shared out over its answers, without the leading zero (".50").</summary>
public static class AverageResponse
{
    public static string Text(float levelTime, int answers, CultureInfo? culture = null)
    {
        var average = answers == 0 ? 0f : levelTime / answers;
        return average.ToString("N2", culture ?? CultureInfo.CurrentCulture).TrimStart('0');
    }
}
