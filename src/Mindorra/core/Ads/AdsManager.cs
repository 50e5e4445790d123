/*
 * Runs full-screen ads one at a time and makes sure the caller's action follows. Callers enter
 * through AdsController, which checks permission and connection and either runs the fallback
 * action at once or hands over to AdsManager.Instance. The manager stores the action in
 * VideoServiceFinishedCallback, shows the ad, and waits for a hidden or display-failed event to
 * call FinishVideoService, which undoes the fade and runs the action. That field doubles as the
 * busy flag, so a second request while it is set does not replace it. Banner calls skip this path
 * and go straight to bannerService.
 */
using Mindorra.Advertising.SourceTypes;
using Mindorra.Advertisment.Servicies.AppLovin;
using Mindorra.Advertisment.Servicies.Core;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// Owns the ad services, keeps the after-action of the full-screen ad on screen, fades around it
/// when asked and passes the banner operations on.
/// </summary>
public class AdsManager : Behaviour
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so callers must accept null outside that span.
    /// </summary>
    public static AdsManager? Instance { get; private set; }

    public AdsService? adsService;
    public ApplovinBannerService? bannerService;

    /// <summary>The screen fade around a full-screen ad (set up beside the code); none means no fade.</summary>
    public Action? fadeIn;
    public Action? fadeOut;

    /// <summary>
    /// Holds the action for the ad in progress; non-null means busy, which is what IsWaitingForAd
    /// tests.
    /// </summary>
    public Action? VideoServiceFinishedCallback;
    /// <summary>
    /// Reset when a rewarded video is requested, set by the reward event, and read only when the ad
    /// finishes.
    /// </summary>
    public bool isRewardAdRewarded;
    /// <summary>
    /// Remembers that a fade-in was started, so that FinishVideoService fades out only after a
    /// matching fade-in.
    /// </summary>
    public bool shouldFade;

    public event Action? OnBannerLoaded;

    ApplovinInterstitialService? Interstitial => adsService?.InterstitialService;
    ApplovinRewardedService? Rewarded => adsService?.RewardedService;

    public bool isInternetAvailable => DeviceInfo.IsReachable;
    /// <summary>
    /// A missing service counts as ads off, and being offline overrides the service's answer; the
    /// permission properties below follow the same pattern.
    /// </summary>
    public bool IsShouldShowAds => (adsService?.IsShouldShowAdsByRemoteConfig ?? false) && isInternetAvailable;
    public bool IsShouldShowInterstitialAds => (adsService?.IsShouldShowInterstitialAds ?? false) && isInternetAvailable;
    public bool IsShouldShowInterstitialAdsTrainingGame => (adsService?.IsShouldShowInterstitialAdsTrainingGame ?? false) && isInternetAvailable;
    public bool IsShouldShowRewardedAds => (adsService?.IsShouldShowRewardedAds ?? false) && isInternetAvailable;
    public bool IsBannerLoaded => bannerService?.IsLoaded ?? false;
    public float BannerHeight => bannerService?.BannerHeight ?? 0;

    /// <summary>True while a full-screen ad is on screen and its after-action is pending.</summary>
    public bool IsWaitingForAd => VideoServiceFinishedCallback != null;

    protected override void Awake()
    {
        Instance = this;
        // Subscribing comes before Setup, which may start the SDK, so that its initialised event
        // finds the handlers in place.
        SubscribeEvents();
        adsService?.Setup();
    }

    protected override void OnDestroy()
    {
        UnsubscribeEvents();
        // The check keeps a newer manager registered if it took over Instance before this one was
        // destroyed.
        if (Instance == this) Instance = null;
    }

    void SubscribeEvents()
    {
        AdsMediation.OnSdkInitializedEvent += OnSdkInitialized;
        // The lambda reads OnBannerLoaded when the banner loads, so listeners added after this
        // call are notified too.
        bannerService?.Subscribe(() => OnBannerLoaded?.Invoke());
        Interstitial?.Subscribe();
        Rewarded?.Subscribe();
        AdsMediation.Interstitial.OnAdDisplayFailedEvent += OnInterstitialDisplayFailed;
        AdsMediation.Interstitial.OnAdHiddenEvent += OnInterstitialHidden;
        AdsMediation.Rewarded.OnAdReceivedRewardEvent += OnRewardReceived;
        AdsMediation.Rewarded.OnAdDisplayFailedEvent += OnRewardedDisplayFailed;
        AdsMediation.Rewarded.OnAdHiddenEvent += OnRewardedHidden;
    }

    void UnsubscribeEvents()
    {
        // Mirrors SubscribeEvents line for line. The events are reached through AdsMediation
        // itself rather than this object, so a handler left behind would keep a destroyed manager
        // reacting to ads; add to both methods together.
        AdsMediation.OnSdkInitializedEvent -= OnSdkInitialized;
        bannerService?.Unsubscribe();
        Interstitial?.Unsubscribe();
        Rewarded?.Unsubscribe();
        AdsMediation.Interstitial.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailed;
        AdsMediation.Interstitial.OnAdHiddenEvent -= OnInterstitialHidden;
        AdsMediation.Rewarded.OnAdReceivedRewardEvent -= OnRewardReceived;
        AdsMediation.Rewarded.OnAdDisplayFailedEvent -= OnRewardedDisplayFailed;
        AdsMediation.Rewarded.OnAdHiddenEvent -= OnRewardedHidden;
    }

    /// <summary>
    /// Shows the loaded interstitial; the after-action runs when it is over, or at once when none is
    /// loaded or another full-screen ad is already on screen (its own after-action stays pending).
    /// </summary>
    public void ShowInterstitialPreloaded(AdvertizingSourceType type, Action? afterAction, bool fade)
    {
        var service = Interstitial;
        if (service is not { IsLoaded: true } || IsWaitingForAd)
        {
            afterAction?.Invoke();
            return;
        }
        PlatformLog.Info("AdsManager: show interstitial " + AdvertizingSourceTypeUtility.ToString(type));
        // A null action is replaced by an empty one, because a null callback would make
        // IsWaitingForAd false while the ad is on screen.
        SetVideoServiceFinishedActionForInterstitial(afterAction ?? (() => { }));
        // The fade starts before the ad is shown, and shouldFade then carries it over to
        // FinishVideoService.
        if (fade) StartVideoService(true);
        service.ShowInterstitial();
    }

    /// <summary>Shows a rewarded video; exactly one of the two actions runs when it is over.</summary>
    public void ShowRewardedVideo(AdvertizingSourceType type, Action? succeededAction, Action? failedAction)
    {
        if (IsWaitingForAd)
        {
            // The new request fails at once, and the pending ad keeps its own callback and reward
            // flag.
            failedAction?.Invoke();
            return;
        }
        PlatformLog.Info("AdsManager: show rewarded " + AdvertizingSourceTypeUtility.ToString(type));
        // The flag is read when the ad ends, not now, so the reward event has to arrive before the
        // hidden event for succeededAction to run.
        SetVideoServiceFinishedCallback(() =>
        {
            if (isRewardAdRewarded) succeededAction?.Invoke();
            else failedAction?.Invoke();
        });
        isRewardAdRewarded = false;
        // With nothing loaded, the callback just stored runs immediately; the flag was reset
        // above, so it takes the failedAction branch.
        if (Rewarded is { IsLoaded: true } rewarded) rewarded.ShowRewarded();
        else FinishVideoService();
    }

    public void SetVideoServiceFinishedActionForInterstitial(Action? action) => VideoServiceFinishedCallback = action;

    public void SetVideoServiceFinishedCallback(Action? action) => VideoServiceFinishedCallback = action;

    /// <summary>
    /// Does nothing without a fade; it neither shows an ad nor touches the callback.
    /// </summary>
    public void StartVideoService(bool fade)
    {
        if (!fade) return;
        PlatformLog.Info("AdsManager: fade in");
        shouldFade = true;
        fadeIn?.Invoke();
    }

    void FinishVideoService()
    {
        if (shouldFade)
        {
            PlatformLog.Info("AdsManager: fade out");
            shouldFade = false;
            fadeOut?.Invoke();
        }
        var callback = VideoServiceFinishedCallback;
        // Cleared before the call so that the action may itself request another ad: IsWaitingForAd
        // is already false, and a callback it stores is not wiped afterwards. A further finish
        // event with nothing pending finds null and does nothing.
        VideoServiceFinishedCallback = null;
        callback?.Invoke();
    }

    public void ShowBanner() => bannerService?.ShowBanner();
    public void HideBanner() => bannerService?.HideBanner();
    public void BlockBanner() => bannerService?.BlockBanner();
    public void UnblockBanner() => bannerService?.UnblockBanner();
    public void CreateBanner(BannerSource source, BannerPosition position) => bannerService?.CreateBanner(source, position);
    public void DestroyBanner(BannerSource source) => bannerService?.DestroyBanner(source);

    void OnSdkInitialized() { }

    void OnInterstitialDisplayFailed(string unit, ErrorInfo error, AdInfo info)
    {
        PlatformLog.Info("Interstitial Failed");
        // A failed display must finish too, or the callback would stay set and later full-screen
        // requests would be turned away as busy.
        FinishVideoService();
    }

    void OnInterstitialHidden(string unit, AdInfo info)
    {
        PlatformLog.Info("Interstitial Closed");
        FinishVideoService();
    }

    /// <summary>
    /// Only records the reward; the success action waits until the ad is closed.
    /// </summary>
    void OnRewardReceived(string unit, Reward reward, AdInfo info) => isRewardAdRewarded = true;

    void OnRewardedDisplayFailed(string unit, ErrorInfo error, AdInfo info)
    {
        PlatformLog.Info("Rewarded Video Failed");
        FinishVideoService();
    }

    void OnRewardedHidden(string unit, AdInfo info)
    {
        PlatformLog.Info("Rewarded Video Closed");
        FinishVideoService();
    }
}

