using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>Loads, retries and shows interstitials.</summary>
public class ApplovinInterstitialService : Behaviour
{
    public PlatformStringConfig adUnitConfig = new();
    public static int loadInterstitialFailedTimes;
    public int loadInterstitialRetryMaxCount = 3;
    public int loadInterstitialRetryTimer = 10;

    public bool IsLoaded { get; private set; }

    public string GetADUnit() => adUnitConfig.GetValue(DeviceInfo.Platform);

    public void Subscribe()
    {
        AdsMediation.OnSdkInitializedEvent += OnSdkInitialized;
        var e = AdsMediation.Interstitial;
        e.OnAdLoadedEvent += OnLoaded;
        e.OnAdLoadFailedEvent += OnLoadFailed;
        e.OnAdDisplayedEvent += OnDisplayed;
        e.OnAdDisplayFailedEvent += OnDisplayFailed;
        e.OnAdClickedEvent += OnClicked;
        e.OnAdHiddenEvent += OnHidden;
        e.OnAdRevenuePaidEvent += OnRevenuePaid;
    }

    public void Unsubscribe()
    {
        AdsMediation.OnSdkInitializedEvent -= OnSdkInitialized;
        var e = AdsMediation.Interstitial;
        e.OnAdLoadedEvent -= OnLoaded;
        e.OnAdLoadFailedEvent -= OnLoadFailed;
        e.OnAdDisplayedEvent -= OnDisplayed;
        e.OnAdDisplayFailedEvent -= OnDisplayFailed;
        e.OnAdClickedEvent -= OnClicked;
        e.OnAdHiddenEvent -= OnHidden;
        e.OnAdRevenuePaidEvent -= OnRevenuePaid;
    }

    public void LoadInterstitial()
    {
        PlatformLog.Info("Applovin Interstitial: load " + GetADUnit());
        AdsMediation.LoadInterstitial(GetADUnit());
    }

    /// <summary>Shows the loaded interstitial, or starts a load when none is ready.</summary>
    public void ShowInterstitial()
    {
        if (IsLoaded) AdsMediation.ShowInterstitial(GetADUnit());
        else LoadInterstitial();
    }

    public bool IsLoadInterstitialRetryPossible(int maxRetryCount) => maxRetryCount >= loadInterstitialFailedTimes;

    void OnSdkInitialized() => LoadInterstitial();

    void OnLoaded(string unit, AdInfo info)
    {
        if (IsInvoking(nameof(LoadInterstitial))) CancelInvoke(nameof(LoadInterstitial));
        // A successful load starts the failure count afresh, so later failures are retried again.
        loadInterstitialFailedTimes = 0;
        IsLoaded = true;
    }

    void OnLoadFailed(string unit, ErrorInfo error)
    {
        loadInterstitialFailedTimes++;
        CatchingLoadFailed(error);
    }

    void OnDisplayFailed(string unit, ErrorInfo error, AdInfo info) => CatchingLoadFailed(error);

    void CatchingLoadFailed(ErrorInfo error)
    {
        PlatformLog.Info("Applovin Interstitial: failed with code " + error.Code);
        if (error.Code == AdsMediation.NoFillErrorCode) return;
        RetryLoadInterstitial();
    }

    void RetryLoadInterstitial()
    {
        if (IsInvoking(nameof(LoadInterstitial)) || !IsLoadInterstitialRetryPossible(loadInterstitialRetryMaxCount)) return;
        Invoke(nameof(LoadInterstitial), loadInterstitialRetryTimer);
    }

    void OnHidden(string unit, AdInfo info)
    {
        IsLoaded = false;
        LoadInterstitial();
    }

    void OnDisplayed(string unit, AdInfo info) => PlatformLog.Info("Applovin Interstitial: displayed");

    void OnClicked(string unit, AdInfo info) => PlatformLog.Info("Applovin Interstitial: clicked");

    void OnRevenuePaid(string unit, AdInfo info) => AdRevenueReports.Send(info);
}

/// <summary>The two reports every paid ad makes.</summary>
static class AdRevenueReports
{
    public static void Send(AdInfo info)
    {
        AnalyticsWrapperBase.SendAppLovinRevenueDataToAdjust(info);
        AnalyticsWrapperBase.SendAdImpressionInfoToFirebase(info);
    }
}
