/*
 * Covers inline text markup from parsing to drawing. The parser and stripper are tested on plain
 * strings without a host. The label tests then set text on a KitLabel and compare its printed size
 * with TextMeasurer's widths for the same font and size, so no pixel numbers are fixed here. The
 * last test steps a frame and reads the draw commands it produced.
 */
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class MarkupTests
{
    /// <summary>
    /// Writes the parsed runs as one line: runs are joined by a bar, and each carries its colour as
    /// # and hex, then +b and +i. A run without a colour of its own gets no # part.
    /// </summary>
    private static string Describe(string text) => string.Join("|", KitMarkup.Parse(text).Select(r =>
        r.Text + (r.Color is { } c ? "#" + c.ToHex() : "") + (r.Bold ? "+b" : "") + (r.Italic ? "+i" : "")));

    /// <summary>
    /// Colours nest, so [-] returns to the colour before: after b in green, c is red again. Bold
    /// and italic are separate switches and may close in either order. In "[[b]x]" the first
    /// bracket opens no tag and stays as text, then the unclosed [b] makes the rest bold.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("[ff0000]red[-] back", "red#ff0000| back")]
    [InlineData("[ff0000]a[00ff00]b[-]c[-]d", "a#ff0000|b#00ff00|c#ff0000|d")]
    [InlineData("[b]bold [i]both[/b] italic[/i]", "bold +b|both+b+i| italic+i")]
    [InlineData("[FFFFFF]upper[-]", "upper#ffffff")]
    // malformed: shown as text, never thrown
    [InlineData("[ff00]short", "[ff00]short")]
    [InlineData("[gg0000]x", "[gg0000]x")]
    [InlineData("[b unclosed", "[b unclosed")]
    [InlineData("[-][-]extra pops", "extra pops")]
    [InlineData("[[b]x]", "[|x]+b")]
    [InlineData("a]b[", "a]b[")]
    [InlineData("[url=x]link[/url]", "[url=x]link[/url]")]
    public void Parse(string text, string expected) => Assert.Equal(expected, Describe(text));

    /// <summary>
    /// Brackets are removed only when they form a tag; "[12345]" has five digits where a colour
    /// takes six, so it stays.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]Red[-] and [b]bold[/b]", "Red and bold")]
    [InlineData("[00ff00][i]x[/i][-]", "x")]
    [InlineData("keep [this] and [12345]", "keep [this] and [12345]")]
    [InlineData("", "")]
    public void Strip(string text, string expected) => Assert.Equal(expected, KitMarkup.Strip(text));

    [Fact]
    public void Label_measures_without_markup_and_wraps_at_its_width()
    {
        using var host = TestHost.Start();
        var go = Obj("label");
        var label = go.AddComponent<KitLabel>();
        label.FontSize = 30;
        // Wide enough that the text stays on one line and its printed width is the sum of its
        // runs.
        label.Width = 2000;
        label.Text = "[ff0000]Hello[-] world";
        var plain = TextMeasurer.MeasureWidth("Hello", Fonts.Body, 30) + TextMeasurer.MeasureWidth(" world", Fonts.Body, 30);
        Assert.Equal(plain, label.PrintedWidth, 1);
        Assert.Equal("Hello world", label.ProcessedText);

        // Five units of slack hold "Hello" but not " world", so the text breaks into two lines.
        label.Width = TextMeasurer.MeasureWidth("Hello", Fonts.Body, 30) + 5;
        Assert.Equal(2f * TextMeasurer.LineHeight(Fonts.Body, 30), label.PrintedSize.Y, 1);

        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "wide enough now";
        // The read is needed for its effect: it makes the label lay out the new text, which also
        // sets Width in this overflow mode.
        _ = label.PrintedWidth;
        Assert.Equal(MathF.Ceiling(TextMeasurer.MeasureWidth("wide enough now", Fonts.Body, 30)), label.Width);
    }

    [Fact]
    public void A_shrinking_label_shrinks_a_word_too_long_for_its_width_as_it_does_lines_too_many_for_its_height()
    {
        using var host = TestHost.Start();
        var label = Obj("label").AddComponent<KitLabel>();
        label.FontSize = 30;
        label.Overflow = LabelOverflow.Shrink;
        // Two units of slack let "wide" keep its full size, while "widespread" cannot fit at 30
        // and has no space to break at.
        label.Size = new System.Numerics.Vector2(TextMeasurer.MeasureWidth("wide", Fonts.Body, 30) + 2, 200);
        label.Text = "wide";
        Assert.Equal(TextMeasurer.MeasureWidth("wide", Fonts.Body, 30), label.PrintedWidth, 1);
        label.Text = "widespread";
        // The lower bound catches a label that shrinks much further than the width demands.
        Assert.InRange(label.PrintedWidth, label.Width * 0.8f, label.Width);
        label.Text = "a few short words here";
        Assert.True(label.PrintedSize.Y > TextMeasurer.LineHeight(Fonts.Body, 30), "words still wrap at the width");
    }

    [Fact]
    public void Label_draws_each_styled_run_with_its_font_and_colour_and_an_outline_behind()
    {
        using var host = TestHost.Start();
        var label = Obj("label").AddComponent<KitLabel>();
        label.Width = 1000;
        label.Text = "[00ff00]go[-] [b]now[/b]";
        label.Color = new Color(1, 1, 1, 0.5f);
        label.Effect = LabelEffect.Outline;
        host.Step();
        // Draw commands carry the name of their object as the tag, which picks out this label's
        // texts.
        var texts = host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text && c.Tag == "label").ToList();
        Assert.Equal(10, texts.Count); // two runs, four outline copies each, then the runs themselves
        var main = texts.TakeLast(2).ToList();
        // The markup gives the colour, but the label's own alpha of 0.5 still applies to the run.
        Assert.Equal(("go", "00ff00", 0.5f), (main[0].Text, main[0].Color.ToHex(), main[0].Color.A));
        Assert.Equal(("now", Fonts.Bold), (main[1].Text, main[1].Font));
        Assert.True(main[1].Dest.X > main[0].Dest.Right, "the bold run follows after a space");
        Assert.All(texts.Take(8), c => Assert.Equal("000000", c.Color.ToHex()));
    }
}
