using Mindorra.Platform.Kit;

namespace Mindorra.GameSetup;

/// <summary>How a puzzle game's controls leave the screen: the button bar at once, the tray after half of the bar's slide.</summary>
public static class SlideOut
{
    public const float DefaultBarSeconds = 0.3f;

    public static void BarThenTray(TweenPosition? bar, TweenPosition? tray)
    {
        if (bar != null)
        {
            bar.Delay = 0;
            bar.PlayReverse();
        }
        if (tray != null)
        {
            tray.Delay = (bar?.Duration ?? DefaultBarSeconds) * 0.5f;
            tray.PlayReverse();
        }
    }
}
