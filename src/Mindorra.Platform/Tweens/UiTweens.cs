/*
 * Adapts UI graphics, canvas groups, images and sliders to the generic factories, passing the
 * animated object itself as the target, so that killing by that object ends its tweens.
 */
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Tweens;

public static partial class Tweens
{
    /// <summary>Fades an image, a text or any other UI graphic.</summary>
    public static ValueTween<float> Fade(Graphic g, float to, float duration) =>
        Float(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), to, duration, g);

    /// <summary>Fades a whole UI branch through its canvas group.</summary>
    public static ValueTween<float> Fade(CanvasGroup group, float to, float duration) =>
        Float(() => group.Alpha, a => group.Alpha = a, to, duration, group);

    /// <summary>
    /// Writes the whole colour, alpha included, so in an update that moves both this and a Fade of
    /// the same graphic, the tween registered later decides the alpha.
    /// </summary>
    public static ValueTween<Color> Color(Graphic g, Color to, float duration) =>
        Color(() => g.Color, c => g.Color = c, to, duration, g);

    public static ValueTween<float> Fill(Image image, float to, float duration) =>
        Float(() => image.FillAmount, f => image.FillAmount = f, to, duration, image);

    public static ValueTween<float> Value(Slider slider, float to, float duration) =>
        Float(() => slider.Value, v => slider.Value = v, to, duration, slider);
}
