/*
 * Pins down how text is measured, wrapped and matched to faces. TextMeasurer is called with a face
 * name and a size, and Fonts turns names into FontFace objects, which can also be measured
 * directly. The expected values are mostly relations between two measurements rather than fixed
 * numbers, so the tests hold for whatever advances the font files contain.
 */
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tests.Rendering;

public class TextMeasurerTests
{
    [Fact]
    public void Widths_scale_linearly_with_size_so_layout_does_not_depend_on_pixel_scale()
    {
        const string text = "Brain games: 42 points, don’t stop!";
        var at20 = TextMeasurer.MeasureWidth(text, Fonts.Body, 20);
        var at40 = TextMeasurer.MeasureWidth(text, Fonts.Body, 40);
        Assert.InRange(at20, 200, 400);
        // The last argument is a number of decimal places, so the two widths must agree to about a
        // thousandth. Rounding glyph advances to whole pixels at each size would break this.
        Assert.Equal(at20 * 2, at40, 3);
        Assert.Equal(TextMeasurer.LineHeight(Fonts.Heading, 10) * 3, TextMeasurer.LineHeight(Fonts.Heading, 30), 3);
        Assert.True(TextMeasurer.MeasureWidth("WWW", Fonts.Body, 20) > TextMeasurer.MeasureWidth("iii", Fonts.Body, 20));
    }

    [Fact]
    public void Kerning_pulls_pairs_together_and_stops_at_spaces()
    {
        // Sum of two separate measurements. No pair spans the two strings, so it is the width
        // without kerning between them.
        float Apart(string a, string b) => TextMeasurer.MeasureWidth(a, Fonts.Body, 40) + TextMeasurer.MeasureWidth(b, Fonts.Body, 40);
        Assert.True(TextMeasurer.MeasureWidth("AV", Fonts.Body, 40) < Apart("A", "V") - 2);
        Assert.True(TextMeasurer.MeasureWidth("To", Fonts.Body, 40) < Apart("T", "o") - 2);
        // The space stays with the A, so equality shows that neither "A" and space nor space and
        // "V" is tightened.
        Assert.Equal(Apart("A ", "V"), TextMeasurer.MeasureWidth("A V", Fonts.Body, 40), 3);
        Assert.Equal(Apart("fi", ""), Apart("f", "i"), 3);      // no ligature changes the count of glyphs
    }

    [Fact]
    public void A_face_prepared_ahead_measures_exactly_as_one_that_measures_as_it_goes()
    {
        var data = File.ReadAllBytes(Path.Combine(AssetStore.Root, "fonts", Fonts.Body + ".ttf"));
        // The same bytes under two names give two faces to compare: one is prepared ahead, the
        // other only measures on demand.
        Fonts.Register("PreparedBody", data);
        Fonts.Register("LazyBody", data);
        var prepared = Fonts.Get("PreparedBody");
        // Prepared on another thread while this one measures too, as the start-up warm-up does.
        var warming = Task.Run(() => prepared.Prepare("AVTo fiy.,’ Wa"));
        // Mixes prepared characters with some that Prepare was not given, such as k, s, t and É,
        // so both ways of measuring meet in one string.
        const string text = "AV To fiy, Wa’s ok. Été";
        // May run before, during or after the warm-up; the result has to be the same in each case,
        // which the last assertion checks.
        var early = prepared.Measure(text, 40);
        warming.Wait();
        Assert.Equal(Fonts.Get("LazyBody").Measure(text, 40), prepared.Measure(text, 40), 4);
        Assert.Equal(early, prepared.Measure(text, 40), 4);
    }

    [Fact]
    public void The_committed_faces_cover_latin_digits_and_typographic_punctuation()
    {
        foreach (var font in new[] { Fonts.Heading, Fonts.Body, Fonts.Bold, Fonts.Italic })
            foreach (var ch in "AZaz09éüñ.,;:!?'’“”–—…%€()")
                Assert.True(Fonts.Get(font).HasGlyph(ch), $"{font} lacks '{ch}'");
    }

    [Fact]
    public void Characters_a_face_lacks_come_from_the_body_family_then_the_symbols_face()
    {
        var heading = Fonts.Get(Fonts.Heading);
        Assert.False(heading.HasGlyph('→'));
        // The heading face lacks the arrow, so the lookup goes to the bold face, and the width
        // must come from that same face.
        Assert.Equal(Fonts.Bold, heading.FaceFor('→').Name);
        Assert.Equal(TextMeasurer.MeasureWidth("→", Fonts.Bold, 30), TextMeasurer.MeasureWidth("→", Fonts.Heading, 30), 3);
        Assert.Equal(Fonts.Symbols, Fonts.Get(Fonts.Body).FaceFor('★').Name);
        Assert.Equal(Fonts.Symbols, heading.FaceFor('★').Name);
        // Three stars at size 30 must be wider than 30 in total, which fails if fallback glyphs
        // are measured as zero.
        Assert.True(TextMeasurer.MeasureWidth("★★★", Fonts.Heading, 30) > 30);
        Assert.Equal(Fonts.Heading, heading.FaceFor('A').Name);
    }

    [Fact]
    public void Unknown_font_falls_back_to_the_body_face()
    {
        Assert.Equal(Fonts.Body, Fonts.Get("NoSuchFace").Name);
        Assert.Equal(Fonts.Body, Fonts.Get(null).Name);
        Assert.Equal(Fonts.Bold, Fonts.Styled(Fonts.Body, bold: true, italic: false));
        Assert.Equal(Fonts.BoldItalic, Fonts.Styled(Fonts.Body, bold: true, italic: true));
        // The heading face has no styled variants here, so asking for bold italic returns it
        // unchanged.
        Assert.Equal(Fonts.Heading, Fonts.Styled(Fonts.Heading, bold: true, italic: true));
    }

    [Theory]
    [InlineData("one two three four five six seven eight nine ten", 120)]
    [InlineData("short", 500)]
    [InlineData("first line\nsecond line that is a little longer than the first", 150)]
    [InlineData("Supercalifragilisticexpialidocious", 60)]
    public void Wrapped_lines_fit_the_width_and_keep_every_character(string text, float width)
    {
        var lines = TextMeasurer.WrapLines(text, Fonts.Body, 20, width);
        // The small allowance absorbs float rounding. The single long word at width 60 must be
        // broken inside the word to pass.
        foreach (var line in lines)
            Assert.True(TextMeasurer.MeasureWidth(line, Fonts.Body, 20) <= width + 0.01f, $"'{line}' overflows {width}");
        // Wrapping may drop spaces and newlines at a break, so both sides are compared without
        // them; other characters must survive in order.
        Assert.Equal(text.Replace("\n", "").Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.True(lines.Count >= text.Split('\n').Length);
    }

    [Fact]
    public void Block_size_counts_lines_and_the_widest_line()
    {
        var size = TextMeasurer.MeasureBlock("a\nbbbb\ncc", Fonts.Body, 20);
        Assert.Equal(TextMeasurer.MeasureWidth("bbbb", Fonts.Body, 20), size.X, 3);
        Assert.Equal(TextMeasurer.LineHeight(Fonts.Body, 20) * 3, size.Y, 3);
        // Empty text wraps to no lines at all, not to one empty line.
        Assert.Empty(TextMeasurer.WrapLines("", Fonts.Body, 20, 100));
    }
}
