/*
 * Turns styled text runs into positioned spans in two passes. Build first cuts the runs into
 * measured pieces (words, single spaces, line breaks), then fills lines with them in order; its
 * local function EndLine closes a line, converts its pieces to spans and moves y down. FitChars
 * cuts words wider than a whole line. Text caches the result and adds the alignment when drawing,
 * so X here counts from the line's own left edge.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>A laid-out piece of text: where each styled span of each line goes, relative to the block's top-left.</summary>
internal sealed class TextLayout
{
    public readonly record struct Span(string Text, string Font, float Size, Color? Color, float X, float Y, float Width, float LineHeight);

    public readonly List<Span> Spans = new();
    /// <summary>
    /// FirstSpan and SpanCount index into Spans. A blank line has SpanCount 0 but still a height,
    /// so callers must check the count before reading a span.
    /// </summary>
    public readonly List<(float Width, float Height, int FirstSpan, int SpanCount)> Lines = new();
    public float Width;
    public float Height;

    private readonly record struct Piece(string Text, string Font, float Size, Color? Color, float Width, bool IsSpace, bool IsBreak);

    /// <summary>Lays runs out in lines no wider than <paramref name="maxWidth"/> (infinity = no wrapping).</summary>
    public static TextLayout Build(List<TextRun> runs, string font, float fontSize, bool baseBold, bool baseItalic, float maxWidth, float lineSpacing)
    {
        var layout = new TextLayout();
        var pieces = new List<Piece>();
        foreach (var run in runs)
        {
            var f = Fonts.Styled(font, baseBold || run.Bold, baseItalic || run.Italic);
            var size = run.Size ?? fontSize;
            var s = run.Text.Replace("\r\n", "\n");
            var start = 0;
            // Runs one step past the end so that the last word, which no space or break follows,
            // is also flushed.
            for (var i = 0; i <= s.Length; i++)
            {
                var end = i == s.Length;
                var c = end ? '\0' : s[i];
                if (!end && c != ' ' && c != '\n') continue;
                if (i > start) { var w = s[start..i]; pieces.Add(new Piece(w, f, size, run.Color, TextMeasurer.MeasureWidth(w, f, size), false, false)); }
                if (!end)
                {
                    if (c == ' ') pieces.Add(new Piece(" ", f, size, run.Color, TextMeasurer.MeasureWidth(" ", f, size), true, false));
                    else pieces.Add(new Piece("", f, size, run.Color, 0, false, true));
                }
                start = i + 1;
            }
        }

        var line = new List<Piece>();
        float lineWidth = 0;
        var baseLineHeight = TextMeasurer.LineHeight(font, fontSize);
        float y = 0;
        void EndLine()
        {
            // Spaces at the end of a line take no room.
            while (line.Count > 0 && line[^1].IsSpace) { lineWidth -= line[^1].Width; line.RemoveAt(line.Count - 1); }
            var lh = baseLineHeight;
            foreach (var p in line) lh = MathF.Max(lh, TextMeasurer.LineHeight(p.Font, p.Size));
            var first = layout.Spans.Count;
            float x = 0;
            for (var k = 0; k < line.Count;)
            {
                var p = line[k];
                var text = p.Text; var w = p.Width;
                var j = k + 1;
                // Neighbours with the same font, size and colour join into one span, so a plain
                // line of several words becomes a single draw call. The width is the sum of the
                // measured pieces.
                while (j < line.Count && line[j].Font == p.Font && line[j].Size == p.Size && line[j].Color == p.Color)
                {
                    text += line[j].Text; w += line[j].Width; j++;
                }
                // Smaller text sits on the same baseline as the tallest text of the line.
                var dy = (lh - TextMeasurer.LineHeight(p.Font, p.Size)) * 0.8f;
                layout.Spans.Add(new Span(text, p.Font, p.Size, p.Color, x, y + dy, w, TextMeasurer.LineHeight(p.Font, p.Size)));
                x += w;
                k = j;
            }
            layout.Lines.Add((lineWidth, lh, first, layout.Spans.Count - first));
            layout.Width = MathF.Max(layout.Width, lineWidth);
            y += lh * lineSpacing;
            layout.Height = y - lh * lineSpacing + lh;
            line.Clear();
            lineWidth = 0;
        }

        foreach (var p in pieces)
        {
            if (p.IsBreak) { EndLine(); continue; }
            // When wrapping, spaces that would open any line but the first are dropped, also after
            // an explicit break.
            if (p.IsSpace && line.Count == 0 && layout.Lines.Count > 0 && lineWidth == 0 && maxWidth < float.PositiveInfinity) continue;
            // Only words trigger a wrap; a space may run past the edge, as EndLine trims it. The
            // 0.01 absorbs rounding in the summed widths.
            if (!p.IsSpace && line.Count > 0 && lineWidth + p.Width > maxWidth + 0.01f)
            {
                EndLine();
            }
            if (!p.IsSpace && p.Width > maxWidth + 0.01f && line.Count == 0)
            {
                // A word wider than the line is broken between characters.
                var rest = p.Text;
                while (rest.Length > 0)
                {
                    var n = FitChars(rest, p.Font, p.Size, maxWidth);
                    var part = rest[..n];
                    var w = TextMeasurer.MeasureWidth(part, p.Font, p.Size);
                    line.Add(p with { Text = part, Width = w });
                    lineWidth += w;
                    rest = rest[n..];
                    // The last part stays on the open line, so the words that follow continue
                    // after it.
                    if (rest.Length > 0) EndLine();
                }
                continue;
            }
            line.Add(p);
            lineWidth += p.Width;
        }
        // Closes the pending line. Empty text still yields one blank line of the base height, and
        // a trailing break yields a blank last line.
        if (line.Count > 0 || layout.Lines.Count == 0 || (pieces.Count > 0 && pieces[^1].IsBreak)) EndLine();
        return layout;
    }

    /// <summary>How many characters of <paramref name="s"/> fit in <paramref name="maxWidth"/> (at least one), measured once each.</summary>
    private static int FitChars(string s, string font, float size, float maxWidth)
    {
        float w = 0;
        for (var n = 0; n < s.Length; n++)
        {
            w += TextMeasurer.MeasureWidth(s.Substring(n, 1), font, size);
            // The character at n is the first that overflows, so n fit: with 10 per character and
            // a limit of 25, the sum reaches 30 at n = 2 and 2 is returned. The minimum of 1 keeps
            // the caller's loop advancing.
            if (w > maxWidth) return Math.Max(1, n);
        }
        return s.Length;
    }
}
