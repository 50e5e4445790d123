using System.Diagnostics;
using System.Globalization;

namespace Mindorra.Bench;

/// <summary>
/// Cold start of the desktop program (embedded server included) to the first interactive frame of the
/// onboarding ("FirstLogin", a fresh data folder every run) and of the menu ("MainMenu", a data folder whose
/// guest has finished the onboarding). Every run is a new process; the program reports with --ready-scene.
/// Needs a display (xvfb-run -a) and a Release build of src/Mindorra.Desktop. Goal: median ≤ 0.8 s to either; the CPU
/// time the process took by then, and the main thread's share of it, are given beside it (on a busy machine the wall
/// time also holds the waits for a core).
/// </summary>
public static class StartupBench
{
    private const int Runs = 5;
    private const double GoalMs = 800;

    public static int Run()
    {
        var program = DesktopRuns.Program();
        if (program == null)
        {
            Console.WriteLine("startup: build the program first: dotnet build -c Release src/Mindorra.Desktop");
            return 2;
        }
        var root = Path.Combine(Path.GetTempPath(), "mindorra-startup-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var first = Measure(program, "FirstLogin", run => Path.Combine(root, "fresh" + run));
            // One guest, made by a first start, marked as having finished the onboarding.
            var user = Path.Combine(root, "user");
            if (Launch(program, user, "FirstLogin") == null) throw new InvalidOperationException("the guest start failed");
            DesktopRuns.FinishOnboarding(user);
            var menu = Measure(program, "MainMenu", _ => user);
            return first && menu ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private static bool Measure(string program, string scene, Func<int, string> dataDir)
    {
        var times = new List<long>();
        var cpu = new List<long>();
        var mainCpu = new List<long>();
        var peaks = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var result = Launch(program, dataDir(run), scene) ?? throw new InvalidOperationException($"run {run + 1} never reached {scene}");
            times.Add(result.Ms);
            cpu.Add(result.CpuMs);
            mainCpu.Add(result.MainCpuMs);
            peaks.Add(result.PeakMb);
        }
        times.Sort();
        cpu.Sort();
        mainCpu.Sort();
        var median = times[Runs / 2];
        Console.WriteLine($"startup {scene}: {times[0]} / {median} / {times[^1]} ms min / median / max (goal median {GoalMs} ms); " +
                          $"CPU {cpu[0]} / {cpu[Runs / 2]} / {cpu[^1]} ms, of it the main thread's {mainCpu[0]} / {mainCpu[Runs / 2]} / {mainCpu[^1]} ms; " +
                          $"peak working set {peaks.Max():F0} MB");
        return median <= GoalMs;
    }

    private sealed record Ready(long Ms, long CpuMs, long MainCpuMs, double PeakMb);

    private static Ready? Launch(string program, string dataDir, string scene)
    {
        using var process = DesktopRuns.Start(program, new[] { "--data-dir", dataDir, "--ready-scene", scene });
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        Ready? ready = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var at = line.IndexOf("ready " + scene + " ", StringComparison.Ordinal);
            if (at < 0) continue;
            var fields = line[at..].Split(' ').Skip(2).Select(f => f.Split('=')).ToDictionary(f => f[0], f => f[1]);
            ready = new Ready(long.Parse(fields["ms"], CultureInfo.InvariantCulture),
                fields.TryGetValue("cpu-ms", out var cpuMs) ? long.Parse(cpuMs, CultureInfo.InvariantCulture) : 0,
                fields.TryGetValue("main-cpu-ms", out var mainCpuMs) ? long.Parse(mainCpuMs, CultureInfo.InvariantCulture) : 0,
                double.Parse(fields["peak-mb"], CultureInfo.InvariantCulture));
        }
        if (!process.WaitForExit(30_000)) process.Kill(entireProcessTree: true);
        return ready;
    }
}
