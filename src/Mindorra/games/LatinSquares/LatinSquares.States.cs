/*
 * Runs a round as a chain of state methods, each returning the state that comes next. Starting and
 * idle both go through NewBoard, then the board is shown and input awaited. A wrong full board
 * returns to awaiting input, while a solved one celebrates, transitions and goes idle for the next
 * board. The game ends when setupTest gives no board or the round panel does not return true.
 */
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.LatinSquares;

public sealed partial class LatinSquares
{
    /// <summary>
    /// Paces the waits by the tray tween's duration, or 0.4 s when there is no tween.
    /// </summary>
    private float TraySeconds => _answerTween?.Duration ?? 0.4f;

    public override async Task<TestState> StartingState()
    {
        await ShowPrompt(LocalizationManager.Get(PromptDragOrTap));
        CalculateCurrentDifficulty();
        return NewBoard();
    }

    public override Task<TestState> IdleState()
    {
        evaluateScore(_config, _currentDifficulty.score);
        CalculateCurrentDifficulty();
        return Task.FromResult(NewBoard());
    }

    private TestState NewBoard()
    {
        if (!setupTest()) return TestState.GameComplete;
        slideIn();
        return TestState.ShowingTest;
    }

    public override Task<TestState> ShowingTestState()
    {
        // A clock reading taken as the board opens for input, not a duration.
        _stats.responseTime = GameTime.Time;
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        // Held locally so that points, time rule and hold time come from one level across the
        // awaits.
        var d = _currentDifficulty;
        OnScoreEvent(_squaresGrid, CalcuateScoreForRound(d.score, d.time), showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(_config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound | StatUpdate.AddResponseTime);
        // The solved board takes no more values while it celebrates and leaves.
        foreach (var tile in _answers) tile.TapsEnabled = false;
        SlideOut.BarThenTray(_buttonTween, _answerTween);
        foreach (var (square, clip) in Celebration.Walk(_activeSquares, _correctClips.Length))
        {
            square.highlight(false);
            PlayClip(_correctClips[clip]);
            await Wait(Celebration.Step);
        }
        await Wait(d.finishedHoldTime);
        return TestState.Transitioning;
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        // Going straight back to awaiting input skips ShowingTestState, so a wrong board does not
        // restart the response clock.
        OnScoreEvent(_answerGrid, _currentDifficulty.score.incorrect, showGraphic: false, returnHome: false, vibrate: true);
        PlayClip(_incorrectClip);
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override async Task<TestState> TransitioningState()
    {
        foreach (var square in _activeSquares) square.fallOff(0f);
        PlayClip(_stageCompleteClip);
        await Wait(TraySeconds);
        RestoreSquaresAndTiles();
        ClearSelection();
        evaluateScore(_config, _currentDifficulty.score);
        CalculateCurrentDifficulty();
        _conflictingSquares.Clear();
        // The ?? binds before the ?:, so a missing panel counts as false and ends the game.
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    public override async Task<TestState> GameCompleteState()
    {
        SlideOut.BarThenTray(_buttonTween, _answerTween);
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        await Wait(TraySeconds);
        foreach (var square in _activeSquares)
        {
            // Stops a looping highlight and restores the region colour before the square falls.
            square.dim();
            square.reset();
            square.fallOff(0f);
        }
        await Wait(_fallTweenDelay);
        AddResultRow(RoundsClearedRow, ResultRows.Count(_stats.correct));
        // Average throws on an empty sequence, so no recorded times shows as 0.
        AddResultRow(AvgSolveTimeRow, ResultRows.Seconds(_stats.responseTimes.Count == 0 ? 0f : _stats.responseTimes.Average()));
        AddResultRow(NumbersSlottedRow, ResultRows.Count(_stats.moves));
        ShowResults(false).Forget(nameof(LatinSquares) + ".ShowResults");
        return TestState.GameComplete;
    }
}
