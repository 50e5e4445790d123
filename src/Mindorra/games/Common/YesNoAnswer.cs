using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Mindorra.GameSetup;

/// <summary>
/// The Yes and No buttons of a game that asks a yes-or-no question, drawn in the widget kit. They rise in from below
/// the screen and drop out again with one tween; their hit areas take presses only while <see cref="Touchable"/>,
/// and a press switches them off until the game asks again, so one question takes one answer.
/// </summary>
public sealed class YesNoAnswer : Behaviour
{
    public KitSprite? yes, no;
    /// <summary>Brings the buttons in (forward) and takes them out (reverse).</summary>
    public TweenPosition? tween;

    /// <summary>Raised with true for Yes and false for No.</summary>
    public event Action<bool>? Pressed;

    /// <summary>Listens to the two buttons' clicks (the scene builder calls it once).</summary>
    public void Wire()
    {
        if (yes != null) KitEventListener.Get(yes.GameObject).OnClicked = _ => Press(true);
        if (no != null) KitEventListener.Get(no.GameObject).OnClicked = _ => Press(false);
    }

    /// <summary>Whether both hit areas take presses.</summary>
    public bool Touchable
    {
        get => HitOf(yes)?.Enabled == true && HitOf(no)?.Enabled == true;
        set
        {
            if (HitOf(yes) is { } y) y.Enabled = value;
            if (HitOf(no) is { } n) n.Enabled = value;
        }
    }

    /// <summary>Seconds of the rise (and of the drop).</summary>
    public float Seconds
    {
        get => tween?.Duration ?? 0f;
        set { if (tween != null) tween.Duration = value; }
    }

    /// <summary>The buttons stand where they rise to and the tween is at rest.</summary>
    public bool IsUp => tween == null || (tween.Factor >= 1f && !tween.Enabled);

    public void RiseIn() => tween?.PlayForward();

    public void DropOut() => tween?.PlayReverse();

    /// <summary>Below the screen at once, not touchable.</summary>
    public void HideNow()
    {
        Touchable = false;
        if (tween == null) return;
        tween.Factor = 0f;
        tween.Enabled = false;
    }

    /// <summary>A press as from a button: ignored unless touchable; switches the buttons off and reports the answer.</summary>
    public void Press(bool answerYes)
    {
        if (!Touchable) return;
        Touchable = false;
        Pressed?.Invoke(answerYes);
    }

    private static HitArea? HitOf(KitSprite? button) => button?.GameObject.GetComponent<HitArea>();
}
