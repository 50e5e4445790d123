using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.VisualPuzzle;

namespace Games.RuvuvirivuDovev;

public sealed partial class Main
{
    public const string ResetTitle = "Reset Puzzle?";
    public const string ResetText = "Would you like to reset this puzzle and restart the current round?";
    public const string SkipTitle = "Skip Puzzle?";
    public const string SkipText = "Do you want to skip this puzzle and move on to the next round?";

    /// <summary>
    /// One pour, animated frame by frame: into the cauldron the source drains, from the droplet the destination fills to
    /// the brim, from vial to vial as much as fits (a move, counted with the amount poured). When it ends, a vial that holds
    /// the target solves the round, once, while the game waits for input.
    /// </summary>
    public async Task BottleFiller(Bottle source, Bottle? destination)
    {
        poursRunning++;
        try
        {
            var plan = PourPlan.For(source.fill, source.capacity, destination?.fill, destination?.capacity ?? 0);
            if (plan.DrainSound) PlayClip(drainClip);
            if (plan.PourSound) PlayClip(pourClip);
            if (plan.CountsAsMove)
            {
                gameStats.liquidTransferred += plan.Poured;
                _stats.moves++;
            }
            var rate = MathF.Max(GameTime.FixedDeltaTime, bottleFillRate);
            var ct = DestroyCancellationToken;
            for (var t = 0f; ;)
            {
                await Frame.NextFrame(ct);
                t += GameTime.DeltaTime * rate;
                if (t >= 1f) break;
                var s = PourPlan.Smooth(t);
                if (destination != null) destination.Fill = Math.Clamp(plan.DestFrom + (plan.DestTo - plan.DestFrom) * s, 0f, destination.capacity);
                if (source.capacity > 0) source.Fill = Math.Clamp(plan.SourceFrom + (plan.SourceTo - plan.SourceFrom) * s, 0f, source.capacity);
                Tilt(source, destination, plan, MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f)));
            }
            Tilt(source, destination, plan, 0f);
            if (source.capacity > 0) source.Fill = plan.SourceTo;
            if (destination != null) destination.Fill = plan.DestTo;
        }
        finally
        {
            poursRunning--;
        }
        if (poursRunning > 0) return;
        foreach (var vial in ActiveBottles)
        {
            if (vial.fill != targetVolume || currentState != TestState.AwaitingInput) continue;
            Solved(vial);
            break;
        }
        if (currentState == TestState.AwaitingInput) SetDraggable(true);
        SetCauldronTouchable(true);
    }

    /// <summary>A vial that gives liquid leans its glass toward where it goes (a vial, or the cauldron above) by <paramref name="share"/> of the full lean.</summary>
    private static void Tilt(Bottle source, Bottle? destination, PourPlan plan, float share)
    {
        if (source.capacity <= 0 || plan.SourceFrom <= plan.SourceTo || !source) return;
        var toward = destination != null ? destination.Transform.Position.X - source.Transform.Position.X : -source.Transform.Position.X;
        var lean = MathF.Sign(toward == 0f ? 1f : toward) * RuvuvirivuDovevLayout.PourLeanDegrees * share;
        if (source.vialSprite?.Transform.Parent is { } body && body != source.Transform)
            body.LocalEulerAngles = new System.Numerics.Vector3(0, 0, lean);
    }

    /// <summary>The round is solved: one correct answer whose speed moves the level, and points by the speed.</summary>
    private void Solved(Bottle vial)
    {
        currentState = TestState.CorrectAnswer;
        vial.Celebrate();
        var d = currentDifficulty;
        evaluateScore(Config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound);
        OnScoreEvent(vial.GameObject, CalcuateScoreForRound(d.score, d.time), showGraphic: true, returnHome: false, vibrate: true);
    }

    /// <summary>Reset and skip act only while the game waits for a pour and none is running.</summary>
    public bool CanResetOrSkip => currentState == TestState.AwaitingInput && poursRunning == 0 && activeBottle == null;

    public void OnResetPressed()
    {
        if (!CanResetOrSkip) return;
        AskThenShowInterstitial(ResetTitle, ResetText, AdvertizingSourceType.InterstitialGameRoundReset, ResetRound);
    }

    public void OnSkipPressed()
    {
        if (!CanResetOrSkip) return;
        AskThenShowInterstitial(SkipTitle, SkipText, AdvertizingSourceType.InterstitialGameRoundSkip, SkipRound);
    }

    /// <summary>Every vial drains into the cauldron and the round starts over: a fresh clock, no moves, nothing poured.</summary>
    public void ResetRound()
    {
        if (!CanResetOrSkip) return;
        var active = ActiveBottles.ToList();
        if (active.Count > 0)
        {
            SetDraggable(false);
            SetCauldronTouchable(false);
        }
        foreach (var vial in active) BottleFiller(vial, null).Forget(nameof(BottleFiller));
        _stats.responseTime = GameTime.Time;
        _stats.moves = 0;
        gameStats.liquidTransferred = 0;
    }

    /// <summary>The round is given up: the level drops by the restart offset and the vials slide out.</summary>
    public void SkipRound()
    {
        if (!CanResetOrSkip) return;
        currentLevel += currentDifficulty.restartRankOffset;
        currentState = TestState.Transitioning;
    }
}
