using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Shows a sprite (or, without one, a plain colour) in its rectangle: stretched, nine-sliced, or filled
/// part-way horizontally, vertically or radially.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum ImageType { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    /// <summary>Where a radial fill starts: 0 bottom, 1 right, 2 top, 3 left (as for Radial360).</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public bool PreserveAspect { get; set; }
    public FillMethod Method { get; set; } = FillMethod.Radial360;
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>Radial fills grow clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: see <see cref="Origin360"/>.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Scales the nine-slice borders (bigger numbers give thinner borders).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = Sprite.Size;
    }

    protected internal override void Populate(UiPainter p)
    {
        var rect = RectTransform.LocalRect;
        var color = DrawColor;
        if (Type == ImageType.Filled && _fillAmount < 1f) { PopulateFilled(p, rect, color); return; }
        if (Sprite is null) { PaintPlain(p, rect, color); return; }
        if (Type == ImageType.Sliced && Sprite.Border != Vector4.Zero) { PaintSliced(p, rect, color); return; }
        if (PreserveAspect) rect = FitAspect(rect, Sprite.Size);
        p.Texture(rect, Sprite.Texture, Sprite.Uv, color);
    }

    /// <summary>A colour-only image draws a rectangle; subclasses round it.</summary>
    protected virtual void PaintPlain(UiPainter p, in Rect rect, Color color) => p.FillRect(rect, color);

    internal static Rect FitAspect(in Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = size.X / size.Y;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    private void PaintSliced(UiPainter p, in Rect rect, Color color)
    {
        var s = Sprite!;
        var b = s.Border;
        var scale = PixelsPerUnitMultiplier <= 0 ? 1 : 1f / PixelsPerUnitMultiplier;
        float l = b.X * scale, bo = b.Y * scale, r = b.Z * scale, t = b.W * scale;
        // Borders never overlap: shrink them when the rectangle is smaller than both together.
        if (l + r > rect.Width && l + r > 0) { var k = rect.Width / (l + r); l *= k; r *= k; }
        if (bo + t > rect.Height && bo + t > 0) { var k = rect.Height / (bo + t); bo *= k; t *= k; }
        var uv = s.Uv;
        var tw = s.Texture.Width <= 0 ? 1 : (float)s.Texture.Width;
        var th = s.Texture.Height <= 0 ? 1 : (float)s.Texture.Height;
        float[] xs = { rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax };
        float[] ys = { rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax };
        float[] us = { uv.X, uv.X + b.X / tw, uv.Right - b.Z / tw, uv.Right };
        // v grows downwards in the texture while y grows upwards on screen.
        float[] vs = { uv.Bottom, uv.Bottom - b.Y / th, uv.Y + b.W / th, uv.Y };
        for (var iy = 0; iy < 3; iy++)
            for (var ix = 0; ix < 3; ix++)
            {
                var cell = new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                if (cell.Width <= 0 || cell.Height <= 0) continue;
                var src = new RectF(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1]);
                p.Texture(cell, s.Texture, src, color);
            }
    }

    private void PopulateFilled(UiPainter p, Rect rect, Color color)
    {
        if (_fillAmount <= 0f) return;
        if (Sprite is not null && PreserveAspect) rect = FitAspect(rect, Sprite.Size);
        var uv = Sprite?.Uv ?? new RectF(0, 0, 1, 1);
        switch (Method)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * _fillAmount;
                var fromRight = FillOrigin == 1;
                var part = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                var src = fromRight ? new RectF(uv.Right - uv.Width * _fillAmount, uv.Y, uv.Width * _fillAmount, uv.Height) : uv with { Width = uv.Width * _fillAmount };
                if (Sprite is null) PaintPlain(p, part, color); else p.Texture(part, Sprite.Texture, src, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * _fillAmount;
                var fromTop = FillOrigin == 1;
                var part = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                var src = fromTop ? uv with { Height = uv.Height * _fillAmount } : new RectF(uv.X, uv.Bottom - uv.Height * _fillAmount, uv.Width, uv.Height * _fillAmount);
                if (Sprite is null) PaintPlain(p, part, color); else p.Texture(part, Sprite.Texture, src, color);
                break;
            }
            default:
                var fan = RadialFan(rect, _fillAmount, StartAngleDegrees(), FillClockwise, SweepOf(Method), toEdge: Sprite is not null);
                if (Sprite is null) p.Polygon(fan, color);
                else p.TexturedPolygon(fan, rect, Sprite.Texture, uv, color);
                break;
        }
    }

    private float StartAngleDegrees() => (FillOrigin % 4) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
    private static float SweepOf(FillMethod m) => m switch { FillMethod.Radial90 => 90f, FillMethod.Radial180 => 180f, _ => 360f };

    /// <summary>
    /// The pie of a radial fill as a fan from the centre: out to the rectangle's edge for a sprite (whose own
    /// shape shows), or within the inscribed ellipse for a plain colour.
    /// </summary>
    internal static List<Vector2> RadialFan(in Rect rect, float amount, float startDegrees, bool clockwise, float sweep, bool toEdge = true)
    {
        var c = rect.Center;
        var rx = rect.Width * 0.5f; var ry = rect.Height * 0.5f;
        var total = sweep * amount * (clockwise ? -1f : 1f);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(total) / 6f));
        var pts = new List<Vector2>(steps + 2) { c };
        for (var i = 0; i <= steps; i++)
        {
            var a = (startDegrees + total * i / steps) * MathF.PI / 180f;
            var dx = MathF.Cos(a); var dy = MathF.Sin(a);
            // Walk out to the rectangle's edge so a square image fills its corners.
            var k = toEdge ? MathF.Min(dx == 0 ? float.MaxValue : 1f / MathF.Abs(dx), dy == 0 ? float.MaxValue : 1f / MathF.Abs(dy)) : 1f;
            pts.Add(new Vector2(c.X + dx * k * rx, c.Y + dy * k * ry));
        }
        return pts;
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => Sprite?.Size.X ?? 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => Sprite?.Size.Y ?? 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}

