using System.Runtime.InteropServices;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Time;

namespace Mindorra.Desktop;

public static class Program
{
    /// <summary>The server the app talks to: --server, or the embedded one; null when none runs.</summary>
    public static string? ServerUrl { get; private set; }

    private const string IconPath = "ui/app-icon.svg";
    /// <summary>What shows behind the scenes (and while the first one loads).</summary>
    private static readonly Color Background = Color.FromHex("#f4f1ff");

    public static int Main(string[] args)
    {
        // Until the app's log file is open, what is logged waits for it (the terminal shows only warnings and errors).
        Log.HoldEarlyLines();
        DesktopArgs options;
        try { options = DesktopArgs.Parse(args); }
        catch (ArgumentException e) { Console.Error.WriteLine(e.Message); return 2; }
        if (options.Help)
        {
            Console.WriteLine(DesktopArgs.Usage);
            return 0;
        }
        return Run(options);
    }

    private static async Task<EmbeddedServer?> StartEmbedded(PrefixedLog log)
    {
        try { return await EmbeddedServer.StartAsync(Path.Combine(DeviceInfo.PersistentDataPath, "server")); }
        catch (Exception e)
        {
            log.Error($"the local server did not start: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// SIGTERM and SIGINT close the app as the window's close button does: the frame takes the request and
    /// the program ends the way it always does. A second signal while that is under way ends the process at once.
    /// </summary>
    private static IDisposable CloseOnSignals()
    {
        var asked = 0;
        void Close(PosixSignalContext context)
        {
            if (Interlocked.Exchange(ref asked, 1) != 0) return;
            context.Cancel = true;
            Engine.RequestClose();
        }
        var registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(s => PosixSignalRegistration.Create(s, Close)).ToArray();
        return new Signals(registrations);
    }

    private sealed class Signals(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in registrations) r.Dispose();
        }
    }

    /// <summary>Why the program cannot start, said once on the terminal.</summary>
    private static int CannotStart(string why)
    {
        Console.Error.WriteLine("Mindorra cannot start: " + why);
        return 1;
    }

    /// <summary>Points the app at its server: the version service lives there; null = offline.</summary>
    private static void UseServer(string? server, PrefixedLog log)
    {
        log.Info(server == null ? "no server: the app runs offline" : $"server at {server}");
        DeviceInfo.ServerHost = server == null ? null : new Uri(server).Host;
        // The version service names both servers; here it is the embedded (or the given) server.
        if (server != null) Mindorra.EnvironmentAPI.EnvironmentProvider.serverUrl = server;
        ServerUrl = server;
    }

    /// <summary>
    /// Runs on the main thread from start to end: the window's drawing context belongs to it, so every
    /// wait for work started on other threads blocks here rather than resuming elsewhere.
    /// </summary>
    private static int Run(DesktopArgs options)
    {
        var log = Log.For("Desktop");
        if (options.DataDir != null) DeviceInfo.Configure(dataDir: options.DataDir);
        if (DataFolder.Unwritable(DeviceInfo.PersistentDataPath) is { } reason)
            return CannotStart($"the data folder {DeviceInfo.PersistentDataPath} cannot be written ({reason}). Choose another with --data-dir DIR.");
        // The first scene holds the start-up: environment, server client, services, then the guest or user path. The
        // scenes are found (by reflection over every game) on a worker while the window opens; nothing else touches the
        // scene list before the engine starts.
        var scenesRegistered = Task.Run(Mindorra.Scenes.AppScenes.RegisterAll);
        if (options.OpenGame != null) scenesRegistered.GetAwaiter().GetResult();
        var gameScene = options.OpenGame == null ? null : OpenGame.Resolve(options.OpenGame);
        if (options.OpenGame != null && gameScene == null)
        {
            Console.Error.WriteLine(OpenGame.UnknownGame(options.OpenGame));
            return 2;
        }
        // While the window and the sound device open and the first scene is built: the embedded server
        // starts, the icon is drawn, and the fonts and pictures of the first screens are read, all on other threads.
        var starting = options.Server == null ? Task.Run(() => StartEmbedded(log)) : Task.FromResult<EmbeddedServer?>(null);
        var icon = Task.Run(() => PictureDecoder.Decode(AssetStore.ReadBytes(IconPath), IconPath, 64, 64));
        StartupWarmUp.Begin();

        RaylibBackend window;
        // The engine paces the frames itself: it sleeps between the frames of a still screen.
        try { window = new RaylibBackend(new RaylibWindowOptions { TargetFps = 0 }); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            starting.GetAwaiter().GetResult()?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return 1;
        }
        var picture = icon.GetAwaiter().GetResult();
        window.SetIcon(picture.Width, picture.Height, picture.Rgba);
        if (AudioSystem.OpenDevice().IsSilent) log.Info("no sound device: the app plays silently");
        // Reminders go to the desktop's notification service when the session has one (else into the window). Looked
        // up here, on the window's thread: without a bus address in the environment the look-up talks to the X server,
        // which must not happen beside the window library's own calls on another thread.
        Platform.Services.Notifications.DesktopNotifier.UseSessionBus();
        // The embedded server listens on loopback only, so the network checks of the scene's first objects already know it is there.
        if (options.Server == null) DeviceInfo.ServerHost = EmbeddedServer.Host;
        else UseServer(options.Server, log);
        EmbeddedServer? embedded = null;

        try
        {
            scenesRegistered.GetAwaiter().GetResult();
            Engine.Initialize(new EngineOptions
            {
                Backend = window,
                InputSource = new RaylibInputSource(window),
                DataDir = options.DataDir,
                ClearColor = Background,
            });
            SettingsStore.Open(Path.Combine(DeviceInfo.PersistentDataPath, SettingsStore.DefaultFileName));
            GameTime.TargetFrameRate = 60;
            var openGame = gameScene == null ? null : new OpenGame(gameScene, options.Level);
            Mindorra.Platform.Scene.SceneManager.LoadScene(StartupScene.Name);
            // The start-up asks the server first thing in the first frame: the server must be up by then.
            var waitedSince = System.Diagnostics.Stopwatch.GetTimestamp();
            embedded = starting.GetAwaiter().GetResult();
            ReadyReport.ServerWait = System.Diagnostics.Stopwatch.GetElapsedTime(waitedSince);
            // Without its local server the app has nobody to talk to; it never falls back to an outside address.
            if (options.Server == null && embedded == null)
                return CannotStart("its local server did not start (see the error above). Give a server with --server URL, or another data folder with --data-dir DIR.");
            if (options.Server == null) UseServer(embedded?.BaseUrl, log);
            if (options.Link != null) Mindorra.Platform.Services.Links.DynamicLinks.Receive(options.Link);

            using var signals = CloseOnSignals();
            string? screen = null;
            while (!Engine.CloseRequested && !DeviceInfo.IsQuitRequested)
            {
                // Each screen the app opens is said once on the terminal.
                if (Mindorra.Platform.Scene.SceneManager.ActiveSceneName is { Length: > 0 } active && active != screen) log.Info("screen " + (screen = active));
                var size = window.WindowSize;
                DeviceInfo.SetScreen((int)size.X, (int)size.Y);
                var sceneWasOpen = options.ReadyScene != null && Mindorra.Platform.Scene.SceneManager.ActiveSceneName == options.ReadyScene;
                Engine.Step();
                openGame?.Step();
                // The scene was open before this frame and the frame took input and drew it: the player can tap now.
                if (sceneWasOpen)
                {
                    ReadyReport.Print(options.ReadyScene!);
                    return 0;
                }
                if (options.Screenshot != null && (openGame == null ? GameTime.FrameCount : openGame.FramesSinceOpened) >= options.Frames)
                {
                    if (!window.SaveScreenshot(options.Screenshot)) { log.Error($"could not save the screenshot {options.Screenshot}"); return 1; }
                    Console.WriteLine($"screenshot saved to {options.Screenshot} after {GameTime.FrameCount} frames");
                    return 0;
                }
                // A run that counts frames for its screenshot keeps the full rate.
                Engine.WaitForNextFrame(mayIdle: options.Screenshot == null);
            }
            DeviceInfo.NotifyQuitting();
            return 0;
        }
        finally
        {
            Engine.Shutdown();
            // What the objects saved as they went is in the settings file; closing it folds in its write-ahead log.
            SettingsStore.Close();
            AssetStore.UseBackend(new HeadlessBackend());
            AudioSystem.Use(new SilentAudioBackend());
            window.Dispose();
            (embedded ?? starting.GetAwaiter().GetResult())?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
