using Mindorra;
using Mindorra.Platform.Tasks;

namespace Games.FaceAce;

public sealed partial class FaceAce
{
    /// <summary>Seconds between the last tap and the first mark.</summary>
    public const float MarkPause = 0.25f;

    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        await Wait(_config.correctAnswerHoldTime);
        setupTest();
        PlayClip(_tilesFallingClip);
        _ = ShowPrompt(LocalizationManager.Get(_config.rememberText), animate: false);
        return TestState.ShowingTest;
    }

    /// <summary>Between rounds: the level step for the round just played, a fresh streak, then a new round.</summary>
    public override async Task<TestState> IdleState()
    {
        evaluateScore(_config, _currentDifficulty.score);
        _stats.currentStreak = 0;
        return await StartingState();
    }

    public override async Task<TestState> ShowingTestState()
    {
        await showSequence();
        return TestState.AwaitingInput;
    }

    /// <summary>Waits for taps while faces remain; a full row is marked, then revealed or celebrated by its own slots.</summary>
    public override async Task<TestState> AwaitingInputState()
    {
        if (_currentSequence.Count > 0) return currentState;
        SetInput(_activeTiles, false);
        await Wait(MarkPause);
        foreach (var slot in _activeAnswerSlots)
        {
            slot.Mark();
            await Wait(slot.checkMarkDuration * 0.75f);
        }
        if (!RoundIsRight)
        {
            await Wait(_config.incorrectAnswerHoldTime);
            foreach (var slot in _activeAnswerSlots.Where(s => !s.isCorrect).ToList())
            {
                slot.ShowCorrect();
                PlayClip(_appearClip);
                await Wait(_config.incorrectAnswerHoldTime);
            }
        }
        else
        {
            _stats.longestStreak = Math.Max(_stats.longestStreak, _currentLength);
            PlayClip(_stageCompleteClip);
            foreach (var slot in _activeAnswerSlots) slot.Celebrate();
            await Wait(_config.correctAnswerHoldTime * 1.5f);
        }
        return TestState.Transitioning;
    }

    public override Task<TestState> CorrectAnswerState() => Answered(StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);

    public override Task<TestState> IncorrectAnswerState() => Answered(StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);

    /// <summary>The tap counts; the tiles take taps again while faces remain.</summary>
    private Task<TestState> Answered(StatUpdate flags)
    {
        evaluateScore(flags);
        if (_currentSequence.Count > 0) SetInput(_activeTiles, true);
        return Task.FromResult(TestState.AwaitingInput);
    }

    /// <summary>The faces fall away, the slots fade, and the next round comes unless the last one is over.</summary>
    public override async Task<TestState> TransitioningState()
    {
        var seconds = startFallOff();
        _answerGridTween?.PlayReverse();
        await Wait(seconds);
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    /// <summary>The active tiles fall away from the last to the first, one stagger apart; returns the whole stagger.</summary>
    public float startFallOff()
    {
        for (var i = 0; i < _activeTiles.Count; i++) _activeTiles[_activeTiles.Count - 1 - i].fallOff(i * _fallTweenDelay);
        return _activeTiles.Count * _fallTweenDelay;
    }

    public override Task<TestState> GameCompleteState()
    {
        SetInput(_inputTiles, false);
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(LongestSequenceRow, ResultRows.Count(_stats.longestStreak));
        ShowResults(true).Forget(nameof(FaceAce) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }

    public const string LongestSequenceRow = "Longest Sequence";
}
