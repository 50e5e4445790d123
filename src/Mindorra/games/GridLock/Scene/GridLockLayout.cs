using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.GridLock;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class GridLockLayout
{
    public const string SpriteAtlas = "games/GridLock/sprites";
    public const string Background = "background";
    public const int Cell = 76;
    /// <summary>The board's top row; rows run down from it.</summary>
    public static readonly Vector3 BoardRest = new(0, 150, 0), BoardAway = new(-620, 150, 0);
    public const float BoardSlideSeconds = 0.5f;
    /// <summary>The frame around the six by six cells, with the exit gap on the right of row 2.</summary>
    public static readonly Vector2 FrameSize = new(520, 520);
    public static readonly Vector3 FrameCentre = new(0, -190, 0);
    public static readonly Vector3 ButtonsRest = new(0, -360, 0), ButtonsAway = new(0, -620, 0);
    public const float ButtonsSeconds = 0.3f;
    public static readonly Vector2 ButtonSize = new(150, 84);
    public static readonly Vector3 UndoAt = new(-90, 0, 0), ResetAt = new(90, 0, 0);
    public static readonly Vector3 MovesAt = new(-120, 262, 0), TargetAt = new(120, 262, 0);
    public static readonly Vector2 LabelBox = new(220, 50);
    public const float LabelSize = 30f;
    public static readonly Color MovesInk = Color.FromHex("#24436b"), TargetInk = Color.FromHex("#d8432f");
    public static readonly Color CellColour = Color.FromHex("#ffffff");
    /// <summary>Tints of the grey cars and trucks: far apart in hue and lightness, none of them red.</summary>
    public static readonly Color[] BlockColours =
    [
        Color.FromHex("#3b7dd8"), Color.FromHex("#f2b632"), Color.FromHex("#3aa57a"), Color.FromHex("#8e5cc9"),
        Color.FromHex("#f08a3c"), Color.FromHex("#49b8d6"), Color.FromHex("#a8c94a"), Color.FromHex("#c45ca4"),
        Color.FromHex("#6b7a8f"), Color.FromHex("#2f5f9e"), Color.FromHex("#d9a07a"), Color.FromHex("#5fc4a0"),
        Color.FromHex("#b39ddb"),
    ];
}
