using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.Puffer;

/// <summary>A round as generated: its riddles (each with its chunks), all their chunks in order, and the bounds used.</summary>
public sealed record RoundPlan(List<Riddle> Riddles, List<string> Chunks, int Low, int High, int Iterations)
{
    public List<string> Answers => Riddles.Select(r => r.RightAnswer).ToList();
}

/// <summary>
/// Builds a round: riddles drawn from the window of the list the difficulty sets, each answer cut into chunks, all
/// chunks fitting the bubbles and no chunk beginning with a different one of at most half its length. Bounds widen
/// when the cutting keeps failing; a round always ends with at least one riddle.
/// </summary>
public static class RoundGenerator
{
    public const int MaxDraws = 100;
    /// <summary>From this draw on the window grows by one riddle on each side after every draw.</summary>
    public const int WidenFromDraw = 11;
    public const int PassesPerWidening = 3;
    public const int MaxWidenings = 5;
    private const int MaxChoices = 10;

    private static readonly PrefixedLog Logger = Log.For("Puffer");

    /// <summary>A whole round for <paramref name="d"/> over <paramref name="bubbles"/> bubbles.</summary>
    public static RoundPlan Build(List<Riddle> all, Difficulty d, int bubbles, List<string> badWords)
    {
        RoundPlan? plan = null;
        for (var choice = 0; choice < MaxChoices && plan is not { Riddles.Count: > 0 }; choice++)
            plan = Generate(Choose(all, d.numPrompts, d.minDifficulty, d.maxDifficulty, badWords), d.numPrompts,
                d.minChunkSize, d.maxChunkSize, bubbles, badWords);
        return plan!;
    }

    /// <summary>The window [lo, hi) of a list of <paramref name="count"/> riddles, kept inside the list and at least one riddle wide.</summary>
    public static (int Lo, int Hi) Window(int count, float minDifficulty, float maxDifficulty)
    {
        var lo = Math.Clamp((int)(minDifficulty * count), 0, count - 1);
        var hi = Math.Clamp((int)(maxDifficulty * count), lo + 1, count);
        return (lo, hi);
    }

    /// <summary>
    /// Up to <paramref name="n"/> riddles never asked in this session, each marked used: drawn from the window the level
    /// sets (which widens by one riddle a side after every draw from the eleventh), then, when the draws fall short, the
    /// unused riddles nearest the window. Only once the whole list has been asked does it start over (logged), so a round
    /// always has its riddles while the list holds any that are not bad words.
    /// </summary>
    public static List<Riddle> Choose(List<Riddle> all, int n, float minDifficulty, float maxDifficulty, ICollection<string> badWords)
    {
        var chosen = new List<Riddle>();
        if (all.Count == 0 || n <= 0) return chosen;
        var (lo, hi) = Window(all.Count, minDifficulty, maxDifficulty);
        bool Usable(Riddle r) => !r.WasUsed && !badWords.Contains(r.RightAnswer);
        void Take(Riddle r)
        {
            r.WasUsed = true;
            chosen.Add(r);
        }
        Draw(all, n, lo, hi, Usable, Take, chosen);
        foreach (var riddle in NearestFirst(all, lo, hi).Where(Usable).Take(n - chosen.Count).ToList()) Take(riddle);
        if (chosen.Count < n && all.Any(r => !badWords.Contains(r.RightAnswer) && !chosen.Contains(r)))
        {
            Logger.Info($"all {all.Count} riddles have been asked in this session; the list starts over");
            foreach (var riddle in all.Except(chosen)) riddle.WasUsed = false;
            Draw(all, n, lo, hi, Usable, Take, chosen);
            foreach (var riddle in NearestFirst(all, lo, hi).Where(Usable).Take(n - chosen.Count).ToList()) Take(riddle);
        }
        return chosen;
    }

