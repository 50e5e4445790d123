using System.Numerics;

namespace Games.RadavOvazez;

/// <summary>Where things sit and how long they take: the play field's scene data (offsets from the screen's centre, y up).</summary>
public static class RadavOvazezLayout
{
    public const string Sprites = "games/RadavOvazez/sprites/";
    public const string Background = Sprites + "background.svg";
    public const string Strip = Sprites + "strip.svg";
    public const string EmptyBox = Sprites + "box-empty.svg";
    public const string RightBox = Sprites + "box-right.svg";
    public const string WrongBox = Sprites + "box-wrong.svg";
    public const string Tile = Sprites + "tile.svg";

    /// <summary>Strips on the lane, and tiles in the row.</summary>
    public const int Slots = 4, Tiles = 4;

    // The lane: a strip starts below the row's top, grows in, asks for its tile, and shrinks away under the prompt.
    public const float StripStartY = -286f, PopInY = -268f, NeedsAnswerY = -250f, PopOutY = 262f, StripEndY = 296f;
    public static readonly Vector2 StripSize = new(440, 92);
    public const float EquationX = -50f, BoxX = 160f, BoxSize = 78f;
    public const float EquationFontSize = 40f, BoxFontSize = 36f;

    // The row of tiles along the bottom.
    public static readonly Vector2 RowCentre = new(0, -392);
    public static readonly Vector2 RowSize = new(520, 124);
    public const float TileSize = 106f, TileSpacing = 18f, TileFontSize = 50f;
    public static readonly Vector2 LifeBarSize = new(64, 8);

    // Durations, in seconds of game time.
    public const float SpawnGap = 0.05f, TileFlight = 0.2f, PopInSeconds = 0.3f, PopOutSeconds = 0.22f, StripGrow = 0.25f, StripShrink = 0.2f, VerdictPop = 0.3f;
}
