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
/// The targets are measured from both ends (<see cref="ShiftSearch.Meeting"/>); the whole search runs only when a
/// target falls short and no pattern is known to lie farther.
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
        // A scramble's target lies within its accepted shifts, at most depth of them: one not within depth − 1 is depth
        // away, which also shows that this pattern's shifts reach that far.
        var meeting = new ShiftSearch.Meeting(start, depth - 1);
        var shown = 0;
        for (var i = 0; i < MaxRedraws; i++)
        {
            var scramble = Scramble.Run(start, swaps);
            var d = meeting.Distance(ShiftSearch.Pack(scramble.Target)) ?? depth;
            if (d == depth) return new Round(start, scramble.Target, colorCount, d, false);
            // A nearer target is the round only when no pattern lies farther from the start.
            if (shown <= d) shown = Math.Max(shown, Farthest(start, meeting, depth, d, scramble.Target));
            if (shown <= d) return Searched(start, colorCount, depth, swaps, scramble.Target, i);
        }
        return Searched(start, colorCount, depth, swaps, null, MaxRedraws);
    }

    /// <summary>
    /// The rest of a round once the whole search is needed: the target drawn at try <paramref name="tried"/> when it is
    /// as far as this pattern's shifts reach within depth, else the next scrambles that are, else a pattern that far
    /// picked from the search.
    /// </summary>
    private static Round Searched(int[,] start, int colorCount, int depth, int swaps, int[,]? drawn, int tried)
    {
        var nearer = ShiftSearch.Reach(start, depth, _search ??= new ShiftSearch.Ball());
        var goal = nearer.Farthest;
        for (var i = tried; i < MaxRedraws; i++)
        {
            var target = i == tried && drawn != null ? drawn : Scramble.Run(start, swaps).Target;
            var d = nearer.Distance(ShiftSearch.Pack(target)) ?? depth;
            if (d == goal) return new Round(start, target, colorCount, d, false);
        }
        var farthest = nearer.FarthestPatterns();
        var pick = farthest[RandomExtensions.RandomRange(0, farthest.Count)];
        Log.Info($"RubiksFace: no scramble reached {goal} shifts from {Shifts.Text(start)}; target taken from the search");
        return new Round(start, ShiftSearch.Unpack(pick), colorCount, goal, true);
    }

    /// <summary>The whole search's table, kept per thread for the next round that needs it.</summary>
    [ThreadStatic] private static ShiftSearch.Ball? _search;

    /// <summary>Fixed words of shifts tried on a pattern to show that its shifts reach past a distance.</summary>
    private const int ProbeWords = 96;

    /// <summary>
    /// The farthest distance from the start among the patterns one shift from <paramref name="target"/> and fixed
    /// words of <paramref name="depth"/> shifts (rows and columns in turn, from a fixed sequence, so the round's own
    /// draws are untouched), stopping at the first past <paramref name="past"/>.
    /// </summary>
    private static int Farthest(int[,] start, ShiftSearch.Meeting meeting, int depth, int past, int[,] target)
    {
        var farthest = 0;
        var near = ShiftSearch.Pack(target);
        for (var line = 0; line < N && farthest <= past; line++)
            for (var direction = 0; direction < 4 && farthest <= past; direction++)
                farthest = Math.Max(farthest, meeting.Distance(ShiftSearch.Shift(near, line, direction)) ?? depth);
        var first = ShiftSearch.Pack(start);
        var x = 2463534242u;
        for (var w = 0; w < ProbeWords && farthest <= past; w++)
        {
            var code = first;
            for (var j = 0; j < depth; j++)
            {
                x ^= x << 13;
                x ^= x >> 17;
                x ^= x << 5;
                code = ShiftSearch.Shift(code, (int)(x % N), (j % 2 == 0 ? Shifts.Left : Shifts.Up) + (int)(x / N % 2));
            }
            farthest = Math.Max(farthest, meeting.Distance(code) ?? depth);
        }
        return farthest;
    }
}
