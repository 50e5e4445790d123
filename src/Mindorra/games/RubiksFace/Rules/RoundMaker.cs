using Mindorra;
using Mindorra.Platform.Logging;

namespace Games.RubiksFace;

/// <summary>A round: the start pattern, the target, and the fewest shifts between them.</summary>
public sealed record Round(int[,] Start, int[,] Target, int ColorCount, int Distance, bool FromSearch);

/// <summary>
/// Builds a round. The start pattern holds each of the first <c>ColorCount</c> palette colours at least once, the rest
/// drawn at random, shuffled. The scramble is drawn again (at most <see cref="MaxRedraws"/> times) until a
/// breadth-first search puts its target exactly <c>Swaps</c> shifts from the start, or as far as this pattern's shifts
/// reach; should every draw fall short, the target is picked from the patterns the search found at that distance.
/// </summary>
public static class RoundMaker
{
    public const int N = ShiftSearch.N;
    public const int MaxRedraws = 64;

    /// <summary>Fewer than two colours become two; more than the palette holds become the palette.</summary>
    public static int ClampColorCount(int colorCount, int paletteSize) => colorCount < 2 ? 2 : Math.Min(colorCount, paletteSize);

    public static int[,] DrawPattern(int colorCount)
    {
        var colours = Enumerable.Range(0, colorCount).ToList();
        while (colours.Count < N * N) colours.Add(RandomExtensions.RandomRange(0, colorCount));
        colours.Shuffle();
        var pattern = new int[N, N];
        for (var i = 0; i < N * N; i++) pattern[i / N, i % N] = colours[i];
        return pattern;
    }

    public static Round Make(int colorCount, int swaps, int paletteSize)
    {
        colorCount = ClampColorCount(colorCount, paletteSize);
        var depth = Math.Max(1, swaps);
        var start = DrawPattern(colorCount);
        // A scramble's target lies within its accepted shifts, at most depth of them: one not among the nearer
        // patterns is depth away.
        var nearer = ShiftSearch.Reach(start, depth);
        var goal = nearer.Farthest;
        for (var i = 0; i < MaxRedraws; i++)
        {
            var scramble = Scramble.Run(start, swaps);
            var d = nearer.Distance(ShiftSearch.Pack(scramble.Target)) ?? depth;
            if (d == goal) return new Round(start, scramble.Target, colorCount, d, false);
        }
        var farthest = nearer.FarthestPatterns();
        var pick = farthest[RandomExtensions.RandomRange(0, farthest.Count)];
        Log.Info($"RubiksFace: no scramble reached {goal} shifts from {Shifts.Text(start)}; target taken from the search");
        return new Round(start, ShiftSearch.Unpack(pick), colorCount, goal, true);
    }
}
