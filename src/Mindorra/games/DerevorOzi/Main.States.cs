using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.DerevorOzi;

public sealed partial class Main
{
    public const float FallStagger = 0.1f, FallSettle = 0.75f, SlideStagger = 0.05f, SlideSettle = 0.5f;

    /// <summary>The puzzle is built, the question area slides in and the boxes fall into place; then the clock runs.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        StartRound();
        StateShowingTest();
        for (var i = 0; i < boxes.Length; i++)
            if (boxes[i].IsVisible) boxes[i].FallIn(FallStagger * i);
        PlayClip(_appearClip);
        await Wait(FallStagger * boxes.Length + FallSettle);
        foreach (var box in boxes) box.AllowInput = box.IsVisible;
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>A solved or skipped puzzle: it counts as cleared and its time is noted; a solve scores and steps the level; the boxes slide out.</summary>
    public override async Task<TestState> TransitioningState()
    {
        _stats.addResponseTime();
        var seconds = _stats.responseTimes[^1];
        await Wait(0.1f);
        var solved = moves > 0;
        tally.Ended(seconds);
        _stats.roundsCleared = tally.RoundsCleared;
        PlayClip(_stageCompleteClip);
        if (solved)
        {
            var d = currentDifficulty;
            OnScoreEvent(null, SolveJudge.Score(d.baseScore, d.time, seconds), showGraphic: false, returnHome: false, vibrate: true);
            currentLevel += SolveJudge.LevelStep(d.time, seconds, Config.levelCompleteRankChange);
            CalculateCurrentDifficulty();
        }
        currentState = TestState.Idle;
        for (var i = 0; i < boxes.Length; i++)
            if (boxes[i].IsVisible) boxes[i].SlideOff(SlideStagger * i);
        await Wait(SlideStagger * boxes.Length + SlideSettle);
        return TestState.Idle;
    }

    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        var more = topGamePanel?.UpdateRoundUp() ?? false;
        return Task.FromResult(more ? TestState.ShowingTest : TestState.GameComplete);
    }

    /// <summary>The boxes rise away, last first; the same layout is then built again.</summary>
    public override async Task<TestState> ResettingState()
    {
        FallAllOff();
        await Wait(FallStagger * boxes.Length + FallSettle);
        return TestState.ShowingTest;
    }

    public override Task<TestState> GameCompleteState()
    {
        FallAllOff();
        AddResultRow(RoundsClearedRow, ResultRows.Count(tally.RoundsCleared));
        AddResultRow(AvgSolveTimeRow, ResultRows.Seconds(tally.AverageSolveTime));
        AddResultRow(MovesMadeRow, ResultRows.Count(tally.Total));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        if (questionTween != null)
        {
            questionTween.AddOnFinished(() => ShowQuestion(false), oneShot: true);
            questionTween.PlayReverse();
        }
        return Task.FromResult(TestState.GameComplete);
    }

    /// <summary>Every box of the puzzle falls off, from the last box to the first, 0.1 s apart.</summary>
    private void FallAllOff()
    {
        var delay = 0f;
        for (var i = boxes.Length - 1; i >= 0; i--)
        {
            if (boxes[i].IsVisible) boxes[i].FallOff(delay);
            delay += FallStagger;
        }
    }
}
