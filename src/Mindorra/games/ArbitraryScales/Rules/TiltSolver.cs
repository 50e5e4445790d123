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
    /// returns true. The orders are built weight by weight, each taking a mass not yet given. After each mass every
    /// scale is weighed as far as it can be: its weights with masses count as they are, the others at the most and the
    /// least the masses left can give them; a scale that can no longer tilt as it does drops the order with all the
    /// orders it begins. Each mass given is one step of <see cref="WorkCounter"/>.
    /// </summary>
    private static void Search(int weights, IReadOnlyList<SeenScale> scales, IReadOnlyList<int> candidates, Func<int, bool> heaviest)
    {
        var n = scales.Count;
        var tilts = scales.Select(s => s.Tilt).ToArray();
        // Per scale and weight: how many more times the weight is on the left than on the right.
        var coefficient = new int[n * weights];
        for (var k = 0; k < n; k++)
        {
            foreach (var w in scales[k].Left) coefficient[k * weights + w]++;
            foreach (var w in scales[k].Right) coefficient[k * weights + w]--;
        }
        // Per scale: the left side's lead from the weights with masses, and the counts of the others still to come on
        // the side that adds (ahead) and the side that takes away (behind).
        var lead = new int[n];
        var ahead = new int[n];
        var behind = new int[n];
        for (var k = 0; k < n; k++)
            for (var w = 0; w < weights; w++)
                if (coefficient[k * weights + w] > 0) ahead[k] += coefficient[k * weights + w];
                else behind[k] -= coefficient[k * weights + w];
        var mass = new int[weights];
        var taken = new bool[weights + 2];
        if (CanTilt(1, weights)) Give(0);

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
                Count(weight, m, +1);
                var stop = false;
                if (weight + 1 == weights ? CanTilt(0, 0) : CanTilt(Lightest(), Heaviest())) stop = Give(weight + 1);
                Count(weight, m, -1);
                taken[m] = false;
                if (stop) return true;
            }
            return false;
        }

        void Count(int weight, int m, int sign)
        {
            for (var k = 0; k < n; k++)
            {
                var c = coefficient[k * weights + weight];
                if (c == 0) continue;
                lead[k] += sign * c * m;
                if (c > 0) ahead[k] -= sign * c;
                else behind[k] += sign * c;
            }
        }

        int Lightest()
        {
            var m = 1;
            while (taken[m]) m++;
            return m;
        }

        int Heaviest()
        {
            var m = weights;
            while (taken[m]) m--;
            return m;
        }

        // Whether every scale can still tilt as it does when the weights to come weigh from lightest to heaviest.
        bool CanTilt(int lightest, int heaviest)
        {
            for (var k = 0; k < n; k++)
            {
                var most = lead[k] + ahead[k] * heaviest - behind[k] * lightest;
                var least = lead[k] + ahead[k] * lightest - behind[k] * heaviest;
                var fits = tilts[k] switch { > 0 => most > 0, < 0 => least < 0, _ => least <= 0 && most >= 0 };
                if (!fits) return false;
            }
            return true;
        }
    }
}
