using Mindorra.Advertisment.Servicies.AppLovin;
using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Services;

/// <summary>The ads object of the first scene over the scripted mediation, with the remote ads switch.</summary>
public sealed class AdsRig : IDisposable
{
    public TestHost Host { get; }
    public AdsManager Manager { get; }
    public FirebaseController Remote { get; }
    public AppData Data { get; } = new();
    public ApplovinInterstitialService Interstitial => (ApplovinInterstitialService)Manager.adsService!.InterstitialService!;
    public ApplovinRewardedService Rewarded => Manager.adsService!.RewardedService!;

    public AdsRig(bool useAds = true, bool online = true, Action<AdsScript>? script = null)
    {
        ServiceStandIns.Reset();
        // Outcomes are queued before the host starts, because the first ad loads already consume
        // them during construction.
        script?.Invoke(AdsMediation.Script);
        DeviceInfo.ReachabilityOverride = online;
        Host = TestHost.Start();
        var app = new GameObject("App");
        Remote = app.AddComponent<FirebaseController>(f =>
        {
            f.configurations.useAds = useAds;
            f.configurations.overrideRemoteValues = true;
        });
        Manager = StartupScene.BuildAds(app.Transform, Data);
        Host.StepUntil(() => Remote.IsInit && AdsMediation.IsInitialized, 30, "the remote services and the mediation");
        Host.Step(2);
    }

    /// <summary>
    /// The added space stops a longer operation name with the same beginning from being counted.
    /// </summary>
    public int CallsOf(string operation) => AdsMediation.Calls.Count(c => c.StartsWith(operation + " ", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        DeviceInfo.ReachabilityOverride = null;
        ServiceStandIns.Reset();
    }
}
