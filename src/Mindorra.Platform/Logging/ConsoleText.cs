using System.Text.RegularExpressions;

namespace Mindorra.Platform.Logging;

/// <summary>
/// How a log line looks on the terminal: one line, without rich-text tags, and cut to
/// <see cref="LineLimit"/> characters unless the whole text is asked for (the debug level).
/// </summary>
public static partial class ConsoleText
{
    /// <summary>The longest line written at the normal level.</summary>
    public const int LineLimit = 240;

    [GeneratedRegex(@"</?(?:color|b|i|u|s|size|alpha|mark|sup|sub|font|align|noparse)(?:=[^<>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s*[\r\n]+\s*")]
    private static partial Regex LineBreaks();

    public static string Plain(string message, bool whole)
    {
        var text = LineBreaks().Replace(Tags().Replace(message, ""), " ").Trim();
        if (whole || text.Length <= LineLimit) return text;
        return text[..LineLimit] + $"… ({text.Length - LineLimit} more characters; MINDORRA_LOG=debug shows them)";
    }
}
