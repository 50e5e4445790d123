using System.Numerics;

namespace Games.NPuzzle;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, depths and times of the scene.</summary>
public static class NPuzzleLayout
{
    public const string SpriteAtlas = "games/NPuzzle/sprites";
    public const string Background = "problem-solving";

    public static readonly Vector3 BoardAt = new(0, 10, 0);
    public static readonly Vector2 BoardPanelSize = new(530, 530);
    /// <summary>Up to 4 × 4 the squares are large; 5 × 5 and 6 × 6 (85-pixel cells) still fit the 540-pixel screen.</summary>
    public const float LargeCell = 100f, LargeFruit = 100f, LargeSquare = 90f;
    public const float SmallCell = 85f, SmallFruit = 90f, SmallSquare = 80f;
    /// <summary>Squares made when the scene is built: enough for the largest board.</summary>
    public const int SquaresBuilt = 36;

    public static readonly Vector3 RestartAt = new(-110, -340, 0), CheckAt = new(110, -340, 0);
    public static readonly Vector2 ButtonSize = new(170, 96);

    public const float PulseSeconds = 0.35f, CelebrateHopSeconds = 0.35f, BoardMoveSeconds = 0.5f;
    public const float CelebrateHop = 24f;

    public const int PanelDepth = 1, SquareDepth = 2, FruitDepth = 3, ButtonDepth = 5;
}
