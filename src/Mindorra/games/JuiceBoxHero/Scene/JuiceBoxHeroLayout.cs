using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.JuiceBoxHero;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class JuiceBoxHeroLayout
{
    public const string SpriteAtlas = "games/JuiceBoxHero/sprites";
    public const string Background = "critical-thinking";

    /// <summary>The customer behind the counter; they step up into place as they fade in.</summary>
    public static readonly Vector3 FacePosition = new(-128, -30, 0);
    public static readonly Vector3 FaceRiseFrom = new(-128, -72, 0);
    public static readonly Vector2 FaceSize = new(220, 220);

    /// <summary>The speech bubble above and right of the customer, its tail toward them; it pops up as it fades in.</summary>
    public static readonly Vector3 BubblePosition = new(52, 168, 0);
    public static readonly Vector2 BubbleSize = new(400, 256);
    public static readonly Vector3 BubblePopFrom = new(0.82f, 0.82f, 1f);
    public static readonly Vector3 FruitPosition = new(-88, 12, 0);
    public static readonly Vector2 FruitSize = new(150, 150);
    public static readonly Vector3 WordPosition = new(86, 12, 0);
    public static readonly Vector2 WordSize = new(196, 90);
    public const float WordFontSize = 44f;
    public static readonly Color WordOutline = Color.FromHex("#2F3A56");

    public const float FadeSeconds = 0.35f;

    /// <summary>The counter across the bottom, the six boxes on it in two rows of three.</summary>
    public static readonly Vector3 CounterPosition = new(0, -318, 0);
    public static readonly Vector2 CounterSize = new(540, 360);
    public static readonly Vector2 BoxSize = new(124, 156);
    public const float BoxGapX = 168f;
    public static readonly float[] BoxRowsY = [-212f, -382f];
    public const int BoxesPerRow = 3;
    public const float SquashSeconds = 0.22f;
    public static readonly Vector3 SquashScale = new(1.1f, 0.88f, 1f);

    /// <summary>The picture of the box holding colour <paramref name="colorName"/>.</summary>
    public static string BoxPicture(string colorName) => "box_" + colorName;

    public const int BackdropDepth = -99, FaceDepth = -60, BubbleDepth = -50, FruitDepth = -49, WordDepth = -48, CounterDepth = -40, BoxDepth = -30;
}
