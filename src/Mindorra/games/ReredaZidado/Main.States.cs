/*
 * Runs the game as a chain of states, each method returning the state to enter next. Idle sets up
 * and reveals a question, and AwaitingInput times the answer until OnPressButton sets currentState
 * to a right or wrong result. Both results judge first, then share Dismiss. Transitioning clears
 * the screen and leads back to Idle or to the end. The states share activeBubbles, which
 * StartRound rebuilds, and the running response time in _stats.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ReredaZidado;

public sealed partial class Main
{
    public const float AppearPause = 0.5f, BubbleSpacing = 0.25f, SettlePause = 1f;

    public override Task<TestState> StartingState()
    {
        ShowPrompt(LocalizationManager.Get(LocalizationKeys.ReredaZidado.PromptReredaZidado), animate: false).Forget(nameof(ShowPrompt));
        return Task.FromResult(TestState.Idle);
    }

    /// <summary>The next question: the definition grows in, then the bubbles rise one after another and start taking taps.</summary>
    public override async Task<TestState> IdleState()
    {
        // StartRound reads the window and bubble count from CurrentDifficulty, so a level move
        // made by the last answer must be worked in first.
        CalculateCurrentDifficulty();
        StartRound();
        _audioPlayer?.Play();
        await Wait(AppearPause);
        PlayClip(_appearClip);
        definitionScaleTween?.PlayForward();
        await Wait(definitionScaleTween?.Duration ?? 0f);
        await Wait(Config.delayForAnswerAppearance);
        foreach (var bubble in activeBubbles)
        {
            bubble.OnStart();
            await Wait(BubbleSpacing);
        }
        await Wait(SettlePause);
        foreach (var bubble in activeBubbles) bubble.InputAllowed = true;
        // Zeroed last, so the entrance does not count towards the answer's time.
        _stats.responseTime = 0f;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> AwaitingInputState()
    {
        _stats.responseTime += GameTime.DeltaTime;
        return base.AwaitingInputState();
    }

    public override Task<TestState> CorrectAnswerState()
    {
        OnCorrectAnswer();
        return Dismiss(Config.waitAfterRightAnswer);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        // Queues the missed question at 5 before Dismiss counts down, so this answer already takes
        // it to 4 and it falls due as the fifth question from here.
        OnIncorrectAnswer();
        return Dismiss(Config.waitAfterWrongAnswer);
    }

    /// <summary>The answer's time is kept, the waiting questions come one closer, the bubbles leave.</summary>
    private async Task<TestState> Dismiss(float pause)
    {
        _stats.responseTimes.Add(_stats.responseTime);
        QuestionPicker.CountDown(reuseQuestions);
        foreach (var bubble in activeBubbles) bubble.OnDismiss();
        // Waits the 1.5 s of the rise, which outlasts the 1.25 s the bubbles take to leave.
        await Wait(activeBubbles.Count > 0 ? activeBubbles[0].AnimationDuration : 0f);
        await Wait(pause);
        return TestState.Transitioning;
    }

    /// <summary>The definition shrinks away and the bubbles are put back; then the next question, or the end when the clock has run out.</summary>
    public override async Task<TestState> TransitioningState()
    {
        // Read before the shrink, so the wait below cannot change the outcome.
        var timeLeft = currentGameTime;
        definitionScaleTween?.PlayReverse();
        foreach (var bubble in activeBubbles) bubble.Reset();
        await Wait(definitionScaleTween?.Duration ?? 0f);
        return timeLeft <= 0f ? TestState.GameComplete : TestState.Idle;
    }

    public override Task<TestState> GameCompleteState()
    {
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        // moves grows by numAnswers per question: three questions of four bubbles give 12.
        AddResultRow(WordsReadRow, ResultRows.Count(_stats.moves));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
