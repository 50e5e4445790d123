using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui.Charts;

/// <summary>
/// A line chart of named categories drawn into its rectangle: per category an optional gradient
/// fill down to the bottom of the view, a smooth anti-aliased line (straight or Bézier) and round
/// point markers. Data units map onto the rectangle through the horizontal and vertical views;
/// with the automatic vertical view the view follows the data. Changes made between
/// <see cref="StartBatch"/> and <see cref="EndBatch"/> show together when the batch ends.
/// </summary>
public sealed class LineChart : Graphic
{
    const int GradientHeight = 128;
    const float MinFillStrip = 8f;

    readonly Dictionary<string, LineChartCategory> _categories = new(StringComparer.Ordinal);
    readonly List<LineChartCategory> _order = new();
    // What is drawn: a copy of each category's points taken when no batch is open.
    readonly Dictionary<LineChartCategory, ChartPoint[]> _shown = new();
    int _batchDepth;
    readonly Dictionary<(Color, Color), ITexture> _gradients = new();
    IRenderBackend? _gradientBackend;

    public LineChart() { RaycastTarget = false; }

    public float HorizontalViewOrigin { get; set; }
    public float HorizontalViewSize { get; set; } = 10f;
    public float VerticalViewOrigin { get; set; }
    public float VerticalViewSize { get; set; } = 10f;
    /// <summary>When on, the vertical view spans the data (from the view origin) plus <see cref="AutomaticVerticalViewGap"/> of its size.</summary>
    public bool AutomaticVerticalView { get; set; } = true;
    public float AutomaticVerticalViewGap { get; set; }
    /// <summary>Drawing is cut to the rectangle grown by this many pixels, so markers on the edge stay whole.</summary>
    public float ClipMargin { get; set; } = 12f;
    /// <summary>Pixels of line per piece of a Bézier segment (finer is smoother).</summary>
    public float CurveResolution { get; set; } = 3f;

    public IReadOnlyList<LineChartCategory> Categories => _order;

    /// <summary>The category of that name, made on first use.</summary>
    public LineChartCategory Category(string name)
    {
        if (!_categories.TryGetValue(name, out var c))
        {
            c = new LineChartCategory(name);
            _categories[name] = c;
            _order.Add(c);
        }
        return c;
    }

    public bool HasCategory(string name) => _categories.ContainsKey(name);

