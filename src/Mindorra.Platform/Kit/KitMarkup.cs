/*
 * Splits label text into styled runs, or strips it to plain text, in one left-to-right scan. Parse
 * and Strip both ask TryTag at each '[', so they agree on what counts as a tag. A rejected bracket
 * is kept as a character and the scan moves on by one, so "[[b]x" yields "[" and then a bold "x".
 */
using System.Text;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Kit;

/// <summary>One stretch of label text with one style.</summary>
public readonly record struct MarkupRun(string Text, Color? Color, bool Bold, bool Italic);

/// <summary>
/// The kit's inline label markup: [rrggbb] starts a colour and [-] returns to the previous one,
/// [b]…[/b] bold, [i]…[/i] italic. Anything else in brackets, and a bracket that is never closed,
/// is ordinary text.
/// </summary>
public static class KitMarkup
{
    public static List<MarkupRun> Parse(string? text)
    {
        var runs = new List<MarkupRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colors = new Stack<Color>();
        bool bold = false, italic = false;
        var sb = new StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new MarkupRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold, italic));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryTag(text, i, out var tag, out var length))
            {
                // Text gathered so far must be stored before the tag changes the style it is
                // stored with.
                Flush();
                switch (tag)
                {
                    // Bold and italic are flags, not counters: one closing tag ends any number of
                    // openings.
                    case "b": bold = true; break;
                    case "/b": bold = false; break;
                    case "i": italic = true; break;
                    case "/i": italic = false; break;
                    // A surplus [-] is dropped from the text but changes nothing.
                    case "-": if (colors.Count > 0) colors.Pop(); break;
                    // Only six hex digits get here, since TryTag refuses other contents.
                    default: colors.Push(Color.FromHex(tag)); break;
                }
                i += length;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryTag(text, i, out _, out var length)) { i += length; continue; }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    private static bool TryTag(string text, int start, out string tag, out int length)
    {
        tag = "";
        length = 0;
        var end = text.IndexOf(']', start + 1);
        // A colour tag spans 7 here, so long bracketed text is refused before a substring is made.
        if (end < 0 || end - start > 9) return false;
        var inner = text.Substring(start + 1, end - start - 1);
        // Letter tags are case-sensitive, so [B] stays text, while hex digits may be either case.
        var ok = inner is "b" or "/b" or "i" or "/i" or "-" || (inner.Length == 6 && IsHex(inner));
        if (!ok) return false;
        tag = inner.ToLowerInvariant();
        // Counts both brackets: 8 for [ff0000].
        length = end - start + 1;
        return true;
    }

    private static bool IsHex(string s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
