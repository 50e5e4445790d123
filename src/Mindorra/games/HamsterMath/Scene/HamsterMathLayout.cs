using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.HamsterMath;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, depths and times of the scene.</summary>
public static class HamsterMathLayout
{
    public const string SpriteAtlas = "games/HamsterMath/sprites";
    public const string Background = "problem-solving";

    /// <summary>The pen picture, and the box the hamsters' discs stay in: inside its walls, less the feet below a disc and the bubble above it.</summary>
    public static readonly Vector3 PenAt = new(0, -20, 0);
    public static readonly Vector2 PenSize = new(540, 680);
    public static readonly Vector2 PenMin = new(-246, -314), PenMax = new(246, 278);

    /// <summary>Where the hamsters grow in, in the order the scene adds them: the first three lie far apart.</summary>
    public static readonly Vector3[] Spots =
    [
        new(-160, 190, 0), new(80, -20, 0), new(-160, -220, 0), new(160, 190, 0),
        new(160, -220, 0), new(-80, -20, 0), new(0, 190, 0),
    ];
    public const float HamsterRadius = 72f;
    public static readonly Vector2 HamsterSize = new(108, 108);
    public static readonly Vector3 HamsterBodyAt = new(0, -34, 0);
    public static readonly Vector2 BubbleSize = new(150, 76);
    public static readonly Vector3 BubbleAt = new(0, 42, 0);
    public static readonly Vector2 BubbleTextSize = new(128, 46);
    public static readonly Vector3 BubbleTextAt = new(0, 5, 0);
    public const float BubbleFontSize = 32f;
    public static readonly Vector2 PopSize = new(170, 96);
    /// <summary>The body rocks between these angles (degrees), there and back.</summary>
    public const float RockDegrees = 6f, RockSeconds = 1.4f;

    public static readonly Vector3 TeacherAt = new(-190, -405, 0);
    public static readonly Vector2 TeacherSize = new(120, 120);
    public static readonly Vector3 PromptBubbleAt = new(64, -400, 0);
    public static readonly Vector2 PromptBubbleSize = new(360, 104);
    public static readonly Vector2 PromptTextSize = new(300, 70);
    public static readonly Vector3 PromptTextAt = new(10, 2, 0);
    public const float PromptFontSize = 28f;
    public const float PromptFadeSeconds = 0.4f;

    public const int PenDepth = -50, TeacherDepth = 2, PromptBubbleDepth = 3, PromptTextDepth = 4;
    /// <summary>Hamster i draws at HamsterDepth + 3 i (body), + 1 (bubble), + 2 (text).</summary>
    public const int HamsterDepth = 10, PopDepth = 40;

    public static readonly Color Ink = new(0.27f, 0.17f, 0.09f, 1f);
    public static readonly Color PromptInk = new(0.16f, 0.20f, 0.36f, 1f);
}
