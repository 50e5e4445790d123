using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.DudeduzIruv;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class DudeduzIruvLayout
{
    public const string SpriteAtlas = "games/DudeduzIruv/sprites";
    public const string Background = "attention";
    public static string Path(string picture) => $"{SpriteAtlas}/{picture}.svg";

    /// <summary>The play area takes drags everywhere below the prompt line; the tank fills it.</summary>
    public static readonly Vector3 PlayAreaCentre = new(0, -90, 0);
    public static readonly Vector2 PlayAreaSize = new(540, 780);

    /// <summary>The answer area: its lower left corner and size (the formation's bounds), and its frame's margin.</summary>
    public static readonly Vector3 AnswerAreaCorner = new(-240, -160, 0);
    public static readonly Vector2 AnswerAreaSize = new(480, 410);
    public const float AnswerFrameMargin = 14f;

    /// <summary>
    /// The ambient fish's water: the band under the answer area's frame (round the arrows), so that no drifting fish
    /// lies among the swarm, where a small faint one would muddle "the smallest fish".
    /// </summary>
    public static readonly Vector3 TankCentre = new(0, -327, 0);
    public static readonly Vector2 TankSize = new(540, 290);

    // A fish: swim, wiggle, turn and turn-over durations.
    public const float SwimSeconds = 1.1f;
    public const float WiggleRatio = 0.86f;
    public const float TurnSeconds = 0.4f;
    public const float FlipSeconds = 0.25f;
    public const float AmbientAlpha = 0.5f;

    // The arrows: a cross under the answer area; the hint flashes an arrow gold three times.
    public static readonly Vector3 ArrowsCentre = new(0, -330, 0);
    public const float ArrowSize = 100f;
    public static readonly (string Name, Vector3 At, float Turn)[] Arrows =
    [
        ("Up", new Vector3(0, 64, 0), 90f), ("Down", new Vector3(0, -64, 0), 270f),
        ("Left", new Vector3(-116, 0, 0), 180f), ("Right", new Vector3(116, 0, 0), 0f),
    ];
    public const float ArrowsFadeSeconds = 0.3f;
    public static readonly Color ArrowColor = new(0.62f, 0.86f, 1f);
    public static readonly Color HintColor = new(1f, 0.82f, 0.16f);
    public const float HintSeconds = 1.1f;
    public const int HintFlashes = 3;

    // Decoration that rises in as play begins: weed on either side, bubbles.
    public static readonly (string Picture, Vector3 At, Vector2 Size)[] Plants =
    [
        ("plant_left", new Vector3(-210, -372, 0), new Vector2(150, 240)),
        ("plant_right", new Vector3(212, -380, 0), new Vector2(140, 220)),
    ];
    public const float PlantsHiddenDrop = 260f;
    public const float PlantsSeconds = 0.9f;
    public static readonly Vector2 BubblesSize = new(90, 220);
    public static readonly Vector3 BubblesFrom = new(200, -300, 0), BubblesTo = new(200, 220, 0);
    public const float BubblesSeconds = 5f;
}
