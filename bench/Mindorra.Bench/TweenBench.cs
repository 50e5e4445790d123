/*
 * Fills one manager with endless tweens, half on floats and half on vectors, and steps it by a
 * fixed 1/60 s while a stopwatch times each update. The tweens read and write two shared arrays
 * through closures. The median alone sets the result; p95 is only printed.
 */
using System.Diagnostics;
using System.Numerics;
using Mindorra.Platform.Tweens;

namespace Mindorra.Bench;

/// <summary>Frame-time harness: 10,000 running code tweens, median update time per frame.</summary>
public static class TweenBench
{
    public static int Run()
    {
        const int count = 10_000;
        const int frames = 600;
        var manager = new TweenManager();
        var floats = new float[count];
        var vectors = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // A copy per pass: the lambdas run later, when a captured i would be 10,000, past the
            // end of the arrays.
            var k = i;
            if ((i & 1) == 0)
                manager.Play(new ValueTween<float>(() => floats[k], v => floats[k] = v, 100f, 1f + (i % 7) * 0.3f))
                    .SetEase((Ease)(i % Enum.GetValues<Ease>().Length)).SetLoops(-1, LoopType.Yoyo);
            else
                manager.Play(new ValueTween<Vector3>(() => vectors[k], v => vectors[k] = v, new Vector3(10, 20, 0), 2f))
                    .SetEase(Ease.OutBack).SetDelay(i % 5 * 0.1f).SetLoops(-1, LoopType.Restart);
        }

        var times = new double[frames];
        // These 60 steps cover 1 s, beyond the longest start delay of 4 × 0.1 = 0.4 s, so the
        // delayed tweens are running before timing starts.
        for (var f = 0; f < 60; f++) manager.Update(1f / 60f, 1f / 60f); // warm-up
        var sw = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            sw.Restart();
            manager.Update(1f / 60f, 1f / 60f);
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        var (median, p95) = FrameTimes.Stats(times);
        Console.WriteLine($"tweens: {count} running code tweens, update median {median:F3} ms, p95 {p95:F3} ms per frame (budget 2 ms)");
        return median <= 2.0 ? 0 : 1;
    }
}
