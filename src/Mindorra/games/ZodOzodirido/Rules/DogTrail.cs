using Mindorra;

namespace Games.ZodOzodirido;

/// <summary>
/// Where the dog goes. Every draw picks one tile from those allowed, so it is a single bounded draw: the dog never
/// visits one tile twice in a row, and in an answer step it never sits on the tile the player must tap.
/// </summary>
public static class DogTrail
{
    /// <summary>The opening run of a sequence: <paramref name="n"/> visits, none on the tile of the visit before.</summary>
    public static List<T> DrawOpening<T>(IReadOnlyList<T> tiles, int n) where T : class
    {
        var trail = new List<T>(Math.Max(0, n));
        for (var i = 0; i < n; i++) trail.Add(DrawExcept(tiles, trail.Count > 0 ? trail[^1] : null, null));
        return trail;
    }

    /// <summary>Index in the trail of the visit the player must recall: <paramref name="n"/> visits before the one shown now.</summary>
    public static int AnswerIndex(int trailCount, int n) => trailCount - n;

    /// <summary>The tile of the visit to recall, or null while the trail is shorter than <paramref name="n"/>.</summary>
    public static T? AnswerOf<T>(IReadOnlyList<T> trail, int n) where T : class =>
        AnswerIndex(trail.Count, n) is var i && i >= 0 && i < trail.Count ? trail[i] : null;

    /// <summary>The dog's tile in an answer step: neither the answer tile nor the tile of the last visit.</summary>
    public static T DrawNext<T>(IReadOnlyList<T> tiles, IReadOnlyList<T> trail, int n) where T : class =>
        DrawExcept(tiles, AnswerOf(trail, n), trail.Count > 0 ? trail[^1] : null);

    /// <summary>A random tile other than <paramref name="a"/> and <paramref name="b"/>; fails when there is none.</summary>
    public static T DrawExcept<T>(IReadOnlyList<T> tiles, T? a, T? b) where T : class
    {
        var allowed = new List<T>(tiles.Count);
        foreach (var tile in tiles)
            if (!ReferenceEquals(tile, a) && !ReferenceEquals(tile, b)) allowed.Add(tile);
        if (allowed.Count == 0)
            throw new InvalidOperationException($"no tile left for the dog among {tiles.Count}");
        return allowed.RandomValue();
    }

    /// <summary>The fewest tiles a sequence of <paramref name="n"/>-back needs: 2 for 1-back, 3 otherwise.</summary>
    public static int FewestTiles(int n) => n == 1 ? 2 : 3;
}
