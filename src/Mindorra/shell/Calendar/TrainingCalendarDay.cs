/*
 * Holds the visuals of one day mark, which TrainingCalendar drives: one Activate applies a state
 * at once, the other fades it in, and MarkTodayDefault highlights a today that is still
 * unfinished.
 */
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra.VisualPuzzle.TrainingCalendar;

/// <summary>One day of the strip.</summary>
public class TrainingCalendarDay : Behaviour
{
    public Toggle? toggle;
    public Image? backgroundToggleImage;
    public GameObject? plug;
    public Text? label;

    public void Activate(bool on, Color color)
    {
        if (toggle != null) toggle.IsOn = on;
        if (backgroundToggleImage != null) backgroundToggleImage.Color = color;
    }

    /// <summary>Takes the colour, vanishes, waits a second, fades back in over <paramref name="duration"/>, then turns on.</summary>
    public void Activate(bool on, Color color, float duration)
    {
        var image = backgroundToggleImage;
        if (image == null)
        {
            // With no image there is nothing to fade, so the state applies without delay.
            if (toggle != null) toggle.IsOn = on;
            return;
        }
        image.Color = color.WithAlpha(0f);
        // Alpha starts at 0 and returns to the colour's own alpha. With a duration of 0.5 the
        // toggle changes about 1.5 seconds after the call.
        TweenEngine.Fade(image, color.A, duration).SetDelay(1f).OnComplete(() =>
        {
            if (toggle != null) toggle.IsOn = on;
        });
    }

    public void MarkTodayDefault()
    {
        if (label != null) label.Color = Color.White;
        plug?.SetActive(true);
    }
}
