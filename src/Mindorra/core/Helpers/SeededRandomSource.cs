using Mindorra.Platform.Maths;

namespace Mindorra;

/// <summary>
/// A repeatable random source: the same seed gives the same draws. <see cref="Run{T}"/> puts one in place of the app's
/// source for a piece of work and restores the source it found, so a check made with it leaves play's draws untouched.
/// </summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>A bound above 0 is one draw, as in <see cref="Range"/>.</summary>
    public void Discard(ReadOnlySpan<int> maxExclusive) => Rand.SkipDraws(_random, Rand.DrawsMade(maxExclusive, below: false));

    /// <summary>Runs <paramref name="work"/> with the draws of <paramref name="seed"/>.</summary>
    public static T Run<T>(int seed, Func<T> work)
    {
        var before = RandomExtensions.Source;
        RandomExtensions.Source = new SeededRandomSource(seed);
        try { return work(); }
        finally { RandomExtensions.Source = before; }
    }
}