    /// <summary>Random draws from the window [lo, hi), at most <see cref="MaxDraws"/>; from draw <see cref="WidenFromDraw"/> on it widens.</summary>
    private static void Draw(List<Riddle> all, int n, int lo, int hi, Func<Riddle, bool> usable, Action<Riddle> take, List<Riddle> chosen)
    {
        for (var draw = 1; draw <= MaxDraws && chosen.Count < n; draw++)
        {
            WorkCounter.Step();
            var riddle = all[RandomExtensions.RandomRange(lo, hi)];
            if (!chosen.Contains(riddle) && usable(riddle)) take(riddle);
            if (draw >= WidenFromDraw) (lo, hi) = (Math.Max(lo - 1, 0), Math.Min(hi + 1, all.Count));
        }
    }

    /// <summary>The list's riddles by their distance from the window [lo, hi): its own first, then outward.</summary>
    private static IEnumerable<Riddle> NearestFirst(List<Riddle> all, int lo, int hi) =>
        Enumerable.Range(0, all.Count).OrderBy(i => i < lo ? lo - i : i >= hi ? i - hi + 1 : 0).Select(i => all[i]);

    /// <summary>The chunk-length bounds of a round: five clues ask for chunks of at least 2 letters and allow 3.</summary>
    public static (int Low, int High) Bounds(int numPrompts, int minChunkSize, int maxChunkSize)
    {
        var low = minChunkSize;
        var high = minChunkSize < maxChunkSize ? maxChunkSize : minChunkSize + 1;
        if (numPrompts == 5)
        {
            low = Math.Max(low, 2);
            if (high <= 2) high = 3;
        }
        return (low, high);
    }

    /// <summary>
    /// Cuts the chosen riddles' answers. A pass whose chunks outnumber the bubbles or contain one another is tried again
    /// from scratch; every <see cref="PassesPerWidening"/> failed passes widen the bounds; after the last widening the
    /// last riddle leaves the round and the bounds start over. An answer that cannot be cut leaves the round and joins
    /// the bad words.
    /// </summary>
    public static RoundPlan Generate(List<Riddle> chosen, int numPrompts, int minChunkSize, int maxChunkSize, int bubbles, List<string> badWords)
    {
        var riddles = new List<Riddle>(chosen);
        var (startLow, startHigh) = Bounds(numPrompts, minChunkSize, maxChunkSize);
        var (low, high) = (startLow, startHigh);
        var (passes, widenings, iterations) = (0, 0, 0);
        var chunks = new List<string>();
        while (riddles.Count > 0)
        {
            chunks.Clear();
            foreach (var riddle in riddles.ToList())
            {
                if (chunks.Count > bubbles) break;
                if (ChunkCutter.Cut(riddle.RightAnswer, low, high, badWords) is not { } cut)
                {
                    Logger.Info(riddle.RightAnswer + " is a bad word!");
                    badWords.Add(riddle.RightAnswer);
                    riddle.Chunks = new List<string>();
                    riddles.Remove(riddle);
                    continue;
                }
                riddle.Chunks = cut;
                chunks.AddRange(cut);
            }
            passes++;
            iterations++;
            var fits = chunks.Count <= bubbles;
            var contained = fits ? ChunkCutter.Containment(chunks) : null;
            if (contained is { } pair) Logger.Info("HEY LISTEN! " + pair.Long + " contains " + pair.Short);
            if (riddles.Count > 0 && fits && (contained == null || (riddles.Count == 1 && widenings == MaxWidenings))) break;
            if (passes < PassesPerWidening) continue;
            passes = 0;
            if (widenings < MaxWidenings)
            {
                if (high - low >= 2) low++;
                else high++;
                widenings++;
                continue;
            }
            // Still no fit with the widest bounds: the round is made smaller.
            if (riddles.Count > 1) riddles.RemoveAt(riddles.Count - 1);
            else riddles.Clear(); // one answer too long for the bubbles: the round is chosen again
            (low, high, widenings) = (startLow, startHigh, 0);
        }
        Logger.Info($"Made with low - {low}, high - {high} in {iterations} iterations");
        foreach (var riddle in chosen.Except(riddles)) riddle.Chunks = new List<string>();
        return new RoundPlan(riddles, riddles.SelectMany(r => r.Chunks).ToList(), low, high, iterations);
    }
}
