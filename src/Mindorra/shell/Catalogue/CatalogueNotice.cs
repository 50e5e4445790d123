/*
 * Show sets the text, fades the panel in and starts a timer that fades it out and deactivates the
 * root. Calling Show again replaces the message and restarts both the fade and the timer.
 */
using System.Collections;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra.View;

/// <summary>A short message that rises over the games tab for a moment, then fades away.</summary>
public class CatalogueNotice : Behaviour
{
    const float FadeSeconds = 0.2f;
    public const float ShownSeconds = 2.6f;

    public GameObject? root;
    public CanvasGroup? group;
    public Text? message;

    Routine? _hide;

    /// <summary>The text on screen now, or null while no message is shown.</summary>
    public string? Shown => root != null && root.ActiveSelf ? message?.Value : null;

    public void Show(string text)
    {
        if (message != null) message.Value = text;
        root?.SetActive(true);
        if (group != null)
        {
            // Ends a fade-out still running from the previous message, which would otherwise pull
            // the new one back down.
            TweenEngine.Kill(group);
            group.Alpha = 0f;
            TweenEngine.Fade(group, 1f, FadeSeconds).SetEase(Ease.OutQuad).SetIgnoreTimeScale();
        }
        StopRoutine(_hide);
        _hide = StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        // Counted from Show in real time, so the 0.2 second fade-in is included.
        yield return new WaitForSecondsRealtime(ShownSeconds);
        if (group == null)
        {
            root?.SetActive(false);
            yield break;
        }
        // The root stays active during this fade, so Shown still returns the text until it
        // completes.
        TweenEngine.Fade(group, 0f, FadeSeconds).SetEase(Ease.InQuad).SetIgnoreTimeScale()
            .OnComplete(() => root?.SetActive(false));
    }
}
