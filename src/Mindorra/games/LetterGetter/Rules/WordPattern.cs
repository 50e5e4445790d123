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

    /// <summary>
    /// What <see cref="Match"/> finds with the pattern <see cref="Slots"/> makes of these letters and slots, a free
    /// slot standing for any word character (<paramref name="freeLetters"/> null) or for one of
    /// <paramref name="freeLetters"/>, in list order. Letters and words in ASCII are compared letter by letter, case
    /// folded as the expression folds them; a pattern letter outside A–Z, a–z, 0–9 and '_', or a word with a letter
    /// past ASCII at the slots, is left to the expression itself.
    /// </summary>
    public static List<string> MatchSlots(string letters, IReadOnlyList<bool> given, string? freeLetters, IEnumerable<string> words)
    {
        var length = given.Count;
        var pattern = Slots(letters, given, freeLetters == null ? WordCharacter : AnyOf(freeLetters));
        var plain = (freeLetters ?? "").All(IsWordCharacter) && Enumerable.Range(0, length).All(i => !given[i] || IsWordCharacter(letters[i]));
        if (!plain) return Match(pattern, words);
        var free = freeLetters?.Select(Folded).ToHashSet();
        Regex? expression = null;
        var found = new List<string>();
        foreach (var word in words)
        {
            if (word.Length < length) continue;
            var fits = true;
            var ascii = true;
            for (var i = 0; i < length && fits; i++)
            {
                var c = Folded(word[i]);
                ascii = c < '\u0080';
                fits = ascii && (given[i] ? c == Folded(letters[i]) : free?.Contains(c) ?? IsWordCharacter(c));
            }
            if (fits) found.Add(word.Length == length ? word : word[..length]);
            if (ascii) continue;
            var m = (expression ??= new Regex(pattern, RegexOptions.ECMAScript | RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)).Match(word);
            if (m.Success) found.Add(m.Value);
        }
        return found;
    }

    /// <summary>A character <c>\w</c> stands for: A–Z, a–z, 0–9 and '_'.</summary>
    private static bool IsWordCharacter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '_';

    /// <summary>An ASCII letter in upper case, any other character as it is.</summary>
    private static char Folded(char c) => c is >= 'a' and <= 'z' ? (char)(c - 32) : c;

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
