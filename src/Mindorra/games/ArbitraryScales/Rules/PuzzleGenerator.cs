using System.Numerics;
using Mindorra;
using Mindorra.Platform.Maths;
using static Games.ArbitraryScales.BasketMatch;

namespace Games.ArbitraryScales;

/// <summary>
/// Builds the scales of one round: pairings drawn at random from the basket-size steps and filtered so that the
/// heaviest weight can be told from the tilts (no repeated scale, no overused weight, no heaviest weight on a
/// lighter side in a misleading way), within a budget of 200 attempts per build. A set of scales is kept only when
/// the tilts leave one answer: every order of the masses that reproduces every tilt makes the heaviest weight the
/// heaviest of the answer row. A build that ends otherwise is built anew, at most <see cref="MaxBuilds"/> times.
/// </summary>
public sealed class PuzzleGenerator
{
    public const int AttemptBudget = 200;
    public const int FreshStartEvery = 50;
    public const int MaxBuilds = 100;

    private readonly PairGroups _pairs;
    /// <summary>Receives the generator's diagnostic lines when set.</summary>
    public Action<string>? Trace;

    public PuzzleGenerator(List<List<int>>[] table) => _pairs = new PairGroups(table);

    /// <summary>A generator drawing on pairings already made (and shared): see <see cref="PairGroups.For"/>.</summary>
    public PuzzleGenerator(PairGroups pairs) => _pairs = pairs;

    /// <summary>The answer row: ranks 0 … answers − 1, or, when the heaviest is not among them, ranks 1 … answers − 1 and the heaviest.</summary>
    public static List<int> AnswerRanks(int weights, int answers)
    {
        var row = Enumerable.Range(0, Math.Min(answers, weights)).ToList();
        var heaviest = weights - 1;
        if (!row.Contains(heaviest))
        {
            row.RemoveAt(0);
            row.Add(heaviest);
        }
        return row;
    }

    /// <summary>
    /// A puzzle of <paramref name="weights"/> weights on at most <paramref name="scaleObjects"/> scales, or null when
    /// no build within <see cref="MaxBuilds"/> left the answer certain.
    /// </summary>
    public ScalesPuzzle? Generate(int weights, Difficulty d, int scaleObjects)
    {
        var answers = AnswerRanks(weights, d.answerWeights);
        var attempts = 0;
        for (var build = 1; build <= MaxBuilds; build++)
        {
            var scales = Build(weights, d, scaleObjects, answers, out var used, out var checkedFair);
            attempts += used;
            if (scales.Count > 0 && (checkedFair || IsFair(weights, scales, answers)))
                return new ScalesPuzzle(weights, scales, answers, attempts, build);
        }
        return null;
    }

    /// <summary>The set shown when no build succeeds: each weight beside the next heavier one, as far as the scales go.</summary>
    public static ScalesPuzzle Chain(int weights, int answers, int scaleObjects)
    {
        var scales = Enumerable.Range(0, Math.Max(0, Math.Min(weights - 1, scaleObjects)))
            .Select(r => new ScaleSides([r], [r + 1])).ToList();
        return new ScalesPuzzle(weights, scales, AnswerRanks(weights, answers), 0, 0);
    }

    /// <summary>Every weight in play is on screen (on a scale or in the answer row) and the answer follows for certain.</summary>
    public static bool IsFair(int weights, IReadOnlyList<ScaleSides> scales, IReadOnlyList<int> answers)
    {
        return Shown(scales, answers) == weights && TiltSolver.IsCertain(weights, Seen(scales), answers, weights - 1);
    }

    /// <summary>How many different weights the scales and the answer row show.</summary>
    private static int Shown(IReadOnlyList<ScaleSides> scales, IReadOnlyList<int> answers)
    {
        var all = answers.Concat(scales.SelectMany(s => s.Left.Concat(s.Right)));
        if (!all.All(r => r is >= 0 and < 64)) return all.Distinct().Count();
        // The ranks in play are few: a bit each.
        var shown = 0UL;
        foreach (var r in answers) shown |= 1UL << r;
        foreach (var s in scales)
        {
            foreach (var r in s.Left) shown |= 1UL << r;
            foreach (var r in s.Right) shown |= 1UL << r;
        }
        return BitOperations.PopCount(shown);
    }

    public static List<TiltSolver.SeenScale> Seen(IEnumerable<ScaleSides> scales) =>
        scales.Select(s => new TiltSolver.SeenScale(s.Left, s.Right, s.Tilt)).ToList();

