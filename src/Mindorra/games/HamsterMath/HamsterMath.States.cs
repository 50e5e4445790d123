using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Range = Games.HamsterMath.HamsterMath.Range;

namespace Games.HamsterMath;

public sealed partial class HamsterMath
{
    /// <summary>The prompt bubble comes in; the pen's music is the framework's loop.</summary>
    public override Task<TestState> StartingState()
    {
        _bubbleTweener?.PlayForward();
        return Task.FromResult(TestState.Idle);
    }

    /// <summary>The round's settings: the level's difficulty, the count, the order (flipped after enough cleared rounds), the kind of bubbles.</summary>
    public override async Task<TestState> IdleState()
    {
        _promptChanged = false;
        if (currentLevel != _prevLevel) CalculateCurrentDifficulty();
        _prevLevel = currentLevel;
        _endTime = -1f;
        var d = _currentDifficulty;
        _info._count = RandomExtensions.RandomRange(d.hamsterCountRange.low, d.hamsterCountRange.high);
        if (_firstTime) _info._ascending = d.startAscendingPercent >= RandomExtensions.RandomRange(0, 100);
        else if (_currentSequence >= d.sequenceLength)
        {
            _currentSequence = 0;
            _info._ascending = !_info._ascending;
            _promptChanged = true;
        }
        _info._type = (GameType)(d.numberOfStimuli - 1);
        _info._range = new Range(d.numberRange.low, d.numberRange.high);
        _info._rotateSpeed = new Range(d.rotationSpeedRange.low, d.rotationSpeedRange.high);
        _info._operatorCount = d.numberOfOperators;
        if (_firstTime)
        {
            _ = SetInstructions();
            _firstTime = false;
        }
        await Wait(1f);
        return TestState.ShowingTest;
    }

    /// <summary>A flipped order is announced first; then the hamsters grow in.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        if (_promptChanged)
        {
            _ = SetInstructions();
            await Wait(1f);
        }
        await Wait(0.5f);
        StartRound();
        LogRound(_info, _activeHamsters);
        await Wait(kTimeToStartRound);
        return TestState.AwaitingInput;
    }

    /// <summary>
    /// The last hamster counts by itself after the grace time; at time-up the remaining hamsters wave for the reserve time,
    /// still taking taps, and then the session ends; otherwise a tap moves the game on.
    /// </summary>
    public override Task<TestState> AwaitingInputState()
    {
        var now = GameTime.Time;
        if (_endTime > 0f && now - _endTime > _config.graceTime && _activeHamsters.Count > 0)
        {
            _selectedHamster = _activeHamsters[0];
            return Task.FromResult(TestState.CorrectAnswer);
        }
        if (TimeIsUp)
        {
            if (hamsterAnimationEnd < 0f)
            {
                foreach (var h in _activeHamsters) h.WaveAnimation(_currentDifficulty.reserveTime);
                hamsterAnimationEnd = now + _currentDifficulty.reserveTime;
            }
            if (now > hamsterAnimationEnd) return Task.FromResult(TestState.GameComplete);
        }
        return Task.FromResult(currentState);
    }

    /// <summary>A right tap (or the last hamster's grace running out): it pops; the last of a round waves; a cleared round counts toward the flip.</summary>
    public override Task<TestState> CorrectAnswerState()
    {
        var hamster = _selectedHamster!;
        Score(hamster, right: true);
        hamster.OnCorrectChoice(_popper);
        _activeHamsters.Remove(hamster);
        if (_correctClips.Length > 0) PlayClip(_correctClips[RandomExtensions.RandomRange(0, _correctClips.Length)]);
        _selectedHamster = null;
        _nextHamster++;
        if (_activeHamsters.Count > 0)
        {
            if (_activeHamsters.Count == 1)
            {
                _activeHamsters[0].WaveAnimation(kLastHamsterWave);
                _endTime = GameTime.Time;
            }
            return Task.FromResult(TestState.AwaitingInput);
        }
        _endTime = -1f;
        _stats.roundsCleared++;
        _currentSequence++;
        PlayClip(_stageCompleteClip);
        return Task.FromResult(TimeIsUp ? TestState.GameComplete : TestState.Idle);
    }

    /// <summary>A tap on a hamster later in the order: it looks sad for a moment.</summary>
    public override Task<TestState> IncorrectAnswerState()
    {
        PlayClip(_incorrectClip);
        var hamster = _selectedHamster!;
        Score(hamster, right: false);
        hamster.OnIncorrectChoice();
        _selectedHamster = null;
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> GameCompleteState()
    {
        foreach (var h in _activeHamsters) h.OnCorrectChoice(_popper);
        _activeHamsters.Clear();
        _bubbleTweener?.PlayReverse();
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse);
        AddResultRow(RoundsClearedRow, ResultRows.Count(_stats.roundsCleared));
        ShowResults(true).Forget(nameof(HamsterMath) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
