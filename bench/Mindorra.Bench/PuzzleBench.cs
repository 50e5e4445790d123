using System.Diagnostics;
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;
using Mindorra.VisualPuzzle;

namespace Mindorra.Bench;

/// <summary>
/// Headless cost of the scene "Who Is" for each location: the opening (scene build and records; the music loop is made
/// on a worker) and the UI pass per frame while a riddle is shown (budget: median ≤ 0.5 ms).
/// </summary>
public static class PuzzleBench
{
    public static int Run()
    {
        Engine.Initialize(new EngineOptions { Backend = new HeadlessBackend(), Seed = 1, FixedDeltaTime = 1f / 60f });
        LocalizationManager.EnsureLoaded();
        var sw = Stopwatch.StartNew();
        var locations = PuzzleCatalogue.Load().Locations;
        var first = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        PuzzleCatalogue.Load();
        Console.WriteLine($"catalogue: {locations.Length} locations read in {first:F1} ms (again: {sw.Elapsed.TotalMilliseconds:F1} ms)");
        WhoIsScene.Register();
        double worst = 0;
        foreach (var location in locations)
        {
            VisualPuzzleLocation.currentPuzzle = location;
            sw.Restart();
            SceneManager.LoadScene(WhoIsScene.Name);
            Engine.Step();
            var open = sw.Elapsed.TotalMilliseconds;
            var c = SceneObject.FindObjectOfType<VisualPuzzleLocation>()!;
            c.popup?.SetActive(false);
            c.StartGame();
            var (median, p95) = FrameTimes.UiCollect(new DrawList(), warmUp: 60, frames: 300);
            worst = Math.Max(worst, median);
            Console.WriteLine($"{location.name}: opened in {open:F1} ms; UI pass median {median:F3} ms, p95 {p95:F3} ms per frame");
        }
        Engine.Shutdown();
        return worst <= 0.5 ? 0 : 1;
    }
}
