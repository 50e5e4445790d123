using Mindorra;
using Mindorra.Platform.Maths;
using static Games.LetterGetter.LetterGetter;

namespace Games.LetterGetter;

/// <summary>One generated round: the slots' letters, the tiles and the words that can be made.</summary>
public sealed class Round
{
    /// <summary>One character per slot: the given letter, or <see cref="RoundGenerator.Placeholder"/> at a free slot.</summary>
    public string Letters = "";
    /// <summary>True at a slot whose letter is given.</summary>
    public bool[] Given = [];
    /// <summary>The letters found at the free slots of the matching words, most frequent first.</summary>
    public string FreeLetters = "";
    /// <summary>The tiles' letters in tile order.</summary>
    public string Tiles = "";
    /// <summary>Words that fit the given letters.</summary>
    public List<string> Matching = [];
    /// <summary>Words that fit the given letters and can be built from the tiles.</summary>
    public List<string> Possible = [];
    public int Required;
    /// <summary>Passes made before this one was kept.</summary>
    public int Attempts;
    /// <summary>The rank budget that produced it (lowered when a budget kept failing).</summary>
    public int Variety;

    public int Length => Given.Length;
}

/// <summary>
/// Makes a round: the given slots (the first or the last always among them), their letters by the rank budget, the
/// tiles from the letters the fitting words need, and the words buildable from them. A pattern is drawn again while
/// fewer than two words can be built (and twice more when fewer than twenty words fit, for richer rounds); after
/// <see cref="PassesPerVariety"/> failed passes the budget is lowered toward the most frequent letters. Words are the
/// candidates of the round's length, upper case.
/// </summary>
public static class RoundGenerator
{
    public const char Placeholder = 'Z';
    public const int PassesPerVariety = 10;
    public const int MaxPasses = 80;
    public const int RichPattern = 20;
    public const int FewWordRetries = 2;
    public const int MinimumWords = 2;

    public static Round Generate(IReadOnlyList<string> candidates, Config.Difficulty d, int tileCount, Action<string>? log = null)
    {
        var letters = d.letters;
        var tiles = Math.Min(tileCount, d.gridSize.area);
        var variety = Math.Max(0, d.variety);
        Round? best = null;
        var failedAtVariety = 0;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            WorkCounter.Step();
            var round = Pass(candidates, letters, d.lettersFilled, variety, tiles, log);
            round.Attempts = pass;
            round.Variety = variety;
            if (best == null || round.Possible.Count > best.Possible.Count) best = round;
            if (round.Possible.Count >= MinimumWords)
            {
                if (round.Matching.Count >= RichPattern || pass >= FewWordRetries) return Finish(round, d, log);
                log?.Invoke($"only {round.Matching.Count} words fit; drawing again");
                continue;
            }
            log?.Invoke($"{round.Possible.Count} buildable words; drawing again");
            if (++failedAtVariety >= PassesPerVariety && variety > 0)
            {
                variety--;
                failedAtVariety = 0;
                log?.Invoke($"lowering the letter variety to {variety}");
            }
        }
        Mindorra.Platform.Logging.Log.Error($"LetterGetter: no round with {MinimumWords} buildable words after {MaxPasses} passes; keeping the best");
        return Finish(best!, d, log);
    }

    private static Round Finish(Round round, Config.Difficulty d, Action<string>? log)
    {
        round.Required = RoundRules.RequiredWords(round.Possible.Count, d.requiredFactor, d.hardCap);
        log?.Invoke($"{round.Possible.Count}/{round.Matching.Count} chosen: {string.Concat(round.Possible.Select(w => w + " "))}");
        return round;
    }

    /// <summary>One pass of the draw.</summary>
    public static Round Pass(IReadOnlyList<string> candidates, int letters, int lettersFilled, int variety, int tiles, Action<string>? log = null)
    {
        var given = GivenSlots(letters, lettersFilled);
        var chosen = GivenLetters(candidates, given, variety);
        var matching = WordPattern.MatchSlots(chosen, given, null, candidates);
        log?.Invoke("Words before letter selection - " + matching.Count);
        var round = new Round { Letters = chosen, Given = given, Matching = matching };
        if (matching.Count == 0) return round;

        var free = LetterStats.AtFreeSlots(matching, given);
        round.FreeLetters = string.Concat(free.Select(w => w.letter));
        var taken = RoundRules.WalkTiles(free, tiles);
        taken.ShuffleUniform();
        round.Tiles = new string(taken.ToArray());
        var fitting = WordPattern.MatchSlots(chosen, given, round.FreeLetters, candidates).ToHashSet();
        round.Possible = matching.Where(w => fitting.Contains(w) && RoundRules.IsBuildable(w, given, round.Tiles)).ToList();
        return round;
    }

    /// <summary>
    /// <paramref name="filled"/> given slots of <paramref name="letters"/>, drawn again until the first or the last slot is one.
    /// The caller keeps <paramref name="filled"/> within 1 … letters − 1 (see <see cref="ConfigCheck"/>).
    /// </summary>
    public static bool[] GivenSlots(int letters, int filled)
    {
        while (true)
        {
            var given = new List<bool>().BinarySequence(filled, letters);
            if (given[0] || given[^1]) return given.ToArray();
        }
    }

    /// <summary>
    /// The letter at each given slot: from the slot's letters, most frequent first, the one at a random rank within the
    /// budget left (never past the slot's last letter); the rank drawn comes off the budget. Free slots hold the placeholder.
    /// </summary>
    public static string GivenLetters(IReadOnlyList<string> candidates, IReadOnlyList<bool> given, int variety)
    {
        var budget = variety;
        var chosen = new char[given.Count];
        for (var i = 0; i < given.Count; i++)
        {
            if (!given[i])
            {
                chosen[i] = Placeholder;
                continue;
            }
            var weights = LetterStats.AtSlotOf(candidates, i);
            var r = RandomExtensions.RandomRange(0, Math.Max(1, Math.Min(budget, weights.Count)));
            chosen[i] = weights.Count == 0 ? Placeholder : weights[r].letter;
            budget -= r;
        }
        return new string(chosen);
    }
}
