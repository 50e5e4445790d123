using Games.VozaRuvev;
using Mindorra.Platform.Kit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Reads a scrambled definition as a reader would: a scramble keeps every word's letters and moves them only inside the
/// word, so the definition it hides is the one whose words, one by one, hold the same letters.
/// </summary>
public static class DefinitionSolver
{
    /// <summary>Whether <paramref name="shown"/> (markup allowed) is a scramble of <paramref name="definition"/>.</summary>
    public static bool IsScrambleOf(string shown, string definition)
    {
        var seen = Words(KitMarkup.Strip(shown));
        var plain = Words(definition);
        return seen.Length == plain.Length && seen.Zip(plain).All(p => Letters(p.First) == Letters(p.Second));
    }

    /// <summary>The words among <paramref name="choices"/> whose definition <paramref name="shown"/> scrambles.</summary>
    public static List<string> Solve(string shown, IEnumerable<string> choices, IReadOnlyDictionary<string, string> definitions) =>
        choices.Where(c => definitions.TryGetValue(c, out var d) && IsScrambleOf(shown, d)).ToList();

    public static List<string> Solve(string shown, IEnumerable<string> choices, IReadOnlyDictionary<string, WordDefinition> words) =>
        Solve(shown, choices, words.ToDictionary(w => w.Key, w => w.Value.Definition));

    private static string[] Words(string text) => text.TrimEnd(' ').Split(' ');

    private static string Letters(string word) => new(word.ToLowerInvariant().Order().ToArray());
}
