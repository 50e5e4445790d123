using System.Diagnostics;
using System.Globalization;
using Mindorra.Platform;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;

namespace Mindorra.Bench;

/// <summary>
/// Every game's round builder at level 0, the middle level and the top level: the milliseconds one round takes to
/// build (p50, p99, max) and the most work the builder counted for one round (<see cref="WorkCounter"/> steps; "-"
/// where the builder counts none). A round is built between two frames, so each row is held to p99 ≤ 5 ms; the CPU
/// time the thread spent on a round is given beside its wall time, which on a busy machine also holds the waits for a
/// core, and the row is judged on it where the system tells it.
/// Names after the benchmark's name keep only the games whose names contain one of them.
/// </summary>
public static class GeneratorBench
{
    public const double GoalMs = 5;
    /// <summary>Rounds built per row, fewer for a builder slow enough to pass <see cref="RowBudgetSeconds"/> first.</summary>
    const int Rounds = 400;
    const int MinRounds = 40;
    const double RowBudgetSeconds = 4;

    public static int Run(IReadOnlyList<string> only)
    {
        Engine.Initialize(new EngineOptions { Backend = new HeadlessBackend(), Seed = 1, FixedDeltaTime = 1f / 60f });
        // The builders' log lines stay out of the table (they are still made, as in the game).
        var console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        var rows = new List<Row>();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, RowFormat, "game".PadRight(Width), "level", "rounds", "p50 ms", "p99 ms", "max ms", "cpu p99", "max work", $"p99 ≤ {GoalMs} ms"));
        try
        {
            foreach (var game in GeneratorRounds.All())
            {
                if (only.Count > 0 && !only.Any(o => game.Game.Contains(o, StringComparison.OrdinalIgnoreCase))) continue;
                foreach (var level in new[] { 0, game.MaxLevel / 2, game.MaxLevel }.Distinct())
                {
                    var row = Measure(game, level);
                    Print(row);
                    rows.Add(row);
                }
            }
        }
        finally
        {
            RandomExtensions.Source = null;
            Engine.Shutdown();
            Log.ConsoleEnabled = console;
        }
        Console.WriteLine($"{rows.Count} rows, {rows.Count(r => r.Judged > GoalMs)} above {GoalMs} ms at p99 ({(ThreadCpuClock.IsAvailable ? "CPU time" : "wall time")})");
        return 0;
    }

    const int Width = 32;
    const string RowFormat = "{0}  {1,6}  {2,6}  {3,7:F3}  {4,7:F3}  {5,7:F3}  {6,7:F3}  {7,8}  {8}";

    static Row Measure(GeneratorRounds.Builder game, int level)
    {
        RandomExtensions.Source = new SeededSource(level * 7919 + 17);
        var round = game.ForLevel(level);
        for (var i = 0; i < 10; i++) round(); // warm-up: the first calls compile
        var times = new List<double>(Rounds);
        var cpu = new List<double>(Rounds);
        long most = 0;
        var row = Stopwatch.StartNew();
        while (times.Count < Rounds && (times.Count < MinRounds || row.Elapsed.TotalSeconds < RowBudgetSeconds))
        {
            var work = WorkMeter.Start();
            var cpuStart = ThreadCpuClock.Seconds;
            var start = Stopwatch.GetTimestamp();
            round();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            cpu.Add((ThreadCpuClock.Seconds - cpuStart) * 1000);
            most = Math.Max(most, work.Steps);
        }
        times.Sort();
        cpu.Sort();
        return new Row(game.Game, level, game.MaxLevel, times.Count, At(times, 0.5), At(times, 0.99), times[^1], At(cpu, 0.99), most);
    }

    static double At(List<double> sorted, double quantile) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * quantile))];

    static void Print(Row r)
    {
        var c = CultureInfo.InvariantCulture;
        var work = r.MaxWork > 0 ? r.MaxWork.ToString(c) : "-";
        Console.WriteLine(string.Format(c, RowFormat,
            r.Game.PadRight(Width), $"{r.Level}/{r.MaxLevel}", r.Rounds, r.P50, r.P99, r.Max, r.CpuP99, work, r.Judged <= GoalMs ? "yes" : "NO"));
    }

    sealed record Row(string Game, int Level, int MaxLevel, int Rounds, double P50, double P99, double Max, double CpuP99, long MaxWork)
    {
        /// <summary>The p99 the row is judged on: CPU time where it is known.</summary>
        public double Judged => double.IsNaN(CpuP99) ? P99 : CpuP99;
    }

    /// <summary>A seeded uniform source, so every run builds the same rounds.</summary>
    sealed class SeededSource(int seed) : IRandomSource
    {
        readonly Random _random = new(seed);
        public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
        public float Value => (float)_random.NextDouble();
        public void Discard(ReadOnlySpan<int> maxExclusive) => Rand.SkipDraws(_random, Rand.DrawsMade(maxExclusive, below: false));
    }
}
