using System.Text;
using System.Text.RegularExpressions;

namespace Games.LetterGetter;

/// <summary>
/// The word patterns of a round: regular expressions with ECMAScript semantics matched case-insensitively, so
/// <c>\w</c> stands for A–Z, a–z, 0–9 and the underscore only.
/// </summary>
public static class WordPattern
{
    public const string WordCharacter = @"\w";

    /// <summary>The matched text of every word of <paramref name="words"/> that <paramref name="pattern"/> matches, in list order.</summary>
    public static List<string> Match(string pattern, IEnumerable<string> words)
    {
        var regex = new Regex(pattern, RegexOptions.ECMAScript | RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        var found = new List<string>();
        foreach (var word in words)
        {
            var m = regex.Match(word);
            if (m.Success) found.Add(m.Value);
        }
        return found;
    }

    /// <summary>Every word of exactly <paramref name="length"/> word characters: "^", the length times <c>\w</c>, "$".</summary>
    public static string AnyWord(int length) => "^" + string.Concat(Enumerable.Repeat(WordCharacter, length)) + "$";

    /// <summary>"^" and, per slot, the given letter or <paramref name="free"/> (not anchored at the end).</summary>
    public static string Slots(string letters, IReadOnlyList<bool> given, string free)
    {
        var sb = new StringBuilder("^");
        for (var i = 0; i < given.Count; i++)
            sb.Append(given[i] ? Regex.Escape(letters[i].ToString()) : free);
        return sb.ToString();
    }

    /// <summary>A character class of <paramref name="letters"/>: "[" + letters + "]".</summary>
    public static string AnyOf(string letters) => "[" + letters + "]";
}
