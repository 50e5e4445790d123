using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.RuvuvirivuDovev;

public sealed partial class Main
{
    /// <summary>The prompt, the difficulty at the level reached, and the next puzzle laid out off screen.</summary>
    public override Task PreGameCycleActions()
    {
        ShowPrompt(LocalizationManager.Get(LocalizationKeys.RuvuvirivuDovev.PromptRuvuvirivuDovev)).Forget(nameof(ShowPrompt));
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    /// <summary>The cauldron comes in, then the vials one after another; once the last has arrived every vial can be picked up and the clock runs.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        SetDraggable(false);
        cauldronTween?.PlayForward();
        var cauldronSeconds = cauldronTween?.Duration ?? 0f;
        var arrives = cauldronSeconds;
        var k = 0;
        foreach (var vial in ActiveBottles)
        {
            vial.Draggable = false;
            arrives = vial.SlideOn(cauldronSeconds + k * bottlesSlideDelay);
            k++;
        }
        await Wait(arrives);
        SetDraggable(true);
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>The solve is counted: its response time, and the round's moves and liquid added to the session's.</summary>
    public override Task<TestState> CorrectAnswerState()
    {
        PlayClip(_correctClip);
        evaluateScore(StatUpdate.AddResponseTime);
        _stats.total += _stats.moves;
        gameStats.liquidTransferredTotal += gameStats.liquidTransferred;
        _stats.moves = 0;
        gameStats.liquidTransferred = 0;
        return Task.FromResult(TestState.Transitioning);
    }

    /// <summary>The cauldron and the vials leave; then the next round, or the end after the last.</summary>
    public override async Task<TestState> TransitioningState()
    {
        SetDraggable(false);
        cauldronTween?.PlayReverse();
        var leaves = 0f;
        for (var i = 0; i < bottles.Length; i++) leaves = bottles[i].SlideOff(answerHoldTime + i * bottlesSlideDelay);
        await Wait(leaves + (cauldronTween?.Duration ?? 0f));
        if (currentState != TestState.Transitioning) return TestState.Idle;
        if (endType == GameEndType.Time) return NextUnlessTimeIsUp(TestState.Idle);
        if (topGamePanel == null || !topGamePanel.UpdateRoundUp()) return TestState.GameComplete;
        Log.Info("incrementing round");
        return TestState.Idle;
    }

    public override Task<TestState> IdleState()
    {
        PreGameCycleActions().Forget(nameof(PreGameCycleActions));
        return Task.FromResult(TestState.ShowingTest);
    }

    /// <summary>The pours made over the solved rounds, the time per solve, and the liquid poured from vial to vial.</summary>
    public override Task<TestState> GameCompleteState()
    {
        AddResultRow(PoursRow, ResultRows.Count(_stats.total - _stats.correct));
        AddResultRows(ResultRow.AvgResponse);
        AddResultRow(OuncesPouredRow, ResultRows.Count(gameStats.liquidTransferredTotal));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        return Task.FromResult(currentState);
    }
}
