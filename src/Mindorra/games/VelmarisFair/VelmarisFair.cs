using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using static Mindorra.GameFramework.StatUpdate;

namespace Games.VelmarisFair;

/// <summary>
/// The ferris-wheel balloon game, on the clock. Kids in the eight cabs blow up balloons one after another; tapping a cab
/// while its balloon grows bursts it and scores, a kid left too long gives up and the balloon flies away as a miss, and
/// a tap on any other cab is an error. Now and then an arrow asks for the wheel to turn the other way: a sideways swipe
/// the way it points reverses the wheel, a missed request speeds it up. Every answer is judged in the handlers while the
/// game waits for input; a level change passes through <see cref="GameFramework.TestState.Transitioning"/>.
/// </summary>
public sealed partial class VelmarisFair : GameFramework<VelmarisFair.Config, VelmarisFair.Config.Difficulty>
{
    public const string GameName = "VelmarisFair";
    public const string SceneName = "velmarisFair";
    public const string ReversalsRow = "Wheel Reversals";

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The kids' pictures; each kid draws one per game ("name" seated, "name_top" blowing its balloon).</summary>
    public string[] _kidAnimNames = [];
    public Mindorra.Platform.Kit.TweenPosition? _ferrisWheelTween;
    public Mindorra.Platform.Kit.TweenAlpha? _clockwiseSpriteTween, _counterClockwiseSpriteTween;
    /// <summary>True until the first input frame has passed.</summary>
    public bool _firstTime = true;
    /// <summary>Game-clock time of the last input frame with a balloon up.</summary>
    public float lastBalloonTime;
    public float _lastCorrectTime;
    public int _clipIndex, _lastClip = -1;
    public AudioClip? _directionChangedClip;
    /// <summary>Kept with the scene; no rule plays it (the wrong sound marks a miss).</summary>
    public AudioClip? _missedKidClip;
    /// <summary>The fair's tune, looped on the effects source during play.</summary>
    public AudioClip? _fairTune;
    public FerrisWheel? _ferrisWheel;
    public Routine? _ferrisWheelRotationTimer;
    /// <summary>The way the wheel should turn; differs from the wheel's own while a reversal is asked for.</summary>
    public FerrisWheel.Rotation _correctRotation = FerrisWheel.Rotation.CounterClockwise;
    /// <summary>The current swipe has been judged; the next press starts a new one.</summary>
    private bool _swipeJudged;

    private static float Now => GameTime.Time;

    /// <summary>The cabs' kids, in cab order.</summary>
    public IEnumerable<FerrisWheelKid> Kids =>
        _ferrisWheel == null ? [] : _ferrisWheel.cabs.Where(c => c.kid != null).Select(c => c.kid!);

    /// <summary>A reversal has been asked for and not yet made.</summary>
    public bool ReversalPending => _ferrisWheel != null && _ferrisWheel.rotation != FerrisWheel.Rotation.Stopped && _ferrisWheel.rotation != _correctRotation;

    protected override void Prepare()
    {
        _ferrisWheel ??= FindObjectOfType<FerrisWheel>();
        if (_ferrisWheel == null || _ferrisWheel.cabs.Length == 0) throw new InvalidDataException("the scene has no wheel with cabs");
        if (ConfigCheck.Problems(_config, _kidAnimNames, _correctClips.Length).FirstOrDefault() is { } problem) throw new InvalidDataException(problem);
        _ferrisWheelTween?.Rewind();
        _firstTime = true;
        _lastCorrectTime = Now;
        _clipIndex = 0;
        _lastClip = -1;
    }

    public override Task PreGameCycleActions()
    {
        lastBalloonTime = Now;
        if (_ferrisWheel != null) _ferrisWheel.rotation = FerrisWheel.Rotation.Stopped;
        return Task.CompletedTask;
    }

    // ---- taps ------------------------------------------------------------------------------------