    /// <summary>One build: the scale loop over the attempt budget; returns the scales filled, in order.</summary>
    public List<ScaleSides> Build(int weights, Difficulty d, int scaleObjects, IReadOnlyList<int> answers, out int attempts) =>
        Build(weights, d, scaleObjects, answers, out attempts, out _);

    /// <summary>The build; <paramref name="checkedFair"/> when every scale was filled, the last one passing the final check, which includes <see cref="IsFair"/>.</summary>
    private List<ScaleSides> Build(int weights, Difficulty d, int scaleObjects, IReadOnlyList<int> answers, out int attempts, out bool checkedFair)
    {
        var (groups, pairings) = _pairs.Steps(d.weightsPerBasketMin, d.weightsPerBasketMax, weights);
        var n = Math.Min(Math.Min(pairings, scaleObjects), d.weightsPerBasketMax * weights);
        var state = new BuildState(weights, n, Math.Max(n / 2, weights + 1));
        var h = weights - 1;
        attempts = 0;
        while (state.Index < n && attempts < AttemptBudget)
        {
            WorkCounter.Step();
            var pairing = groups.RandomValue().RandomValue();
            if (SidesMatch(pairing))
            {
                attempts++;
                continue;
            }
            // The checks only read the drawn pairing; a scale kept gets lists of its own.
            var candidate = pairing;
            var tilt = candidate.Tilt;
            var rejected = Overused(state, candidate.Left) || Overused(state, candidate.Right) || Repeats(state, candidate, attempts);
            if (!rejected) rejected = !RecordTilt(state, candidate, tilt, h, attempts);
            if (!rejected) CountUsage(state, candidate, tilt);
            var finalFailed = !rejected && state.Index == n - 1 && !FinalCheck(state, candidate, answers, attempts);
            if (!rejected && !finalFailed)
            {
                state.Sides[state.Index] = new ScaleSides(new List<int>(pairing.Left), new List<int>(pairing.Right));
                Trace?.Invoke($"{attempts}: {state.Index}: {candidate}");
                state.Index++;
                continue;
            }
            attempts++;
            if (finalFailed || (attempts < AttemptBudget && attempts % FreshStartEvery == 0)) state.Reset();
        }
        Trace?.Invoke("The generation loop executed " + attempts + " times");
        checkedFair = n > 0 && state.Index == n;
        return state.Sides.Where(s => s != null).Select(s => s!).ToList();
    }

    /// <summary>Per pairing (the shared objects of <see cref="PairGroups"/>), whether one side holds the other: such a draw is never a scale.</summary>
    private readonly Dictionary<ScaleSides, bool> _sidesMatch = new(ReferenceEqualityComparer.Instance);

    private bool SidesMatch(ScaleSides pairing)
    {
        if (!_sidesMatch.TryGetValue(pairing, out var match)) _sidesMatch[pairing] = match = CheckMatch(pairing.Left, pairing.Right, false);
        return match;
    }

    private bool Overused(BuildState s, IReadOnlyList<int> side)
    {
        for (var i = 0; i < side.Count; i++)
        {
            var w = side[i];
            if (s.Lighter[w] < s.UsageLimit && s.Heavier[w] < s.UsageLimit) continue;
            Trace?.Invoke($"weight {w + 1} over used: lighter: {s.Lighter[w]}, heavier: {s.Heavier[w]}");
            return true;
        }
        return false;
    }

    /// <summary>The candidate repeats an earlier scale in the same orientation (after that scale's sides are reduced).</summary>
    private bool Repeats(BuildState s, ScaleSides candidate, int attempts)
    {
        for (var p = 0; p < s.Index; p++)
        {
            if (s.Sides[p] is not { } earlier) continue;
            var (l, r) = s.Reduced[p] ??= Reduced(earlier);
            if (!CheckMatch(candidate.Left, l, true) || !CheckMatch(candidate.Right, r, true)) continue;
            Trace?.Invoke($"{attempts}: {s.Index}: {candidate} matches {p}: {earlier}");
            return true;
        }
        return false;
    }

    private static (List<int>, List<int>) Reduced(ScaleSides scale)
    {
        var l = new List<int>(scale.Left);
        var r = new List<int>(scale.Right);
        ReduceMatch(l, r);
        return (l, r);
    }

