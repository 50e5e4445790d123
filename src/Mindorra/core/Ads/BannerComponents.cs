/*
 * Ties the ad banner to the life of scene objects and makes room for it in their layouts. One
 * group of components tells AdsManager when to create, show, block or destroy the banner. The
 * correctors take the other direction: they read the banner's state from AdsManager and change a
 * layout element or a rectangle through UpdateSize. Each corrector records its starting values in
 * Awake, and the shared Start then resizes at once or subscribes to the banner's load event.
 */
using System.Collections;
using Mindorra.Advertisment.Servicies.AppLovin;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>Creates the banner when it is created and destroys it with itself.</summary>
public class BannerViewCreator : Behaviour
{
    public BannerPosition position = BannerPosition.TopCenter;
    public BannerSource source = BannerSource.Games;

    protected override void Awake() => AdsManager.Instance?.CreateBanner(source, position);

    protected override void OnDestroy() => AdsManager.Instance?.DestroyBanner(source);
}

/// <summary>
/// Shows the banner when it starts, if ads are allowed: the layouts make room for the banner only then,
/// so a banner shown with ads switched off would sit over the screen's controls.
/// </summary>
public class BannerShowDueStart : Behaviour
{
    protected override void Start()
    {
        // The pattern also fails when there is no manager, so nothing is shown in that case.
        if (AdsManager.Instance is { IsShouldShowAds: true } manager) manager.ShowBanner();
    }
}

/// <summary>Holds the banner hidden while the developer console is open.</summary>
public class BannerStateDueConsole : Behaviour
{
    /// <summary>
    /// Kept from Start so that OnDestroy removes the handlers from the same manager that they were
    /// added for, whatever Instance returns by then.
    /// </summary>
    AdsManager? manager;

    protected override void Start()
    {
        manager = AdsManager.Instance;
        if (manager == null) return;
        ConsoleTools.AppConsole.OnConsoleOpen += manager.BlockBanner;
        ConsoleTools.AppConsole.OnConsoleClose += manager.UnblockBanner;
    }

    protected override void OnDestroy()
    {
        if (manager == null) return;
        ConsoleTools.AppConsole.OnConsoleOpen -= manager.BlockBanner;
        ConsoleTools.AppConsole.OnConsoleClose -= manager.UnblockBanner;
    }
}

/// <summary>The shared part of the two correctors: resize now, or once the banner has loaded.</summary>
public abstract class BannerCorrectorBase : Behaviour
{
    /// <summary>
    /// Set only if Start had to wait for the banner; null means there is no handler to remove.
    /// </summary>
    AdsManager? subscribed;

    protected static bool BannerIsUp(AdsManager? m) => m != null && m.IsBannerLoaded && m.IsShouldShowAds;

    protected override void Start()
    {
        var manager = AdsManager.Instance;
        // A corrector that resizes here does not subscribe, so later banner loads do not reach it.
        // One that subscribes stays subscribed until it is destroyed and resizes again after each
        // load.
        if (BannerIsUp(manager)) UpdateSize();
        else if (manager != null)
        {
            subscribed = manager;
            manager.OnBannerLoaded += OnBannerLoaded;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnBannerLoaded -= OnBannerLoaded;
        subscribed = null;
    }

    void OnBannerLoaded()
    {
        // Checked again because ads may have been switched off between subscribing and the load.
        if (BannerIsUp(AdsManager.Instance)) StartRoutine(ResizeSoon());
    }

    IEnumerator ResizeSoon()
    {
        // The resize runs 0.1 seconds after the load event, not inside its handler.
        yield return new WaitForSeconds(0.1f);
        UpdateSize();
    }

    public abstract void UpdateSize();
}

/// <summary>Keeps a layout element at least 168 high, so the banner fits.</summary>
public class LayoutElementCorrectorForBanner : BannerCorrectorBase
{
    public const float MinimumHeight = 168;

    public LayoutElement? layoutElement;
    public float startMinHeight;
    public float startPreferredHeight;
    public float startFlexibleHeight;

    protected override void Awake()
    {
        layoutElement ??= GetComponent<LayoutElement>();
        if (layoutElement == null) return;
        startMinHeight = layoutElement.MinHeight;
        startPreferredHeight = layoutElement.PreferredHeight;
        startFlexibleHeight = layoutElement.FlexibleHeight;
    }

    public override void UpdateSize()
    {
        // Compares the rectangle's current height, not the element's minimum: at 120 the minimum
        // is raised to 168, while at 168 or 200 nothing is touched.
        if (layoutElement == null || Transform is not RectTransform rect || rect.Rect.Height >= MinimumHeight) return;
        layoutElement.MinHeight = MinimumHeight;
        layoutElement.PreferredHeight = -1;
    }

    /// <summary>
    /// Undoes UpdateSize with the values recorded in Awake, so it must not be called before Awake
    /// has run.
    /// </summary>
    public void ResetToStartValues()
    {
        if (layoutElement == null) return;
        layoutElement.MinHeight = startMinHeight;
        layoutElement.PreferredHeight = startPreferredHeight;
        layoutElement.FlexibleHeight = startFlexibleHeight;
    }
}

/// <summary>Moves one edge of a rectangle away from a banner taller than the critical height.</summary>
public class OffsetCorrectorForBanner : BannerCorrectorBase
{
    public RectTransform? rectTransform;
    public float criticalBannerHeight;
    public RectTransformExtensions.Offset offsetType = RectTransformExtensions.Offset.Bottom;
    public float offsetMultiplyValue = 1;
    public System.Numerics.Vector2 startOffsetMin;
    public System.Numerics.Vector2 startOffsetMax;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        if (rectTransform == null) return;
        startOffsetMin = rectTransform.OffsetMin;
        startOffsetMax = rectTransform.OffsetMax;
    }

    public override void UpdateSize() => UpdateSize(AdsManager.Instance?.BannerHeight ?? 0);

    /// <summary>
    /// Only the part of the banner above the critical height counts. With a height of 150, a
    /// critical height of 100 and a multiplier of 2, the edge is adjusted by (150 - 100) * 2 = 100.
    /// A banner of 100 or less returns early and leaves the rectangle as it is.
    /// </summary>
    public void UpdateSize(float bannerHeight)
    {
        var offset = bannerHeight - criticalBannerHeight;
        if (offset <= 0 || rectTransform == null) return;
        // Both offsets go back to their starting values first; otherwise a second call would add
        // its shift to the first one.
        rectTransform.OffsetMin = startOffsetMin;
        rectTransform.OffsetMax = startOffsetMax;
        offset *= offsetMultiplyValue;
        rectTransform.AdjustOffset(offsetType, offset);
        PlatformLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "OffsetCorrectorForBanner: bannerHeight: {0}, offset: {1}, startOffsetMax: {2}, startOffsetMin: {3}",
            bannerHeight, offset, startOffsetMax, startOffsetMin));
    }
}
