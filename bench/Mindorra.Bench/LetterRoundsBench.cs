/*
 * Times rounds on a headless engine with a fixed seed, so no window is needed. For each level the
 * difficulty is interpolated and the word list narrowed once, outside the stopwatch, and the
 * rounds then share those candidates. The slowest timed round of all levels decides the exit code;
 * the other figures are only printed.
 */
using System.Diagnostics;
using Games.LetterGetter;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Bench;

/// <summary>
/// The letter-slots game's round generator: how long one round takes (every pass of the draw, the pattern matches and
/// the buildable check) at levels across the range, over the shipped word list.
/// </summary>
public static class LetterRoundsBench
{
    public static int Run()
    {
        Engine.Initialize(new EngineOptions { Backend = new HeadlessBackend(), Seed = 1, FixedDeltaTime = 1f / 60f });
        var config = GameConfigLoader.Load<LetterGetter.Config>(LetterGetter.GameName);
        var words = WordList.Parse(AssetStore.ReadText(WordList.AssetPath));
        var worst = 0.0;
        foreach (var level in new[] { 0, 5, 10, 15, config.maxLevel })
        {
            // The cast keeps the fraction: in integer division every level below maxLevel would
            // give 0.
            var d = config.Interpolate((float)level / config.maxLevel);
            var candidates = WordPattern.Match(WordPattern.AnyWord(d.letters), words);
            for (var i = 0; i < 20; i++) RoundGenerator.Generate(candidates, d, 12); // warm-up
            const int rounds = 300;
            var times = new List<double>(rounds);
            var passes = 0;
            var possible = 0;
            for (var i = 0; i < rounds; i++)
            {
                var sw = Stopwatch.StartNew();
                var round = RoundGenerator.Generate(candidates, d, 12);
                times.Add(sw.Elapsed.TotalMilliseconds);
                // The added one makes a round with zero Attempts count as one pass.
                passes += round.Attempts + 1;
                possible += round.Possible.Count;
            }
            // The p95 and maximum are read by index, so order matters: 300 * 95 / 100 = 285, with
            // 14 rounds after it.
            times.Sort();
            worst = Math.Max(worst, times[^1]);
            Console.WriteLine($"letters level {level} ({d.letters} letters, {d.lettersFilled} given, {d.gridSize.area} tiles, variety {d.variety}): " +
                              $"a round in {times.Average():F2} ms mean, {times[rounds * 95 / 100]:F2} ms p95, {times[^1]:F2} ms max; " +
                              $"{(double)passes / rounds:F1} passes, {(double)possible / rounds:F1} buildable words per round");
        }
        Engine.Shutdown();
        // A single round over 50 ms fails the run, however low the means.
        return worst <= 50 ? 0 : 1;
    }
}
