using System.Diagnostics;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;

namespace Mindorra.Bench;

/// <summary>
/// What the app costs while the player looks at it: CPU seconds per wall second and peak memory.
/// The menu: the desktop program on the still menu of a guest past the onboarding (a new process, left to
/// settle before sampling). The game: a game waiting for the player's answer, in this process, in a real
/// window, its frames paced by the engine as the program paces them (frames run and painted are counted).
/// Needs a display (xvfb-run -a) and a Release build of src/Mindorra.Desktop.
/// Goal: at most 0.02 of a core on the still menu, at most 200 MB peak.
/// </summary>
public static class IdleBench
{
    private const double GoalCores = 0.02;
    private const double GoalPeakMb = 200;
    // Long enough for the start-up and the runtime's background recompiling of hot code to be over.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(10);

    public static int Run(string[] args)
    {
        var program = DesktopRuns.Program();
        if (program == null)
        {
            Console.WriteLine("idle: build the program first: dotnet build -c Release src/Mindorra.Desktop");
            return 2;
        }
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") != null)
            Console.WriteLine("idle: ALSA_CONFIG_PATH is set; a null sound device keeps its mixing thread busy (about a core): measure without it");
        var game = args.Length > 1 ? args[1] : Games.CrazyQuilt.Main.SceneName;
        var root = Path.Combine(Path.GetTempPath(), "mindorra-idle-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var user = Path.Combine(root, "user");
            using (var first = DesktopRuns.Start(program, new[] { "--data-dir", user, "--ready-scene", "FirstLogin" }))
            {
                Drain(first);
                if (!first.WaitForExit(60_000)) { first.Kill(); throw new InvalidOperationException("the guest start never finished"); }
            }
            DesktopRuns.FinishOnboarding(user);

            var menu = Measure(program, new[] { "--data-dir", user });
            Console.WriteLine($"idle menu: {menu.Cores:F3} cores (goal {GoalCores}); peak working set {menu.PeakMb:F0} MB (goal {GoalPeakMb})");
            var ok = menu.Cores <= GoalCores && menu.PeakMb <= GoalPeakMb;
            var (cores, frames, painted) = MeasureGame(game);
            Console.WriteLine($"idle game {game}, waiting for an answer: {cores:F3} cores; {frames:F1} frames/s run, {painted:F1} painted");
            return ok ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private sealed record Cost(double Cores, double PeakMb);

    private static Cost Measure(string program, string[] args)
    {
        using var process = DesktopRuns.Start(program, args);
        Drain(process);
        try
        {
            Thread.Sleep(Settle);
            if (process.HasExited) throw new InvalidOperationException($"the program ended early (exit {process.ExitCode})");
            process.Refresh();
            var cpu0 = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            Thread.Sleep(Sample);
            process.Refresh();
            var cores = (process.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
            return new Cost(cores, process.PeakWorkingSet64 / (1024.0 * 1024.0));
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(10_000);
        }
    }

    /// <summary>A game from its pre-game panel into play, then left alone while its frames are paced and counted.</summary>
    private static (double Cores, double Frames, double Painted) MeasureGame(string scene)
    {
        using var window = new RaylibBackend(new RaylibWindowOptions { Title = "bench: idle game", TargetFps = 0 });
        try
        {
            using var host = TestHost.Start(frameSeconds: 0, window: window);
            Log.ConsoleEnabled = false;
            var game = GameTestKit.Load<GameFramework>(host, scene);
            GameTestKit.PlayFromPreGame(host, game);
            var end = DateTime.UtcNow + Settle / 4;
            while (DateTime.UtcNow < end) { Engine.Step(); Engine.WaitForNextFrame(); }

            using var self = Process.GetCurrentProcess();
            var cpu0 = self.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            int frames = 0, painted = 0;
            while (wall.Elapsed < Sample)
            {
                Engine.Step();
                frames++;
                if (Engine.LastFramePainted) painted++;
                Engine.WaitForNextFrame();
            }
            self.Refresh();
            var seconds = wall.Elapsed.TotalSeconds;
            return ((self.TotalProcessorTime - cpu0).TotalSeconds / seconds, frames / seconds, painted / seconds);
        }
        finally
        {
            Log.ConsoleEnabled = true;
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }

    private static void Drain(Process process)
    {
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }
}
