namespace Mindorra.Tests.GamePlay;

/// <summary>A scale as the player sees it: the shapes (numbered) in each basket and its tilt (+1 left down, −1 right down, 0 level).</summary>
public readonly record struct SeenTilt(IReadOnlyList<int> Left, IReadOnlyList<int> Right, int Tilt);

/// <summary>
/// The player's own reasoning from tilts: the n shapes weigh 1 … n in some order; it gives every order in turn
/// (recursively, counting the orders it tries) and keeps those in which every scale tilts as shown.
/// </summary>
public static class TiltReading
{
    /// <summary>The candidates that are the heaviest of them in some order that the tilts allow.</summary>
    public static List<int> PossibleHeaviest(int shapes, IReadOnlyList<SeenTilt> scales, IReadOnlyList<int> candidates, int maxOrders = 1_000_000)
    {
        var mass = new int[shapes];
        var free = Enumerable.Repeat(true, shapes + 1).ToArray();
        var heaviest = new HashSet<int>();
        var orders = 0;
        Give(0);
        return candidates.Where(heaviest.Contains).Distinct().ToList();

        void Give(int shape)
        {
            if (orders > maxOrders) return;
            if (shape == shapes)
            {
                orders++;
                if (scales.All(s => Math.Sign(s.Left.Sum(w => mass[w]) - s.Right.Sum(w => mass[w])) == s.Tilt))
                    heaviest.Add(candidates.MaxBy(c => mass[c]));
                return;
            }
            for (var m = 1; m <= shapes; m++)
            {
                if (!free[m]) continue;
                free[m] = false;
                mass[shape] = m;
                Give(shape + 1);
                free[m] = true;
            }
        }
    }
}
