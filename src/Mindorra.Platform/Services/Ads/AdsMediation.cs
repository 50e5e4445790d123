using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Services.Ads;

/// <summary>
/// The ads-mediation service. It fills every request with one of a few house ads, drawn through the
/// UI layer: a banner strip and full-screen interstitial and rewarded cards with a countdown and a
/// close button. Its events come on the main thread, as the app expects of it. Tests set
/// <see cref="Script"/> (no fill, load failure, display failure, closed with or without the reward)
/// and read <see cref="Calls"/>.
/// </summary>
public static class AdsMediation
{
    public const int NoFillErrorCode = 204;
    public const string NetworkName = "Mindorra House Ads";

    /// <summary>The banner's height in design pixels, as its layout rectangle reports it.</summary>
    public const float BannerHeight = 96f;

    static readonly List<string> calls = new();
    static readonly Dictionary<string, BannerView> banners = new();
    static readonly HashSet<string> readyInterstitials = new();
    static readonly HashSet<string> readyRewarded = new();
    static int creative;
    static int generation;
    /// <summary>When the last interstitial was shown (unscaled seconds), for the frequency cap.</summary>
    static float? lastInterstitialShownAt;

    public static AdsScript Script { get; set; } = new();

    /// <summary>Every call the app made, as "Operation unit" lines in order.</summary>
    public static IReadOnlyList<string> Calls => calls;

    public static bool IsInitialized { get; private set; }
    public static string SdkKey { get; private set; } = "";

    public static event Action? OnSdkInitializedEvent;

    public static AdEvents Banner { get; } = new();
    public static AdEvents Interstitial { get; } = new();
    public static AdEvents Rewarded { get; } = new();

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public static FullScreenAdView? ShowingAd { get; internal set; }

    public static void SetSdkKey(string key)
    {
        Record("SetSdkKey");
        SdkKey = key;
    }

    /// <summary>Starts the service; it reports itself initialised on the next frame.</summary>
    public static void InitializeSdk()
    {
        Record("InitializeSdk");
        _ = Later(0, () =>
        {
            IsInitialized = true;
            try { OnSdkInitializedEvent?.Invoke(); }
            catch (Exception e) { Log.Exception(e); }
        });
    }

    // ---- banner ----

    public static void CreateBanner(string adUnit, BannerPosition position)
    {
        Record("CreateBanner " + adUnit + " " + position);
        if (banners.Remove(adUnit, out var old)) old.Remove();
        var view = BannerView.Create(adUnit, position, NextCreative());
        view.Clicked += () => Banner.Clicked(adUnit, Info(adUnit, "BANNER", ""));
        banners[adUnit] = view;
        var outcome = AdsScript.Next(Script.BannerLoads, LoadOutcome.Fill);
        _ = Later(Script.LoadSeconds, () =>
        {
            if (!banners.TryGetValue(adUnit, out var current) || current != view) return;
            if (outcome == LoadOutcome.Fill)
            {
                view.Fill();
                Banner.Loaded(adUnit, Info(adUnit, "BANNER", ""));
                Banner.RevenuePaid(adUnit, Info(adUnit, "BANNER", ""));
            }
            else Banner.LoadFailed(adUnit, Error(outcome));
        });
    }

    public static void ShowBanner(string adUnit)
    {
        Record("ShowBanner " + adUnit);
        if (banners.TryGetValue(adUnit, out var view)) view.SetVisible(true);
    }

    public static void HideBanner(string adUnit)
    {
        Record("HideBanner " + adUnit);
        if (banners.TryGetValue(adUnit, out var view)) view.SetVisible(false);
    }

    public static void DestroyBanner(string adUnit)
    {
        Record("DestroyBanner " + adUnit);
        if (banners.Remove(adUnit, out var view)) view.Remove();
    }

    /// <summary>The banner's rectangle in design pixels (y down); empty when the unit has no banner.</summary>
    public static RectF GetBannerLayout(string adUnit) =>
        banners.TryGetValue(adUnit, out var view) ? view.Layout : default;

    /// <summary>True while the banner of the unit is drawn.</summary>
    public static bool IsBannerVisible(string adUnit) => banners.TryGetValue(adUnit, out var view) && view.IsVisible;

    // ---- interstitial and rewarded ----

    public static void LoadInterstitial(string adUnit) =>
        Load(adUnit, Interstitial, readyInterstitials, Script.InterstitialLoads, "INTER", InterstitialFillDelay());

    /// <summary>A load answers after its own time, and a fill not before the frequency cap has passed.</summary>
    static float InterstitialFillDelay() => lastInterstitialShownAt is { } at
        ? Math.Max(Script.LoadSeconds, Script.InterstitialPacingSeconds - (GameTime.UnscaledTime - at))
        : Script.LoadSeconds;

    public static bool IsInterstitialReady(string adUnit) => readyInterstitials.Contains(adUnit);

