using System.Numerics;

namespace Games.ZiravaVido;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class ZiravaVidoLayout
{
    public const string SpriteAtlas = "games/ZiravaVido/sprites";
    public const string Background = "critical-thinking";
    public static string Path(string picture) => $"{SpriteAtlas}/{picture}.svg";

    /// <summary>The lane: the horse's hooves and the fences' feet stand on this line.</summary>
    public const float LaneY = -200f;

    // The track: one screen of ground that scrolls left its width in one second as authored, so that the time
    // from fence to fence is the level's timeBetweenHurdles.
    public const float TrackWidth = 540f;
    public static readonly Vector2 GroundSize = new(540, 340);
    public const float GroundY = -310f;
    public const float TrackSeconds = 1f;
    public static readonly Vector3 TrackStopOffset = new(-150, 0, 0);
    public const float TrackStopSeconds = 1.6f;

    /// <summary>The layers behind the track: picture, size, height, seconds to scroll one width as authored, and their stop glide.</summary>
    public static readonly (string Picture, Vector2 Size, float Y, float Seconds, int Depth)[] Layers =
    [
        ("clouds", new Vector2(540, 220), 210f, 9f, -94),
        ("hills", new Vector2(540, 300), -20f, 4f, -93),
        ("hedge", new Vector2(540, 120), -120f, 1.8f, -92),
    ];

    // The horse (its object stands at its hooves).
    public const float HorseX = -110f;
    public static readonly Vector2 HorseSize = new(200, 160);
    public static readonly Vector3 HorseHitCentre = new(52, 24, 0);
    public static readonly Vector3 HorseHitSize = new(40, 40, 0);
    public const float JumpHeight = 150f, JumpSeconds = 0.14f, LandSeconds = 0.14f;
    public const float AvoidDrop = 105f, AvoidSeconds = 0.14f, AvoidHoldTime = 0.08f;
    public static readonly Vector3 AvoidTilt = new(0, 0, -7);
    public static readonly Vector3 AvoidSqueeze = new(0.9f, 1.05f, 1f);
    public const int AvoidDepthOffset = 20;
    public const float WalkFramesPerSecond = 14f;
    public const int WalkFrames = 6;
    public const string WalkPrefix = "horse_run_", WalkFormat = "0";
    public const string IdleFrame = "horse_idle", JumpFrame = "horse_jump", LandFrame = "horse_land", CrashFrame = "horse_crash", FinishFrame = "horse_finish";

    // A fence (its object stands at its feet on the lane).
    public static readonly Vector2 FenceSize = new(210, 140);
    public static readonly Vector3 FenceHitCentre = new(0, 24, 0);
    public static readonly Vector3 FenceHitSize = new(30, 48, 0);
    public const int ShapeSlots = 4;
    public const float ShapeSize = 40f, ShapePitch = 45f, ShapesY = 106f;
    public const string FencePicture = "fence", FenceDropFormat = "fence_drop_{0}";
    public const int FenceDropFrames = 4;
    public const float FenceDropDelay = 0.05f, FenceDropFramerate = 14f, FenceFadeSeconds = 0.6f, ShapesFadeSeconds = 0.25f;

    /// <summary>The view's edge: a fence meeting it has come into view.</summary>
    public static readonly Vector3 EdgeCentre = new(330, LaneY + 30, 0);
    public static readonly Vector3 EdgeSize = new(20, 160, 0);

    // The finish line (on the track).
    public static readonly Vector2 FinishSize = new(120, 320);
    /// <summary>The finish picture's foot stands at the near edge of the lane, its chequered strip across it.</summary>
    public const float FinishBelowLane = 42f;
    public static readonly Vector3 FinishHitCentre = new(0, 52, 0);
    public static readonly Vector3 FinishHitSize = new(16, 60, 0);

    // The buttons.
    public static readonly Vector2 ButtonSize = new(220, 124);
    public const float ButtonX = 126f, ButtonY = -392f;
    /// <summary>The label stands right of the button's picture, clear of it.</summary>
    public const float ButtonLabelX = 38f, ButtonLabelWidth = 132f, ButtonFontSize = 26f;
    public const float ButtonDimAlpha = 0.45f, ButtonFadeSeconds = 0.18f;
    public static readonly Vector2 GlowSize = new(520, 170);
    public const float GlowSeconds = 0.25f;

    // The bunting strung across the top of the field.
    public static readonly Vector2 BuntingSize = new(560, 80);
    public const float BuntingY = 236f, BuntingHiddenY = 560f, BuntingSeconds = 0.8f;
}
