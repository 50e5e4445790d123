using Games.LatinSquares;

namespace Games.SudokuObjects;

/// <summary>Play on the board: a square tapped with a tile chosen, the judge, the squares in conflict, reset and skip.</summary>
public sealed partial class SudokuObjects
{
    public override void onSquareClicked(SudokuObjectsCell square)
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
            Placed(square);
            return;
        }
        if (square.number != 0)
        {
            Say(PromptDragOrTapObject);
            Clear(square);
            return;
        }
        ChooseSquare(square);
    }

    /// <summary>Empties a square: it and the squares no longer in conflict leave the warning colour.</summary>
    private void Clear(SudokuObjectsCell square)
    {
        foreach (var left in EmptySquare(square)) left.dim();
    }

    /// <summary>The judge, then the placed square's conflicts turn the warning colour and squares no longer in conflict dim.</summary>
    protected override void Placed(SudokuObjectsCell square)
    {
        evaluateBoard();
        foreach (var s in Conflicts(square))
        {
            if (!_conflictingSquares.Contains(s)) _conflictingSquares.Add(s);
            s.falseHighlight();
        }
        foreach (var resolved in PruneConflicts()) resolved.dim();
    }

    /// <summary>A full board is judged by rows and columns alone; no move is counted.</summary>
    public void evaluateBoard()
    {
        if (_currentData == null || currentState != TestState.AwaitingInput) return;
        if (FruitJudge.Judge(_squares, n) is { } solved)
            currentState = solved ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    /// <summary>Only while the board waits for a move: its conflicts dim, then the player's squares empty.</summary>
    public override bool onRestartClicked()
    {
        if (currentState != TestState.AwaitingInput) return false;
        foreach (var square in _conflictingSquares) square.dim();
        return base.onRestartClicked();
    }

    public override bool onSkipClicked() => OnDoRoundSkipIfAwaitingInput();
}
