using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>
/// The screen a screen-space canvas covers: the design space (540×960 unless the host says otherwise).
/// UI and pointer positions are y-up with the origin bottom-left; draw commands are y-down.
/// </summary>
public static class UiScreen
{
    public static Vector2 Size { get; set; } = new(540, 960);
    public static float Width => Size.X;
    public static float Height => Size.Y;

    public static Vector2 FromDesign(Vector2 design) => new(design.X, Size.Y - design.Y);
    public static Vector2 ToDesign(Vector2 screen) => new(screen.X, Size.Y - screen.Y);
}
