using System.Diagnostics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Testing;
using Mindorra.Tests.EndToEnd;
using Mindorra.Tests.GameKit;

namespace Mindorra.Bench;

/// <summary>
/// Frame cost of one game played headless by its automatic player through a whole session (right answers with a
/// wrong one now and then), from the pre-game panel to the result panel. Reports median and p99 (goal: p99 ≤ 4 ms)
/// and the slowest frame.
/// </summary>
public static class GameBench
{
    private const double P99GoalMs = 4;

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
            recorder = new FrameCostRecorder();
            var game = GameTestKit.Load<GameFramework>(host, scene);
            var player = GameTestKit.PlayerFor(game);
            GameTestKit.PlayFromPreGame(host, game);
            answers = GameTestKit.PlaySession(host, game, player, [true, true, true, false]).Count;
            host.Step(120);
            recorder.Dispose();
        }
        Log.ConsoleEnabled = true;
        var (_, count, median, p99) = recorder.Summary().Single(s => s.Scene == scene);
        var max = recorder.Frames[scene].Max();
        Console.WriteLine($"game {scene}: {answers} answers, {count} frames in {wall.Elapsed.TotalSeconds:F1} s (headless)");
        Console.WriteLine($"  median {median:F3} ms  p99 {p99:F3} ms (goal {P99GoalMs} ms)  max {max:F1} ms");
        return p99 <= P99GoalMs ? 0 : 1;
    }
}
