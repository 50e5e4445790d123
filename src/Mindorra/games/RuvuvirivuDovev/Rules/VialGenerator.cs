using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// Draws a round's capacities and target: the first vial between a share of the largest capacity and the largest, each
/// next one shrunk by the level's factor; a set whose capacities share a divisor is redrawn, and so is one the solver
/// finds no target in or whose target is the previous round's. At most <see cref="MaxAttempts"/> draws.
/// </summary>
public static class VialGenerator
{
    public const int MaxAttempts = 999;

    /// <summary>A new puzzle unlike the one with <paramref name="previousTarget"/>, or null when every attempt failed.</summary>
    public static VialPuzzle? Generate(Difficulty d, int previousTarget, Action<string>? log = null)
    {
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            WorkCounter.Step();
            var capacities = DrawCapacities(d.maxVolume, d.maxVolumeRange, d.volumeRange, d.numVials);
            if (LargestCommonDivisor(capacities) != 1) continue;
            var result = VialSolver.Solve(d.maxMoves, capacities, out var fills, out var target, log);
            // A target of -1 (a line cut off before any new amount was seen) would be a round nobody can solve.
            if (result >= 1 && target >= 1 && target != previousTarget)
                return new VialPuzzle(capacities, target, fills, attempt);
            log?.Invoke("no solution :(");
        }
        return null;
    }

    /// <summary>
    /// The capacities, largest first: the first in [floor(range × max), max], each next one in
    /// [floor(shrink × (shrink × p)), floor(shrink × (p + 1))) after the capacity p drawn before it (single precision).
    /// </summary>
    public static int[] DrawCapacities(int maxVolume, float maxVolumeRange, float volumeRange, int vials)
    {
        var capacities = new int[Math.Max(0, vials)];
        if (capacities.Length == 0) return capacities;
        capacities[0] = RandomExtensions.RandomRange((int)MathF.Floor(maxVolumeRange * maxVolume), maxVolume + 1);
        for (var i = 1; i < capacities.Length; i++)
        {
            var p = capacities[i - 1];
            var low = (int)MathF.Floor(volumeRange * (volumeRange * p));
            var high = (int)MathF.Floor(volumeRange * (p + 1));
            capacities[i] = low >= high ? low : RandomExtensions.RandomRange(low, high);
        }
        return capacities;
    }

    /// <summary>
    /// The largest divisor shared by a pair of the capacities: an equal pair gives its capacity (and ends that vial's row),
    /// any other pair its greatest common divisor. With fewer than two vials there is no pair and the result is 0.
    /// </summary>
    public static int LargestCommonDivisor(int[] capacities)
    {
        var largest = 0;
        for (var j = 0; j < capacities.Length; j++)
            for (var k = j + 1; k < capacities.Length; k++)
            {
                if (capacities[j] == capacities[k])
                {
                    largest = capacities[j];
                    break;
                }
                largest = Math.Max(largest, Gcd(capacities[j], capacities[k]));
            }
        return largest;
    }

    public static int Gcd(int a, int b)
    {
        while (b != 0) (a, b) = (b, a % b);
        return a;
    }
}
