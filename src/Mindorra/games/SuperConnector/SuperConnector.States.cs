/*
 * Runs a round from deal to result; each state method does its work and returns the state to
 * follow. StartingState and IdleState deal through setupTest, ShowingTestState slides the board in
 * and opens input, and a solved round passes through CorrectAnswerState and TransitioningState. A
 * skipped round avoids scoring, but both paths end in LeaveRound, which returns Idle for another
 * deal or GameComplete. The steps share _correctAnswers, the tray pieces whose index matches their
 * slot's in _wordAnswers, and _currentAnswers, the copies lying on the board.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Tweens;

namespace Games.SuperConnector;

public sealed partial class SuperConnector
{
    public const float PulseScale = 1.3f, PulseSeconds = 0.25f;

    public override Task PreGameCycleActions()
    {
        // Must come before setupTest, which reads the board size, slot count and word lengths from
        // currentDifficulty.
        CalculateCurrentDifficulty();
        setupTest();
        return Task.CompletedTask;
    }

    /// <summary>Deals the round and lays it on the board and in the tray.</summary>
    public void setupTest()
    {
        var d = currentDifficulty;
        int width = d.gridSize.width, height = d.gridSize.height;
        layout = SlotGenerator.Generate(width, height, d.answers, d.minWordLength, d.maxWordLength, _shapeNames);
        LayBoard(width, height);
        _currentAnswers = new List<SuperWord>();
        _correctAnswers = new List<SuperWord>();
        _wordAnswers = new List<SuperAnswer>();
        // Pairs piece k with slot k and switches off the rest of the pool. The layout must not
        // hold more slots than the pool has pieces, or the pairing loop further down would index
        // past _correctAnswers.
        for (var k = 0; k < _answers.Count; k++)
        {
            var piece = _answers[k];
            var used = k < layout.Slots.Count;
            piece.GameObject.SetActive(used);
            if (!used) continue;
            piece.reset();
            piece.horizontal = true;
            piece.allowInput = false;
            piece._allCells = _activeCells.ToArray();
            // Has to be set before LayTray runs, as the row widths are worked out from it.
            piece.size = layout.Slots[k].Length;
            _correctAnswers.Add(piece);
        }
        foreach (var plan in layout.Slots)
        {
            var slot = new SuperAnswer { horizontal = plan.Horizontal };
            foreach (var (x, y) in plan.Cells)
            {
                // Row-major index, the inverse of LayBoard's: on a board 5 wide, (2, 1) is cell 1
                // * 5 + 2 = 7.
                var cell = _activeCells[y * width + x];
                // A cell already taken here belongs to an earlier slot, so it is a crossing. The
                // test must precede the next line, or every slot cell would count as one.
                if (!cell.free) cell.overlapping = true;
                cell.free = false;
                cell.allowInput = true;
                cell.backgroundColor = _answerGridColor;
                slot.AddCell(cell);
            }
            _wordAnswers.Add(slot);
        }
        for (var k = 0; k < _wordAnswers.Count; k++)
        {
            var slot = _wordAnswers[k];
            var piece = _correctAnswers[k];
            piece.onWordDropped = onWordDropped;
            piece.onWordPressed = onWordPressed;
            piece.onWordSpringedBack = onWordSpringedBack;
            foreach (var cell in slot.cells)
            {
                // A crossing is visited once per slot; the first visit sets the shape and the
                // second leaves it. Its answers list ends up with both slots, and onWordDropped
                // picks between them by size and orientation.
                if (cell.correctShape.Length == 0) cell.correctShape = layout.Shapes[cell.x, cell.y];
                cell.locked = false;
                cell.answers.Add(slot);
            }
            piece.configure(slot.cells);
            // Lets onWordDropped tell whether a copy lies in its source piece's own slot.
            piece.answer = slot;
        }
        // Recorded when the round is dealt, so a round that is later skipped counts too.
        if (layout.Complexity > _gameStats.highestComplexity) _gameStats.highestComplexity = layout.Complexity;
        if (_cellTween != null) _cellTween.To = _wordAnswers.Count > 10 ? _highLevelCellTweenTo : _defaultCellTweenTo;
        // LayTray positions the pieces in unscaled units, so its scale must go on their parent.
        // Six pieces of length 3 (156 wide) fit four to a row at 0.7, and two rows take 2 * 78 *
        // 0.7 = 109.2 of the 220 available, so 0.7 is kept.
        var trayScale = SuperConnectorPictures.LayTray(_correctAnswers);
        if (_answerGrid != null) _answerGrid.LocalScale = new Vector3(trayScale, trayScale, 1f);
        Log.Info($"SuperConnector: {width} x {height}, " + string.Join(" ", _correctAnswers.Select(p => p.ToString())));
    }

    /// <summary>The level's board: the first width × height cells of the pool in rows, idle and locked, scaled to fit.</summary>
    private void LayBoard(int width, int height)
    {
        _activeCells = new List<SuperCell>();
        for (var k = 0; k < _cells.Count; k++)
        {
            var cell = _cells[k];
            // Only the first width × height cells take part: a 5 × 4 board uses 0 to 19, and cell
            // 7 lands at x = 7 % 5 = 2, y = 7 / 5 = 1.
            var active = k < width * height;
            cell.GameObject.SetActive(active);
            if (!active) continue;
            _activeCells.Add(cell);
            cell.reset(_inactiveGridColor);
            cell.originalColor = _answerGridColor;
            cell.highlightColor = highlightedCellColor;
            cell.x = k % width;
            cell.y = k / width;
            cell.Transform.LocalPosition = SuperConnectorPictures.CellPosition(cell.x, cell.y, width, height);
        }
        // A 5 × 5 board would allow 450 / 240 = 1.875 and is capped at 1.5; a 10 × 10 board gets
        // 450 / 480, about 0.94.
        if (_cellGrid != null) _cellGrid.LocalScale = Vector3.One * SuperConnectorPictures.BoardScale(width, height);
        if (_cellWidget != null) _cellWidget.Size = SuperConnectorPictures.BoardSize(width, height);
    }

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        return TestState.ShowingTest;
    }

    /// <summary>
    /// LeaveRound returns Idle between rounds, so idling means dealing the next one at once.
    /// </summary>
    public override Task<TestState> IdleState() => StartingState();

    public override async Task<TestState> ShowingTestState()
    {
        if (currentLevel < 2)
        {
            descriptionPanelsManager?.EnableDescription(true);
            await ShowPrompt(LocalizationManager.Get("Prompt_SuperConnector"), animate: false);
        }
        else descriptionPanelsManager?.EnableDescription(false);
        _cellTween?.PlayForward();
        _answerTween?.PlayForward();
        PlayClip(_appearClip);
        // Input opens only after the tray has finished sliding in; without a tween there is no
        // wait.
        await Wait(_answerTween?.Duration ?? 0f);
        _currentAnswers.Clear();
        foreach (var piece in _correctAnswers) piece.allowInput = true;
        // Stamped last, so the prompt and the slide do not count towards the solving time.
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>
    /// Scores the solved round by its time (the points are taken before the time is recorded, so they follow the
    /// solving time), moves the level by speed and shows the points over the board.
    /// </summary>
    public override Task<TestState> CorrectAnswerState()
    {
        var d = currentDifficulty;
        var points = CalcuateScoreForRound(d.score, d.time);
        evaluateScore(_config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound | StatUpdate.AddResponseTime);
        PlayClip(_correctClip);
        OnScoreEvent(_cellWidget, points, showGraphic: true, returnHome: false, vibrate: true);
        foreach (var piece in _currentAnswers) piece.allowInput = false;
        return Task.FromResult(TestState.Transitioning);
    }

    public override async Task<TestState> TransitioningState()
    {
        AllInputOff();
        await Wait(0.5f);
        correctAnimation();
        // Leaves time for the wave. With _pulseSpeed at 1 on a 5 × 5 board, the last cell starts
        // after 8 * 0.1 = 0.8 s and needs 0.25 s each way, ending at 1.3 s of the 1.5 s waited.
        await Wait(_pulseSpeed + 0.5f);
        return await LeaveRound();
    }

    /// <summary>The round ends unscored; the level moves by the restart offset.</summary>
    public override async Task<TestState> SkippingRoundState()
    {
        AllInputOff();
        // Changed before leaving, so the next deal recalculates the difficulty after the move.
        currentLevel += currentDifficulty.restartRankOffset;
        return await LeaveRound();
    }

    /// <summary>The board and tray slide out; then the next round, or the end after the last.</summary>
    private async Task<TestState> LeaveRound()
    {
        _answerTween?.PlayReverse();
        _cellTween?.PlayReverse();
        // UpdateRoundUp returning false ends the game, as does a missing panel; in both cases the
        // pieces are not reset here.
        if (topGamePanel == null || !topGamePanel.UpdateRoundUp()) return TestState.GameComplete;
        await Wait(_answerTween?.Duration ?? 0f);
        // Waits for the slide first, so the pieces do not jump back in view. ToList fixes the set
        // beforehand, so a reset that alters either list cannot disturb the loop.
        foreach (var piece in _correctAnswers.Concat(_currentAnswers).ToList()) piece.reset();
        return TestState.Idle;
    }

    /// <summary>The solved board shows its shapes in the pieces' colour and glows in a wave from the top-left corner.</summary>
    public void correctAnimation()
    {
        // One copy's colour serves the whole board; with no copies it is null and the cells keep
        // their own colours.
        var colour = _currentAnswers.FirstOrDefault()?.backgroundColor;
        foreach (var copy in _currentAnswers) copy.GameObject.SetActive(false);
        foreach (var slot in _wordAnswers)
            foreach (var cell in slot.cells)
            {
                // The copies are hidden by now, so the cell must draw the shape itself for the
                // pulse to carry it.
                cell.shapeName = cell.currentShape;
                if (colour is { } c) cell.backgroundColor = c;
            }
        var d = currentDifficulty;
        int width = d.gridSize.width, height = d.gridSize.height;
        // Delay per diagonal, half of _pulseSpeed spread over the width: 1 / (2 * 5) = 0.1 s on a
        // board 5 wide.
        var step = _pulseSpeed / (2f * width);
        foreach (var cell in _activeCells)
        {
            var diagonal = cell.x + cell.y;
            // Puts later diagonals in front of earlier ones, so a growing cell covers the
            // neighbours behind it. Steps of 10 keep the three layers of different diagonals from
            // mixing; on a board 5 wide, diagonal 4 gets 40 and diagonal 5 gets 60.
            var raise = 10 * (diagonal < width ? diagonal : diagonal + 1);
            cell.SetDepths(-2 + raise, -1 + raise, -3 + raise);
            Pulse(cell, diagonal * step);
        }
    }

    private static void Pulse(SuperCell cell, float delay)
    {
        var tween = cell._scaleTween;
        if (tween == null) return;
        tween.From = Vector3.One;
        tween.To = new Vector3(PulseScale, PulseScale, 1f);
        tween.Duration = PulseSeconds;
        tween.Delay = delay;
        tween.Style = TweenStyle.Once;
        // The tween is reused from round to round, so handlers left from before are dropped ahead
        // of adding the new one.
        tween.ClearOnFinished();
        tween.AddOnFinished(() =>
        {
            // The delay belongs to the way out only; clearing it lets the cell shrink back as soon
            // as it reaches full size.
            tween.Delay = 0f;
            tween.ClearOnFinished();
            tween.PlayReverse();
        }, oneShot: true);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public override async Task<TestState> GameCompleteState()
    {
        PlayClip(_gameOverClip);
        await Wait(0.3f);
        _answerTween?.PlayReverse();
        _cellTween?.PlayReverse();
        AddResultRow(ComplexityRow, ResultRows.Count(_gameStats.highestComplexity));
        AddResultRow(AvgSolveTimeRow, _stats.avgResponse);
        // Only leading zeros are trimmed, so 12.5 is shown as 12.50.
        AddResultRow(FastestSolveTimeRow, FastestSolveTime(_stats.responseTimes));
        // Not awaited, so this state returns while the results are still being shown; Forget
        // receives a name for the task.
        ShowResults(false).Forget(nameof(SuperConnector) + ".ShowResults");
        return TestState.GameComplete;
    }

    /// <summary>The quickest solve with two decimals and no leading zero (".53"), or "---" before any solve.</summary>
    public static string FastestSolveTime(IReadOnlyList<float> times) =>
        times.Count == 0 ? "---" : times.Min().ToString("N2", CultureInfo.InvariantCulture).TrimStart('0');
}
