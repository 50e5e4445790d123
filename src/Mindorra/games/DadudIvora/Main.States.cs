/*
 * Carries the tower game through its states, each override doing one state's work and returning
 * the state to follow. Idle draws a target, ShowingTest brings a row, and AwaitingInput holds
 * until ValidateAnswer changes currentState. The answer states score and move the tower, then
 * Transitioning picks another row, a new target or the end. GameComplete turns the tower's
 * position and the scenery's scroll into a height in feet and counts it up.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using static Mindorra.GameFramework.StatUpdate;

namespace Games.DadudIvora;

public sealed partial class Main
{
    /// <summary>Seconds the height stays counted before the result panel.</summary>
    public const float CountedPause = 2.5f;

    public override Task PreGameCycleActions()
    {
        if (tower != null) MoveTower(towerTweenStart, GrowTime);
        scoreTweenOut?.ResetToBeginning();
        ShowHeightSign(false);
        if (scoreLabel != null) scoreLabel.Text = "";
        return Task.CompletedTask;
    }

    /// <summary>A new target: the build sound, the prompt naming it, then its first row.</summary>
    public override async Task<TestState> IdleState()
    {
        PlayClip(effectsClip);
        // Must come before SetupTest, which draws the target and its rows from CurrentDifficulty.
        CalculateCurrentDifficulty();
        SetupTest();
        await ShowPrompt(currentPrompt, animate: true);
        await Wait(0.8f);
        return NextUnlessTimeIsUp(TestState.ShowingTest);
    }

    public override async Task<TestState> ShowingTestState()
    {
        SpawnShapes();
        await Wait(FadeTime);
        SetButtonsTouchable(true);
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>
    /// Hands back currentState rather than a fixed state: it stays AwaitingInput until
    /// ValidateAnswer sets CorrectAnswer or IncorrectAnswer, and a press is then passed on, not
    /// overwritten.
    /// </summary>
    public override Task<TestState> AwaitingInputState() => Task.FromResult(NextUnlessTimeIsUp(currentState));

    public override async Task<TestState> CorrectAnswerState()
    {
        evaluateScore(Config, CurrentDifficulty.score, Correct | AddResponseTime);
        // Returns after about 0.1 s while the tower's move may still be running, so the row starts
        // fading before the tower settles.
        await StepUp();
        _stats.responseTime = GameTime.Time;
        return TestState.Transitioning;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(Config, CurrentDifficulty.score, Incorrect | AddResponseTime);
        await StepDown();
        _stats.responseTime = GameTime.Time;
        return TestState.Transitioning;
    }

    public override async Task<TestState> TransitioningState()
    {
        foreach (var shape in shapes) shape.FadeOut(FadeTime);
        await Wait(FadeTime);
        if (TimeIsUp) return TestState.GameComplete;
        // SpawnShapes has already raised currentSequenceIter, so it equals the rows shown. With a
        // sequenceLength of 4, the third row gives 3 < 4 and another row; the fourth gives a new
        // target.
        return currentSequenceIter < CurrentDifficulty.sequenceLength ? TestState.ShowingTest : TestState.Idle;
    }

    public override async Task<TestState> GameCompleteState()
    {
        foreach (var shape in shapes) shape.FadeOut(FadeTime);
        buttonsTween?.PlayReverse();
        SetButtonsTouchable(false);
        PlayClip(_appearClip);
        ShowHeightSign(true);
        scoreTweenOut?.PlayForward();
        ShowHeight(0f);
        await Wait((scoreTweenOut?.Duration ?? 0f) + 0.1f);
        await CountHeight();
        await Wait(CountedPause);
        foreach (var fade in resultsTweens) fade.Toggle();
        AddResultRows(ResultRow.Correct, ResultRow.Incorrect, ResultRow.Accuracy);
        ShowResults(true).Forget("DadudIvora.ShowResults");
        return TestState.GameComplete;
    }

    /// <summary>The climb comes back down to the tower, and the height is counted up in feet under the marker.</summary>
    private async Task CountHeight()
    {
        // Read before the resets below wind the scroll back, since duration, steps and feet all
        // depend on it.
        var lerp = foreground?.Factor ?? 0f;
        var duration = lerp * 10f + 1f;
        // Number of scroll steps to give back to the tower. A factor of 0.26 makes 0.26 / 0.013 =
        // 20 steps, so the tower rises 20 advances while the scenery returns, in 0.26 × 10 + 1 =
        // 3.6 s.
        var steps = lerp / Factor;
        if (lerp > 0f)
        {
            foreach (var layer in new[] { foreground, midground, background }) layer?.Reset(duration);
            backgroundColor?.Reset(duration);
            MoveTower(tower!.Transform.LocalPosition + towerTweenAdvance * steps, duration);
        }
        finalHeight = TowerHeight.Feet(lerp, TowerY, towerTweenAdvance.Y, Config.towerMoveHeight);
        var down = scoreTweenDown;
        if (down != null && marker != null)
        {
            // Keeps the label's place on screen while its coordinates become relative to the
            // marker. From must therefore be read afterwards, and a To with y = 0 ends level with
            // the marker.
            down.Transform.SetParent(marker.Transform, true);
            down.From = down.Transform.LocalPosition;
            down.To = new Vector3(down.From.X, 0, 0);
            down.Duration = duration;
            down.Replay();
        }
        // Below any height, so that the first number, 0, already counts as new.
        var shown = -1;
        var lastTick = float.NegativeInfinity;
        for (var elapsed = 0f; elapsed < duration; elapsed += GameTime.DeltaTime)
        {
            var now = (int)((down?.Factor ?? Math.Clamp(elapsed / duration, 0f, 1f)) * finalHeight);
            if (now != shown)
            {
                shown = now;
                ShowHeight(now);
                // One tick per new number, never faster than the tick's own rate.
                if (!paused && GameTime.Time - lastTick >= CountTickInterval)
                {
                    PlayClip(countClip);
                    lastTick = GameTime.Time;
                }
            }
            await Frame.NextFrame(DestroyCancellationToken);
        }
        // The loop cuts fractions off and can end a frame short of the full value. For 41.7 it
        // shows 41 at most; this last call rounds to 42.
        ShowHeight(finalHeight);
    }

    /// <summary>The sign that carries the height stays out of sight until the count.</summary>
    private void ShowHeightSign(bool shown)
    {
        if (scoreTweenOut?.GameObject.GetComponent<Mindorra.Platform.Kit.KitSprite>() is { } sign) sign.Alpha = shown ? 1f : 0f;
    }

    private void ShowHeight(float feet)
    {
        if (scoreLabel != null) scoreLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0} {1}", feet, tower_short_foot);
    }
}
