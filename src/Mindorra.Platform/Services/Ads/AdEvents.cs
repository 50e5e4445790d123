/*
 * Holds the subscribers for one ad format and delivers its events to them. AdsMediation keeps one
 * instance each for banner, interstitial and rewarded ads and calls the internal methods, which
 * pass their arguments on to Raise. Handlers run synchronously on the caller's thread, in the
 * order they subscribed.
 */
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Services.Ads;

/// <summary>The events of one ad format. A failing handler is logged; the others still run.</summary>
public sealed class AdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    /// <summary>
    /// Raised for rewarded ads only; when a scripted outcome closes the ad at once, it comes before
    /// OnAdHiddenEvent.
    /// </summary>
    public event Action<string, Reward, AdInfo>? OnAdReceivedRewardEvent;
    /// <summary>
    /// Follows OnAdLoadedEvent for a banner, but OnAdDisplayedEvent for a full-screen ad.
    /// </summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    internal void Loaded(string unit, AdInfo info) => Raise(OnAdLoadedEvent, h => h(unit, info));
    internal void LoadFailed(string unit, ErrorInfo error) => Raise(OnAdLoadFailedEvent, h => h(unit, error));
    internal void Displayed(string unit, AdInfo info) => Raise(OnAdDisplayedEvent, h => h(unit, info));
    internal void DisplayFailed(string unit, ErrorInfo error, AdInfo info) => Raise(OnAdDisplayFailedEvent, h => h(unit, error, info));
    internal void Clicked(string unit, AdInfo info) => Raise(OnAdClickedEvent, h => h(unit, info));
    internal void Hidden(string unit, AdInfo info) => Raise(OnAdHiddenEvent, h => h(unit, info));
    internal void ReceivedReward(string unit, Reward reward, AdInfo info) => Raise(OnAdReceivedRewardEvent, h => h(unit, reward, info));
    internal void RevenuePaid(string unit, AdInfo info) => Raise(OnAdRevenuePaidEvent, h => h(unit, info));

    /// <summary>How many handlers are subscribed in all (tests check that unsubscribing is complete).</summary>
    public int HandlerCount =>
        new Delegate?[] { OnAdLoadedEvent, OnAdLoadFailedEvent, OnAdDisplayedEvent, OnAdDisplayFailedEvent, OnAdClickedEvent,
            OnAdHiddenEvent, OnAdReceivedRewardEvent, OnAdRevenuePaidEvent }.Sum(d => d?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// AdsMediation.Reset relies on this because its AdEvents instances live as long as the
    /// process, so old handlers would otherwise carry over into the next session.
    /// </summary>
    internal void Clear()
    {
        OnAdLoadedEvent = null;
        OnAdLoadFailedEvent = null;
        OnAdDisplayedEvent = null;
        OnAdDisplayFailedEvent = null;
        OnAdClickedEvent = null;
        OnAdHiddenEvent = null;
        OnAdReceivedRewardEvent = null;
        OnAdRevenuePaidEvent = null;
    }

    /// <summary>
    /// The type parameter lets one loop serve every event signature, while the lambda in call
    /// supplies the arguments. Delegates are immutable, so a handler that subscribes or
    /// unsubscribes during the loop affects only the next raise.
    /// </summary>
    static void Raise<T>(T? handlers, Action<T> call) where T : Delegate
    {
        // An event without subscribers is null.
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { call((T)handler); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
