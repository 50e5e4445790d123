using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using static Mindorra.GameFramework.StatUpdate;

namespace Games.ZavovoVozir;

public sealed partial class Main
{
    public override Task PreGameCycleActions()
    {
        NumbersAnimating = 0;
        startingNumber = 0;
        return Task.CompletedTask;
    }

    /// <summary>A new board: the prompt, the appear sound, the sign and operand fading in, the globes dropping in.</summary>
    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        ShowPrompt(LocalizationManager.Get(LocalizationKeys.ZavovoVozir.PromptZavovoVozir), animate: false).Forget("ZavovoVozir.ShowPrompt");
        PlayClip(_appearClip);
        inputAlphaTween?.PlayForward();
        StartNewRound();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> ShowingTestState()
    {
        if (SetNextOperation(startingNumber))
        {
            _stats.responseTime = GameTime.Time;
            return Task.FromResult(TestState.AwaitingInput);
        }
        if (!TimeIsUp)
        {
            _stats.currentIncorrect = 0;
            return Task.FromResult(TestState.Transitioning);
        }
        return Task.FromResult(StillAnimating() ? currentState : TestState.GameComplete);
    }

    public override Task<TestState> AwaitingInputState()
    {
        if (TimeIsUp && !StillAnimating()) return Task.FromResult(TestState.GameComplete);
        if (currentOperatorSequence.Count > 0) return Task.FromResult(currentState);
        if (boardClearTime < RoundReserve)
        {
            boardClearTime += GameTime.DeltaTime;
            return Task.FromResult(currentState);
        }
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        NumbersAnimating += 1;
        startingNumber = currentNumber;
        evaluateScore(Config, currentDifficulty.score, Correct | UpdateStreak | AddResponseTime);
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        if (!LeveledDownByWrongAnswer()) return Task.FromResult(TestState.AwaitingInput);
        currentOperatorSequence.Clear();
        currentOperandSequence.Clear();
        return Task.FromResult(TestState.ShowingTest);
    }

    /// <summary>Judges a wrong answer for the level; true when it moved the level down.</summary>
    public bool LeveledDownByWrongAnswer()
    {
        var level = currentLevel;
        var incorrectBefore = _stats.currentIncorrect;
        evaluateScore(Config, currentDifficulty.score, Incorrect | UpdateStreak | AddResponseTime);
        var down = currentLevel < level || (incorrectBefore > 0 && _stats.currentIncorrect == 0);
        Log.Info("incorrect answer, leveled down is " + (down ? "True" : "False"));
        return down;
    }

    /// <summary>
    /// Between boards: once every right-answer pop has played, the globes fall away, and when their fall has ended the
    /// board counts as cleared and the next one comes (built once, by the idle step).
    /// </summary>
    public override async Task<TestState> TransitioningState()
    {
        if (StillAnimating()) return currentState;
        await Wait(BoardPause);
        EndCurrentRound();
        await Wait(Math.Max(BoardPause, grid!.FallSeconds));
        OnGridTransitionFinished();
        return NextUnlessTimeIsUp(TestState.Idle);
    }

    /// <summary>The board's fall has ended: it counts as cleared.</summary>
    public void OnGridTransitionFinished()
    {
        if (currentState == TestState.Transitioning) _stats.roundsCleared++;
    }

    public override Task<TestState> GameCompleteState()
    {
        grid?.StartFallOff();
        inputAlphaTween?.PlayReverse();
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(GlobesClearedRow, ResultRows.Count(_stats.correct));
        ShowResults(true).Forget("ZavovoVozir.ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
