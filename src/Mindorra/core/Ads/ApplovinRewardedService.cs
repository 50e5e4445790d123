/*
 * Requests rewarded videos from the mediation and reacts to the outcome of each request. A
 * successful load clears the failure count, a failed one schedules another attempt, and a failed
 * display asks for a new ad at once. The first load and the reload after closing come from
 * FullScreenAdService, whose handlers run only once Subscribe has been called.
 */
using Mindorra.Platform.Services.Ads;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>Loads and shows rewarded videos; failed loads are retried after 2, 4 … 64 seconds, without end.</summary>
public class ApplovinRewardedService : FullScreenAdService
{
    public int retryAttempt;

    protected override AdEvents Events => AdsMediation.Rewarded;
    protected override string LogName => "Applovin Rewarded";

    protected override void SubscribeOwn(AdEvents events) => events.OnAdReceivedRewardEvent += OnReward;
    protected override void UnsubscribeOwn(AdEvents events) => events.OnAdReceivedRewardEvent -= OnReward;

    /// <summary>The wait before the next load after <paramref name="attempt"/> failures in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    protected override void Load() => LoadRewardedAd();

    public void LoadRewardedAd()
    {
        Info("load " + GetADUnit());
        AdsMediation.LoadRewardedAd(GetADUnit());
    }

    public void ShowRewarded() => AdsMediation.ShowRewardedAd(GetADUnit());

    protected override void OnLoaded(string unit, AdInfo info)
    {
        retryAttempt = 0;
        IsLoaded = true;
    }

    protected override void OnLoadFailed(string unit, ErrorInfo error)
    {
        // Raised before the wait is worked out, so the first failure waits 2 seconds (2 to the
        // power 1), not 1.
        retryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(retryAttempt));
    }

    protected override void OnDisplayFailed(string unit, ErrorInfo error, AdInfo info) => LoadRewardedAd();

    void OnReward(string unit, Reward reward, AdInfo info) => Info("reward received");
}
