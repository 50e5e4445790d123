using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A rounded panel of any size drawn as shapes, not as a stretched picture: its corners keep their radius however wide
/// or tall it grows. A face in <see cref="Widget.Color"/>, an optional rim and a soft shadow a few pixels lower.
/// </summary>
public sealed class KitPanel : Widget
{
    public float Radius { get; set; } = 24f;
    public Color RimColor { get; set; }
    public float RimWidth { get; set; } = 4f;
    public Color ShadowColor { get; set; }
    public float ShadowDrop { get; set; } = 6f;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitPanel p) return;
        (Radius, RimColor, RimWidth, ShadowColor, ShadowDrop) = (p.Radius, p.RimColor, p.RimWidth, p.ShadowColor, p.ShadowDrop);
    }

    internal override void Emit(DrawList list, float alpha)
    {
        var (center, size, rotation, _, _) = Place(LocalRect);
        // Rounded shapes are drawn upright; a turned panel shows its box.
        var radius = rotation == 0 ? Radius * size.X / MathF.Max(1f, Width) : 0f;
        var box = RectF.FromCenter(center, size);
        if (ShadowColor.A > 0)
            list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = box with { Y = box.Y + ShadowDrop }, Color = ShadowColor.WithAlpha(ShadowColor.A * alpha), Radius = radius, Tag = Tag });
        list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = box, Color = Color.WithAlpha(alpha), Radius = radius, Tag = Tag });
        if (RimColor.A > 0 && RimWidth > 0)
            list.Add(new DrawCommand { Kind = DrawKind.OutlineRect, Dest = box, Color = RimColor.WithAlpha(RimColor.A * alpha), Thickness = RimWidth * size.X / MathF.Max(1f, Width), Radius = radius, Tag = Tag });
    }
}
