using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>A ring filled part-way round from a start angle, over an optional track, with optional round ends.</summary>
public sealed class RadialRing : Graphic
{
    private float _fill = 1f;

    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>Ring width in local pixels.</summary>
    public float Thickness { get; set; } = 16f;
    /// <summary>Where the fill starts, degrees counter-clockwise from the right (90 = top).</summary>
    public float StartAngle { get; set; } = 90f;
    public bool Clockwise { get; set; } = true;
    /// <summary>The unfilled part of the ring (transparent = none).</summary>
    public Color TrackColor { get; set; } = Color.Clear;
    public bool RoundCaps { get; set; } = true;

    public RadialRing() { RaycastTarget = false; }

    /// <summary>The angle (degrees, counter-clockwise) where the fill ends.</summary>
    public float EndAngle => StartAngle + (Clockwise ? -360f : 360f) * _fill;

    protected internal override void Populate(UiPainter p)
    {
        var r = RectTransform.LocalRect;
        var outer = MathF.Min(r.Width, r.Height) * 0.5f;
        var t = MathF.Min(Thickness, outer);
        var c = r.Center;
        if (TrackColor.A > 0) p.Ring(c, outer, t, 0, 360, TrackColor * new Color(1, 1, 1, Tint.A));
        if (_fill <= 0) return;
        var color = DrawColor;
        var a0 = StartAngle; var a1 = EndAngle;
        p.Ring(c, outer, t, MathF.Min(a0, a1), MathF.Max(a0, a1), color);
        if (!RoundCaps || _fill >= 1f) return;
        var mid = outer - t / 2;
        foreach (var a in new[] { a0, a1 })
        {
            var rad = a * MathF.PI / 180f;
            p.Circle(c + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * mid, t / 2, color);
        }
    }
}
