using System.Diagnostics;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Ui;

namespace Mindorra.Bench;

/// <summary>The timing steps the frame benchmarks share.</summary>
internal static class FrameTimes
{
    /// <summary>The median and the 95th percentile of <paramref name="times"/> (sorted in place).</summary>
    public static (double Median, double P95) Stats(double[] times)
    {
        Array.Sort(times);
        return (times[times.Length / 2], times[(int)(times.Length * 0.95)]);
    }

    /// <summary>
    /// Steps the engine <paramref name="warmUp"/> + <paramref name="frames"/> times and, for each measured frame, times the UI
    /// pass collecting into <paramref name="draw"/>; <paramref name="afterStep"/> runs after each step (given the frame index).
    /// </summary>
    public static (double Median, double P95) UiCollect(DrawList draw, Action<int>? afterStep = null, int warmUp = 120, int frames = 600)
    {
        var times = new double[frames];
        var sw = new Stopwatch();
        for (var f = 0; f < warmUp + frames; f++)
        {
            Engine.Step();
            afterStep?.Invoke(f);
            draw.Clear();
            sw.Restart();
            UiRenderPass.Instance.Collect(draw);
            if (f >= warmUp) times[f - warmUp] = sw.Elapsed.TotalMilliseconds;
        }
        return Stats(times);
    }
}
