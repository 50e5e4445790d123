/*
 * Drives the UI controls as a user would, with taps, drags and typed keys sent through the
 * fixture's host, and checks values, events and drawn commands. Each test builds its controls
 * under the fixture's root, steps the host so that layout is in place, then acts and compares.
 * Positions given through D have Y growing upwards, like the panel rectangles, while the developer
 * GUI test passes the host's own points, with Y growing downwards. Later classes cover cloning,
 * event triggers, disabled groups and a rectangle replaced after its image was added.
 */
using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Ui;

public class ControlTests
{
    /// <summary>A vertical list of buttons inside a clipped scroll view 200 high with content 600 high.</summary>
    private static (ScrollRect scroll, RectTransform content, List<string> clicks) List(UiFixture f)
    {
        var view = Panel("View", f.Root, 0, 0, 300, 200);
        With<RectMask2D>(view.RectTransform);
        var scroll = With<ScrollRect>(view.RectTransform);
        scroll.Horizontal = false;
        var content = Box("Content", view.RectTransform, 0, 0, 300, 600);
        // The content hangs from the top edge of the view and stretches to its width, so
        // AnchoredPosition.Y is 0 at the top of the list and grows as the list scrolls on, up to
        // 600 - 200 = 400.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 600); content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var clicks = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            var b = With<Button>(Panel("Row" + i, content, 0, 0, 300, 100).RectTransform);
            var rt = b.RectTransform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1); rt.Pivot = new Vector2(0, 1);
            // Rows are placed from the content's top left corner downwards, so Row0 fills the
            // upper half of the view and Row1 the lower half at the start.
            rt.AnchoredPosition = new Vector2(0, -100 * i);
            // The name is copied into a local inside the loop, so each listener records its own
            // row.
            var name = rt.Name;
            b.OnClick.AddListener(() => clicks.Add(name));
        }
        f.Host.Step();
        return (scroll, content, clicks);
    }

    [Fact]
    public void A_short_drag_on_a_list_still_clicks_and_a_long_one_scrolls_instead()
    {
        using var f = new UiFixture();
        var (scroll, content, clicks) = List(f);
        // A move of 6 stays a click. The point at height 150 lies on Row0, the upper of the two
        // visible rows.
        f.Host.Drag(D(150, 150), D(150, 156), steps: 3);
        Assert.Equal(new[] { "Row0" }, clicks);

        f.Host.Drag(D(150, 50), D(150, 170), steps: 6);
        // The list still holds just the click from the first drag: this one starts on Row1 and
        // moves 120 up, so neither the row it left nor the row it ended on counts as clicked.
        Assert.Single(clicks);
        Assert.True(content.AnchoredPosition.Y > 100, $"content moved up, at {content.AnchoredPosition.Y}");
        f.Host.StepSeconds(3);
        // The three seconds let any remaining motion die down. The content must then lie within
        // its range, give or take a small rounding margin.
        Assert.InRange(scroll.VerticalNormalizedPosition, -0.001f, 1.001f);
    }

    [Fact]
    public void A_list_dragged_past_its_end_springs_back_and_normalized_position_moves_the_content()
    {
        using var f = new UiFixture();
        var (scroll, content, _) = List(f);
        f.Host.Drag(D(150, 150), D(150, 60), steps: 5);
        // Pulling down by 90 at the top moves the content out of its range while the default
        // movement type is in use. The spring then brings it back to 0, which is normalized
        // position 1.
        Assert.True(content.AnchoredPosition.Y < 0, "pulled below its top");
        f.Host.StepSeconds(2);
        Assert.Equal(0, content.AnchoredPosition.Y, 0);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 0;
        // Normalized position 0 is the bottom of the list, reached when the content has moved up
        // by its height less the view's: 600 - 200.
        Assert.Equal(400, content.AnchoredPosition.Y, 2);
        scroll.Movement = ScrollRect.MovementType.Clamped;
        f.Host.Drag(D(150, 150), D(150, 60), steps: 5);
        Assert.True(content.AnchoredPosition.Y <= 400.01f);
        Assert.True(content.AnchoredPosition.Y >= 0);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_changes()
    {
        using var f = new UiFixture();
        var group = With<ToggleGroup>(Box("Group", f.Root, 0, 0, 540, 100));
        var changes = new List<string>();
        // The final ToArray matters: Select is lazy, and without it each later pass over the
        // toggles would build three new ones.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = With<Toggle>(Panel("T" + i, group.RectTransform, i * 120, 0, 100, 100).RectTransform);
            t.IsOn = i == 0;
            t.Group = group;
            // The listener is added after IsOn and Group are set, so the list holds only changes
            // made by the taps.
            t.OnValueChanged.AddListener(on => changes.Add($"T{i}:{on}"));
            return t;
        }).ToArray();
        f.Host.Step();

        f.Host.Tap(toggles[2].GameObject);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // Switching T2 on switches T0 off through the group, and the one that goes off reports
        // first.
        Assert.Equal(new[] { "T0:False", "T2:True" }, changes);
        f.Host.Tap(toggles[2].GameObject);
        Assert.True(toggles[2].IsOn, "the last one on stays on");
        // With switching off allowed, the same tap that was refused a moment ago leaves the group
        // with none on.
        group.AllowSwitchOff = true;
        f.Host.Tap(toggles[2].GameObject);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void An_input_field_takes_typed_text_within_its_limit_and_ends_editing_when_focus_leaves()
    {
        using var f = new UiFixture();
        var box = Panel("Name", f.Root, 20, 400, 400, 60);
        var label = With<Text>(Box("Label", box.RectTransform, 0, 0, 400, 60));
        var field = With<InputField>(box.RectTransform);
        field.TextComponent = label;
        field.CharacterLimit = 8;
        var changes = new List<string>(); var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        f.Host.Step();

        f.Host.Tap(box.GameObject);
        Assert.True(field.IsFocused);
        f.Host.TypeText("Ann");
        f.Host.PressKey(Key.Backspace);
        f.Host.TypeText("a-Marie Smith");
        // Backspace leaves An, and the next text is cut at eight characters: An plus a-Mari. The
        // remainder is dropped and the caret stands at the end.
        Assert.Equal("Ana-Mari", field.Text);
        Assert.Equal("Ana-Mari", label.Value);
        Assert.Equal(8, field.CaretPosition);
        // An can only come from the backspace or from typing its way to Ann, so deletions and
        // partial text do reach the change listener.
        Assert.Contains("An", changes);

        // This point is outside the field's panel, which spans 20 to 420 across and 400 to 460 up.
        // Losing focus reports the final text once.
        f.Host.Tap(D(500, 50));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Ana-Mari" }, ended);

        field.ContentType = InputField.ContentKind.Password;
        field.ActivateInputField();
        f.Host.TypeText("x");
        // The old text already filled the limit of 8, so x could not have been appended. Here it
        // replaces the old text.
        Assert.Equal("x", field.Text);
        Assert.Equal("•", label.Value);
        // The real character stays in Text but must not reach the screen, so the draw commands are
        // searched as well as the label.
        Assert.DoesNotContain(f.Host.LastDrawList.Commands, c => c.Kind == DrawKind.Text && c.Text == "x");
    }

    [Fact]
    public void The_caret_of_an_empty_centred_field_waits_before_its_placeholder_not_amid_its_words()
    {
        using var f = new UiFixture();
        var box = Panel("Name", f.Root, 20, 400, 400, 60);
        var label = With<Text>(Box("NameText", box.RectTransform, 0, 0, 400, 60));
        var hint = With<Text>(Box("Hint", box.RectTransform, 0, 0, 400, 60));
        // Both texts are centred in the same box. A caret placed by the empty label alone would
        // stand at the centre, in the middle of the hint's words.
        label.Alignment = hint.Alignment = TextAnchor.MiddleCenter;
        hint.Value = "Your first name";
        var field = With<InputField>(box.RectTransform);
        field.TextComponent = label;
        field.Placeholder = hint;
        f.Host.Step();
        field.ActivateInputField();
        f.Host.Step();

        var words = f.Host.LastDrawList.Commands.Single(c => c.Kind == DrawKind.Text && c.Text == "Your first name").Dest;
        // The caret has no name of its own among the draw commands. It is picked out as the last
        // filled rectangle tagged with the label's name that is at most 3 wide.
        var caret = f.Host.LastDrawList.Commands.Last(c => c.Tag == "NameText" && c.Kind == DrawKind.FillRect && c.Dest.Width <= 3).Dest;
        // The caret's right edge may be up to 6 before the first word and may overlap it by no
        // more than half a unit.
        Assert.InRange(caret.Right, words.X - 6, words.X + 0.5f);
        f.Host.TypeText("A");
        f.Host.Step();
        var typed = f.Host.LastDrawList.Commands.Single(c => c.Kind == DrawKind.Text && c.Text == "A").Dest;
        caret = f.Host.LastDrawList.Commands.Last(c => c.Tag == "NameText" && c.Kind == DrawKind.FillRect && c.Dest.Width <= 3).Dest;
        // Once there is text, the caret follows the typed letter's right edge, with 3 of slack on
        // either side.
        Assert.InRange(caret.X, typed.Right - 3, typed.Right + 3);
    }

    [Fact]
    public void A_multi_line_field_takes_new_lines_and_its_caret_follows_the_line_it_is_on()
    {
        using var f = new UiFixture();
        var box = Panel("Notes", f.Root, 20, 400, 400, 200);
        var label = With<Text>(Box("NotesText", box.RectTransform, 0, 0, 400, 200));
        var field = With<InputField>(box.RectTransform);
        field.TextComponent = label;
        field.LineType = InputField.LineKind.MultiLineNewline;
        f.Host.Step();
        field.ActivateInputField();
        f.Host.TypeText("one");
        f.Host.PressKey(Key.Enter);
        f.Host.TypeText("two");
        Assert.Equal("one\ntwo", field.Text);

        // Reads the last drawn frame, so the host has to step after each caret change before this
        // is called. Y grows downwards in draw commands, so a larger value is a lower line.
        float CaretY() => f.Host.LastDrawList.Commands.Last(c => c.Tag == "NotesText" && c.Kind == DrawKind.FillRect && c.Dest.Width <= 3).Dest.Y;
        f.Host.Step();
        var onSecond = CaretY();
        // Position 1 lies inside the first line, after the o. It also leaves the caret away from
        // the end, so the tap below has to move it.
        field.CaretPosition = 1;
        f.Host.Step();
        Assert.True(onSecond > CaretY() + 10, "the caret sits lower on the second line");

        f.Host.Tap(BelowTheText(label));   // a tap below the last line, far right: the end of the text
        Assert.Equal(field.Text.Length, field.CaretPosition);
    }

    /// <summary>
    /// Corner 0 is the bottom left and corner 1 the top left, with Y growing upwards. The point is
    /// 35% of the height below the top: for the 200 high label that is 70 down, under two lines of
    /// text. It is 390 across, near the right edge of a label 400 wide. ToYDown then turns it into
    /// the form the host's Tap takes.
    /// </summary>
    private static Vector2 BelowTheText(Text label)
    {
        var c = new Vector3[4];
        label.RectTransform.GetWorldCorners(c);
        var y = c[1].Y - (c[1].Y - c[0].Y) * 0.35f;
        return DesignSpace.ToYDown(new Vector2(c[0].X + 390, y));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_snaps_to_whole_numbers()
    {
        using var f = new UiFixture();
        var track = Panel("Track", f.Root, 100, 100, 200, 20);
        var fillArea = Box("Fill", track.RectTransform, 0, 0, 0, 20);
        var slider = With<Slider>(track.RectTransform);
        slider.FillRect = fillArea;
        slider.MinValue = 0; slider.MaxValue = 10; slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        f.Host.Step();

        f.Host.Drag(D(150, 110), D(262, 110), steps: 2);
        Assert.Equal(8, slider.Value);
        // The track runs from 100 to 300, so 20 units make one whole number. The press at 150 is
        // 2.5 and snaps to 2, the first step at 206 is 5.3 and snaps to 5, and the last at 262 is
        // 8.1 and snaps to 8.
        Assert.Equal(new[] { 2f, 5f, 8f }, values);
        // The fill is sized through its anchor, as a fraction of the range: 8 of 10.
        Assert.Equal(0.8f, fillArea.AnchorMax.X, 3);
    }

    [Fact]
    public void The_time_picker_wheel_selects_the_item_it_comes_to_rest_on()
    {
        using var f = new UiFixture();
        var column = With<PickerColumn>(Box("Hours", f.Root, 100, 300, 120, 280));
        column.ItemCount = 13; column.ItemHeight = 56; column.InitialIndex = 6;
        column.TextProvider = i => i.ToString("00");
        var selected = new List<int>();
        column.OnItemSelected.AddListener(selected.Add);
        f.Host.Step();
        Assert.Equal(6, column.SelectedIndex);

        column.ScrollToItem(3);
        Assert.Equal(3, column.SelectedIndex);
        column.ScrollToItem(40);
        // An index past the end is held to the last item, 12 of 13.
        Assert.Equal(12, column.SelectedIndex);

        column.ScrollToItem(3);
        // The drag starts at the middle of the column, which is 300 + 280 / 2 = 440.
        f.Host.Drag(D(160, 440), D(160, 440 + 2 * 56 + 10), steps: 8, release: false);   // two items up, a little extra
        // Holding still before the release takes away the speed of the drag, so the wheel only
        // settles on the nearest item: 3 plus 122 / 56, about 2.2, gives 5.
        f.Host.Step(3);
        f.Host.Release();
        f.Host.StepUntil(() => !column.IsMoving, 300, "the wheel to settle");
        Assert.Equal(5, column.SelectedIndex);
        // The initial index 6 is missing because setting it up does not report a selection,
        // although the listener was already attached. Each later scroll and the settled drag
        // report once.
        Assert.Equal(new[] { 3, 12, 3, 5 }, selected);

        f.Host.Drag(D(160, 440), D(160, 440 + 2 * 56 + 10), steps: 8);   // the same, flicked
        f.Host.StepUntil(() => !column.IsMoving, 300, "the wheel to settle");
        // Dragging alone would take the wheel from 5 to about 7. Going further shows that the
        // speed at release is carried on.
        Assert.True(column.SelectedIndex > 7, $"a flick carries on, stopped at {column.SelectedIndex}");
        Assert.Contains(f.Host.LastDrawList.Commands, c => c.Kind == DrawKind.Text && c.Text == column.SelectedIndex.ToString("00"));
    }

    [Fact]
    public void The_page_view_turns_one_page_per_swipe_and_reports_it()
    {
        using var f = new UiFixture();
        var view = Panel("Pages", f.Root, 0, 300, 300, 300);
        With<RectMask2D>(view.RectTransform);
        var pages = With<PageScrollView>(view.RectTransform);
        var content = Box("Content", view.RectTransform, 0, 0, 900, 300);
        for (var i = 0; i < 3; i++) Panel("Page" + i, content, i * 300, 0, 300, 300);
        pages.Content = content;
        var changed = new List<int>();
        pages.OnPageChanged.AddListener(changed.Add);
        f.Host.Step();

        // A swipe of 60 is only a fifth of a page, yet it is enough to turn to the next one.
        f.Host.Drag(D(250, 450), D(190, 450), steps: 3);
        f.Host.StepUntil(() => !pages.IsSnapping, 300, "the page to settle");
        Assert.Equal(1, pages.CurrentPage);
        // Page 1 is in view when the content has moved left by one page width.
        Assert.Equal(-300, content.AnchoredPosition.X, 1);
        pages.GoToPage(2, animate: false);
        pages.PreviousPage();
        f.Host.StepUntil(() => !pages.IsSnapping, 300, "the page to settle");
        // The jump without animation makes 2 the current page at once, so PreviousPage counts from
        // there and goes back to 1.
        Assert.Equal(new[] { 1, 2, 1 }, changed);
    }

    /// <summary>
    /// A small window with a button and a toggle whose results are kept in public fields, so that
    /// the test can read them after each tap.
    /// </summary>
    private sealed class Console : GuiBehaviour
    {
        public int Clicks;
        public bool Flag;
        public RectF Rect = new(20, 20, 200, 120);
        protected internal override void OnGUI()
        {
            // The window returns its rectangle after any dragging. It must be stored and passed in
            // again on the next call, or the window would not keep its new place.
            Rect = Gui.Window(7, Rect, _ =>
            {
                if (Gui.Button(new RectF(4, 4, 120, 30), "Send log", "mails today's log")) Clicks++;
                // The toggle keeps no state here: it takes the present value and returns the new
                // one.
                Flag = Gui.Toggle(new RectF(4, 40, 150, 24), Flag, "Verbose");
            }, "Console");
        }
    }

    [Fact]
    public void The_developer_gui_takes_only_the_clicks_on_its_own_controls()
    {
        using var f = new UiFixture();
        Gui.Reset();
        var uiClicks = 0;
        // This button fills the area behind the window, so a tap that the window lets through
        // would be counted in uiClicks.
        var under = With<Button>(Panel("Under", f.Root, 0, 0, 540, 960).RectTransform);
        under.OnClick.AddListener(() => uiClicks++);
        var console = new GameObject("Console").AddComponent<Console>();
        f.Host.Step(2);

        f.Host.Tap(new Vector2(60, 68));     // the console's button (window at 20,20; bar 26; content inset 4)
        Assert.Equal((1, 0), (console.Clicks, uiClicks));
        // Content starts at 24, 50, so the toggle begins at 28, 90 and is 24 high. The point 40,
        // 106 is inside it.
        f.Host.Tap(new Vector2(40, 106));
        Assert.True(console.Flag);
        f.Host.Tap(new Vector2(400, 600));   // outside the window
        Assert.Equal((1, 1), (console.Clicks, uiClicks));

        f.Host.Drag(new Vector2(100, 30), new Vector2(200, 130), steps: 4);
        // The drag begins in the title bar, which spans 20 to 46 down, and moves by 100 both ways.
        // The window follows in full, and the button behind gets no click from it.
        Assert.Equal(new RectF(120, 120, 200, 120), console.Rect);
        Assert.Equal(1, uiClicks);
        Assert.Contains(f.Host.LastDrawList.Commands, c => c.Kind == DrawKind.Text && c.Text == "Console");
        SceneObject.Destroy(console.GameObject);
        f.Host.Step(2);
    }
}

