/*
 * Holds the game's state handlers: each returns the state to go to next, and returning the same
 * one keeps it running. A round goes from starting through idle to awaiting input, and a match
 * plays out in CorrectAnswerState, one _matchStep at a time, until ResumeGame hands control back
 * to the player. Explosive and frozen power-ups take effect during that script. Freezing outlives
 * it: thawOut runs on its own and slows the rows through their tween times while _isFrozen is set.
 */
using System.Globalization;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.FireLine;

/// <summary>The states, the match script and the power-ups.</summary>
public sealed partial class Main
{
    public override Task<TestState> StartingState()
    {
        if (_audioPlayer != null && _tuneClip != null)
        {
            _audioPlayer.Clip = _tuneClip;
            _audioPlayer.Loop = true;
            _audioPlayer.Play();
        }
        _operandsTween?.PlayForward();
        _answerTween?.PlayForward();
        _middleTween?.PlayForward();
        _equationNumbers = new List<FireLineNumber>();
        StartRound();
        return Task.FromResult(TestState.Idle);
    }

    public override Task<TestState> IdleState() => Task.FromResult(TestState.AwaitingInput);

    /// <summary>
    /// Returning currentState, not a fixed AwaitingInput, keeps a change of state made elsewhere,
    /// such as by a match.
    /// </summary>
    public override Task<TestState> AwaitingInputState() =>
        Task.FromResult(currentGameTime <= 0f ? TestState.GameComplete : currentState);

    /// <summary>One step of the match script per runner step.</summary>
    public override Task<TestState> CorrectAnswerState()
    {
        // Time running out ends the game even in the middle of a match, and the remaining steps
        // are dropped.
        if (currentGameTime <= 0f) return Task.FromResult(TestState.GameComplete);
        var step = matchedScript[Math.Clamp(_matchStep, 0, matchedScript.Length - 1)].state;
        Log.Info("MatchedState." + step);
        switch (step)
        {
            case MatchedState.ShowSolution:
                if (_equationLabel != null) _equationLabel.Text = evaluateExpression(_equation).ToString("G0", CultureInfo.InvariantCulture);
                _equationTweenScale?.Replay();
                _correctSound = 0;
                // A row may already have ended its step in the frame of the submit: its wait is kept for the resume.
                _matchStep++;
                break;
            case MatchedState.HighlightAnswer:
                _matchedAnswer?.OnCorrectChoice();
                _matchStep++;
                // Points depend on the number of tiles in the equation, so they are worked out
                // before RemoveNumbers empties the list.
                var points = EquationRules.Points(currentDifficulty.score.correct, _equationNumbers.Count, Config.scorePower);
                OnScoreEvent(_matchedAnswer?.GameObject, points, true, false, true);
                if (_activePowerups.HasFlag(EquationPowerups.Explode)) explodeNumbers();
                if (_activePowerups.HasFlag(EquationPowerups.Freeze)) freezeNumbers();
                break;
            case MatchedState.RemoveNumbers:
                // One tile goes per call, so three tiles take three calls, and the step advances
                // in the call that empties the list.
                if (_equationNumbers.Count > 0)
                {
                    var tile = _equationNumbers[0];
                    // Read beforehand, because OnCorrectNumber clears both marks on the tile.
                    var (explosive, frozen) = (tile.isExplosive, tile.isFrozen);
                    OnCorrectNumber(tile);
                    _equationNumbers.RemoveAt(0);
                    _selectableTiles--;
                    PlayCorrect();
                    if (explosive) explodeNumbers();
                    else if (frozen) freezeNumbers();
                }
                if (_equationNumbers.Count == 0) _matchStep++;
                break;
            case MatchedState.ResumeGame:
                return Task.FromResult(ResumeGame());
        }
        return Task.FromResult(TestState.CorrectAnswer);
    }

