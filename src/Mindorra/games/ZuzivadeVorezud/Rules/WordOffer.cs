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
            if (offer.Count < knights && Allowed(book, word, offer, lure)) offer.Add(lure);
        AddFillers(book, word, offer, knights, lowestPercentile, highestPercentile);
        return Dealt(offer);
    }

    private static bool Allowed(WordBook book, string word, List<string> offer, string candidate) =>
        candidate != word && !offer.Contains(candidate) && !book.OppositesOf(word).Contains(candidate);

    private static void AddFillers(WordBook book, string word, List<string> offer, int knights, float lowest, float highest)
    {
        var pool = book.WordList;
        var window = PercentileWindow.Of(pool.Count, lowest, highest);
        while (offer.Count < knights)
        {
            var fit = Fitting(book, word, offer, window);
            while (fit.Count == 0 && !window.Covers(pool.Count))
            {
                window = window.Widened(pool.Count);
                fit = Fitting(book, word, offer, window);
            }
            if (fit.Count == 0) return;
            offer.Add(fit.RandomValue());
        }
    }

    private static List<string> Fitting(WordBook book, string word, List<string> offer, PercentileWindow window)
    {
        WorkCounter.Step();
        var fit = new List<string>();
        for (var i = window.From; i < window.To; i++)
        {
            var candidate = book.WordList[i];
            if (Allowed(book, word, offer, candidate) && !fit.Contains(candidate)) fit.Add(candidate);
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
