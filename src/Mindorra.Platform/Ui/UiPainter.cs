/*
 * Records draw commands for one node at a time: the caller sets List, World, ScreenHeight, Alpha
 * and Tag, and the shape methods then append to List. Each shape method first drops what would be
 * invisible or degenerate, then maps its points with ToDesign, multiplies lengths by Scale and
 * fades the colour. Nodes whose axes stay parallel to the screen use plain boxes; others become
 * polygons or carry a rotation.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Turns a graphic's local (pivot-origin, y-up) shapes into draw commands in design space (y down),
/// through the node's world matrix, with the alpha of the canvas groups above it.
/// </summary>
public sealed class UiPainter
{
    internal DrawList List = null!;
    internal Matrix3x2 World;
    internal float ScreenHeight;
    public float Alpha { get; internal set; } = 1f;
    public string? Tag { get; internal set; }

    /// <summary>
    /// Compares with exact zero, so even a tiny rotation or skew takes the rotated path. Mirroring
    /// by a negative scale still counts as aligned.
    /// </summary>
    public bool AxisAligned => World.M12 == 0 && World.M21 == 0;
    /// <summary>How many design pixels one local unit covers (uniform-scale assumption).</summary>
    public float Scale => MathF.Sqrt(World.M11 * World.M11 + World.M12 * World.M12);
    /// <summary>Rotation of the node on screen, degrees counter-clockwise.</summary>
    public float RotationDegrees => MathF.Atan2(World.M12, World.M11) * 180f / MathF.PI;

    /// <summary>
    /// World space is y up, so y is flipped against the screen height: with a height of 1080, a
    /// world y of 100 becomes 980.
    /// </summary>
    public Vector2 ToDesign(Vector2 local)
    {
        var w = Vector2.Transform(local, World);
        return new Vector2(w.X, ScreenHeight - w.Y);
    }

    /// <summary>The design-space box of a local rectangle (its bounding box when rotated).</summary>
    public RectF ToDesign(in Rect local)
    {
        var a = ToDesign(local.Min);
        var b = ToDesign(local.Max);
        // The flip puts Min below Max on screen, hence the minimum and absolute values. With an
        // identity matrix and height 1080, (0,0)-(100,50) maps to y 1080 and 1030, giving a box at
        // (0,1030) sized 100 by 50.
        if (AxisAligned)
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        // Once rotated, any of the four corners can be the outermost, so the other two are needed
        // as well.
        var c = ToDesign(new Vector2(local.XMin, local.YMax));
        var d = ToDesign(new Vector2(local.XMax, local.YMin));
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Alpha at or above 1 leaves the colour as it is, so a group can only fade a graphic, not
    /// strengthen it.
    /// </summary>
    private Color Fade(Color c) => Alpha >= 1f ? c : c with { A = c.A * Alpha };

    public void FillRect(in Rect local, Color color, float radius = 0)
    {
        if (color.A * Alpha <= 0f || local.Width <= 0 || local.Height <= 0) return;
        // A rotated rectangle is sent as its four corners, and the radius is not used on this
        // path.
        if (!AxisAligned) { Polygon(Corners(local), color); return; }
        List.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = ToDesign(local), Color = Fade(color), Radius = radius * Scale, Tag = Tag });
    }

    public void OutlineRect(in Rect local, Color color, float thickness, float radius = 0)
    {
        if (color.A * Alpha <= 0f || thickness <= 0) return;
        if (!AxisAligned)
        {
            var c = Corners(local);
            // The first corner is repeated to close the outline, since a polyline does not join
            // its ends here.
            Polyline(new[] { c[0], c[1], c[2], c[3], c[0] }, color, thickness);
            return;
        }
        List.Add(new DrawCommand { Kind = DrawKind.OutlineRect, Dest = ToDesign(local), Color = Fade(color), Thickness = thickness * Scale, Radius = radius * Scale, Tag = Tag });
    }

    /// <summary>A textured quad; <paramref name="uv"/> is the source in 0..1 with v growing downwards.</summary>
    public void Texture(in Rect local, ITexture texture, RectF uv, Color color)
    {
        if (color.A * Alpha <= 0f || local.Width <= 0 || local.Height <= 0) return;
        var cmd = new DrawCommand { Kind = DrawKind.Texture, Texture = texture, Source = uv, Color = Fade(color), Tag = Tag };
        if (AxisAligned) cmd.Dest = ToDesign(local);
        else
        {
            // The quad is described unrotated around its centre, with the turn given separately; a
            // bounding box from ToDesign would be too large.
            var centre = ToDesign(local.Center);
            var size = local.Size * Scale;
            cmd.Dest = RectF.FromCenter(centre, size);
            cmd.Rotation = RotationDegrees;
        }
        List.Add(cmd);
    }

    /// <summary>
    /// Needs at least three points. They are copied into a new array, so the caller may reuse its
    /// own list afterwards.
    /// </summary>
    public void Polygon(IReadOnlyList<Vector2> localPoints, Color color)
    {
        if (color.A * Alpha <= 0f || localPoints.Count < 3) return;
        var pts = new Vector2[localPoints.Count];
        for (var i = 0; i < pts.Length; i++) pts[i] = ToDesign(localPoints[i]);
        List.Add(new DrawCommand { Kind = DrawKind.FillPolygon, Points = pts, Color = Fade(color), Tag = Tag });
    }

    /// <summary>A polygon (fan from its first point) showing the part <paramref name="uv"/> of a texture spread over <paramref name="localRect"/>.</summary>
    public void TexturedPolygon(IReadOnlyList<Vector2> localPoints, in Rect localRect, ITexture texture, RectF uv, Color color)
    {
        if (color.A * Alpha <= 0f || localPoints.Count < 3) return;
        var pts = new Vector2[localPoints.Count];
        var cmd = new DrawCommand { Kind = DrawKind.FillPolygon, Texture = texture, Source = uv, Color = Fade(color), Tag = Tag, Points = pts };
        if (AxisAligned)
        {
            for (var i = 0; i < pts.Length; i++) pts[i] = ToDesign(localPoints[i]);
            cmd.Dest = ToDesign(localRect);
        }
        else
        {
            // The backend takes the shape unrotated around the centre and turns it by Rotation.
            var centre = ToDesign(localRect.Center);
            var s = Scale;
            for (var i = 0; i < pts.Length; i++)
            {
                // Offsets from the centre are scaled but not rotated, because Rotation adds the
                // turn; using ToDesign here would turn the shape twice. Y is subtracted because
                // design space grows downwards.
                var off = (localPoints[i] - localRect.Center) * s;
                pts[i] = new Vector2(centre.X + off.X, centre.Y - off.Y);
            }
            cmd.Dest = RectF.FromCenter(centre, localRect.Size * s);
            cmd.Rotation = RotationDegrees;
        }
        List.Add(cmd);
    }

    /// <summary>
    /// The line stays open unless the caller repeats the first point; the width is in local units
    /// and scales with the node.
    /// </summary>
    public void Polyline(IReadOnlyList<Vector2> localPoints, Color color, float width)
    {
        if (color.A * Alpha <= 0f || localPoints.Count < 2) return;
        var pts = new Vector2[localPoints.Count];
        for (var i = 0; i < pts.Length; i++) pts[i] = ToDesign(localPoints[i]);
        List.Add(new DrawCommand { Kind = DrawKind.Polyline, Points = pts, Color = Fade(color), Thickness = width * Scale, Tag = Tag });
    }

    public void Circle(Vector2 localCentre, float radius, Color color)
    {
        if (color.A * Alpha <= 0f || radius <= 0) return;
        var c = ToDesign(localCentre);
        var r = radius * Scale;
        List.Add(new DrawCommand { Kind = DrawKind.FillCircle, Dest = RectF.FromCenter(c, new Vector2(r * 2)), Radius = r, Color = Fade(color), Tag = Tag });
    }

    /// <summary>A ring arc; angles in degrees counter-clockwise from +x in local space.</summary>
    public void Ring(Vector2 localCentre, float outerRadius, float thickness, float startDegrees, float endDegrees, Color color)
    {
        if (color.A * Alpha <= 0f || outerRadius <= 0 || thickness <= 0 || startDegrees == endDegrees) return;
        var c = ToDesign(localCentre);
        var r = outerRadius * Scale;
        var rot = RotationDegrees;
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Ring, Dest = RectF.FromCenter(c, new Vector2(r * 2)), Radius = r, Thickness = thickness * Scale,
            StartAngle = startDegrees + rot, EndAngle = endDegrees + rot, Color = Fade(color), Tag = Tag,
        });
    }

    /// <summary>One line of text whose line box's top-left corner is at <paramref name="localTopLeft"/>.</summary>
    public void Text(Vector2 localTopLeft, string text, string font, float size, Color color)
    {
        if (color.A * Alpha <= 0f || string.IsNullOrEmpty(text)) return;
        var s = Scale;
        var p = ToDesign(localTopLeft);
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = text, Font = font, FontSize = size * s, Color = Fade(color), Tag = Tag,
            Dest = new RectF(p.X, p.Y, TextMeasurer.MeasureWidth(text, font, size) * s, TextMeasurer.LineHeight(font, size) * s),
            Rotation = AxisAligned ? 0 : RotationDegrees,
        });
    }

    /// <summary>
    /// Has no early exit for empty or transparent cases, so each push is recorded and must be
    /// matched by one PopClip. On a rotated node the clip is the bounding box, which lets through
    /// more than the rectangle itself.
    /// </summary>
    public void PushClip(in Rect local) => List.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = ToDesign(local), Tag = Tag });
    public void PopClip() => List.Add(new DrawCommand { Kind = DrawKind.PopClip, Tag = Tag });

    /// <summary>
    /// Goes around the edge (bottom-left, top-left, top-right, bottom-right in local space);
    /// another order could make the polygon and the outline cross themselves.
    /// </summary>
    private static Vector2[] Corners(in Rect r) => new[] { r.Min, new Vector2(r.XMin, r.YMax), r.Max, new Vector2(r.XMax, r.YMin) };
}
