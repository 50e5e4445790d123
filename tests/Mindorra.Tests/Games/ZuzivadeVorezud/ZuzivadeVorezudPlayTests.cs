/*
 * Runs the dragon game in a seeded test host and checks its words, arrows, scores, clocks and
 * level moves by tapping knights and stepping frames. Most tests go through Play, which loads the
 * scene with an edited difficulty and starts the session, then wait for the answer state, tap a
 * knight and step until the arrows have landed. Landing is what judges an answer, so counts and
 * times are read after it, not after the tap. The last three tests load the scene without starting
 * a session and drive one dragon, fireball or knight directly.
 */
using System.Numerics;
using Games.ZuzivadeVorezud;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The play field's parts on their own, and the game's dragons in its scene: landings, words, arrows, time.</summary>
public class ZuzivadeVorezudPlayTests
{
    /// <summary>
    /// Starts a session and leaves it running, with no dragon waiting for an answer yet, so callers
    /// step on to the answer wait themselves. The host is handed to the caller, who must dispose
    /// it.
    /// </summary>
    private static (TestHost Host, Main Game) Play(Action<Difficulty>? level = null, int seed = 5)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 6, seed: seed);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            if (level == null) return;
            // The same edit goes to both ends of the difficulty range, so a level interpolated
            // between them gets the edited values wherever the session starts. Values the edit
            // leaves alone come from the game's config.
            level(g.Config.lowestDifficulty);
            level(g.Config.highestDifficulty);
        });
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game);
    }

    /// <summary>
    /// The limit is 600 steps, ten seconds at 60 frames a second, which has to cover the dragon's
    /// flight in.
    /// </summary>
    private static void UntilAnswerWait(TestHost host, Main game) =>
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 10, "the answer wait");

    /// <summary>
    /// The answer is looked up at each call, so call this again for each word. Single also fails
    /// the test if two banners carry the right word or none does.
    /// </summary>
    private static Knight RightKnight(Main game) => game.activeKnights.Single(k => k.Text == game.correctAnswers[0]);
    /// <summary>
    /// Counts wrong knights from zero in field order. With four knights there are three of them, so
    /// nth may be 0 to 2; a higher one throws.
    /// </summary>
    private static Knight WrongKnight(Main game, int nth = 0) => game.activeKnights.Where(k => k.Text != game.correctAnswers[0]).ElementAt(nth);

    /// <summary>
    /// shotFired stays true while even one of several arrows is flying, so this waits for the last
    /// landing.
    /// </summary>
    private static void UntilLanded(TestHost host, Main game) =>
        host.StepUntil(() => !game.shotFired, 60 * 2, "the arrows to land");

    /// <summary>
    /// One word for each wing and one for the body, with one right knight and three wrong ones.
    /// Thirty seconds is long enough for the tests to answer without the dragon's time running out.
    /// </summary>
    private static void ThreeWordDragons(Difficulty d)
    {
        d.dragons = 3;
        d.knights = 4;
        d.roundTime = 30f;
    }

    /// <summary>
    /// Answers all three words rightly and follows the target, the banners and the wings after
    /// each.
    /// </summary>
    [Fact]
    public void A_three_word_dragon_asks_left_wing_right_wing_then_body_closing_each_wing_once_answered()
    {
        var (host, game) = Play(ThreeWordDragons);
        using var _ = host;
        UntilAnswerWait(host, game);
        // The target list is stored body first, while the words are asked left wing, right wing,
        // body; the names keep the two orders apart.
        var (body, left, right) = (game.dragonTargets[0], game.dragonTargets[1], game.dragonTargets[2]);
        Assert.Equal([left, right, body], game.activeTargets);
        Assert.Equal(DragonState.Idle, game.dragon!.CurrentState);
        Assert.True(game.dragon.IsLeftWingOpened && game.dragon.IsRightWingOpened);
        var shown = new List<Target>();
        for (var word = 0; word < 3; word++)
        {
            // Single proves that one target at a time shows a word. The targets are collected here
            // and compared with the asking order after the loop.
            shown.Add(game.dragonTargets.Single(t => t.ShownWord.Length > 0));
            Assert.Equal(4, game.activeKnights.Count(k => k.Selectable && k.Text.Length > 0));
            Assert.Equal(game.activeTargets[0].CorrectAnswer, game.correctAnswers.Single());
            host.Tap(RightKnight(game).GameObject);
            UntilLanded(host, game);
            // Wing state is read a few frames after the landing, not in the landing frame itself.
            host.Step(14);
            if (word == 0) Assert.True(!game.dragon.IsLeftWingOpened && game.dragon.IsRightWingOpened, "the left wing folds first");
            if (word == 1) Assert.False(game.dragon.IsRightWingOpened);
        }
        Assert.Equal([left, right, body], shown);
        host.StepUntil(() => game.currentState is TestState.Transitioning or TestState.Idle, 30, "the dragon to fall");
        // A move is a slain dragon, not an answered word: three right arrows give three correct
        // answers but one move.
        Assert.Equal(1, game._stats.moves);
        Assert.Equal(3, game._stats.correct);
        Assert.Equal(0, game._stats.incorrect);
        // Its fall takes it behind the hill, and the next dragon flies in from the sky.
        host.StepUntil(() => game.dragon.ground!.Depth == Dragon.GroundDepthInFront, 60, "the fall behind the hill");
        host.StepUntil(() => game.dragon.CurrentState == DragonState.Idle && game.currentState == TestState.AwaitingInput, 60 * 6, "the next dragon");
        Assert.Equal(Dragon.GroundDepthBehind, game.dragon.ground!.Depth);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_one_or_two_word_dragon_asks_the_body_or_the_left_then_the_right_wing_before_the_levels_knights_alone(int words)
    {
        var (host, game) = Play(d =>
        {
            d.dragons = words;
            d.knights = 3;
            d.roundTime = 30f;
        });
        using var _ = host;
        UntilAnswerWait(host, game);
        var (body, left, right) = (game.dragonTargets[0], game.dragonTargets[1], game.dragonTargets[2]);
        // With one word the body alone is asked; with two, the wings are asked and the body is
        // left out.
        Target[] asked = words == 1 ? [body] : [left, right];
        Assert.Equal(asked, game.activeTargets);
        // Only the level's knights stand on the field; the others stay out of sight.
        Assert.Equal(3, game.knights.Count(k => k.sprite!.Alpha > 0f));
        // The level's knights are taken from the front of the full list, in its order.
        Assert.Equal(game.knights.Take(3), game.activeKnights);
        for (var word = 0; word < words; word++)
        {
            Assert.Equal(asked[word], game.dragonTargets.Single(t => t.ShownWord.Length > 0));
            host.Tap(RightKnight(game).GameObject);
            // The word is answered: no knight takes a tap until the next word is offered.
            Assert.All(game.activeKnights, k => Assert.False(k.Selectable));
            UntilLanded(host, game);
            host.Step(14);
            if (words == 2 && word == 0) Assert.True(!game.dragon!.IsLeftWingOpened && game.dragon.IsRightWingOpened, "the left wing folds");
        }
        host.StepUntil(() => game.currentState is TestState.Transitioning or TestState.Idle, 30, "the dragon to fall");
        // Whatever the number of words, the dragon counts as one move, while each word counts as
        // one correct answer.
        Assert.Equal((1, words, 0), (game._stats.moves, game._stats.correct, game._stats.incorrect));
    }

    /// <summary>
    /// Shoots right, wrong and right again, so that gain, cost and response time are each measured
    /// apart from the time that passes during flight.
    /// </summary>
    [Fact]
    public void Each_arrow_scores_and_moves_the_dragons_time_by_its_own_amount_and_a_right_tap_times_its_word_from_when_it_showed()
    {
        var (host, game) = Play(d =>
        {
            ThreeWordDragons(d);
            (d.correctTime, d.incorrectTime) = (2f, -4f);
            (d.score.correct, d.score.incorrect) = (30, -10);
        });
        using var _ = host;
        UntilAnswerWait(host, game);
        const float frame = 1f / 60;
        // Shoots and waits for the arrow; gives the round time's change less the frames that passed meanwhile.
        float Shot(Knight knight)
        {
            var before = game.roundTime;
            var frames = 0;
            host.Tap(knight.GameObject);
            for (; game.shotFired; frames++) host.Step();
            // Adding the flown frames back isolates the arrow's own effect. If 20 s becomes 15.5 s
            // over 30 frames, the change is -4.5 + 0.5 = -4 s.
            return game.roundTime - before + frames * frame;
        }
        // Far enough from the dragon's start for a right arrow's gain to stand in full.
        host.Step(180);
        // After 180 steps about 27 of the 30 seconds are left, so a gain of 2 s stays below the
        // cap.
        var score = game.topGamePanel!.GetCurrentScore();
        Assert.Equal(2f, Shot(RightKnight(game)), 0.05f);
        Assert.Equal(score + 30, game.topGamePanel.GetCurrentScore());
        // The 180 steps waited before the tap are the 3 seconds expected here.
        Assert.Equal(3f, Assert.Single(game._stats.responseTimes), 0.05f);
        Assert.Equal(-4f, Shot(WrongKnight(game)), 0.05f);
        // The wrong arrow takes 10 from the 30 just gained, which leaves 20 above the first
        // reading.
        Assert.Equal(score + 20, game.topGamePanel.GetCurrentScore());
        // The next word's time runs from the moment it was offered, not from the dragon's landing.
        host.Step(60);
        // _stats.responseTime holds the moment the word was offered, while responseTimes holds the
        // measured answers. The difference is taken before the tap, since the tap closes the
        // measurement.
        var shownFor = GameTime.Time - game._stats.responseTime;
        host.Tap(RightKnight(game).GameObject);
        Assert.Equal(shownFor, game._stats.responseTimes[^1], 0.05f);
        // The wrong arrow's flight plus the 60 steps come to between one and two seconds. Counting
        // from the dragon's landing would give more than three.
        Assert.InRange(shownFor, 1f, 2f);
        UntilLanded(host, game);
        Assert.Equal((2, 1), (game._stats.correct, game._stats.incorrect));
    }

    /// <summary>
    /// With both level thresholds at 1, a single dragon is enough to move the level either way.
    /// </summary>
    [Fact]
    public void Only_a_dragon_moves_the_level_a_slain_one_toward_a_rise_and_one_that_breathes_fire_toward_a_drop()
    {
        var (host, game) = Play(d =>
        {
            d.dragons = 1;
            d.knights = 3;
            d.roundTime = 4f;
            // A wrong arrow must cost no time here, or it would use up the short four-second
            // round.
            d.incorrectTime = 0f;
            (d.score.levelUp, d.score.levelDown) = (1, 1);
        });
        using var _ = host;
        UntilAnswerWait(host, game);
        var level = game.currentLevel;
        // A wrong arrow counts as a wrong answer but leaves the level; the dragon's fall raises it.
        host.Tap(WrongKnight(game).GameObject);
        UntilLanded(host, game);
        Assert.Equal((1, level), (game._stats.incorrect, game.currentLevel));
        host.Tap(RightKnight(game).GameObject);
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60 * 2, "the dragon to fall");
        Assert.Equal(level + 1, game.currentLevel);
        // The next dragon is left alone until its time runs out.
        UntilAnswerWait(host, game);
        // The limit of 360 steps outlasts the round's 240, so the dragon's own clock ends the
        // wait.
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60 * 6, "the dragon's time to run out");
        host.StepUntil(() => game.dragon!.CurrentState == DragonState.BreathingFire, 10, "the fire");
        // The level had risen by one, so being back at its first value shows a drop of one. The
        // move count stays at 1 because this dragon was not slain.
        Assert.Equal(level, game.currentLevel);
        Assert.Equal(1, game._stats.moves);
    }

    [Fact]
    public void A_wrong_knight_shoots_costs_score_and_time_and_cannot_shoot_again_for_that_word()
    {
        var (host, game) = Play(ThreeWordDragons);
        using var _ = host;
        UntilAnswerWait(host, game);
        var wrong = WrongKnight(game);
        var before = game.roundTime;
        host.Tap(wrong.GameObject);
        Assert.False(wrong.Selectable);
        UntilLanded(host, game);
        Assert.Equal(1, game._stats.incorrect);
        // The flight's frames lower the time further, so only an upper limit is checked, with 0.1
        // s to spare.
        Assert.True(game.roundTime < before + game.currentDifficulty.incorrectTime + 0.1f, $"{before} → {game.roundTime}");
        // The second tap on the same knight must start no arrow and add no wrong answer.
        host.Tap(wrong.GameObject);
        host.Step(2);
        Assert.False(game.shotFired);
        Assert.Equal(1, game._stats.incorrect);
        // The next word gives every knight a new banner and a new shot.
        host.Tap(RightKnight(game).GameObject);
        UntilLanded(host, game);
        Assert.All(game.activeKnights, k => Assert.True(k.Selectable));
    }

    [Fact]
    public void A_right_arrow_cannot_lift_the_dragons_time_above_its_start_and_a_wrong_one_near_the_end_stops_the_knights()
    {
        var (host, game) = Play(d =>
        {
            ThreeWordDragons(d);
            // Shot soon after the start of a 30 s round, a gain of 20 s would pass the starting
            // time unless it were capped.
            d.correctTime = 20f;
            // From 30 s at most, this cost leaves half a second or less, which is under the
            // one-second limit.
            d.incorrectTime = -29.5f;
        });
        using var _ = host;
        UntilAnswerWait(host, game);
        host.Tap(RightKnight(game).GameObject);
        UntilLanded(host, game);
        host.Step(1);
        Assert.True(game.roundTime <= game.currentDifficulty.roundTime, $"{game.roundTime} s left");
        // A wrong arrow that would leave a second or less stops every knight until the next word.
        host.Tap(WrongKnight(game).GameObject);
        // Checked with no step after the tap, so the knights stop when the arrow is shot, not when
        // it lands.
        Assert.All(game.activeKnights, k => Assert.False(k.Selectable));
    }

    [Fact]
    public void Arrows_in_flight_are_counted_so_the_first_landing_leaves_the_second_in_the_air()
    {
        var (host, game) = Play(ThreeWordDragons);
        using var _ = host;
        UntilAnswerWait(host, game);
        // Two different knights are needed, because a knight that has shot takes no second tap for
        // the same word.
        host.Tap(WrongKnight(game, 0).GameObject);
        host.Tap(WrongKnight(game, 1).GameObject);
        Assert.Equal(2, game.arrowsInFlight);
        host.StepUntil(() => game.arrowsInFlight < 2, 60, "the first landing");
        Assert.True(game.shotFired);
        UntilLanded(host, game);
        Assert.Equal(2, game._stats.incorrect);
    }

    [Fact]
    public void When_the_dragons_time_runs_out_with_an_arrow_in_flight_it_lands_and_counts_before_the_dragon_breathes_fire()
    {
        var (host, game) = Play(d =>
        {
            ThreeWordDragons(d);
            d.roundTime = 2f;
            d.incorrectTime = 0f;
        });
        using var _ = host;
        UntilAnswerWait(host, game);
        // Less than 0.15 s is about nine frames, fewer than the arrow needs, so the time runs out
        // during its flight.
        host.StepUntil(() => game.roundTime < 0.15f, 60 * 3, "the dragon's last moment");
        host.Tap(WrongKnight(game).GameObject);
        Assert.Equal(1, game.arrowsInFlight);
        host.StepUntil(() => game.roundTime <= 0f, 30, "the dragon's time to run out");
        // Running out of time does not end the answer wait by itself; the state holds until the
        // arrow has landed.
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Assert.True(game.shotFired);
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60, "the end of the dragon");
        Assert.Equal(1, game._stats.incorrect);
        host.StepUntil(() => game.dragon!.CurrentState == DragonState.BreathingFire, 10, "the fire");
        Assert.All(game.activeKnights, k => Assert.Equal(k.retreatFrame, k.sprite!.SpriteName));
    }

    [Fact]
    public void The_session_ends_on_the_clock_only_once_the_last_arrow_has_landed_and_been_counted()
    {
        var (host, game) = Play(d =>
        {
            ThreeWordDragons(d);
            d.levelTime = 6f;
        });
        using var _ = host;
        UntilAnswerWait(host, game);
        // The clock counts whole seconds: its last second has begun; shoot just before it ends.
        host.StepUntil(() => game.topGamePanel!.GetCurrentTime() <= 1f, 60 * 8, "the session's last second");
        // Fifty of the last second's sixty frames pass, leaving about ten, so the arrow is still
        // flying when the clock reaches zero.
        host.Step(50);
        host.Tap(WrongKnight(game).GameObject);
        Assert.True(game.shotFired);
        host.StepUntil(() => game.topGamePanel!.GetCurrentTime() <= 0f, 20, "the end of the clock");
        host.Step(2);
        // Two frames past zero the session is still open, held by the arrow in flight.
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 3, "the end");
        Assert.Equal(1, game._stats.incorrect);
        host.StepUntil(() => game.resultGamePanel!.IsOpen, 60 * 5, "the results");
        Assert.Equal(["Accuracy", "Avg Response", Main.DragonsSlainRow], GameTestKit.ShownRows(game).Select(r => r.Label));
    }

    [Fact]
    public void Taps_outside_the_answer_wait_do_nothing()
    {
        var (host, game) = Play(ThreeWordDragons);
        using var _ = host;
        host.StepUntil(() => game.currentState == TestState.ShowingTest && game.activeKnights.Count > 0, 60 * 3, "a dragon coming in");
        // Calls the handler directly, so it is the handler's own response to the state that is
        // tested, whatever a screen tap would hit.
        game.KnightClickedHandler(game.activeKnights[0].GameObject);
        Assert.False(game.shotFired);
        Assert.All(game.activeKnights, k => Assert.True(k.Selectable));
    }

    // ---- the parts ------------------------------------------------------------------------------

    [Fact]
    public void A_flight_not_begun_by_a_landing_folds_the_wings_and_tells_nobody()
    {
        using var host = TestHost.Start(seed: 1);
        GameTestKit.RegisterScenes();
        SceneManager.LoadScene(Main.SceneName);
        var dragon = SceneObject.FindObjectOfType<Dragon>()!;
        host.Step(1);
        var told = new List<DragonState>();
        dragon.DragonChangedState += told.Add;
        dragon.IsLeftWingOpened = dragon.IsRightWingOpened = true;
        // No Land call came before this one, so the handler must fold the wings without raising
        // the event.
        dragon.LandedHandler();
        Assert.Empty(told);
        Assert.False(dragon.IsLeftWingOpened || dragon.IsRightWingOpened);
        dragon.Land();
        Assert.Equal(DragonState.Landing, dragon.CurrentState);
        host.StepUntil(() => dragon.CurrentState == DragonState.Idle, 60 * 2, "the landing");
        // The event passes the state that has just ended: the dragon is already Idle, but
        // listeners are told Landing.
        Assert.Equal([DragonState.Landing], told);
    }

    [Fact]
    public void The_fireball_takes_its_size_only_once_a_flare_up_has_ended_and_never_grows_past_its_largest()
    {
        using var host = TestHost.Start(seed: 1);
        GameTestKit.RegisterScenes();
        SceneManager.LoadScene(Main.SceneName);
        var fireball = SceneObject.FindObjectOfType<Fireball>()!;
        host.Step(1);
        var sprite = fireball.sprite!;
        fireball.FlareUp(0.5f);
        host.Step(2);
        // Asked for during the flare-up, this size is dropped: the width stays at the smallest now
        // and ends at the flare-up's 0.5, not at 0.9.
        fireball.Resize(0.9f);
        Assert.Equal(fireball.minSize, sprite.Width);
        host.StepUntil(() => !fireball.scaleTween!.Enabled, 60, "the flare-up");
        Assert.Equal((int)(fireball.minSize + (fireball.maxSize - fireball.minSize) * 0.5f), sprite.Width);
        Assert.Equal(sprite.Width, fireball.ShownSize, 0.5f);
        // Sizes are fractions between smallest and largest, so 3 is held at the largest; the
        // flare-up to 2 below is held the same way.
        fireball.Resize(3f);
        Assert.Equal(fireball.maxSize, sprite.Width);
        fireball.FlareUp(2f);
        host.StepUntil(() => !fireball.scaleTween!.Enabled, 60, "the flare-up");
        Assert.Equal(fireball.maxSize, fireball.ShownSize, 0.5f);
    }

    [Fact]
    public void A_knight_that_has_shot_takes_no_tap_until_it_is_reset()
    {
        using var host = TestHost.Start(seed: 1);
        GameTestKit.RegisterScenes();
        SceneManager.LoadScene(Main.SceneName);
        var knight = SceneObject.FindObjectsOfType<Knight>()[0];
        var target = SceneObject.FindObjectsOfType<Target>()[0];
        host.Step(1);
        knight.Reset();
        Assert.True(knight.Selectable);
        knight.Fire(target, correct: false, last: false);
        Assert.False(knight.Selectable);
        // Half a second passes to show that time alone does not make the knight selectable again;
        // Reset does.
        host.Step(30);
        Assert.False(knight.Selectable);
        knight.Reset();
        Assert.True(knight.Selectable);
    }
}