    /// <summary>
    /// Records who beat whom; false (nothing recorded) when the heaviest weight sits on the lighter side with fewer
    /// weights than the other, or on the right of a scale whose left is heavier.
    /// </summary>
    private bool RecordTilt(BuildState s, ScaleSides c, int tilt, int h, int attempts)
    {
        if (tilt == 0)
        {
            if (c.Left.Count < c.Right.Count) Beats(s, c.Left, c.Right);
            else if (c.Right.Count < c.Left.Count) Beats(s, c.Right, c.Left);
            return true;
        }
        var ambiguous = tilt < 0 ? c.Left.Contains(h) && c.Left.Count < c.Right.Count : c.Right.Contains(h);
        if (ambiguous)
        {
            Trace?.Invoke($"{attempts}: {s.Index}: {c} probably ambiguous (heaviest weight on lighter scale)");
            return false;
        }
        if (tilt < 0) Beats(s, c.Right, c.Left);
        else Beats(s, c.Left, c.Right);
        return true;
    }

    private static void Beats(BuildState s, IReadOnlyList<int> winners, IReadOnlyList<int> losers)
    {
        for (var i = 0; i < winners.Count; i++)
            for (var j = 0; j < losers.Count; j++) s.Beaten[winners[i]] |= 1UL << losers[j];
    }

    private static void CountUsage(BuildState s, ScaleSides c, int tilt)
    {
        if (tilt == 0) return;
        // A weight twice on one side counts once for it.
        var seen = 0UL;
        for (var i = 0; i < c.Left.Count; i++)
        {
            var w = c.Left[i];
            if ((seen & 1UL << w) != 0) continue;
            seen |= 1UL << w;
            if (tilt < 0) s.Lighter[w]++; else s.Heavier[w]++;
        }
        seen = 0;
        for (var i = 0; i < c.Right.Count; i++)
        {
            var w = c.Right[i];
            if ((seen & 1UL << w) != 0) continue;
            seen |= 1UL << w;
            if (tilt > 0) s.Lighter[w]++; else s.Heavier[w]++;
        }
    }

    /// <summary>At the last scale: every weight but the heaviest has been lighter once and is beaten by the heaviest, and the solver finds one answer.</summary>
    private bool FinalCheck(BuildState s, ScaleSides last, IReadOnlyList<int> answers, int attempts)
    {
        var h = s.Weights - 1;
        for (var i = 0; i < h; i++)
        {
            if (s.Lighter[i] == 0)
            {
                Trace?.Invoke($"{attempts}: {s.Index}: weight {i + 1} never used on lighter side!");
                return false;
            }
            if (BitOperations.PopCount(s.Beaten[i]) < BitOperations.PopCount(s.Beaten[h])) continue;
            if ((s.Beaten[h] & 1UL << i) == 0)
            {
                Trace?.Invoke($"{attempts}: {s.Index}: weight {i + 1} heavier as often as heaviest");
                return false;
            }
            if ((s.Beaten[i] & 1UL << h) != 0)
            {
                Trace?.Invoke($"{attempts}: {s.Index}: weight {i + 1} mutually as heavy as heaviest");
                return false;
            }
        }
        var scales = new List<ScaleSides>(s.Index + 1);
        for (var p = 0; p < s.Index; p++)
            if (s.Sides[p] is { } filled) scales.Add(filled);
        scales.Add(last);
        if (IsFair(s.Weights, scales, answers)) return true;
        Trace?.Invoke($"{attempts}: {s.Index}: the tilts leave more than one answer");
        return false;
    }

    /// <summary>The working state of one build.</summary>
    private sealed class BuildState
    {
        public readonly int Weights, UsageLimit;
        public readonly ScaleSides?[] Sides;
        /// <summary>Per filled scale, its sides after <see cref="BasketMatch.ReduceMatch"/>, made when first compared.</summary>
        public readonly (List<int>, List<int>)?[] Reduced;
        public readonly int[] Lighter, Heavier;
        /// <summary>Per weight, the weights it has beaten, a bit each (the ranks in play are fewer than 64).</summary>
        public readonly ulong[] Beaten;
        public int Index;

        public BuildState(int weights, int scales, int usageLimit)
        {
            Weights = weights;
            UsageLimit = usageLimit;
            Sides = new ScaleSides?[Math.Max(scales, 0)];
            Reduced = new (List<int>, List<int>)?[Sides.Length];
            Lighter = new int[weights];
            Heavier = new int[weights];
            Beaten = new ulong[weights];
        }

        /// <summary>Everything starts afresh.</summary>
        public void Reset()
        {
            Array.Clear(Sides);
            Array.Clear(Reduced);
            Array.Clear(Lighter);
            Array.Clear(Heavier);
            Array.Clear(Beaten);
            Index = 0;
        }
    }
}
