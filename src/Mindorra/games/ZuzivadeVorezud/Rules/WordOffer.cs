using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// The words offered on the knights' banners for one dragon word: its antonym always, then its lures (only the first
/// with two knights; otherwise as many as there are other knights, chosen at random), then filler words from the pool's
/// window until every knight has one. A filler is never a word already offered, the dragon's word or any of its
/// opposites; when the window runs out of such words it widens. The list comes out in the order the knights take it.
/// </summary>
public static class WordOffer
{
    public static List<string> Build(WordBook book, string word, string antonym, IReadOnlyList<string> lures, int knights,
        float lowestPercentile, float highestPercentile)
    {
        var offer = new List<string> { antonym };
        var others = Math.Max(0, knights - 1);
        var lureChoice = knights == 2
            ? lures.Take(1).ToList()
            : lures.Count <= others ? lures.ToList() : lures.ToList().RandomSubsetUniform(others);
        foreach (var lure in lureChoice)
            if (offer.Count < knights && Allowed(word, book.OppositesOf(word), offer, lure)) offer.Add(lure);
        AddFillers(book, word, offer, knights, lowestPercentile, highestPercentile);
        return Dealt(offer);
    }

    private static bool Allowed(string word, IReadOnlySet<string> opposites, List<string> offer, string candidate) =>
        candidate != word && !offer.Contains(candidate) && !opposites.Contains(candidate);

    private static void AddFillers(WordBook book, string word, List<string> offer, int knights, float lowest, float highest)
    {
        var pool = book.WordList;
        var window = PercentileWindow.Of(pool.Count, lowest, highest);
        while (offer.Count < knights)
        {
            var fit = Fitting(book, word, offer, window.From, window.To);
            while (fit.Count == 0 && !window.Covers(pool.Count))
            {
                // Nothing in the window fits, so only the words it gains can.
                var wider = window.Widened(pool.Count);
                fit = Fitting(book, word, offer, wider.From, window.From);
                fit.AddRange(Fitting(book, word, offer, window.To, wider.To, fit, counted: false));
                window = wider;
            }
            if (fit.Count == 0) return;
            offer.Add(fit.RandomValue());
        }
    }

    /// <summary>The allowed words of the pool from <paramref name="from"/> up to <paramref name="to"/>, each once, in pool order, and none of <paramref name="before"/>.</summary>
    private static List<string> Fitting(WordBook book, string word, List<string> offer, int from, int to, List<string>? before = null, bool counted = true)
    {
        if (counted) WorkCounter.Step();
        var fit = new List<string>();
        var taken = new HashSet<string>(before ?? [], StringComparer.Ordinal);
        var opposites = book.OppositesOf(word);
        for (var i = from; i < to; i++)
        {
            var candidate = book.WordList[i];
            if (Allowed(word, opposites, offer, candidate) && taken.Add(candidate)) fit.Add(candidate);
        }
        return fit;
    }

    /// <summary>The offer in the order the knights take it: each knight in turn a random one of those left.</summary>
    private static List<string> Dealt(List<string> offer)
    {
        var left = offer.ToList();
        var dealt = new List<string>(left.Count);
        while (left.Count > 0)
        {
            var pick = left.RandomValue();
            left.Remove(pick);
            dealt.Add(pick);
        }
        return dealt;
    }
}
