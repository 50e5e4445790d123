using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.Tourist;

public sealed partial class Tourist
{
    /// <summary>A new round: its difficulty, its board and pieces, and the prompt.</summary>
    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        await Frame.EndOfFrame(DestroyCancellationToken);
        ShowPrompt(LocalizationManager.Get(PromptKey), animate: false).Forget(nameof(Tourist) + ".Prompt");
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    /// <summary>The cells slide in, the last one first, and the tray with them; then the pieces can be taken.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        _answersScrollView?.ResetPosition();
        var n = _activeCells.Count;
        for (var k = 0; k < n; k++) _activeCells[k].show((n - k) * _cellFallDelay);
        _answersTween?.PlayForward();
        PlayClip(_appearClip);
        foreach (var piece in _answerShapes)
        {
            piece.draggable = false;
            piece.collidersEnabled = false;
        }
        await Wait(_cellFallDelay * n);
        foreach (var piece in _answerShapes)
        {
            piece.collidersEnabled = true;
            piece.draggable = true;
        }
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>A solved board: points by the solving time, and the level moves by it too.</summary>
    public override Task<TestState> CorrectAnswerState()
    {
        _stats.moves += _placedShapes.Count;
        PlayClip(_correctClip);
        var d = currentDifficulty;
        var points = CalcuateScoreForRound(d.score, d.time);
        OnScoreEvent(_grid, points, showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(_config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    /// <summary>The tray leaves, the pieces fall off the board; a skip moves the level; then the next round or the end.</summary>
    public override async Task<TestState> TransitioningState()
    {
        foreach (var piece in _placedShapes.Concat(_answerShapes)) piece.collidersEnabled = false;
        _answersTween?.PlayReverse();
        await Wait(_answersTween?.Duration ?? 0f);
        await Wait(startFallOff());
        if (currentState == TestState.SkippingRound) currentLevel += currentDifficulty.restartRankOffset;
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    public override Task<TestState> SkippingRoundState() => TransitioningState();

    public override Task<TestState> GameCompleteState()
    {
        startFallOff();
        AddResultRow(AvgResponseRow, _stats.avgResponse);
        AddResultRow(PiecesPlacedRow, ResultRows.Count(_stats.moves));
        ShowResults(true).Forget(nameof(Tourist) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }

    /// <summary>
    /// The pieces drop off the board, those with nothing below them first; on a full board each starts when the one
    /// before has gone, otherwise all together. The cells no piece holds follow. Returns the seconds it takes.
    /// </summary>
    public float startFallOff()
    {
        var candidates = _placedShapes.Concat(_lockedShapes).ToList();
        var letters = _activeCells.Select(c => c.shape).ToArray();
        var index = _activeCells.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
        var cells = candidates.Select(p => (IReadOnlyCollection<int>)p.occupiedCells.Where(index.ContainsKey).Select(c => index[c]).ToHashSet()).ToList();
        var order = FallOrder.Order(letters, RowLength, cells).Select(i => candidates[i]).ToList();
        var dropped = order.SelectMany(p => p.occupiedCells).ToHashSet();
        var chained = order.Count == _answerShapes.Count + _lockedShapes.Count;
        var last = 0f;
        var delay = _cellFallDelay;
        foreach (var piece in order)
        {
            last = piece.fallOff(delay);
            if (chained) delay = last;
        }
        foreach (var cell in _activeCells.Where(c => !dropped.Contains(c))) last = cell.fallOff(_cellFallDelay);
        return last;
    }
}
