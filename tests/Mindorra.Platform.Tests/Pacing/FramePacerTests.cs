/*
 * Checks when the engine paints a frame, when its loop goes idle, and how long an idle wait lasts.
 * Two small render passes, Box and Cover, put rectangles in the draw list; a test changes their
 * fields, steps the host, and reads Engine.LastFramePainted or FramePacer.IsIdle. Painting rests
 * on comparing what consecutive frames would show, which the last test checks directly on
 * DrawList. Idling is a separate matter: input, posted work or a playing tween keeps the loop
 * awake even when the picture stays the same.
 */
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Tests.Pacing;

public class FramePacerTests
{
    /// <summary>Draws one rectangle where the test puts it.</summary>
    private sealed class Box : IRenderPass, IDisposable
    {
        /// <summary>
        /// A change here reaches the draw list at the next step, when Collect reads it.
        /// </summary>
        public float X;
        /// <summary>
        /// The pass registers itself and stays with the engine until Dispose, so tests hold it in a
        /// using declaration.
        /// </summary>
        public Box() => Engine.AddRenderPass(this);
        public int Order => 0;
        public void Collect(DrawList list) => list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = new RectF(X, 0, 10, 10), Color = Color.White });
        public void Dispose() => Engine.RemoveRenderPass(this);
    }

    /// <summary>
    /// Going idle takes some quiet frames, so this steps until it happens and fails after 100 steps
    /// instead of looping forever.
    /// </summary>
    private static void StepUntilIdle(TestHost host)
    {
        for (var i = 0; i < 100 && !FramePacer.IsIdle; i++) host.Step();
        Assert.True(FramePacer.IsIdle, "a still screen goes idle");
    }

    [Fact]
    public void A_frame_that_shows_what_is_on_screen_is_not_painted()
    {
        using var host = TestHost.Start();
        using var box = new Box();
        host.Step();
        Assert.True(Engine.LastFramePainted, "the first frame paints");
        host.Step();
        Assert.False(Engine.LastFramePainted, "the same picture is not painted again");
        box.X = 5;
        host.Step();
        Assert.True(Engine.LastFramePainted, "a moved rectangle paints");
        Engine.Repaint();
        host.Step();
        Assert.True(Engine.LastFramePainted, "a repaint asked for paints the same picture");
    }

    /// <summary>A rectangle over the whole design area, drawn after the box.</summary>
    private sealed class Cover : IRenderPass, IDisposable
    {
        public RectF Dest = new(0, 0, 540, 960);
        public float Alpha = 1f;
        public Cover() => Engine.AddRenderPass(this);
        /// <summary>
        /// Comes after the box's 0, so the cover is painted on top of it.
        /// </summary>
        public int Order => 1;
        public void Collect(DrawList list) => list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = Dest, Color = Color.White.WithAlpha(Alpha) });
        public void Dispose() => Engine.RemoveRenderPass(this);
    }

    [Fact]
    public void Motion_under_an_opaque_full_screen_cover_is_not_painted_and_the_cover_alone_is()
    {
        using var host = TestHost.Start();
        using var box = new Box();
        using var cover = new Cover();
        host.Step();
        // Both commands are in the list although the cover hides the box, so the skipped paints
        // below come from the comparison and not from a missing command.
        Assert.Equal(2, host.LastDrawList.Count);
        // The cases run in order, each from the state the one before left. A change to the cover
        // itself paints; a change to the box paints only while the cover is see-through or does
        // not fill the screen. In the last two cases the cover starts at y = 1, leaving the top
        // unit of the box in view.
        var cases = new (string what, Action change, bool paints)[]
        {
            ("the box moves under the cover", () => box.X += 1, false),
            ("the cover turns see-through", () => cover.Alpha = 0.9f, true),
            ("the box moves under a see-through cover", () => box.X += 1, true),
            ("the cover is opaque again", () => cover.Alpha = 1f, true),
            ("the box moves under the cover again", () => box.X += 1, false),
            ("the cover leaves a strip uncovered", () => cover.Dest = new RectF(0, 1, 540, 959), true),
            ("the box moves beside a cover that is not full-screen", () => box.X += 1, true),
        };
        foreach (var (what, change, paints) in cases)
        {
            change();
            host.Step();
            // Comparing inside Assert.True lets the failure message name the case.
            Assert.True(paints == Engine.LastFramePainted, what);
        }
    }

    [Fact]
    public void Ambient_motion_glides_to_rest_without_input_and_picks_up_at_the_next()
    {
        using var host = TestHost.Start();
        var moved = 0f;
        // Runs from 0 to 1000 in 1000 seconds, one unit a second at full speed, so it cannot end
        // during the test. The full name is needed because plain Tweens means the namespace here.
        var ambient = Mindorra.Platform.Tweens.Tweens.Float(() => moved, v => moved = v, 1000f, 1000f).SetEase(Ease.Linear).SetAmbient();
        host.Step();
        Assert.Equal(1f, AmbientMotion.Speed);
        // Five frames past the resting time, at 60 frames a second, the slowing has begun but not
        // finished.
        host.Step((int)(AmbientMotion.RestAfterSeconds * 60) + 5);
        Assert.True(AmbientMotion.Speed is > 0f and < 1f, "the motion slows down once the player has been away a while");
        // Another full easing time brings the speed to exactly 0, which the next 30 steps confirm
        // by leaving the value alone.
        host.Step((int)(AmbientMotion.EaseSeconds * 60));
        Assert.Equal(0f, AmbientMotion.Speed);
        var rest = moved;
        host.Step(30);
        Assert.Equal(rest, moved);
        Engine.Input.Enqueue(InputEvent.Move(new System.Numerics.Vector2(3, 3)));
        host.Step(2);
        Assert.True(moved > rest, "input wakes it");
        // The rest only held the tween back; it did not end it.
        Assert.True(ambient.IsActive);
    }

    [Fact]
    public void Painting_only_on_repaint_works_frames_out_but_shows_just_the_asked_ones()
    {
        using var host = TestHost.Start();
        using var box = new Box();
        Engine.PaintOnlyOnRepaint = true;
        host.Step();
        Assert.True(Engine.LastFramePainted, "the first frame still paints");
        box.X = 5;
        host.Step();
        // The frame is still worked out; its picture just stays unpainted until Repaint is called.
        Assert.False(Engine.LastFramePainted, "a moved rectangle waits for a repaint");
        Engine.Repaint();
        host.Step();
        Assert.True(Engine.LastFramePainted, "a repaint asked for paints");
        // The switch is static, so shutting down has to clear it or it would carry over to the
        // next start.
        Engine.Shutdown();
        Assert.False(Engine.PaintOnlyOnRepaint, "shutting down restores painting every changed frame");
    }

    [Fact]
    public void Whatever_moves_keeps_the_full_rate_and_a_still_screen_goes_idle()
    {
        using var host = TestHost.Start();
        using var box = new Box();
        // Starts from idle, so that each waking below can only come from the action just taken.
        StepUntilIdle(host);

        var moves = new (string what, Action start)[]
        {
            ("a moving picture", () => box.X += 1),
            ("input", () => Engine.Input.Enqueue(InputEvent.Move(new System.Numerics.Vector2(3, 3)))),
            ("work posted to the main thread", () => MainThread.Post(() => { })),
            ("a frame asked for", FramePacer.RequestFrame),
            ("a next-frame wait", () => _ = Frame.NextFrame()),
        };
        foreach (var (what, start) in moves)
        {
            start();
            host.Step();
            Assert.False(FramePacer.IsIdle, what + " wakes the loop");
            StepUntilIdle(host);
        }

        // A playing tween holds the rate until it ends, even when it moves nothing that is drawn.
        var value = 0f;
        Mindorra.Platform.Tweens.Tweens.Float(() => value, v => value = v, 1f, 0.5f);
        // The tween lasts half a second, 30 frames: after 20 it is still playing, and 40 more
        // carry it past its end.
        host.Step(20);
        Assert.False(FramePacer.IsIdle, "a playing tween keeps the full rate");
        host.Step(40);
        StepUntilIdle(host);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void An_idle_wait_ends_at_the_next_timed_wait_or_when_woken()
    {
        using var host = TestHost.Start();
        using var box = new Box();
        StepUntilIdle(host);
        // Installed only once the loop is idle; from here the waits are measured on a clock the
        // test controls, not in real time.
        using var time = ManualWallClock.Install();
        var clock = time.Clock;
        double Now() => clock.Seconds;
        // Runs one wait and returns how far the manual clock moved. A poll that returns true ends
        // the wait.
        double Waited(Func<bool> poll)
        {
            var start = Now();
            FramePacer.Wait(start, Now, poll);
            return Now() - start;
        }
        const double exact = 1e-5; // sleeps are whole ticks of 100 ns

        // Nothing due: the idle tick.
        Assert.Equal(FramePacer.IdleTick, Waited(() => false), exact);

        // A delay due in 50 ms ends the sleep then, not at the tick.
        _ = Frame.Delay(0.05f, unscaled: true);
        // The nearest timed wait shortens the sleep, here from the idle tick to 0.05 seconds.
        Assert.Equal(0.05, Waited(() => false), exact);
        StepUntilIdle(host); // the delay completes

        // Work posted from another thread during the sleep ends it at the next look, a poll's length later.
        var polls = 0;
        // The second poll posts from another thread and waits for the post to be made, so the work
        // is surely there when the poll returns. It still returns false, so the posted work and
        // not the poll is what ends the wait, two poll lengths in and with no third poll.
        var woken = Waited(() =>
        {
            if (++polls == 2) Task.Run(() => MainThread.Post(() => { })).Wait();
            return false;
        });
        Assert.Equal(2, polls);
        Assert.Equal(2 * FramePacer.PollInterval, woken, exact);
        StepUntilIdle(host); // runs the posted work

        // Work posted before the sleep: no sleep beyond the frame's length.
        Task.Run(() => MainThread.Post(() => { })).Wait();
        // Pending work means the loop is no longer idle, so only the ordinary frame length is
        // waited.
        Assert.Equal(1.0 / GameTime.TargetFrameRate, Waited(() => false), exact);
        StepUntilIdle(host);

        // Input seen by the poll ends it too.
        polls = 0;
        // The third poll answers true, which ends the wait after three poll lengths.
        Assert.Equal(3 * FramePacer.PollInterval, Waited(() => ++polls == 3), exact);
    }

    [Theory]
    [InlineData("same", true)]
    [InlineData("colour", false)]
    [InlineData("text", false)]
    [InlineData("points", false)]
    [InlineData("tag", true)]
    [InlineData("count", false)]
    public void Draw_lists_compare_by_what_they_paint(string change, bool same)
    {
        // Each call builds a new command with its own Points array, so the "same" case passes only
        // if the points are compared by content.
        static DrawCommand Command() => new()
        {
            Kind = DrawKind.Text, Dest = new RectF(1, 2, 3, 4), Color = Color.Black, Text = "hello", FontSize = 12,
            Points = new[] { new System.Numerics.Vector2(1, 1) }, Tag = "a",
        };
        var a = new DrawList();
        a.Add(Command());
        var b = new DrawList();
        var c = Command();
        switch (change)
        {
            case "colour": c.Color = Color.White; break;
            case "text": c.Text = "hellO"; break;
            case "points": c.Points = new[] { new System.Numerics.Vector2(1, 2) }; break;
            // A tag paints nothing, so lists that differ only in it still count as the same.
            case "tag": c.Tag = "b"; break;
        }
        b.Add(c);
        // The same command twice paints the same place, yet lists of different length are unequal.
        if (change == "count") b.Add(c);
        Assert.Equal(same, a.SameAs(b));
    }
}
