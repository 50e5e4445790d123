using System.Numerics;

namespace Games.ArbitraryScales;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ArbitraryScalesLayout
{
    public const string SpriteAtlas = "games/ArbitraryScales/sprites";
    public const string Background = "background";

    /// <summary>The seven shapes, each its own outline and colour; the answer row's objects in this order.</summary>
    public static readonly string[] Shapes = ["circle", "square", "triangle", "diamond", "pentagon", "hexagon", "star"];

    // The scale grid: one column of up to three scales, or two columns of three at a smaller size.
    public const int ScaleObjects = 6;
    public const int MaxPerColumn = 3;
    public static readonly Vector3 ScalesCentre = new(0, 4, 0);
    public const float ScaleSpacing = 190f, ColumnWidth = 270f, TwoColumnScale = 0.6f;
    public const float MaxScaleRotation = 18f;
    /// <summary>Basket weights are this many times the design size (100 − 20 × the most weights in a basket).</summary>
    public const float BasketWeightScale = 1.1f;
    public const float ScaleTweenDelay = 0.22f;

    // One scale, around its cell's centre.
    public static readonly Vector2 ScaleHitSize = new(400, 190);
    public static readonly Vector3 PivotAt = new(0, 48, 0);
    public static readonly Vector2 BeamSize = new(340, 34);
    public static readonly Vector2 KnobSize = new(38, 38);
    public static readonly Vector3 StandAt = new(0, -24, 0);
    public static readonly Vector2 StandSize = new(130, 146);
    public static readonly Vector3 BraceAt = new(0, -84, 0);
    public static readonly Vector2 BraceSize = new(372, 40);
    public const float BasketX = 150f;
    public static readonly Vector2 BasketSize = new(136, 122);
    /// <summary>Where weights stand in a basket holding 1, 2, 3 and 4 of them (the pan's floor is at y −100).</summary>
    public static readonly Vector2[][] BasketPoints =
    [
        [new(0, -100)],
        [new(-34, -100), new(34, -100)],
        [new(-30, -100), new(30, -100), new(0, -54)],
        [new(-30, -100), new(30, -100), new(-30, -54), new(30, -54)],
    ];
    public static readonly Vector3 FallOff = new(0, -1300, 0);
    public const float PopSeconds = 0.45f, FallSeconds = 0.55f, TiltSeconds = 0.9f, BraceSeconds = 0.3f;

    // The answer row slides up from below the screen.
    public static readonly Vector3 AnswerRowRest = new(0, -372, 0);
    public static readonly Vector3 AnswerRowHidden = new(0, -720, 0);
    public static readonly Vector2 TraySize = new(504, 150);
    public const float AnswerSize = 104f, AnswerPitch = 118f, AnswerSeconds = 0.45f;
}
