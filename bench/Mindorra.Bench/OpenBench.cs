using Mindorra.Platform;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;

namespace Mindorra.Bench;

/// <summary>
/// What opening a game costs headless, after the start-up's warm-up as in the app: the scene's build and its first
/// three frames in main-thread CPU milliseconds, for each scene named in turn in one process (the first pays for the
/// code all games share; a scene named twice shows a second opening). Goal: no frame over 16.7 ms.
/// "--level N" opens the games at level N (10 by default); "--jit" names the methods the main thread compiled
/// in the build and those frames.
/// </summary>
public static class OpenBench
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine("open: name the game scenes to open in turn, e.g. open zookeeper tourist");
            return 2;
        }
        var level = args.Contains("--level") ? int.Parse(args[Array.IndexOf(args, "--level") + 1]) : 10;
        using var jit = args.Contains("--jit") ? new MainThreadJit() : null;
        Log.ConsoleEnabled = false;
        var worst = 0.0;
        foreach (var scene in args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (i == 0 || args[i - 1] != "--level")))
        {
            using var host = GameTestKit.StartHost(scene, lastLevel: level, seed: 7);
            StartupWarmUp.Begin().Wait();
            GameTestKit.RegisterScenes();
            jit?.Start();
            var cpu = ThreadCpuClock.Seconds;
            SceneManager.LoadScene(scene);
            var build = (ThreadCpuClock.Seconds - cpu) * 1000;
            var frames = new double[3];
            for (var i = 0; i < frames.Length; i++)
            {
                host.Step(1);
                frames[i] = Engine.LastFrameCpuMilliseconds;
            }
            worst = Math.Max(worst, Math.Max(build, frames.Max()));
            Console.WriteLine($"open {scene,-16} build {build,6:F1} ms, first frames {string.Join(", ", frames.Select(f => f.ToString("F1")))} ms (CPU)");
            if (jit != null)
                foreach (var (_, method) in jit.Stop()) Console.WriteLine($"  compiled on the main thread: {method}");
        }
        Log.ConsoleEnabled = true;
        Console.WriteLine($"  slowest {worst:F1} ms (goal ≤ {FrameReport.FrameBudgetMs} ms, judged on CPU time)");
        return worst <= FrameReport.FrameBudgetMs ? 0 : 1;
    }
}
