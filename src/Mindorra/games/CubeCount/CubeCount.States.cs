/*
 * Supplies the state steps of a CubeCount round; each returns the state to go to next. A round
 * runs from building the block, through its fall and settling, to the answer, the judging and the
 * emptying of the tray, then back to Idle until time is up. Physics callbacks and answer taps also
 * write currentState between or during steps, so the waiting steps return that field instead of a
 * fixed state.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.CubeCount;

public sealed partial class CubeCount
{
    public override async Task<TestState> IdleState()
    {
        // Must come first: SetupTest reads the block's size and holes from the current difficulty.
        CalculateCurrentDifficulty();
        SetupTest();
        await ShowPrompt(LocalizationManager.Get(PromptKey), animate: false);
        return TestState.ShowingTest;
    }

    /// <summary>Runs every runner step while the cubes fall and settle.</summary>
    public override Task<TestState> ShowingTestState()
    {
        if (TimeIsUp) return Task.FromResult(TestState.GameComplete);
        var now = GameTime.Time;
        if (cubesAsleep == 0)
        {
            // While no cube is counted at rest the recount clock is held at now, so recounts begin
            // only after a first one is.
            stuckCubeTime = now;
            if (!_dropped)
            {
                _dropped = true;
                _lastProgressTime = now;
                foreach (var cube in activeCubes) cube.GameObject.SetActive(true);
            }
        }
        CountOutFallenCubes();
        if (now - stuckCubeTime > RecountSeconds)
        {
            // Recounts all active cubes and ignores its arguments. Needed because a cube that
            // touched only the tray never reports its own stop.
            OnCubeStopped(null, null, default);
            stuckCubeTime = now;
        }
        // A block that never quite settles (a cube rocking on an edge) does not hold the session up.
        if (currentState == TestState.ShowingTest && now - _lastProgressTime > SettleTimeout)
        {
            settleTimedOut = true;
            BeginAnswering();
        }
        // Zero marks the answer time as not yet started; AwaitingInputState stamps it on its first
        // step.
        _stats.responseTime = 0f;
        return Task.FromResult(currentState);
    }

    public override Task<TestState> AwaitingInputState()
    {
        if (_stats.responseTime == 0f) _stats.responseTime = GameTime.Time;
        // A block that went to the answers unsettled can still lose a cube over the edge.
        if (currentState == TestState.AwaitingInput) CountOutFallenCubes();
        // Time running out wins even over an answer tapped just before this step.
        return Task.FromResult(TimeIsUp ? TestState.GameComplete : currentState);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        Judge(_currentDifficulty.score.correct, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        Judge(_currentDifficulty.score.incorrect, StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    private void Judge(int points, StatUpdate flags)
    {
        OnScoreEvent(answersTween?.Transform.Parent?.GameObject, points, showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(_config, _currentDifficulty.score, flags);
    }

    public override async Task<TestState> TransitioningState()
    {
        if (spinner != null) spinner.canRotate = false;
        answersTween?.PlayReverse();
        // Without its collider the tray no longer holds the cubes, which stay active and fall
        // until SetupTest takes them back.
        tray!.Enabled = false;
        trayLeaves?.Open();
        PlayClip(_openClip);
        await Wait(fallTime);
        return NextUnlessTimeIsUp(TestState.Idle);
    }

    public override Task<TestState> GameCompleteState()
    {
        foreach (var cube in activeCubes) cube.GameObject.SetActive(false);
        answersTween?.PlayReverse();
        AddResultRow(CorrectRow, ResultRows.Count(_stats.correct));
        AddResultRow(AccuracyRow, _stats.accuracy);
        AddResultRow(LongestStreakRow, ResultRows.Count(_stats.longestStreak));
        // Not awaited, so the state returns at once.
        ShowResults(true).Forget(nameof(CubeCount) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
