using System.Numerics;

namespace Games.ShapesAndShades;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ShapesAndShadesLayout
{
    public const string SpriteAtlas = "games/ShapesAndShades/sprites";
    /// <summary>The buttons' shape pictures, named by shape id.</summary>
    public const string ButtonShapes = SpriteAtlas + "/buttons";
    /// <summary>The big picture's shapes, named by the part of the shape id after its first "_", in lower case.</summary>
    public const string BigShapes = SpriteAtlas + "/big";
    public const string Background = "memory";

    /// <summary>The slot where the items show, and the big picture in it.</summary>
    public static readonly Vector3 SlotCentre = new(0, 118, 0);
    public static readonly Vector2 SlotSize = new(320, 320);
    public static readonly Vector2 WindowSize = new(276, 276);
    public static readonly Vector2 BigSize = new(220, 220);
    /// <summary>A judged item rises into the slot from below and leaves through its top.</summary>
    public const float ScrollReach = 290f, ScrollSeconds = 0.28f;
    public const float SlotLift = 24f;

    /// <summary>The round's progress dots, under the slot.</summary>
    public static readonly Vector3 PipsAt = new(0, -64, 0);
    public static readonly Vector2 PipSize = new(16, 16);
    public const int MostPips = 8;
    public static readonly Vector2 MarkSize = new(46, 46);
    public const float MarkPopSeconds = 0.25f;

    /// <summary>The button grid: four columns, colour buttons above shape buttons.</summary>
    public static readonly Vector3 GridRest = new(0, -262, 0);
    public static readonly Vector3 GridHidden = new(0, -760, 0);
    public const float GridSeconds = 0.4f;
    public const float ColumnPitch = 128f, RowPitch = 184f;
    public static readonly Vector2 ButtonSize = new(122, 172);
    public static readonly Vector3 ButtonShapeAt = new(0, 20, 0);
    public static readonly Vector2 ButtonShapeSize = new(88, 88);
    public static readonly Vector3 ButtonLabelAt = new(0, -54, 0);
    public static readonly Vector2 ButtonLabelSize = new(110, 36);
    public const float ButtonLabelFont = 22f;
    public const float ButtonFadeSeconds = 0.25f;

    /// <summary>Where button <paramref name="index"/> (0–3 colours, 4–7 shapes) sits in the grid.</summary>
    public static Vector3 ButtonAt(int index) =>
        new((index % 4 - 1.5f) * ColumnPitch, index < 4 ? RowPitch / 2 : -RowPitch / 2, 0);
}
