using System.Numerics;

namespace Mindorra.Platform.Input;

/// <summary>
/// The app lays out in a fixed design space (540×960 by default). Input and the draw list use design
/// pixels with the origin top-left and y down; UI and world space have the origin bottom-left and y up.
/// </summary>
public static class DesignSpace
{
    public static Vector2 Size { get; internal set; } = new(540, 960);
    public static float Width => Size.X;
    public static float Height => Size.Y;

    /// <summary>Design pixel (y down, top-left origin) → y-up space (bottom-left origin).</summary>
    public static Vector2 ToYUp(Vector2 designPixel) => new(designPixel.X, Size.Y - designPixel.Y);

    /// <summary>Y-up space (bottom-left origin) → design pixel (y down, top-left origin).</summary>
    public static Vector2 ToYDown(Vector2 yUp) => new(yUp.X, Size.Y - yUp.Y);
}
