/*
 * Fixes where the scene's widgets stand, in constants and two small functions that FireLineScene
 * reads while it builds. The rows, the burn line and the field's height and centre are all worked
 * out from TopRowY, RowGap and Rows, so they shift together when one of these changes. The
 * answers, the equation and the operators have places of their own and do not follow.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.FireLine;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, colours and pictures of the scene.</summary>
public static class FireLineLayout
{
    public const string SpriteAtlas = "games/FireLine/sprites";
    public const string Background = "problem-solving";

    public const int Rows = 6, Columns = 5, AnswerSlots = 3;
    public const float TopRowY = 92f, RowGap = 84f, ColumnGap = 92f;
    public static readonly Vector2 TileSize = new(80, 80);
    public static readonly Vector2 MarkSize = new(30, 30);
    public static readonly Vector3 MarkOffset = new(26, 26, 0);

    /// <summary>The burn line lies under the lowest row's place.</summary>
    public const float BurnLineY = TopRowY - Rows * RowGap + RowGap / 2f + 4f;
    public static readonly Vector2 FieldSize = new(480, Rows * RowGap + 16);
    /// <summary>
    /// Half a gap below the middle of the rows: 92 - 210 - 42 = -160, so the 520 high field runs
    /// from 100 down to -420.
    /// </summary>
    public static readonly Vector3 FieldCentre = new(0, TopRowY - (Rows - 1) * RowGap / 2f - RowGap / 2f, 0);

    public static readonly Vector3 AnswersAt = new(0, 258, 0);
    public static readonly Vector2 AnswerSize = new(124, 84);
    public const float AnswerGap = 140f;
    public static readonly Vector3 AnswerLabelAt = new(0, 318, 0);

    public static readonly Vector3 EquationAt = new(-40, 170, 0);
    public static readonly Vector2 EquationSize = new(380, 72);
    public static readonly Vector3 ClearAt = new(200, 170, 0);
    public static readonly Vector2 ClearSize = new(72, 72);

    public const float OperatorsY = -420f;
    public static readonly Vector2 OperatorSize = new(104, 84);
    public const float OperatorGap = 120f;

    public static readonly Color TileColor = Color.White;
    public static readonly Color TileInk = Color.FromHex("#3A3F4B");
    public static readonly Color WarningColor = Color.FromHex("#FF9A62");
    public static readonly Color ExplosiveColor = Color.FromHex("#FFC247");
    public static readonly Color FreezingColor = Color.FromHex("#8FD3FF");
    public static readonly Color AnswerMatched = Color.FromHex("#7BE07B");

    /// <summary>
    /// Centres the columns on the row: column 0 lies at -184, column 2 at 0, column 4 at 184.
    /// </summary>
    public static Vector3 TileAt(int column) => new((column - (Columns - 1) / 2f) * ColumnGap, 0, 0);
    /// <summary>
    /// Row 0 is at 92 and row 5 at -328; the index Rows is valid too, as the end of the lowest
    /// row's scroll at -412.
    /// </summary>
    public static Vector3 RowAt(int row) => new(0, TopRowY - row * RowGap, 0);
}
