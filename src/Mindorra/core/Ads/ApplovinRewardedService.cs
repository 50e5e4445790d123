using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>Loads and shows rewarded videos; failed loads are retried after 2, 4 … 64 seconds, without end.</summary>
public class ApplovinRewardedService : Behaviour
{
    public PlatformStringConfig adUnitConfig = new();
    public int retryAttempt;

    public bool IsLoaded { get; private set; }

    public string GetADUnit() => adUnitConfig.GetValue(DeviceInfo.Platform);

    /// <summary>The wait before the next load after <paramref name="attempt"/> failures in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    public void Subscribe()
    {
        AdsMediation.OnSdkInitializedEvent += OnSdkInitialized;
        var e = AdsMediation.Rewarded;
        e.OnAdDisplayedEvent += OnDisplayed;
        e.OnAdHiddenEvent += OnHidden;
        e.OnAdReceivedRewardEvent += OnReward;
        e.OnAdLoadedEvent += OnLoaded;
        e.OnAdLoadFailedEvent += CatchingLoadFailing;
        e.OnAdDisplayFailedEvent += OnDisplayFailed;
        e.OnAdRevenuePaidEvent += OnRevenuePaid;
    }

    public void Unsubscribe()
    {
        AdsMediation.OnSdkInitializedEvent -= OnSdkInitialized;
        var e = AdsMediation.Rewarded;
        e.OnAdDisplayedEvent -= OnDisplayed;
        e.OnAdHiddenEvent -= OnHidden;
        e.OnAdReceivedRewardEvent -= OnReward;
        e.OnAdLoadedEvent -= OnLoaded;
        e.OnAdLoadFailedEvent -= CatchingLoadFailing;
        e.OnAdDisplayFailedEvent -= OnDisplayFailed;
        e.OnAdRevenuePaidEvent -= OnRevenuePaid;
    }

    public void LoadRewardedAd()
    {
        PlatformLog.Info("Applovin Rewarded: load " + GetADUnit());
        AdsMediation.LoadRewardedAd(GetADUnit());
    }

    public void ShowRewarded() => AdsMediation.ShowRewardedAd(GetADUnit());

    void OnSdkInitialized() => LoadRewardedAd();

    void OnLoaded(string unit, AdInfo info)
    {
        retryAttempt = 0;
        IsLoaded = true;
    }

    void CatchingLoadFailing(string unit, ErrorInfo error)
    {
        retryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(retryAttempt));
    }

    void OnDisplayFailed(string unit, ErrorInfo error, AdInfo info) => LoadRewardedAd();

    void OnHidden(string unit, AdInfo info)
    {
        IsLoaded = false;
        LoadRewardedAd();
    }

    void OnDisplayed(string unit, AdInfo info) => PlatformLog.Info("Applovin Rewarded: displayed");

    void OnReward(string unit, Reward reward, AdInfo info) => PlatformLog.Info("Applovin Rewarded: reward received");

    void OnRevenuePaid(string unit, AdInfo info) => AdRevenueReports.Send(info);
}
