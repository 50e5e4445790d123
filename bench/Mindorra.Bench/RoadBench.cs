using System.Diagnostics;
using Mindorra.NetworkAPI;
using Mindorra.Tests.EndToEnd;
using Mindorra.Tests.Net;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;

namespace Mindorra.Bench;

/// <summary>
/// Frame cost per scene along a new user's first session, headless, with the server in the process: start-up,
/// onboarding, the three fitness games played by their automatic players, the menu, a game of the next day's
/// program. Reports wall and CPU time per scene (median, p99, max; goals: no frame over 16.7 ms, the start-up's
/// frames p99 ≤ 2 ms in each scene it passes through), the slowest frame and where it was, each scene load's frame
/// (its build), and the process's peak working set
/// (goal ≤ 200 MB).
/// </summary>
public static class RoadBench
{
    private const double StartupP99GoalMs = 2;
    private static readonly string[] StartupScenes = [StartupScene.Name, AppInitializer.FirstLoginScene, AppInitializer.MainMenuScene];
    private const double MemoryGoalMb = 200;
    private const int IdleFrames = 600;
    private const int TerminalLinesGoal = 40;
    private const int TerminalLinesShown = 60;

    public static int Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task<int> RunAsync()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        FrameCostRecorder recorder;
        var wall = Stopwatch.StartNew();
        // What the app writes to the terminal is kept apart and counted, so it does not drown the report.
        var (console, errors) = (Console.Out, Console.Error);
        var terminal = new StringWriter();
        var synced = TextWriter.Synchronized(terminal);
        Console.SetOut(synced);
        Console.SetError(synced);
        using (var app = Launch(fixture, Path.Combine(fixture.Dir, "app")))
        {
            // The engine starts its subsystem list afresh with the app, so the recorder joins after.
            recorder = new FrameCostRecorder();
            ToOnboarding(app);
            app.Host.Step(IdleFrames);
            AnswerOnboarding(app);
            var panel = PlayFitnessTest(app);
            TapThrough(app, panel.finishFitnesButton!, () => ActiveScene == AppInitializer.MainMenuScene, "the menu");
            app.Host.Step(IdleFrames);
            fixture.Clock.Offset = TimeSpan.FromDays(1);
            app.Host.Await(NetworkManager.Instance!.SynchronizeDailyTraining(), "the next day's program");
            var scene = Records.trainingProgramData.TrainingProgramGamesData[0].gameData!.scene!;
            LaunchProgramGame(0);
            PlayToResults(app, OpenedGame(app, scene));
            app.Host.Step(IdleFrames);
        }
        Console.SetOut(console);
        Console.SetError(errors);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);

        Console.WriteLine($"road: {recorder.Frames.Values.Sum(f => f.Count)} frames in {wall.Elapsed.TotalSeconds:F1} s (headless, server in the process)");
        var frames = FrameReport.Lines(recorder);
        if (frames.Count == 0)
        {
            Console.WriteLine("road: no frame was recorded under any scene (the app ran no frame after it started)");
            return 1;
        }
        frames.ForEach(FrameReport.Print);
        var slowest = frames.MaxBy(l => l.JudgedMax)!;
        Console.WriteLine("  scene loads (the frame whose end builds the scene): " +
                          string.Join(", ", recorder.Loads.Select(l => $"{l.Scene} {FrameReport.Judged(l.Ms, l.CpuMs):F1} ms ({FrameReport.Cause(l.Compiled, l.Bytes)})")));
        var slowestLoad = recorder.Loads.Count == 0 ? default : recorder.Loads.MaxBy(l => FrameReport.Judged(l.Ms, l.CpuMs));
        var slowestLoadMs = recorder.Loads.Count == 0 ? 0 : FrameReport.Judged(slowestLoad.Ms, slowestLoad.CpuMs);
        Console.WriteLine($"  slowest frame: {slowest.JudgedMax:F1} ms in {slowest.Scene} (its frame {slowest.CpuMaxAt + 1}); " +
                          $"slowest load: {slowestLoadMs:F1} ms, {slowestLoad.Scene}; goal ≤ {FrameReport.FrameBudgetMs} ms for both; judged on the main thread's CPU time");
        // Every scene the start-up passes through on its way to the first screen the player uses.
        var startup = frames.Where(l => StartupScenes.Contains(l.Scene)).ToList();
        Console.WriteLine("  start-up p99: " + string.Join(", ", startup.Select(l => $"{l.Scene} {l.JudgedP99:F3} ms")) + $" (goal ≤ {StartupP99GoalMs} ms in each)");
        var ok = slowest.JudgedMax <= FrameReport.FrameBudgetMs && slowestLoadMs <= FrameReport.FrameBudgetMs &&
                 startup.Count > 0 && startup.All(l => l.JudgedP99 <= StartupP99GoalMs);
        Console.WriteLine($"  peak working set {peakMb:F0} MB (goal {MemoryGoalMb} MB)");
        var lines = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Console.WriteLine($"  terminal: {lines.Length} lines written by the app (goal under {TerminalLinesGoal})");
        foreach (var line in lines.Take(TerminalLinesShown)) Console.WriteLine("    " + (line.Length > 160 ? line[..160] + "…" : line));
        if (lines.Length > TerminalLinesShown) Console.WriteLine($"    … {lines.Length - TerminalLinesShown} more");
        return ok && peakMb <= MemoryGoalMb && lines.Length < TerminalLinesGoal ? 0 : 1;
    }
}
