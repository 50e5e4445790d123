/*
 * Checks how pointer input finds its target and which events follow: clicks, hit order, masks,
 * drags, drops, and enter and exit. Tests build panels under the fixture's root, step the host
 * once, then send pointer input and read click counts, raycast results or a journal of lines such
 * as "down Item" written by Recorder components. Where order between objects matters, the
 * recorders are given one shared journal. Raycasts and the pointer state are read from
 * EventSystem.Current.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Ui;

public class EventSystemTests
{
    [Fact]
    public void A_tap_presses_releases_and_clicks_the_button_under_it_once()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = With<Button>(Panel("Play", f.Root, 100, 100, 200, 80).RectTransform);
        button.OnClick.AddListener(() => clicks++);
        f.Host.Step();

        f.Host.Tap(D(150, 140));
        // This point is outside the button, which spans 100 to 300 across and 100 to 180 up, so it
        // adds no click.
        f.Host.Tap(D(20, 20));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        f.Host.Tap(D(150, 140));
        Assert.Equal(1, clicks);

        button.Interactable = true;
        // Tapping by object instead of by point has to end in the same click.
        f.Host.Tap(button.GameObject);
        Assert.Equal(2, clicks);
    }

    [Theory]
    // Later siblings draw on top and are hit first; a group that does not block lets the pointer through.
    [InlineData(true, true, true, "Top")]
    [InlineData(false, true, true, "Bottom")]
    [InlineData(true, false, true, "Bottom")]
    [InlineData(true, true, false, "Bottom")]
    public void The_top_most_blocking_target_gets_the_press(bool topBlocks, bool topIsTarget, bool topEnabled, string expected)
    {
        using var f = new UiFixture();
        var journal = new List<string>();
        var bottom = Panel("Bottom", f.Root, 0, 0, 300, 300);
        var top = Panel("Top", f.Root, 100, 100, 300, 300);
        top.RaycastTarget = topIsTarget;
        top.Enabled = topEnabled;
        With<CanvasGroup>(top.RectTransform).BlocksRaycasts = topBlocks;
        foreach (var img in new[] { bottom, top }) With<Recorder>(img.RectTransform).Journal = journal;
        f.Host.Step();

        // The panels overlap from 100 to 300 both ways, so this point lies on both. The press is
        // not released, which leaves the current raycast in place for the checks below.
        f.Host.Press(D(200, 200));
        Assert.Contains($"down {expected}", journal);
        Assert.DoesNotContain(journal, j => j.StartsWith("down") && !j.EndsWith(expected));
        Assert.Equal(expected, EventSystem.Current.Pointer.PointerCurrentRaycast.GameObject?.Name);
        // The results hold both panels when the top one can be hit. Otherwise it is left out
        // altogether, rather than listed behind the bottom one.
        Assert.Equal(topBlocks && topIsTarget && topEnabled ? 2 : 1, EventSystem.Current.LastRaycastResults.Count);
    }

    [Fact]
    public void Hits_follow_sort_order_and_masks_clip_them()
    {
        using var f = new UiFixture();
        Panel("Low", f.Root, 0, 0, 200, 200);
        var second = new GameObject("Overlay").AddComponent<Canvas>();
        second.SortOrder = 5;
        Panel("High", second.RectTransform, 0, 0, 200, 200);
        var behind = new GameObject("Backdrop").AddComponent<Canvas>();
        behind.SortOrder = -1;
        Panel("Behind", behind.RectTransform, 0, 0, 200, 200);
        var clip = Box("Clip", f.Root, 300, 0, 100, 100);
        With<RectMask2D>(clip);
        Panel("Clipped", clip, 0, 0, 200, 200);
        f.Host.Step();

        var results = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(D(50, 50), results);
        // The canvas with order 5 is hit first and the one with -1 last. Drawing runs the other
        // way round, so what is seen on top is also what is hit first.
        Assert.Equal(new[] { "High", "Low", "Behind" }, results.Select(r => r.GameObject!.Name));
        Assert.True(behind.Raycaster.Priority < 0 && f.Canvas.Raycaster.Priority >= 1000, "behind the kit's hit areas (0) and in front of them");
        var drawn = f.Host.LastDrawList.Commands.Select(c => c.Tag).Where(t => t is "High" or "Low" or "Behind").ToList();
        Assert.Equal(new[] { "Behind", "Low", "High" }, drawn);
        // The list is used again without being emptied, and holds only the new hits afterwards.
        EventSystem.Current.RaycastAll(D(350, 50), results);
        Assert.Equal(new[] { "Clipped" }, results.Select(r => r.GameObject!.Name));
        // The panel reaches to 500 across, but its mask ends at 400, so a point at 450 is on the
        // panel and still hits nothing.
        EventSystem.Current.RaycastAll(D(450, 50), results);
        Assert.Empty(results);
    }

    /// <summary>
    /// Four steps make moves of 1 or of 10 each. The short drag stays a click. The long one begins
    /// and drags on its first step, gives one drag line a step, and loses its click. Its drop lands
    /// on Item itself, which is still under the pointer.
    /// </summary>
    [Theory]
    [InlineData(4f, "down Item|up Item|click Item")]
    [InlineData(40f, "down Item|begin Item|drag Item|drag Item|drag Item|drag Item|up Item|drop Item|end Item")]
    public void A_press_becomes_a_drag_only_past_the_threshold(float distance, string expected)
    {
        using var f = new UiFixture();
        var item = With<Recorder>(Panel("Item", f.Root, 0, 0, 300, 300).RectTransform);
        f.Host.Step();
        f.Host.Drag(D(100, 100), D(100 + distance, 100), steps: 4);
        // Enter and exit lines are left out, as they depend on the pointer's path and not on the
        // threshold.
        Assert.Equal(expected, string.Join("|", item.Journal.Where(j => !j.StartsWith("enter") && !j.StartsWith("exit"))));
        Assert.False(EventSystem.Current.AnyDragInProgress);
    }

    [Fact]
    public void The_drop_reaches_its_target_before_the_drag_ends()
    {
        using var f = new UiFixture();
        var journal = new List<string>();
        var source = With<Recorder>(Panel("Card", f.Root, 0, 0, 100, 100).RectTransform);
        var slot = With<Recorder>(Panel("Slot", f.Root, 300, 0, 100, 100).RectTransform);
        source.Journal = slot.Journal = journal;
        f.Host.Step();

        f.Host.Drag(D(50, 50), D(350, 50), steps: 3, release: false);
        Assert.True(EventSystem.Current.AnyDragInProgress);
        Assert.Same(source.GameObject, EventSystem.Current.Pointer.PointerDrag);
        f.Host.Release();
        // Everything before the slot's drop is cut off. If the drag ended first, its line would be
        // lost and the comparison would fail.
        var tail = journal.SkipWhile(j => j != "drop Slot").ToList();
        Assert.Equal(new[] { "drop Slot", "end Card" }, tail.Where(j => j.StartsWith("drop") || j.StartsWith("end")));
        Assert.DoesNotContain("click Card", journal);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_nested_objects()
    {
        using var f = new UiFixture();
        var journal = new List<string>();
        var outer = Panel("Outer", f.Root, 0, 0, 400, 400);
        var inner = Panel("Inner", outer.RectTransform, 100, 100, 100, 100);
        With<Recorder>(outer.RectTransform).Journal = journal;
        With<Recorder>(inner.RectTransform).Journal = journal;
        f.Host.Step();

        f.Host.MoveTo(D(50, 50));
        f.Host.MoveTo(D(150, 150));
        f.Host.MoveTo(D(50, 50));
        f.Host.MoveTo(D(500, 500));
        // Moving onto the inner panel does not leave the outer one, which is its parent. Coming
        // back therefore gives no second enter for Outer, and its only exit comes when the pointer
        // leaves both.
        Assert.Equal(new[] { "enter Outer", "enter Inner", "exit Inner", "exit Outer" }, journal);
    }
}
