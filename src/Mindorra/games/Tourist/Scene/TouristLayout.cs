using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.Tourist;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class TouristLayout
{
    public const string SpriteAtlas = "games/Tourist/sprites";
    /// <summary>Board cells of the scene: enough for 16 pieces (an 8 × 8 board).</summary>
    public const int MaxCells = 64;
    /// <summary>One board square and one piece square, before the board's scale.</summary>
    public const float Step = 52f, SquareSize = 50f;
    public static readonly Vector3 BoardRest = new(0, 92, 0);
    /// <summary>The room the board may take, and how far it may grow to fill it.</summary>
    public const float BoardSpanWidth = 470f, BoardSpanHeight = 384f, MaxBoardScale = 1.5f;
    /// <summary>Cells slide in from this far above their places and fall as far below them.</summary>
    public static readonly Vector3 CellFallOff = new(0, 900, 0), PieceFallOff = new(0, 1300, 0);
    public const float CellSlideSeconds = 0.32f, FallSeconds = 0.3f, CellFallDelay = 0.018f;

    public static readonly Vector3 TrayRest = new(0, -272, 0), TrayAway = new(0, -780, 0);
    public const float TraySlideSeconds = 0.4f;
    /// <summary>The tray picture (its width is the tray's visible width) and the scrolling window inside it.</summary>
    public static readonly Vector2 TraySize = new(524, 310), WindowSize = new(500, 222);
    public static readonly Vector3 WindowCentre = new(0, 30, 0);
    public const float PiecePadding = 20f;
    /// <summary>One step of the tray (a typical piece with its padding) and of the thumbnail strip.</summary>
    public const float PieceStep = 176f, ThumbnailStep = 36f, ThumbnailSquare = 8f;
    public static readonly Vector3 StripLeft = new(-228, -118, 0);
    public const float StripWidth = 456f, TrackHeight = 50f;

    public static readonly Color CellColour = Color.FromHex("#e9eef6");
    /// <summary>Ten piece tints, far apart in hue and lightness.</summary>
    public static readonly Color[] PieceColours =
    [
        Color.FromHex("#3b7dd8"), Color.FromHex("#f2b632"), Color.FromHex("#3aa57a"), Color.FromHex("#8e5cc9"),
        Color.FromHex("#f07a3c"), Color.FromHex("#49b8d6"), Color.FromHex("#a8c94a"), Color.FromHex("#d65c9a"),
        Color.FromHex("#e0534a"), Color.FromHex("#2f5f9e"),
    ];
}
