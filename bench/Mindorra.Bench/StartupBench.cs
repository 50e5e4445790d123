using System.Diagnostics;
using System.Globalization;

namespace Mindorra.Bench;

/// <summary>
/// Cold start of the desktop program (embedded server included) to the first interactive frame of the
/// onboarding ("FirstLogin", a fresh data folder every run) and of the menu ("MainMenu", a data folder whose
/// guest has finished the onboarding). Every run is a new process; the program reports with --ready-scene.
/// Needs a display (xvfb-run -a) and a Release build of src/Mindorra.Desktop. Goal: median ≤ 0.8 s to either; the CPU
/// time the process took by then, and the main thread's share of it, are given beside it (on a busy machine the wall
/// time also holds the waits for a core), with the methods compiled at run time by then (all threads, and the main thread)
/// and how long the main thread waited for the embedded server.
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
        var compiled = new List<long>();
        var mainCompiled = new List<long>();
        var serverWait = new List<long>();
        var peaks = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var result = Launch(program, dataDir(run), scene) ?? throw new InvalidOperationException($"run {run + 1} never reached {scene}");
            times.Add(result.Ms);
            cpu.Add(result.CpuMs);
            mainCpu.Add(result.MainCpuMs);
            compiled.Add(result.Compiled);
            mainCompiled.Add(result.MainCompiled);
            serverWait.Add(result.ServerWaitMs);
            peaks.Add(result.PeakMb);
        }
        var median = Spread(times)[1];
        Console.WriteLine($"startup {scene}: {times.Min()} / {median} / {times.Max()} ms min / median / max (goal median {GoalMs} ms); " +
                          $"CPU {Said(cpu)} ms, of it the main thread's {Said(mainCpu)} ms; " +
                          $"methods compiled {Said(compiled)}, by the main thread {Said(mainCompiled)}; " +
                          $"the main thread waited for the server {Said(serverWait)} ms; peak working set {peaks.Max():F0} MB");
        return median <= GoalMs;
    }

    /// <summary>Min, median and max.</summary>
    private static long[] Spread(List<long> values)
    {
        var sorted = values.Order().ToArray();
        return [sorted[0], sorted[sorted.Length / 2], sorted[^1]];
    }

    private static string Said(List<long> values) => string.Join(" / ", Spread(values));

    private sealed record Ready(long Ms, long CpuMs, long MainCpuMs, long Compiled, long MainCompiled, long ServerWaitMs, double PeakMb);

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
            long Field(string name) => fields.TryGetValue(name, out var value) ? long.Parse(value, CultureInfo.InvariantCulture) : 0;
            ready = new Ready(Field("ms"), Field("cpu-ms"), Field("main-cpu-ms"), Field("compiled"), Field("main-compiled"), Field("server-wait-ms"),
                double.Parse(fields["peak-mb"], CultureInfo.InvariantCulture));
            Console.WriteLine("  " + line[at..]);
        }
        if (!process.WaitForExit(30_000)) process.Kill(entireProcessTree: true);
        return ready;
    }
}
