/*
 * Checks where horizontal, vertical and grid layout groups put their children and what size they
 * give them. The tests build a small tree under the fixture's canvas, set the group's properties
 * and run a host step so that layout happens. Most then read the result back through Box, in
 * canvas coordinates with y up. Two tests also force a rebuild, which must work without a further
 * step.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, so their difference is the size as
    /// long as nothing is rotated. The name hides the statically imported fixture method, which is
    /// why the tests write UiFixture.Box to create a rectangle.
    /// </summary>
    private static (float x, float y, float w, float h) Box(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>
    /// A value left at -1 counts as not given: with a flexible width of -1, child b stays at its
    /// preferred 100 in a row of 400.
    /// </summary>
    private static RectTransform Item(RectTransform parent, string name, float minW = -1, float prefW = -1, float flexW = -1, float prefH = -1)
    {
        var rt = UiFixture.Box(name, parent, 0, 0, 10, 10);
        var le = With<LayoutElement>(rt);
        le.MinWidth = minW; le.PreferredWidth = prefW; le.FlexibleWidth = flexW; le.PreferredHeight = prefH;
        return rt;
    }

    /// <summary>
    /// Padding and two gaps take 40 of the width. At 400 the children prefer 200 of the remaining
    /// 360; the spare 160 shifts the row or goes to a flexible b (100 + 160 = 260). Force expand at
    /// 330 splits the spare 90 into 30 each. At 180 the remaining 140 equals the minimums. At 210
    /// the remaining 170 is halfway between 140 and 200, so each child gets the middle of its
    /// minimum and preferred width.
    /// </summary>
    [Theory]
    // group width, force expand, alignment, flexible width of the middle child → x and width of the three children
    [InlineData(400f, false, TextAnchor.UpperLeft, -1f, "10:60 80:100 190:40")]
    [InlineData(400f, false, TextAnchor.UpperRight, -1f, "170:60 240:100 350:40")]
    [InlineData(400f, false, TextAnchor.UpperCenter, -1f, "90:60 160:100 270:40")]
    [InlineData(400f, false, TextAnchor.UpperLeft, 1f, "10:60 80:260 350:40")]
    [InlineData(330f, true, TextAnchor.UpperLeft, -1f, "10:90 110:130 250:70")]
    [InlineData(180f, false, TextAnchor.UpperLeft, 1f, "10:40 60:70 140:30")]
    [InlineData(210f, false, TextAnchor.UpperLeft, -1f, "10:50 70:85 165:35")]
    public void A_horizontal_group_shares_width_by_min_preferred_and_flexible(float width, bool expand, TextAnchor align, float flexB, string expected)
    {
        using var f = new UiFixture();
        var group = UiFixture.Box("Row", f.Root, 0, 0, width, 100);
        var h = With<HorizontalLayoutGroup>(group);
        h.Padding = new RectOffset(10, 10, 5, 5);
        h.Spacing = 10;
        h.ChildAlignment = align;
        h.ChildForceExpandWidth = expand;
        h.ChildForceExpandHeight = false;
        Item(group, "a", minW: 40, prefW: 60);
        Item(group, "b", minW: 70, prefW: 100, flexW: flexB);
        Item(group, "c", minW: 30, prefW: 40);
        f.Host.Step();
        var got = string.Join(" ", Enumerable.Range(0, 3).Select(i => { var b = Box((RectTransform)group.GetChild(i)); return $"{b.x}:{b.w}"; }));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_vertical_list_in_a_fitter_grows_with_its_wrapped_texts_and_skips_ignored_and_inactive_children()
    {
        using var f = new UiFixture();
        var list = UiFixture.Box("List", f.Root, 0, 0, 300, 10);
        list.Pivot = new Vector2(0, 1);
        var v = With<VerticalLayoutGroup>(list);
        v.Spacing = 4; v.ChildForceExpandHeight = false;
        var fitter = With<ContentSizeFitter>(list);
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var fixedRow = Item(list, "fixed", prefH: 50);
        var text = With<Text>(UiFixture.Box("text", list, 0, 0, 10, 10));
        text.Value = string.Join(" ", Enumerable.Repeat("words that wrap", 12));
        var ignored = Item(list, "ignored", prefH: 500);
        // The ignored and the hidden row ask for 500 each, so counting either would show in the
        // list's height.
        ignored.GameObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        Item(list, "hidden", prefH: 500).GameObject.SetActive(false);
        f.Host.Step();

        // Read after the step, once the text has its width of 300, on which its wrapped height
        // depends. It stays valid below because only the fixed row changes.
        var textHeight = text.PreferredTextHeight;
        Assert.True(textHeight > 2 * Mindorra.Platform.Rendering.TextMeasurer.LineHeight(text.Font, text.FontSize), "the text wraps to several lines");
        Assert.Equal(300, Box(text.RectTransform).w, 3);
        Assert.Equal(50 + 4 + textHeight, list.Rect.Height, 2);
        Assert.Equal(10, Box(ignored).h, 3);

        fixedRow.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 80;
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(80 + 4 + textHeight, list.Rect.Height, 2);
    }

    /// <summary>
    /// Cells repeat every 60. The grid's top is 780 + 180 = 960, so an upper-left cell has its
    /// bottom at 910. Five children in three columns need two rows, so filling vertically puts the
    /// third child in the second column. The flexible grid fits four cells into 230 (4 × 50 + 3 ×
    /// 10) and puts the fifth one row up, at 840.
    /// </summary>
    [Theory]
    // constraint, count, corner, axis → cell positions (x,y of bottom-left corners) of five children
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, "0,910 60,910 0,850 60,850 0,790")]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, "0,910 0,850 60,910 60,850 120,910")]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 1, GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, "240,900 180,900 120,900 60,900 0,900")]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 1, GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, "0,780 60,780 120,780 180,780 0,840")]
    public void A_grid_fills_cells_from_its_start_corner(GridLayoutGroup.Constraint constraint, int count, GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, string expected)
    {
        using var f = new UiFixture();
        var grid = UiFixture.Box("Grid", f.Root, 0, 780, 230, 180);
        var g = With<GridLayoutGroup>(grid);
        g.CellSize = new Vector2(50, 50); g.Spacing = new Vector2(10, 10);
        g.ConstraintMode = constraint; g.ConstraintCount = count; g.StartCorner = corner; g.StartAxis = axis;
        // One row of five cells needs 5 × 50 + 4 × 10 = 290, so the first cell from the right
        // starts at 240.
        if (constraint == GridLayoutGroup.Constraint.FixedRowCount) grid.SizeDelta = new Vector2(290, 50);
        if (constraint == GridLayoutGroup.Constraint.FixedRowCount) grid.AnchoredPosition = new Vector2(0, 900);
        if (constraint == GridLayoutGroup.Constraint.Flexible) { grid.SizeDelta = new Vector2(230, 110); grid.AnchoredPosition = new Vector2(0, 780); }
        for (var i = 0; i < 5; i++) UiFixture.Box("cell" + i, grid, 0, 0, 10, 10);
        f.Host.Step();
        var got = string.Join(" ", Enumerable.Range(0, 5).Select(i => { var b = Box((RectTransform)grid.GetChild(i)); return $"{b.x},{b.y}"; }));
        Assert.Equal(expected, got);
        Assert.Equal((50f, 50f), (Box((RectTransform)grid.GetChild(0)).w, Box((RectTransform)grid.GetChild(0)).h));
    }

    [Fact]
    public void A_grid_whose_children_are_all_hidden_lays_out_nothing()
    {
        using var f = new UiFixture();
        var grid = UiFixture.Box("Grid", f.Root, 0, 780, 230, 180);
        var g = With<GridLayoutGroup>(grid);
        g.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        g.ConstraintCount = 2;
        // The only child is inactive, which leaves the group with two columns and no cell to
        // place.
        UiFixture.Box("hidden", grid, 0, 0, 10, 10).GameObject.SetActive(false);
        f.Host.Step();
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        Assert.Empty(f.Host.Errors);
    }
}