public class UiCloneAndTriggerTests
{
    [Fact]
    public void A_cloned_row_keeps_its_rectangle_and_settings_and_points_at_its_own_parts()
    {
        using var f = new UiFixture();
        var list = Box("List", f.Root, 0, 0, 300, 900);
        // Without this the three rows would share the list's height of 900 instead of keeping
        // their preferred 60, and the corner check below would fail.
        With<VerticalLayoutGroup>(list).ChildForceExpandHeight = false;
        var template = Panel("Row", f.Root, 0, 0, 300, 60);
        template.Color = Color.FromHex("#7c5cff");
        var check = Panel("Check", template.RectTransform, 10, 10, 40, 40);
        var label = With<Text>(Box("Label", template.RectTransform, 60, 0, 200, 60));
        label.Value = "Memory"; label.FontSize = 21;
        var toggle = With<Toggle>(template.RectTransform);
        toggle.Graphic = check;
        With<LayoutElement>(template.RectTransform).PreferredHeight = 60;
        // The template is switched off before it is copied, so the clones start inactive and have
        // to be switched on one by one.
        template.GameObject.SetActive(false);

        var clones = Enumerable.Range(0, 3).Select(_ => SceneObject.Instantiate(template.GameObject, list)).ToList();
        foreach (var c in clones) c.SetActive(true);
        f.Host.Step();

        var second = clones[1];
        Assert.Equal("Memory", second.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(21, second.GetComponentInChildren<Text>()!.FontSize);
        Assert.Equal("7c5cff", second.GetComponent<Image>()!.Color.ToHex());
        // The toggle's Graphic pointed at the template's Check. In a clone it must point at the
        // clone's own, or toggling one row would change the mark of another.
        Assert.Same(second.Transform.Find("Check")!.GameObject.GetComponent<Image>(), second.GetComponent<Toggle>()!.Graphic);
        var rt = (RectTransform)second.Transform.Find("Check")!;
        Assert.Equal(new Vector2(40, 40), rt.Rect.Size);
        var corners = new Vector3[4];
        ((RectTransform)second.Transform).GetWorldCorners(corners);
        // Rows stack from the top, so the bottom of the second is two rows of 60 below 900.
        Assert.Equal(900 - 120, corners[0].Y, 2);

        f.Host.Tap(second);
        Assert.True(second.GetComponent<Toggle>()!.IsOn);
        // On and off belongs to each clone: tapping the second leaves the first as it was.
        Assert.False(clones[0].GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Event_triggers_hear_their_events_and_a_non_interactable_group_disables_its_buttons()
    {
        using var f = new UiFixture();
        var panel = Box("Panel", f.Root, 0, 0, 540, 400);
        var group = With<CanvasGroup>(panel);
        var clicks = 0;
        var button = With<Button>(Panel("Ok", panel, 0, 0, 200, 100).RectTransform);
        button.OnClick.AddListener(() => clicks++);
        var heard = new List<string>();
        var trigger = With<EventTrigger>(Panel("Hint", f.Root, 0, 500, 200, 100).RectTransform);
        trigger.AddListener(EventTriggerType.PointerDown, e => heard.Add("down"));
        trigger.AddListener(EventTriggerType.PointerClick, e => heard.Add("click@" + e.Position.Y));
        f.Host.Step();

        // The group is on the parent panel, and the button's own Interactable is left alone. The
        // first tap is therefore not counted, and the same tap counts once the group is
        // interactable again.
        group.Interactable = false;
        f.Host.Tap(D(50, 50));
        group.Interactable = true;
        f.Host.Tap(D(50, 50));
        f.Host.Tap(D(50, 550));
        Assert.Equal(1, clicks);
        // The trigger hears only the tap inside its own panel. The event position has the same
        // upward Y as D, hence 550.
        Assert.Equal(new[] { "down", "click@550" }, heard);
    }
}

public class RectReplacementTests
{
    [Fact]
    public void An_image_added_before_its_rectangle_still_draws_and_hits()
    {
        using var f = new UiFixture();
        var go = new GameObject("Late");
        var image = go.AddComponent<Image>();
        var rt = go.AddComponent<RectTransform>();   // replaces the rectangle the image made
        rt.SetParent(f.Root, false);
        rt.SizeDelta = new Vector2(100, 100);
        f.Host.Step();
        // The image must use the new rectangle; if it held on to the first one, it would be drawn
        // and hit in the wrong place.
        Assert.Same(rt, image.RectTransform);
        Assert.Contains(f.Host.LastDrawList.Commands, c => c.Tag == "Late");
        Assert.Equal("Late", EventSystemHit(new Vector2(270, 480)));
    }

    /// <summary>
    /// Results come front-most first, so the first one names the object that a press at this point
    /// would reach.
    /// </summary>
    private static string? EventSystemHit(Vector2 design)
    {
        var results = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(design, results);
        return results.FirstOrDefault().GameObject?.Name;
    }
}
