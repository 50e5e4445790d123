using System.Numerics;

namespace FractalTiles;

/// <summary>The families of escape-time and root-finding pictures the tiles are drawn from.</summary>
public enum Family { Mandelbrot, Julia, BurningShip, Tricorn, Multibrot, Newton, Phoenix, Lyapunov }

/// <summary>
/// One tile: a family, the view (centre, half-width of the square, turn of the view in degrees),
/// the family's parameter and the palette. Every field is fixed, so a recipe always gives the same picture.
/// </summary>
public sealed record Recipe(
    string Name, Family Family, Complex Center, double HalfWidth, double TurnDegrees,
    Complex Parameter, int Power, Palette Palette, int MaxIterations = 300, string Sequence = "AB");

/// <summary>
/// A cosine palette: colour(t) = a + b·cos(2π(c·t + d)) per channel, with a background colour for
/// points that never escape.
/// </summary>
public sealed record Palette(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Vector3 Inside)
{
    public Vector3 At(double t)
    {
        var x = (float)t;
        return new Vector3(
            A.X + B.X * MathF.Cos(MathF.Tau * (C.X * x + D.X)),
            A.Y + B.Y * MathF.Cos(MathF.Tau * (C.Y * x + D.Y)),
            A.Z + B.Z * MathF.Cos(MathF.Tau * (C.Z * x + D.Z)));
    }
}

/// <summary>Colours one point of the picture plane for a recipe; values are linear 0…1 RGB.</summary>
public static class Fractals
{
    private const double Bailout = 256.0;

    public static Vector3 Shade(Recipe r, Complex p) => r.Family switch
    {
        Family.Mandelbrot => Escape(r, Complex.Zero, p, (z, c) => z * z + c),
        Family.Julia => Escape(r, p, r.Parameter, (z, c) => z * z + c),
        Family.BurningShip => Escape(r, Complex.Zero, p, (z, c) =>
        {
            var a = new Complex(Math.Abs(z.Real), Math.Abs(z.Imaginary));
            return a * a + c;
        }),
        Family.Tricorn => Escape(r, Complex.Zero, p, (z, c) => Complex.Conjugate(z) * Complex.Conjugate(z) + c),
        Family.Multibrot => Escape(r, Complex.Zero, p, (z, c) => Complex.Pow(z, r.Power) + c),
        Family.Phoenix => Phoenix(r, p),
        Family.Newton => Newton(r, p),
        Family.Lyapunov => Lyapunov(r, p),
        _ => Vector3.Zero,
    };

    // Smooth (fractional) iteration count, so bands blend instead of stepping.
    private static Vector3 Escape(Recipe r, Complex z, Complex c, Func<Complex, Complex, Complex> step)
    {
        var power = r.Family == Family.Multibrot ? r.Power : 2;
        for (var i = 0; i < r.MaxIterations; i++)
        {
            z = step(z, c);
            var m = z.Magnitude;
            if (m > Bailout)
            {
                var smooth = i + 1 - Math.Log(Math.Log(m)) / Math.Log(power);
                return r.Palette.At(Math.Sqrt(Math.Max(smooth, 0) / 40.0));
            }
        }
        return r.Palette.Inside;
    }

    private static Vector3 Phoenix(Recipe r, Complex p)
    {
        // z' = z² + Re(c) + Im(c)·z_prev, drawn over the starting point (a Julia-style view).
        Complex z = new(p.Imaginary, p.Real), prev = Complex.Zero;
        for (var i = 0; i < r.MaxIterations; i++)
        {
            var next = z * z + r.Parameter.Real + r.Parameter.Imaginary * prev;
            prev = z;
            z = next;
            var m = z.Magnitude;
            if (m > Bailout)
                return r.Palette.At(Math.Sqrt(Math.Max(i + 1 - Math.Log(Math.Log(m)) / Math.Log(2), 0) / 40.0));
        }
        return r.Palette.Inside;
    }

    private static Vector3 Newton(Recipe r, Complex z)
    {
        // Roots of z^n − 1, relaxed by the parameter; colour by the root reached, shade by the steps taken.
        var n = r.Power;
        for (var i = 0; i < r.MaxIterations; i++)
        {
            var zn1 = Complex.Pow(z, n - 1);
            var f = zn1 * z - 1;
            var df = n * zn1;
            if (df == Complex.Zero) break;
            var dz = r.Parameter * f / df;
            z -= dz;
            if (dz.Magnitude < 1e-6)
            {
                var angle = (Math.Atan2(z.Imaginary, z.Real) / (2 * Math.PI) + 1) % 1.0;
                var root = Math.Round(angle * n) % n;
                var shade = Math.Exp(-i * 0.09);
                return r.Palette.At(root / n + i * 0.012) * (float)(0.35 + 0.65 * shade);
            }
        }
        return r.Palette.Inside;
    }

    /// <summary>
    /// The logistic map keeps x in 0…1 only for rates in 0…4; beyond that it runs off to infinity and the
    /// picture turns flat black there. A Lyapunov view must stay inside that square, corners included.
    /// </summary>
    public static void CheckView(Recipe r)
    {
        if (r.Family != Family.Lyapunov) return;
        var reach = r.HalfWidth * (Math.Abs(Math.Cos(r.TurnDegrees * Math.PI / 180)) + Math.Abs(Math.Sin(r.TurnDegrees * Math.PI / 180)));
        if (r.Center.Real - reach < 0 || r.Center.Real + reach > 4 || r.Center.Imaginary - reach < 0 || r.Center.Imaginary + reach > 4)
            throw new ArgumentException($"\"{r.Name}\": its view reaches rates outside 0…4, where the logistic map diverges");
    }

    private static Vector3 Lyapunov(Recipe r, Complex p)
    {
        // Logistic map driven by the sequence of the recipe: A takes the real, B the imaginary rate.
        double a = p.Real, b = p.Imaginary, x = 0.5, sum = 0;
        const int warm = 60, steps = 240;
        var seq = r.Sequence;
        for (var i = 0; i < warm + steps; i++)
        {
            var rate = seq[i % seq.Length] == 'A' ? a : b;
            x = rate * x * (1 - x);
            if (i >= warm) sum += Math.Log(Math.Max(Math.Abs(rate * (1 - 2 * x)), 1e-12));
        }
        var lambda = sum / steps;
        return lambda < 0
            ? r.Palette.At(Math.Min(-lambda, 2.5) / 2.5)
            : r.Palette.Inside * (float)Math.Exp(-lambda * 2);
    }
}
