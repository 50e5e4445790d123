/*
 * Deals the first board with its prompt, sends it in and opens play, and at the end turns the
 * counts and globalTime into result rows; later boards come from NextRound instead.
 */
using Mindorra;
using Mindorra.Platform.Tasks;

namespace Games.NPuzzle;

public sealed partial class NPuzzle
{
    public override Task<TestState> StartingState()
    {
        GenerateLevel();
        ShowPrompt();
        return Task.FromResult(TestState.ShowingTest);
    }

    /// <summary>The board comes in from below.</summary>
    public override Task<TestState> ShowingTestState()
    {
        GoIn();
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> GameCompleteState()
    {
        if (_stats.correct + _stats.incorrect == 0) _stats.incorrect = 1;
        AddResultRow(PuzzlesSolvedRow, ResultRows.Count(_stats.correct));
        // globalTime adds up solved boards only: 90 seconds over 4 boards averages 22.50, and with
        // none solved 0 stands in for the division.
        AddResultRow(AvgSolveTimeRow, SolveTimeText(_stats.roundsCleared == 0 ? 0f : globalTime / _stats.roundsCleared));
        ShowResults(true).Forget(nameof(NPuzzle) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
