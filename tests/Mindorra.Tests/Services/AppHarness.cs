using Mindorra.EnvironmentAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Scenes;
using Mindorra.Tests.Shell;

namespace Mindorra.Tests.Services;

/// <summary>
/// The whole app started headless from its first scene, against the server at <paramref name="serverUrl"/>, as a fresh
/// run of the program: nothing an earlier test left in the app's process-wide state is seen. Real time limits (start-up
/// tries, send time-outs) run on <see cref="Time"/>, which moves only when a test moves it, so a busy machine never runs
/// one out.
/// </summary>
public sealed class AppHarness : IDisposable
{
    static AppHarness? _open;

    readonly ManualWallClock.Scope time;
    bool _disposed;

    public TestHost Host { get; }

    /// <summary>The real-time clock the app's time limits run on.</summary>
    public ManualWallClock Time => time.Clock;

    public AppHarness(string serverUrl, string dataDir, Action? beforeStart = null, Platform.Rendering.IRenderBackend? window = null)
    {
        ForgetProcessState();
        DeviceInfo.ReachabilityOverride = true;
        EnvironmentProvider.serverUrl = serverUrl;
        time = ManualWallClock.Install();
        try
        {
            Host = TestHost.Start(dataDir: dataDir, window: window);
            _open = this;
            beforeStart?.Invoke();
            AppScenes.RegisterAll();
            SceneManager.LoadScene(StartupScene.Name);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The app's process-wide state as at a fresh process start: the service stand-ins, the menu's and the sessions' flags.</summary>
    static void ForgetProcessState()
    {
        ServiceStandIns.Reset();
        MenuState.Reset();
        InfoPanel.ResetForNewProcess();
        DailySessionManager.ResetForNewProcess();
    }

    /// <summary>The app now running and not yet disposed, if any.</summary>
    public static AppHarness? Open => _open;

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
        if (_disposed) return;
        _disposed = true;
        if (ReferenceEquals(_open, this)) _open = null;
        Host?.Dispose();
        time.Dispose();
        DeviceInfo.ReachabilityOverride = null;
        EnvironmentProvider.serverUrl = EnvironmentProvider.DefaultServerUrl;
        ForgetProcessState();
    }
}
