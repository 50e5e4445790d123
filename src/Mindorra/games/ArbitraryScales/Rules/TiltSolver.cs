using Mindorra.Platform.Maths;

namespace Games.ArbitraryScales;

/// <summary>
/// Reasons from tilts alone, as a player must: the weights are known to weigh 1, 2 … n mass steps in some unknown
/// order, and every order of the masses that makes every scale tilt as it does is possible. Seven weights give
/// 5040 orders, so trying them all is quick.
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

    /// <summary>Calls <paramref name="heaviest"/> with the heaviest candidate of every order that reproduces the tilts, until it returns true.</summary>
    private static void Search(int weights, IReadOnlyList<SeenScale> scales, IReadOnlyList<int> candidates, Func<int, bool> heaviest)
    {
        var mass = new int[weights];
        for (var i = 0; i < weights; i++) mass[i] = i + 1;
        var lefts = scales.Select(s => s.Left.ToArray()).ToArray();
        var rights = scales.Select(s => s.Right.ToArray()).ToArray();
        var tilts = scales.Select(s => s.Tilt).ToArray();
        Permute(mass, weights, () =>
        {
            WorkCounter.Step();
            if (!Reproduces(mass, lefts, rights, tilts)) return false;
            var best = -1;
            foreach (var c in candidates)
                if (best < 0 || mass[c] > mass[best]) best = c;
            return best >= 0 && heaviest(best);
        });
    }

    private static bool Reproduces(int[] mass, int[][] lefts, int[][] rights, int[] tilts)
    {
        for (var i = 0; i < tilts.Length; i++)
        {
            var sum = 0;
            foreach (var w in lefts[i]) sum += mass[w];
            foreach (var w in rights[i]) sum -= mass[w];
            if (Math.Sign(sum) != tilts[i]) return false;
        }
        return true;
    }

    /// <summary>Heap's algorithm: calls <paramref name="visit"/> once for every order of the first <paramref name="n"/> entries, until it returns true.</summary>
    private static void Permute(int[] a, int n, Func<bool> visit)
    {
        var c = new int[n];
        if (visit()) return;
        var i = 1;
        while (i < n)
        {
            if (c[i] < i)
            {
                var k = i % 2 == 0 ? 0 : c[i];
                (a[k], a[i]) = (a[i], a[k]);
                if (visit()) return;
                c[i]++;
                i = 1;
            }
            else
            {
                c[i] = 0;
                i++;
            }
        }
    }
}
