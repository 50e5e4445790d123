/*
 * Checks the timing rules of value tweens without a host or scene: delay, loops, relative ends,
 * time scale, kill, complete and callbacks. Each test makes its own TweenManager, plays tweens
 * that read and write a local variable or a Box through a getter and a setter, and moves time on
 * by calling Update with a scaled and a real time step. Most expected values depend on linear
 * easing, so tests that look at a tween midway set it explicitly.
 */
using System.Numerics;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Tests.Tweens;

public class TweenTimingTests
{
    private sealed class Box
    {
        public float V;
    }

    /// <summary>
    /// The box is passed twice over: through the getter and setter as the animated value, and as
    /// the last argument as the target by which a manager can find the tween.
    /// </summary>
    private static (TweenManager m, Box box, ValueTween<float> tween) Linear(float to, float duration)
    {
        var m = new TweenManager();
        var box = new Box();
        var t = m.Play(new ValueTween<float>(() => box.V, v => box.V = v, to, duration, box));
        t.SetEase(Ease.Linear);
        return (m, box, t);
    }

    private static void Run(TweenManager m, float seconds, float step = 0.05f)
    {
        // Adding 0.05 repeatedly drifts in float, so the small margin keeps a sum just under the
        // goal from causing one update too many. Run(m, 0.4f) gives 8 updates.
        for (var done = 0f; done < seconds - 1e-4f; done += step) m.Update(step, step);
    }

    [Fact]
    public void Delay_then_duration_then_one_completion()
    {
        var (m, box, t) = Linear(10f, 1f);
        box.V = 2f;
        var completed = 0;
        var started = 0;
        t.SetDelay(0.5f).OnStart(() => started++).OnComplete(() => completed++);

        Run(m, 0.4f);
        Assert.Equal(2f, box.V);
        Assert.Equal(0, started);

        box.V = 4f; // the start value is read when the delay has passed
        Run(m, 0.6f);
        Assert.Equal(1, started);
        // One second in total less the 0.5 delay leaves half the duration. The start is 4, not the
        // 2 set earlier, so the value is 4 + (10 - 4) * 0.5 = 7.
        Assert.Equal(4f + 6f * 0.5f, box.V, 3);

        Run(m, 1f);
        Assert.Equal(10f, box.V);
        Assert.Equal(1, completed);
        Assert.Equal(0, m.Count);
    }

