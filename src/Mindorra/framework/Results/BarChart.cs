/*
 * Plots a list of numbers as bars, with optional tick labels along the x axis and a marker line
 * that callers place and label separately. Awake gathers the ticks and bars already in the scene;
 * Plot then lays out the axis, scales the bars through BarHeight, and clones the first tick or bar
 * when there are too few. Surplus ones are hidden and stay available to a later plot. The range
 * and tick count must be set before Plot, which reads them as it runs.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Oldscripts;

/// <summary>
/// A bar chart: bars (copies of the first as needed) sized between <see cref="MinY"/> and
/// <see cref="MaxY"/> under one parent, x-axis tick labels, and a horizontal marker line with a label.
/// </summary>
public class BarChart : Behaviour
{
    /// <summary>
    /// Shifts a tick by half a slot, so that it stands in the middle of its share of the axis and
    /// not at its left edge.
    /// </summary>
    public const float offsetX = 0.5f;

    public RectTransform? worldwideAverageBar;
    public Text? worldwideAverageScore;
    public RectTransform? xAxis;
    public int ticksX;
    public float maxY;
    public float minY;
    public List<float> testData = new();
    public ChartTick[] xAxisTicks = [];
    public BarChartPoint[] points = [];

    public int TicksX { set => ticksX = value; }
    public float MaxY { get => maxY; set => maxY = value; }
    public float MinY { get => minY; set => minY = value; }

    protected override void Awake()
    {
        if (xAxis != null)
        {
            var ticks = xAxis.GameObject.GetComponentsInChildren<ChartTick>().ToList();
            // Three-digit numbers make the ordinal sort below agree with the numeric order: "tick
            // 002" sorts before "tick 010", where unpadded "tick 10" would come before "tick 2".
            for (int i = 0; i < ticks.Count; i++) ticks[i].GameObject.Name = "tick " + i.ToString("D3", CultureInfo.InvariantCulture);
            xAxisTicks = ticks.OrderBy(t => t.GameObject.Name, StringComparer.Ordinal).ToArray();
        }
        points = GameObject.GetComponentsInChildren<BarChartPoint>(true).ToArray();
    }

    /// <summary>Re-plots the last values.</summary>
    public void Plot() => Plot(testData.ToList(), null);

    public void Plot(List<float> values, List<string>? labels)
    {
        // The copy lets the parameterless Plot draw the same values again even if the caller
        // changes its list afterwards.
        testData = values.ToList();
        float largest = values.Count == 0 ? float.MinValue : values.Max();
        // The axis is laid out before the check for bars, so a chart without bars still gets its
        // ticks.
        if (xAxisTicks.Length > 0 && xAxis != null) LayOutTicks(labels);
        if (points.Length == 0) return;

        var barParent = points[0].Transform.Parent as RectTransform;
        float h = barParent?.Rect.Height ?? 0;
        // A maxY of 0 means no maximum was given. The largest value is then stored in the field,
        // so it also scales later plots until MaxY is set again.
        if (maxY == 0) maxY = largest;
        var bars = points.ToList();
        for (int i = 0; i < values.Count; i++)
        {
            if (i >= bars.Count)
            {
                var copy = GameObject.Instantiate(points[0].GameObject, barParent).GetComponent<BarChartPoint>()!;
                bars.Add(copy);
            }
            var bar = bars[i];
            bar.GameObject.SetActive(true);
            if (barParent != null) bar.Transform.SetParent(barParent, false);
            bar.Height = BarHeight(h, values[i], minY, maxY);
            bar.Text = values[i].ToString("0", CultureInfo.InvariantCulture);
        }
        // Collected again, hidden ones included, so that the clones made above are found and
        // reused by the next plot.
        points = GameObject.GetComponentsInChildren<BarChartPoint>(true).ToArray();
        for (int i = values.Count; i < points.Length; i++) points[i].GameObject.SetActive(false);
    }

    /// <summary>A bar's height in a chart of height <paramref name="h"/>; a chart without range draws it flat.</summary>
    public static float BarHeight(float h, float value, float min, float max)
    {
        float range = max - min;
        if (range == 0 || !float.IsFinite(range)) return 0;
        // With h 200, min 10 and max 50, a value of 30 gives 200 * 20 / 40 = 100. Nothing is
        // clamped: a value above max gives a bar taller than h.
        return h * (value - min) / range;
    }

    void LayOutTicks(List<string>? labels)
    {
        var ticks = xAxisTicks.ToList();
        for (int i = 0; i < ticksX; i++)
        {
            ChartTick tick;
            if (i < ticks.Count) tick = ticks[i];
            else
            {
                tick = GameObject.Instantiate(xAxisTicks[0].GameObject, xAxis).GetComponent<ChartTick>()!;
                ticks.Add(tick);
            }
            tick.GameObject.SetActive(true);
            tick.Transform.SetParent(xAxis, false);
            tick.GameObject.Name = "x tick " + i.ToString("D3", CultureInfo.InvariantCulture);
            // Without a label for this index the tick shows its number, except the first, which
            // stays blank.
            tick.Text = labels != null && i < labels.Count ? labels[i] : i > 0 ? i.ToString(CultureInfo.InvariantCulture) : "";
            if (tick.Transform is RectTransform rt)
            {
                rt.AnchoredPosition = new Vector2(0, -0.5f * rt.Rect.Width);
                // With 4 ticks the anchors fall at 0.125, 0.375, 0.625 and 0.875. A ticksX of 0
                // never gets here, since the loop does not run.
                rt.AnchorMin = rt.AnchorMax = new Vector2((i + offsetX) / ticksX, 1);
            }
        }
        var all = xAxis!.GameObject.GetComponentsInChildren<ChartTick>(true);
        for (int i = ticksX; i < all.Length; i++) all[i].GameObject.SetActive(false);
        xAxisTicks = all;
    }

    /// <summary>
    /// Hides the marker and the bars' background texts; the plotted values and bar heights stay.
    /// </summary>
    public void Reset()
    {
        SetActive(false);
        foreach (var p in points) p.HideBackgroundText();
    }

    public void SetScoreText(string text)
    {
        if (worldwideAverageScore != null) worldwideAverageScore.Value = text;
    }

    /// <summary>
    /// Colours the image on the label's parent, not the label's own text.
    /// </summary>
    public void SetScoreColor(Platform.Rendering.Color color)
    {
        if (worldwideAverageScore?.Transform.Parent?.GameObject.GetComponent<Image>() is { } image) image.Color = color;
    }

    /// <summary>
    /// Switches the marker bar, not the chart's own object.
    /// </summary>
    public void SetActive(bool active) => worldwideAverageBar?.GameObject.SetActive(active);

    /// <summary>Moves the marker: left offset 0, right offset 50, vertical offsets kept, anchors as given.</summary>
    public void SetAnchors(float minX, float minYAnchor, float maxX, float maxYAnchor)
    {
        if (worldwideAverageBar == null) return;
        worldwideAverageBar.OffsetMin = new Vector2(0, worldwideAverageBar.OffsetMin.Y);
        worldwideAverageBar.OffsetMax = new Vector2(50, worldwideAverageBar.OffsetMax.Y);
        worldwideAverageBar.AnchorMin = new Vector2(minX, minYAnchor);
        worldwideAverageBar.AnchorMax = new Vector2(maxX, maxYAnchor);
    }
}
