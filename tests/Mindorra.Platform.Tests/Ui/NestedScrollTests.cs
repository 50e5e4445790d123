/*
 * Checks how a sideways scroll row nested in a vertically scrolling page shares input with it:
 * movement along the row's axis moves the row, movement across it moves the page. Fixture builds
 * both and returns their content rectangles, whose anchored positions the tests read as scroll
 * offsets. One test drags through the host, the other hands wheel events straight to the row.
 */
using System.Numerics;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Ui;

public class NestedScrollTests
{
    /// <summary>A page 400 high (content 1000) holding, 200 below its top, a row 100 high (content 900 wide).</summary>
    private static (RectTransform Page, RectTransform Row) Fixture(UiFixture f)
    {
        var view = Panel("Page View", f.Root, 0, 0, 300, 400);
        With<RectMask2D>(view.RectTransform);
        var page = With<ScrollRect>(view.RectTransform);
        page.Horizontal = false;
        page.Movement = ScrollRect.MovementType.Clamped;
        var pageContent = Box("Page Content", view.RectTransform, 0, 0, 300, 1000);
        // Anchored and pivoted at the top left, the content starts at zero and its Y grows as the
        // page moves up.
        pageContent.AnchorMin = pageContent.AnchorMax = pageContent.Pivot = new Vector2(0, 1);
        pageContent.AnchoredPosition = Vector2.Zero;
        page.Content = pageContent;

        var rowView = Panel("Row View", pageContent, 0, 0, 300, 100);
        rowView.RectTransform.AnchorMin = rowView.RectTransform.AnchorMax = rowView.RectTransform.Pivot = new Vector2(0, 1);
        rowView.RectTransform.AnchoredPosition = new Vector2(0, -200);
        var row = With<NestedScrollRect>(rowView.RectTransform);
        row.Vertical = false;
        row.Movement = ScrollRect.MovementType.Clamped;
        var rowContent = Box("Row Content", rowView.RectTransform, 0, 0, 900, 100);
        row.Content = rowContent;
        f.Host.Step();
        // Without inertia the contents stop where the drag leaves them, so the positions asserted
        // afterwards are settled.
        page.Inertia = row.Inertia = false;
        return (pageContent, rowContent);
    }

    [Fact]
    public void An_upward_drag_on_a_row_scrolls_the_page_and_a_sideways_one_the_row()
    {
        using var f = new UiFixture();
        var (page, row) = Fixture(f);

        // The row spans canvas heights 100 to 200 before the page moves.
        f.Host.Drag(D(150, 150), D(140, 330), steps: 6);
        // The pointer travels 180 up and only 10 left.
        Assert.True(page.AnchoredPosition.Y > 120, $"the page moved up, at {page.AnchoredPosition.Y}");
        Assert.Equal(0, row.AnchoredPosition.X, 1);

        var pageAt = page.AnchoredPosition.Y;
        // The row has moved up with the page, so the drag starts higher by the same amount to hit
        // it again.
        f.Host.Drag(D(250, 150 + pageAt), D(100, 140 + pageAt), steps: 6);
        Assert.True(row.AnchoredPosition.X < -100, $"the row moved left, at {row.AnchoredPosition.X}");
        Assert.Equal(pageAt, page.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_wheel_turn_over_a_row_scrolls_the_page()
    {
        using var f = new UiFixture();
        var (page, row) = Fixture(f);
        // The returned row is the content; the scroll component sits on its parent, the row's
        // view.
        var nested = row.Parent!.GameObject.GetComponent<NestedScrollRect>()!;
        nested.OnScroll(new PointerEventData { ScrollDelta = new Vector2(0, -1) });
        Assert.True(page.AnchoredPosition.Y > 0, $"the page moved, at {page.AnchoredPosition.Y}");
        Assert.Equal(0, row.AnchoredPosition.X, 1);
        nested.OnScroll(new PointerEventData { ScrollDelta = new Vector2(-1, 0) });
        Assert.True(row.AnchoredPosition.X < 0, $"a sideways wheel moves the row, at {row.AnchoredPosition.X}");
    }
}
