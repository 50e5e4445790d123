using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>A line through points given relative to its rectangle (0..1 on both axes, 0,0 bottom-left) or in local pixels.</summary>
public sealed class UiPolyline : Graphic
{
    public List<Vector2> Points { get; set; } = new();
    /// <summary>True reads the points as fractions of the rectangle; false as pixels from its bottom-left corner.</summary>
    public bool RelativeSize { get; set; } = true;
    public float LineThickness { get; set; } = 4f;
    /// <summary>Radius of a dot drawn at every point (0 = none).</summary>
    public float PointRadius { get; set; }

    public UiPolyline() { RaycastTarget = false; }

    /// <summary>A point of the line in the rectangle's local space.</summary>
    public Vector2 LocalPoint(int index)
    {
        var r = RectTransform.Rect;
        var p = Points[index];
        return RelativeSize ? new Vector2(r.XMin + p.X * r.Width, r.YMin + p.Y * r.Height) : r.Min + p;
    }

    protected internal override void Populate(UiPainter painter)
    {
        if (Points.Count == 0) return;
        var r = RectTransform.LocalRect;
        var local = new Vector2[Points.Count];
        for (var i = 0; i < local.Length; i++)
        {
            var p = Points[i];
            local[i] = RelativeSize ? new Vector2(r.XMin + p.X * r.Width, r.YMin + p.Y * r.Height) : r.Min + p;
        }
        var color = DrawColor;
        if (local.Length >= 2) painter.Polyline(local, color, LineThickness);
        if (PointRadius > 0) foreach (var p in local) painter.Circle(p, PointRadius, color);
    }
}
