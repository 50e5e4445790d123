using Mindorra.Platform.Maths;

namespace Mindorra;

/// <summary>The engine's global random source, behind the helpers' default.</summary>
static class EngineRandom
{
    public static int Range(int minInclusive, int maxExclusive) => Rand.Range(minInclusive, maxExclusive);
    public static float Value => Rand.Value;
    public static void Discard(ReadOnlySpan<int> maxExclusive) => Rand.Discard(maxExclusive);
}
