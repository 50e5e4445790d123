using Mindorra;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using TweenAlpha = Mindorra.CanvasTweens.TweenAlpha;

namespace Games.VodEvoraro;

/// <summary>
/// One dot: a coloured disc that shows for the time to remember and fades, then a ring the player taps once.
/// A tap is marked at once with a tick or a cross and reported upward; the main class judges it.
/// </summary>
public class VodEvoraroAnswer : Behaviour, IAnswerSource
{
    /// <summary>Raised on a tap: true when the dot had the asked colour.</summary>
    public event Action<bool>? OnAnswer;

    public AnswerReaction? answerReaction;
    /// <summary>The coloured disc.</summary>
    public Image? ringBackground;
    public TweenAlpha? ringBackgroundTween;
    /// <summary>Fades the ring outline.</summary>
    public TweenAlpha? ringTween;
    public Button? button;
    public float timeWaitingAtEnd = 0.5f;
    public bool isCorrectCell;
    public bool isPressed;

    private bool _wired;
    private Tween? _punch;

    protected override void Awake() => Wire();

    /// <summary>The button calls <see cref="GetAnwser"/> and takes no tap until a round makes the dot ready.</summary>
    public void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (button == null)
        {
            Mindorra.Platform.Logging.Log.Error($"{GameObject.Name}: no button on the dot");
            return;
        }
        button.OnClick.AddListener(GetAnwser);
        button.Interactable = false;
    }

    /// <summary>Takes the dot's colour and starts its showing: disc up, then after the time to remember ring up and tappable.</summary>
    public void Initialize(CellSettings settings, CellSettings winner, float timeToRemember)
    {
        Wire();
        isPressed = false;
        if (ringTween != null)
        {
            ringTween.PlayReverse();
            ringTween.value = 0f;
        }
        if (ringBackgroundTween != null)
        {
            ringBackgroundTween.PlayForward();
            ringBackgroundTween.value = 1f;
        }
        if (ringBackground != null)
        {
            ringBackground.Color = settings.Color;
            Punch(ringBackground.Transform, 0.55f, 0.35f);
        }
        isCorrectCell = settings.Name == winner.Name;
        PrepareGame(timeToRemember).Forget(nameof(VodEvoraroAnswer) + ".PrepareGame");
    }

    private async Task PrepareGame(float timeToRemember)
    {
        var ct = DestroyCancellationToken;
        await RoundDelay.Wait(timeToRemember, ct);
        ringBackgroundTween?.PlayReverse();
        await RoundDelay.Wait(DiscDuration, ct);
        ringTween?.PlayForward();
        await RoundDelay.Wait(RingDuration, ct);
        if (button != null) button.Interactable = true;
    }

    /// <summary>A tap: the dot takes no second one, shows its mark and reports; a wrong tap vibrates the device.</summary>
    public void GetAnwser()
    {
        isPressed = true;
        if (button != null) button.Interactable = false;
        Punch(Transform, 0.85f, 0.3f);
        answerReaction?.AnswerShow(isCorrectCell);
        OnAnswer?.Invoke(isCorrectCell);
        if (!isCorrectCell) Vibration.Vibrate();
    }

    /// <summary>Closes the dot's round: no more taps; tapped and asked-for dots show their colour again, then all fade.</summary>
    public void EndRound()
    {
        if (button != null) button.Interactable = false;
        VizualizeEnding().Forget(nameof(VodEvoraroAnswer) + ".VizualizeEnding");
    }

    private async Task VizualizeEnding()
    {
        var ct = DestroyCancellationToken;
        if (isPressed || isCorrectCell) ringBackgroundTween?.PlayForward();
        await RoundDelay.Wait(timeWaitingAtEnd, ct);
        ringBackgroundTween?.PlayReverse();
        ringTween?.PlayReverse();
        answerReaction?.AnswerHide();
        await RoundDelay.Wait(DiscDuration, ct);
        await RoundDelay.Wait(RingDuration, ct);
    }

    /// <summary>A springy grow from <paramref name="from"/> of the full size, so dots pop in and answer a tap.</summary>
    private void Punch(Transform target, float from, float seconds) =>
        _punch = SpringScale.Grow(_punch, target, from, seconds, Ease.OutBack, this);

    /// <summary>The dot can be tapped now.</summary>
    public bool IsTappable => button != null && button.Interactable && GameObject.ActiveInHierarchy;

    private float DiscDuration => ringBackgroundTween?.Duration ?? 0f;
    private float RingDuration => ringTween?.Duration ?? 0f;
}
