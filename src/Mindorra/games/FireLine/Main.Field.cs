/*
 * Moves the rows of tiles down the field and keeps the top row and the answer slots filled.
 * StartRound lays everything out; after that, the end of each row's tween calls OnScrollLine,
 * which burns or warns tiles and starts the row's next step. Rows are reused as a ring: the bottom
 * one jumps to the top, and _topRow goes back one index when the last row's step is handled. The
 * tile counters and _needsCallback are shared with the match code, which holds the rows while a
 * match plays.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Logging;

namespace Games.FireLine;

/// <summary>The field: resetting it, the rows' steps and the burn line, feeding new numbers and answers.</summary>
public sealed partial class Main
{
    /// <summary>Every row back to its start, empty and stepping.</summary>
    public void ResetLevel()
    {
        CalculateCurrentDifficulty();
        ResetEquation();
        foreach (var answer in _answers) answer.OnEnd();
        // Uses the tile count from before the reset, so it must come before _selectableTiles is
        // zeroed; the loop needs it because StepMove divides by it.
        _scrollSpeedupFactor = _selectableTiles < Config.minTilesForSpeedup ? Math.Max(1, Config.factorForSpeedup) : 1;
        _topRow = 0;
        for (var i = 0; i < _rows.Length; i++)
        {
            var row = _rows[i];
            foreach (var tile in row.tiles) tile.OnDeactivate();
            if (row.scroll is not { } scroll) continue;
            var p = row.Transform.LocalPosition;
            // Row i starts i gaps below the top: with the top at 300 and a gap of 100, row 2 moves
            // from 100 to 0.
            scroll.From = new Vector3(p.X, _topRowPos - i * _rowGap, p.Z);
            scroll.To = scroll.From - new Vector3(0, _rowGap, 0);
            scroll.Delay = 0f;
            scroll.Duration = StepMove;
            scroll.Replay();
        }
        _selectableTiles = 0;
        _tilesBurning = 0;
        // Update picks a new speed only while the last row is the current one, so this lets it
        // choose again straight away.
        _currentScrollRow = _numberOfRows - 1;
    }

    /// <summary>
    /// The floor keeps the duration above zero when a smoothness of 0 leaves no move time.
    /// </summary>
    private float StepMove => Math.Max(1e-3f, timeForScrollStep / _scrollSpeedupFactor);
    private float StepPause => delayForScrollStep / _scrollSpeedupFactor;

    public void StartRound()
    {
        ResetLevel();
        foreach (var answer in _answers) answer.OnEnd();
        // Each call fills one slot. Answers come before numbers because GenerateNewNumber hands
        // the shown answers to the generator.
        for (var i = 0; i < currentDifficulty.numberOfAnswers; i++) FeedAnswer();
        var key = currentDifficulty.numberOfAnswers == 1 ? LocalizationKeys.FireLine.PromptFirelineAnswer : LocalizationKeys.FireLine.PromptFirelineAnswers;
        if (_answerLabel != null) _answerLabel.Text = LocalizationManager.Get(key);
        FeedNewNumbers();
    }

    /// <summary>The end of a row's step: the burn line, the warning row, the next step, and feeding the top.</summary>
    public void OnScrollLine(FireLineRow row)
    {
        // During a match the finished step is only noted; ResumeGame calls back here to carry it
        // out.
        if (currentState == TestState.CorrectAnswer)
        {
            _needsCallback = true;
            return;
        }
        if (currentState != TestState.AwaitingInput) return;
        var i = Array.IndexOf(_rows, row);
        if (i < 0 || row.scroll is not { } scroll) return;
        _currentScrollRow = i;
        // The bottom row is the one before _topRow in the ring: with 5 rows, _topRow 0 gives 4 and
        // _topRow 4 gives 3.
        var bottom = (_numberOfRows + _topRow - 1) % _numberOfRows;
        var p = row.Transform.LocalPosition;
        Vector3 start;
        if (i == bottom)
        {
            start = new Vector3(p.X, _topRowPos, p.Z);
            var burned = 0;
            var equationBurned = false;
            foreach (var tile in row.tiles.Where(t => t.active))
            {
                // Removed first, so the burned tile is no longer in the list when ResetEquation
                // runs.
                if (_equationNumbers.Remove(tile)) equationBurned = true;
                OnBurnedNumber(tile);
                burned++;
            }
            if (burned > 0)
            {
                // The penalty is read after the burns, so a level change caused by OnBurnedNumber
                // already applies to it.
                OnScoreEvent(null, burned * currentDifficulty.score.burnPenalty, false, false, true);
                PlayClip(_burnNumberClip);
            }
            if (equationBurned)
            {
                ResetEquation();
                PlayClip(_equationBurnedClip);
            }
        }
        else
        {
            start = p;
            var aboveBottom = bottom == 0 ? _numberOfRows - 1 : bottom - 1;
            if (i == aboveBottom)
            {
                var warned = 0;
                // Tiles that already glow are skipped, so _tilesBurning counts each one once.
                foreach (var tile in row.tiles.Where(t => t.active && !t.isBurning))
                {
                    tile.OnWarning();
                    _tilesBurning++;
                    warned++;
                }
                if (warned > 0) PlayClip(_warnBurningClip);
            }
        }
        scroll.From = start;
        scroll.To = start - new Vector3(0, _rowGap, 0);
        scroll.Rewind();
        row.Transform.LocalPosition = start;
        // While frozen, the times set by SetStep must stand; the normal ones would set this row
        // moving again.
        if (!_isFrozen)
        {
            scroll.Delay = StepPause;
            scroll.Duration = StepMove;
        }
        scroll.PlayForward();
        // _topRow changes only after this row is handled, because bottom is worked out from it.
        // With 5 rows and _topRow 0, row 4 has just wrapped, so _topRow becomes 4 and that row is
        // filled.
        if (i == _numberOfRows - 1)
        {
            _topRow = _topRow == 0 ? _numberOfRows - 1 : _topRow - 1;
            FeedNewNumbers();
        }
    }

    /// <summary>Fills the top row with a few new numbers, some with power-ups.</summary>
    public void FeedNewNumbers()
    {
        var d = currentDifficulty;
        var k = RandomExtensions.RandomRange(d.numbersPerRow.low, d.numbersPerRow.high + 1);
        Log.Info($"FeedNewNumbers(), topRow = {_topRow}");
        var row = _rows[_topRow];
        foreach (var tile in row.tiles)
            if (tile.active)
            {
                if (tile.isBurning) _tilesBurning--;
                _equationNumbers.Remove(tile);
                tile.OnDeactivate();
            }
        // The cap and the emptied row guarantee a free column for the redraw loop below.
        var count = Math.Min(k, _numberOfColumns);
        for (var n = 0; n < count; n++)
        {
            int column;
            do column = RandomExtensions.RandomRange(0, _numberOfColumns);
            while (row.tiles[column].active);
            var tile = row.tiles[column];
            // OnStart makes the tile active, so the next number generated takes it into account.
            // It also clears the marks, so power-ups must be given afterwards.
            tile.OnStart(GenerateNewNumber());
            // Freezing is rolled only if explosive fails: with chances of 0.1 and 0.2, about 0.9 ×
            // 0.2 = 0.18 of tiles freeze.
            if (RandomExtensions.RandomUnit() < d.explosiveNumberChance) tile.makeExplosive(_explosiveColor);
            else if (RandomExtensions.RandomUnit() < d.freezeNumberChance) tile.makeFrozen(_freezingColor);
            Log.Info($"Add number #{tile.number} in column[{column}]");
            _selectableTiles++;
        }
    }

    /// <summary>A number for the field from the tiles on it and the answers shown.</summary>
    public int GenerateNewNumber() =>
        NumberGenerator.Next(ActiveTiles.Select(t => t.number).ToList(), ShownAnswers, currentDifficulty.numberRange, currentDifficulty.hardSolutionChance);

    /// <summary>Shows a new answer in the first free slot the level uses.</summary>
    public void FeedAnswer()
    {
        for (var i = 0; i < _answers.Length; i++)
        {
            var slot = _answers[i];
            // A shown answer is left alone even if the level now uses fewer slots; it goes when it
            // is matched or the level is reset.
            if (slot.active) continue;
            if (i < currentDifficulty.numberOfAnswers)
            {
                slot.OnStart(NumberGenerator.NewAnswer(currentDifficulty.answerRange, ShownAnswers));
                break;
            }
            slot.active = false;
        }
        _answersGrid?.Reposition();
    }
}
