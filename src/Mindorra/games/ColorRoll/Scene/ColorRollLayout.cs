using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.ColorRoll;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class ColorRollLayout
{
    public const string SpriteAtlas = "games/ColorRoll/sprites";
    public const string Background = "visual";

    // ---- lanes ----
    /// <summary>The lanes' tops; they grow down from here.</summary>
    public static readonly Vector3 LanesAt = new(0, 300, 0);
    public const float LaneGap = 104f;
    public static readonly Vector2 LaneSize = new(92, 470);
    public const float LaneGrowSeconds = 0.35f;
    /// <summary>Where a ball starts and ends in its lane, below the lane's top.</summary>
    public const float RollStartY = -48f, RollEndY = -422f;
    public const float RollingOutline = 84f, RollingWedges = 72f;
    /// <summary>Seconds of one full turn of a rolling ball.</summary>
    public const float SpinSeconds = 3f;

    // ---- tray ----
    public static readonly Vector3 BottomRest = new(0, -335, 0), BottomAway = new(0, -660, 0);
    public static readonly Vector2 BottomSize = new(540, 300);
    public const float BottomSeconds = 0.4f;
    public static readonly Vector3 TrayRest = new(0, -330, 0), TrayAway = new(0, -620, 0);
    public const float TraySeconds = 0.45f;
    public static readonly Vector2 TraySize = new(528, 112);
    public static readonly Vector2 LipSize = new(540, 96);
    public static readonly Vector3 LipAt = new(0, -104, 0);
    public const int AnswerBalls = 7;
    public const float AnswerGap = 74f;
    public const float AnswerOutline = 70f, AnswerWedges = 60f;
    public const float AnswerMoveSeconds = 0.2f;
    public const int MaxWedges = 6;

    // ---- sparks ----
    public static readonly Vector2 SparkSize = new(170, 170);
    public const int SparkFrames = 6;
    public const float SparkFramesPerSecond = 14f;

    /// <summary>
    /// The wedge palette: seven colours far apart in hue and lightness, which stay apart under the three kinds of colour
    /// blindness. Index i is colour digit i of the pattern file.
    /// </summary>
    public static readonly string[] WedgeColourNames = ["orange", "sky blue", "green", "yellow", "navy", "red", "pink"];
    public static readonly Color[] WedgeColours =
    [
        Color.FromHex("#f28c1c"), Color.FromHex("#56b4e9"), Color.FromHex("#2ba55d"), Color.FromHex("#f2d60f"),
        Color.FromHex("#1f4fa8"), Color.FromHex("#e0323c"), Color.FromHex("#f27eb9"),
    ];
    public static readonly Color OutlineColour = Color.White;
}
