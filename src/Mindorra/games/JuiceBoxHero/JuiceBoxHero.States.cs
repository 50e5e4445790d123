using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.JuiceBoxHero;

public sealed partial class JuiceBoxHero
{
    /// <summary>Seconds between the first round's set-up and the customer stepping up.</summary>
    public const float FirstRoundPause = 0.2f;

    public override async Task<TestState> StartingState()
    {
        await IdleState();
        await Wait(FirstRoundPause);
        return TestState.ShowingTest;
    }

    /// <summary>A new round; a prompt that changed pops in, and the round waits for it.</summary>
    public override async Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        if (prompt.promptChanged && descriptionPanelsManager != null)
            await Wait(await descriptionPanelsManager.SetTextForTopDescriptionPanel(prompt.newPromptText, true));
        return TestState.ShowingTest;
    }

    /// <summary>The customer and the bubble fade in; then the boxes take taps and the response clock starts.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        StartTweens(true);
        await Wait(faceTweenDuration);
        SetBoxes(true);
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>Counts the answer; one given after the clock ran out still counts, then the session ends without a level step.</summary>
    public override async Task<TestState> CorrectAnswerState()
    {
        evaluateScore(StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        PlayCorrectStreakChord(_stats.currentStreak);
        if (TimeIsUp) return TestState.GameComplete;
        currentLevel += _config.levelIncrease;
        await Wait(faceTweenDuration);
        return TestState.Transitioning;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        if (TimeIsUp) return TestState.GameComplete;
        currentLevel += _config.levelDecrease;
        await Wait(faceTweenDuration);
        return TestState.Transitioning;
    }

    public override async Task<TestState> TransitioningState()
    {
        if (TimeIsUp) return TestState.GameComplete;
        await Wait(faceTweenDuration);
        return TestState.Idle;
    }

    public override Task<TestState> GameCompleteState()
    {
        SetBoxes(false);
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(JuiceSoldRow, ResultRows.Count(_stats.correct));
        ShowResults(true).Forget(nameof(JuiceBoxHero) + ".ShowResults");
        StartTweens(false);
        return Task.FromResult(TestState.GameComplete);
    }
}
