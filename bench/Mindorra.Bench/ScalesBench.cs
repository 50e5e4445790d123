/*
 * Runs the scales round generator on the headless backend at three levels and prints times and
 * build counts for each. The engine is initialised before the configuration and weight table are
 * loaded and is shut down after the last level. One generator instance serves all the levels.
 */
using System.Diagnostics;
using Games.ArbitraryScales;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;

namespace Mindorra.Bench;

/// <summary>
/// The balance-scales game's round generator: how long one round takes to build (every build, its attempts and the
/// solver's checks) at the bottom, the middle and the top of the level range.
/// </summary>
public static class ScalesBench
{
    public static int Run()
    {
        Engine.Initialize(new EngineOptions { Backend = new HeadlessBackend(), Seed = 1, FixedDeltaTime = 1f / 60f });
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var generator = new PuzzleGenerator(WeightCombinations.Parse(WeightCombinations.LoadRows(), 6, 7));
        foreach (var level in new[] { 0, config.maxLevel / 2, config.maxLevel })
        {
            // The cast keeps the division fractional: with integers the middle level would give 0
            // instead of about 0.5.
            var d = config.Interpolate((float)level / config.maxLevel);
            for (var i = 0; i < 20; i++) generator.Generate(d.totalWeights, d, ArbitraryScalesLayout.ScaleObjects); // warm-up
            const int rounds = 500;
            var times = new List<double>(rounds);
            var builds = 0;
            for (var i = 0; i < rounds; i++)
            {
                var sw = Stopwatch.StartNew();
                var puzzle = generator.Generate(d.totalWeights, d, ArbitraryScalesLayout.ScaleObjects);
                times.Add(sw.Elapsed.TotalMilliseconds);
                // A null puzzle still counts, as MaxBuilds builds.
                builds += puzzle?.Builds ?? PuzzleGenerator.MaxBuilds;
            }
            // The indexes below need ascending order: 500 * 95 / 100 = 475 picks the p95 and the
            // last element is the maximum.
            times.Sort();
            Console.WriteLine($"scales level {level} ({d.totalWeights} weights, baskets {d.weightsPerBasketMin}-{d.weightsPerBasketMax}): " +
                              $"a round in {times.Average():F2} ms mean, {times[rounds * 95 / 100]:F2} ms p95, {times[^1]:F2} ms max; " +
                              $"{(double)builds / rounds:F2} builds per round ({rounds} rounds)");
        }
        Engine.Shutdown();
        return 0;
    }
}
