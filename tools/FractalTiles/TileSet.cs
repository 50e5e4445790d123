/*
 * Holds the picture set as plain data, which the drawing program walks by index. The helpers V and
 * P shorten the recipes, and the named colours are shared as the inside colour of several
 * palettes. A recipe has the same fields for all families, but Fractals reads only those its
 * family needs, so some values below have no effect on the picture.
 */
using System.Numerics;

namespace FractalTiles;

/// <summary>
/// The recipes of the picture set, in file order. Each tile has its own family or view and its own
/// palette, so no tile resembles another one, upright or turned.
/// </summary>
public static class TileSet
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Builds a palette whose base a and swing b are the same in all three channels, so hue comes
    /// from the phases d and frequencies c alone. Mind the order: d comes before c here, but after
    /// it in Palette. With the defaults a channel runs over 0…1; "seahorse valley" at t = 0 gives
    /// red 0.5 + 0.5·cos 0 = 1, green about 0.90 and blue about 0.65. With a = 0.45 and b = 0.55 it
    /// dips to -0.1, which the renderer clamps.
    /// </summary>
    private static Palette P(Vector3 d, Vector3 c, Vector3 inside, float a = 0.5f, float b = 0.5f) =>
        new(V(a, a, a), V(b, b, b), c, d, inside);

    /// <summary>
    /// These colours must stay above All. Static fields are initialised in the order they are
    /// written, so a colour moved below the list would still be zero when the recipes copy it, and
    /// the inside would turn black without an error.
    /// </summary>
    private static readonly Vector3 Night = V(0.04f, 0.03f, 0.10f);
    private static readonly Vector3 Ink = V(0.02f, 0.02f, 0.03f);
    private static readonly Vector3 Plum = V(0.16f, 0.04f, 0.18f);
    private static readonly Vector3 Forest = V(0.02f, 0.12f, 0.06f);
    /// <summary>
    /// A light inside colour: in "relaxed newton" it fills the points that have not settled on a
    /// root within 120 steps.
    /// </summary>
    private static readonly Vector3 Cream = V(0.98f, 0.94f, 0.84f);

    /// <summary>
    /// The position in the list is the file number: "seahorse valley" is fractal_00.png and "cusp
    /// spiral" fractal_25.png, so inserting a recipe renumbers those after it. Parameter is the
    /// constant of a Julia or Phoenix picture and the relaxation factor of a Newton one; Power
    /// counts for Multibrot and Newton. Lyapunov recipes give 0 iterations because their step count
    /// is fixed in Fractals. Both touch the limit of CheckView, 3.66 + 0.34 = 4 and 3.45 + 0.55 =
    /// 4, so widening or slightly turning them makes the program throw.
    /// </summary>
    public static readonly IReadOnlyList<Recipe> All = new List<Recipe>
    {
        new("seahorse valley", Family.Mandelbrot, new(-0.7453, 0.1127), 0.012, 0, default, 2,
            P(V(0f, 0.10f, 0.20f), V(1f, 1f, 1f), Night), 500),
        new("northern spirals", Family.Mandelbrot, new(-0.1592, 1.0317), 0.02, 30, default, 2,
            new(V(0.5f, 0.35f, 0.2f), V(0.5f, 0.35f, 0.25f), V(1f, 1f, 1f), V(0f, 0.1f, 0.25f), Ink), 500),
        new("whole set", Family.Mandelbrot, new(-0.65, 0.0), 1.45, 0, default, 2,
            P(V(0.3f, 0.2f, 0.2f), V(1f, 1f, 1f), V(0.05f, 0.02f, 0.15f)), 200),
        new("triple spiral", Family.Mandelbrot, new(-0.0880, 0.6540), 0.012, 75, default, 2,
            P(V(0.8f, 0.9f, 0.3f), V(1f, 1f, 0.5f), Forest), 600),
        new("double spiral", Family.Mandelbrot, new(-0.74364, 0.13182), 0.0006, 90, default, 2,
            new(V(0.8f, 0.5f, 0.4f), V(0.2f, 0.4f, 0.2f), V(2f, 1f, 1f), V(0f, 0.25f, 0.25f), Plum), 1000),
        new("dragon julia", Family.Julia, default, 1.55, 0, new(-0.8, 0.156), 2,
            P(V(0.5f, 0.2f, 0.25f), V(2f, 1f, 0f), Ink), 300),
        new("san marco", Family.Julia, default, 1.35, 90, new(0.285, 0.01), 2,
            P(V(0.0f, 0.33f, 0.67f), V(1f, 1f, 1f), V(0.1f, 0.02f, 0.06f)), 400),
        new("coral julia", Family.Julia, default, 1.35, 20, new(-0.4, 0.6), 2,
            new(V(0.6f, 0.4f, 0.4f), V(0.4f, 0.3f, 0.3f), V(1f, 1f, 1f), V(0.0f, 0.05f, 0.15f), V(0.05f, 0.15f, 0.25f)), 300),
        new("lightning julia", Family.Julia, default, 1.45, -35, new(-0.7269, 0.1889), 2,
            P(V(0.6f, 0.75f, 0.95f), V(1f, 1f, 1f), Night, 0.45f, 0.55f), 400),
        new("spiral julia", Family.Julia, default, 1.4, 60, new(-0.835, -0.2321), 2,
            new(V(0.2f, 0.5f, 0.3f), V(0.2f, 0.4f, 0.3f), V(2f, 1.5f, 1f), V(0.1f, 0.2f, 0.3f), V(0.02f, 0.06f, 0.02f)), 400),
        new("star julia", Family.Julia, default, 1.3, 0, new(0.45, 0.1428), 2,
            P(V(0.7f, 0.6f, 0.2f), V(1f, 0.7f, 0.4f), V(0.12f, 0.02f, 0.02f)), 400),
        new("dendrite", Family.Julia, default, 1.5, 10, new(0.0, 1.0), 2,
            new(V(0.9f, 0.9f, 0.9f), V(0.1f, 0.4f, 0.6f), V(1.2f, 1f, 0.8f), V(0.5f, 0.3f, 0.1f), Ink), 300),
        new("rabbit", Family.Julia, default, 1.35, 45, new(-0.123, 0.745), 2,
            P(V(0.1f, 0.6f, 0.9f), V(1.5f, 1f, 0.5f), V(0.95f, 0.92f, 0.80f)), 400),
        new("burning ship", Family.BurningShip, new(-0.45, -0.5), 1.5, 180, default, 2,
            new(V(0.5f, 0.25f, 0.1f), V(0.5f, 0.35f, 0.2f), V(1f, 1f, 1f), V(0.0f, 0.1f, 0.2f), Ink), 200),
        new("ship armada", Family.BurningShip, new(-1.762, -0.028), 0.045, 180, default, 2,
            P(V(0.55f, 0.65f, 0.75f), V(1f, 1f, 1f), V(0.03f, 0.05f, 0.12f)), 400),
        new("tricorn", Family.Tricorn, new(-0.25, 0.0), 1.65, 90, default, 2,
            P(V(0.0f, 0.2f, 0.5f), V(1f, 2f, 1f), Plum), 250),
        new("trefoil", Family.Multibrot, new(0.0, 0.0), 1.3, 0, default, 3,
            P(V(0.25f, 0.45f, 0.65f), V(0.8f, 0.8f, 0.8f), V(0.10f, 0.10f, 0.14f)), 250),
        new("quatrefoil", Family.Multibrot, new(0.0, 0.0), 1.25, 22.5, default, 4,
            new(V(0.4f, 0.6f, 0.3f), V(0.5f, 0.4f, 0.5f), V(1f, 1f, 1f), V(0.3f, 0.1f, 0.0f), V(0.03f, 0.08f, 0.03f)), 250),
        new("cinquefoil", Family.Multibrot, new(0.0, 0.0), 1.2, 9, default, 5,
            P(V(0.9f, 0.5f, 0.1f), V(1f, 1f, 1f), V(0.08f, 0.0f, 0.08f)), 300),
        new("newton three", Family.Newton, new(0.0, 0.0), 1.6, 0, new(1.0, 0.0), 3,
            P(V(0.1f, 0.45f, 0.8f), V(1f, 1f, 1f), Ink, 0.55f, 0.45f), 60),
        new("newton four", Family.Newton, new(0.0, 0.0), 1.5, 15, new(1.0, 0.0), 4,
            new(V(0.85f, 0.55f, 0.35f), V(0.15f, 0.3f, 0.3f), V(1f, 1f, 1f), V(0.0f, 0.25f, 0.55f), Ink), 60),
        new("relaxed newton", Family.Newton, new(0.2, 0.1), 1.4, 0, new(1.6, 0.3), 5,
            P(V(0.6f, 0.3f, 0.0f), V(1f, 1f, 1f), Cream, 0.5f, 0.45f), 120),
        new("phoenix", Family.Phoenix, new(0.0, 0.0), 1.6, 0, new(0.5667, -0.5), 2,
            new(V(0.3f, 0.5f, 0.5f), V(0.4f, 0.4f, 0.3f), V(1f, 1f, 1f), V(0.9f, 0.1f, 0.3f), V(0.06f, 0.02f, 0.02f)), 300),
        new("zircon city", Family.Lyapunov, new(3.66, 3.05), 0.34, 0, default, 2,
            new(V(0.55f, 0.55f, 0.3f), V(0.45f, 0.45f, 0.3f), V(1f, 1f, 1f), V(0.0f, 0.1f, 0.4f), V(0.05f, 0.2f, 0.6f)), 0, "BBBBBBAAAAAA"),
        new("lyapunov swallow", Family.Lyapunov, new(3.45, 3.45), 0.55, 0, default, 2,
            new(V(0.8f, 0.5f, 0.3f), V(0.2f, 0.4f, 0.4f), V(1f, 1f, 1f), V(0.2f, 0.0f, 0.3f), V(0.45f, 0.1f, 0.1f)), 0, "AABAB"),
        new("cusp spiral", Family.Mandelbrot, new(0.3245, 0.04855), 0.0025, -20, default, 2,
            P(V(0.15f, 0.25f, 0.35f), V(1.2f, 1f, 0.8f), V(0.95f, 0.90f, 0.75f)), 800),
    };
}
