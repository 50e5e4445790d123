using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.VodaRuruvoz;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class VodaRuruvozLayout
{
    /// <summary>The score mark right of the answer wheels' top, clear of the numbers they show.</summary>
    public static readonly Vector3 ScoreMarkOffset = new(200, 75, 0);

    public const string SpriteAtlas = "games/VodaRuruvoz/sprites";
    public const string Background = "critical-thinking";

    /// <summary>The fruit kinds, each told apart by its shape.</summary>
    public static readonly string[] FruitPictures =
        ["fruit_apple", "fruit_banana", "fruit_cherries", "fruit_grapes", "fruit_lemon", "fruit_pear", "fruit_pineapple", "fruit_strawberry", "fruit_watermelon"];

    // The machine and its reels: an n × n grid of cells, row plates to its right, column plates below it.
    public const int GridSize = 3;
    public static readonly Vector3 MachineCentre = new(0, 75, 0);
    public static readonly Vector2 MachineSize = new(520, 450);
    public static readonly Vector3 GridTopLeft = new(-200, 235, 0);
    public const float CellSize = 100f;
    public const float FruitSize = 86f;
    public static readonly Vector2 ReelSize = new(96, 310);
    public const float RowPlateX = 165f;
    public const float ColumnPlateY = -100f;
    public static readonly Vector2 PlateSize = new(88, 60);
    public const float PlateFontSize = 34f;
    /// <summary>Row plates slide in from the right, column plates from the left, one after another.</summary>
    public const float PlateSlide = 420f;
    public const float PlateSeconds = 0.35f;
    public const float PlateStagger = 0.05f;

    /// <summary>How far above its cell a fruit starts its drop (and below it, it falls away).</summary>
    public static readonly Vector3 FallOffset = new(0, 720, 0);
    public const float FallSeconds = 0.45f;
    public const float FallTweenDelay = 0.06f;
    public const string SpinPrefix = "spin_";
    public const int SpinFrames = 4;
    public const float SpinFramesPerSecond = 24f;

    // The wheels: a fruit above a window of three numbers; they slide in from the left and out to the right.
    public static readonly Vector3 WheelsCentre = new(0, -300, 0);
    public const float WheelSpacing = 160f;
    public const int WheelCount = 3;
    public const float WheelFruitY = 115f;
    public const float WheelFruitSize = 62f;
    public static readonly Vector2 WheelWindow = new(96, 132);
    public static readonly Vector2 WheelFrameSize = new(124, 156);
    public const float WheelItemSize = 44f;
    public const float WheelFontSize = 34f;
    /// <summary>The labels run 0 … WheelLabels − 1.</summary>
    public const int WheelLabels = 25;
    public const float WheelSlideSeconds = 0.4f;
    /// <summary>The brown of the numbers on the plates and the wheels.</summary>
    public static readonly Color Ink = Color.FromHex("#5a3b1c");
    public const float ShakeReach = 16f;
    public const float ShakeSeconds = 0.4f;

    // The submit button rises from below the screen.
    public static readonly Vector3 SubmitAt = new(0, -428, 0);
    public static readonly Vector3 SubmitHidden = new(0, -620, 0);
    public static readonly Vector2 SubmitSize = new(230, 76);
    public const float SubmitSeconds = 0.35f;
    public const float SubmitFontSize = 34f;
}
