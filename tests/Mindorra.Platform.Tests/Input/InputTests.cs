/*
 * Checks how input travels from its source to the game code. In the first class a TestHost injects
 * taps, drags, keys and focus changes, and small behaviours log the state they can poll in each
 * frame. In the second class a scripted IInputSource fills the queue itself, to show that events
 * taken in one poll or during an idle wait are not lost. InputState, the Engine handlers and the
 * quit event are shared, so handlers are removed again in finally blocks.
 */
using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Input;

public class InputTests
{
    /// <summary>Notes the polled input state each frame.</summary>
    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// One entry per frame, empty when nothing happened, so a test can compare both the events
        /// and the frames they fell in.
        /// </summary>
        public readonly List<string> Frames = new();
        protected override void Update()
        {
            var parts = new List<string>();
            if (InputState.PointerDown) parts.Add($"down@{InputState.PointerPosition.X},{InputState.PointerPosition.Y}");
            if (InputState.PointerHeld) parts.Add("held");
            if (InputState.PointerUp) parts.Add("up");
            if (InputState.BackPressed) parts.Add("back");
            if (InputState.TypedText.Length > 0) parts.Add("text:" + InputState.TypedText);
            Frames.Add(string.Join(" ", parts));
        }
    }

    private sealed class FocusWatcher : Behaviour
    {
        public readonly List<bool> Seen = new();
        protected override void OnApplicationFocus(bool focused) => Seen.Add(focused);
    }

    /// <summary>
    /// Writes its order with each event into a list shared by several recorders, which shows who
    /// was called first.
    /// </summary>
    private sealed class Recorder(int order, List<string> into) : IInputHandler
    {
        public int Order => order;
        public void HandleInput(in InputEvent e) => into.Add($"{order}:{e.Kind}");
    }

    [Fact]
    public void Injected_taps_drags_keys_and_text_arrive_in_frames_and_in_order()
    {
        using var host = TestHost.Start();
        var w = new GameObject("w").AddComponent<Watcher>();
        var events = new List<string>();
        var late = new Recorder(2, events);
        var early = new Recorder(1, events);
        // The handler with the higher order is added first on purpose: the calls must follow
        // Order, not the sequence of registration.
        Engine.AddInputHandler(late);
        Engine.AddInputHandler(early);
        try
        {
            host.Step();
            host.Tap(new Vector2(10, 20));
            // Takes seven frames: one for the press, five that are only held, and one for the
            // release.
            host.Drag(new Vector2(0, 0), new Vector2(30, 40), steps: 5);
            // The straight path from (0,0) to (30,40) has length 50, the sum of five steps of 10,
            // and it can still be read after the release.
            Assert.Equal(50f, InputState.TotalMovement, 3);
            host.Back();
            host.TypeText("hé’");
        }
        finally
        {
            Engine.RemoveInputHandler(late);
            Engine.RemoveInputHandler(early);
        }
        Assert.Equal(new[]
        {
            "", "down@10,20 held", "up", "down@0,0 held", "held", "held", "held", "held", "held", "up", "back", "", "text:hé’",
        }, w.Frames);
        // Both handlers get an event before the next one is delivered, and a tap moves the pointer
        // to its place before it presses.
        Assert.Equal(new[] { "1:PointerMove", "2:PointerMove", "1:PointerDown", "2:PointerDown" }, events.Take(4));
    }

    [Fact]
    public void Application_focus_changes_are_announced_once_each()
    {
        using var host = TestHost.Start();
        var seen = new List<bool>();
        var watcher = new GameObject("focus").AddComponent<FocusWatcher>();
        void OnFocus(bool f) => seen.Add(f);
        InputState.FocusChanged += OnFocus;
        try
        {
            host.SetApplicationFocus(false);
            // Repeating the current state must announce nothing, so three calls give two entries,
            // in the static event and in the behaviour alike.
            host.SetApplicationFocus(false);
            host.SetApplicationFocus(true);
        }
        finally { InputState.FocusChanged -= OnFocus; }
        Assert.Equal(new[] { false, true }, seen);
        Assert.Equal(new[] { false, true }, watcher.Seen);
        Assert.True(InputState.ApplicationFocused);
    }

    [Fact]
    public void Design_pixels_and_y_up_space_convert_both_ways()
    {
        var p = new Vector2(100, 60);
        // The two numbers add up to 960, so y is mirrored within that height: 60 from the top is
        // 900 from the bottom, and x stays as it is.
        Assert.Equal(new Vector2(100, 900), DesignSpace.ToYUp(p));
        Assert.Equal(p, DesignSpace.ToYDown(DesignSpace.ToYUp(p)));
    }

    [Fact]
    public void Tapping_an_object_uses_the_registered_locator_first()
    {
        using var host = TestHost.Start();
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(100, 900, 0);
        // With no locator for the target, the point comes from its y-up position, turned into
        // y-down design pixels.
        Assert.Equal(new Vector2(100, 60), TestHost.ScreenPointOf(target));
        // Returning null means the locator does not know the object, so it answers for the target
        // alone.
        Func<GameObject, Vector2?> locator = go => go == target ? new Vector2(5, 5) : null;
        ScreenLocator.Register(locator);
        try { Assert.Equal(new Vector2(5, 5), TestHost.ScreenPointOf(target)); }
        finally { ScreenLocator.Unregister(locator); }
    }
}

