namespace Games.RuvuvirivuDovev;

/// <summary>
/// Known-good capacity sets, two or more per vial count, for a round whose draws all failed: the first one whose target
/// (found by the solver at the level's pour limit) differs from the previous round's is played.
/// </summary>
public static class FallbackPuzzles
{
    public static readonly IReadOnlyDictionary<int, int[][]> Sets = new Dictionary<int, int[][]>
    {
        [2] = [[5, 3], [4, 3], [5, 4]],
        [3] = [[8, 5, 3], [7, 4, 3], [9, 7, 5]],
        [4] = [[11, 8, 5, 3], [16, 11, 7, 5], [15, 11, 7, 4]],
    };

    /// <summary>The fallback puzzle for <paramref name="vials"/> vials, or null for a count without sets.</summary>
    public static VialPuzzle? For(int vials, int maxMoves, int previousTarget)
    {
        if (!Sets.TryGetValue(vials, out var sets)) return null;
        foreach (var capacities in sets)
        {
            if (VialSolver.Solve(maxMoves, capacities, out var fills, out var target) >= 1 && target >= 1 && target != previousTarget)
                return new VialPuzzle((int[])capacities.Clone(), target, fills, 0);
        }
        return null;
    }
}
