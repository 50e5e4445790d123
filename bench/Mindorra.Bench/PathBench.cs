using System.Diagnostics;
using Games.ROruv;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using Path = Games.ROruv.Path;

namespace Mindorra.Bench;

/// <summary>
/// The path game's walk: how long one path takes at the bottom, the middle and the top of the level range, and how
/// often requests near a grid's area come back short of the wanted length.
/// </summary>
public static class PathBench
{
    public static int Run()
    {
        Engine.Initialize(new EngineOptions { Backend = new HeadlessBackend(), Seed = 1, FixedDeltaTime = 1f / 60f });
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        foreach (var level in new[] { 0, config.maxLevel / 2, config.maxLevel })
        {
            var d = config.Interpolate((float)level / config.maxLevel);
            GridShape.Clamp(d.gridSize);
            Measure($"level {level} ({d.gridSize.width} × {d.gridSize.height}, {d.pathLength} cells)", d.gridSize, d.pathLength, 5000);
        }
        foreach (var (w, h, n) in new[] { (3, 3, 9), (5, 7, 25), (5, 7, 30) })
            Measure($"{n} of {w} × {h}", new GridSize { width = w, height = h }, n, 5000);
        Engine.Shutdown();
        return 0;
    }

    private static void Measure(string what, GridSize size, int wanted, int paths)
    {
        var times = new List<double>(paths);
        var shortPaths = 0;
        long moves = 0;
        for (var i = 0; i < paths; i++)
        {
            var sw = Stopwatch.StartNew();
            var path = new Path(size, wanted);
            times.Add(sw.Elapsed.TotalMilliseconds);
            if (path.Length < path.pathLength) shortPaths++;
            moves += path.iterations;
        }
        times.Sort();
        Console.WriteLine($"path {what}: {times.Average():F3} ms mean, {times[paths * 95 / 100]:F3} ms p95, {times[^1]:F3} ms max; " +
                          $"{(double)moves / paths:F0} moves per path; short {shortPaths} of {paths} ({100.0 * shortPaths / paths:F1}%)");
    }
}