    public static void ShowInterstitial(string adUnit) =>
        Show(adUnit, Interstitial, readyInterstitials, AdsScript.Next(Script.InterstitialShows, Script.DefaultShow), "INTER", rewarded: false);

    public static void LoadRewardedAd(string adUnit) => Load(adUnit, Rewarded, readyRewarded, Script.RewardedLoads, "REWARDED");

    public static bool IsRewardedAdReady(string adUnit) => readyRewarded.Contains(adUnit);

    public static void ShowRewardedAd(string adUnit) =>
        Show(adUnit, Rewarded, readyRewarded, AdsScript.Next(Script.RewardedShows, Script.DefaultShow), "REWARDED", rewarded: true);

    static void Load(string adUnit, AdEvents events, HashSet<string> ready, Queue<LoadOutcome> script, string format, float? fillSeconds = null)
    {
        Record("Load" + Cap(format) + " " + adUnit);
        var outcome = AdsScript.Next(script, LoadOutcome.Fill);
        _ = Later(outcome == LoadOutcome.Fill ? fillSeconds ?? Script.LoadSeconds : Script.LoadSeconds, () =>
        {
            if (outcome == LoadOutcome.Fill)
            {
                ready.Add(adUnit);
                events.Loaded(adUnit, Info(adUnit, format, ""));
            }
            else events.LoadFailed(adUnit, Error(outcome));
        });
    }

    static void Show(string adUnit, AdEvents events, HashSet<string> ready, ShowOutcome outcome, string format, bool rewarded)
    {
        Record("Show" + Cap(format) + " " + adUnit);
        var info = Info(adUnit, format, "");
        if (!ready.Remove(adUnit) || ShowingAd != null)
        {
            _ = Later(0, () => events.DisplayFailed(adUnit, new ErrorInfo(-23, "no ad is ready to show"), info));
            return;
        }
        if (!rewarded && outcome != ShowOutcome.DisplayFailure) lastInterstitialShownAt = GameTime.UnscaledTime;
        switch (outcome)
        {
            case ShowOutcome.DisplayFailure:
                _ = Later(0, () => events.DisplayFailed(adUnit, new ErrorInfo(Script.FailureCode, "the ad could not be displayed"), info));
                return;
            case ShowOutcome.ClosedWithReward or ShowOutcome.ClosedWithoutReward:
                _ = Later(0, () =>
                {
                    events.Displayed(adUnit, info);
                    events.RevenuePaid(adUnit, info);
                    if (outcome == ShowOutcome.ClosedWithReward && rewarded) events.ReceivedReward(adUnit, new Reward("hint", 1), info);
                    events.Hidden(adUnit, info);
                });
                return;
        }
        var view = FullScreenAdView.Create(NextCreative(), rewarded, rewarded ? Script.RewardedCountdown : Script.InterstitialCountdown);
        ShowingAd = view;
        view.Rewarded += () => events.ReceivedReward(adUnit, new Reward("hint", 1), info);
        view.Clicked += () => events.Clicked(adUnit, info);
        view.Closed += () =>
        {
            if (ShowingAd == view) ShowingAd = null;
            events.Hidden(adUnit, info);
        };
        events.Displayed(adUnit, info);
        events.RevenuePaid(adUnit, info);
    }

    /// <summary>Forgets every ad, handler and scripted outcome (tests).</summary>
    public static void Reset()
    {
        foreach (var view in banners.Values) view.Remove();
        banners.Clear();
        ShowingAd?.Remove();
        ShowingAd = null;
        HouseAdCard.Showing?.Close();
        readyInterstitials.Clear();
        readyRewarded.Clear();
        calls.Clear();
        Banner.Clear();
        Interstitial.Clear();
        Rewarded.Clear();
        OnSdkInitializedEvent = null;
        IsInitialized = false;
        SdkKey = "";
        Script = new AdsScript();
        creative = 0;
        lastInterstitialShownAt = null;
        generation++;
    }

    static HouseAd NextCreative() => HouseAd.All[creative++ % HouseAd.All.Length];

    static AdInfo Info(string adUnit, string format, string placement) =>
        new(adUnit, format, NetworkName, placement, format == "REWARDED" ? 0.012 : format == "INTER" ? 0.006 : 0.0004);

    static ErrorInfo Error(LoadOutcome outcome) => outcome == LoadOutcome.NoFill
        ? new ErrorInfo(NoFillErrorCode, "no fill")
        : new ErrorInfo(Script.FailureCode, "the ad could not be loaded");

    static string Cap(string format) => format switch { "INTER" => "Interstitial", "REWARDED" => "RewardedAd", _ => format };

    static void Record(string call) => calls.Add(call);

    static async Task Later(float seconds, Action action)
    {
        var started = generation;
        if (seconds > 0) await Frame.Delay(seconds, unscaled: true);
        else await Frame.NextFrame();
        // A reset in between (a new test) drops what the old session still had pending.
        if (started != generation) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
