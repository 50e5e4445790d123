using System.Diagnostics;
using Mindorra.Platform;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Testing;
using Mindorra.Tests.EndToEnd;
using Mindorra.Tests.GameKit;

namespace Mindorra.Bench;

/// <summary>
/// Frame cost of one game played headless by its automatic player through a whole session (right answers with a
/// wrong one now and then), from the pre-game panel to the result panel. Reports wall and CPU time (median, p99, max;
/// goal: no frame over 16.7 ms, judged on CPU time). The start-up's warm-up runs first, as it does in the app before
/// any game can open. "--jit" after the level names the methods the main thread compiled in the frames that compiled
/// the most.
/// </summary>
public static class GameBench
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.WriteLine("game: name the game's scene, e.g. game vizazevezoRuvi");
            return 2;
        }
        var scene = args[1];
        using var jit = args.Contains("--jit") ? new MainThreadJit() : null;
        var stamps = new List<DateTime>();
        var wall = Stopwatch.StartNew();
        Log.ConsoleEnabled = false;
        FrameCostRecorder recorder;
        int answers;
        using (var host = GameTestKit.StartHost(scene, lastLevel: args.Length > 2 && int.TryParse(args[2], out var level) ? level : 10, seed: 7))
        {
            StartupWarmUp.Begin().Wait();
            recorder = new FrameCostRecorder();
            jit?.Start();
            using var stamper = new FrameStamps(stamps);
            var game = GameTestKit.Load<GameFramework>(host, scene);
            var player = GameTestKit.PlayerFor(game);
            GameTestKit.PlayFromPreGame(host, game);
            answers = GameTestKit.PlaySession(host, game, player, [true, true, true, false]).Count;
            host.Step(120);
            recorder.Dispose();
        }
        Log.ConsoleEnabled = true;
        if (jit != null) PrintCompiled(jit.Stop(), stamps);
        var line = FrameReport.Lines(recorder).SingleOrDefault(s => s.Scene == scene);
        if (line == null)
        {
            Console.WriteLine($"game {scene}: no frame was recorded under the game's scene");
            return 1;
        }
        Console.WriteLine($"game {scene}: {answers} answers, {line.Count} frames in {wall.Elapsed.TotalSeconds:F1} s (headless)");
        FrameReport.Print(line);
        // The first frame builds the scene; the round starts are among the next slowest.
        if (recorder.CpuFrames.TryGetValue(scene, out var cpu))
            Console.WriteLine("  slowest frames (CPU ms, frame): " + string.Join(", ",
                cpu.Select((ms, i) => (ms, i)).OrderByDescending(f => f.ms).Take(6).Select(f => $"{f.ms:F1} ({f.i + 1})")));
        Console.WriteLine($"  slowest frame {line.JudgedMax:F1} ms (goal ≤ {FrameReport.FrameBudgetMs} ms, judged on CPU time)");
        return line.JudgedMax <= FrameReport.FrameBudgetMs ? 0 : 1;
    }

    /// <summary>The methods compiled on the main thread, by engine frame (counted from the game's load), for the six frames that compiled the most.</summary>
    static void PrintCompiled(IReadOnlyList<(DateTime At, string Method)> compiled, List<DateTime> stamps)
    {
        var byFrame = compiled.GroupBy(c => { var i = stamps.BinarySearch(c.At); return i >= 0 ? i : ~i; })
            .OrderByDescending(g => g.Count()).Take(6);
        foreach (var frame in byFrame.OrderBy(g => g.Key))
        {
            Console.WriteLine($"  engine frame {frame.Key + 1}: {frame.Count()} methods compiled on the main thread");
            foreach (var (_, method) in frame) Console.WriteLine($"    {method}");
        }
    }

    /// <summary>When each engine frame reached its subsystems (near its end), to tell which frame a compilation fell in.</summary>
    sealed class FrameStamps : IEngineSubsystem, IDisposable
    {
        readonly List<DateTime> stamps;
        public FrameStamps(List<DateTime> stamps) { this.stamps = stamps; Engine.AddSubsystem(this); }
        public void OnFrame() => stamps.Add(DateTime.UtcNow);
        public void Shutdown() { }
        public void Dispose() => Engine.RemoveSubsystem(this);
    }
}
