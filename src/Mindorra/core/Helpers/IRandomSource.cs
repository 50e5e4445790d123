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
}
