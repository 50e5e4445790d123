/*
 * Runs each round as a chain of states, where a method awaits its animations and returns the next
 * state. Starting and Idle build a pyramid, ShowingTest slides it in, and AwaitingInput lasts
 * until ValidateAnswer sets currentState. Transitioning drops the pyramid, then leads back through
 * Idle or on to GameComplete.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.RiduruvIdorerav;

public sealed partial class Main
{
    public override Task PreGameCycleActions()
    {
        // Must come first: SetupTest draws the pyramid from currentDifficulty.
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        await ShowPrompt(LocalizationManager.Get(LocalizationKeys.RiduruvIdorerav.PromptBarLocalizationId), animate: false);
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    public override async Task<TestState> ShowingTestState()
    {
        buttonTween?.PlayForward();
        ShowPyramid();
        await Wait(buttonTween?.Duration ?? 0f);
        _stats.responseTime = GameTime.Time;
        AllowDrags(true);
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        PlayClip(_correctClip);
        buttonTween?.PlayReverse();
        await Wait(buttonTween?.Duration ?? 0f);
        return TestState.Transitioning;
    }

    public override Task<TestState> IncorrectAnswerState() => Task.FromResult(TestState.AwaitingInput);

    public override async Task<TestState> TransitioningState()
    {
        StartFallOff();
        // Read only after StartFallOff, which sets the tilt delay this sum includes: five rows at
        // 0.08 s give 0.4 s.
        await Wait(FallOffSeconds);
        leveledDown = false;
        _stats.currentIncorrect = 0;
        return topGamePanel != null && topGamePanel.UpdateRoundUp() ? TestState.Idle : TestState.GameComplete;
    }

    public override async Task<TestState> GameCompleteState()
    {
        PlayClip(_gameOverClip);
        // A released plaque leaves draggingAnswers through OnExpressionDropped when its spring
        // ends, so the loop walks a copy and the next line waits for the list to empty.
        foreach (var e in draggingAnswers.ToList()) e.SetInitialState(true);
        while (draggingAnswers.Count > 0) await Frame.EndOfFrame(DestroyCancellationToken);
        StartFallOff();
        buttonTween?.PlayReverse();
        await Wait((pyramidTopRotationTween?.Delay ?? 0f) + (pyramidTopRotationTween?.Duration ?? 0f));
        AddResultRows(ResultRow.Correct, ResultRow.Accuracy);
        // SetupTest keeps the largest row count built so far in _stats.moves.
        AddResultRow(HighestPyramidRow, ResultRows.Count(_stats.moves));
        await ShowResults(false);
        return TestState.GameComplete;
    }
}
