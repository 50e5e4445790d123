using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>
/// What the interstitial and the rewarded service share: one ad unit, the mediation's events of their format,
/// a first load once the mediation is up, the next load as soon as an ad has been closed, and the revenue reports.
/// </summary>
public abstract class FullScreenAdService : Behaviour
{
    public PlatformStringConfig adUnitConfig = new();

    public bool IsLoaded { get; protected set; }

    public string GetADUnit() => adUnitConfig.GetValue(DeviceInfo.Platform);

    /// <summary>The mediation's events of this service's format.</summary>
    protected abstract AdEvents Events { get; }

    /// <summary>The log lines' prefix ("Applovin Interstitial").</summary>
    protected abstract string LogName { get; }

    /// <summary>Asks the mediation for the next ad.</summary>
    protected abstract void Load();

    protected abstract void OnLoaded(string unit, AdInfo info);
    protected abstract void OnLoadFailed(string unit, ErrorInfo error);
    protected abstract void OnDisplayFailed(string unit, ErrorInfo error, AdInfo info);

    /// <summary>Subscribes to the events only this format has.</summary>
    protected abstract void SubscribeOwn(AdEvents events);
    /// <summary>Removes exactly what <see cref="SubscribeOwn"/> added.</summary>
    protected abstract void UnsubscribeOwn(AdEvents events);

    public void Subscribe()
    {
        AdsMediation.OnSdkInitializedEvent += OnSdkInitialized;
        var e = Events;
        e.OnAdLoadedEvent += OnLoaded;
        e.OnAdLoadFailedEvent += OnLoadFailed;
        e.OnAdDisplayedEvent += OnDisplayed;
        e.OnAdDisplayFailedEvent += OnDisplayFailed;
        e.OnAdHiddenEvent += OnHidden;
        e.OnAdRevenuePaidEvent += OnRevenuePaid;
        SubscribeOwn(e);
    }

    public void Unsubscribe()
    {
        AdsMediation.OnSdkInitializedEvent -= OnSdkInitialized;
        var e = Events;
        e.OnAdLoadedEvent -= OnLoaded;
        e.OnAdLoadFailedEvent -= OnLoadFailed;
        e.OnAdDisplayedEvent -= OnDisplayed;
        e.OnAdDisplayFailedEvent -= OnDisplayFailed;
        e.OnAdHiddenEvent -= OnHidden;
        e.OnAdRevenuePaidEvent -= OnRevenuePaid;
        UnsubscribeOwn(e);
    }

    protected void Info(string text) => PlatformLog.Info(LogName + ": " + text);

    void OnSdkInitialized() => Load();

    void OnHidden(string unit, AdInfo info)
    {
        IsLoaded = false;
        Load();
    }

    void OnDisplayed(string unit, AdInfo info) => Info("displayed");

    void OnRevenuePaid(string unit, AdInfo info) => AdRevenueReports.Send(info);
}
