using Mindorra.Tests.EndToEnd;

namespace Mindorra.Bench;

/// <summary>
/// The per-scene frame lines of the frame-cost benchmarks: wall time and the main thread's CPU time (median, p99,
/// max), judged on the CPU time where the system tells it, since a busy machine stretches the wall time of any frame.
/// </summary>
internal static class FrameReport
{
    /// <summary>The budget of one frame at 60 frames a second.</summary>
    public const double FrameBudgetMs = 16.7;

    public sealed record Line(string Scene, int Count, double Median, double P99, double Max, double CpuMedian, double CpuP99, double CpuMax, int CpuMaxAt,
        long MaxCompiled = 0, long MaxBytes = 0)
    {
        /// <summary>What the goals are judged on: the CPU figures, or the wall figures where CPU time is not known.</summary>
        public double JudgedP99 => double.IsNaN(CpuP99) ? P99 : CpuP99;
        public double JudgedMax => double.IsNaN(CpuMax) ? Max : CpuMax;
    }

    /// <summary>What a goal is judged on for one frame: its CPU time, or its wall time where CPU time is not known.</summary>
    public static double Judged(double wallMs, double cpuMs) => double.IsNaN(cpuMs) ? wallMs : cpuMs;

    public static List<Line> Lines(FrameCostRecorder recorder) =>
        recorder.Frames.Select(pair =>
        {
            var wall = pair.Value.OrderBy(v => v).ToArray();
            var cpuList = recorder.CpuFrames.TryGetValue(pair.Key, out var c) ? c : new List<double>();
            var cpu = cpuList.OrderBy(v => v).ToArray();
            var at = cpuList.Count == 0 ? -1 : cpuList.IndexOf(cpuList.Max());
            // What the slowest frame spent compiling code and allocated: the usual causes of a first frame's cost.
            var cause = at >= 0 && recorder.Causes.TryGetValue(pair.Key, out var causes) && at < causes.Count ? causes[at] : (Compiled: 0L, Bytes: 0L);
            return new Line(pair.Key, wall.Length, wall[wall.Length / 2], P99(wall), wall[^1],
                cpu.Length == 0 ? double.NaN : cpu[cpu.Length / 2], cpu.Length == 0 ? double.NaN : P99(cpu),
                cpu.Length == 0 ? double.NaN : cpu[^1], at, cause.Compiled, cause.Bytes);
        }).ToList();

    public static void Print(Line l) =>
        Console.WriteLine($"  {l.Scene,-14} {l.Count,6} frames  wall median {l.Median:F3} p99 {l.P99:F3} max {l.Max:F1} ms  " +
                          $"CPU median {l.CpuMedian:F3} p99 {l.CpuP99:F3} max {l.CpuMax:F1} ms (its frame {l.CpuMaxAt + 1}: {Cause(l.MaxCompiled, l.MaxBytes)})");

    /// <summary>"31 methods compiled, 2.4 MB allocated": the code a frame ran for the first time and what it allocated.</summary>
    public static string Cause(long compiled, long bytes) => $"{compiled} methods compiled, {bytes / (1024.0 * 1024.0):F1} MB allocated";

    private static double P99(double[] sorted) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
}
