/*
 * Runs a round as a chain of states, each method playing its animations and returning the state
 * that follows. Starting leads through ShowingTest to AwaitingInput, where onLetterDropped or a
 * skip changes currentState; the answer states then go back to AwaitingInput or on to
 * Transitioning, and Idle starts the next round. When the clock has run out, GameComplete clears
 * the board and shows the results. The methods share the round's word lists and counts, which
 * setupTest resets, and _stats, which runs on across rounds.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.LetterGetter;

public sealed partial class LetterGetter
{
    /// <summary>A new round: generated, the prompt shown, the tiles dropping in from the last, the row sliding in, then input.</summary>
    public override async Task<TestState> StartingState()
    {
        // Must come before setupTest, which reads the word length and grid size from
        // _currentDifficulty.
        CalculateCurrentDifficulty();
        _setupAttempts = 0;
        setupTest();
        await Frame.EndOfFrame(DestroyCancellationToken);
        await ShowPrompt(Localized(PromptKey), animate: false);
        var tiles = ActiveTiles.ToList();
        // The last tile waits one delay and the first waits as many as there are tiles: with 10
        // tiles at 0.04 s, from 0.04 s to 0.4 s.
        for (var i = tiles.Count - 1; i >= 0; i--) tiles[i].show(_fallTweenDelay * (tiles.Count - i));
        var rowWait = 0f;
        if (_answerTween != null && _answerGrid != null)
        {
            // startFallOff moves the row by plus this offset, so starting at minus the offset
            // brings it in from the opposite side.
            _answerTween.From = _answerTweenStart - _answerTweenFallOff;
            _answerTween.To = _answerTweenStart;
            _answerTween.Delay = _fallTweenDelay * tiles.Count;
            // The tween waits out its delay first, so the row is put at its starting point by
            // hand.
            _answerGrid.Transform.LocalPosition = _answerTween.From;
            _answerTween.Replay();
            rowWait = _answerTween.Duration + _answerTween.Delay;
        }
        await Wait(rowWait);
        // setupTest switched input off for these tiles; it comes back once the row's slide has
        // been waited for.
        foreach (var tile in tiles) tile.allowInput = true;
        foreach (var tween in _buttonTweens) tween.PlayForward();
        SetButtonColliders(true);
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    public override Task<TestState> ShowingTestState()
    {
        _stats.responseTime = GameTime.Time;
        // The clock can run out during the intro, in which case the round ends before it takes any
        // input.
        if (TimeIsUp)
        {
            foreach (var tile in _letters) tile.allowInput = false;
            return Task.FromResult(TestState.GameComplete);
        }
        return Task.FromResult(TestState.AwaitingInput);
    }

    /// <summary>
    /// Returns currentState rather than a fixed AwaitingInput, so a change made by a drop or a skip
    /// is passed on. An open window holds back the clock's end; otherwise time running out wins
    /// over an answer just given.
    /// </summary>
    public override Task<TestState> AwaitingInputState() =>
        Task.FromResult(!_skipWindowVisible && !_resetWindowVisible && TimeIsUp ? TestState.GameComplete : currentState);

    /// <summary>The word turns green, the counts move on, the tiles go back; a round with all its words made ends.</summary>
    public override async Task<TestState> CorrectAnswerState()
    {
        _stats.addResponseTime();
        foreach (var tile in AllTiles()) tile.allowInput = false;
        var inRow = TilesInSlots();
        Tint(inRow, _correctColor);
        await Wait(_correctHoldTime);
        // onLetterDropped has already raised _correctWords; the labels follow after the first
        // hold.
        ShowCounts();
        Tint(inRow, _fillColor);
        await Wait(_correctHoldTime);
        foreach (var tile in inRow) tile.reset();
        await Wait(_correctHoldTime);
        foreach (var tile in ActiveTiles) tile.allowInput = true;
        if (_answeredWords.Count >= _requiredWords)
        {
            // Reads this round's right and wrong counts, so it must run before the next setupTest
            // sets them to zero.
            evaluateBoard();
            evaluateScore(_config, _currentDifficulty.score);
            PlayClip(_wordsClearedClip);
            return TestState.Transitioning;
        }
        return TestState.AwaitingInput;
    }

    /// <summary>A wrong word turns red, a word made before blue; the tiles go back.</summary>
    public override async Task<TestState> IncorrectAnswerState()
    {
        _stats.addResponseTime();
        foreach (var tile in AllTiles()) tile.allowInput = false;
        // Kept from the start of the state: without possible words the whole board is reset and
        // the round ends instead of going on.
        var noWords = _possibleWords.Count == 0;
        var inRow = TilesInSlots();
        if (noWords)
        {
            foreach (var tile in AllTiles()) tile.reset();
        }
        else
        {
            // onLetterDropped adds a word to this list only when it is right, so finding it here
            // means it was made earlier in the round.
            Tint(inRow, _answeredWords.Contains(_currentAnswer) ? _alreadyAnsweredColor : _incorrectColor);
            await Wait(_incorrectHoldTime);
            Tint(inRow, _fillColor);
            await Wait(_incorrectHoldTime);
        }
        foreach (var tile in inRow) tile.reset();
        await Wait(_correctHoldTime);
        foreach (var tile in ActiveTiles) tile.allowInput = true;
        return noWords ? TestState.Transitioning : TestState.AwaitingInput;
    }

    public const float HomecomingSeconds = 1f;

    /// <summary>Letters on their way back reach their tiles first; then the tiles fall off and the row slides away.</summary>
    public override async Task<TestState> TransitioningState()
    {
        await WaitForLettersHome();
        var fall = startFallOff();
        // The row starts with the same delay as the last tile to fall, so its own slide time is
        // added to the longest fall.
        await Wait(fall + (_answerTween?.Duration ?? 0f));
        return TestState.Idle;
    }

    public override async Task<TestState> GameCompleteState()
    {
        PlayClip(_gameOverClip);
        foreach (var tile in AllTiles()) tile.reset();
        await Wait(_correctHoldTime);
        await WaitForLettersHome();
        await Wait(startFallOff());
        foreach (var tile in _letters)
        {
            tile.reset();
            tile.filled = true;
        }
        // Goes through all slots, not just ActiveSlots, so given letters and slots beyond the
        // current word length are cleared too.
        foreach (var slot in _answerLetters)
        {
            slot.filled = false;
            slot.currentLetter = "";
        }
        AddResultRow(ResultRows.Label(ResultRow.Accuracy), _stats.accuracy);
        AddResultRow(ResultRows.Label(ResultRow.AvgResponse), _stats.avgResponse);
        // Counts the words of the whole session; _correctWords would give just the last round.
        AddResultRow(WordsMadeRow, ResultRows.Count(_stats.correct));
        // Not awaited, so this state returns without waiting for the results to finish.
        ShowResults(false).Forget(nameof(LetterGetter) + ".ShowResults");
        return TestState.GameComplete;
    }

    /// <summary>Waits (at most <see cref="HomecomingSeconds"/>) until no copy of a tile is left on its way.</summary>
    private async Task WaitForLettersHome()
    {
        // The deadline keeps a copy that never gets home from holding up the round for longer than
        // a second.
        var until = GameTime.Time + HomecomingSeconds;
        while (AllTiles().Any(t => t.cloneSource != null) && GameTime.Time < until) await Frame.NextFrame(DestroyCancellationToken);
    }

    /// <summary>
    /// The letter colour is the same on every call, so only the tile's colour tells right, wrong
    /// and normal apart.
    /// </summary>
    private void Tint(IEnumerable<LetterGetterDraggableLetter> tiles, Mindorra.Platform.Rendering.Color color)
    {
        foreach (var tile in tiles)
        {
            tile.color = color;
            tile.textColor = _answerLettersColor;
        }
    }
}
