using System.Text;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using WordCategory = Games.NestingBirds.NestingBirds.WordCategory;

namespace Games.NestingBirds;

/// <summary>
/// The word the mother shows: <c>relatedness</c> levels below the asked category, and below no other nest's. Each
/// word drawn is one step of <see cref="WorkCounter"/>.
/// </summary>
public static class RoundWord
{
    /// <summary>Draws of the word before the category's own name is shown instead.</summary>
    public const int Redraws = 20;

    /// <summary>A word below <paramref name="asked"/> that lies under no other of <paramref name="nests"/>.</summary>
    public static string Pick(WordCategory asked, int relatedness, IReadOnlyList<WordCategory> nests)
    {
        for (var draw = 0; draw < Redraws; draw++)
        {
            WorkCounter.Step();
            var word = Walk(asked, relatedness);
            if (NestsHolding(word, nests) == 1) return word;
            Log.Info($"answer: \"{word}\" lies under more than one nest, drawn again");
        }
        return asked.word;
    }

    /// <summary>The walk down from <paramref name="category"/>, a member drawn uniformly at each level, stopping at a plain word.</summary>
    public static string Walk(WordCategory category, int relatedness)
    {
        var p = category;
        var trace = new StringBuilder("answer: ");
        for (var i = 0; i < relatedness; i++)
        {
            trace.Append(p.word).Append(':').Append(p.categories.Count).Append(' ');
            if (p.categories.Count == 0) break;
            p = p.categories.Values.ToList().RandomValue();
        }
        Log.Info(trace.Append("=> ").Append(p.word).ToString());
        return p.word;
    }

    /// <summary>How many of the nests' categories are the word or hold it somewhere below.</summary>
    public static int NestsHolding(string word, IReadOnlyList<WordCategory> nests) =>
        nests.Count(n => n.word == word || Holds(n, word));

    private static bool Holds(WordCategory category, string word) => category.Descendants().Any(c => c.word == word);
}
