using System.Diagnostics;
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;

namespace Mindorra.Bench;

/// <summary>
/// What the app costs while the player looks at it: CPU seconds per wall second and peak memory.
/// The menu: the desktop program on the still menu of a guest past the onboarding (a new process, left to
/// settle before sampling). The games: every game (or the one named) in this process, in a real window, its
/// frames paced by the engine as the program paces them: first on its still pre-game panel (the play field
/// under it is covered), then in play, waiting for the player's answer once its ambient motion has come to rest.
/// Needs a display (xvfb-run -a) and a Release build of src/Mindorra.Desktop.
/// Goals: at most 0.02 of a core on the still menu and on a covered play field, at most 0.25 of a core while a
/// game waits for an answer, at most 200 MB peak on the menu.
/// </summary>
public static class IdleBench
{
    private const double GoalCores = 0.02;
    private const double GoalWaitingCores = 0.25;
    private const double GoalPeakMb = 200;
    // Long enough for the start-up and the runtime's background recompiling of hot code to be over.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan GameSettle = TimeSpan.FromSeconds(2);
    // Ambient motion rests once the player has left the game alone for a while: the cost is taken after that.
    private static readonly TimeSpan WaitingSettle = TimeSpan.FromSeconds(AmbientMotion.RestAfterSeconds + AmbientMotion.EaseSeconds + 0.5);
    private static readonly TimeSpan GameSample = TimeSpan.FromSeconds(3);

    public static int Run(string[] args)
    {
        var only = args.Skip(1).ToHashSet(StringComparer.Ordinal);
        // "idle menu": the still menu alone, with where its memory lies.
        if (only.SetEquals(["menu"])) return MeasureMenu() ? 0 : 1;
        var ok = true;
        if (only.Count == 0) ok = MeasureMenu();
        ok &= MeasureGames(only);
        return ok ? 0 : 1;
    }