    private TestState ResumeGame()
    {
        // OnEnd frees the matched slot, which FeedAnswer needs in order to show a new answer
        // there.
        _matchedAnswer?.OnEnd();
        _answersGrid?.Reposition();
        _stats.total++;
        ResetEquation();
        FeedAnswer();
        if (_needsCallback)
        {
            _needsCallback = false;
            // Must be set before the loop: in the CorrectAnswer state, OnScrollLine would only
            // raise _needsCallback again.
            currentState = TestState.AwaitingInput;
            // Rows whose tween has stopped get their held step now, in index order, so the last
            // row moves _topRow after the others.
            foreach (var row in _rows)
                if (row.scroll is { Enabled: false }) OnScrollLine(row);
        }
        PlayCorrect();
        foreach (var op in _operators)
        {
            op.makeNormal();
            // Only these two operators can carry a power-up; the others stay plain.
            if (op._operatorType is not ("÷" or "x")) continue;
            if (RandomExtensions.RandomUnit() < currentDifficulty.explosiveNumberChance) op.makeExplosive(_explosiveColor);
            else if (RandomExtensions.RandomUnit() < currentDifficulty.freezeNumberChance) op.makeFrozen(_freezingColor);
        }
        return TestState.AwaitingInput;
    }

    private void PlayCorrect()
    {
        if (_correctClips.Length == 0) return;
        PlayClip(_correctClips[Math.Clamp(_correctSound, 0, _correctClips.Length - 1)]);
        // Moves up one clip per call and stays on the last: three clips play as 0, 1, 2, 2.
        if (_correctSound < _correctClips.Length - 1) _correctSound++;
    }

    /// <summary>Clears the field: every tile not in the equation counts as used.</summary>
    public void explodeNumbers()
    {
        foreach (var tile in ActiveTiles.ToList())
        {
            // Equation tiles are left for RemoveNumbers, which takes them one by one. Power-ups on
            // the tiles cleared here are not set off.
            if (_equationNumbers.Contains(tile)) continue;
            OnCorrectNumber(tile);
            _selectableTiles--;
        }
    }

    /// <summary>Stops the rows for a while; a freeze while frozen changes nothing.</summary>
    public void freezeNumbers()
    {
        if (_isFrozen) return;
        // thawOut runs up to its first wait before returning, so the rows' times are already
        // changed here.
        thawOut().Forget("FireLine.thawOut");
        if (_frozenTween != null)
        {
            _frozenTween.Rewind();
            // The frost effect spans both the full stop and the thaw.
            _frozenTween.Duration = currentDifficulty.frozenTime + currentDifficulty.thawTime;
            _frozenTween.PlayForward();
        }
        _isFrozen = true;
    }

    private async Task thawOut()
    {
        var token = DestroyCancellationToken;
        // A huge delay and duration bring the rows to a practical standstill without stopping
        // their tweens.
        SetStep(float.MaxValue, float.MaxValue);
        await Frame.Delay(currentDifficulty.frozenTime, false, token);
        var thaw = currentDifficulty.thawTime;
        for (var t = 0f; t < thaw; t += GameTime.DeltaTime)
        {
            var k = 1f - t / thaw;
            // Falls evenly towards the normal pace: without speed-up the factor goes from 3
            // through 2 at half time to nearly 1; with a speed-up of 2, from 2.5 to nearly 0.5. A
            // thaw time of 0 skips the loop, and so the division.
            var factor = 2f * k + 1f / _scrollSpeedupFactor;
            SetStep(delayForScrollStep * factor, timeForScrollStep * factor);
            await Frame.NextFrame(token);
        }
        SetStep(StepPause, StepMove);
        // Cleared only after the thaw, so until then OnScrollLine leaves the times alone and
        // another freeze is ignored.
        _isFrozen = false;
    }

    private void SetStep(float delay, float duration)
    {
        foreach (var row in _rows)
        {
            if (row.scroll == null) continue;
            row.scroll.Delay = delay;
            row.scroll.Duration = Math.Max(1e-3f, duration);
        }
    }

    public override Task<TestState> GameCompleteState()
    {
        Fade(_panel, 0f);
        foreach (var answer in _answers) answer.OnEndGame();
        // This replays the rows' tweens, but they stop after one step because OnScrollLine acts on
        // them only while input is awaited.
        ResetLevel();
        AddResultRow("Correct", ResultRows.Count(_stats.total));
        AddResultRows(ResultRow.Accuracy);
        AddResultRow("Longest Equation", ResultRows.Count(_stats.longestStreak));
        ShowResults(true).Forget(GetType().Name + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
