using System.Numerics;

namespace Mindorra.Platform.Maths;

/// <summary>
/// The one global random source of the app (main thread). Seeding makes every later draw repeat exactly.
/// </summary>
public static class Rand
{
    private const int FloatSteps = 1 << 24;
    private static Random _random = new();
    private static bool _seeded;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        _random = new Random(seed);
        _seeded = true;
    }

    /// <summary>The draws <see cref="Range(int, int)"/>(0, b) would make for each bound b in turn, without making them once seeded.</summary>
    public static void Discard(ReadOnlySpan<int> maxExclusive)
    {
        if (_seeded)
        {
            SkipDraws(_random, DrawsMade(maxExclusive, below: true));
            return;
        }
        foreach (var b in maxExclusive) Range(0, b);
    }

    /// <summary>
    /// How many of the bounds make a draw of Next(0, b): every bound above 0, and with <paramref name="below"/> every
    /// bound below 0 too (<see cref="Range(int, int)"/> draws for those, in the other direction).
    /// </summary>
    public static int DrawsMade(ReadOnlySpan<int> maxExclusive, bool below)
    {
        var draws = 0;
        foreach (var b in maxExclusive)
            if (b > 0 || (below && b < 0)) draws++;
        return draws;
    }

    /// <summary>
    /// Moves a seeded <see cref="Random"/> on by <paramref name="draws"/> draws of Next(0, b) (b up to int.MaxValue)
    /// without making them: the sequence of a seeded Random takes one step for such a draw and one for each byte it
    /// fills, so filling that many bytes leaves it where the draws would.
    /// </summary>
    public static void SkipDraws(Random seeded, int draws)
    {
        Span<byte> steps = stackalloc byte[256];
        for (; draws > 0; draws -= steps.Length) seeded.NextBytes(steps[..Math.Min(draws, steps.Length)]);
    }

    /// <summary>An integer in [a, b): the upper bound is never drawn, and a == b gives a. With b &lt; a the draw lies in (b, a].</summary>
    public static int Range(int a, int b)
    {
        if (a == b) return a;
        if (a < b) return _random.Next(a, b);
        return b + 1 + _random.Next(0, a - b);
    }

    /// <summary>A float in [a, b], both ends included (either order).</summary>
    public static float Range(float a, float b) => a + (b - a) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A point inside the circle of radius 1, uniform over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * MathF.Tau;
            var r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    /// <summary>A direction of length 1 in the plane.</summary>
    public static Vector2 OnUnitCircle
    {
        get
        {
            var angle = Value * MathF.Tau;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
