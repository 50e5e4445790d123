/*
 * Turns a list of values into fractions of a rectangle and hands the same fractions to the line,
 * the markers and the fill, so the three stay aligned. The caller sets minY, maxY and the tick
 * counts first, as BrainScoreChart does, then calls Plot, which lays the ticks, places the points
 * and rebuilds markers and fill. Ticks and markers are made by copying ones already in the scene,
 * so an axis or line without any gets none. Line, fill and final marker are each optional.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;

namespace Mindorra;

/// <summary>
/// A line chart drawn on the platform's polyline: one place per value across the rectangle, tick labels
/// on both axes, a marker on every value (the last one with its number) and a soft fill under the line.
/// A value that is not a number keeps its place empty: no point there, the line joins its neighbours.
/// </summary>
public class LineGraph : Behaviour
{
    public RectTransform? xAxis;
    public RectTransform? yAxis;
    public ChartTick[] xAxisTicks = [];
    public ChartTick[] yAxisTicks = [];
    public LineGraphPoint? finalTick;
    public UiPolyline? lineRenderer;
    /// <summary>The soft area under the line (optional).</summary>
    public LineChart? fill;
    public LineGraphPoint[] points = [];
    /// <summary>
    /// Zero leaves the axis ticks as they stand. BrainScoreChart also reads this count before
    /// plotting, to choose which days get a label.
    /// </summary>
    public int ticksX;
    public int ticksY;
    /// <summary>
    /// Zero means "not set": the next plot replaces it with the largest drawn value, and that value
    /// then stays as the top for later plots.
    /// </summary>
    public float maxY;
    public float minY;
    /// <summary>
    /// The caller's own list, not a copy, so changes made to it show when Plot() draws again.
    /// </summary>
    public List<float> testData = new();

    Color color = Color.FromHex("#7c5cff");
    bool created;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (lineRenderer != null) lineRenderer.Color = value;
            // The area fades between two strengths of the one colour, 2 % and 26 % opaque.
            if (fill != null) fill.Category("area").FillMaterial = new ChartMaterial(value.WithAlpha(0.02f), value.WithAlpha(0.26f));
            if (finalTick != null) finalTick.color = value;
        }
    }

    public float MinY { get => minY; set => minY = value; }
    public float MaxY { get => maxY; set => maxY = value; }
    public int TicksX { get => ticksX; set => ticksX = value; }

    protected override void Awake() => Create();

    /// <summary>
    /// Runs once, from Awake or from a Plot that comes earlier, so a chart can be plotted before it
    /// has woken.
    /// </summary>
    void Create()
    {
        if (created) return;
        created = true;
        lineRenderer ??= GetComponentInChildren<UiPolyline>(true);
        // Points are given as fractions from 0 to 1, not in units of the rectangle.
        if (lineRenderer != null) lineRenderer.RelativeSize = true;
        xAxisTicks = Renamed(Ticks(xAxis, false));
        yAxisTicks = Renamed(Ticks(yAxis, false));
        points = CollectPoints();
    }

    static ChartTick[] Ticks(RectTransform? axis, bool includeHidden) =>
        axis == null ? [] : axis.GameObject.GetComponentsInChildren<ChartTick>(includeHidden);

    static ChartTick[] Renamed(ChartTick[] ticks)
    {
        // Three digits keep the ordinal sort in number order: "tick 002" comes before "tick 010",
        // where "tick 10" would come before "tick 2".
        for (int i = 0; i < ticks.Length; i++) ticks[i].GameObject.Name = "tick " + i.ToString("000", CultureInfo.InvariantCulture);
        return ticks.OrderBy(t => t.GameObject.Name, StringComparer.Ordinal).ToArray();
    }

    LineGraphPoint[] CollectPoints() =>
        lineRenderer == null ? [] : lineRenderer.GameObject.GetComponentsInChildren<LineGraphPoint>(true);

    /// <summary>Plots the values kept from the last plot again, without labels.</summary>
    public void Plot() => Plot(testData, new List<string>(), new List<string>());

    public void Plot(List<float> datas, List<string> labelsX, List<string> labelsY)
    {
        testData = datas;
        Create();
        int n = datas.Count;
        // Keeps the indices of the finite values rather than the values, so each point still knows
        // its place among all n. With values 5, NaN, 9 the points lie at x 0 and 1, and the middle
        // stays free.
        var drawn = Enumerable.Range(0, n).Where(k => float.IsFinite(datas[k])).ToList();
        float largest = drawn.Count == 0 ? 0 : drawn.Max(k => datas[k]);

        if (ticksX > 0) xAxisTicks = LayTicks(xAxis, ticksX, "x tick ", labelsX, horizontal: true, j => j.ToString(CultureInfo.InvariantCulture));
        if (ticksY > 0)
            yAxisTicks = LayTicks(yAxis, ticksY, "y tick ", labelsY, horizontal: false,
                i => ((int)Math.Round(maxY / (ticksY - 1) * i, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture));

        if (maxY == 0) maxY = largest;
        var relative = drawn.Select(k => PointAt(k, n, datas[k])).ToList();
        if (lineRenderer != null) lineRenderer.Points = relative;
        PlaceMarkers(drawn.Select(k => datas[k]).ToList(), relative);
        DrawFill(relative);
        points = CollectPoints();
    }

    /// <summary>Where value k of n lies, as fractions of the rectangle; a lone value sits in the middle.</summary>
    public Vector2 PointAt(int k, int n, float value)
    {
        // Day 3 of 7 values (k = 3) lies at 3 / 6 = 0.5. With minY 200 and maxY 400, a value of
        // 250 lies at height 0.25; values outside the range are held at the edge, and an empty
        // range puts the point at the bottom.
        float x = n <= 1 ? 0.5f : k / (float)(n - 1);
        float span = maxY - minY;
        float y = span > 0 ? (value - minY) / span : 0f;
        if (!float.IsFinite(y)) y = 0;
        return new Vector2(x, Math.Clamp(y, 0f, 1f));
    }

    ChartTick[] LayTicks(RectTransform? axis, int count, string prefix, List<string> labels, bool horizontal, Func<int, string> fallback)
    {
        var existing = Ticks(axis, true);
        if (axis == null || existing.Length == 0) return existing;
        // Hidden ticks are reused before new ones are copied. Those beyond count stay hidden,
        // which is why the closing search for visible ticks returns just the ones laid here.
        for (int i = 1; i < existing.Length; i++) existing[i].GameObject.SetActive(false);
        for (int j = 0; j < count; j++)
        {
            var tick = j < existing.Length ? existing[j] : Instantiate(existing[0].GameObject, axis).GetComponent<ChartTick>()!;
            tick.GameObject.SetActive(true);
            // Each later y tick moves ahead of the earlier ones, so the siblings run from the top
            // of the axis down.
            if (!horizontal) tick.Transform.SetAsFirstSibling();
            tick.GameObject.Name = prefix + j.ToString("000", CultureInfo.InvariantCulture);
            tick.Text = j < labels.Count ? labels[j] : j > 0 ? fallback(j) : "";
            float f = count <= 1 ? 0.5f : j / (float)(count - 1);
            if (tick.Transform is RectTransform rt)
            {
                var size = rt.SizeDelta;
                // The tick is pinned at fraction f along its axis and stretched across the other
                // direction. Its size there must then be 0, since SizeDelta adds to the stretched
                // length; its own size along the axis is kept.
                rt.AnchorMin = horizontal ? new Vector2(f, 0) : new Vector2(0, f);
                rt.AnchorMax = horizontal ? new Vector2(f, 1) : new Vector2(1, f);
                rt.Pivot = new Vector2(0.5f);
                rt.SizeDelta = horizontal ? new Vector2(size.X, 0) : new Vector2(0, size.Y);
                rt.AnchoredPosition = Vector2.Zero;
            }
            // Tick 0 shows no mark. Its own image is only disabled, because deactivating the
            // object would take the label with it; images on child objects can be switched off
            // whole.
            if (tick.GetComponent<Image>() is { } mark) mark.Enabled = j > 0;
            foreach (var line in tick.GetComponentsInChildren<Image>(true))
                if (line.GameObject != tick.GameObject) line.GameObject.SetActive(j > 0);
        }
        return Ticks(axis, false);
    }

    /// <summary>
    /// Both lists hold drawn values only and must match index by index.
    /// </summary>
    void PlaceMarkers(List<float> datas, List<Vector2> relative)
    {
        var all = CollectPoints();
        if (all.Length == 0 || lineRenderer == null) return;
        // Clears the copies of the last plot. The first marker and finalTick survive because new
        // markers are copied from them.
        for (int i = 1; i < all.Length; i++)
            if (all[i] != finalTick) Destroy(all[i].GameObject);
        // A lone value is drawn by the copy of finalTick, so the first marker would be a second
        // dot on the same spot.
        all[0].GameObject.SetActive(datas.Count > 1 || finalTick == null);
        int n = datas.Count;
        for (int k = 0; k < n; k++)
        {
            bool last = k == n - 1;
            LineGraphPoint point;
            if (last && finalTick != null) point = Instantiate(finalTick.GameObject, lineRenderer.Transform).GetComponent<LineGraphPoint>()!;
            else if (k == 0) point = all[0];
            else point = Instantiate(all[0].GameObject, lineRenderer.Transform).GetComponent<LineGraphPoint>()!;
            point.GameObject.Name = (last ? "last point " : "point ") + k.ToString("000", CultureInfo.InvariantCulture);
            point.text = last ? ChartAxis.Whole(datas[k], CultureInfo.CurrentCulture) : "";
            point.GameObject.SetActive(true);
            if (point.Transform is RectTransform rt)
            {
                rt.AnchorMin = rt.AnchorMax = relative[k];
                rt.AnchoredPosition = Vector2.Zero;
            }
        }
    }

    void DrawFill(List<Vector2> relative)
    {
        if (fill == null) return;
        // The view is fixed at 0 to 1 both ways; a view fitted to the data would stretch the area
        // away from the line.
        fill.AutomaticVerticalView = false;
        fill.HorizontalViewOrigin = 0;
        fill.HorizontalViewSize = 1;
        fill.VerticalViewOrigin = 0;
        fill.VerticalViewSize = 1;
        fill.StartBatch();
        fill.ClearCategory("area");
        // An area needs two points; with fewer, the cleared category stays empty and no old fill
        // remains.
        if (relative.Count > 1)
        {
            fill.SetCurveInitialPoint("area", relative[0].X, relative[0].Y, 0);
            for (int k = 1; k < relative.Count; k++) fill.AddLinearCurveToCategory("area", relative[k].X, relative[k].Y, 0);
        }
        fill.EndBatch();
    }
}