    private static bool MeasureMenu()
    {
        var program = DesktopRuns.Program();
        if (program == null)
        {
            Console.WriteLine("idle menu: build the program first: dotnet build -c Release src/Mindorra.Desktop");
            return false;
        }
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") != null)
            Console.WriteLine("idle: ALSA_CONFIG_PATH is set; a null sound device keeps its mixing thread busy (about a core): measure without it");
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
            if (menu.Resident.Length > 0) Console.WriteLine($"  resident at the end: {menu.Resident}");
            return menu.Cores <= GoalCores && menu.PeakMb <= GoalPeakMb;
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private sealed record Cost(double Cores, double PeakMb, string Resident);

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
            return new Cost(cores, process.PeakWorkingSet64 / (1024.0 * 1024.0), ResidentMemory.Describe(process.Id));
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(10_000);
        }
    }

    /// <summary>CPU per wall second and frames run and painted per second, of paced frames for a while.</summary>
    private sealed record Paced(double Cores, double Frames, double Painted, double FrameMs, string Moving)
    {
        public override string ToString() => $"{Cores,6:F3} cores {Frames,5:F1} run {Painted,5:F1} painted {FrameMs,5:F1} ms";
    }

    private static bool MeasureGames(IReadOnlySet<string> only)
    {
        var scenes = GameCatalogue.Load().EnumerateGames().Select(g => g.scene!).Where(s => !string.IsNullOrEmpty(s))
            .Distinct().Where(s => only.Count == 0 || only.Contains(s)).OrderBy(s => s, StringComparer.Ordinal).ToList();
        if (scenes.Count == 0)
        {
            Console.WriteLine($"idle: no game with the scene {string.Join(", ", only)}");
            return false;
        }
        Console.WriteLine($"idle games, in a window (goals: covered ≤ {GoalCores} core, waiting ≤ {GoalWaitingCores} core; frames per second run and painted, wall time per frame):");
        Console.WriteLine($"  {"game",-22} {"pre-game panel (covered)",-48} {"waiting for an answer",-48}");
        var ok = true;
        using var window = new RaylibBackend(new RaylibWindowOptions { Title = "bench: idle game", TargetFps = 0 });
        // The first game once unreported, so the runtime's recompiling of hot code is over before anything counts.
        try { MeasureGame(window, scenes[0]); }
        catch (Exception e) { Console.WriteLine($"  (warm-up failed: {e.Message.Split('\n')[0]})"); }
        foreach (var scene in scenes)
        {
            try
            {
                var (covered, waiting) = MeasureGame(window, scene);
                var good = covered.Cores <= GoalCores && waiting.Cores <= GoalWaitingCores;
                ok &= good;
                Console.WriteLine($"  {scene,-22} {covered,-48} {waiting,-48} {(good ? "ok" : "OVER")}");
                foreach (var (state, paced) in new[] { ("covered", covered), ("waiting", waiting) })
                    if (paced.Moving.Length > 0) Console.WriteLine($"      {state} repaints for: {paced.Moving}");
            }
            catch (Exception e)
            {
                ok = false;
                Console.WriteLine($"  {scene,-22} failed: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
            }
        }
        return ok;
    }

    /// <summary>A game on its pre-game panel, then from there into play until its player may answer; each left alone a while.</summary>
    private static (Paced Covered, Paced Waiting) MeasureGame(RaylibBackend window, string scene)
    {
        try
        {
            // Fixed frames on the way there (the steps count frames); the clock's frames while measuring.
            using var host = GameTestKit.StartHost(scene, lastLevel: 10, seed: 7, window: window);
            Log.ConsoleEnabled = false;
            var game = GameTestKit.Load<GameFramework>(host, scene);
            var player = GameTestKit.PlayerFor(game);
            host.StepUntil(() => game.preGamePanel is { IsOpen: true }, 600, "the pre-game panel");
            var covered = Pace(GameSettle);
            GameTestKit.PlayFromPreGame(host, game);
            host.StepUntil(() => player.ReadyForAnswer, 60 * 60, "a round to answer");
            var waiting = Pace(WaitingSettle);
            return (covered, waiting);
        }
        finally
        {
            Log.ConsoleEnabled = true;
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }

    private static Paced Pace(TimeSpan settleFor)
    {
        Engine.FixedDeltaTime = null;
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed < settleFor) { Engine.Step(); Engine.WaitForNextFrame(); }
        using var self = Process.GetCurrentProcess();
        var cpu0 = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        int frames = 0, painted = 0;
        double stepMs = 0;
        var last = new DrawList();
        var moving = new Dictionary<string, int>(StringComparer.Ordinal);
        while (wall.Elapsed < GameSample)
        {
            Engine.Step();
            stepMs += Engine.LastFrameMilliseconds;
            frames++;
            if (Engine.LastFramePainted)
            {
                painted++;
                foreach (var tag in Changed(last, Engine.LastDrawList)) moving[tag] = moving.GetValueOrDefault(tag) + 1;
                last.CopyFrom(Engine.LastDrawList);
            }
            Engine.WaitForNextFrame();
        }
        self.Refresh();
        var seconds = wall.Elapsed.TotalSeconds;
        Engine.FixedDeltaTime = 1f / 60f;
        var causes = string.Join(", ", moving.OrderByDescending(m => m.Value).Take(6).Select(m => $"{m.Key} ({m.Value})"));
        return new Paced((self.TotalProcessorTime - cpu0).TotalSeconds / seconds, frames / seconds, painted / seconds, stepMs / Math.Max(1, frames), causes);
    }

    /// <summary>The emitters whose commands differ between two frames (the first few).</summary>
    private static IEnumerable<string> Changed(DrawList before, DrawList after)
    {
        if (before.Count == 0) yield break;
        if (before.Count != after.Count) { yield return $"the number of commands ({before.Count} → {after.Count})"; yield break; }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var one = new DrawList();
        var other = new DrawList();
        for (var i = 0; i < after.Count && seen.Count < 6; i++)
        {
            one.Clear(); one.Add(before.Commands[i]);
            other.Clear(); other.Add(after.Commands[i]);
            if (!one.SameAs(other) && seen.Add(after.Commands[i].Tag ?? after.Commands[i].Kind.ToString())) yield return after.Commands[i].Tag ?? after.Commands[i].Kind.ToString();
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
