/*
 * Runs the session as a loop of states, each method returning the state that follows. Idle leads
 * through ShowingInfo to AwaitingInput, which Win and Lose leave by setting currentState; both
 * answer states then pass through Transitioning back to Idle. The loop ends when Idle finds no
 * game time left.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.DontLiftFinger;

public sealed partial class DontLiftFinger
{
    public const float AnswerSeconds = 0.5f, TransitionSeconds = 0.5f;

    public override async Task<TestState> IdleState()
    {
        _stats.responseTime = GameTime.Time;
        // Runs before the time check, so the last trace can still move the level when the session
        // ends here.
        ApplyLevelRule();
        if (currentGameTime <= 0f) return TestState.GameComplete;
        await ShowPrompt(LocalizationManager.Get(_config.howtoPrompt), animate: false);
        return TestState.ShowingInfo;
    }

    public override Task<TestState> ShowingInfoState() => Task.FromResult(TestState.AwaitingInput);

    public override async Task<TestState> CorrectAnswerState()
    {
        PlayClip(_stageCompleteClip);
        await Wait(AnswerSeconds);
        return TestState.Transitioning;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        PlayClip(_incorrectClip);
        await Wait(AnswerSeconds);
        return TestState.Transitioning;
    }

    public override async Task<TestState> TransitioningState()
    {
        await Wait(TransitionSeconds);
        return TestState.Idle;
    }

    public override Task<TestState> GameCompleteState()
    {
        game?.Stop();
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(LongestPathRow, ResultRows.Count(_stats.longestStreak));
        // Not awaited, so the state returns without waiting for the results.
        ShowResults(true).Forget(nameof(DontLiftFinger) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
