using System.Globalization;

namespace Mindorra;

/// <summary>The axis arithmetic of the brain-score charts: value range, labels and the short date.</summary>
public static class ChartAxis
{
    public const float Step = 25f;
    public const float MinSpan = 50f;

    /// <summary>
    /// The vertical range: the values' extremes widened to whole steps of 25 within 0..800, at least 50 apart
    /// (the lower end gives way). No values count as 0.
    /// </summary>
    public static (float Min, float Max) Range(IReadOnlyList<float> values)
    {
        float hi = 0, lo = 0;
        if (values.Count > 0)
        {
            hi = float.MinValue; lo = float.MaxValue;
            foreach (var v in values)
            {
                hi = MathF.Max(hi, v);
                lo = MathF.Min(lo, v);
            }
        }
        float max = MathF.Min(MathF.Ceiling(hi / Step) * Step, BrainFactorController.ShownMax);
        float min = MathF.Max(MathF.Floor(lo / Step) * Step, 0);
        max = MathF.Max(max, MinSpan);
        min = MathF.Min(min, max - MinSpan);
        return (min, max);
    }

    /// <summary>The bottom, middle and top labels, whole numbers with the culture's digit grouping.</summary>
    public static List<string> YLabels(float min, float max, CultureInfo culture)
    {
        float mid = (float)Math.Round(min + (max - min) * 0.5, MidpointRounding.ToEven);
        return new List<string> { Whole(min, culture), Whole(mid, culture), Whole(max, culture) };
    }

    public static string Whole(float value, CultureInfo culture) => value.ToString("N0", culture);

    /// <summary>The culture's short date without the year: "M/d/yyyy" becomes "M/d".</summary>
    public static string ShortDatePattern(CultureInfo culture) =>
        culture.DateTimeFormat.ShortDatePattern.Replace("yyyy", "").Trim('/', ',', '.', '-', ' ');

    /// <summary>
    /// How many days back each of the <paramref name="ticks"/> x ticks stands, oldest first: the day nearest to the
    /// tick's place along a chart of <paramref name="sampleDays"/> days (7 days and 3 ticks: 6, 3, 0).
    /// </summary>
    public static int[] TickDays(int sampleDays, int ticks)
    {
        if (ticks <= 0 || sampleDays <= 0) return [];
        if (ticks == 1) return [0];
        var days = new int[ticks];
        int last = sampleDays - 1;
        for (int j = 0; j < ticks; j++)
            days[j] = last - (int)Math.Round(last * (double)j / (ticks - 1), MidpointRounding.ToEven);
        return days;
    }
}
