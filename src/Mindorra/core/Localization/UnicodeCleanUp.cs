namespace Mindorra.Assets.Scripts.Utilities;

/// <summary>Turns "\uXXXX" escapes of the text tables into the characters they stand for.</summary>
public static class UnicodeCleanUp
{
    /// <summary>
    /// Replaces every "\u" followed by four hexadecimal digits by that UTF-16 code unit; every
    /// occurrence of the same escape goes at once. An escape without four hexadecimal digits after
    /// it is left as written (see <see cref="TryReplaceUnicode"/> to detect one).
    /// </summary>
    public static string ReplaceUnicode(string buffer) => TryReplaceUnicode(buffer, out var result) ? result : result;

    /// <summary>As <see cref="ReplaceUnicode"/>; false when the text holds a malformed "\u" escape (left as written).</summary>
    public static bool TryReplaceUnicode(string? buffer, out string result)
    {
        result = buffer ?? "";
        var wellFormed = true;
        var from = 0;
        while (true)
        {
            var at = result.IndexOf("\\u", from, StringComparison.Ordinal);
            if (at < 0) return wellFormed;
            if (at + 6 > result.Length || !IsHex(result.AsSpan(at + 2, 4)))
            {
                wellFormed = false;
                from = at + 2;
                continue;
            }
            var escape = result.Substring(at, 6);
            var code = Convert.ToInt32(escape[2..], 16);
            result = result.Replace(escape, ((char)code).ToString(), StringComparison.Ordinal);
            from = at;
        }
    }

    static bool IsHex(ReadOnlySpan<char> digits)
    {
        foreach (var c in digits)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
