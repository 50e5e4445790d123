/*
 * Simulates taps and drags on kit buttons and checks which handler calls reach the object, and in
 * what order. A Recorder placed beside the hit area turns each call into a word in its log. The
 * tests also read the static KitInput, whose current touch lasts while the pointer is down and
 * whose last touch remains after it.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class TouchTests
{
    /// <summary>
    /// Implements all four handler interfaces on one component, so a single log shows the order
    /// across them.
    /// </summary>
    private sealed class Recorder : Behaviour, IKitPressHandler, IKitClickHandler, IKitHoverHandler, IKitDragHandler
    {
        public readonly List<string> Log = new();
        public void OnPress(bool pressed) => Log.Add(pressed ? "press" : "release");
        public void OnClick() => Log.Add("click");
        public void OnHover(bool over) => Log.Add(over ? "hover" : "unhover");
        public void OnDragStart() => Log.Add("drag-start");
        /// <summary>
        /// Successive moves are logged as one entry, so the log does not depend on the number of
        /// drag steps. The look at the last entry needs a log that is not empty, which holds
        /// because press and drag-start come first.
        /// </summary>
        public void OnDrag(Vector2 delta) { if (Log[^1] != "drag") Log.Add("drag"); }
        public void OnDragEnd() => Log.Add("drag-end");
    }

    [Fact]
    public void A_tap_presses_releases_and_clicks_and_passes_the_source_object()
    {
        using var host = TestHost.Start();
        var go = Button("button", new Vector3(0, 100, 0));
        var rec = go.AddComponent<Recorder>();
        GameObject? tapped = null;
        KitEventListener.Get(go).OnClicked = source => tapped = source;
        host.Step();

        host.Tap(go);
        Assert.Equal(new[] { "hover", "press", "release", "click" }, rec.Log);
        Assert.Same(go, tapped);
        host.Step();
        Assert.Null(KitInput.CurrentTouch);
        Assert.Same(go, KitInput.LastTouch!.Pressed);
    }

    [Fact]
    public void A_drag_is_no_click_and_the_touch_records_the_movement()
    {
        using var host = TestHost.Start();
        var go = Button("button", Vector3.Zero, size: 200);
        var rec = go.AddComponent<Recorder>();
        host.Step();
        var start = Screen(Vector3.Zero);

        // The pointer stays down so that the touch can be read in the middle of the drag.
        host.Drag(start, start + new Vector2(60, -40), steps: 6, release: false);
        var touch = KitInput.CurrentTouch!;
        Assert.True(KitInput.IsDragging);
        // The pointer moved by -40 in design space, where y points down, so the touch reports +40.
        Assert.Equal(new Vector2(60, 40), touch.TotalDelta); // y up
        Assert.Equal(new Vector3(60, 40, 0), touch.LastWorldPosition);
        host.Release();

        Assert.DoesNotContain("click", rec.Log);
        // The end of hovering is left out of the comparison, so only the order of the other calls
        // counts.
        Assert.Equal(new[] { "hover", "press", "drag-start", "drag", "drag-end", "release" }, rec.Log.Where(e => e != "unhover"));
        Assert.False(KitInput.IsDragging);
    }

    [Fact]
    public void Pressing_a_switched_off_area_reaches_nothing()
    {
        using var host = TestHost.Start();
        var go = Button("button", Vector3.Zero);
        var rec = go.AddComponent<Recorder>();
        // The object and its sprite stay active; only the hit area is off.
        go.GetComponent<BoxHitArea>()!.Enabled = false;
        host.Step();
        host.Tap(Screen(Vector3.Zero));
        Assert.Empty(rec.Log);
    }
}
