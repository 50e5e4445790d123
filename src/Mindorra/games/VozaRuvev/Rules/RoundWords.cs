using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.VozaRuvev;

/// <summary>The words of one round: the answer words in button order and the right one among them.</summary>
public sealed record RoundWords(IReadOnlyList<string> Answers, string Right);

/// <summary>
/// Chooses the words of a round: as many as there are buttons, all of one type and exactly the level's rating, none the
/// right word of an earlier round. Random draws over the whole list find a word of the rating, whose type gives the
/// candidates; the budget is one draw per word of the list. When it runs out, the rating's type with the most unused
/// words is taken, and when no type has enough of them, earlier right words of the type with the most words come back:
/// a round never shows fewer words than buttons.
/// </summary>
public static class RoundWordChooser
{
    public static RoundWords Choose(IReadOnlyList<string> keys, IReadOnlyDictionary<string, WordDefinition> words, int rating,
        IReadOnlyCollection<string> used, int buttons)
    {
        var candidates = new List<string>();
        var budget = keys.Count;
        while (candidates.Count < buttons)
        {
            budget--;
            if (budget <= 0) break;
            WorkCounter.Step();
            var drawn = words[keys[RandomExtensions.RandomRange(0, keys.Count)]];
            if (drawn.Difficulty != rating) continue;
            candidates = Of(keys, words, drawn.Type, rating).Where(k => !used.Contains(k)).ToList();
        }
        if (candidates.Count < buttons) candidates = Fallback(keys, words, rating, used, buttons);
        var answers = candidates.RandomSubset(buttons);
        return new RoundWords(answers, answers.RandomValue());
    }

    /// <summary>The words of one type and rating, in list order.</summary>
    public static IEnumerable<string> Of(IReadOnlyList<string> keys, IReadOnlyDictionary<string, WordDefinition> words, string type, int rating) =>
        keys.Where(k => words[k].Difficulty == rating && words[k].Type == type);

    private static List<string> Fallback(IReadOnlyList<string> keys, IReadOnlyDictionary<string, WordDefinition> words, int rating,
        IReadOnlyCollection<string> used, int buttons)
    {
        var types = keys.Select(k => words[k]).Where(w => w.Difficulty == rating).Select(w => w.Type).Distinct().ToList();
        var unused = types.Select(t => Of(keys, words, t, rating).Where(k => !used.Contains(k)).ToList()).OrderByDescending(c => c.Count).FirstOrDefault();
        if (unused != null && unused.Count >= buttons)
        {
            Log.Info($"VozaRuvev: the draws for rating {rating} ran out; {unused.Count} unused words of type {words[unused[0]].Type} taken");
            return unused;
        }
        var all = types.Select(t => Of(keys, words, t, rating).ToList()).OrderByDescending(c => c.Count).FirstOrDefault();
        if (all == null || all.Count < buttons)
            throw new InvalidDataException($"the word list has no type with {buttons} words of rating {rating}");
        Log.Info($"VozaRuvev: every type of rating {rating} has fewer than {buttons} unused words; earlier right words of type {words[all[0]].Type} come back");
        return all;
    }
}
