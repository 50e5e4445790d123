/*
 * Checks the helpers that adapt a layout to the shape of the screen, along with scroll list
 * content, rectangle arithmetic and drags that end as clicks. The screen tests set a size on
 * DeviceInfo, build a scaler, base and root with Layout, attach a fixer and step the host so that
 * it reads the size. A screen counts as tall when its height divided by its width is above 1.9.
 * The remaining tests call the rectangle extensions or drag handlers directly, or let the layout
 * run for a few frames.
 */
using System.Numerics;
using Mindorra.Platform.Device;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI.Utilities;

namespace Mindorra.Tests.Shell.Widgets;

public sealed class ScreenFixerTests : IDisposable
{
    readonly WidgetRig rig = new();

    public void Dispose()
    {
        // The screen size is shared by the whole process, so it is put back to 540 by 960 for
        // whichever test runs next.
        DeviceInfo.SetScreen(540, 960);
        rig.Dispose();
    }

    /// <summary>A canvas scaler over a base rectangle as tall as the screen in pixels, and a root filling it.</summary>
    (CanvasScaler Scaler, RectTransform Root, RectTransform Base) Layout(int height)
    {
        var baseRect = rig.Box("Base", new Vector2(270, 480), new Vector2(1080, height));
        // Starting at 0.5 means that a later 0 or 1 must have been written by the fixer.
        var scaler = baseRect.GameObject.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);
        var root = GameUi.Fill("Root UI", baseRect);
        return (scaler, root, baseRect);
    }

    /// <summary>
    /// For 1080 by 2340 the ratio is 2.1667, which is 0.2667 over the limit, or 0.1231 of the
    /// ratio. That share of the 2340 base is 288, and half of it gives the top margin of 144. The
    /// bottom margin is a flat 20. Screens that are not tall follow the height and get no margins.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 20f, -144f)]   // tall: follows the width, clear of both ends
    [InlineData(1080, 2052, 1f, 0f, 0f)]       // exactly 1.9 is not tall
    [InlineData(2340, 1080, 1f, 0f, 0f)]       // landscape
    [InlineData(10, 100000, 0f, 20f, float.NaN)] // extreme: the top gives up nearly half the base
    public void The_fixer_follows_the_width_only_on_tall_screens_and_clears_its_ends(int w, int h, float match, float bottom, float top)
    {
        DeviceInfo.SetScreen(w, h);
        var (scaler, root, baseRect) = Layout(2340);
        root.GameObject.AddComponent<AutoWideScreenFixer>(f => { f.scaler = scaler; f.rootUI = root; f.baseRect = baseRect; });
        rig.Host.Step();
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(bottom, root.OffsetMin.Y, 3);
        // NaN marks the row checked by range. With a ratio of 10000 the same sum gives about
        // -1169.8, just short of half the base height of 1170.
        if (float.IsNaN(top)) Assert.InRange(root.OffsetMax.Y, -1170f, -1100f);
        else Assert.Equal(top, root.OffsetMax.Y, 2);
    }

    [Fact]
    public void A_minimized_window_changes_nothing_and_a_window_resized_back_from_tall_gets_its_edges_back()
    {
        DeviceInfo.SetScreen(1080, 2340);
        var (scaler, root, baseRect) = Layout(2340);
        var fixer = root.GameObject.AddComponent<AutoWideScreenFixer>(f => { f.scaler = scaler; f.rootUI = root; f.baseRect = baseRect; });
        rig.Host.Step();
        // A zero size gives no usable ratio. The fixer must skip it and keep the last real size,
        // so the margins stay as they were.
        DeviceInfo.SetScreen(0, 0);
        rig.Host.Step();
        Assert.Equal((1080, 2340), (fixer.lastWidth, fixer.lastHeight));
        Assert.Equal(-144, root.OffsetMax.Y, 2);

        // 1920 over 1080 is about 1.78, no longer tall, so the margins set earlier must be cleared
        // and not just left alone.
        DeviceInfo.SetScreen(1080, 1920);
        rig.Host.Step();
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        Assert.Equal(Vector2.Zero, root.OffsetMin);
        Assert.Equal(Vector2.Zero, root.OffsetMax);
        Assert.Empty(rig.Host.Errors);
    }

    /// <summary>
    /// The root leaves 20 free below and 144 above, 164 in all. A centred window splits that into
    /// 82 and 82, while one that is not centred keeps 20 and 144. At exactly 1.9 both bars are
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, true, 82f, 82f)]
    [InlineData(1080, 2340, false, true, 20f, 144f)]
    [InlineData(1080, 2052, true, false, 0f, 0f)]
    public void Bars_fill_what_a_tall_screen_leaves_free(int w, int h, bool centred, bool shown, float bottomHeight, float topHeight)
    {
        DeviceInfo.SetScreen(w, h);
        var (scaler, root, baseRect) = Layout(2340);
        // The margins are set by hand because no AutoWideScreenFixer runs here. They are also set
        // in the row that is not tall, so there the bars must be hidden because of the ratio and
        // not for want of space.
        root.OffsetMin = new Vector2(0, 20);
        root.OffsetMax = new Vector2(0, -144);
        var topBar = rig.Box("Top Bar", new Vector2(270, 10), new Vector2(540, 1), baseRect);
        var bottomBar = rig.Box("Bottom Bar", new Vector2(270, 950), new Vector2(540, 1), baseRect);
        baseRect.GameObject.AddComponent<AutoWideScreenBorderFixer>(f =>
        {
            f.scaler = scaler; f.rootUI = root; f.baseRect = baseRect;
            f.topBorder = topBar; f.bottomBorder = bottomBar; f.windowCentred = centred;
        });
        rig.Host.Step(2);
        Assert.Equal(shown, topBar.GameObject.ActiveSelf);
        Assert.Equal(shown, bottomBar.GameObject.ActiveSelf);
        // Hidden bars have no expected height, so the rest applies to tall screens alone.
        if (!shown) return;
        Assert.Equal(bottomHeight, bottomBar.GetHeight(), 2);
        // The top bar may be up to one unit taller than the gap it fills.
        Assert.InRange(topBar.GetHeight(), topHeight, topHeight + 1);
    }

    [Fact]
    public void Tweens_and_the_camera_take_their_tall_screen_values()
    {
        DeviceInfo.SetScreen(1080, 2340);
        var go = rig.Box("Moving", new Vector2(100, 100), new Vector2(50, 50)).GameObject;
        var move = go.AddComponent<TweenPosition>();
        // Switched off first, so that finding it enabled later proves enableTween turned it on.
        move.Enabled = false;
        var grow = go.AddComponent<TweenHeight>();
        go.AddComponent<AutoWideScreenAdjustTweenPosition>(a => { a.tween = move; a.enableTween = true; a.adjustFromPosition = new Vector3(0, -300, 0); a.adjustToPosition = new Vector3(0, 40, 0); });
        go.AddComponent<AutoWideScreenAdjustTweenHeight>(a => { a.tween = grow; a.adjustFromPosition = 120; a.adjustToPosition = 480; });
        var camera = new GameObject("Camera").AddComponent<KitCamera>();
        camera.GameObject.AddComponent<AutoWideScreenFixerCamera>();
        rig.Host.Step();

        Assert.Equal((new Vector3(0, -300, 0), new Vector3(0, 40, 0)), (move.From, move.To));
        Assert.True(move.Enabled);
        Assert.Equal((120f, 480f), (grow.From, grow.To));
        // The camera gives up half of the excess share: 1 - 0.1231 * 0.5 is about 0.9385 of the
        // height. Its width stays full.
        Assert.Equal(1 - (2340f / 1080 - 1.9f) / (2340f / 1080) * 0.5f, camera.Viewport.Height, 4);
        Assert.Equal(1f, camera.Viewport.Width);
    }

    [Theory]
    [InlineData(200f, 600f)]  // short content: stretched to the viewport
    [InlineData(900f, 900f)]  // taller: keeps its own height
    public void A_scroll_list_content_is_at_least_as_tall_as_its_viewport(float natural, float expected)
    {
        var viewport = rig.Box("Viewport", new Vector2(270, 480), new Vector2(400, 600));
        var content = GameUi.Node("Content", viewport, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 0), new Vector2(0.5f, 1));
        content.GameObject.AddComponent<VerticalLayoutGroup>();
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var item = GameUi.Node("Item", content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, natural));
        item.GameObject.AddComponent<LayoutElement>(l => l.PreferredHeight = natural);
        // This element has no content of its own. The corrector sizes it to fill what the item
        // leaves: with a 200 high item in a 600 viewport, 400 is enough.
        var stretch = GameUi.Node("Stretch", content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 0)).GameObject.AddComponent<LayoutElement>();
        stretch.GameObject.AddComponent<ScrollLayoutCorrector>(c => { c.viewport = viewport; c.content = content; });
        rig.Host.Step(3);
        // Rebuilding at once makes the height read below reflect the corrector's latest values.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.True(content.GetHeight() >= expected - 0.5f, $"content is {content.GetHeight()} high");
        // The upper bound is looser than the lower one: it allows filler as tall as the whole
        // viewport, so 800 for the short item and 1500 for the tall one.
        Assert.True(content.GetHeight() <= Math.Max(expected, natural + 600) + 0.5f);
    }

    [Fact]
    public void Rectangles_grow_about_their_pivot_and_move_single_edges()
    {
        var rect = rig.Box("Rect", new Vector2(200, 200), new Vector2(100, 40));
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        // Going from 40 to 60 adds 20, shared equally around the centred pivot: the lower edge
        // drops by 10 and the upper rises by 10.
        rect.SetHeight(60);
        Assert.Equal(min.Y - 10, rect.OffsetMin.Y, 3);
        Assert.Equal(max.Y + 10, rect.OffsetMax.Y, 3);
        Assert.Equal(new Vector2(100, 60), rect.GetSize());
        rect.SetWidth(80);
        Assert.Equal(80, rect.GetWidth(), 3);

        var edge = rig.Box("Edge", new Vector2(200, 300), new Vector2(100, 40));
        var before = (edge.OffsetMin, edge.OffsetMax);
        // A positive amount moves an edge up or right, whichever edge it is. Top 5 therefore
        // enlarges the rectangle, while Bottom 2 and Left 4 make it smaller.
        edge.AdjustOffset(RectTransformExtensions.Offset.Top, 5);
        edge.AdjustOffset(RectTransformExtensions.Offset.Bottom, 2);
        edge.AdjustOffset(RectTransformExtensions.Offset.Right, -3);
        edge.AdjustOffset(RectTransformExtensions.Offset.Left, 4);
        Assert.Equal(before.OffsetMin + new Vector2(4, 2), edge.OffsetMin);
        Assert.Equal(before.OffsetMax + new Vector2(-3, 5), edge.OffsetMax);
    }

    /// <summary>
    /// The limit is 10 and is exclusive: a move of 9 still clicks, a move of exactly 10 does not.
    /// </summary>
    [Theory]
    [InlineData(9f, 1)]
    [InlineData(10f, 0)]
    [InlineData(11f, 0)]
    public void A_drag_that_ends_within_the_threshold_still_clicks_the_button_under_it(float moved, int clicks)
    {
        var list = rig.Box("List", new Vector2(270, 480), new Vector2(400, 600));
        var fixer = list.GameObject.AddComponent<ScrollBarDragFixer>();
        var button = rig.Button("Row", new Vector2(270, 480), new Vector2(300, 80));
        var label = GameUi.Label(GameUi.Fill("Caption", button.RectTransform), "Row", Fonts.Body, 16, Color.Black);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        // One event object serves both calls and its position is changed in between, so the fixer
        // has to store the starting position itself.
        var data = new PointerEventData { Position = new Vector2(100, 100) };
        fixer.OnBeginDrag(data);
        data.Position = new Vector2(100 + moved, 100);
        // The pointer ends over the caption, not the button, so the fixer must look up through the
        // parents to find what to click.
        data.PointerCurrentRaycast = new RaycastResult { GameObject = label.GameObject };
        fixer.OnEndDrag(data);
        Assert.Equal(clicks, clicked);
    }
}
