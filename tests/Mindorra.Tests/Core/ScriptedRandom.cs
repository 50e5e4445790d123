namespace Mindorra.Tests.Core;

/// <summary>A random source that answers from a script and records the ranges it was asked for.</summary>
sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> _ints;
    readonly Queue<float> _floats;
    public readonly List<(int Min, int Max)> IntRequests = new();

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<float>? floats = null)
    {
        _ints = new Queue<int>(ints ?? []);
        _floats = new Queue<float>(floats ?? []);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRequests.Add((minInclusive, maxExclusive));
        int v = _ints.Count > 0 ? _ints.Dequeue() : minInclusive;
        Assert.InRange(v, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        return v;
    }

    public float Value => _floats.Count > 0 ? _floats.Dequeue() : 0f;
}

/// <summary>A seeded uniform source for statistical checks.</summary>
sealed class SeededRandom(int seed) : IRandomSource
{
    readonly Random _random = new(seed);
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
    public float Value => (float)_random.NextDouble();
}

/// <summary>Puts a random source in place for one test and restores the engine's afterwards.</summary>
sealed class RandomScope : IDisposable
{
    public RandomScope(IRandomSource source) => RandomExtensions.Source = source;
    public void Dispose() => RandomExtensions.Source = null;
}
