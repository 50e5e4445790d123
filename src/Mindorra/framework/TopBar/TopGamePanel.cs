using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using Mindorra.Plugins;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// The in-game top bar: the session score, either the round counter or the time left, and the pause, skip
/// and reset buttons. It owns the numbers (<see cref="ScoreManager"/>, <see cref="RoundCounter"/>,
/// <see cref="Plugins.Timer"/>) from the countdown on; <see cref="SelectAndActivateWidgets"/> makes them.
/// </summary>
public class TopGamePanel : BaseGamePanel
{
    /// <summary>Seconds left from which every tick sounds and pulses the time.</summary>
    public const int WarningSeconds = 10;

    public ScoreUiWidget? scoreUiWidget;
    public TimeUiWidget? timeUiWidget;
    public RoundUiWidget? roundUiWidget;
    public Button? pauseButton, skipRoundButton, resetRoundButton;
    /// <summary>Holder of the time widget; pulsed at every tick of the last seconds.</summary>
    public RectTransform? timeRoot;
    public AudioClip? timerTick, timerFinish;
    public Plugins.Timer? timer;
    public RoundCounter? roundCounter;
    public ScoreManager? scoreManager;
    public AudioSource? audioPlayer;
    public List<UiWidget> activeUiWidgets = new();
    /// <summary>The visible bar, slid in from above when the panel is shown.</summary>
    public RectTransform? slideRoot;

    private Tween? _pulse, _slide;

    protected override void Awake()
    {
        audioPlayer = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioPlayer.Volume = new AppConfigData().Sound ? 1f : 0f;
        timerTick ??= Synth.Get("tick");
        timerFinish ??= Synth.Get("fail");
    }

    public override void ActivateGamePanel()
    {
        base.ActivateGamePanel();
        if (slideRoot == null) return;
        var bar = slideRoot;
        _slide?.Kill(complete: true);
        var rest = bar.AnchoredPosition;
        bar.AnchoredPosition = rest + new Vector2(0, TopGamePanelFactory.BarHeight + 30);
        _slide = Tweens.Vector2(() => bar.AnchoredPosition, p => bar.AnchoredPosition = p, rest, 0.45f, bar).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Makes the session's counters and shows their widgets: always the score; the round counter when the
    /// session counts rounds or has no session time; otherwise the timer, started but held by the caller.
    /// </summary>
    public void SelectAndActivateWidgets(int numRounds, float levelTime)
    {
        if (scoreUiWidget != null) activeUiWidgets.Add(scoreUiWidget);
        scoreManager = new ScoreManager(10);
        scoreManager.changeScoreAction = () => scoreUiWidget?.UpdateWidget(scoreManager.RoundedCurrentScore.ToString(CultureInfo.InvariantCulture));

        if (numRounds > 0 || levelTime == 0f)
        {
            if (roundUiWidget != null) activeUiWidgets.Add(roundUiWidget);
            roundCounter = new RoundCounter(1, numRounds);
            roundCounter.changeRoundAction = () => roundUiWidget?.UpdateWidget(
                roundCounter.CurrentRound.ToString(CultureInfo.InvariantCulture),
                roundCounter.MaxRound.ToString(CultureInfo.InvariantCulture));
            roundCounter.changeRoundAction();
        }
        else
        {
            if (timeUiWidget != null) activeUiWidgets.Add(timeUiWidget);
            timer = new Plugins.Timer(levelTime);
            timer.OnTimeChange += OnUpdateTimer;
            timer.Activate(DestroyCancellationToken);
            timeUiWidget?.Init(timer.Minute, timer.Second, WarningSeconds);
        }

        foreach (var widget in activeUiWidgets) widget.ActivateWidget(true);
    }

    private void OnUpdateTimer()
    {
        if (timer == null) return;
        timeUiWidget?.UpdateWidget(timer.Minute, timer.Second);
        var t = timer.Minute * 60 + timer.Second;
        if (t > WarningSeconds) return;
        if (t == 0)
        {
            if (timerFinish != null) audioPlayer?.PlayOneShot(timerFinish);
            return;
        }
        if (timerTick != null) audioPlayer?.PlayOneShot(timerTick);
        PulseTime();
    }

    private void PulseTime()
    {
        if (timeRoot == null) return;
        _pulse?.Kill();
        var root = timeRoot;
        root.LocalScale = Vector3.One;
        _pulse = Tweens.Vector3(() => root.LocalScale, s => root.LocalScale = s, new Vector3(1.22f, 1.22f, 1f), 0.14f, root)
            .SetLoops(2, LoopType.Yoyo)
            .SetEase(Ease.OutQuad);
    }

    public void AddScore(int score) => scoreManager!.UpdateScore(score);

    /// <summary>Next round; false when the last round was already reached.</summary>
    public bool UpdateRoundUp() => roundCounter!.UpdateRoundUp();

    public bool UpdateRoundDown() => roundCounter!.UpdateRoundDown();

    /// <summary>Holds or releases the timer (when the session has one).</summary>
    public void ActivatePause(bool status)
    {
        if (timer != null) timer.Pause = status;
    }

    public int GetCurrentRound() => roundCounter?.CurrentRound ?? 1;
    public int GetCurrentScore() => scoreManager?.CurrentScore ?? 0;
    public int GetRoundedCurrentScore() => scoreManager?.RoundedCurrentScore ?? 0;
    public int GetMaxRound() => roundCounter?.MaxRound ?? 0;
    public float GetCurrentTime() => timer == null ? 0f : timer.Minute * 60 + timer.Second;
    public float GetMaxTime() => timer?.LevelDuration ?? 0f;

    public void AddPauseButtonAction(Action action) => pauseButton?.OnClick.AddListener(action);
    /// <summary>A game that skips rounds gives the skip button its action; that also shows the button.</summary>
    public void AddSkipButtonAction(Action action) => AddShownAction(skipRoundButton, action);

    /// <summary>A game that resets rounds gives the reset button its action; that also shows the button.</summary>
    public void AddResetButtonAction(Action action) => AddShownAction(resetRoundButton, action);

    private static void AddShownAction(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.AddListener(action);
        button.GameObject.SetActive(true);
    }
}
