using Mindorra.EnvironmentAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Scenes;

namespace Mindorra.Tests.Services;

/// <summary>
/// The whole app started headless from its first scene, against the server at <paramref name="serverUrl"/>. Real time
/// limits (start-up tries, send time-outs) run on <see cref="Time"/>, which moves only when a test moves it, so a busy
/// machine never runs one out.
/// </summary>
public sealed class AppHarness : IDisposable
{
    readonly ManualWallClock.Scope time = ManualWallClock.Install();

    public TestHost Host { get; }

    /// <summary>The real-time clock the app's time limits run on.</summary>
    public ManualWallClock Time => time.Clock;

    public AppHarness(string serverUrl, string dataDir, Action? beforeStart = null, Platform.Rendering.IRenderBackend? window = null)
    {
        ServiceStandIns.Reset();
        DeviceInfo.ReachabilityOverride = true;
        EnvironmentProvider.serverUrl = serverUrl;
        Host = TestHost.Start(dataDir: dataDir, window: window);
        beforeStart?.Invoke();
        AppScenes.RegisterAll();
        SceneManager.LoadScene(StartupScene.Name);
    }

    public AppInitializer Initializer => AppInitializer.Instance ?? throw new InvalidOperationException("no start-up component");

    /// <summary>Runs before every frame of <see cref="RunUntil"/> (a test on a flaky network taps the offline pop-up's button here).</summary>
    public Action? EachStep { get; set; }

    /// <summary>Runs frames (the sends travel in real time) until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = TestHost.HangGuardSeconds) =>
        Host.AwaitUntil(() =>
        {
            if (condition()) return true;
            EachStep?.Invoke();
            return false;
        }, what, seconds);

    public void Dispose()
    {
        Host.Dispose();
        time.Dispose();
        DeviceInfo.ReachabilityOverride = null;
        EnvironmentProvider.serverUrl = EnvironmentProvider.DefaultServerUrl;
        ServiceStandIns.Reset();
    }
}
