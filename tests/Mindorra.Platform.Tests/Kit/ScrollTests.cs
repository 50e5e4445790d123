/*
 * Exercises the scroll view with its helpers: item dragging, centring, wrapping and a scroll bar.
 * Each test builds the same strip, moves it by a simulated drag or a direct call, and checks where
 * the content or its items end up. Scrolling moves the content object, so its local x is the
 * scroll position: -50 at the start of the row and -350 at its end. Springs need frames to arrive,
 * so the tests step the host until they stop.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class ScrollTests
{
    /// <summary>A 200-wide panel at the origin with a content row of five 100-wide items.</summary>
    private static (KitScrollView view, Transform content, GameObject[] items) Strip()
    {
        var go = Obj("view");
        go.AddComponent<KitClip>().Size = new Vector2(200, 100);
        go.AddComponent<BoxHitArea>().Size = new Vector3(200, 100, 0);
        var view = go.AddComponent<KitScrollView>();
        // Items are placed by their centres, so at -50 the first one spans -100 to 0 and its left
        // edge meets the panel's left edge.
        var content = Obj("content", go.Transform, new Vector3(-50, 0, 0));
        var items = Enumerable.Range(0, 5).Select(i =>
        {
            var item = Button("item" + i, new Vector3(i * 100, 0, 0), parent: content.Transform);
            // The items lie over the view's own hit area, so each needs this to pass its drags on
            // to the view.
            item.AddComponent<KitDragScrollView>();
            return item;
        }).ToArray();
        return (view, content.Transform, items);
    }

    [Fact]
    public void Dragging_from_an_item_scrolls_and_the_content_springs_back_within_the_panel()
    {
        using var host = TestHost.Start();
        var (view, content, _) = Strip();
        host.Step();
        // A zero offset shows that the strip starts in bounds, so the later spring is due to the
        // drag alone.
        Assert.Equal(Vector2.Zero, view.ConstrainOffset());

        host.Drag(Screen(new Vector3(-50, 0, 0)), Screen(new Vector3(50, 0, 0)), steps: 10); // pull right, past the start
        // The content may be pulled past its limit during the drag; the spring corrects it
        // afterwards.
        Assert.True(content.LocalPosition.X > -50f);
        host.StepUntil(() => content.GetComponent<SpringPosition>() is { IsPlaying: false }, 300, "the spring back");
        Assert.Equal(-50f, content.LocalPosition.X, 1);
        Assert.Equal(0f, content.LocalPosition.Y);

        view.RestrictWithinPanel = true;
        // Far more than the 300 units of travel there are, so the restriction has to bring the
        // content back.
        view.MoveRelative(new Vector2(-1000, 0));
        Assert.True(view.RestrictWithinBounds(instant: true));
        Assert.Equal(-350f, content.LocalPosition.X, 1); // the last item's right edge on the panel's right edge
    }

    [Fact]
    public void Centre_on_child_settles_on_the_nearest_item_and_reports_it()
    {
        using var host = TestHost.Start();
        var (view, content, items) = Strip();
        var centre = content.GameObject.AddComponent<KitCenterOnChild>();
        var finished = 0;
        centre.OnFinished = () => finished++;
        host.Step();
        // Moves the content from -50 to -180, which leaves item1 at -80, item2 at 20 and item3 at
        // 120.
        host.Drag(Screen(Vector3.Zero), Screen(new Vector3(-130, 0, 0)), steps: 10);
        host.StepUntil(() => finished > 0, 300, "centring");
        Assert.Same(items[2], centre.CenteredObject); // item2 (at +20) stood nearest the middle when the drag ended
        Assert.Equal(0f, items[2].Transform.Position.X, 1);
        // Further frames would show a second report if centring started again after it had
        // settled.
        host.Step(20);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Wrap_content_keeps_an_endless_row_around_the_centre()
    {
        using var host = TestHost.Start();
        var (view, content, items) = Strip();
        content.LocalPosition = Vector3.Zero;
        var wrap = content.GameObject.AddComponent<KitWrapContent>();
        wrap.ItemSize = 100;
        var moved = new List<int>();
        wrap.OnInitializeItem = (_, _, real) => moved.Add(real);
        host.Step();
        // The wrap component turns the restriction off, since bounds would stop a row that has no
        // end.
        Assert.False(view.RestrictWithinPanel);
        // Drops the reports from the first layout, so the list holds only those caused by
        // scrolling.
        moved.Clear();

        // Five items of 100 make a turn of 500, and ten moves of 100 make two. A frame follows
        // each move so that wrapping can act before the next.
        for (var i = 0; i < 10; i++) { view.MoveRelative(new Vector2(-100, 0)); host.Step(); } // two whole turns left
        var xs = items.Select(i => i.Transform.Position.X).Order().ToArray();
        Assert.Equal(new[] { -200f, -100f, 0f, 100f, 200f }, xs.Select(x => MathF.Round(x)));
        // After 1000 units the middle slot has index 10 and the five slots run from 8 to 12.
        Assert.Contains(11, moved); // the running index keeps counting past the five items
    }

    [Fact]
    public void Horizontal_scroll_bar_follows_and_drives_the_view()
    {
        using var host = TestHost.Start();
        var (view, content, _) = Strip();
        var barGo = Obj("bar", position: new Vector3(0, -100, 0));
        var bg = Obj("bg", barGo.Transform).AddComponent<KitSprite>();
        bg.Size = new Vector2(200, 10);
        var thumb = Obj("thumb", barGo.Transform).AddComponent<KitSprite>();
        thumb.Size = new Vector2(10, 10);
        var bar = barGo.AddComponent<KitScrollBar>();
        bar.Background = bg;
        bar.Foreground = thumb;
        view.HorizontalScrollBar = bar;
        host.Step();
        // The panel shows 200 of the 500 units of content, so the thumb takes 0.4 of the 200-wide
        // background, which is 80.
        Assert.Equal(200f / 500f, bar.BarSize, 3);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(80f, thumb.Width, 1);

        view.SetHorizontalScroll(1f);
        Assert.Equal(-350f, content.LocalPosition.X, 1);
        Assert.Equal(1f, bar.Value, 3);
        Assert.Equal(60f, thumb.Transform.LocalPosition.X, 1); // right end: 100 - 80/2

        // A spring still bringing the content back does not undo what the bar asks for.
        SpringPosition.Begin(content.GameObject, new Vector3(-350f, 0, 0), 13f);
        // The spring pulls towards the far end, -350, so without its removal the 30 frames below
        // would carry the content away from the start again.
        view.SetHorizontalScroll(0f);
        host.Step(30);
        Assert.Equal(0f, bar.Value, 3);
        Assert.Null(content.GameObject.GetComponent<SpringPosition>());
    }
}
