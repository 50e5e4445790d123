using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.NumberNodes;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes and pictures of the scene.</summary>
public static class NumberNodesLayout
{
    public const string SpriteAtlas = "games/NumberNodes/sprites";
    public const string Background = "problem-solving";

    /// <summary>The board's centre, under the top bar; boards wider than <see cref="BoardWidth"/> are scaled down to it.</summary>
    public static readonly Vector3 BoardCentre = new(0, -30, 0);
    public const float BoardWidth = 520f;
    /// <summary>A grid cell; the cell picture sits inside it with room for the connectors between.</summary>
    public const float Cell = 110f;
    public static readonly Vector2 CellSize = new(90, 90);
    public static readonly Vector2 RoadSize = new(34, 110);
    public const float BackdropMargin = 44f;
    /// <summary>The backdrop's looks (the colours of board.svg).</summary>
    public static readonly Color FrameFace = Color.FromHex("#34477e").WithAlpha(0.9f), FrameRim = Color.FromHex("#6f86c4").WithAlpha(0.8f),
        FrameShadow = Color.FromHex("#1d2a52").WithAlpha(0.35f);
    public const float FrameRadius = 40f;
    /// <summary>The display fills the central 2 × 2 holes.</summary>
    public static readonly Vector2 DisplaySize = new(196, 196);
    public static readonly Vector2 DisplayLabelBox = new(180, 110);
    public const float DisplayFontSize = 84f;
    public const float CellFontSize = 44f;
    /// <summary>Where the display drops in from, above the screen, in the board's space.</summary>
    public static readonly Vector3 DisplayFrom = new(0, 900, 0);
    public const float DisplayDropSeconds = 0.5f;
    public const float CellFlightSeconds = 0.35f;

    public static readonly Color CellInk = new(0.16f, 0.2f, 0.36f, 1f);
    public static readonly Color DisplayInk = new(0.12f, 0.16f, 0.3f, 1f);

    public const int BackdropDepth = -60, RoadDepth = 4, CellDepth = 8, CellLabelDepth = 9, DisplayDepth = 20, DisplayLabelDepth = 21;
}
