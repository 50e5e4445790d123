/*
 * Resets static state class by class, so one test's events, links, downloads and counters don't
 * reach the next in the same process; a static not named here or in a called Reset carries over.
 */
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Services.Attribution;
using Mindorra.Platform.Services.Links;
using Mindorra.Platform.Services.Messaging;
using Mindorra.Platform.Services.RemoteConfig;

namespace Mindorra.Tests.Services;

/// <summary>Puts every service stand-in and the app's process-wide state back to a fresh process.</summary>
public static class ServiceStandIns
{
    public static void Reset()
    {
        RemoteConfigService.Reset();
        PushTokenService.Reset();
        DynamicLinks.Reset();
        AnalyticsService.Reset();
        AttributionService.Reset();
        AdsMediation.Reset();
        // Set after the Reset above, so that call can't replace the zero load time.
        AdsMediation.Script.LoadSeconds = 0;
        Mindorra.Platform.Services.Bundles.AssetBundleCache.Downloads.Clear();
        UiAnalytics.ResetForNewProcess();
        Model.SceneTransitionSystem.ResetForNewProcess();
        Mindorra.Advertisment.Servicies.AppLovin.ApplovinInterstitialService.loadInterstitialFailedTimes = 0;
    }
}
