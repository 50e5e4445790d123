/*
 * Checks sequences, which place tweens and callbacks on one time line and are themselves played by
 * a TweenManager. Tests build a sequence from linear tweens on local variables and then call
 * Update by hand with scaled and unscaled time steps. As the tweens are linear, a value equals its
 * target times the elapsed share of its duration, so positions can be read straight from the
 * variables. Step sizes such as 0.125 and 0.5 are exact in binary, so updates land on the
 * boundaries between tweens without rounding.
 */
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Tests.Tweens;

public class SequenceTests
{
    private static ValueTween<float> Lin(Func<float> g, Action<float> s, float to, float d)
    {
        var t = new ValueTween<float>(g, s, to, d);
        t.SetEase(Ease.Linear);
        return t;
    }

    [Fact]
    public void Append_join_insert_and_callbacks_follow_the_time_line()
    {
        var m = new TweenManager();
        float a = 0, b = 0, c = 0, d = 0;
        var log = new List<string>();
        var seq = m.Play(new Sequence());
        seq.Append(Lin(() => a, v => a = v, 1f, 1f))           // 0 .. 1
           .Join(Lin(() => b, v => b = v, 1f, 0.5f))            // 0 .. 0.5
           .AppendCallback(() => log.Add($"cb a={a}"))          // at 1
           .Append(Lin(() => c, v => c = v, 1f, 1f))            // 1 .. 2
           .Insert(0.25f, Lin(() => d, v => d = v, 1f, 0.5f));  // 0.25 .. 0.75
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(2f, seq.Duration);

        void Step(int n) { for (var i = 0; i < n; i++) m.Update(0.125f, 0.125f); }

        Step(2); // 0.25
        // At 0.25 s a is a quarter through, b (0.5 s long) is half through, and d is only about to
        // start.
        Assert.Equal((0.25f, 0.5f, 0f, 0f), (a, b, c, d));
        Step(2); // 0.5
        Assert.Equal((0.5f, 1f, 0f, 0.5f), (a, b, c, d));
        Step(4); // 1.0
        // The text shows a at 1, so the tween ending at that moment is set to its end before the
        // callback runs.
        Assert.Equal(new[] { "cb a=1" }, log);
        Step(4); // 1.5
        Assert.Equal(0.5f, c, 3);
        Step(4); // 2.0
        Assert.Equal(new[] { "cb a=1", "done" }, log);
        Assert.Equal((1f, 1f, 1f, 1f), (a, b, c, d));
    }

    [Fact]
    public void A_big_step_still_finishes_every_tween_and_fires_every_callback_once()
    {
        var m = new TweenManager();
        float a = 0, b = 0;
        var calls = 0;
        var seq = m.Play(new Sequence())
            .Append(Lin(() => a, v => a = v, 3f, 0.2f))
            .AppendCallback(() => calls++)
            .Append(Lin(() => b, v => b = v, 4f, 0.2f))
            .AppendCallback(() => calls++);
        // One update jumps far past the 0.4 s of the whole sequence; the second shows that nothing
        // fires again afterwards.
        m.Update(5f, 5f);
        m.Update(5f, 5f);
        Assert.Equal((3f, 4f), (a, b));
        Assert.Equal(2, calls);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Completing_a_sequence_finishes_its_tweens_and_fires_its_callbacks_once()
    {
        var m = new TweenManager();
        float a = 0, b = 0;
        var calls = new List<string>();
        var seq = m.Play(new Sequence())
            .Append(Lin(() => a, v => a = v, 2f, 1f))
            .AppendCallback(() => calls.Add("middle"))
            .Append(Lin(() => b, v => b = v, 3f, 1f));
        seq.OnComplete(() => calls.Add("done"));
        m.Update(0.25f, 0.25f);
        // Called at 0.25 s, before the callback at 1 s was reached. It still fires, ahead of the
        // completion callback, and the update that follows repeats neither.
        seq.Complete();
        m.Update(0.25f, 0.25f);
        Assert.Equal((2f, 3f), (a, b));
        Assert.Equal(new[] { "middle", "done" }, calls);
    }

    [Fact]
    public void Restart_loops_rewind_children_and_repeat_callbacks()
    {
        var m = new TweenManager();
        float a = 0;
        var calls = 0;
        var seq = m.Play(new Sequence())
            .Append(Lin(() => a, v => a = v, 10f, 1f))
            .AppendCallback(() => calls++);
        // Three plays in all, not three repeats after the first.
        seq.SetLoops(3);
        for (var i = 0; i < 5; i++) m.Update(0.5f, 0.5f); // 2.5 s
        // At 2.5 s the third play is half done. Two callbacks have fired, at 1 s and 2 s; the
        // third comes at 3 s, when a reaches 10 again.
        Assert.Equal(5f, a, 3);
        Assert.Equal(2, calls);
        m.Update(0.5f, 0.5f);
        Assert.Equal(10f, a, 3);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Yoyo_sequence_plays_its_children_backwards()
    {
        var m = new TweenManager();
        float a = 0, b = 0;
        var seq = m.Play(new Sequence())
            .Append(Lin(() => a, v => a = v, 1f, 1f))
            .Append(Lin(() => b, v => b = v, 1f, 1f));
        seq.SetLoops(2, LoopType.Yoyo);
        for (var i = 0; i < 5; i++) m.Update(0.5f, 0.5f); // 2.5 s: half a second into the way back
        // Half a second into the way back is position 1.5 on the time line: a is still at its end
        // and b is half undone. At 4 s both are back at 0.
        Assert.Equal((1f, 0.5f), (a, b));
        for (var i = 0; i < 3; i++) m.Update(0.5f, 0.5f);
        Assert.Equal((0f, 0f), (a, b));
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Tweens_in_a_sequence_leave_their_manager_and_endless_ones_are_refused()
    {
        var m = new TweenManager();
        float a = 0;
        var t = m.Play(Lin(() => a, v => a = v, 1f, 1f));
        // Append takes the tween over from the manager, which would otherwise update it a second
        // time beside the sequence.
        var seq = m.Play(new Sequence()).Append(t);
        Assert.Equal(1, m.Count); // only the sequence
        // While a sequence owns the tween, it can't be played on its own.
        Assert.Throws<InvalidOperationException>(() => m.Play(t));
        var endless = Lin(() => a, v => a = v, 1f, 1f);
        // A loop count of −1 never ends, so a tween like this has no finite length to place on the
        // time line.
        endless.SetLoops(-1);
        Assert.Throws<ArgumentException>(() => seq.Append(endless));
    }
}
