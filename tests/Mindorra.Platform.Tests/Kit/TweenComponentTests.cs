/*
 * Tests the tween components, which move a property between From and To by a factor that runs from
 * 0 to 1. The tests either let host frames advance the factor or switch the tween off and write
 * Factor by hand, which applies the value at once. Most use Slide, whose 100 units make x read as
 * a percentage of the factor. Frames of 0.05 seconds are chosen where the timing matters, so the
 * played times are whole numbers of frames.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class TweenComponentTests
{
    /// <summary>
    /// The tween needs no call to play: it is enabled when added and runs as the host steps.
    /// </summary>
    private static TweenPosition Slide(TweenStyle style = TweenStyle.Once, float duration = 1f)
    {
        var go = Obj("mover");
        var t = go.AddComponent<TweenPosition>();
        t.From = Vector3.Zero;
        t.To = new Vector3(100, 0, 0);
        t.Duration = duration;
        t.Style = style;
        return t;
    }

    /// <summary>
    /// A loop starts over, so 1.25 s stands at 25. A ping-pong turns round, so 1.25 s is a quarter
    /// of the way back, at 75, and 2.25 s is a quarter into its third leg, at 25.
    /// </summary>
    [Theory]
    // style, seconds played, expected x (0 → 100 over 1 s, linear), still playing
    [InlineData(TweenStyle.Once, 0.5f, 50f, true)]
    [InlineData(TweenStyle.Once, 2f, 100f, false)]
    [InlineData(TweenStyle.Loop, 1.25f, 25f, true)]
    [InlineData(TweenStyle.PingPong, 1.25f, 75f, true)]
    [InlineData(TweenStyle.PingPong, 2.25f, 25f, true)]
    public void Styles(TweenStyle style, float seconds, float x, bool playing)
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var t = Slide(style);
        host.StepSeconds(seconds);
        Assert.Equal(x, t.Transform.LocalPosition.X, 0);
        // A tween that has finished switches itself off, so Enabled tells whether it still plays.
        Assert.Equal(playing, t.Enabled);
    }

    [Fact]
    public void Factor_reads_and_writes_and_play_continues_from_it_in_either_direction()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var t = Slide();
        t.Enabled = false;
        t.Factor = 0.4f;
        Assert.Equal(40f, t.Transform.LocalPosition.X, 3); // writing the factor applies it at once
        // Playing switches the tween on again and keeps the factor: 0.4 less 0.2 s of a one-second
        // run leaves 0.2.
        t.PlayReverse();
        host.StepSeconds(0.2f);
        Assert.Equal(0.2f, t.Factor, 2);
        t.Toggle(); // now forward again
        // Forward from 0.2 for 0.3 s gives 0.5.
        host.StepSeconds(0.3f);
        Assert.Equal(0.5f, t.Factor, 2);
        Assert.Equal(TweenDirection.Forward, t.Direction);
        t.ResetToBeginning();
        Assert.Equal(0f, t.Transform.LocalPosition.X);
    }

    [Fact]
    public void Replay_starts_forward_from_the_start_after_a_reverse_run_and_rewind_stops_at_the_start()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var t = Slide(duration: 0.5f);
        t.Delay = 0.1f;
        // Already at the start, the reverse run has nowhere to go and ends switched off, with its
        // direction still backwards. Replay has to undo both.
        t.PlayReverse();
        host.StepSeconds(1f);
        Assert.False(t.Enabled);
        t.Replay();
        Assert.Equal(0f, t.Transform.LocalPosition.X);
        host.StepSeconds(0.1f); // the delay runs again
        Assert.Equal(0f, t.Transform.LocalPosition.X, 3);
        host.StepSeconds(0.25f);
        // Half of the 0.5 s has been played, so x is near 50. One frame is worth 10 units, and the
        // range allows one either way.
        Assert.InRange(t.Transform.LocalPosition.X, 40f, 60f);
        t.Rewind();
        Assert.False(t.Enabled);
        Assert.Equal(0f, t.Transform.LocalPosition.X);
        // Shows that a rewound tween does not start again by itself.
        host.StepSeconds(0.5f);
        Assert.Equal(0f, t.Transform.LocalPosition.X);
    }

    [Fact]
    public void Finished_callbacks_persist_or_run_once_and_name_the_tween()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var t = Slide(duration: 0.2f);
        var log = new List<string>();
        // Current names the tween only while its callbacks run, which lets a shared callback tell
        // who called it; it is null again below.
        t.AddOnFinished(() => log.Add("always " + (TweenComponent.Current == t)));
        t.AddOnFinished(() => log.Add("once"), oneShot: true);
        host.StepSeconds(0.5f);
        // The second run ends at the start and still counts as finishing, but the one-shot
        // callback is gone by then.
        t.PlayReverse();
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "always True", "once", "always True" }, log);
        Assert.Null(TweenComponent.Current);
    }

    [Fact]
    public void A_new_duration_takes_effect_while_running_and_delay_holds_the_start()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var t = Slide(duration: 2f);
        t.Delay = 0.5f;
        // These frames use up the delay exactly, so the factor has not moved yet.
        host.StepSeconds(0.5f);
        Assert.Equal(0f, t.Factor);
        // One second of a two-second run brings the factor to a half.
        host.StepSeconds(1f);
        Assert.Equal(0.5f, t.Factor, 1);
        t.Duration = 0.5f; // the other half now takes a quarter of the time
        host.StepSeconds(0.25f);
        Assert.Equal(1f, t.Factor);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void Time_scale_zero_stops_tweens_unless_they_ignore_it()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var scaled = Slide();
        var real = Slide();
        real.IgnoreTimeScale = true;
        var spring = SpringPosition.Begin(Obj("s"), new Vector3(100, 0, 0), 10f);
        // The time scale is static, so it is put back in the finally block even when an assertion
        // fails; otherwise later tests would run with stopped time.
        GameTime.TimeScale = 0f;
        try
        {
            host.StepSeconds(0.5f);
            Assert.Equal(0f, scaled.Factor);
            Assert.Equal(0.5f, real.Factor, 1);
            // Springs obey the time scale as well.
            Assert.Equal(Vector3.Zero, spring.Transform.LocalPosition);
        }
        finally { GameTime.TimeScale = 1f; }
    }

    [Fact]
    public void Curves_shape_the_factor_and_groups_tell_tweens_apart()
    {
        using var host = TestHost.Start();
        var t = Slide();
        t.Enabled = false;
        // The curve peaks in the middle, so factor 0.5 gives the full 100 and not 50.
        t.Curve = new Curve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        t.Factor = 0.5f;
        Assert.Equal(100f, t.Transform.LocalPosition.X, 3);
        var second = t.GameObject.AddComponent<TweenScale>();
        second.Group = 2;
        // Single also fails on a surplus match, so this shows that the other group is kept out.
        // The first tween was given no group and is found under 0.
        Assert.Same(second, TweenComponent.InGroup<TweenComponent>(t.GameObject, 2).Single());
        Assert.Same(t, TweenComponent.InGroup<TweenComponent>(t.GameObject, 0).Single());
    }

    [Fact]
    public void Every_kind_stands_half_way_at_factor_one_half()
    {
        using var host = TestHost.Start();
        var go = Button("thing", Vector3.Zero);
        var sprite = go.GetComponent<KitSprite>()!;
        var parent = Obj("parent", position: new Vector3(100, 0, 0));
        // Without keeping the world position, the object stays at local zero and so stands at
        // world 100.
        go.Transform.SetParent(parent.Transform, false);
        var a = Obj("a", position: new Vector3(0, 0, 0));
        var b = Obj("b", position: new Vector3(200, 100, 0));
        b.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        b.Transform.LocalScale = new Vector3(3, 3, 1);

        // Adds a tween switched off so that no frame drives it, lets the caller set its ends, and
        // applies the middle by writing the factor. The tween is then destroyed at once, so the
        // kinds do not pile up on the shared object, while the value it wrote stays for the
        // assertion.
        void Half<T>(Action<T> setup) where T : TweenComponent, new()
        {
            var t = go.AddComponent<T>();
            t.Enabled = false;
            setup(t);
            t.Factor = 0.5f;
            Mindorra.Platform.Scene.SceneObject.DestroyImmediate(t);
        }

        Half<TweenPosition>(t => { t.WorldSpace = true; t.From = new Vector3(100, 0, 0); t.To = new Vector3(300, 0, 0); });
        Assert.Equal(new Vector3(100, 0, 0), go.Transform.LocalPosition); // world 200 under a parent at 100
        Half<TweenRotation>(t => { t.From = Vector3.Zero; t.To = new Vector3(0, 0, 180); });
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 2);
        Half<TweenScale>(t => { t.From = Vector3.One; t.To = new Vector3(3, 3, 1); });
        Assert.Equal(new Vector3(2, 2, 1), go.Transform.LocalScale);
        Half<TweenAlpha>(t => { t.From = 1; t.To = 0; });
        Assert.Equal(0.5f, sprite.Alpha);
        Half<TweenColor>(t => { t.From = Color.Black; t.To = new Color(1, 0, 1, 0.5f); });
        // Alpha is blended like the other channels: from black's 1 to 0.5 gives 0.75, replacing
        // the 0.5 left by the alpha tween.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.75f), sprite.Color);
        Half<TweenWidth>(t => { t.From = 100; t.To = 300; });
        Half<TweenHeight>(t => { t.From = 10; t.To = 30; });
        // Each tween changes only its own side, so the width of 200 survives the height tween.
        Assert.Equal(new Vector2(200, 20), sprite.Size);
        // Takes position, rotation and scale from two other objects. The results are half of b's
        // values, or half way from scale 1 to 3, whatever the earlier tweens left on the object.
        Half<TweenTransform>(t => { t.From = a.Transform; t.To = b.Transform; });
        Assert.Equal(new Vector3(100, 50, 0), go.Transform.Position);
        Assert.Equal(45f, go.Transform.EulerAngles.Z, 2);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Begin_with_no_duration_jumps_to_the_end()
    {
        using var host = TestHost.Start();
        var go = Button("b", Vector3.Zero);
        var fade = TweenAlpha.Begin(go, 0f, 0.25f);
        Assert.Equal(0.25f, go.GetComponent<KitSprite>()!.Alpha);
        // With no time to play, the value is applied within Begin and the tween is left switched
        // off; no frame is stepped here.
        Assert.False(fade.Enabled);
        var width = TweenWidth.Begin(go, 1f, 300f);
        // Begin takes the start from the present width, which is the button's default size of 100.
        Assert.Equal(100f, width.From);
        Assert.True(width.Enabled);
    }
}
