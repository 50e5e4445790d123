using System.Diagnostics;

namespace Mindorra.Bench;

/// <summary>
/// What the desktop program costs while the player looks at it: CPU seconds per wall second and peak
/// memory, on the still menu of a guest past the onboarding and during a game (when the program can open
/// one from its command line). Every measurement is a new process, left to settle before sampling.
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
        var game = args.Length > 1 ? args[1] : "MemoryMatrix";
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
            if (Usage(program).Contains("--open-game", StringComparison.Ordinal))
            {
                var inGame = Measure(program, new[] { "--data-dir", user, "--open-game", game });
                Console.WriteLine($"idle game {game}: {inGame.Cores:F3} cores; peak working set {inGame.PeakMb:F0} MB");
            }
            else Console.WriteLine("idle game: skipped (the program has no --open-game)");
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

    private static string Usage(string program)
    {
        using var help = DesktopRuns.Start(program, new[] { "--help" });
        var text = help.StandardOutput.ReadToEnd() + help.StandardError.ReadToEnd();
        help.WaitForExit(10_000);
        return text;
    }

    private static void Drain(Process process)
    {
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }
}
