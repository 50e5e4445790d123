using System.Numerics;
using Mindorra.Platform.Input;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Kit world space: one unit is one design pixel, y up, origin at the centre of the screen.
/// Draw commands are design pixels with the origin top-left and y down.
/// </summary>
public static class KitSpace
{
    public static Vector2 DesignSize => DesignSpace.Size;

    public static Vector2 WorldToDesign(Vector3 world)
    {
        var s = DesignSize;
        return new Vector2(world.X + s.X * 0.5f, s.Y * 0.5f - world.Y);
    }

    public static Vector3 DesignToWorld(Vector2 design)
    {
        var s = DesignSize;
        return new Vector3(design.X - s.X * 0.5f, s.Y * 0.5f - design.Y, 0f);
    }
}
