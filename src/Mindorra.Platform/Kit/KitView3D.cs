using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A window into a 3-D scene, placed and layered like any kit widget: it draws the active boxes under
/// <see cref="Root"/> through <see cref="Camera"/>, filling its own rectangle, between the widgets below and above it.
/// The scene's objects live in their own space (units of the physics, not design pixels). One view per frame: the
/// depth it uses is the frame's.
/// </summary>
public sealed class KitView3D : Widget
{
    public GameObject? Root { get; set; }
    public Camera3D Camera { get; set; } = new(new Vector3(0, 8, 12), Vector3.Zero, Vector3.UnitY, 40f);
    public Light3D Light { get; set; } = Light3D.Default;

    /// <summary>The rectangle the view fills, in design pixels (y down).</summary>
    public RectF DesignRect
    {
        get
        {
            var (center, size, _, _, _) = Place(LocalRect);
            return RectF.FromCenter(center, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
        }
    }

    /// <summary>What the view shows now.</summary>
    public Scene3DFrame Frame()
    {
        var frame = new Scene3DFrame { Camera = Camera, Light = Light };
        if (Root is { ActiveInHierarchy: true } root)
            foreach (var box in root.GetComponentsInChildren<BoxRenderer3D>(false))
                if (box.IsActiveAndEnabled) frame.Boxes.Add(box.Snapshot());
        return frame;
    }

    /// <summary>Where a point of the 3-D scene shows on screen, in design pixels.</summary>
    public Vector2 DesignPointOf(Vector3 world) => Camera.Project(world, DesignRect).Design;

    internal override void Emit(DrawList list, float alpha)
    {
        var rect = DesignRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        list.Add(new DrawCommand { Kind = DrawKind.Scene3D, Dest = rect, Scene3D = Frame(), Color = Color.WithAlpha(alpha), Tag = Tag });
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitView3D s) return;
        Root = s.Root == null ? null : map.Remap(s.Root);
        Camera = s.Camera;
        Light = s.Light;
    }
}
