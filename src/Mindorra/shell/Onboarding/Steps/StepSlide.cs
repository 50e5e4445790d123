using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>The shared motion of the question steps: a slide in from the right edge, and a delayed focus for the text field.</summary>
public static class StepSlide
{
    public const float Distance = 600f;
    public const float Duration = 0.45f;

    /// <summary>A stopped slide for a step's content, which rests where it was laid out.</summary>
    public static TweenPosition Create(GameObject content)
    {
        var tween = content.AddComponent<TweenPosition>();
        tween.Duration = Duration;
        tween.Ease = Platform.Tweens.Ease.OutCubic;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>Plays the slide in; the first time, its ends are taken from where the content rests.</summary>
    public static void Forward(TweenPosition? tween)
    {
        if (tween == null) return;
        if (tween.From == tween.To)
        {
            tween.To = tween.Value;
            tween.From = tween.To + new Vector3(Distance, 0, 0);
            tween.ResetToBeginning();
        }
        tween.PlayForward();
    }

    public static void FocusLater(Behaviour owner, InputField? field, float delay)
    {
        if (field == null) return;
        owner.Invoke(() =>
        {
            if (field.GameObject.ActiveInHierarchy) field.ActivateInputField();
        }, delay);
    }
}
