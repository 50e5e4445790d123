using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;

namespace Mindorra.UI.Utilities;

/// <summary>
/// The base of the components that adapt a layout to the screen's shape: once a frame, when the screen's size
/// differs from the one last seen, it is kept and <see cref="UpdateScale"/> runs. A minimized window (a size
/// of 0) is skipped, so nothing divides by it.
/// </summary>
public abstract class ScreenShapeWatcher : Behaviour
{
    /// <summary>Screens whose height is more than this many times their width count as tall.</summary>
    public const float TallRatio = 1.9f;

    public int lastWidth;
    public int lastHeight;

    protected static int ScreenWidth => DeviceInfo.ScreenWidth;
    protected static int ScreenHeight => DeviceInfo.ScreenHeight;

    /// <summary>Height over width of the screen, 0 while the window is minimized.</summary>
    protected static float Ratio => HasSize ? (float)ScreenHeight / ScreenWidth : 0f;

    protected static bool IsTall => Ratio > TallRatio;

    // The platform reports a minimized window as 1 × 1 pixel.
    protected static bool HasSize => ScreenWidth > 1 && ScreenHeight > 1;

    protected override void Update()
    {
        if (!HasSize || (ScreenWidth == lastWidth && ScreenHeight == lastHeight)) return;
        lastWidth = ScreenWidth;
        lastHeight = ScreenHeight;
        UpdateScale();
    }

    public abstract void UpdateScale();

    /// <summary>The share of a tall screen's height beyond the tall ratio, split between its two ends.</summary>
    protected static float ExcessHalf(float height, float ratio = TallRatio) => (Ratio - ratio) / Ratio * height * 0.5f;
}
