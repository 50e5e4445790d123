using System.Diagnostics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Testing;
using Mindorra.Tests.EndToEnd;
using Mindorra.Tests.GameKit;

namespace Mindorra.Bench;

/// <summary>
/// Frame cost of one game played headless by its automatic player through a whole session (right answers with a
/// wrong one now and then), from the pre-game panel to the result panel. Reports wall and CPU time (median, p99, max;
/// goal: no frame over 16.7 ms, judged on CPU time). The start-up's warm-up runs first, as it does in the app before
/// any game can open.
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
        var wall = Stopwatch.StartNew();
        Log.ConsoleEnabled = false;
        FrameCostRecorder recorder;
        int answers;
        using (var host = GameTestKit.StartHost(scene, lastLevel: args.Length > 2 ? int.Parse(args[2]) : 10, seed: 7))
        {
            StartupWarmUp.Begin().Wait();
            recorder = new FrameCostRecorder();
            var game = GameTestKit.Load<GameFramework>(host, scene);
            var player = GameTestKit.PlayerFor(game);
            GameTestKit.PlayFromPreGame(host, game);
            answers = GameTestKit.PlaySession(host, game, player, [true, true, true, false]).Count;
            host.Step(120);
            recorder.Dispose();
        }
        Log.ConsoleEnabled = true;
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
}
