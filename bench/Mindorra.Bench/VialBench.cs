using System.Diagnostics;
using Games.RuvuvirivuDovev;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;

namespace Mindorra.Bench;

/// <summary>
/// The vial game's round generator: how long one round takes to draw (every draw, its divisor test and the solver's
/// search) at the first level of each vial count and at the top of the level range.
/// </summary>
public static class VialBench
{
    public static int Run()
    {
        Engine.Initialize(new EngineOptions { Backend = new HeadlessBackend(), Seed = 1, FixedDeltaTime = 1f / 60f });
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        foreach (var level in new[] { 0, 5, 10, 15, config.maxLevel })
        {
            var d = config.Interpolate((float)level / config.maxLevel);
            var previous = 0;
            for (var i = 0; i < 20; i++) previous = VialGenerator.Generate(d, previous)?.Target ?? 0; // warm-up
            const int rounds = 300;
            var times = new List<double>(rounds);
            var attempts = 0;
            for (var i = 0; i < rounds; i++)
            {
                var sw = Stopwatch.StartNew();
                var puzzle = VialGenerator.Generate(d, previous);
                times.Add(sw.Elapsed.TotalMilliseconds);
                attempts += puzzle?.Attempts ?? VialGenerator.MaxAttempts;
                previous = puzzle?.Target ?? previous;
            }
            times.Sort();
            Console.WriteLine($"vials level {level} ({d.numVials} vials up to {d.maxVolume}, pour limit {d.maxMoves}): " +
                              $"a round in {times.Average():F2} ms mean, {times[rounds * 95 / 100]:F2} ms p95, {times[^1]:F2} ms max; " +
                              $"{(double)attempts / rounds:F1} draws per round ({rounds} rounds)");
        }
        Engine.Shutdown();
        return 0;
    }
}
