namespace Mindorra;

/// <summary>
/// Where the random helpers draw from. The engine's global random source serves by default;
/// a test or a tool may put a scripted or seeded source in its place.
/// </summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float from 0 to 1, both ends included.</summary>
    float Value { get; }

    /// <summary>
    /// The draws of <see cref="Range"/>(0, b) for each bound b in turn, when only their number matters: the source ends
    /// where those draws would leave it. A source that can move on without making them overrides this.
    /// </summary>
    void Discard(ReadOnlySpan<int> maxExclusive)
    {
        foreach (var b in maxExclusive) Range(0, b);
    }
}
