/*
 * Runs a session as a chain of states, each method doing its state's work and returning the next
 * one. A dragon passes from Idle through ShowingTest to AwaitingInput, then CorrectAnswer or
 * IncorrectAnswer, Transitioning and Idle again, until the session clock runs out. A win is
 * decided by the arrow-hit handler, which sets currentState; it shares roundTime and the count of
 * arrows in flight with AwaitingInputState.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ZuzivadeVorezud;

public sealed partial class Main
{
    /// <summary>The background layers slide in.</summary>
    public override Task PreGameCycleActions()
    {
        foreach (var tween in backgroundParallaxTweens) tween.PlayForward();
        return Task.CompletedTask;
    }

    public override async Task<TestState> StartingState()
    {
        // A leftover count would keep shotFired true and hold back both time-outs.
        arrowsInFlight = 0;
        ShowPrompt(LocalizationManager.Get(_config.promptString), animate: false).Forget(nameof(ShowPrompt));
        return await IdleState();
    }

    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> ShowingTestState()
    {
        if (currentGameTime <= 0f) return TestState.GameComplete;
        SetupTest();
        var d = currentDifficulty;
        roundTime = d.roundTime;
        fireball!.Resize(0f);
        fireball.IsVisible = true;
        foreach (var knight in activeKnights) knight.Move();
        await Wait((groundShakeTween?.Duration ?? 0f) + 1f);
        dragon!.IsLeftWingOpened = dragon.IsRightWingOpened = true;
        // The landing handler runs SetupTarget while the dragon is still Landing, which leaves the
        // first word hidden, so it is revealed here, just before its response time starts.
        if (activeTargets.Count > 0) activeTargets[0].SetVisibility = true;
        _stats.responseTime = GameTime.Time;
        fireball.FlareUp(1f - roundTime / d.roundTime);
        return TestState.AwaitingInput;
    }

    public override Task<TestState> AwaitingInputState()
    {
        var d = currentDifficulty;
        roundTime -= GameTime.DeltaTime;
        // An arrow in flight holds off the loss: a right hit may still add time or finish the
        // dragon.
        if (roundTime <= 0f && !shotFired) currentState = TestState.IncorrectAnswer;
        // Time won by hits never exceeds a full round: with 10 seconds per round, 9 left plus 2
        // won gives 10, which keeps the fireball's ratio from going negative.
        roundTime = MathF.Min(roundTime, d.roundTime);
        fireball!.Resize(1f - roundTime / d.roundTime);
        if (shotFired) return Task.FromResult(currentState);
        // With no arrow in flight, the end of the session outranks a loss set above in the same
        // frame.
        return Task.FromResult(currentGameTime <= 0f ? TestState.GameComplete : currentState);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        PlayClip(_stageCompleteClip);
        _stats.moves++;
        JudgeDragon(slain: true);
        dragon!.Die();
        fireball!.FlareUp(0f);
        foreach (var knight in activeKnights)
        {
            knight.IsBannerVisible = false;
            knight.Idle();
        }
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        PlayClip(breathFireClip);
        JudgeDragon(slain: false);
        dragon!.BreathFire();
        ShakeGround(0f);
        fireball!.FlareUp(0f);
        foreach (var knight in activeKnights) knight.Retreat();
        return Task.FromResult(TestState.Transitioning);
    }

    /// <summary>
    /// The dragon's one judgement for the level: a slain dragon counts toward a level up, a lost one toward a level
    /// down. The arrows have already counted as right and wrong answers, so the dragon moves only the level counters.
    /// </summary>
    private void JudgeDragon(bool slain)
    {
        if (slain) _stats.currentCorrect++;
        else _stats.currentIncorrect++;
        evaluateScore(Config, currentDifficulty.score);
    }

    public override async Task<TestState> TransitioningState()
    {
        // Read before the wait; if the clock runs out during that second, ShowingTestState ends
        // the game instead.
        var timeLeft = currentGameTime;
        await Wait(1f);
        return timeLeft <= 0f && !shotFired ? TestState.GameComplete : TestState.Idle;
    }

    public override async Task<TestState> GameCompleteState()
    {
        PlayClip(_gameOverClip);
        foreach (var knight in activeKnights) knight.Retreat();
        dragon!.FlyAway();
        fireball!.IsVisible = false;
        // The background slides back only after the dragon's flight has had time to finish.
        await Wait(dragon.flyTween?.Duration ?? 0f);
        foreach (var tween in backgroundParallaxTweens) tween.PlayReverse();
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(DragonsSlainRow, ResultRows.Count(_stats.moves));
        ShowResults(false).Forget(nameof(Main) + ".ShowResults");
        return TestState.GameComplete;
    }
}
