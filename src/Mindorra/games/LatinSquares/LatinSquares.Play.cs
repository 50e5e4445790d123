using Mindorra.Platform.Tasks;

namespace Games.LatinSquares;

/// <summary>Play on the board: a square tapped with a tile chosen, the judge, the repeats that shake, and skip.</summary>
public sealed partial class LatinSquares
{
    public override void onSquareClicked(LatinSquaresCell square)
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
            EmptySquare(square);
            return;
        }
        ChooseSquare(square);
    }

    /// <summary>After a value lands: the judge, then the repeats it made; the shake loop starts when the first repeat appears.</summary>
    protected override void Placed(LatinSquaresCell square)
    {
        evaluateBoard();
        var before = _conflictingSquares.Count;
        AddConflicts(square);
        PruneConflicts();
        if (before == 0 && _conflictingSquares.Count > 0) StartShakeLoop();
    }

    /// <summary>Counts the move; a full board sets the state to solved or wrong by the stored solution.</summary>
    public void evaluateBoard()
    {
        _stats.moves++;
        if (_currentData == null || currentState != TestState.AwaitingInput) return;
        if (BoardRules.Judge(_squares, _currentData) is { } solved)
            currentState = solved ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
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

    /// <summary>Abandons the board, counting one toward a level drop; only while the board waits for a move.</summary>
    public override bool onSkipClicked()
    {
        if (currentState != TestState.AwaitingInput) return false;
        _stats.currentIncorrect++;
        currentState = TestState.Transitioning;
        return true;
    }
}