    public void StartBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth > 0) _batchDepth--;
        Commit();
    }

    public bool InBatch => _batchDepth > 0;

    public void ClearCategory(string name)
    {
        Category(name).Clear();
        Commit();
    }

    /// <summary>Starts the category's line at (x, y): earlier points go.</summary>
    public void SetCurveInitialPoint(string name, float x, float y, float pointSize = -1f)
    {
        var c = Category(name);
        c.Clear();
        c.points.Add(new ChartPoint(x, y, pointSize));
        Commit();
    }

    /// <summary>Adds a segment from the last point to (x, y); a point size of 0 draws no marker, a negative one the category's.</summary>
    public void AddLinearCurveToCategory(string name, float x, float y, float pointSize = -1f)
    {
        Category(name).points.Add(new ChartPoint(x, y, pointSize));
        Commit();
    }

    /// <summary>Draws the category as a Bézier curve through its points with handles of <paramref name="strength"/>.</summary>
    public void MakeCurveCategorySmooth(string name, float strength)
    {
        var c = Category(name);
        c.IsBezierCurve = true;
        c.SmoothStrength = MathF.Max(0f, strength);
        Commit();
    }

    /// <summary>The last point of the category as drawn, or none.</summary>
    public ChartPoint? GetLastPoint(string name) =>
        _categories.TryGetValue(name, out var c) && _shown.TryGetValue(c, out var pts) && pts.Length > 0 ? pts[^1] : null;

    void Commit()
    {
        if (_batchDepth > 0) return;
        foreach (var c in _order) _shown[c] = c.points.ToArray();
        if (AutomaticVerticalView) FitVerticalView();
    }

    void FitVerticalView()
    {
        float max = float.MinValue;
        foreach (var pts in _shown.Values)
            foreach (var p in pts) max = MathF.Max(max, p.Y);
        if (max == float.MinValue) return;
        var size = max - VerticalViewOrigin;
        VerticalViewSize = size * (1f + AutomaticVerticalViewGap);
    }

    /// <summary>
    /// Where a data point lies in a rectangle. An empty view (size 0, e.g. all-zero data) puts every
    /// point on the view's origin edge instead of dividing by zero.
    /// </summary>
    public Vector2 DataToLocal(Vector2 data, Rect rect)
    {
        float fx = HorizontalViewSize > 0 ? (data.X - HorizontalViewOrigin) / HorizontalViewSize : 0f;
        float fy = VerticalViewSize > 0 ? (data.Y - VerticalViewOrigin) / VerticalViewSize : 0f;
        if (!float.IsFinite(fx)) fx = 0f;
        if (!float.IsFinite(fy)) fy = 0f;
        return new Vector2(rect.XMin + fx * rect.Width, rect.YMin + fy * rect.Height);
    }

    /// <summary>A point's height in the chart's own rectangle (local pixels above its bottom).</summary>
    public float HeightOf(float y)
    {
        var r = RectTransform.LocalRect;
        return DataToLocal(new Vector2(HorizontalViewOrigin, y), r).Y - r.YMin;
    }

    protected internal override void Populate(UiPainter painter)
    {
        var rect = RectTransform.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var tint = DrawColor;
        var m = ClipMargin;
        painter.PushClip(new Rect(rect.X - m, rect.Y - m, rect.Width + 2 * m, rect.Height + 2 * m));
        foreach (var c in _order)
        {
            if (!_shown.TryGetValue(c, out var pts) || pts.Length == 0) continue;
            var path = LocalPath(c, pts, rect);
            if (c.FillMaterial != null && path.Count >= 2) DrawFill(painter, c, path, rect, tint);
            if (c.LineMaterial != null && path.Count >= 2 && c.LineThickness > 0) DrawLine(painter, c.LineMaterial, path, rect, c.LineThickness, tint);
            if (c.PointMaterial != null) DrawPoints(painter, c, pts, rect, tint);
        }
        painter.PopClip();
    }

    List<Vector2> LocalPath(LineChartCategory c, ChartPoint[] pts, Rect rect)
    {
        // Sample the curve finely enough for its on-screen length.
        float span = HorizontalViewSize > 0 && pts.Length > 1 ? MathF.Abs(pts[^1].X - pts[0].X) / HorizontalViewSize * rect.Width / (pts.Length - 1) : 0f;
        int steps = Math.Clamp((int)MathF.Ceiling(span / MathF.Max(1f, CurveResolution)), 4, 64);
        var shown = new LineChartCategory(c.Name) { IsBezierCurve = c.IsBezierCurve, SmoothStrength = c.SmoothStrength };
        shown.points.AddRange(pts);
        var path = shown.SamplePath(steps);
        for (int i = 0; i < path.Count; i++) path[i] = DataToLocal(path[i], rect);
        return path;
    }

    static float HeightFraction(float y, Rect r) => r.Height > 0 ? (y - r.YMin) / r.Height : 0f;

    void DrawFill(UiPainter painter, LineChartCategory c, List<Vector2> path, Rect rect, Color tint)
    {
        var material = c.FillMaterial!;
        float bottom = rect.YMin;
        var area = rect;
        if (c.StretchFill)
        {
            float top = bottom;
            foreach (var p in path) top = MathF.Max(top, p.Y);
            area = new Rect(rect.X, bottom, rect.Width, MathF.Max(1f, top - bottom));
        }
        var texture = Gradient(material);
        // The area under the line goes out as upright strips, each a convex quad showing its part of the gradient.
        // A strip spans at least MinFillStrip pixels: its top chord stays within a fraction of a pixel of the curve,
        // under the line, and the window draws a third as many strips.
        var quad = new Vector2[4];
        for (int i = 0; i + 1 < path.Count;)
        {
            var a = path[i];
            int j = i + 1;
            while (j + 1 < path.Count && path[j].X - a.X < MinFillStrip) j++;
            var b = path[j];
            i = j;
            if (b.X - a.X <= 0f) continue;
            quad[0] = new Vector2(a.X, bottom);
            quad[1] = new Vector2(a.X, MathF.Max(a.Y, bottom));
            quad[2] = new Vector2(b.X, MathF.Max(b.Y, bottom));
            quad[3] = new Vector2(b.X, bottom);
            painter.TexturedPolygon(quad, area, texture, new RectF(0, 0, 1, 1), tint);
        }
    }

    static void DrawLine(UiPainter painter, ChartMaterial material, List<Vector2> path, Rect rect, float thickness, Color tint)
    {
        if (material.IsSolid) { painter.Polyline(path, material.ColorFrom * tint, thickness); return; }
        // A gradient line goes out in short runs, each in the colour of its height; runs share their end points.
        const int run = 4;
        for (int start = 0; start + 1 < path.Count; start += run)
        {
            int end = Math.Min(path.Count - 1, start + run);
            var piece = path.GetRange(start, end - start + 1);
            float mid = (piece[0].Y + piece[^1].Y) / 2f;
            painter.Polyline(piece, material.At(HeightFraction(mid, rect)) * tint, thickness);
        }
    }

    void DrawPoints(UiPainter painter, LineChartCategory c, ChartPoint[] pts, Rect rect, Color tint)
    {
        foreach (var p in pts)
        {
            float size = p.PointSize < 0 ? c.PointSize : p.PointSize;
            if (size <= 0) continue;
            var at = DataToLocal(new Vector2(p.X, p.Y), rect);
            painter.Circle(at, size / 2f, c.PointMaterial!.At(HeightFraction(at.Y, rect)) * tint);
            if (c.PointHoleColor.A > 0) painter.Circle(at, size / 4f, c.PointHoleColor * tint);
        }
    }

    /// <summary>A tall picture of the material's gradient (bottom row = from), made once per colour pair.</summary>
    ITexture Gradient(ChartMaterial material)
    {
        var backend = AssetStore.Backend;
        if (!ReferenceEquals(backend, _gradientBackend)) { _gradients.Clear(); _gradientBackend = backend; }
        var key = (material.ColorFrom, material.ColorTo);
        if (_gradients.TryGetValue(key, out var texture)) return texture;
        var rgba = new byte[2 * GradientHeight * 4];
        for (int row = 0; row < GradientHeight; row++)
        {
            // Row 0 is the top of the picture.
            var col = material.At(1f - row / (float)(GradientHeight - 1));
            for (int x = 0; x < 2; x++)
            {
                int i = (row * 2 + x) * 4;
                rgba[i] = ToByte(col.R); rgba[i + 1] = ToByte(col.G); rgba[i + 2] = ToByte(col.B); rgba[i + 3] = ToByte(col.A);
            }
        }
        texture = backend.CreateTexture("chart-gradient", 2, GradientHeight, rgba);
        _gradients[key] = texture;
        return texture;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    protected override void OnDestroy()
    {
        foreach (var t in _gradients.Values)
            if (_gradientBackend != null) _gradientBackend.DestroyTexture(t);
        _gradients.Clear();
        base.OnDestroy();
    }
}
