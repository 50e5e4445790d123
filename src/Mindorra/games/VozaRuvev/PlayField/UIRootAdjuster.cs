using Mindorra.Platform.Device;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.vozaRuvev;

/// <summary>Sets the kit root's manual size on a screen wider than 0.56 of its height (tablets, and the app's own 540 × 960).</summary>
public sealed class UIRootAdjuster : Behaviour
{
    public const float TallScreensRatio = 0.56f;
    public KitRoot? root;
    public bool updateHeight;
    public int newHeight;
    public bool updateWidth;
    public int newWidth;

    protected override void Awake()
    {
        root ??= GetComponent<KitRoot>();
        if (!IsTablet() || root == null) return;
        if (updateHeight) root.ManualHeight = newHeight;
        if (updateWidth) root.ManualWidth = newWidth;
    }

    public static bool IsTablet() => IsTablet(DeviceInfo.ScreenWidth, DeviceInfo.ScreenHeight);

    public static bool IsTablet(int width, int height) => height > 0 && (float)width / height > TallScreensRatio;
}
