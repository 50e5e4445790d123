using System.Numerics;

namespace Games.FaceAce;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class FaceAceLayout
{
    public const string SpriteAtlas = "games/FaceAce/sprites";
    public const string FaceAtlas = "games/FaceAce/faces";
    public const string Background = "memory";
    public const string FacePrefix = "face_";

    /// <summary>The face grid under the slots: tiles of 92 in cells of 102, at most five to a line.</summary>
    public static readonly Vector3 InputGridCentre = new(0, -150, 0);
    public const int TileSize = 92;
    public const int TilePadding = 10;
    public static readonly Vector2 TileFrameSize = new(104, 104);
    /// <summary>The tiles of the scene before a round asks for more.</summary>
    public const int StartTiles = 6;

    /// <summary>The answer slots under the prompt, up to six to a line.</summary>
    public static readonly Vector3 AnswerGridCentre = new(0, 212, 0);
    public const float SlotSize = 72f;
    public const float SlotCell = 82f;
    public static readonly Vector2 SlotFrameSize = new(80, 80);
    public static readonly Vector2 MarkSize = new(34, 34);
    public static readonly Vector3 MarkOffset = new(26, -26, 0);
    public const int StartSlots = 2;

    public static readonly Vector3 FallOffStart = new(0, 750, 0);
    public static readonly Vector3 DefaultFallOff = new(0, 750, 0);
    public const float FallSeconds = 0.45f;
    public const float FallTweenDelay = 0.05f;
    public const float AnswerGridFadeSeconds = 0.3f;
    public const float PopSeconds = 0.25f;
    public const float FlightSeconds = 0.3f;
    public const float MarkPopSeconds = 0.3f;
    public const float HopSeconds = 0.35f;
    public static readonly Vector3 HopScale = new(1.12f, 1.12f, 1f);

    public const int TileFrameDepth = 0, TileFaceDepth = 1, SlotFrameDepth = 2;
}
