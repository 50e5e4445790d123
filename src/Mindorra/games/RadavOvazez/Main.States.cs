using Mindorra;
using Mindorra.Platform.Tasks;

namespace Games.RadavOvazez;

public sealed partial class Main
{
    /// <summary>Every tile gets an answer of its own, and the pool a few spare ones: tiles + spares answers in all.</summary>
    public override Task PreGameCycleActions()
    {
        foreach (var tile in allAnswers)
        {
            tile.CorrectAnswerData = CreateUniqueAnswer();
            tile.Age = currentDifficulty.answerDuration;
        }
        for (var i = 0; i < Config.maxIncorrectAnswers; i++) CreateUniqueAnswer();
        return Task.CompletedTask;
    }

    /// <summary>The tiles pop in one by one, then the strips start rising.</summary>
    public override async Task<TestState> StartingState()
    {
        var count = inactiveAnswers.Count;
        for (var i = 0; i < count; i++)
        {
            ShowRandomAnswer();
            await Wait(RadavOvazezLayout.SpawnGap);
        }
        await ShowPrompt(LocalizationManager.Get(LocalizationKeys.RadavOvazez.PromptRadavOvazezDragNumber), animate: false);
        Scroll().Forget(nameof(Scroll));
        return TestState.AwaitingInput;
    }

    /// <summary>The strips start one after another, spread evenly over one pass.</summary>
    private async Task Scroll()
    {
        foreach (var slot in allSlots)
        {
            if (currentState == TestState.GameComplete) return;
            slot.Speed = currentDifficulty.questionDuration;
            slot.Begin();
            await Wait((float)currentDifficulty.questionDuration / allSlots.Length);
        }
    }

    public override Task<TestState> IdleState() =>
        Task.FromResult(currentGameTime >= 0f ? TestState.AwaitingInput : currentState);

    public override Task<TestState> AwaitingInputState()
    {
        if (currentGameTime <= 0f)
        {
            StateComplete();
            return Task.FromResult(TestState.GameComplete);
        }
        ShowRandomAnswer();
        return Task.FromResult(currentState);
    }

    public override Task<TestState> CorrectAnswerState() => Task.FromResult(TestState.AwaitingInput);

    /// <summary>The end of the clock, as when time runs out.</summary>
    public void StateAwaitingInput()
    {
        currentState = TestState.GameComplete;
        StateComplete();
    }

    /// <summary>The strips stand still and the results are written: right, wrong, and the session's time per answer.</summary>
    public void StateComplete()
    {
        foreach (var slot in allSlots) slot.Stop();
        SetUseDragAnswers(false, null);
        var answers = _stats.correct + _stats.incorrect;
        AddResultRow(ResultRows.Label(ResultRow.Correct), ResultRows.Count(_stats.correct));
        AddResultRow(ResultRows.Label(ResultRow.Incorrect), ResultRows.Count(_stats.incorrect));
        AddResultRow(ResultRows.Label(ResultRow.AvgResponse), AverageResponse.Text(currentDifficulty.levelTime, answers));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
    }
}
