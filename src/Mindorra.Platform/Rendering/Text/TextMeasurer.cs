using System.Numerics;
using System.Text;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// The one text-measurement path of the app. Widgets lay out with it and both backends draw with
/// the same advances, so text sits identically headless and in the window. Sizes are design pixels.
/// </summary>
public static class TextMeasurer
{
    public static float MeasureWidth(string? text, string? font, float size)
        => string.IsNullOrEmpty(text) ? 0f : Fonts.Get(font).Measure(text, size);

    public static float LineHeight(string? font, float size) => Fonts.Get(font).LineHeight * size;
    public static float Ascent(string? font, float size) => Fonts.Get(font).Ascent * size;
    public static float Descent(string? font, float size) => Fonts.Get(font).Descent * size;

    /// <summary>
    /// Breaks text into lines no wider than maxWidth: at '\n', then between words; a word wider than
    /// the whole line is broken between characters. Trailing spaces of a line are dropped.
    /// </summary>
    public static IReadOnlyList<string> WrapLines(string? text, string? font, float size, float maxWidth)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        var face = Fonts.Get(font);
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, face, size, maxWidth, lines);
        return lines;
    }

    /// <summary>
    /// The text as one line no wider than maxWidth: whole when it fits, else cut between characters and ended
    /// with an ellipsis (just the ellipsis when not even one character fits beside it).
    /// </summary>
    public static string Ellipsize(string? text, string? font, float size, float maxWidth)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var face = Fonts.Get(font);
        if (face.Measure(text, size) <= maxWidth) return text;
        const string ellipsis = "\u2026";
        var room = maxWidth - face.Measure(ellipsis, size);
        var cut = new StringInfoCut(text);
        int lo = 0, hi = cut.Count;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (face.Measure(cut.Prefix(mid), size) <= room) lo = mid;
            else hi = mid - 1;
        }
        return cut.Prefix(lo).TrimEnd() + ellipsis;
    }

    /// <summary>Prefixes of a text that never split a character made of several code units.</summary>
    readonly struct StringInfoCut
    {
        readonly string text;
        readonly int[] starts;

        public StringInfoCut(string text)
        {
            this.text = text;
            starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        }

        public int Count => starts.Length;

        public string Prefix(int elements) => elements >= starts.Length ? text : text[..starts[elements]];
    }

    /// <summary>Width of the widest line and total height of the wrapped text.</summary>
    public static Vector2 MeasureBlock(string? text, string? font, float size, float maxWidth = float.PositiveInfinity, float lineSpacing = 1f)
    {
        var lines = WrapLines(text, font, size, maxWidth);
        var face = Fonts.Get(font);
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, face.Measure(l, size));
        var h = lines.Count == 0 ? 0 : face.LineHeight * size * (1 + (lines.Count - 1) * lineSpacing);
        return new Vector2(w, h);
    }

    /// <summary>Adds one line of text as a Text command whose Dest is its line box.</summary>
    public static void EmitLine(DrawList list, string text, string? font, float size, Vector2 topLeft, Color color, string? tag = null, float rotation = 0)
    {
        var face = Fonts.Get(font);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = text, Font = face.Name, FontSize = size, Color = color, Tag = tag, Rotation = rotation,
            Dest = new RectF(topLeft.X, topLeft.Y, face.Measure(text, size), face.LineHeight * size),
        });
    }

    private static void WrapParagraph(string paragraph, FontFace face, float size, float maxWidth, List<string> lines)
    {
        if (face.Measure(paragraph, size) <= maxWidth) { lines.Add(paragraph.TrimEnd()); return; }
        var line = new StringBuilder();
        float lineWidth = 0;
        float spaceWidth = face.Measure(" ", size);
        foreach (var word in paragraph.Split(' '))
        {
            var wordWidth = face.Measure(word, size);
            var needed = line.Length == 0 ? wordWidth : lineWidth + spaceWidth + wordWidth;
            if (needed <= maxWidth)
            {
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
                lineWidth = needed;
                continue;
            }
            if (line.Length > 0) { lines.Add(line.ToString().TrimEnd()); line.Clear(); lineWidth = 0; }
            if (wordWidth <= maxWidth) { line.Append(word); lineWidth = wordWidth; continue; }
            // A word longer than the line: break it where it no longer fits.
            var previous = 0;
            foreach (var rune in word.EnumerateRunes())
            {
                var w = face.Step(previous, rune.Value, out _) * size;
                if (line.Length > 0 && lineWidth + w > maxWidth)
                {
                    lines.Add(line.ToString()); line.Clear(); lineWidth = 0;
                    w = face.Step(0, rune.Value, out _) * size;
                }
                line.Append(rune.ToString());
                lineWidth += w;
                previous = rune.Value;
            }
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line.ToString().TrimEnd());
    }
}
