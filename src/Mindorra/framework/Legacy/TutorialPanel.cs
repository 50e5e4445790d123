using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The older tutorial strip: messages that fade in while sliding 10 units down, each shown for its seconds (a timed
/// message) or until <see cref="Next"/> (a plain one, seconds 0). Its skip button fades in with the first message and
/// out at the end. The end of the last message raises <see cref="onTutorialComplete"/>; the skip button raises
/// <see cref="onTutorialSkip"/> instead.
/// </summary>
public class TutorialPanel : Behaviour
{
    public const float FadeSeconds = 0.3f, SlideBy = 10f;

    public RectTransform? messageRect;
    public CanvasGroup? messageGroup, skipGroup;
    public Text? messageText;
    public Button? skipButton;

    public event Action? onTutorialComplete;
    public event Action? onTutorialSkip;

    /// <summary>The message on screen, or null.</summary>
    public string? Current { get; private set; }
    public bool IsRunning => Current != null;

    private readonly Queue<(string Text, float Seconds)> _waiting = new();
    private float _shownFor, _seconds;
    private Vector2 _rest;

    private bool _ready;

    protected override void Awake() => Ready();

    /// <summary>Takes the message's resting place and hides the strip, once (a show may come before the component wakes).</summary>
    private void Ready()
    {
        if (_ready) return;
        _ready = true;
        if (messageRect != null) _rest = messageRect.AnchoredPosition;
        if (messageGroup != null) messageGroup.Alpha = 0f;
        if (skipGroup != null)
        {
            skipGroup.Alpha = 0f;
            skipGroup.BlocksRaycasts = false;
        }
        skipButton?.OnClick.AddListener(Skip);
    }

    /// <summary>Shows the messages in turn; one with seconds above 0 moves on by itself, one with 0 waits for <see cref="Next"/>.</summary>
    public void Show(params (string Text, float Seconds)[] messages)
    {
        Ready();
        _waiting.Clear();
        foreach (var m in messages) _waiting.Enqueue(m);
        if (!IsRunning) FadeSkip(1f);
        Next();
    }

    /// <summary>The next message, or the end of the tutorial after the last.</summary>
    public void Next()
    {
        if (_waiting.Count == 0)
        {
            if (!IsRunning) return;
            End();
            onTutorialComplete?.Invoke();
            return;
        }
        var (text, seconds) = _waiting.Dequeue();
        Current = text;
        (_shownFor, _seconds) = (0f, seconds);
        if (messageText != null) messageText.Value = text;
        if (messageRect is { } rect)
        {
            Tweens.Kill(rect);
            rect.AnchoredPosition = _rest + new Vector2(0, SlideBy);
            Tweens.Vector2(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _rest, FadeSeconds, rect);
        }
        if (messageGroup is { } group)
        {
            Tweens.Kill(group);
            group.Alpha = 0f;
            Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds, group);
        }
    }

    /// <summary>Leaves the tutorial at once; only <see cref="onTutorialSkip"/> is raised.</summary>
    public void Skip()
    {
        if (!IsRunning) return;
        _waiting.Clear();
        End();
        onTutorialSkip?.Invoke();
    }

    protected override void Update()
    {
        if (!IsRunning || _seconds <= 0f) return;
        _shownFor += GameTime.DeltaTime;
        if (_shownFor >= _seconds) Next();
    }

    private void End()
    {
        Current = null;
        if (messageGroup is { } group)
        {
            Tweens.Kill(group);
            Tweens.Float(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds, group);
        }
        FadeSkip(0f);
    }

    private void FadeSkip(float to)
    {
        if (skipGroup is not { } group) return;
        group.BlocksRaycasts = to > 0f;
        Tweens.Kill(group);
        Tweens.Float(() => group.Alpha, a => group.Alpha = a, to, FadeSeconds, group);
    }
}
