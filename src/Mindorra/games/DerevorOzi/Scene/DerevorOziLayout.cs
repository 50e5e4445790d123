using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.DerevorOzi;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class DerevorOziLayout
{
    public const string SpriteAtlas = "games/DerevorOzi/sprites";
    public const string Background = "background";

    /// <summary>The lanes of the three columns; a box's local y in the play field is its column's stack height.</summary>
    public static readonly float[] ColumnX = [-178f, 0f, 178f];
    /// <summary>Box pictures as authored: 172 to 52 wide, narrowing by 24, all 56 high.</summary>
    public static Vector2 BoxSize(int box) => new(172 - 24 * box, 56);
    public const int BoxDepth = 20;

    /// <summary>The pad under each column: its top face is the floor.</summary>
    public static readonly Vector2 PadSize = new(172, 42);
    public const float PadBottom = ColumnGeometry.KFloorHeight - 20f;
    public static readonly Vector2 PoleSize = new(22, 372);
    public const float PoleBottom = ColumnGeometry.KFloorHeight - 8f;
    /// <summary>The goal's flag at the top of the third pole, its pin on the pole's tip.</summary>
    public static readonly Vector2 FlagSize = new(72, 56), FlagPivot = new(14f / 72f, 46f / 56f);
    /// <summary>How much larger a box is drawn while it is held.</summary>
    public const float LiftScale = 1.06f;
    /// <summary>The area over a column that takes a dropped box.</summary>
    public static readonly Vector3 DropAreaSize = new(176, 620, 0);
    public const float DropAreaCentreY = 0f;

    /// <summary>The question area under the top bar: the box count and the moves against the target.</summary>
    public static readonly Vector3 QuestionRest = new(0, 300, 0);
    public static readonly Vector3 QuestionAway = new(0, 620, 0);
    public static readonly Vector2 QuestionSize = new(470, 110);
    public const float QuestionSlideSeconds = 0.5f;
    public static readonly Vector3 BoxesLabelAt = new(-112, 4, 0), MovesLabelAt = new(104, 4, 0);
    public static readonly Vector2 LabelBox = new(200, 56);
    public const float LabelSize = 32f;
    public static readonly Color BoxesInk = Color.FromHex("#1f4f7a");
    public static readonly Color MovesInk = Color.FromHex("#e4572e");

    public const float FallSeconds = 0.5f, FallOffSeconds = 0.45f, SlideSeconds = 0.45f;
    public static readonly Vector3 FallOn = new(0, 760, 0), SlideOff = new(620, 0, 0);
    public const float PlayFieldFade = 0.25f;
}
