using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>A score line of the game-launch card: a heading and a text on a banner with two rings.</summary>
public class GameLaunchScoreLine : Behaviour
{
    public Text? heading;
    public Text? text;
    public Image? banner, middleRing, lowerRing;

    public Color BannerColor { get => banner?.Color ?? Color.Clear; set { if (banner != null) banner.Color = value; } }
    public Color MiddleRingColor { get => middleRing?.Color ?? Color.Clear; set { if (middleRing != null) middleRing.Color = value; } }
    public Color LowerRingColor { get => lowerRing?.Color ?? Color.Clear; set { if (lowerRing != null) lowerRing.Color = value; } }
    public Text? Heading => heading;
    public Text? Text => text;
}
