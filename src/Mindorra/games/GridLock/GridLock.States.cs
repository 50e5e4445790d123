/*
 * Runs a round as a chain of states, each method returning the next one. Idle sets up the board,
 * ShowingTest slides it in, and AwaitingInput returns currentState, which the drag and skip
 * handlers change. A solved round goes through CorrectAnswer and Transitioning, a skipped one
 * through SkippingRound; both then return to Idle or end in GameComplete.
 */
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.GridLock;

public sealed partial class GridLock
{
    private float SlideSeconds => _answerTween?.Duration ?? 0.5f;
    private float ButtonSeconds => _buttonTween?.Duration ?? 0.3f;

    public override async Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        ShowMoves(0);
        ShowTarget();
        await ShowPrompt(LocalizationManager.Get(PromptKey), animate: false);
        return TestState.ShowingTest;
    }

    public override async Task<TestState> ShowingTestState()
    {
        _answerTween?.PlayForward();
        if (_buttonTween != null && _answerTween != null)
        {
            // The buttons start only when the board's own delay and slide are over.
            _buttonTween.Delay = _answerTween.Delay + _answerTween.Duration;
            _buttonTween.PlayForward();
        }
        await Wait(SlideSeconds);
        // Blocks take touches only after the slide, and the response time is stamped then too.
        foreach (var b in _activeBlocks) b.Collider = true;
        PlayClip(_appearClip);
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> AwaitingInputState()
    {
        // The timer is not awaited, so input continues during the wait; the null test keeps a
        // second one from starting beside it.
        if (_solveTime > 0 && _solveTimer == null) _solveTimer = autoSolveTimer();
        return Task.FromResult(currentState);
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        _blockSource?.Stop();
        var h = _movementHistory.Count;
        var t = _targetMoves;
        _stats.total++;
        _stats.moves += h;
        _stats.correct += t;
        _stats.currentCorrect += t;
        // Extra moves count as incorrect: 9 moves at a target of 7 add 7 to correct and 2 to
        // incorrect.
        _stats.incorrect += h - t;
        _stats.currentIncorrect += h - t;
        _stats.roundsCleared++;
        _stats.addResponseTime();
        var s = _currentDifficulty.score;
        OnScoreEvent(_answerBlock, MoveScore.Points(s.correctHigh, s.correctLow, h, t), showGraphic: true, returnHome: false, vibrate: true);
        if (_correctClips.Length > 0) PlayClip(_correctClips[0]);
        else PlayClip(_correctClip);
        await Wait(_config.finishedHoldTime);
        SlideOut.BarThenTray(_buttonTween, _answerTween);
        PlayClip(_stageCompleteClip);
        await Wait(SlideSeconds);
        return TestState.Transitioning;
    }

    public override Task<TestState> IncorrectAnswerState() => Task.FromResult(TestState.AwaitingInput);

    public override async Task<TestState> TransitioningState()
    {
        await Wait(SlideSeconds);
        // Scoring comes before the difficulty is recalculated, so that a level change takes
        // effect.
        evaluateScore(_config, _currentDifficulty.score);
        CalculateCurrentDifficulty();
        // The ?? binds tighter than the conditional, so without a panel the game completes.
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    public override async Task<TestState> SkippingRoundState()
    {
        // No evaluateScore here: Skip has already moved the level.
        _blockSource?.Stop();
        await Wait(SlideSeconds);
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    public override async Task<TestState> GameCompleteState()
    {
        SlideOut.BarThenTray(_buttonTween, _answerTween);
        _blockSource?.Stop();
        PlayClip(_gameOverClip);
        await Wait(SlideSeconds + ButtonSeconds * 0.5f);
        AddResultRow(RoundsClearedRow, ResultRows.Count(_stats.total));
        // Average throws on an empty list, which is what a game with every round skipped leaves.
        AddResultRow(AvgSolveTimeRow, ResultRows.Seconds(_stats.responseTimes.Count == 0 ? 0f : _stats.responseTimes.Average()));
        AddResultRow(MovesMadeRow, ResultRows.Count(_stats.moves));
        ShowResults(false).Forget(nameof(GridLock) + ".ShowResults");
        return TestState.GameComplete;
    }
}