    /// <summary>A tap on a cab (or on its balloon): right on a kid blowing a balloon, an error on any other.</summary>
    public void onCabClicked(GameObject cabObject)
    {
        if (currentState != TestState.AwaitingInput) return;
        var cab = cabObject.GetComponent<FerrisWheelCab>() ?? cabObject.GetComponentInParent<FerrisWheelCab>();
        if (cab?.kid is not { } kid) return;
        var level = currentLevel;
        var score = _currentDifficulty.score;
        if (kid.state == FerrisWheelKid.State.Waving)
        {
            PlayCorrectClip();
            _lastCorrectTime = Now;
            evaluateScore(_config, score, Correct | AddResponseTime);
            OnScoreEvent(cab, score.correct, showGraphic: false, returnHome: false, vibrate: true);
            kid.Pop();
        }
        else
        {
            PlayClip(_incorrectClip);
            evaluateScore(_config, score, Incorrect | AddResponseTime);
            OnScoreEvent(cab, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        }
        if (currentLevel != level) currentState = TestState.Transitioning;
    }

    /// <summary>The ladder's next clip: quick hits climb it, pauses let it fall back.</summary>
    private void PlayCorrectClip()
    {
        if (_correctClips.Length == 0) return;
        var index = ClipLadder.Next(_clipIndex, _lastClip, _correctClips.Length, Now - _lastCorrectTime,
            _currentDifficulty.kidWaitTimeMin, n => RandomExtensions.RandomRange(0, n));
        PlayClip(_correctClips[index]);
        _lastClip = index;
        _clipIndex = index + 1;
    }

    /// <summary>A kid gave up on its balloon: a miss, in whatever state the game is, until the session has ended.</summary>
    public void onKidExiting(FerrisWheelKid kid)
    {
        if (currentState == TestState.GameComplete) return;
        var level = currentLevel;
        var score = _currentDifficulty.score;
        evaluateScore(_config, score, Incorrect);
        if (currentLevel != level) currentState = TestState.Transitioning;
        OnScoreEvent(kid.GetComponentInParent<FerrisWheelCab>() ?? (object)kid, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        PlayClip(_incorrectClip);
    }

    /// <summary>The flown balloon's flight has ended: its kid sits down and can be sent up again.</summary>
    public void onKidGone(GameObject kidObject) => kidObject.GetComponent<FerrisWheelKid>()?.Gone();

    /// <summary>Bound to the end of a turn of the wheel; the game has nothing to do then.</summary>
    public void onRotationFinished() { }

    // ---- swipes ----------------------------------------------------------------------------------

    /// <summary>A new touch over the wheel: its swipe is still to be judged.</summary>
    public void onRotateSwipeStarted() => _swipeJudged = false;

    /// <summary>The finger moves across the wheel: judged once it has gone far enough sideways.</summary>
    public void onRotateSwipe() => JudgeSwipe(ended: false);

    /// <summary>The finger lifts: a swipe not judged yet is judged now (a short one is wrong).</summary>
    public void onRotateSwipeEnded()
    {
        JudgeSwipe(ended: true);
        _swipeJudged = false;
    }

    private void JudgeSwipe(bool ended)
    {
        if (_swipeJudged || currentState != TestState.AwaitingInput || !ReversalPending) return;
        var touch = KitInput.CurrentTouch ?? KitInput.LastTouch;
        var verdict = SwipeRule.Judge(touch?.Displacement.X ?? 0f, _correctRotation, ended);
        if (verdict == SwipeVerdict.Undecided) return;
        _swipeJudged = true;
        if (verdict == SwipeVerdict.Wrong)
        {
            PlayClip(_incorrectClip);
            return;
        }
        _ferrisWheel!.rotation = _correctRotation;
        PlayClip(_directionChangedClip);
        _stats.moves++;
        changeWheelSpeed();
    }

    /// <summary>
    /// Ends a reversal request: the arrows go and the tap prompt returns. Made in time, the wheel turns at its normal
    /// speed again; missed, the request is dropped and the wheel turns faster.
    /// </summary>
    public void changeWheelSpeed()
    {
        if (_ferrisWheel == null) return;
        HideArrows();
        ShowPrompt(LocalizationManager.Get(_config.tapPrompt), animate: false).Forget(nameof(changeWheelSpeed));
        if (_ferrisWheel.rotation == _correctRotation) _ferrisWheel.speed = _currentDifficulty.wheelRotationSpeed;
        else
        {
            _correctRotation = _ferrisWheel.rotation;
            _ferrisWheel.speed /= _currentDifficulty.wheelSpeedUpFactor;
        }
    }

    private void HideArrows()
    {
        _clockwiseSpriteTween?.PlayReverse();
        _counterClockwiseSpriteTween?.PlayReverse();
    }

    private static void Info(string text) => Log.Info("VelmarisFair: " + text);
}
