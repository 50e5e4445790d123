using System.Globalization;
using System.Text;
using Mindorra.Platform.Kit;

namespace Mindorra.GameSetup;

/// <summary>
/// Prompts that name a count ("Remember these 3 faces"): the singular text for a count of 1, otherwise the
/// plural text used as a number pattern. In the pattern the first run of digit placeholders ('0', '#') takes
/// the count (at least as many digits as it has '0's), a backslash keeps the next character, text in single
/// or double quotes stands as written, and every other character is copied.
/// </summary>
public static class CountedPrompt
{
    /// <summary>The text of <paramref name="singularKey"/> when <paramref name="count"/> is below 2, else the count in <paramref name="pluralKey"/>'s pattern.</summary>
    public static string Get(int count, string singularKey, string pluralKey) =>
        count < 2 ? KitLocalization.Get(singularKey) : Format(count, KitLocalization.Get(pluralKey));

    /// <summary>Writes <paramref name="count"/> into <paramref name="pattern"/>.</summary>
    public static string Format(int count, string pattern)
    {
        var text = new StringBuilder();
        var placed = false;
        for (var i = 0; i < pattern.Length; i++)
        {
            var c = pattern[i];
            if (c == '\\' && i + 1 < pattern.Length) { text.Append(pattern[++i]); continue; }
            if (c is '\'' or '"')
            {
                var end = pattern.IndexOf(c, i + 1);
                if (end < 0) end = pattern.Length;
                text.Append(pattern, i + 1, end - i - 1);
                i = end;
                continue;
            }
            if (c is '0' or '#' && !placed)
            {
                var zeros = 0;
                for (; i < pattern.Length && pattern[i] is '0' or '#'; i++) if (pattern[i] == '0') zeros++;
                i--;
                text.Append(count.ToString(new string('0', Math.Max(1, zeros)), CultureInfo.InvariantCulture));
                placed = true;
                continue;
            }
            text.Append(c);
        }
        return text.ToString();
    }
}
