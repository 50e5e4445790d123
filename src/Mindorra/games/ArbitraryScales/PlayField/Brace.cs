using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ArbitraryScales;

/// <summary>The prop that holds a scale level until it fades away.</summary>
public class Brace : Behaviour
{
    public TweenAlpha? fadeTween;

    /// <summary>Seconds before the brace starts to fade away.</summary>
    public float FadeDelay { get; set; }

    protected override void Awake() => Take();

    /// <summary>The alpha tween on the same object, at its beginning (the brace hidden).</summary>
    public void Take()
    {
        if (fadeTween != null) return;
        fadeTween = GameObject.GetComponent<TweenAlpha>();
        fadeTween?.ResetToBeginning();
    }

    /// <summary>Locked while the brace shows. Locking shows it with its scale; unlocking fades it away after <see cref="FadeDelay"/>.</summary>
    public bool Locked
    {
        get => fadeTween != null && fadeTween.Value > 0f;
        set
        {
            Take();
            if (fadeTween == null) return;
            if (value)
            {
                fadeTween.PlayForward();
                fadeTween.FinishNow();
                return;
            }
            if (fadeTween.Value <= 0f) return;
            fadeTween.Delay = FadeDelay;
            fadeTween.PlayReverse();
            fadeTween.ResetToBeginning();
        }
    }
}
