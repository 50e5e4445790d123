using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui.Charts;

/// <summary>
/// The look of one part of a chart (fill, line or point markers): a vertical gradient from
/// <see cref="ColorFrom"/> at the bottom of the chart (or of the part, when stretched) to
/// <see cref="ColorTo"/> at its top. Equal colours give a solid look.
/// </summary>
public sealed class ChartMaterial
{
    public Color ColorFrom { get; set; }
    public Color ColorTo { get; set; }

    public ChartMaterial() : this(Color.White, Color.White) { }

    public ChartMaterial(Color from, Color to)
    {
        ColorFrom = from;
        ColorTo = to;
    }

    public ChartMaterial(Color solid) : this(solid, solid) { }

    public bool IsSolid => ColorFrom == ColorTo;

    /// <summary>The colour at height fraction <paramref name="t"/> (0 bottom, 1 top).</summary>
    public Color At(float t) => Color.Lerp(ColorFrom, ColorTo, Math.Clamp(t, 0f, 1f));
}
