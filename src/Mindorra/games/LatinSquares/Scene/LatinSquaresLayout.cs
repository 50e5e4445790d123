using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.LatinSquares;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class LatinSquaresLayout
{
    public const string SpriteAtlas = "games/LatinSquares/sprites";
    public const string Background = "background";
    public const string SquarePicture = "square", TilePicture = "tile", TrayPicture = "tray", BackPicture = "back";

    /// <summary>The board's centre; the squares grid is as wide as its holder.</summary>
    public static readonly Vector3 BoardAt = new(0, 42, 0);
    public const int SquaresGridWidth = 420;
    /// <summary>The margin of the board's panel around its squares.</summary>
    public const int PanelMargin = 14;
    public const int MinSquareSize = 56, MaxSquareSize = 118, SquarePadding = 6;
    /// <summary>The squares of the largest board the scene holds, and its tiles.</summary>
    public const int MaxSize = 7;
    /// <summary>Squares wait this far above their place and fall the same distance below it.</summary>
    public static readonly Vector3 FallOff = new(0, 1000, 0);
    public const float FallSeconds = 0.45f, FallStagger = 0.015f;
    public const float ShakeSeconds = 0.4f, ShakeDistance = 7f;

    public static readonly Vector3 TrayRest = new(0, -318, 0), TrayAway = new(0, -760, 0);
    public const float TraySeconds = 0.4f;
    public static readonly Vector2 TraySize = new(500, 200);
    public const int TileSize = 80, TileCell = 94;
    public const int MinAnswersPerRow = 3, MaxAnswersPerRow = 5;
    /// <summary>Where a tile copy grows to as it lands on a square.</summary>
    public const float LandScale = 1.15f;

    public static readonly Vector3 ButtonsRest = new(206, -446, 0), ButtonsAway = new(420, -446, 0);
    public const float ButtonsSeconds = 0.3f;
    public static readonly Vector2 ButtonSize = new(80, 60);

    public static readonly Color DefaultAnswerColor = Color.FromHex("#ffffff");
    public static readonly Color FocusedAnswerColor = Color.FromHex("#ffc94a");
    public static readonly Color DefaultNumberColor = Color.FromHex("#1f2d4d");
    public static readonly Color TileInk = Color.FromHex("#24436b");

    /// <summary>The nine region colours, far apart for every kind of colour vision, and each one's lighter highlight.</summary>
    public static readonly string[] ColorNames = ["coral", "ochre", "lemon", "mint", "teal", "aqua", "lavender", "violet", "orchid"];
    public static readonly Color[] ShapeColors =
    [
        Color.FromHex("#cc5252"), Color.FromHex("#cca352"), Color.FromHex("#e6d84f"),
        Color.FromHex("#b5f5ab"), Color.FromHex("#5cb899"), Color.FromHex("#5ccfe0"),
        Color.FromHex("#ba93f5"), Color.FromHex("#8449b8"), Color.FromHex("#b85ca5"),
    ];
    public static readonly Color[] HighlightColors = ShapeColors.Select(Lighter).ToArray();

    /// <summary>Most of the way to white: the region's colour lit up.</summary>
    public static Color Lighter(Color c) => new(c.R + (1 - c.R) * 0.6f, c.G + (1 - c.G) * 0.6f, c.B + (1 - c.B) * 0.6f, c.A);
}