/// <summary>An image with rounded corners; with a border width it draws only the outline.</summary>
public class RoundedImage : Image
{
    public float Radius { get; set; } = 16f;
    /// <summary>0 fills the shape; more draws an outline that thick.</summary>
    public float BorderWidth { get; set; }

    protected override void PaintPlain(UiPainter p, in Rect rect, Color color)
    {
        var radius = MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (BorderWidth > 0) p.OutlineRect(rect, color, BorderWidth, radius);
        else p.FillRect(rect, color, radius);
    }

    protected internal override void Populate(UiPainter p)
    {
        // Rounded images with a sprite draw the sprite; without one the rounded shape.
        if (Sprite is null && Type != ImageType.Filled) { PaintPlain(p, RectTransform.LocalRect, DrawColor); return; }
        // A plain round image with a border, filled radially, is a ring segment as thick as the border.
        if (Sprite is null && BorderWidth > 0 && Method is not (FillMethod.Horizontal or FillMethod.Vertical))
        {
            var r = RectTransform.LocalRect;
            var outer = MathF.Min(r.Width, r.Height) * 0.5f;
            var start = (FillOrigin % 4) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
            var sweep = (Method switch { FillMethod.Radial90 => 90f, FillMethod.Radial180 => 180f, _ => 360f }) * FillAmount * (FillClockwise ? -1 : 1);
            p.Ring(r.Center, outer, MathF.Min(BorderWidth, outer), MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), DrawColor);
            return;
        }
        base.Populate(p);
    }
}

/// <summary>Shows a whole texture (or a part of it by UV rectangle), stretched to its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public ITexture? Texture { get; set; }
    /// <summary>The part of the texture to show, 0..1 with v down; widths above 1 tile when the backend repeats.</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);
    public bool PreserveAspect { get; set; }

    protected internal override void Populate(UiPainter p)
    {
        var rect = RectTransform.LocalRect;
        if (Texture is null) { p.FillRect(rect, DrawColor); return; }
        if (PreserveAspect) rect = Image.FitAspect(rect, new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height));
        p.Texture(rect, Texture, UvRect, DrawColor);
    }
}
