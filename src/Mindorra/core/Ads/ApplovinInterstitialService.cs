/*
 * Loads interstitials and retries failed loads after a delay, up to a limit. Load failures are
 * counted, and both load and display failures go through CatchingLoadFailed, which may schedule
 * LoadInterstitial by name; a successful load cancels the pending retry and resets the count.
 */
using Mindorra.Platform.Services.Ads;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>Loads, retries and shows interstitials.</summary>
public class ApplovinInterstitialService : FullScreenAdService
{
    /// <summary>
    /// Static, so all instances share one count.
    /// </summary>
    public static int loadInterstitialFailedTimes;
    public int loadInterstitialRetryMaxCount = 3;
    public int loadInterstitialRetryTimer = 10;

    protected override AdEvents Events => AdsMediation.Interstitial;
    protected override string LogName => "Applovin Interstitial";

    protected override void SubscribeOwn(AdEvents events) => events.OnAdClickedEvent += OnClicked;
    protected override void UnsubscribeOwn(AdEvents events) => events.OnAdClickedEvent -= OnClicked;

    protected override void Load() => LoadInterstitial();

    public void LoadInterstitial()
    {
        Info("load " + GetADUnit());
        AdsMediation.LoadInterstitial(GetADUnit());
    }

    /// <summary>Shows the loaded interstitial, or starts a load when none is ready.</summary>
    public void ShowInterstitial()
    {
        if (IsLoaded) AdsMediation.ShowInterstitial(GetADUnit());
        else LoadInterstitial();
    }

    /// <summary>
    /// Inclusive: with a limit of 3, failures 1, 2 and 3 each allow a retry, and the fourth stops
    /// them until a load succeeds.
    /// </summary>
    public bool IsLoadInterstitialRetryPossible(int maxRetryCount) => maxRetryCount >= loadInterstitialFailedTimes;

    protected override void OnLoaded(string unit, AdInfo info)
    {
        // A retry still waiting would start a needless load now that an ad is ready.
        if (IsInvoking(nameof(LoadInterstitial))) CancelInvoke(nameof(LoadInterstitial));
        // A successful load starts the failure count afresh, so later failures are retried again.
        loadInterstitialFailedTimes = 0;
        IsLoaded = true;
    }

    protected override void OnLoadFailed(string unit, ErrorInfo error)
    {
        loadInterstitialFailedTimes++;
        CatchingLoadFailed(error);
    }

    /// <summary>
    /// Schedules a reload without raising the failure count, which covers loads only.
    /// </summary>
    protected override void OnDisplayFailed(string unit, ErrorInfo error, AdInfo info) => CatchingLoadFailed(error);

    void CatchingLoadFailed(ErrorInfo error)
    {
        Info("failed with code " + error.Code);
        // No fill is not retried here, though OnLoadFailed has already counted it.
        if (error.Code == AdsMediation.NoFillErrorCode) return;
        RetryLoadInterstitial();
    }

    void RetryLoadInterstitial()
    {
        // One pending retry is enough; a second failure does not queue another.
        if (IsInvoking(nameof(LoadInterstitial)) || !IsLoadInterstitialRetryPossible(loadInterstitialRetryMaxCount)) return;
        Invoke(nameof(LoadInterstitial), loadInterstitialRetryTimer);
    }

    void OnClicked(string unit, AdInfo info) => Info("clicked");
}
