using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A clipping panel: widgets below it are drawn only inside its rectangle (<see cref="Size"/> around
/// <see cref="Center"/> in its local space). Nested panels intersect.
/// </summary>
public class KitClip : Behaviour
{
    public Vector2 Size { get; set; } = new(400, 400);
    public Vector2 Center { get; set; }
    public bool Clipping { get; set; } = true;

    /// <summary>The clip rectangle in world space (min corner and size).</summary>
    public RectF WorldRect
    {
        get
        {
            var a = Transform.TransformPoint(new Vector3(Center.X - Size.X / 2, Center.Y - Size.Y / 2, 0));
            var b = Transform.TransformPoint(new Vector3(Center.X + Size.X / 2, Center.Y + Size.Y / 2, 0));
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>True when a world point lies inside the clip rectangle.</summary>
    public bool ContainsWorld(Vector3 p)
    {
        var r = WorldRect;
        return p.X >= r.X && p.X <= r.Right && p.Y >= r.Y && p.Y <= r.Bottom;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitClip s) return;
        Size = s.Size;
        Center = s.Center;
        Clipping = s.Clipping;
    }

    /// <summary>The design-space clip rectangle for a widget, or null when no panel above it clips.</summary>
    internal static RectF? ClipFor(Widget w)
    {
        RectF? clip = null;
        for (var t = w.Transform.Parent; t is not null; t = t.Parent)
        {
            var panel = t.GameObject.GetComponent<KitClip>();
            if (panel is null || !panel.IsActiveAndEnabled || !panel.Clipping) continue;
            var r = panel.WorldRect;
            var tl = KitSpace.WorldToDesign(new Vector3(r.X, r.Bottom, 0));
            var design = new RectF(tl.X, tl.Y, r.Width, r.Height);
            clip = clip is { } c ? c.Intersect(design) : design;
        }
        return clip;
    }

    /// <summary>False when a world point falls outside any clipping panel above the object.</summary>
    internal static bool IsVisibleAt(Transform t, Vector3 world)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var panel = p.GameObject.GetComponent<KitClip>();
            if (panel is not null && panel.IsActiveAndEnabled && panel.Clipping && !panel.ContainsWorld(world)) return false;
        }
        return true;
    }
}
