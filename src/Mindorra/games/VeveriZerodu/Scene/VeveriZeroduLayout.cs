using System.Numerics;

namespace Games.VeveriZerodu;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class VeveriZeroduLayout
{
    public const string SpriteAtlas = "games/VeveriZerodu/sprites";
    public const string Background = "critical-thinking";
    public static string Path(string picture) => $"{SpriteAtlas}/{picture}.svg";

    /// <summary>The scenery and the lanes are this many screens wide, room for the longest race.</summary>
    public const int StretchFactor = 24;

    // The progress bar across the top of the field.
    public const float ProgressY = 248f;
    public static readonly Vector2 ProgressSize = new(420, 26);
    public static readonly Vector2 MarkerSize = new(44, 44);

    // The lanes, far to near: the hard frog, the easy frog, the player. A frog's object stands at its feet.
    public static readonly float[] LaneY = [168f, 88f, 8f];
    public static readonly Vector2 LaneSize = new(540, 84);
    public const float StartX = -150f;
    public const float LaneStep = 64f;
    public static readonly Vector2 FrogSize = new(96, 84);
    public const float HopHeight = 42f, HopSeconds = 0.22f, LandSeconds = 0.16f;
    /// <summary>One lane step takes the whole hop with its landing.</summary>
    public const float StepSeconds = HopSeconds + LandSeconds;
    public const string IdleFrame = "_idle", JumpFrame = "_jump", LandFrame = "_land";

    /// <summary>The scenery behind the lanes: picture, size, height, share of a lane step it scrolls per right answer.</summary>
    public static readonly (string Picture, Vector2 Size, float Y, float Share, int Depth)[] Layers =
    [
        ("hills", new Vector2(540, 220), 150f, 0.25f, -95),
        ("reeds", new Vector2(540, 90), 222f, 0.6f, -94),
    ];

    // The label over the player's frog.
    public static readonly Vector2 LabelSize = new(70, 30);
    public static readonly Vector3 LabelOffset = new(-78, 34, 0);
    public const float LabelSeconds = 0.4f;

    // The mode hint, the bubble and the buttons.
    public const float ModeY = -78f, ModeSlide = 40f, ModeSeconds = 0.35f;
    public static readonly Vector2 ModeSize = new(480, 44);
    public const float BubbleY = -162f;
    public static readonly Vector2 BubbleSize = new(330, 118);
    public const float BubbleSeconds = 0.4f;
    public const float BubbleFontSize = 58f;
    public const float ButtonsY = -268f;
    public static readonly Vector2 ButtonSize = new(214, 78);
    public const float ButtonPitchX = 232f, ButtonPitchY = 88f;
    public const float ButtonColorSeconds = 0.25f, ButtonsFadeSeconds = 0.3f;

    // The end of the race.
    public static readonly Vector2 PodiumSize = new(420, 170);
    public const float PodiumY = -40f, PodiumHiddenY = -700f, PodiumSeconds = 0.7f;
    /// <summary>Where the frogs stand on the podium (relative to it): first, second, third.</summary>
    /// The frogs' feet on the steps' tops (podium.svg: tops at 30, 70 and 96 of its 170, centres at 210, 75 and 345 of its 420).
    public static readonly Vector3[] StepSpots = [new(0, 57, 0), new(-135, 17, 0), new(135, -9, 0)];
    /// <summary>The "You" tag over the player's frog on the podium (relative to its feet).</summary>
    public static readonly Vector3 PodiumLabelOffset = new(0, 118, 0);
    public static readonly Vector2 PodiumFrogSize = new(112, 100);
    public const string PodiumSuffix = "_podium", BlinkSuffix = "_blink";
    public const int ConfettiPieces = 18;
    public static readonly Vector2 ConfettiSize = new(16, 22);
    public const float ConfettiSeconds = 1.6f;
    public static readonly string[] ConfettiPictures = ["confetti_a", "confetti_b", "confetti_c"];
    public static readonly Vector2 FanfareSize = new(520, 120);
    public const float FanfareY = 200f, FanfareSeconds = 0.5f;
    public const float FanfareDuration = 2.4f;
}
