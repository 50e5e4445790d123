using System.Numerics;

namespace Mindorra.Platform.Maths;

/// <summary>
/// The one global random source of the app (main thread). Seeding makes every later draw repeat exactly.
/// </summary>
public static class Rand
{
    private const int FloatSteps = 1 << 24;
    private static Random _random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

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
