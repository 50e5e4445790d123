using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.RubiksFace;

/// <summary>What one scramble did: the target it left and the keys it accepted, in order.</summary>
public sealed record ScrambleResult(int[,] Target, IReadOnlyList<string> AcceptedKeys, IReadOnlyList<string> TriedKeys, int VisitedCount, int Attempts);

/// <summary>
/// The scramble of a round: random line shifts of the start pattern, up to <see cref="MaxAttempts"/> tries. A key just
/// tried or just accepted is not tried again at once; a shift that leads back to a pattern already visited is undone.
/// It ends when <c>swaps</c> shifts are accepted (one when <c>swaps</c> is 1 or less), or keeps what it has when the
/// tries run out.
/// </summary>
public static class Scramble
{
    public const int MaxAttempts = 1000;

    public static ScrambleResult Run(int[,] start, int swaps)
    {
        var n = start.GetLength(0);
        var previous = (int[,])start.Clone();
        var working = (int[,])start.Clone();
        var visited = new List<int[,]> { (int[,])start.Clone() };
        string lastTried = "", lastAccepted = "";
        var accepted = new List<string>();
        var tried = new List<string>();
        var attempts = 0;
        for (var a = 0; a < MaxAttempts; a++)
        {
            WorkCounter.Step();
            attempts = a + 1;
            var line = RandomExtensions.RandomRange(0, n);
            var direction = RandomExtensions.RandomRange(0, 4);
            var key = Shifts.Key(line, direction);
            if (key == lastTried || key == lastAccepted) continue;
            tried.Add(key);
            working = Shifts.Shift(previous, line, direction);
            if (visited.Any(v => Shifts.Same(v, working)))
            {
                working = (int[,])previous.Clone();
                lastTried = key;
                continue;
            }
            accepted.Add(key);
            if (accepted.Count >= swaps)
            {
                Log.Info($"RubiksFace: solved in {a} steps: {visited.Count}, target: {accepted.Count}");
                break;
            }
            previous = working;
            visited.Add((int[,])working.Clone());
            lastAccepted = lastTried = key;
        }
        return new ScrambleResult(working, accepted, tried, visited.Count, attempts);
    }
}
