using System.Collections;
using Mindorra;
using Mindorra.Platform.Tasks;
using static Games.VelmarisFair.FerrisWheelKid.State;

namespace Games.VelmarisFair;

public sealed partial class VelmarisFair
{
    private float SlideSeconds => _ferrisWheelTween?.Duration ?? 0.6f;

    /// <summary>
    /// Each round: every kid reports its giving up to the game, sitting kids' cabs are closed, the wheel takes this level's
    /// speed when that is faster (a wheel made faster by a missed request stays so), and the wheel slides in.
    /// </summary>
    public void setupTest()
    {
        if (_ferrisWheel == null) return;
        foreach (var cab in _ferrisWheel.cabs)
        {
            if (cab.kid is not { } kid) continue;
            if (!kid.HasExitingHandler) kid.onExiting += onKidExiting;
            if (kid.state == Sitting) cab.closed = true;
        }
        if (_currentDifficulty.wheelRotationSpeed < _ferrisWheel.speed) _ferrisWheel.speed = _currentDifficulty.wheelRotationSpeed;
        _ferrisWheelTween?.PlayForward();
    }

    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        _ferrisWheelTween?.PlayForward();
        if (_audioPlayer != null && _fairTune != null)
        {
            _audioPlayer.Clip = _fairTune;
            _audioPlayer.Loop = true;
            _audioPlayer.Play();
        }
        foreach (var kid in Kids) kid.kidName = _kidAnimNames.RandomValue();
        if (_ferrisWheel != null) _ferrisWheel.speed = _currentDifficulty.wheelRotationSpeed;
        _correctRotation = FerrisWheel.Rotation.CounterClockwise;
        HideArrows();
        await ShowPrompt(LocalizationManager.Get(_config.tapPrompt), animate: false);
        await Wait(SlideSeconds);
        return TestState.ShowingTest;
    }

    public override Task<TestState> ShowingTestState()
    {
        if (_ferrisWheelRotationTimer is not { IsRunning: true }) _ferrisWheelRotationTimer = StartRoutine(rotationChangeTimer());
        if (_audioPlayer != null && _fairTune != null && !_audioPlayer.IsPlaying) _audioPlayer.Play();
        if (currentGameTime > 0f && _ferrisWheel is { rotation: FerrisWheel.Rotation.Stopped }) _ferrisWheel.rotation = _correctRotation;
        return Task.FromResult(currentGameTime > 0f ? TestState.AwaitingInput : TestState.GameComplete);
    }

    /// <summary>
    /// Every input frame: sitting kids are sent up (all at once early in the first frame, later while the clock allows);
    /// after <c>maxDeadTime</c> seconds with no balloon up an idle kid starts its balloon at once; once the time is up
    /// and no kid is busy the session ends. Taps and swipes are judged in their handlers between frames.
    /// </summary>
    public override Task<TestState> AwaitingInputState()
    {
        var d = _currentDifficulty;
        if (_ferrisWheel != null)
            foreach (var cab in _ferrisWheel.cabs)
            {
                if (cab.kid is not { state: Sitting } kid) continue;
                cab.closed = true;
                if (!KidDraws.SendsUp(_firstTime, currentGameTime, d.kidWaitTimeMax)) continue;
                kid.show(KidDraws.IdleTime(_firstTime, d.kidWaitTimeMin, d.kidWaitTimeMax, RandomExtensions.RandomUnit()), d.kidExitCabTime);
            }
        var busy = Kids.Any(k => k.state is Idle or Waving or Popping);
        if (!busy && currentGameTime <= 0f) return Task.FromResult(TestState.GameComplete);
        if (Kids.Any(k => k.state is Waving or Popping)) lastBalloonTime = Now;
        else if (currentGameTime > 0f && Now - lastBalloonTime > d.maxDeadTime) WaveRandomIdleKid();
        _firstTime = false;
        return Task.FromResult(currentState);
    }

    /// <summary>Too long without a balloon: a random idle kid starts its balloon now.</summary>
    private void WaveRandomIdleKid()
    {
        var idle = Kids.Where(k => k.state == Idle).ToList();
        if (idle.Count == 0) return;
        var kid = idle[RandomExtensions.RandomRange(0, idle.Count)];
        Info($"random kid wave: {kid.kidName} {kid.state}");
        kid.WaveNow();
        lastBalloonTime = Now;
    }

    public override Task<TestState> TransitioningState() => Task.FromResult(TestState.Idle);

    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> GameCompleteState()
    {
        await Wait(_gameOverClip?.Length ?? 0f);
        _ferrisWheelTween?.PlayReverse();
        foreach (var kid in Kids) kid.reset();
        HideArrows();
        AddResultRows(ResultRow.Correct, ResultRow.Accuracy);
        AddResultRow(ReversalsRow, ResultRows.Count(_stats.moves));
        ShowResults(false).Forget(nameof(VelmarisFair) + ".ShowResults");
        await Wait(SlideSeconds);
        if (_ferrisWheel != null) _ferrisWheel.rotation = FerrisWheel.Rotation.Stopped;
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        return TestState.GameComplete;
    }

    /// <summary>
    /// Asks for reversals at random pauses: when the wheel turns the right way the other way becomes right, its arrow
    /// shows with the swipe prompt, and after the time allowed a request not met speeds the wheel up. Ends with the session.
    /// </summary>
    public IEnumerator rotationChangeTimer()
    {
        while (currentState != TestState.GameComplete && _ferrisWheel != null)
        {
            var d = _currentDifficulty;
            yield return new WaitForSeconds(d.minRotationTime + RandomExtensions.RandomUnit() * (d.maxRotationTime - d.minRotationTime));
            if (currentState == TestState.GameComplete) break;
            if (_ferrisWheel.rotation == _correctRotation && _ferrisWheel.rotation != FerrisWheel.Rotation.Stopped)
            {
                _correctRotation = _correctRotation == FerrisWheel.Rotation.Clockwise ? FerrisWheel.Rotation.CounterClockwise : FerrisWheel.Rotation.Clockwise;
                (_correctRotation == FerrisWheel.Rotation.CounterClockwise ? _counterClockwiseSpriteTween : _clockwiseSpriteTween)?.PlayForward();
                ShowPrompt(LocalizationManager.Get(_config.swipePrompt)).Forget(nameof(rotationChangeTimer));
                yield return new WaitForSeconds(_currentDifficulty.wheelSpeedUpTime);
                if (currentState == TestState.GameComplete) break;
                if (_ferrisWheel.rotation != _correctRotation) changeWheelSpeed();
            }
            HideArrows();
        }
        _ferrisWheelRotationTimer = null;
    }
}
