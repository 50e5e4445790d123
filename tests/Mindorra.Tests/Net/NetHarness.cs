using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Net;

/// <summary>
/// A headless app with the server client in place: the network and offline components on one
/// object, the records, and the two base addresses pointing at <paramref name="baseUrl"/>.
/// </summary>
public sealed class NetHarness : IDisposable
{
    public TestHost Host { get; }
    public AppData App { get; }
    public NetworkManager Network { get; }
    public OfflineManager Offline { get; }

    public NetHarness(string baseUrl, string? dataDir = null, string? oldUrl = null, bool online = true)
    {
        DeviceInfo.ReachabilityOverride = online;
        Host = TestHost.Start(dataDir: dataDir);
        App = new AppData();
        App.environmentData.currentNewEnvironmentUrl = baseUrl;
        App.environmentData.currentOldEnvironmentUrl = oldUrl ?? baseUrl;
        var go = new GameObject("Network");
        Network = go.AddComponent<NetworkManager>(n => n.appData = App);
        Offline = go.AddComponent<OfflineManager>(o => o.networkManager = Network);
        Network.Initialize();
    }

    public static bool Online
    {
        set => DeviceInfo.ReachabilityOverride = value;
    }

    /// <summary>Runs frames until the task ends (the sends travel in real time), then gives its result.</summary>
    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Runs frames until no kept report is still on its first way out (a game's end sends the time zone without
    /// waiting), so the queue shows what stays in it.
    /// </summary>
    public void SettleReports() => Host.AwaitUntil(() => Offline.SendingCount == 0, "the reports' first sends");

    public void Run(Task task) => Host.Await(task, "the request");

    public void Dispose()
    {
        Host.Dispose();
        DeviceInfo.ReachabilityOverride = null;
    }
}