    /// <summary>
    /// The fraction of the current loop gives the value. At 1.25 seconds Restart is a quarter up
    /// (2.5) and Yoyo a quarter back down (7.5). Incremental adds 10 for each finished loop, so 2.5
    /// seconds gives 20 + 5. A finished Yoyo rests at 0 after an even number of loops and at 10
    /// after an odd one.
    /// </summary>
    [Theory]
    // loops, type, seconds elapsed, expected value (0 → 10 over 1 s, linear)
    [InlineData(2, LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(2, LoopType.Restart, 5f, 10f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(2, LoopType.Yoyo, 5f, 0f)]
    [InlineData(3, LoopType.Yoyo, 5f, 10f)]
    [InlineData(3, LoopType.Incremental, 2.5f, 25f)]
    [InlineData(3, LoopType.Incremental, 9f, 30f)]
    [InlineData(-1, LoopType.Restart, 7.25f, 2.5f)]
    [InlineData(-1, LoopType.Incremental, 7.5f, 75f)]
    public void Loops(int loops, LoopType type, float seconds, float expected)
    {
        var (m, box, t) = Linear(10f, 1f);
        t.SetLoops(loops, type);
        // Steps of 0.25 are exact in float, so the loop boundaries are hit without drift.
        Run(m, seconds, 0.25f);
        Assert.Equal(expected, box.V, 3);
        Assert.Equal(loops > 0 && seconds >= loops, t.IsComplete);
    }

    [Fact]
    public void Relative_end_and_explicit_start()
    {
        var m = new TweenManager();
        var p = new Vector3(1, 2, 3);
        var t = m.Play(new ValueTween<Vector3>(() => p, v => p = v, new Vector3(10, 0, 0), 1f).SetRelative().From(new Vector3(5, 5, 5)));
        Assert.Equal(new Vector3(5, 5, 5), p); // a from value applies at once
        Run(m, 1f);
        // The relative end counts from the From value, not from the 1, 2, 3 that p held before: 5
        // + 10 = 15 on X.
        Assert.Equal(new Vector3(15, 5, 5), p);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_but_not_real_time_ones()
    {
        var m = new TweenManager();
        float a = 0, b = 0;
        m.Play(new ValueTween<float>(() => a, v => a = v, 1f, 1f)).SetEase(Ease.Linear);
        m.Play(new ValueTween<float>(() => b, v => b = v, 1f, 1f)).SetEase(Ease.Linear).SetIgnoreTimeScale();
        // The first argument is the scaled step and the second the real one. Ten real steps of
        // 0.05 bring only the second tween to its halfway point.
        for (var i = 0; i < 10; i++) m.Update(0f, 0.05f);
        Assert.Equal(0f, a);
        Assert.Equal(0.5f, b, 3);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_complete_jumps_to_the_end()
    {
        var (m, box, t) = Linear(10f, 1f);
        var completed = 0;
        t.OnComplete(() => completed++);
        Run(m, 0.5f);
        t.Kill();
        Run(m, 1f);
        Assert.Equal(5f, box.V, 3);
        Assert.Equal(0, completed);

        var (m2, box2, t2) = Linear(10f, 1f);
        t2.SetLoops(3, LoopType.Incremental).OnComplete(() => completed++);
        Run(m2, 0.2f);
        t2.Complete();
        // Complete goes to the end of the last loop, not of the current one: 3 loops of 10 give
        // 30.
        Assert.Equal(30f, box2.V, 3);
        Assert.Equal(1, completed);
        t2.Complete(); // a second call changes nothing
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_by_target_and_endless_complete()
    {
        var m = new TweenManager();
        var box = new Box();
        var other = new Box();
        m.Play(new ValueTween<float>(() => box.V, v => box.V = v, 1f, 1f, box));
        m.Play(new ValueTween<float>(() => box.V, v => box.V = v, 1f, 1f, box));
        var spin = m.Play(new ValueTween<float>(() => other.V, v => other.V = v, 360f, 1f, other)).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Assert.Equal(2, m.Kill(box));
        Assert.False(m.IsTweening(box));
        Run(m, 2.5f, 0.25f);
        // The kill left the other target's tween running: 2.5 loops of 360 make 900, and finishing
        // the third loop makes 1080.
        Assert.Equal(900f, other.V, 2);
        spin.Complete(); // an endless tween finishes its current loop
        Assert.Equal(1080f, other.V, 2);
        m.Update(0.1f, 0.1f);
        Assert.Equal(0, m.Count);
    }

    [Fact]
    public void Zero_duration_applies_the_end_on_the_first_update()
    {
        var (m, box, t) = Linear(7f, 0f);
        m.Update(0.016f, 0.016f);
        Assert.Equal(7f, box.V);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Tweens_started_inside_a_callback_run_from_the_next_update()
    {
        var m = new TweenManager();
        float a = 0, b = 0;
        m.Play(new ValueTween<float>(() => a, v => a = v, 1f, 0.1f)).OnComplete(() =>
            m.Play(new ValueTween<float>(() => b, v => b = v, 1f, 0.1f)).SetEase(Ease.Linear));
        m.Update(0.1f, 0.1f);
        Assert.Equal(1f, a);
        // The first tween ends in this update and its callback plays the second, which gets none
        // of the same 0.1 seconds. The next 0.05 is then half of its duration.
        Assert.Equal(0f, b);
        m.Update(0.05f, 0.05f);
        Assert.Equal(0.5f, b, 3);
    }
}
