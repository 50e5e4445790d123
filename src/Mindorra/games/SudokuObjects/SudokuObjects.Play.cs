using Games.LatinSquares;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.SudokuObjects;

/// <summary>Play on the board: taps on squares and tiles in either order, the tile drag, the judge, the squares in conflict, reset and skip.</summary>
public sealed partial class SudokuObjects
{
    public const string ResetTitleKey = "SudokuObjects_Reset_Title", ResetTextKey = "SudokuObjects_Reset_Text";
    public const string SkipTitleKey = "SudokuObjects_Skip_Title", SkipTextKey = "SudokuObjects_Skip_Text";

    private void Say(string key) => ShowPrompt(LocalizationManager.Get(key), animate: false).Forget("SudokuObjects.Prompt");

    // ---- taps -----------------------------------------------------------------------------------

    public void onSquareClicked(SudokuObjectsCell square)
    {
        if (currentState != TestState.AwaitingInput || _currentData == null) return;
        if (_activeAnswer != null)
        {
            PlayClip(_buttonPressClip);
            if (square.number == _activeAnswer.number)
            {
                Clear(square);
                return;
            }
            square.number = _activeAnswer.number;
            evaluateBoard();
            MarkConflicts(square);
            Prune();
            return;
        }
        if (square.number != 0)
        {
            Say(PromptDragOrTapObject);
            Clear(square);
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
        Say(PromptDragOrTapObject);
        square.dim();
        _activeCell = null;
    }

    /// <summary>Empties a square: it leaves the conflict list dimmed, and squares no longer in conflict are dimmed too.</summary>
    private void Clear(SudokuObjectsCell square)
    {
        PlayClip(_clearNumberClip);
        square.number = 0;
        if (!_conflictingSquares.Remove(square)) return;
        square.dim();
        var copy = _conflictingSquares.ToList();
        _conflictingSquares.Clear();
        foreach (var other in copy) AddConflicts(other);
        foreach (var other in copy)
            if (!_conflictingSquares.Contains(other)) other.dim();
    }

    public void onAnswerClicked(LatinSquaresAnswer tile)
    {
        if (currentState != TestState.AwaitingInput || _currentData == null) return;
        if (_activeCell != null)
        {
            var square = _activeCell;
            Say(PromptDragOrTapObject);
            PlayClip(_buttonPressClip);
            square.number = tile.number;
            square.dim();
            _activeCell = null;
            evaluateBoard();
            MarkConflicts(square);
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
        Say(PromptDragOrTapObject);
        tile.color = _defaultAnswerColor;
        _activeAnswer = null;
    }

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
        Say(PromptDragOrTapObject);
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

    public void onAnswerDropped(LatinSquaresAnswer answer) => PlayClip(_buttonPressClip);

    public void onDropped(bool successful, LatinSquaresCell? square)
    {
        foreach (var tile in _answers) tile.TapsEnabled = true;
        Say(PromptDragOrTapObject);
        if (!successful || square is not SudokuObjectsCell cell) return;
        evaluateBoard();
        MarkConflicts(cell);
        Prune();
    }

    // ---- judging and conflicts ------------------------------------------------------------------

    /// <summary>A full board is judged by rows and columns alone; no move is counted.</summary>
    public void evaluateBoard()
    {
        if (_currentData == null || currentState != TestState.AwaitingInput) return;
        if (FruitJudge.Judge(_squares, n) is { } solved)
            currentState = solved ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    private List<SudokuObjectsCell> Conflicts(SudokuObjectsCell square) => BoardRules.getConflictingSquares(square, _squares, n, false);

    private void AddConflicts(SudokuObjectsCell square)
    {
        foreach (var s in Conflicts(square))
            if (!_conflictingSquares.Contains(s)) _conflictingSquares.Add(s);
    }

    /// <summary>The square's conflicts join the list and turn the warning colour.</summary>
    private void MarkConflicts(SudokuObjectsCell square)
    {
        foreach (var s in Conflicts(square))
        {
            if (!_conflictingSquares.Contains(s)) _conflictingSquares.Add(s);
            s.falseHighlight();
        }
    }

    /// <summary>Squares of the list that no longer conflict leave it, dimmed.</summary>
    private void Prune()
    {
        while (_conflictingSquares.FirstOrDefault(s => Conflicts(s).Count == 0) is { } resolved)
        {
            _conflictingSquares.Remove(resolved);
            resolved.dim();
        }
    }

    // ---- reset and skip ---------------------------------------------------------------------------

    public void OnResetAsked() => AskThenShowInterstitial(LocalizationManager.Get(ResetTitleKey), LocalizationManager.Get(ResetTextKey),
        AdvertizingSourceType.InterstitialGameRoundReset, onRestartClicked);

    public void OnSkipAsked() => AskThenShowInterstitial(LocalizationManager.Get(SkipTitleKey), LocalizationManager.Get(SkipTextKey),
        AdvertizingSourceType.InterstitialGameRoundSkip, () => OnDoRoundSkipIfAwaitingInput());

    /// <summary>Empties the player's squares (given and hinted ones stay) and starts the round's clock again.</summary>
    public void onRestartClicked()
    {
        if (currentState != TestState.AwaitingInput) return;
        foreach (var square in _activeSquares)
            if (square.TapsEnabled) square.number = 0;
        for (var k = 0; k < n && k < _answers.Count; k++)
        {
            _answers[k].color = _defaultAnswerColor;
            _answers[k].TapsEnabled = true;
        }
        _activeAnswer = null;
        PlayClip(_clearNumberClip);
        _stats.responseTime = GameTime.Time;
        foreach (var square in _conflictingSquares) square.dim();
        _conflictingSquares.Clear();
    }
}
