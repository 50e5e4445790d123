using System.Numerics;

namespace Games.VelmarisFair;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class VelmarisFairLayout
{
    public const string SpriteAtlas = "games/VelmarisFair/sprites";
    public const string Background = "attention";
    public static string Picture(string name) => $"{SpriteAtlas}/{name}.svg";

    public const int Cabs = 8;
    public static readonly string[] KidNames = Enumerable.Range(1, 8).Select(i => $"kid_{i:D2}").ToArray();
    /// <summary>One balloon colour per cab, in cab order.</summary>
    public static readonly string[] BalloonColours = ["red", "orange", "yellow", "green", "teal", "blue", "purple", "pink"];
    public static string BalloonOf(int cab) => "balloon_" + BalloonColours[cab % BalloonColours.Length];

    // The wheel slides up from below the screen.
    public static readonly Vector3 WheelRest = new(0, -10, 0), WheelAway = new(0, -1000, 0);
    public const float WheelSlideSeconds = 0.7f;
    public static readonly Vector2 RimSize = new(440, 440), StandSize = new(360, 380);
    /// <summary>The stand's picture hangs from the hub down to the ground.</summary>
    public static readonly Vector3 StandAt = new(0, -170, 0);
    public const float HangerRadius = 186f;

    // A cab hangs from its hanger: its pictures run down from the hook.
    public static readonly Vector2 CabSize = new(100, 112);
    public static readonly Vector3 CabAt = new(0, -58, 0);
    public static readonly Vector2 KidSize = new(62, 62);
    public static readonly Vector3 KidSeated = new(0, -64, 0), KidRaised = new(0, -56, 0);
    public const float KidRiseSeconds = 0.2f;
    public const float WobbleDegrees = 5f, WobbleSeconds = 1.3f;

    // The balloon grows from the kid's hand; its picture runs up from the end of the string.
    public static readonly Vector3 BalloonHand = new(22, -46, 0);
    public static readonly Vector2 BalloonSize = new(64, 96);
    public static readonly Vector3 BalloonPictureAt = new(0, 48, 0), BalloonCentre = new(0, 64, 0);
    public const float BalloonHitRadius = 34f, BalloonStartScale = 0.15f;
    public const float BalloonFadeSeconds = 0.25f;
    public const float BalloonFlightSeconds = 1.8f, BalloonFlightHeight = 820f;
    public static readonly Vector2 BurstSize = new(124, 124);
    public const float BurstSeconds = 0.35f;

    // Drawing order.
    public const int StandDepth = 4, RimDepth = 3, CabDepth = 10, KidDepth = 11, FrontDepth = 12, BalloonDepth = 14, BurstDepth = 15, ArrowDepth = 30;

    // The direction arrows arc under the wheel; the swipe area covers the wheel.
    public static readonly Vector2 ArrowSize = new(400, 120);
    public static readonly Vector3 ArrowAt = new(0, -392, 0);
    public const float ArrowFadeSeconds = 0.3f;
    public static readonly Vector2 SwipeAreaSize = new(540, 760);
    public static readonly Vector3 SwipeAreaAt = new(0, -60, 0);
}
