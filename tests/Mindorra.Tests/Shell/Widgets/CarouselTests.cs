/*
 * Checks the snapping carousel, the relay that passes drag positions on, and the handler that
 * places objects under named points. The carousel tests build a strip of equal blocks without a
 * scroll view, call the drag methods directly and step the host to let the timer and the glide
 * run. They then read the chosen block from nextContentElement, the one nearest the centre from
 * GetCenterChildIndex, and the movement from the content's anchored position. The carousel needs
 * one step after it is built before blocks are loaded or selected.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI.Utilities;

namespace Mindorra.Tests.Shell.Widgets;

public class CarouselTests
{
    /// <summary>
    /// Width and height of a block and also the distance between neighbours, so positions in the
    /// tests are multiples of it.
    /// </summary>
    const float Block = 300;

    /// <summary>A horizontal (or vertical) strip of blocks, each one block apart, in a viewport without a scroll view.</summary>
    static ContentSnapManager Carousel(WidgetRig rig, int blocks, bool horizontal = true, bool cache = true)
    {
        var viewport = rig.Box("Viewport", new Vector2(270, 480), new Vector2(Block, Block));
        // Math.Max keeps the strip one block wide even when it has no blocks, so the empty case
        // still has a real size.
        var content = GameUi.Node("Content", viewport, new Vector2(0.5f), Vector2.Zero, new Vector2(Block * Math.Max(1, blocks), Block), new Vector2(0, 0.5f));
        for (int i = 0; i < blocks; i++)
        {
            var block = GameUi.Node("Block " + i, content, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(Block, Block), new Vector2(0.5f));
            // In a horizontal strip the centre of block i lies at 300 * i + 150, so the content
            // rests at minus that value when the block is centred: -450 for block 1. A vertical
            // strip runs downwards from 0.
            block.LocalPosition = horizontal ? new Vector3(Block * i + Block / 2, 0, 0) : new Vector3(0, -Block * i, 0);
        }
        return content.GameObject.AddComponent<ContentSnapManager>(c =>
        {
            c.horizontalScroll = horizontal;
            c.cashingOnStart = cache;
        });
    }

    [Fact]
    public void The_carousel_advances_every_four_seconds_and_wraps_round_after_the_last_block()
    {
        using var rig = new WidgetRig();
        var carousel = Carousel(rig, 5);
        rig.Host.Step();
        // Starts on the last of five blocks, so the first automatic advance has to wrap to block
        // 0.
        carousel.LoadBlock(4);
        Assert.Equal(4, carousel.lastGiveChildIndex);
        rig.Host.StepSeconds(4.05f);
        Assert.Equal("Block 0", carousel.nextContentElement!.Name);
        rig.Host.StepSeconds(4f);
        Assert.Equal("Block 1", carousel.nextContentElement!.Name);
        // Three seconds leave time for the glide to end but stop short of the next advance, so the
        // centre block is still the one chosen last.
        rig.Host.StepSeconds(3f);
        Assert.Equal(1, carousel.GetCenterChildIndex());
    }

    /// <summary>
    /// The swipe must be longer than 40 pixels: from block 2, 41 to the left gives block 3, exactly
    /// 40 stays on block 2, and 41 to the right gives block 1.
    /// </summary>
    [Theory]
    [InlineData(41f, "Block 3")]
    [InlineData(40f, "Block 2")]
    [InlineData(-41f, "Block 1")]
    public void A_fast_swipe_past_40_pixels_picks_the_neighbouring_block(float left, string target)
    {
        using var rig = new WidgetRig();
        var carousel = Carousel(rig, 5);
        rig.Host.Step();
        carousel.LoadBlock(2);
        carousel.BeginDragContentEvent(new Vector2(300, 400));
        // No frame passes between the start and the end of the drag, so the swipe counts as fast.
        carousel.EndDragContentEvent(new Vector2(300 - left, 400));
        Assert.Equal(target, carousel.nextContentElement!.Name);
    }

    [Fact]
    public void A_horizontal_carousel_glides_to_its_block_and_reports_it_once_per_drag()
    {
        using var rig = new WidgetRig();
        var carousel = Carousel(rig, 4);
        carousel.snapSpeed = 12;
        var reported = new List<int>();
        carousel.snapEvent.AddListener(reported.Add);
        rig.Host.Step();
        carousel.LoadBlock(0);
        carousel.BeginDragContentEvent(new Vector2(300, 400));
        // Puts the content at -570, beyond the -450 where block 1 is centred, so the glide has to
        // come back to the right.
        carousel.rectTransform!.AnchoredPosition = new Vector2(-Block * 1.4f - Block / 2, 0);
        carousel.EndDragContentEvent(new Vector2(180, 400));
        Assert.Equal("Block 1", carousel.nextContentElement!.Name);

        var xs = new List<float>();
        for (int i = 0; i < 200; i++) { rig.Host.Step(); xs.Add(carousel.rectTransform.AnchoredPosition.X); }
        // Compared to the nearest whole pixel, since the glide only approaches its target.
        Assert.Equal(-Block * 1.5f, xs[^1], 0);
        // Moving from -570 to -450, x may only grow; the 0.001 allows for rounding in the floats.
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second >= p.First - 0.001f), "the glide never runs back against itself");
        Assert.Equal([0, 1], reported); // once as it first came to rest, once after the drag
    }

    [Fact]
    public void A_vertical_carousel_glides_every_other_frame()
    {
        using var rig = new WidgetRig();
        var carousel = Carousel(rig, 3, horizontal: false);
        rig.Host.Step();
        carousel.SelectBlock(2);
        carousel.rectTransform!.AnchoredPosition = new Vector2(0, 100);
        var ys = new List<float>();
        for (int i = 0; i < 12; i++) { rig.Host.Step(); ys.Add(carousel.rectTransform.AnchoredPosition.Y); }
        // Each entry tells whether the position changed between two neighbouring frames.
        var moves = ys.Zip(ys.Skip(1)).Select(p => p.Second != p.First).ToList();
        Assert.Contains(true, moves);
        // Two changes in a row would mean that the strip moved on consecutive frames.
        Assert.DoesNotContain(moves.Zip(moves.Skip(1)), p => p.First && p.Second);
    }

    [Fact]
    public void Ties_go_to_the_later_block_and_empty_or_out_of_range_carousels_do_nothing()
    {
        using var rig = new WidgetRig();
        var carousel = Carousel(rig, 3);
        rig.Host.Step();
        // At -300 the centre lies 150 from both block 0 (centre 150) and block 1 (centre 450), and
        // the tie goes to block 1.
        carousel.rectTransform!.AnchoredPosition = new Vector2(-Block, 0);
        Assert.Equal(1, carousel.GetCenterChildIndex());

        // Caching again must rebuild the list, not add the same three blocks a second time.
        carousel.CachingChildren();
        carousel.CachingChildren();
        Assert.Equal(3, carousel.contentChildList.Count);

        Assert.Null(carousel.GetContentChild(3));
        Assert.Null(carousel.GetContentChild(-1));
        // Indexes outside the strip must be ignored without an exception; the error log is checked
        // at the end for this and for the empty carousel.
        carousel.LoadBlock(9);
        carousel.SelectBlock(-2);

        var empty = Carousel(rig, 0);
        // Runs past the four-second advance, which has no block to move to here.
        rig.Host.StepSeconds(4.5f);
        Assert.Equal(0, empty.GetCenterChildIndex());
        Assert.Null(empty.GetCenterChild());
        Assert.Null(empty.GetNextChild());
        empty.BeginDragContentEvent(Vector2.Zero);
        empty.EndDragContentEvent(new Vector2(-100, 0));
        rig.Host.Step(5);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void The_drag_relay_forwards_the_pointer_positions()
    {
        using var rig = new WidgetRig();
        var relay = rig.Box("Relay", new Vector2(100, 100), new Vector2(50, 50)).GameObject.AddComponent<DragEventManager>();
        var seen = new List<string>();
        relay.beginDragEvent.AddListener(p => seen.Add("begin " + p.X));
        relay.endDragEvent.AddListener(p => seen.Add("end " + p.X));
        relay.OnBeginDrag(new PointerEventData { Position = new Vector2(10, 0) });
        relay.OnEndDrag(new PointerEventData { Position = new Vector2(70, 0) });
        Assert.Equal(["begin 10", "end 70"], seen);
    }

    [Fact]
    public void Objects_go_under_named_points_keeping_or_resetting_their_place()
    {
        using var rig = new WidgetRig();
        var a = new GameObject("Point A");
        var b = new GameObject("Point B");
        // The points can be reached by id or by index. The third has an id but no transform, which
        // makes it a known point that can't hold anything.
        var handler = new GameObject("Points").AddComponent<RootPointsHandler>(h =>
            h.rootPoints = [new() { id = "a", rootTransform = a.Transform }, new() { id = "b", rootTransform = b.Transform }, new() { id = "none" }]);
        // Gives point a an earlier child, so that isClearChildren has something to remove.
        new GameObject("Old").Transform.SetParent(a.Transform);
        var item = new GameObject("Item");
        item.Transform.LocalPosition = new Vector3(5, 6, 0);
        item.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.True(handler.SetObjectParent("a", item, isClearChildren: true, isWorldPositionsStays: false));
        // The step lets the removal of the old child take effect before the children are read.
        rig.Host.Step();
        Assert.Equal(["Item"], a.Transform.Children.Select(c => c.Name));
        // Without keeping the world position, the item's offset of (5, 6, 0) and scale of 2 are
        // reset to zero and one.
        Assert.Equal((Vector3.Zero, Vector3.One), (item.Transform.LocalPosition, item.Transform.LocalScale));

        Assert.False(handler.SetObjectParent("missing", item, false, false));
        // Index 2 is the point without a transform and 7 is past the end; both fail with false, as
        // an unknown id does.
        Assert.False(handler.SetObjectParent(2, item, false, false));
        Assert.False(handler.SetObjectParent(7, item, false, false));
        Assert.Null(handler.InstantiateObjectUnderParent("missing", item, false, false));
        // The point is valid here, so null comes from the missing object.
        Assert.Null(handler.InstantiateObjectUnderParent(1, null, false, false));
        // Index 1 is point b, and the copy must be parented there.
        var clone = handler.InstantiateObjectUnderParent(1, item, false, true);
        Assert.NotNull(clone);
        Assert.Same(b.Transform, clone!.Transform.Parent);
    }
}
