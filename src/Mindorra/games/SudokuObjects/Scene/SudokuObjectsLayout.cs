using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.SudokuObjects;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class SudokuObjectsLayout
{
    public const string SpriteAtlas = "games/SudokuObjects/sprites";

    public static readonly Vector3 BoardAt = new(0, 50, 0);
    public static readonly Vector2 BoardPanelSize = new(520, 520);
    public const int LargeSquareSize = 128, MediumSquareSize = 112, SmallSquareSize = 104, SquarePadding = 8;
    public static readonly Vector3 FallOff = new(0, 1000, 0);
    public const float FallSeconds = 0.45f, FallStagger = 0.015f;

    public static readonly Vector3 TrayRest = new(0, -330, 0), TrayAway = new(0, -760, 0);
    public const float TraySeconds = 0.4f;
    public static readonly Vector2 TraySize = new(520, 150);
    public const int TileSize = 92, TileCell = 104;

    public static readonly Vector3 BackAt = new(206, -446, 0);
    public static readonly Vector2 BackSize = new(80, 60);

    public static readonly Color DefaultAnswerColor = Color.FromHex("#ffffff");
    public static readonly Color FocusedAnswerColor = Color.FromHex("#ffc94a");
    public static readonly Color WarningColor = Color.FromHex("#ff5a4e");
    public static readonly Color HighlightColor = Color.FromHex("#fff3b0");
    /// <summary>The board's soft region colours (the fruit game judges no region, the colours only give the board its look).</summary>
    public static readonly Color[] RegionColors =
    [
        Color.FromHex("#ffe1d6"), Color.FromHex("#fff0c2"), Color.FromHex("#e3f7d4"), Color.FromHex("#d6f1f7"), Color.FromHex("#e9defc"),
        Color.FromHex("#fbdcef"), Color.FromHex("#f3ead6"), Color.FromHex("#dcefe6"), Color.FromHex("#e0e6f5"),
    ];
}
