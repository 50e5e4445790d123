using System.Globalization;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.VizazevezoRuvi;

/// <summary>
/// An answer button: a number that fades in when asked, flashes the colour of the answer when tapped and fades out
/// again (a tapped one a moment later, so its colour is seen). It takes taps only while shown; it never judges.
/// </summary>
public sealed class AnswerButton : Behaviour
{
    public KitLabel? text;
    /// <summary>The value shown; −1 while the button is not in play.</summary>
    public int number = -1;
    public TweenAlpha? alphaOnTween, alphaOffTween, alphaAnswerTween;
    /// <summary>Runs from the flashed colour back to the button's own.</summary>
    public TweenColor? colorTween;
    /// <summary>The button was tapped for the current question.</summary>
    public bool pressed;

    /// <summary>It carries the right answer.</summary>
    public bool Correct { get; set; }

    public int Number
    {
        get => number;
        set
        {
            number = value;
            if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private HitArea? Hit => GetComponent<HitArea>();

    public void TurnOn()
    {
        Stop(alphaOffTween);
        Stop(alphaAnswerTween);
        alphaOnTween?.Replay();
        if (Hit is { } hit) hit.Enabled = true;
    }

    public void TurnOff()
    {
        if (Hit is { } hit) hit.Enabled = false;
        Stop(alphaOnTween);
        var fade = pressed ? alphaAnswerTween : alphaOffTween;
        pressed = false;
        if (fade == null) return;
        if (GetComponent<Widget>() is { } widget) fade.From = widget.Alpha;
        fade.Replay();
    }

    public void ShowColor(Color colour)
    {
        if (colorTween != null)
        {
            colorTween.From = colour;
            colorTween.Replay();
        }
        pressed = true;
    }

    /// <summary>Out of sight and untappable at once.</summary>
    public void HideNow()
    {
        Stop(alphaOnTween);
        Stop(alphaOffTween);
        Stop(alphaAnswerTween);
        if (GetComponent<Widget>() is { } widget) widget.Alpha = 0f;
        if (Hit is { } hit) hit.Enabled = false;
        pressed = false;
    }

    private static void Stop(TweenComponent? tween)
    {
        if (tween != null) tween.Enabled = false;
    }
}
