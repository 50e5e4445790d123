using Mindorra.Platform.Maths;

namespace Games.ArbitraryScales;

/// <summary>
/// Reasons from tilts alone, as a player must: the weights are known to weigh 1, 2 … n mass steps in some unknown
/// order, and every order of the masses that makes every scale tilt as it does is possible. Seven weights give
/// 5040 orders, and the tilts rule most of them out long before they are complete.
/// </summary>
public static class TiltSolver
{
    /// <summary>A scale as seen: the weights (0 … n − 1) on each side and how it tilts (+1 left down, −1 right down, 0 level).</summary>
    public readonly record struct SeenScale(IReadOnlyList<int> Left, IReadOnlyList<int> Right, int Tilt);

    /// <summary>
    /// The candidates that are the heaviest of <paramref name="candidates"/> under some order of the masses that
    /// reproduces every tilt, in the order of <paramref name="candidates"/>. One entry: the answer is certain.
    /// </summary>
    public static List<int> PossibleHeaviest(int weights, IReadOnlyList<SeenScale> scales, IReadOnlyList<int> candidates)
    {
        var found = new bool[weights];
        Search(weights, scales, candidates, best =>
        {
            found[best] = true;
            return false;
        });
        return candidates.Where(c => found[c]).Distinct().ToList();
    }

    /// <summary>Whether the answer <paramref name="answer"/> follows for certain from the scales; stops at the first order that allows another.</summary>
    public static bool IsCertain(int weights, IReadOnlyList<SeenScale> scales, IReadOnlyList<int> candidates, int answer)
    {
        var any = false;
        var other = false;
        Search(weights, scales, candidates, best =>
        {
            any = true;
            other = best != answer;
            return other;
        });
        return any && !other;
    }

    /// <summary>
    /// Calls <paramref name="heaviest"/> with the heaviest candidate of every order that reproduces the tilts, until it
    /// returns true. The orders are built weight by weight, each taking a mass not yet given; a scale is weighed as
    /// soon as its last weight has its mass, so an order that breaks a tilt is dropped with all the orders it begins.
    /// Each mass given is one step of <see cref="WorkCounter"/>.
    /// </summary>
    private static void Search(int weights, IReadOnlyList<SeenScale> scales, IReadOnlyList<int> candidates, Func<int, bool> heaviest)
    {
        var lefts = scales.Select(s => s.Left.ToArray()).ToArray();
        var rights = scales.Select(s => s.Right.ToArray()).ToArray();
        var tilts = scales.Select(s => s.Tilt).ToArray();
        // Per weight, the scales whose weights all have masses once it has one; a scale with no weight is weighed first.
        var weighedAt = new List<int>[weights + 1];
        for (var i = 0; i <= weights; i++) weighedAt[i] = new List<int>();
        for (var k = 0; k < tilts.Length; k++)
            weighedAt[lefts[k].Concat(rights[k]).DefaultIfEmpty(-1).Max() + 1].Add(k);
        var mass = new int[weights];
        var taken = new bool[weights + 1];
        if (Reproduces(mass, lefts, rights, tilts, weighedAt[0])) Give(0);

        bool Give(int weight)
        {
            if (weight == weights)
            {
                var best = -1;
                foreach (var c in candidates)
                    if (best < 0 || mass[c] > mass[best]) best = c;
                return best >= 0 && heaviest(best);
            }
            for (var m = 1; m <= weights; m++)
            {
                if (taken[m]) continue;
                WorkCounter.Step();
                mass[weight] = m;
                taken[m] = true;
                var stop = Reproduces(mass, lefts, rights, tilts, weighedAt[weight + 1]) && Give(weight + 1);
                taken[m] = false;
                if (stop) return true;
            }
            return false;
        }
    }

    private static bool Reproduces(int[] mass, int[][] lefts, int[][] rights, int[] tilts, List<int> weighed)
    {
        foreach (var i in weighed)
        {
            var sum = 0;
            foreach (var w in lefts[i]) sum += mass[w];
            foreach (var w in rights[i]) sum -= mass[w];
            if (Math.Sign(sum) != tilts[i]) return false;
        }
        return true;
    }
}
