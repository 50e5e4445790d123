/*
 * Drives a banner through AdsMediation and keeps two independent flags, isShown for what the
 * screens want and isBlocked for a temporary veto. CreateBanner selects the source, and the show,
 * hide and block calls then work on that source's ad unit. Subscribe and Unsubscribe must be
 * paired, as they add and remove handlers on shared events.
 */
using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>The banner: visible exactly when it is shown and not blocked.</summary>
public class ApplovinBannerService : Behaviour
{
    public const string logPrefix = "Applovin Banner ";

    public PlatformStringConfig[] adUnits = [];
    public Action? OnBannerAdLoaded;
    public BannerSource source;
    public bool isBlocked;
    public bool isShown;

    /// <summary>
    /// Set by CreateBanner and cleared by DestroyBanner; the load events do not change it.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public string GetADUnit() => GetADUnit(source);

    /// <summary>
    /// A source without an entry gives empty text instead of an exception: with two ad units,
    /// Puzzle (2) is out of range.
    /// </summary>
    public string GetADUnit(BannerSource of) =>
        (int)of >= 0 && (int)of < adUnits.Length ? adUnits[(int)of].GetValue(DeviceInfo.Platform) : "";

    public float BannerHeight => AdsMediation.GetBannerLayout(GetADUnit()).Height;

    public void Subscribe(Action onLoaded)
    {
        // Assigned, not added, so there is one listener and a later Subscribe replaces it.
        OnBannerAdLoaded = onLoaded;
        AdsMediation.OnSdkInitializedEvent += OnSdkInitialized;
        AdsMediation.Banner.OnAdLoadedEvent += OnLoaded;
        AdsMediation.Banner.OnAdLoadFailedEvent += OnLoadFailed;
        AdsMediation.Banner.OnAdRevenuePaidEvent += OnRevenuePaid;
    }

    public void Unsubscribe()
    {
        AdsMediation.OnSdkInitializedEvent -= OnSdkInitialized;
        AdsMediation.Banner.OnAdLoadedEvent -= OnLoaded;
        AdsMediation.Banner.OnAdLoadFailedEvent -= OnLoadFailed;
        AdsMediation.Banner.OnAdRevenuePaidEvent -= OnRevenuePaid;
    }

    public void CreateBanner(BannerSource bannerSource, BannerPosition position)
    {
        IsLoaded = true;
        // Must be set before GetADUnit(), which reads it.
        source = bannerSource;
        Log("create");
        AdsMediation.CreateBanner(GetADUnit(), position);
    }

    public void ShowBanner()
    {
        isShown = true;
        Log("show");
        // While blocked, the wish is only remembered: block, show, unblock ends with the banner
        // visible.
        if (!isBlocked) AdsMediation.ShowBanner(GetADUnit());
    }

    public void HideBanner()
    {
        Log("hide");
        AdsMediation.HideBanner(GetADUnit());
        isShown = false;
    }

    public void BlockBanner()
    {
        Log("block");
        AdsMediation.HideBanner(GetADUnit());
        // Leaves isShown alone, so UnblockBanner can restore a banner that was showing.
        isBlocked = true;
    }

    public void UnblockBanner()
    {
        isBlocked = false;
        Log("unblock");
        if (isShown) AdsMediation.ShowBanner(GetADUnit());
    }

    public void DestroyBanner(BannerSource bannerSource)
    {
        Log("destroy");
        AdsMediation.DestroyBanner(GetADUnit(bannerSource));
        IsLoaded = false;
    }

    void OnSdkInitialized() => Log("SDK initialised");

    void OnLoaded(string unit, AdInfo info)
    {
        Log("loaded");
        OnBannerAdLoaded?.Invoke();
    }

    void OnLoadFailed(string unit, ErrorInfo error) => Log("load failed " + error.Code);

    void OnRevenuePaid(string unit, AdInfo info) => AdRevenueReports.Send(info);

    void Log(string what) => PlatformLog.Info(logPrefix + what + " " + source + " " + GetADUnit());
}
