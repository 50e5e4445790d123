using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.ZuzivadeVorezud;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ZuzivadeVorezudLayout
{
    public const string SpriteAtlas = "games/ZuzivadeVorezud/sprites";
    public const string Background = "language";

    // The landscape: sky, three layers that rise from behind the hill at the start and sink at the end, the field.
    public static readonly (string Sprite, Vector2 Size, Vector3 Place, float Rise, float Seconds, int Depth)[] Layers =
    [
        ("layer_far", new(600, 300), new(0, 120, 0), 220f, 1.3f, -90),
        ("layer_mid", new(600, 220), new(0, 60, 0), 170f, 1.1f, -80),
        ("layer_near", new(600, 130), new(0, 18, 0), 110f, 0.9f, -70),
    ];
    public static readonly Vector2 GroundSize = new(560, 480);
    public static readonly Vector3 GroundCentre = new(0, -250, 0);
    /// <summary>The ground's jolt when the dragon lands or a wrong arrow lands: a few fading shakes down and up.</summary>
    public static readonly Vector3 ShakeOffset = new(0, -9, 0);
    public const float ShakeSeconds = 0.45f;
    /// <summary>The landing's thud comes as the flight ends.</summary>
    public const float LandingShakeDelay = 0.6f;

    // The dragon: it sits on the hill; its wings spread from its shoulders, the fireball glows in its jaws.
    public static readonly Vector3 DragonRest = new(0, 100, 0);
    public static readonly Vector3 DragonSky = new(300, 640, 0);
    public const float FlightSeconds = 0.6f;
    public static readonly Vector2 TorsoSize = new(250, 250);
    public static readonly Vector2 WingSize = new(210, 200);
    public static readonly Vector3 LeftWing = new(-138, 58, 0), RightWing = new(138, 58, 0);
    public static readonly Vector3 WingWord = new(-12, -14, 0);
    /// <summary>The wings beat in flight: squashed to this share of their height and back.</summary>
    public const float WingBeatSquash = 0.7f, WingBeatSeconds = 0.16f;
    public static readonly Vector3 BodyWord = new(0, -34, 0);
    public static readonly Vector2 WordSize = new(150, 44), WingWordSize = new(132, 40);
    public const float WordFontSize = 30f;
    public static readonly Color WordOutline = Color.FromHex("#3b1d4f");
    public static readonly Vector3 Mouth = new(0, 64, 0);
    public const float FireballMinSize = 30f, FireballMaxSize = 84f, FlareSeconds = 0.3f;
    public static readonly Vector2 HeadFlameSize = new(96, 64);
    public static readonly Vector2 FireStreamSize = new(330, 520);
    public static readonly Vector3 FireStream = new(0, -196, 0);
    public const float FireFadeSeconds = 0.25f;
    public static readonly Vector3 HurtOffset = new(10, 8, 0);
    public const float HurtSeconds = 0.35f;
    public const float FallDistance = 340f, FallSeconds = 0.85f, FallTurnSeconds = 0.95f, FallTurnDegrees = -24f;

    // The knights: a row across the field, each with a banner above; they walk up from below the screen.
    public const float KnightY = -350f, KnightStartY = -660f;
    public static readonly Vector2 KnightSize = new(104, 136);
    public static readonly Vector3 BannerPlace = new(0, 104, 0);
    public const float BannerHeight = 62f, BannerFontSize = 26f;
    public static readonly Color BannerInk = Color.FromHex("#4a2a12");
    public static readonly Vector3 BannerWordPlace = new(0, -4, 0);
    public const float WalkSeconds = 0.55f, WalkDelayStep = 0.07f, BannerFadeSeconds = 0.2f;
    public static readonly Vector2 KnightHitSize = new(112, 220);
    public static readonly Vector3 KnightHitCentre = new(0, 40, 0);
    public const int SceneKnights = 5;

    // The arrow: from the knight's bow to the word, shrinking a little into the distance.
    public static readonly Vector3 Bow = new(0, 30, 0);
    public static readonly Vector2 ArrowSize = new(20, 76);
    public const float ArrowSeconds = 0.32f, ArrowEndScale = 0.75f;

    /// <summary>The spots of <paramref name="count"/> knights across the field and the banner width that fits between them.</summary>
    public static (float[] X, float BannerWidth) KnightRow(int count)
    {
        if (count <= 0) return ([], 0f);
        var spacing = MathF.Min(172f, 528f / count);
        var x = Enumerable.Range(0, count).Select(i => (i - (count - 1) / 2f) * spacing).ToArray();
        return (x, MathF.Min(156f, spacing - 6f));
    }
}
