/*
 * Runs a round as a chain of state methods, each doing its work and returning the state that
 * follows. A round goes from Idle through ShowingTest to AwaitingInput, where the play code sets
 * the outcome. A wrong full board returns to AwaitingInput, while a solved one passes through
 * Transitioning; that state and SkippingRound both clear the board and lead to Idle or
 * GameComplete. The difficulty, the active squares and the two tray tweens are shared by these
 * steps, so their order matters.
 */
using Games.LatinSquares;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.SudokuObjects;

public sealed partial class SudokuObjects
{
    private float TraySeconds => _answerTween?.Duration ?? 0.4f;

    /// <summary>The boards are in place before play starts.</summary>
    public override async Task PreGameCycleActions()
    {
        // Without level data setupTest finds no board later, and IdleState then ends the game.
        if (_levelData == null) return;
        if (!_levelData.dataLoaded) LoadBoards();
        while (!_levelData.dataLoaded) await Frame.EndOfFrame(DestroyCancellationToken);
    }

    public override Task<TestState> StartingState()
    {
        // The prompt's task is not awaited, so the board is set up without waiting for it.
        _ = ShowPrompt(LocalizationManager.Get(PromptDragOrTapNumber));
        return IdleState();
    }

    public override Task<TestState> IdleState()
    {
        // Must run before setupTest, which looks up the board by the size and complexity of
        // _currentDifficulty.
        CalculateCurrentDifficulty();
        if (!setupTest()) return Task.FromResult(TestState.GameComplete);
        ClearSelection();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> ShowingTestState()
    {
        foreach (var square in _activeSquares) square.show();
        // The tray starts after half of the squares' total stagger: with 0.015 s per square that
        // is 0.0675 s for 9 squares and 0.1875 s for 25.
        var delay = _fallTweenDelay * _activeSquares.Count * 0.5f;
        foreach (var tween in Trays())
        {
            tween.Delay = delay;
            tween.PlayForward();
        }
        _stats.responseTime = GameTime.Time;
        return Task.FromResult(TestState.AwaitingInput);
    }

    /// <summary>
    /// OfType drops a tween that is null, so callers need no check of their own.
    /// </summary>
    private IEnumerable<Mindorra.Platform.Kit.TweenPosition> Trays() => new[] { _answerTween, _backgroundAnswerTween }.OfType<Mindorra.Platform.Kit.TweenPosition>();

    private void TraysAway()
    {
        foreach (var tween in Trays())
        {
            // Clears the delay set by ShowingTestState, which would otherwise hold back the way
            // out too.
            tween.Delay = 0f;
            tween.PlayReverse();
        }
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        var d = _currentDifficulty;
        _largestBoard = Math.Max(_largestBoard, n);
        OnScoreEvent(_squaresGrid, CalcuateScoreForRound(d.score, d.time), showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(_config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound | StatUpdate.AddResponseTime);
        foreach (var tile in _answers) tile.TapsEnabled = false;
        TraysAway();
        foreach (var (square, clip) in Celebration.Walk(_activeSquares, _correctClips.Length))
        {
            square.highlight(false);
            square.Glow();
            PlayClip(_correctClips[clip]);
            // Glow returns at once; this wait is what makes the fruits start one after another.
            await Wait(Celebration.Step);
        }
        await Wait(d.finishedHoldTime);
        return TestState.Transitioning;
    }

    /// <summary>A wrong full board: no points, one wrong answer counted, and the board stays for correcting.</summary>
    public override Task<TestState> IncorrectAnswerState()
    {
        PlayClip(_incorrectClip);
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Incorrect);
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override async Task<TestState> TransitioningState()
    {
        await ClearBoard();
        // Scores with the finished round's difficulty, so it has to come before
        // CalculateCurrentDifficulty replaces it.
        evaluateScore(_config, _currentDifficulty.score);
        CalculateCurrentDifficulty();
        // The ?? binds tighter than the conditional, so a missing panel counts as false and ends
        // the game.
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    /// <summary>The board leaves unsolved; the level moves by the next difficulty's restart offset.</summary>
    public override async Task<TestState> SkippingRoundState()
    {
        await ClearBoard();
        CalculateCurrentDifficulty();
        // The new level takes effect when IdleState calculates the difficulty again.
        currentLevel = currentLevel + _currentDifficulty.restartRankOffset;
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    private async Task ClearBoard()
    {
        TraysAway();
        foreach (var square in _activeSquares) square.fallOff(0f);
        PlayClip(_stageCompleteClip);
        // Gives the tray time to leave before the squares and tiles are restored for the next
        // round.
        await Wait(TraySeconds);
        RestoreSquaresAndTiles();
        _conflictingSquares.Clear();
    }

    public override async Task<TestState> GameCompleteState()
    {
        TraysAway();
        // Stopped before the closing clip is played, so that the stop cannot cut that clip off.
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        await Wait(TraySeconds);
        foreach (var square in _activeSquares)
        {
            square.dim();
            square.reset();
            square.fallOff(0f);
        }
        await Wait(_fallTweenDelay);
        AddResultRow(GridsCompleteRow, ResultRows.Count(_stats.correct));
        // Shows the number of squares, not the side: a largest board of 4 gives 16, and 0 means
        // none was solved.
        AddResultRow(LargestGridRow, (_largestBoard * _largestBoard).ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
        AddResultRows(ResultRow.AvgResponse);
        ShowResults(false).Forget(nameof(SudokuObjects) + ".ShowResults");
        return TestState.GameComplete;
    }
}
