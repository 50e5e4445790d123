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
        Engine.AddInputHandler(late);
        Engine.AddInputHandler(early);
        try
        {
            host.Step();
            host.Tap(new Vector2(10, 20));
            host.Drag(new Vector2(0, 0), new Vector2(30, 40), steps: 5);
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
        Assert.Equal(new Vector2(100, 900), DesignSpace.ToYUp(p));
        Assert.Equal(p, DesignSpace.ToYDown(DesignSpace.ToYUp(p)));
    }

    [Fact]
    public void Tapping_an_object_uses_the_registered_locator_first()
    {
        using var host = TestHost.Start();
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(100, 900, 0);
        Assert.Equal(new Vector2(100, 60), TestHost.ScreenPointOf(target));
        Func<GameObject, Vector2?> locator = go => go == target ? new Vector2(5, 5) : null;
        ScreenLocator.Register(locator);
        try { Assert.Equal(new Vector2(5, 5), TestHost.ScreenPointOf(target)); }
        finally { ScreenLocator.Unregister(locator); }
    }
}
