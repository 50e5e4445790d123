using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Games.ZavovoVozir;

/// <summary>
/// One numbered globe: its picture, its number and its tweens (the drop in and fall away, the pop of a right answer, a
/// fade and a wobble). It shows, animates and reports a tap; the game judges.
/// </summary>
public sealed class ZavovoVozirNumber : Behaviour, IKitPressHandler, IKitClickHandler
{
    public string correctSprite = "globe-correct";
    public string incorrectSprite = "globe-incorrect";
    /// <summary>How far a judged globe is raised above the others.</summary>
    public int correctBounceDepth = 4;
    /// <summary>Has no effect; kept with the scene's settings.</summary>
    public bool showLog;
    /// <summary>The globe's hit area, switched on while it takes taps; none for the first-operand globe.</summary>
    public HitArea? button;
    public KitSprite? buttonSprite;
    public KitLabel? text;
    private int value;
    public string defaultNormalSprite = "";
    /// <summary>The picture while the globe is held down (the scene sets it).</summary>
    public string defaultPressSprite = "";
    public TweenPosition? fallOffTween;
    public TweenScale? correctAnswerTween;
    public TweenAlpha? alphaTween;
    public TweenScale? bounceTween;
    public Vector3 defaultFallOff;
    public int defaultDepth;
    private State state;

    /// <summary>Raised when the globe is tapped while it takes taps, with its object.</summary>
    public event Action<GameObject>? Clicked;
    /// <summary>Raised when the pop of a right answer has played.</summary>
    public event Action? CorrectAnimationFinished;

    public int Value
    {
        get => value;
        set
        {
            this.value = value;
            if (text != null) text.Text = value.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    /// <summary>The number as the player reads it on the globe.</summary>
    public string ShownText => text?.Text ?? "";

    public bool TakesTaps => button is { Enabled: true } && GameObject.ActiveInHierarchy;

    public State CurrentState
    {
        get => state;
        set
        {
            state = value;
            switch (value)
            {
                case State.Normal: ToNormal(); break;
                case State.Appearing: Appear(); break;
                case State.Disappearing: Disappear(); break;
                case State.Correct:
                    DisableButton();
                    SetButtonSprite(correctSprite, correctSprite);
                    SetButtonDepth();
                    correctAnswerTween?.Replay();
                    break;
                case State.Incorrect:
                    SetButtonSprite(incorrectSprite, incorrectSprite);
                    SetButtonDepth();
                    break;
            }
        }
    }

    protected override void Awake()
    {
        text ??= GetComponentInChildren<KitLabel>(true);
        buttonSprite ??= GetComponent<KitSprite>();
        button ??= GetComponent<HitArea>();
        if (text == null) Log.Error($"{GameObject.Name}: no number label");
        if (buttonSprite == null) Log.Error($"{GameObject.Name}: no globe picture");
        if (buttonSprite != null)
        {
            defaultDepth = buttonSprite.Depth;
            defaultNormalSprite = buttonSprite.SpriteName;
        }
        if (defaultPressSprite.Length == 0) defaultPressSprite = defaultNormalSprite;
        var scales = GetComponents<TweenScale>();
        correctAnswerTween ??= scales.FirstOrDefault(t => t.Group == 0);
        bounceTween ??= scales.FirstOrDefault(t => t.Group == 1);
        fallOffTween ??= GetComponent<TweenPosition>();
        alphaTween ??= GetComponent<TweenAlpha>();
        correctAnswerTween?.AddOnFinished(() => CorrectAnimationFinished?.Invoke());
        if (fallOffTween != null)
        {
            fallOffTween.AddOnFinished(Landed);
            defaultFallOff = fallOffTween.From;
            var at = Transform.LocalPosition;
            fallOffTween.From = at + defaultFallOff;
            fallOffTween.To = at;
            Transform.LocalPosition = fallOffTween.From;
        }
    }

    public void SetButtonSprite(string normal, string pressed)
    {
        if (buttonSprite != null) buttonSprite.SpriteName = normal;
    }

    /// <summary>Raises the picture to <see cref="correctBounceDepth"/> above its own depth and the number above it.</summary>
    public void SetButtonDepth()
    {
        if (buttonSprite != null) buttonSprite.Depth = correctBounceDepth + defaultDepth;
        if (text != null) text.Depth = correctBounceDepth + defaultDepth + 1;
    }

    /// <summary>The picture and number at the globe's resting depth (the grid gives it).</summary>
    public void SetRestingDepth(int depth)
    {
        defaultDepth = depth;
        if (buttonSprite != null) buttonSprite.Depth = depth;
        if (text != null) text.Depth = depth + 1;
    }

    public void EnableButton()
    {
        if (button != null) button.Enabled = true;
    }

    public void DisableButton()
    {
        if (button != null) button.Enabled = false;
    }

    /// <summary>A short wobble: the globe was tapped but is not the result.</summary>
    public void Wobble() => bounceTween?.Replay();

    /// <summary>Seconds the drop in or the fall away takes, its delay included.</summary>
    public float FallSeconds => fallOffTween == null ? 0f : fallOffTween.Delay + fallOffTween.Duration;

    private void ToNormal()
    {
        if (button == null) return;
        DisableButton();
        SetButtonSprite(defaultNormalSprite, defaultPressSprite);
        if (buttonSprite != null) buttonSprite.Depth = defaultDepth;
        if (text != null) text.Depth = defaultDepth + 1;
        if (fallOffTween != null)
        {
            var at = Transform.LocalPosition;
            fallOffTween.From = at + defaultFallOff;
            fallOffTween.To = at;
            fallOffTween.Value = fallOffTween.From;
        }
        foreach (var tween in new TweenComponent?[] { correctAnswerTween, bounceTween, alphaTween, fallOffTween }) tween?.Rewind();
        Transform.LocalScale = Vector3.One;
    }

    private void Appear()
    {
        DisableButton();
        if (fallOffTween == null)
        {
            EnableButton();
            return;
        }
        fallOffTween.Ease = Ease.OutBack;
        fallOffTween.Replay();
    }

    private void Disappear()
    {
        DisableButton();
        if (fallOffTween == null) return;
        fallOffTween.From = Transform.LocalPosition;
        fallOffTween.To = fallOffTween.From - defaultFallOff;
        fallOffTween.Ease = Ease.InBack;
        fallOffTween.Replay();
    }

    /// <summary>A globe that has dropped into place takes taps.</summary>
    private void Landed()
    {
        if (state == State.Appearing) EnableButton();
    }

    public void OnPress(bool pressed)
    {
        if (buttonSprite == null || state is State.Correct or State.Incorrect) return;
        buttonSprite.SpriteName = pressed && TakesTaps ? defaultPressSprite : defaultNormalSprite;
    }

    public void OnClick()
    {
        if (!TakesTaps || GameTime.TimeScale == 0f) return;
        Clicked?.Invoke(GameObject);
    }
}