/// <summary>What the window's reader hands the engine, and when: every event exactly once, whatever the loop was doing.</summary>
public class InputQueueTests
{
    /// <summary>A window reader that hands over the given events at its first poll, or, with <c>idle</c>, at its first poll in an idle wait.</summary>
    private sealed class OnePoll(bool idle, params InputEvent[] events) : IInputSource
    {
        /// <summary>
        /// Counts every call, also those that deliver nothing, so that it can be compared with the
        /// number of frames.
        /// </summary>
        public int Polls;
        private bool _done;

        public void Poll(InputQueue queue)
        {
            Polls++;
            // With idle set, the events are held back until a poll comes outside a frame while the
            // pacer is idle. After one delivery nothing is sent again.
            if (_done || (idle && (Engine.IsInFrame || !Platform.Time.FramePacer.IsIdle))) return;
            _done = true;
            foreach (var e in events) queue.Enqueue(e);
        }
    }

    private sealed class Clicks : Behaviour, Platform.Ui.IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(Platform.Ui.PointerEventData e) => Count++;
    }

    private sealed class FrameWatcher : Behaviour
    {
        public readonly List<string> Frames = new();
        /// <summary>
        /// The default is out of reach for a test, so a watcher ends the run only when a test sets
        /// a limit.
        /// </summary>
        public int QuitAfter = int.MaxValue;
        protected override void Update()
        {
            var parts = new List<string>();
            if (InputState.PointerDown) parts.Add($"down@{InputState.PressPosition.X},{InputState.PressPosition.Y}");
            if (InputState.PointerUp) parts.Add($"up@{InputState.PointerPosition.X},{InputState.PointerPosition.Y}");
            Frames.Add(string.Join(" ", parts));
            if (Frames.Count >= QuitAfter) Engine.RequestQuit();
        }
    }

    [Fact]
    public void A_press_and_release_taken_in_one_poll_reach_the_frames_as_a_press_then_a_release_at_their_places()
    {
        // All four events arrive in one poll. The release lies 2 pixels from the press, so a frame
        // that mixed up the two places would show in the log.
        var source = new OnePoll(false, InputEvent.Move(new Vector2(300, 300)), InputEvent.Move(new Vector2(40, 50)), InputEvent.Down(new Vector2(40, 50)),
            InputEvent.Up(new Vector2(42, 50)));
        using var host = TestHost.Start(input: source);
        var canvas = new GameObject("Canvas").AddComponent<Platform.Ui.Canvas>();
        var button = Platform.Ui.UiBuilder.At("Button", canvas.RectTransform, 0, 0, 100, 100).GameObject;
        button.AddComponent<Platform.Ui.Image>();
        var clicks = button.AddComponent<Clicks>();
        var watcher = new GameObject("watcher").AddComponent<FrameWatcher>();
        host.Step(3);
        // The press and the release must land in separate frames; if they shared one, code that
        // polls once per frame could miss the press. The third frame shows that neither is
        // repeated.
        Assert.Equal(new[] { "down@40,50", "up@42,50", "" }, watcher.Frames);
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_close_request_taken_in_an_idle_wait_ends_the_run_after_one_frame()
    {
        var source = new OnePoll(true, InputEvent.CloseRequest());
        using var host = TestHost.Start(input: source);
        var quitting = 0;
        void OnQuit() => quitting++;
        Platform.Device.DeviceInfo.Quitting += OnQuit;
        try
        {
            // Only the request may end this run; the guard stops a run that lost it.
            var watcher = new GameObject("watcher").AddComponent<FrameWatcher>(w => w.QuitAfter = 60);
            Engine.Run();
            Assert.True(Engine.CloseRequested, "the request was taken");
            Assert.True(watcher.Frames.Count < 60, $"the run ended on the request, not the guard ({watcher.Frames.Count} frames)");
            // Every frame logs one entry, so more polls than frames means that some polls happened
            // between frames.
            Assert.True(source.Polls > watcher.Frames.Count, "the request came in a poll of an idle wait");
            Assert.Equal(1, quitting);
        }
        finally { Platform.Device.DeviceInfo.Quitting -= OnQuit; }
    }

    [Fact]
    public void A_close_asked_from_another_thread_wakes_a_still_screen_and_ends_the_run()
    {
        using var host = TestHost.Start();
        var watcher = new GameObject("watcher").AddComponent<FrameWatcher>(w => w.QuitAfter = 60);
        // Waits on a pool thread until the loop is idle and only then asks, so the request has to
        // wake a sleeping loop rather than meet a running one.
        var asker = Task.Run(async () =>
        {
            while (!Platform.Time.FramePacer.IsIdle) await Task.Delay(5);
            Engine.RequestClose();
        });
        Engine.Run();
        // Rethrows anything that failed in the background task, which would otherwise go
        // unnoticed.
        asker.GetAwaiter().GetResult();
        Assert.True(Engine.CloseRequested);
        Assert.True(watcher.Frames.Count < 60, $"the run ended on the request, not the guard ({watcher.Frames.Count} frames)");
    }
}
