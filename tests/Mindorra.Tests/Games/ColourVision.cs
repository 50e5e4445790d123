using Mindorra.Platform.Rendering;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// Whether colours that carry meaning stay apart for every player: each pair is compared for normal vision and for
/// the three kinds of colour blindness (simulated with the usual linear-RGB projections), as CIE76 ΔE in Lab.
/// </summary>
public static class ColourVision
{
    private static readonly float[][][] Views =
    [
        [[1, 0, 0], [0, 1, 0], [0, 0, 1]],
        [[0.152286f, 1.052583f, -0.204868f], [0.114503f, 0.786281f, 0.099216f], [-0.003882f, -0.048116f, 1.051998f]], // protanopia
        [[0.367322f, 0.860646f, -0.227968f], [0.280085f, 0.672501f, 0.047413f], [-0.011820f, 0.042940f, 0.968881f]], // deuteranopia
        [[1.255528f, -0.076749f, -0.178779f], [-0.078411f, 0.930809f, 0.147602f], [0.004733f, 0.691367f, 0.303900f]], // tritanopia
    ];

    /// <summary>Fails naming the first pair of <paramref name="colours"/> closer than <paramref name="minimumDeltaE"/> in any view.</summary>
    public static void AssertDistinct(IReadOnlyList<string> names, IReadOnlyList<Color> colours, float minimumDeltaE = 12f) =>
        AssertDistinctIn(Views.Length, names, colours, minimumDeltaE);

    /// <summary>The same for normal vision only: for a game marked as not colour-blind friendly.</summary>
    public static void AssertDistinctForNormalVision(IReadOnlyList<string> names, IReadOnlyList<Color> colours, float minimumDeltaE = 12f) =>
        AssertDistinctIn(1, names, colours, minimumDeltaE);

    private static void AssertDistinctIn(int views, IReadOnlyList<string> names, IReadOnlyList<Color> colours, float minimumDeltaE)
    {
        for (var v = 0; v < views; v++)
        {
            var lab = colours.Select(c => Lab(Apply(Views[v], c))).ToArray();
            for (var i = 0; i < lab.Length; i++)
                for (var j = i + 1; j < lab.Length; j++)
                {
                    var de = MathF.Sqrt(Sq(lab[i].L - lab[j].L) + Sq(lab[i].A - lab[j].A) + Sq(lab[i].B - lab[j].B));
                    Assert.True(de >= minimumDeltaE, $"{names[i]} and {names[j]} are only ΔE {de:0.0} apart in view {v}");
                }
        }
    }

    private static float Sq(float v) => v * v;

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static (float R, float G, float B) Apply(float[][] m, Color c)
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        return (Math.Clamp(m[0][0] * r + m[0][1] * g + m[0][2] * b, 0, 1),
                Math.Clamp(m[1][0] * r + m[1][1] * g + m[1][2] * b, 0, 1),
                Math.Clamp(m[2][0] * r + m[2][1] * g + m[2][2] * b, 0, 1));
    }

    private static (float L, float A, float B) Lab((float R, float G, float B) c)
    {
        var x = (0.4124f * c.R + 0.3576f * c.G + 0.1805f * c.B) / 0.95047f;
        var y = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        var z = (0.0193f * c.R + 0.1192f * c.G + 0.9505f * c.B) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
