/*
 * Runs a session as a chain of async states, each returning the next. Starting or Idle prepares a
 * round, ShowingTest brings it on and hands over to AwaitingInput, and from there
 * OnAnswerClickedHandler picks the right or wrong answer state. A finished round goes through
 * Transitioning to Idle, unless a right answer finds the clock run out, which leads to
 * GameComplete and FinishSession. The states share beltTween, whose ends are rewritten for the
 * ride in and the ride out.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.VozaRuvev;

public sealed partial class Main
{
    private float BeltSeconds => beltTween?.Duration ?? 0f;

    /// <summary>The conveyor starts running.</summary>
    public override Task PreGameCycleActions()
    {
        conveyorTween?.PlayForward();
        return Task.CompletedTask;
    }

    public override Task<TestState> StartingState()
    {
        NewRound();
        // Not awaited, so the round moves on while the prompt is still showing.
        ShowPrompt(LocalizationManager.Get(LocalizationKeys.VozaRuvev.PromptVozaRuvev), animate: false).Forget(nameof(ShowPrompt));
        _audioPlayer?.Play();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> IdleState()
    {
        NewRound();
        return Task.FromResult(TestState.ShowingTest);
    }

    /// <summary>The next round at the current level, its bubble waiting left of the screen and the robot idle.</summary>
    private void NewRound()
    {
        // The level comes first, since SetupTest picks words by its rating. Setting the robot to
        // Idle clears the last word and stops a face animation still running.
        CalculateCurrentDifficulty();
        SetupTest();
        SetBelt(-beltDistance.X, 0f);
        if (robot != null) robot.State = State.Idle;
    }

    /// <summary>The belt's run from x <paramref name="fromX"/> to x <paramref name="toX"/>, rewound.</summary>
    private void SetBelt(float fromX, float toX)
    {
        if (beltTween == null) return;
        // Only X is replaced, so the belt keeps its Y and Z. The tween is left disabled, so
        // nothing moves until a caller plays it.
        beltTween.From = beltTween.From with { X = fromX };
        beltTween.To = beltTween.To with { X = toX };
        beltTween.ResetToBeginning();
        beltTween.Enabled = false;
    }

    /// <summary>The bubble hides and the belt carries it off to the right.</summary>
    private async Task BeltOut()
    {
        bubbleTween?.PlayReverse();
        // The ride out starts at 0, where the ride in ended. Prepare measured beltDistance before
        // these ends were first rewritten, so it stays one full ride.
        SetBelt(0f, beltDistance.X);
        beltTween?.PlayForward();
        await Wait(BeltSeconds);
    }

    public override async Task<TestState> ShowingTestState()
    {
        bubbleTween?.PlayForward();
        beltTween?.PlayForward();
        var n = scrambledVariants.Count;
        // The versions share the belt's travel time evenly: 8 versions on a 2 s belt get 0.25 s
        // each, so the last one is up as the belt stops.
        foreach (var version in scrambledVariants)
        {
            if (bubble != null) bubble.Text = version;
            await Wait(BeltSeconds / n);
        }
        answerTween?.PlayForward();
        if (answerPanel != null) answerPanel.Alpha = 1f;
        await Wait(answerTween?.Duration ?? 0f);
        // Taken once the buttons have slid in, so the mark lies after the ride and the slide.
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        var score = currentDifficulty.score;
        if (bubble != null) bubble.Text = Definition;
        answerTween?.PlayReverse();
        OnScoreEvent(robot?.GameObject, score.correct, showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(Config, score, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        PlayCorrectStreakChord(_stats.currentStreak);
        if (robot != null) robot.State = State.HappyAnswer;
        await Wait(answerHoldTime);
        if (robot != null) robot.State = State.HappyFace;
        if (answerPanel != null) answerPanel.Alpha = 0f;
        await Wait(answerHoldTime);
        await BeltOut();
        // The clock is read after the waits above, so time that runs out during the reveal also
        // ends the session.
        return currentGameTime <= 0f ? TestState.GameComplete : TestState.Transitioning;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        var score = currentDifficulty.score;
        foreach (var a in answers) a.Touchable = false;
        // The click handler has already raised the tapped button's count. Wrong taps on A, then B,
        // leave both at 1, so deciding is null and the player may try again; a second tap on A
        // makes 2 and ends the round.
        var deciding = answers.LastOrDefault(a => a.timesChosenWrong >= 2);
        if (deciding != null)
        {
            if (bubble != null) bubble.Text = Definition;
            foreach (var a in answers)
                a.ButtonColor = a == deciding ? a.WrongColor
                    : string.Equals(a.Text, correctAnswer, StringComparison.Ordinal) ? a.RightColor
                    : a.DefaultColor.WithAlpha(0.5f);
        }
        OnScoreEvent(robot?.GameObject, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(Config, score, StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        PlayClip(_incorrectClip);
        if (robot != null) robot.State = State.SadAnswer;
        await Wait(answerHoldTime);
        if (robot != null) robot.State = State.SadFace;
        if (deciding == null)
        {
            foreach (var a in answers) a.Touchable = true;
            return TestState.AwaitingInput;
        }
        await Wait(answerHoldTime);
        answerTween?.PlayReverse();
        await Wait(answerTween?.Duration ?? 0f);
        if (answerPanel != null) answerPanel.Alpha = 0f;
        // The panel is already transparent here, so the ease back to the default colour is not
        // seen.
        foreach (var a in answers) a.ButtonColor = a.DefaultColor;
        await BeltOut();
        foreach (var a in answers) a.Touchable = true;
        return TestState.Transitioning;
    }

    public override Task<TestState> TransitioningState() => Task.FromResult(TestState.Idle);

    private async Task<TestState> FinishSession()
    {
        answerTween?.PlayReverse();
        if (conveyorTween != null) conveyorTween.Enabled = false;
        bubbleTween?.PlayReverse();
        if (beltTween != null)
        {
            beltTween.To = beltTween.To with { X = beltDistance.X };
            beltTween.PlayForward();
        }
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        await Wait(BeltSeconds);
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(RobotsProgrammedRow, ResultRows.Count(_stats.correct));
        ShowResults(false).Forget(nameof(Main) + ".ShowResults");
        if (answerPanel != null) answerPanel.Alpha = 0f;
        return TestState.GameComplete;
    }
}
