/*
 * Builds wrapped lines of measured, styled segments from a label's text. Build splits each style
 * run at spaces and new lines and collects the pieces of a word, which may span several runs.
 * PlaceWord then puts the whole word on the current line or starts the next one. Spaces are held
 * back as a pending width until another word follows, so those at a line's start or end add
 * nothing to its width.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Kit;

/// <summary>Lines of styled text segments, broken at new lines and between words to fit a width.</summary>
internal sealed class LabelLayout
{
    internal readonly record struct Segment(string Text, string Font, float X, float Width, Color? Color);

    internal sealed class Line
    {
        public readonly List<Segment> Segments = new();
        public float Width;
    }

    public readonly List<Line> Lines = new();
    public float Width;
    public float Height;
    public float LineHeight;
    public float FontSize;

    public static LabelLayout Build(string text, bool markup, string? font, float size, float maxWidth, float lineSpacing)
    {
        var layout = new LabelLayout { FontSize = size, LineHeight = TextMeasurer.LineHeight(font, size) };
        var runs = markup ? KitMarkup.Parse(text) : new List<MarkupRun> { new(text, null, false, false) };

        // The first line exists before any text is read, so empty text still has the height of one
        // line.
        var line = new Line();
        layout.Lines.Add(line);
        // Words are collected piece by piece (a word may change style inside), then placed whole.
        var word = new List<(string Text, string Font, Color? Color, float Width)>();
        float wordWidth = 0;
        var pendingSpace = 0f;

        void PlaceWord()
        {
            if (word.Count == 0) return;
            // Only a line that already holds something can wrap, so a word wider than maxWidth
            // stands alone and overflows. With 60 used, a space of 5, a word of 40 and a maxWidth
            // of 100, 105 exceeds 100 and the word moves down to x 0.
            if (line.Segments.Count > 0 && line.Width + pendingSpace + wordWidth > maxWidth)
            {
                line = new Line();
                layout.Lines.Add(line);
                pendingSpace = 0;
            }
            var spaced = line.Segments.Count > 0 && pendingSpace > 0;
            var x = line.Width + (line.Segments.Count > 0 ? pendingSpace : 0);
            foreach (var p in word)
            {
                // Runs of one style on a line make one segment (one draw command), spaces included.
                if (line.Segments.Count > 0 && line.Segments[^1] is var last && last.Font == p.Font && last.Color == p.Color)
                    line.Segments[^1] = last with { Text = last.Text + (spaced ? " " : "") + p.Text, Width = x + p.Width - last.X };
                else
                    line.Segments.Add(new Segment(p.Text, p.Font, x, p.Width, p.Color));
                // Only the word's first piece can carry the space; later pieces join on directly.
                spaced = false;
                x += p.Width;
            }
            line.Width = x;
            word.Clear();
            wordWidth = 0;
            pendingSpace = 0;
        }

        foreach (var run in runs)
        {
            var runFont = Fonts.Get(Fonts.Styled(font, run.Bold, run.Italic)).Name;
            var start = 0;
            // Runs one step past the text so that the run's last piece is collected too.
            for (var i = 0; i <= run.Text.Length; i++)
            {
                var end = i == run.Text.Length;
                var c = end ? '\0' : run.Text[i];
                if (!end && c != ' ' && c != '\n') continue;
                if (i > start)
                {
                    var piece = run.Text.Substring(start, i - start);
                    var w = TextMeasurer.MeasureWidth(piece, runFont, size);
                    word.Add((piece, runFont, run.Color, w));
                    wordWidth += w;
                }
                start = i + 1;
                // The word stays open here, because the next run may continue it in another style.
                if (end) break;
                PlaceWord();
                if (c == ' ') pendingSpace += TextMeasurer.MeasureWidth(" ", runFont, size);
                else
                {
                    line = new Line();
                    layout.Lines.Add(line);
                    pendingSpace = 0;
                }
            }
        }
        PlaceWord();

        foreach (var l in layout.Lines) layout.Width = MathF.Max(layout.Width, l.Width);
        var n = layout.Lines.Count;
        // The first line takes a full LineHeight and each further one LineHeight times
        // lineSpacing: three lines of 20 at 1.5 give 80.
        layout.Height = n == 0 ? 0 : layout.LineHeight * (1 + (n - 1) * lineSpacing);
        return layout;
    }
}
