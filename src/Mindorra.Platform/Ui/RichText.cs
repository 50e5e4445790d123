/*
 * Turns tagged text into a flat list of styled runs in three steps. FindTags collects everything
 * that reads as a valid tag, Parse pairs openings with closings on a stack, and a last pass copies
 * the text between paired tags while tracking the current style. Strip joins the same runs, so it
 * drops exactly the tags that Parse applies.
 */
using System.Globalization;
using System.Text;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>A run of text in one style.</summary>
public readonly record struct TextRun(string Text, bool Bold, bool Italic, Color? Color, float? Size);

/// <summary>
/// Reads the rich-text tags of UI texts: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; (or #rrggbbaa) and
/// &lt;size=n&gt;, each closed by its end tag and nestable. A tag that is unknown, has a bad value or is
/// not matched by its partner is kept as literal text; parsing never fails.
/// </summary>
public static class RichText
{
    private enum Kind { Bold, Italic, Color, Size }

    /// <summary>
    /// Start and Length cover the angle brackets too. Color and Size carry a value only on an
    /// opening tag of that kind.
    /// </summary>
    private readonly record struct Tag(int Start, int Length, Kind Kind, bool Closing, Color Color, float Size);

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var tags = FindTags(text);
        if (tags.Count == 0) { runs.Add(new TextRun(text, false, false, null, null)); return runs; }

        // Pair opening and closing tags; what stays unpaired is shown as written.
        var matched = new bool[tags.Count];
        // Indexes into tags of the openings still waiting for a partner, innermost last.
        var stack = new List<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (!tags[i].Closing) { stack.Add(i); continue; }
            // Only the innermost opening can be closed; a mismatch leaves the stack as it is. In
            // "<b><i>x</b></i>" the </b> meets <i> and stays literal, then </i> pairs, giving a
            // plain "<b>" and an italic "x</b>".
            if (stack.Count > 0 && tags[stack[^1]].Kind == tags[i].Kind)
            {
                matched[stack[^1]] = true;
                matched[i] = true;
                stack.RemoveAt(stack.Count - 1);
            }
        }

        var sb = new StringBuilder();
        int bold = 0, italic = 0;
        var colors = new List<Color>();
        var sizes = new List<float>();
        var pos = 0;
        void Flush()
        {
            // Adjacent tags leave nothing between them, so "<b></b>" adds no run.
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), bold > 0, italic > 0, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : null));
            sb.Clear();
        }
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            // pos does not move here, so an unpaired tag is copied as text by the next append.
            if (!matched[i]) continue;
            sb.Append(text, pos, tag.Start - pos);
            pos = tag.Start + tag.Length;
            // Must come before the switch: the text gathered so far belongs to the style in force
            // before this tag.
            Flush();
            switch (tag.Kind)
            {
                case Kind.Bold: bold += tag.Closing ? -1 : 1; break;
                case Kind.Italic: italic += tag.Closing ? -1 : 1; break;
                // Matched pairs nest properly, so a closing tag finds its own colour last in the
                // list, and removing it brings back the enclosing one.
                case Kind.Color: if (tag.Closing) colors.RemoveAt(colors.Count - 1); else colors.Add(tag.Color); break;
                case Kind.Size: if (tag.Closing) sizes.RemoveAt(sizes.Count - 1); else sizes.Add(tag.Size); break;
            }
        }
        sb.Append(text, pos, text.Length - pos);
        Flush();
        return runs;
    }

    /// <summary>The text without its (matched) tags.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }

    private static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('<', i);
            if (open < 0) break;
            var close = text.IndexOf('>', open + 1);
            if (close < 0) break;
            var next = text.IndexOf('<', open + 1);
            // Restarts at the later bracket, so a stray one does not swallow a real tag: in "a < b
            // <i>" the search moves from index 2 to 6 and finds <i>.
            if (next >= 0 && next < close) { i = next; continue; }
            if (TryReadTag(text.AsSpan(open + 1, close - open - 1), out var kind, out var closing, out var color, out var size))
                tags.Add(new Tag(open, close - open + 1, kind, closing, color, size));
            i = close + 1;
        }
        return tags;
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, out Kind kind, out bool closing, out Color color, out float size)
    {
        kind = default; color = default; size = 0;
        closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Bold; return true; }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Italic; return true; }
        // A closing tag is the bare name; one with a value, such as "</size=3>", is refused and
        // stays text.
        if (closing)
        {
            if (body.Equals("color", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Color; return true; }
            if (body.Equals("size", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Size; return true; }
            return false;
        }
        var eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var name = body[..eq];
        // Spaces go first, then quotes, so size="24" reads as 24.
        var value = body[(eq + 1)..].Trim().Trim('"');
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = Kind.Color;
            // The leading # is required, so a colour given by name stays literal.
            return value.Length > 0 && value[0] == '#' && Color.TryParseHex(value.ToString(), out color);
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = Kind.Size;
            // The invariant culture makes "1.5" read the same on every machine. The range check
            // also refuses zero, negative, infinite and NaN sizes.
            return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && size < 10000;
        }
        return false;
    }
}
