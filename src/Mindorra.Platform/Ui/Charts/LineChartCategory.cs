using System.Numerics;

namespace Mindorra.Platform.Ui.Charts;

/// <summary>One point of a chart category in data units, with its own marker size (negative = the category's).</summary>
public readonly record struct ChartPoint(float X, float Y, float PointSize = -1f);

/// <summary>
/// A named series of a <see cref="LineChart"/>: its points in data units, how they are joined
/// (straight or as a smoothed Bézier curve) and the look of its fill, line and point markers.
/// </summary>
public sealed class LineChartCategory
{
    internal readonly List<ChartPoint> points = new();

    public LineChartCategory(string name) => Name = name;

    public string Name { get; }
    /// <summary>Joins the points by cubic Bézier segments whose handles follow the neighbours (see <see cref="SmoothStrength"/>).</summary>
    public bool IsBezierCurve { get; set; }
    /// <summary>Handle length as a share of the span between a point's neighbours; 0 draws straight segments.</summary>
    public float SmoothStrength { get; set; }

    /// <summary>The area between the line and the bottom of the view; none when null.</summary>
    public ChartMaterial? FillMaterial { get; set; }
    /// <summary>True spreads the fill's gradient over the filled area only; false over the whole chart.</summary>
    public bool StretchFill { get; set; }
    public ChartMaterial? LineMaterial { get; set; }
    public float LineThickness { get; set; } = 2f;
    /// <summary>Whether a line texture would repeat along the line, and how often; kept for the look's settings, a gradient line does not tile.</summary>
    public bool LineTiling { get; set; }
    public float LineTilingFactor { get; set; } = 1f;
    public ChartMaterial? PointMaterial { get; set; }
    /// <summary>Diameter of a point marker in pixels, for points that do not set their own.</summary>
    public float PointSize { get; set; } = 10f;
    /// <summary>A round hole in every marker (transparent = none), half its diameter.</summary>
    public Rendering.Color PointHoleColor { get; set; } = Rendering.Color.Clear;

    public IReadOnlyList<ChartPoint> Points => points;

    public void Clear() => points.Clear();

    public void Add(ChartPoint point) => points.Add(point);

    /// <summary>The last point added, or none.</summary>
    public ChartPoint? LastPoint => points.Count == 0 ? null : points[^1];

    /// <summary>
    /// The line as a path in data units: the points themselves when straight, otherwise every
    /// Bézier segment cut into <paramref name="stepsPerSegment"/> pieces (ends included once).
    /// </summary>
    public List<Vector2> SamplePath(int stepsPerSegment)
    {
        var path = new List<Vector2>();
        if (points.Count == 0) return path;
        path.Add(new Vector2(points[0].X, points[0].Y));
        bool curved = IsBezierCurve && SmoothStrength > 0 && points.Count > 2;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = P(i);
            var b = P(i + 1);
            if (!curved) { path.Add(b); continue; }
            var c1 = a + Tangent(i);
            var c2 = b - Tangent(i + 1);
            int steps = Math.Max(1, stepsPerSegment);
            for (int s = 1; s <= steps; s++)
            {
                float t = s / (float)steps, u = 1 - t;
                path.Add(u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * b);
            }
        }
        return path;
    }

    Vector2 P(int i) => new(points[i].X, points[i].Y);

    /// <summary>A point's handle: the span between its neighbours (itself at the ends) times the strength.</summary>
    Vector2 Tangent(int i)
    {
        var prev = P(Math.Max(0, i - 1));
        var next = P(Math.Min(points.Count - 1, i + 1));
        return (next - prev) * SmoothStrength;
    }
}
