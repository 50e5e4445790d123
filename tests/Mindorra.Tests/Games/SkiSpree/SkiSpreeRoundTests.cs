/*
 * Runs the slalom game's scene on a test host and calls its handlers directly, so that a turn, a
 * crash or a passed row can be set up without steering to it. Start makes the host,
 * PlayToFirstGate takes the game to the state that awaits a turn, and Dress decides whether a gate
 * matches the strip. Tests write the game's state, remaining time or track duration before a call,
 * because the outcome depends on them. Other tests check the rules for course data, colours and
 * strip order as plain functions.
 */
using System.Numerics;
using Games.SkiSpree;
using InputSystem;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The course, the judging and the skier's states in the real scene, driven past the screen where a table says more.</summary>
public class SkiSpreeRoundTests
{
    private static TestHost Start(int lastLevel = 6) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 5);

    /// <summary>
    /// The beforeStart action goes to the load, so changes it makes to the config are in place
    /// before play begins. The wait for a turn to be awaited gives up after 300 steps.
    /// </summary>
    private static Main PlayToFirstGate(TestHost host, Action<Main>? beforeStart = null)
    {
        var game = GameTestKit.Load(host, Main.SceneName, beforeStart);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 300, "play");
        return game;
    }

    /// <summary>Makes the gate carry the first picture shown in the strip (a match) or a picture the strip cannot show.</summary>
    private static void Dress(Main game, Gate gate, bool match)
    {
        // Peek reads the picture at the front of the strip without removing it, so the strip must
        // not be empty here. Colour and size are copied in both cases, which leaves the shape name
        // as the sole difference when no match is wanted.
        var shown = game.activeAnswers.Peek();
        gate.ShapeNameIdentifier = match ? shown.ShapeNameIdentifier : "icon_none";
        gate.Color = shown.Color;
        gate.SetSize((int)shown.Width);
    }

    [Fact]
    public void Two_batches_are_laid_at_the_start_each_below_the_last_and_a_gate_coming_into_view_continues_or_ends_the_course()
    {
        using var host = Start();
        var game = PlayToFirstGate(host);
        var n = game.currentDifficulty.sequenceLength;
        Assert.Equal(2 * n, game.activeGates.Count);
        Assert.Equal(2 * n, game.currentGates.Count);
        var ys = game.activeGates.Select(g => g.Transform.LocalPosition.Y).ToList();
        Assert.Equal(SkiSpreeLayout.FirstGate.Y, ys[0]);
        // Y falls by one gap from gate to gate, across the join between the two batches as well.
        for (var i = 1; i < ys.Count; i++) Assert.Equal(ys[i - 1] - game.currentDifficulty.distanceBetweenGates, ys[i], 3);
        // The strip shows at most numAnswersAhead pictures and the rest wait in currentAnswers, so
        // the two together hold one picture for each gate laid.
        Assert.Equal(Math.Min(n, game.currentDifficulty.numAnswersAhead), game.activeAnswers.Count);
        Assert.Equal(2 * n, game.activeAnswers.Count + game.currentAnswers.Count);
        // Every gate carries a picture that stands in the strip.
        var strip = game.activeAnswers.Concat(game.currentAnswers).Select(a => (a.ShapeNameIdentifier, a.Color, (int)a.Width)).ToList();
        Assert.All(game.activeGates, g => Assert.Contains((g.ShapeNameIdentifier, g.Color, g.Width), strip));

        // With time left the course continues at the level reached by then; with 10 s or less the skier is told to finish.
        game.currentLevel = game.Config.maxLevel;
        // Thirty seconds is more than LastBatchSeconds, so the time left does not hold back a
        // further batch in the next calls.
        game.currentGameTime = 30f;
        game.OnGateAppeared(game.activeGates[0]);
        Assert.Equal(2 * n, game.activeGates.Count); // not the newest batch's last gate
        game.OnGateAppeared(game.lastGate!);
        var top = game.Config.highestDifficulty.sequenceLength;
        Assert.Equal(2 * n + top, game.activeGates.Count);
        // Index 2 * n is the first gate of the new batch. It lies below the old last gate by the
        // gap of the new level, not by the gap the first two batches were laid with.
        Assert.Equal(ys[^1] - game.Config.highestDifficulty.distanceBetweenGates, game.activeGates[2 * n].Transform.LocalPosition.Y, 3);
        // A third batch at the top while none was passed: the pictures are made as needed.
        game.OnGateAppeared(game.lastGate!);
        Assert.Equal(2 * n + 2 * top, game.activeAnswers.Count + game.currentAnswers.Count);
        Assert.True(game.answersMadeOnDemand > 0);
        game.currentGameTime = Main.LastBatchSeconds; // ten seconds left: no further batch
        var laid = game.activeGates.Count;
        game.OnGateAppeared(game.lastGate!);
        Assert.Equal(laid, game.activeGates.Count);
        Assert.True(game.skier!.shouldFinishWhenReady);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The expected result follows one rule: the turn goes through the gate when gateOnLeft equals
    /// turnLeft, and it is right when that agrees with match. In the fourth case the gate is on the
    /// left, the skier turns right, and a match is missed, so false against true gives wrong.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]    // gate on the left, turned left into it, it matches: right
    [InlineData(true, true, false, false)]  // through a gate that matches nothing: wrong
    [InlineData(true, false, false, true)]  // over the mogul, the gate matching nothing: right
    [InlineData(true, false, true, false)]  // over the mogul past a matching gate: wrong
    [InlineData(false, false, true, true)]  // gate on the right, turned right into it
    [InlineData(false, true, false, true)]  // gate on the right, turned left over the mogul
    public void A_turn_is_judged_by_the_side_chosen_and_the_strip_and_moves_the_speed_the_strip_and_the_score(bool gateOnLeft, bool turnLeft, bool match, bool right)
    {
        using var host = Start();
        var game = PlayToFirstGate(host, g =>
        {
            // A score already won, so that a wrong gate's cost shows.
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty }) (d.score.correct, d.score.incorrect) = (30, -10);
        });
        // Starting from 100 makes both outcomes visible: a right turn gives 100 + 30 = 130 and a
        // wrong one 100 - 10 = 90.
        game.topGamePanel!.AddScore(100);
        var gate = game.currentGates.Peek();
        gate.ChangeSide(gateOnLeft);
        Dress(game, gate, match);
        Assert.Equal(match, game.Matches(gate));
        var before = game.trackTween!.Duration;
        var oldest = game.activeAnswers.Peek();
        var result = turnLeft ? game.SkierTurnLeftHandler(gate) : game.SkierTurnRightHandler(gate);
        Assert.True(result);
        Assert.Equal(right ? TestState.CorrectAnswer : TestState.IncorrectAnswer, game.currentState);
        // A right turn shortens the track tween, which speeds the course up, and a wrong one
        // lengthens it by the same amount.
        Assert.Equal(before + (right ? -game.diffMoveDuration : game.diffMoveDuration), game.trackTween.Duration, 3);
        // The judged gate uses up the front picture whether the turn was right or wrong: it leaves
        // the strip and its object is hidden.
        Assert.DoesNotContain(oldest, game.activeAnswers);
        Assert.False(oldest.GameObject.ActiveSelf);
        // A few frames run before the counts and the score are read, so the game can work through
        // the state the handler has set.
        host.Step(3);
        Assert.Equal((right ? 1 : 0, right ? 0 : 1, 1), (game._stats.correct, game._stats.incorrect, game._stats.total));
        Assert.Equal(right ? 130 : 90, game.topGamePanel.GetCurrentScore());
        Assert.Equal(right ? 1 : 0, game._stats.currentStreak);
    }

    [Fact]
    public void A_crash_counts_wrong_only_while_a_turn_is_awaited_turns_outside_it_are_not_judged_and_the_speed_keeps_a_floor()
    {
        using var host = Start();
        var game = PlayToFirstGate(host);
        var gate = game.currentGates.Peek();
        var shown = game.activeAnswers.Count + game.currentAnswers.Count;

        game.currentState = TestState.CorrectAnswer; // a turn before the last one was scored
        // The turn is accepted with true, yet the state and the number of pictures stay as they
        // were: outside AwaitingInput a turn costs nothing from the strip.
        Assert.True(game.SkierTurnLeftHandler(gate));
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        Assert.Equal(shown, game.activeAnswers.Count + game.currentAnswers.Count);
        game.currentState = TestState.GameComplete;
        // Once the game is complete the handlers answer false instead, for a turn and a crash
        // alike.
        Assert.False(game.SkierTurnRightHandler(gate));
        Assert.False(game.SkierCrashHandler(gate));

        game.currentState = TestState.AwaitingInput;
        Assert.True(game.SkierCrashHandler(gate));
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        Assert.True(game.skier!.IsCrashed);
        // The state is put back to AwaitingInput while the skier is still crashed, and the
        // duration is set to an arbitrary 10, so that the next frame's reset to the default can be
        // seen.
        game.currentState = TestState.AwaitingInput;
        game.trackTween!.Duration = 10f;
        host.Step(); // a crashed skier's speed goes back to the start
        Assert.Equal(game.trackTweenDefaultDuration, game.trackTween.Duration);

        // Each pass is a right turn on the same gate, dressed anew because the front picture has
        // changed. Each turn also takes a picture, so SetupTest refills the strip when it runs
        // empty; otherwise Dress would have nothing to copy.
        for (var i = 0; i < 200; i++)
        {
            Dress(game, gate, match: true);
            gate.ChangeSide(true);
            game.currentState = TestState.AwaitingInput;
            game.SkierTurnLeftHandler(gate);
            if (game.activeAnswers.Count == 0) game.SetupTest();
        }
        // After 200 right turns the duration rests at a fixed share of the default, so the track
        // cannot speed up without limit.
        Assert.Equal(game.trackTweenDefaultDuration * game.minimumDurationShare, game.trackTween.Duration, 3);
        Assert.False(game.skier.IsCrashed); // a turn clears the crash
    }

    [Fact]
    public void The_skier_steers_only_past_the_threshold_within_its_reach_and_goes_through_its_states_at_a_row()
    {
        using var host = Start();
        var game = PlayToFirstGate(host);
        var skier = game.skier!;
        var y = skier.Transform.LocalPosition.Y;
        Assert.Equal(AnimState.Forward, skier.currentAnimState);

        skier.OnDrag(new Vector2(3, 1)); // 3.16 px: not yet
        Assert.Equal(0f, skier.Transform.LocalPosition.X);
        // This drag is about 3.61 px long, the square root of 9 + 4, and passes the threshold. The
        // skier moves by its 3 px sideways alone: the earlier short drag is not added, and the
        // vertical part is dropped.
        skier.OnDrag(new Vector2(3, 2));
        Assert.Equal(3f, skier.Transform.LocalPosition.X);
        // Forty drags of 30 px ask for 1200 px sideways, far enough to show that the skier stops
        // at avoidTo.X.
        for (var i = 0; i < 40; i++) skier.OnDrag(new Vector2(30, 0));
        Assert.Equal(skier.avoidTo.X, skier.Transform.LocalPosition.X);
        Assert.Equal(y, skier.Transform.LocalPosition.Y);

        var gate = game.currentGates.Peek();
        // The gate is put on the right because the skier now stands there, which makes the touch
        // below a right turn.
        gate.ChangeSide(false);
        var input = PlayerInput.Instance;

        // Let go before the gate: the skier stands at its side and glides back after the row.
        input.isPress = false;
        skier.OnTriggerEnter2D(gate.gateCollider!);
        Assert.Equal(AnimState.RightEnd, skier.currentAnimState);
        // Once the gate has been touched the row's hazard is switched off, so the same row cannot
        // also cause a crash.
        Assert.False(gate.HazardCollider!.Enabled);
        skier.OnTriggerEnter2D(gate.RowCollider!);
        Assert.True(skier.avoidTween!.Enabled);
        // The end of the glide is called directly instead of waiting for avoidTween to run out.
        skier.TurnFinishedHandler();
        Assert.Equal(AnimState.Forward, skier.currentAnimState);

        // Held through the next row's mogul: clearing, then forward once the row is passed; a second touch of the mogul while jumping is not a turn.
        game.currentState = TestState.AwaitingInput;
        var next = game.activeGates[1];
        input.isPress = true;
        // The count is taken before the first touch, so the later check measures what both touches
        // of the mogul add together.
        var judged = game._stats.correct + game._stats.incorrect;
        skier.OnTriggerEnter2D(next.mogulCollider!);
        Assert.Equal(AnimState.Clearing, skier.currentAnimState);
        host.Step();
        // Awaiting a turn is forced again so that the game itself would judge another one. A count
        // that rises by just one then shows that the jumping skier ignored the second touch.
        game.currentState = TestState.AwaitingInput;
        skier.OnTriggerEnter2D(next.mogulCollider!);
        host.Step();
        Assert.Equal(judged + 1, game._stats.correct + game._stats.incorrect);
        skier.OnTriggerEnter2D(next.RowCollider!);
        Assert.Equal(AnimState.Forward, skier.currentAnimState);

        // A hazard: the crash shows, the row's gate and mogul stop answering, passing the row ends it.
        var third = game.activeGates[2];
        skier.OnTriggerEnter2D(third.HazardCollider!);
        Assert.Equal(AnimState.Crashing, skier.currentAnimState);
        Assert.Equal(skier.crashFrame, skier.Frame);
        // Switching off both sides keeps a crashed row from being judged a second time as a turn.
        Assert.False(third.gateCollider!.Enabled || third.mogulCollider!.Enabled);
        skier.OnTriggerEnter2D(third.RowCollider!);
        Assert.Equal(AnimState.Forward, skier.currentAnimState);
        input.isPress = false;
    }

    [Fact]
    public void A_gate_changes_side_by_swapping_its_gate_and_mogul()
    {
        using var host = Start();
        var game = PlayToFirstGate(host);
        var gate = game.activeGates[0];
        gate.ChangeSide(true);
        var (g, m) = (gate.gateSprite!.Transform.LocalPosition, gate.mogulSprite!.Transform.LocalPosition);
        // Asking for the side the gate already has must leave the pieces in place, so ChangeSide
        // sets a side rather than toggling it.
        gate.ChangeSide(true);
        Assert.Equal((g, m), (gate.gateSprite.Transform.LocalPosition, gate.mogulSprite.Transform.LocalPosition));
        gate.ChangeSide(false);
        Assert.False(gate.IsOnLeft);
        // Just the X values are exchanged. The gate and the mogul each keep their own height, so a
        // gate at (-a, p) and a mogul at (a, q) become (a, p) and (-a, q).
        Assert.Equal((new Vector3(m.X, g.Y, 0), new Vector3(g.X, m.Y, 0)), (gate.gateSprite.Transform.LocalPosition, gate.mogulSprite.Transform.LocalPosition));
    }

    [Theory]
    [InlineData("fanfare", "fanfareDuration")]
    [InlineData("colours", "minColors 0 is under 1")]
    [InlineData("shapes", "shapes in play but the table holds")]
    [InlineData("ahead", "numAnswersAhead 0 is under 1")]
    [InlineData("track", "No reference for trackTween")]
    [InlineData("names", "colour names")]
    public void Data_the_course_cannot_be_laid_with_is_refused_at_the_start(string fault, string reason)
    {
        using var host = Start();
        // The fault is planted before the game starts. Loading does not throw; the game keeps the
        // reason in startError and shows a card instead of playing.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            switch (fault)
            {
                case "fanfare": g.fanfareDuration = 5f; break;
                case "colours": g.Config.lowestDifficulty.minColors = 0; break;
                case "shapes": g.allShapeNames = g.allShapeNames.Take(3).ToArray(); break;
                case "ahead": g.Config.highestDifficulty.numAnswersAhead = 0; break;
                case "track": g.trackTween = null; break;
                case "names": g.allShapeColorNames = g.allShapeColorNames.Skip(1).ToArray(); break;
            }
        });
        Assert.Contains(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }

    [Theory]
    [InlineData("minShapes", "minShapes 0 is under 1")]
    [InlineData("colours", "up to 5 colours in play but the table holds 4")]
    [InlineData("gates", "sequenceLength 0 is under 1")]
    [InlineData("gap", "distanceBetweenGates 0 is not positive")]
    public void A_level_whose_course_cannot_be_laid_is_named_and_one_at_the_tables_limits_is_not(string fault, string reason)
    {
        // This level sits exactly at the limits of a table with 4 colours and 1 shape: bounds 2
        // and 5 allow up to 4 colours, and equal bounds of 1 mean one shape.
        Difficulty Level() => new() { minColors = 2, maxColors = 5, minShapes = 1, maxShapes = 1, numAnswersAhead = 1, sequenceLength = 1, distanceBetweenGates = 1f };
        Assert.Empty(CourseRules.Problems(Level(), colours: 4, shapes: 1));
        var d = Level();
        switch (fault)
        {
            case "minShapes": d.minShapes = 0; d.maxShapes = 0; break;
            // Raising the exclusive bound to 6 allows 5 colours, one more than the table's 4.
            case "colours": d.maxColors = 6; break;
            case "gates": d.sequenceLength = 0; break;
            case "gap": d.distanceBetweenGates = 0f; break;
        }
        // Comparing the whole list demands this one problem and no other, so a fault may not set
        // off a second message.
        Assert.Equal([reason], CourseRules.Problems(d, colours: 4, shapes: 1));
    }

    [Fact]
    public void A_picture_and_a_gate_share_a_colour_only_when_every_channel_is_the_same()
    {
        var orange = new Mindorra.Platform.Rendering.Color(0.9f, 0.62f, 0f, 1f);
        Assert.True(CourseRules.SameColor(orange, new Mindorra.Platform.Rendering.Color(0.9f, 0.62f, 0f, 1f)));
        // Each variant differs from orange by 0.01 in a single channel, alpha included, and that
        // is enough to count as another colour.
        foreach (var other in new[] { orange with { R = 0.89f }, orange with { G = 0.63f }, orange with { B = 0.01f }, orange with { A = 0.99f } })
            Assert.False(CourseRules.SameColor(orange, other), other.ToString());
    }

    [Fact]
    public void The_course_waits_while_gates_remain_and_ends_once_no_more_than_the_fanfare_time_is_left()
    {
        using var host = Start();
        var game = PlayToFirstGate(host);
        // The limit itself belongs to the ending: exactly fanfareDuration left completes the game,
        // while half a second more sends it on to Idle.
        foreach (var (left, next) in new[] { (game.fanfareDuration - 1f, TestState.GameComplete), (game.fanfareDuration, TestState.GameComplete), (game.fanfareDuration + 0.5f, TestState.Idle) })
        {
            game.currentGameTime = left;
            Assert.Equal(next, game.TransitioningState().Result);
        }
        // Gates still to pass keep the game waiting; once the last is passed it moves on.
        game.currentGameTime = 30f;
        Assert.Equal(TestState.AwaitingInput, game.AwaitingInputState().Result);
        while (game.currentGates.Count > 0) game.SkierGateClearedHandler(game.currentGates.Peek());
        // With no gate left a null gate is accepted, and the waiting state can then move on.
        Assert.True(game.SkierGateClearedHandler(null));
        Assert.Equal(TestState.Transitioning, game.AwaitingInputState().Result);
    }

    [Fact]
    public void The_strip_sorts_newest_first_past_a_hundred_pictures()
    {
        // Names are compared as text, where a bare "99" would sort above "100". The number
        // therefore fills a fixed six characters at the front, which the last line reads back.
        var names = new[] { 98, 99, 100, 101, 7 }.Select(i => CourseRules.StripOrderName(i, " [Sky icon_star]")).ToList();
        names.Sort((a, b) => string.CompareOrdinal(b, a));
        Assert.Equal([101, 100, 99, 98, 7], names.Select(n => int.Parse(n[..6])));
    }
}
