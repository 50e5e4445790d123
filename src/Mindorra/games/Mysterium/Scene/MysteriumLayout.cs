using System.Numerics;

namespace Games.Mysterium;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class MysteriumLayout
{
    public const string SpriteAtlas = Mysterium.SpriteAtlas;
    public const string Background = "memory";

    /// <summary>The slide card the shapes appear on.</summary>
    public static readonly Vector3 CardCentre = new(0, 10, 0);
    public static readonly Vector2 CardSize = new(500, 360);
    public static readonly Vector2 ShapeSize = new(136, 136);
    /// <summary>Where the shapes sit on the card: one in the middle, two or three spread evenly across it.</summary>
    public const float TwoApart = 180f, ThreeApart = 145f;
    /// <summary>A shape turns in from this angle (degrees) as it grows.</summary>
    public const float TurnInDegrees = -120f;

    public const float ButtonsRestY = -330f;
    public const float ButtonsSeconds = 0.3f;

    public const int CardDepth = -50, ShapeDepth = 0;

    /// <summary>The shapes, each with an outline of its own.</summary>
    public static readonly string[] Shapes =
    [
        "circle", "square", "triangle", "star", "heart", "hexagon", "cross", "moon", "diamond", "drop",
    ];

    /// <summary>The places of the shapes of a slide of <paramref name="count"/> shapes, left to right, on the card.</summary>
    public static Vector3[] Places(int count) => count switch
    {
        <= 1 => [Vector3.Zero],
        2 => [new(-TwoApart / 2f, 0, 0), new(TwoApart / 2f, 0, 0)],
        _ => [new(-ThreeApart, 0, 0), Vector3.Zero, new(ThreeApart, 0, 0)],
    };
}
