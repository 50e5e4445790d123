/*
 * Checks rich text from parsing to drawing, and the wrapping of overlong words. Parser cases are
 * compared through Describe, which flattens the runs into one string. The drawing tests put a Text
 * on the fixture's canvas, step the host and pick the label's text commands from the last draw
 * list by their tag, which is the object's name.
 */
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Tests.Ui;

public class RichTextTests
{
    /// <summary>
    /// Runs are joined with a bar, each followed by its styles in a fixed order: bold, italic,
    /// colour, size. The hex form leaves out alpha, so a half-transparent green reads 00ff00.
    /// </summary>
    private static string Describe(string text) => string.Join("|", RichText.Parse(text).Select(r =>
        r.Text + (r.Bold ? "+b" : "") + (r.Italic ? "+i" : "") + (r.Color is { } c ? "+" + c.ToHex() : "") + (r.Size is { } s ? "+" + s : "")));

    /// <summary>
    /// A tag counts only if its closing tag matches the innermost open one. In the crossed case the
    /// closing b arrives while i is open, so both b tags stay as text and only i styles the run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <b>bold</b> word", "a |bold+b| word")]
    [InlineData("<color=#ff0000>red <i>and</i></color> not", "red +ff0000|and+i+ff0000| not")]
    [InlineData("<size=40>Big</size>", "Big+40")]
    [InlineData("<b><i>both</i></b>", "both+b+i")]
    [InlineData("<color=#00ff0080>half</color>", "half+00ff00")]
    // Malformed: shown as written, never thrown.
    [InlineData("<b>unclosed", "<b>unclosed")]
    [InlineData("stray</b> end", "stray</b> end")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("<u>under</u>", "<u>under</u>")]
    [InlineData("2 < 3 and 4 > 1", "2 < 3 and 4 > 1")]
    [InlineData("<b><i>crossed</b></i>", "<b>|crossed</b>+i")]
    [InlineData("<<b>x</b>", "<|x+b")]
    [InlineData("<", "<")]
    [InlineData("", "")]
    public void Tags_style_runs_and_bad_tags_stay_literal(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    [Fact]
    public void Styled_runs_draw_in_their_own_font_colour_and_size()
    {
        using var f = new UiFixture();
        var text = UiFixture.With<Text>(UiFixture.Box("Label", f.Root, 0, 0, 500, 100));
        text.Value = "Score <b>12</b> <color=#00ff00><size=40>up</size></color>";
        text.Color = Color.White;
        f.Host.Step();
        var cmds = f.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text && c.Tag == "Label").ToList();
        // Trailing blanks are trimmed on both sides, but the blank run between the styled ones
        // must still have its own command, which keeps "up" at index 3.
        Assert.Equal(new[] { "Score ", "12", " ", "up" }.Select(s => s.TrimEnd()), cmds.Select(c => c.Text!.TrimEnd()));
        Assert.Equal(Fonts.Bold, cmds[1].Font);
        Assert.Equal(40, cmds[3].FontSize);
        Assert.Equal("00ff00", cmds[3].Color.ToHex());
        // One baseline: the small runs sit lower than the top of the big one.
        Assert.True(cmds[0].Dest.Y > cmds[3].Dest.Y);
    }
}

public class TextWrapTests
{
    [Fact]
    public void A_word_longer_than_the_line_breaks_between_characters_and_every_line_fits()
    {
        using var f = new UiFixture();
        var text = UiFixture.With<Text>(UiFixture.Box("Long", f.Root, 0, 0, 120, 400));
        text.Value = "short " + new string('w', 4000) + " end";
        f.Host.Step();
        var lines = f.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text && c.Tag == "Long").ToList();
        Assert.True(lines.Count > 3);
        // Half a unit of slack on the 120 width allows for rounding in the measured widths.
        Assert.All(lines, l => Assert.True(l.Dest.Width <= 120.5f, $"line '{l.Text}' is {l.Dest.Width} wide"));
        // The long word starts on a new line instead of filling up the first one.
        Assert.Equal("short", lines[0].Text!.Trim());
    }
}
