/*
 * Times two steps and prints both on one line: interpolating a configuration's difficulty record,
 * and parsing that same configuration from JSON text. Run builds a Config in memory, changes a few
 * of its fields, times Interpolate, then serialises the object and times GameConfigLoader.Parse on
 * the result. The exit code is 0 whatever the times are, so the figures are reported and not
 * judged.
 */
using System.Diagnostics;
using Mindorra.Platform.Tweens;

namespace Mindorra.Bench;

/// <summary>
/// The game framework's per-level-change work: interpolating a typical difficulty record (standard fields,
/// scoring, timing, a grid and an array of five element records, some fields shaped by curves) and
/// reading a game's data file.
/// </summary>
public static class DifficultyBench
{
    [Serializable]
    public sealed class Element { public int count; public float speed; }
    [Serializable]
    public sealed class ElementWeights { public Curve count = new(); public Curve speed = new(); }

    [Serializable]
    public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
    {
        public Scoring score = new();
        public Timing time = new();
        public GridSize grid = new();
        /// <summary>
        /// Element i starts with count i and speed i, and the weights record below holds five
        /// entries too, one for each element.
        /// </summary>
        public Element[] elements = Enumerable.Range(0, 5).Select(i => new Element { count = i, speed = i }).ToArray();
        public int dots;
        public float showSeconds;
    }

    [Serializable]
    public sealed class Weights : GameFramework.XmlConfig.StandardWeights
    {
        public Scoring score = new();
        public Timing time = new();
        public GridSize grid = new();
        public ElementWeights[] elements = Enumerable.Range(0, 5).Select(_ => new ElementWeights()).ToArray();
        public Curve dots = Curve.EaseInOut(0, 0, 1, 1);
        public Curve showSeconds = Curve.Linear(0, 0, 1, 1);
    }

    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }

    public static int Run()
    {
        var config = new Config();
        config.highestDifficulty.dots = 12;
        config.highestDifficulty.score.correct = 60;
        config.difficultyWeights.score.correct = Curve.EaseInOut(0, 0, 1, 1.1f);

        // These calls pass fractions from 0 up to 0.9995 and are not timed, so compiling on first
        // use stays out of the figure.
        for (var i = 0; i < 2_000; i++) config.Interpolate(i / 2000f); // warm-up
        const int count = 20_000;
        var sw = Stopwatch.StartNew();
        var sum = 0;
        // The remainder is taken in whole numbers before the float division, so the fraction
        // cycles through 0, 1/30 and so on up to exactly 1; i = 45 gives 14/30. Adding up dots
        // uses each result, and the sum is printed as the checksum.
        for (var i = 0; i < count; i++) sum += config.Interpolate(i % 31 / 30f).dots;
        var perCall = sw.Elapsed.TotalMilliseconds * 1000 / count;

        var json = Platform.Json.JsonMapper.ToJson(config);
        for (var i = 0; i < 200; i++) GameConfigLoader.Parse<Config>(json);
        sw.Restart();
        const int reads = 2_000;
        for (var i = 0; i < reads; i++) GameConfigLoader.Parse<Config>(json);
        var perRead = sw.Elapsed.TotalMilliseconds * 1000 / reads;

        Console.WriteLine($"difficulty: AverageFields of a {json.Length}-character configuration's record {perCall:F1} µs per call " +
                          $"({count} calls); data file read and checked in {perRead:F0} µs (checksum {sum})");
        return 0;
    }
}
