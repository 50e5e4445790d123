using System.Numerics;

namespace Games.SkiSpree;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class SkiSpreeLayout
{
    public const string SpriteAtlas = "games/SkiSpree/sprites";
    public const string Background = "visual";
    public const string Snow = "snow";

    /// <summary>The snow tile: one screen, seamless top to bottom.</summary>
    public static readonly Vector2 SnowSize = new(540, 960);

    // The track: it scrolls up one screen in TrackSeconds at the start.
    public const float TrackScreen = 960f, TrackSeconds = 6f;
    /// <summary>The stopping glide at the finish: how far and how long.</summary>
    public static readonly Vector3 TrackStopOffset = new(0, 100, 0);
    public const float TrackStopSeconds = 1.6f;

    // The skier.
    public const float SkierY = 110f;
    public static readonly Vector2 SkierSize = new(104, 120);
    public static readonly Vector3 SkierHitCentre = new(0, -34, 0);
    public static readonly Vector3 SkierHitSize = new(44, 34, 0);
    public const float SkierReach = 175f;
    public const float AvoidSeconds = 0.45f;
    public const float JumpHeight = 34f, JumpSeconds = 0.5f;
    public static readonly Vector3 FinishGlide = new(0, -210, 0);
    public const float FinishGlideSeconds = 1.4f;
    public const int FinishFrameRate = 6;
    public const float RotationSpeed = 0.05f, DragTimeout = 0.2f;
    public static readonly string[] LeanFrames = ["skier_lean_0", "skier_lean_1", "skier_lean_2", "skier_lean_3", "skier_lean_4"];
    public const int UprightFrame = 2;
    public const string JumpFrame = "skier_jump", CrashFrame = "skier_crash";
    public static readonly string[] FinishFrames = ["skier_finish_0", "skier_finish_1", "skier_finish_2", "skier_finish_3", "skier_finish_2", "skier_finish_4"];

    // A row of the course (local to the gate object).
    public const float SideX = 150f;
    public static readonly Vector2 GateSize = new(150, 150);
    public static readonly Vector3 GateHitCentre = new(0, -28, 0);
    public static readonly Vector3 GateHitSize = new(124, 60, 0);
    public static readonly Vector3 ShapeOnBanner = new(0, 30, 0);
    public static readonly Vector2 MogulSize = new(150, 96);
    public const float MogulY = -20f;
    public static readonly Vector3 MogulHitCentre = new(0, -14, 0);
    public static readonly Vector3 MogulHitSize = new(124, 56, 0);
    public static readonly (string Picture, Vector2 Size)[] Hazards =
    [
        ("hazard_tree", new Vector2(112, 150)),
        ("hazard_rock", new Vector2(124, 90)),
        ("hazard_snowman", new Vector2(96, 136)),
    ];
    public static readonly Vector3 HazardHitSize = new(90, 50, 0);
    /// <summary>Where a hazard stands: its foot (and its hit area's foot) this far below the row's centre.</summary>
    public const float HazardFootY = -60f;
    /// <summary>The row's own hit area: a line below the row's pieces, met after them.</summary>
    public static readonly Vector3 RowLineCentre = new(0, -96, 0);
    public static readonly Vector3 RowLineSize = new(620, 8, 0);
    /// <summary>The first gate's place on the track, below the screen.</summary>
    public static readonly Vector3 FirstGate = new(0, -640, 0);
    public static readonly Vector3 GateTriggerCentre = new(0, -560, 0);
    public static readonly Vector3 GateTriggerSize = new(640, 20, 0);
    public const int LargeShape = 66, SmallShape = 40;

    // The finish gate (on the track).
    public static readonly Vector2 FinishSize = new(470, 210);
    public static readonly Vector3 FinishPlace = new(0, -640, 0);

    // The answer strip.
    public const float StripY = 240f;
    public static readonly Vector2 StripSize = new(470, 116);
    public static readonly Vector3 StripHidden = new(0, 640, 0);
    public const float StripInSeconds = 0.6f, AnswersFadeSeconds = 0.35f;
    public const float AnswerPitch = 104f;

    // Play.
    public const float DiffMoveDuration = 8f;
    public const float FanfareDuration = 12f;
}