/// <summary>The entry points the screens, the framework and the games ask for ads through.</summary>
public static class AdsController
{
    /// <summary>
    /// The rule is passed as a function because Show must first find that a manager exists.
    /// </summary>
    public static void ShowInterstitial(AdvertizingSourceType type, Action? afterAction, bool canFade) =>
        Show(type, afterAction, canFade, m => m.IsShouldShowInterstitialAds);

    /// <summary>As <see cref="ShowInterstitial"/>, and only once today's program is past the fitness test.</summary>
    public static void ShowInterstitialTrainingProgram(AdvertizingSourceType type, Action? afterAction, bool canFade) =>
        Show(type, afterAction, canFade, m => m.IsShouldShowInterstitialAdsTrainingGame);

    /// <summary>
    /// Exactly one action runs. With ads off, offline or no ads manager no video is shown and the
    /// failure action runs: watching nothing grants no reward.
    /// </summary>
    public static void ShowRewardedVideo(AdvertizingSourceType type, Action? succeededAction, Action? failedAction)
    {
        var manager = AdsManager.Instance;
        PlatformLog.Info("AdsController: useAds = " + (manager?.adsService?.IsShouldShowAdsByRemoteConfig ?? false));
        if (manager == null || !manager.IsShouldShowRewardedAds)
        {
            failedAction?.Invoke();
            return;
        }
        // The manager can still choose failure, when another ad is pending or no rewarded video is
        // loaded.
        manager.ShowRewardedVideo(type, succeededAction, failedAction);
    }

    /// <summary>
    /// These three placements may fade; for others, such as InterstitialGameReplay, Show passes
    /// false even when canFade is true.
    /// </summary>
    public static bool GetShouldFade(AdvertizingSourceType type) => type is AdvertizingSourceType.InterstitialTrainingDaily
        or AdvertizingSourceType.InterstitialTrainingStatistics or AdvertizingSourceType.InterstitialGamesFirst;

    static void Show(AdvertizingSourceType type, Action? afterAction, bool canFade, Func<AdsManager, bool> allowed)
    {
        var manager = AdsManager.Instance;
        if (manager == null || !allowed(manager))
        {
            // A refused ad must not stop the caller's flow, so its next step runs straight away.
            afterAction?.Invoke();
            return;
        }
        var fade = canFade && GetShouldFade(type);
        PlatformLog.Info("AdsController: should fade " + fade);
        manager.ShowInterstitialPreloaded(type, afterAction, fade);
    }
}
