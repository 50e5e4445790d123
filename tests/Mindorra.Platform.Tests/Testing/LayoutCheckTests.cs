/*
 * Checks the layout checker against small screens built by hand: it should report texts cut or
 * spilling out of their boxes, and texts and buttons lying over each other, yet stay silent about
 * overlaps that are hidden, clipped or intended. The helpers place labels and buttons at fixed
 * coordinates under the fixture's root. Check then steps one frame and runs the checker on the
 * draw list of that frame. What is created later is drawn on top, so the order of the calls in a
 * test is part of its setup.
 */
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Tests.Ui;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Testing;

public class LayoutCheckTests
{
    private static Text Label(string name, RectTransform parent, float x, float y, float w, float h, string value, float size = 20)
    {
        var text = With<Text>(Box(name, parent, x, y, w, h));
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.Black;
        return text;
    }

    /// <summary>
    /// The coloured face is also the button's target graphic, and being opaque it covers what was
    /// drawn before it.
    /// </summary>
    private static Button Button(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var face = Panel(name, parent, x, y, w, h);
        face.Color = Color.FromHex("#7c5cff");
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    private static List<string> Check(UiFixture f, Func<GameObject, GameObject?, bool>? allowed = null)
    {
        // The step has to come first: the checker reads the last drawn frame, which would not yet
        // hold the elements just created.
        f.Host.Step();
        return LayoutCheck.Run(f.Host.LastDrawList, allowed).Select(p => p.ToString()).ToList();
    }

    [Fact]
    public void A_tidy_screen_has_no_findings_and_a_caption_on_its_own_button_is_meant()
    {
        using var f = new UiFixture();
        Label("Title", f.Root, 20, 880, 500, 40, "Today's training");
        // The caption is a child of the button and fills its 300 by 64 face, so the two overlap
        // completely without being a finding.
        Label("Caption", Button("Play", f.Root, 120, 100, 300, 64).RectTransform, 0, 0, 300, 64, "Play").Alignment = TextAnchor.MiddleCenter;
        Assert.Empty(Check(f));
    }

    [Fact]
    public void A_text_too_long_for_its_box_is_cut_and_one_wider_than_its_box_spills()
    {
        using var f = new UiFixture();
        // The words wrap into many lines, but a box 30 high has room for one at size 20, so the
        // rest is cut.
        Label("Story", f.Root, 20, 600, 200, 30, string.Join(" ", Enumerable.Repeat("a long science text", 12)));
        // With overflow on, the word is drawn in full past its 60 units, so it spills instead of
        // being cut.
        Label("Wide", f.Root, 20, 400, 60, 30, "Unbreakable").HorizontalOverflow = HorizontalWrapMode.Overflow;
        // This label stands outside the canvas, so its path has no Canvas prefix. Its text wraps
        // at 80 and spills by height, not width.
        var kit = new GameObject("Kit Label").AddComponent<KitLabel>();
        kit.Text = "one two three four five six";
        kit.Size = new System.Numerics.Vector2(80, 30);
        kit.FontSize = 24;
        var found = Check(f);
        Assert.Contains(found, p => p.StartsWith("Cut: Canvas/Story: ") && p.Contains("shows 1 of its"));
        Assert.Contains(found, p => p.StartsWith("Spill: Canvas/Wide: ") && p.Contains("wide in a box 60 wide"));
        Assert.Contains(found, p => p.StartsWith("Spill: Kit Label: ") && p.Contains("in a label 30 high"));
    }

    [Fact]
    public void Texts_and_buttons_over_each_other_are_found_unless_covered_clipped_or_declared()
    {
        using var f = new UiFixture();
        // The science card's last line under its button: found, though the button hides it.
        Label("Description", f.Root, 40, 90, 400, 60, "Why the game trains what it trains, and why it matters", 24);
        // The button spans 80 to 120 in height and the text 90 to 150, so they share the band from
        // 90 to 120.
        Button("Got It", f.Root, 40, 80, 400, 40);
        // Two buttons sharing their edge by a pixel are neighbours, not an overlap.
        Button("Left", f.Root, 20, 300, 200, 60);
        Button("Right", f.Root, 219, 300, 200, 60);
        // Behind an opaque card: not seen, not found.
        Label("Under the card", f.Root, 40, 500, 300, 30, "hidden words");
        // The card spans 20 to 420 by 480 to 560 and so covers the whole box of the text before
        // it. The text created next has that same box, but only the upper one shows.
        Panel("Card", f.Root, 20, 480, 400, 80).Color = Color.White;
        Label("On the card", f.Root, 40, 500, 300, 30, "card words");
        // Declared: a badge pinned on a tile.
        Button("Tile", f.Root, 300, 700, 120, 120);
        // The badge starts at 390, 790 and the tile ends at 420, 820, so a corner of 30 by 30 is
        // shared.
        OverlapAllowed.On(Label("Badge", f.Root, 390, 790, 60, 40, "NEW").GameObject, "a badge on the tile's corner");
        // Allowed by the test.
        Label("Score A", f.Root, 20, 700, 100, 30, "+10");
        Label("Score B", f.Root, 40, 705, 100, 30, "+20");

        // The predicate gets the two objects of an overlap, and the second may be null.
        var found = Check(f, (a, b) => a.Name == "Score A" && b?.Name == "Score B");
        var overlap = Assert.Single(found);
        Assert.StartsWith("Overlap: text Canvas/Description \"Why the game", overlap);
        Assert.Contains("and button Canvas/Got It: ", overlap);
    }

    [Fact]
    public void A_dialog_over_a_dimmed_screen_hides_what_lies_beneath_and_a_scrolled_out_text_counts_for_nothing()
    {
        using var f = new UiFixture();
        Label("Screen Text", f.Root, 40, 460, 400, 40, "Your progress");
        var list = Box("List", f.Root, 20, 100, 500, 100);
        With<RectMask2D>(list);
        // The row lies 200 below the list's own origin, wholly outside the masked area, so nothing
        // of it is drawn.
        Label("Row Out Of View", list, 0, -200, 400, 40, "far below");
        Label("Below The List", f.Root, 20, 40, 400, 40, "a footer at its place");
        // The panel fills the 540 by 960 screen at half opacity. The screen text still shines
        // through, yet it must count as hidden, or it would clash with the dialog title at the
        // same height.
        var dim = Panel("Dim", f.Root, 0, 0, 540, 960);
        dim.Color = Color.Black.WithAlpha(0.5f);
        Label("Dialog Title", f.Root, 60, 460, 400, 40, "Leave Mindorra?");
        Assert.Empty(Check(f));
    }
}
