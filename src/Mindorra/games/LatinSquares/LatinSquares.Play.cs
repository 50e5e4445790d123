using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.LatinSquares;

/// <summary>Play on the board: taps on squares and tiles in either order, the tile drag, the judge, the repeats that shake, reset and skip.</summary>
public sealed partial class LatinSquares
{
    public const string ResetTitleKey = "LatinSquares_Reset_Title", ResetTextKey = "LatinSquares_Reset_Text";
    public const string SkipTitleKey = "LatinSquares_Skip_Title", SkipTextKey = "LatinSquares_Skip_Text";

    private void Say(string key) => ShowPrompt(LocalizationManager.Get(key), animate: false).Forget("LatinSquares.Prompt");

    // ---- taps -----------------------------------------------------------------------------------

    public void onSquareClicked(LatinSquaresCell square)
    {
        if (currentState != TestState.AwaitingInput || _currentData == null) return;
        if (_activeAnswer != null && square.number != _activeAnswer.number)
        {
            PlayClip(_buttonPressClip);
            square.number = _activeAnswer.number;
            onAnswerSlotted(true, square);
            return;
        }
        if (square.number != 0)
        {
            Say(PromptDragOrTap);
            PlayClip(_clearNumberClip);
            square.number = 0;
            _conflictingSquares.Remove(square);
            var remaining = _conflictingSquares.ToList();
            _conflictingSquares.Clear();
            foreach (var other in remaining) AddConflicts(other);
            return;
        }
        if (square != _activeCell)
        {
            _activeCell?.dim();
            PlayClip(_buttonPressClip);
            Say(PromptTapNumber);
            square.highlight(true);
            _activeCell = square;
            return;
        }
        PlayClip(_buttonPressClip);
        Say(PromptDragOrTap);
        square.dim();
        _activeCell = null;
    }

    public void onAnswerClicked(LatinSquaresAnswer tile)
    {
        if (currentState != TestState.AwaitingInput || _currentData == null) return;
        if (_activeCell != null)
        {
            var square = _activeCell;
            Say(PromptDragOrTap);
            PlayClip(_buttonPressClip);
            square.number = tile.number;
            square.dim();
            _activeCell = null;
            Slotted(square);
            return;
        }
        if (tile != _activeAnswer)
        {
            if (_activeAnswer != null) _activeAnswer.color = _defaultAnswerColor;
            PlayClip(_buttonPressClip);
            Say(PromptTapTile);
            tile.color = _focusedAnswerColor;
            _activeAnswer = tile;
            return;
        }
        PlayClip(_buttonPressClip);
        Say(PromptDragOrTap);
        tile.color = _defaultAnswerColor;
        _activeAnswer = null;
    }

    /// <summary>Cancels the selection: the selected square, else the selected tile.</summary>
    public void onBackClicked()
    {
        if (_activeCell != null)
        {
            _activeCell.dim();
            _activeCell = null;
        }
        else if (_activeAnswer != null)
        {
            _activeAnswer.color = _defaultAnswerColor;
            _activeAnswer = null;
        }
        Say(PromptDragOrTap);
    }

    // ---- the tile drag ----------------------------------------------------------------------------

    public void onDragStart(LatinSquaresAnswer answer)
    {
        PlayClip(_slotNumberClip);
        Say(PromptDropTile);
        foreach (var tile in _answers)
        {
            tile.color = _defaultAnswerColor;
            tile.TapsEnabled = false;
        }
        if (_activeCell != null)
        {
            _activeCell.dim();
            _activeCell = null;
        }
        else _activeAnswer = null;
    }

    public void onAnswerDropped(LatinSquaresAnswer answer)
    {
        Say(PromptDragOrTap);
        PlayClip(_buttonPressClip);
    }

    public void onAnswerSlotted(bool successful, LatinSquaresCell? square)
    {
        foreach (var tile in _answers) tile.TapsEnabled = true;
        Say(PromptDragOrTap);
        if (successful && square != null) Slotted(square);
    }

    /// <summary>After a value lands: the judge, then the repeats it made; the shake loop starts when the first repeat appears.</summary>
    private void Slotted(LatinSquaresCell square)
    {
        evaluateBoard();
        var before = _conflictingSquares.Count;
        AddConflicts(square);
        while (_conflictingSquares.FirstOrDefault(s => Conflicts(s).Count == 0) is { } resolved) _conflictingSquares.Remove(resolved);
        if (before == 0 && _conflictingSquares.Count > 0) StartShakeLoop();
    }

    // ---- judging and repeats --------------------------------------------------------------------

    /// <summary>Counts the move; a full board sets the state to solved or wrong by the stored solution.</summary>
    public void evaluateBoard()
    {
        _stats.moves++;
        if (_currentData == null || currentState != TestState.AwaitingInput) return;
        if (BoardRules.Judge(_squares, _currentData) is { } solved)
            currentState = solved ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    private List<LatinSquaresCell> Conflicts(LatinSquaresCell square) => BoardRules.getConflictingSquares(square, _squares, n, true);

    private void AddConflicts(LatinSquaresCell square)
    {
        foreach (var s in Conflicts(square))
            if (!_conflictingSquares.Contains(s)) _conflictingSquares.Add(s);
    }

    private void StartShakeLoop()
    {
        if (shaking) return;
        ShakeLoop().Forget("LatinSquares.ShakeLoop");
    }

    /// <summary>Every repeating square shakes once a second until no repeat is left.</summary>
    private async Task ShakeLoop()
    {
        shaking = true;
        try
        {
            while (_conflictingSquares.Count > 0)
            {
                foreach (var s in _conflictingSquares.ToList()) s.shake();
                await Wait(1f);
            }
        }
        finally
        {
            shaking = false;
        }
    }

    // ---- reset and skip, each after a question and an interstitial ------------------------------

    public void OnResetAsked() => AskThenShowInterstitial(LocalizationManager.Get(ResetTitleKey), LocalizationManager.Get(ResetTextKey),
        AdvertizingSourceType.InterstitialGameRoundReset, () => onRestartClicked());

    public void OnSkipAsked() => AskThenShowInterstitial(LocalizationManager.Get(SkipTitleKey), LocalizationManager.Get(SkipTextKey),
        AdvertizingSourceType.InterstitialGameRoundSkip, () => onSkipClicked());

    /// <summary>Empties the player's squares (given and hinted ones stay) and starts the round's clock again.</summary>
    public bool onRestartClicked()
    {
        foreach (var square in _activeSquares)
            if (square.TapsEnabled) square.number = 0;
        for (var k = 0; k < n && k < _answers.Count; k++)
        {
            _answers[k].color = _defaultAnswerColor;
            _answers[k].TapsEnabled = true;
        }
        _conflictingSquares.Clear();
        _activeAnswer = null;
        _stats.responseTime = GameTime.Time;
        PlayClip(_clearNumberClip);
        return true;
    }

    /// <summary>Abandons the board, counting one toward a level drop; only while the board waits for a move.</summary>
    public bool onSkipClicked()
    {
        if (currentState != TestState.AwaitingInput) return false;
        _stats.currentIncorrect++;
        currentState = TestState.Transitioning;
        return true;
    }
}
