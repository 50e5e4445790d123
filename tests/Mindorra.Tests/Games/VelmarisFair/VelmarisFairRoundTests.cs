/*
 * Plays the fair scene frame by frame and checks how kids, taps and wheel behave together. Start
 * loads the game with a fixed seed, lets a test alter the difficulty, and steps until the first
 * kids have been sent up; the caller owns the returned host and disposes it. WaitFor then steps
 * until some kid reaches a state, and CabOf finds the cab to tap. Taps go straight to
 * onCabClicked, while swipes are real drags on the screen. Results are read from the kids' states,
 * the wheel and the game's statistics.
 */
using System.Numerics;
using Games.VelmarisFair;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Games.VelmarisFair.FerrisWheel.Rotation;
using static Games.VelmarisFair.FerrisWheelKid.State;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The fair in play: the kids' routine, taps, misses, the first wave and the end, reversals and the wheel's speed.</summary>
public class VelmarisFairRoundTests
{
    /// <summary>
    /// The change runs inside the load callback, before play begins, so the first wave is already
    /// drawn with the altered values.
    /// </summary>
    private static (TestHost Host, VelmarisFair Game) Start(int level = 0, Action<VelmarisFair.Config.Difficulty>? change = null)
    {
        var host = GameTestKit.StartHost(VelmarisFair.SceneName, lastLevel: level, seed: 5);
        var game = GameTestKit.Load<VelmarisFair>(host, VelmarisFair.SceneName, g =>
        {
            if (change == null) return;
            // Both ends of the difficulty range get the same change, so the altered value does not
            // depend on the level the test starts at.
            change(g._config.lowestDifficulty);
            change(g._config.highestDifficulty);
        });
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "play");
        host.Step(1); // the first input frame sends the kids up
        return (host, game);
    }

    /// <summary>No reversal requests, so a test sees only the kids.</summary>
    private static void NoRequests(VelmarisFair.Config.Difficulty d) => d.minRotationTime = d.maxRotationTime = 500f;

    private static FerrisWheelCab CabOf(VelmarisFair game, FerrisWheelKid kid) => game._ferrisWheel!.cabs.First(c => c.kid == kid);

    /// <summary>
    /// Returns the first match in list order; others may have reached the same state in that frame.
    /// The limit is 60 * 15 frames, and the text names what was awaited if it runs out.
    /// </summary>
    private static FerrisWheelKid WaitFor(TestHost host, VelmarisFair game, FerrisWheelKid.State state)
    {
        host.StepUntil(() => game.Kids.Any(k => k.state == state), 60 * 15, "a kid " + state);
        return game.Kids.First(k => k.state == state);
    }

    [Fact]
    public void The_first_wave_goes_up_at_once_and_its_balloons_start_within_max_minus_min_seconds()
    {
        var (host, game) = Start(change: NoRequests);
        using var _ = host;
        Assert.All(game.Kids, k => Assert.True(k.state is Idle or Waving, $"{k.kidName} is {k.state}"));
        var d = game.currentDifficulty;
        var start = GameTime.Time;
        host.StepUntil(() => game.Kids.All(k => k.state != Idle), 60 * 10, "every first balloon");
        // First-wave kids idle between 0 and max − min seconds, so a wait of 3 to 6 s gives at
        // most 3 s here. The extra 0.1 s leaves room for whole frames.
        Assert.InRange(GameTime.Time - start, 0f, d.kidWaitTimeMax - d.kidWaitTimeMin + 0.1f);
        Assert.All(game.Kids, k => Assert.True(k.state is Waving or Exiting or Sitting or Idle));
    }

    [Fact]
    public void A_tap_in_time_bursts_the_balloon_and_the_kid_sits_after_the_burst_while_a_tap_on_any_other_cab_is_an_error()
    {
        var (host, game) = Start(change: NoRequests);
        using var _ = host;
        var idle = game.Kids.First(k => k.state == Idle);
        var score = game.currentDifficulty.score;
        game.onCabClicked(CabOf(game, idle).GameObject);
        // The pair is (correct, incorrect): tapping a cab whose kid has no balloon yet costs an
        // error and leaves that kid idle.
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(Idle, idle.state);

        var kid = WaitFor(host, game, Waving);
        host.Step(10);
        game.onCabClicked(CabOf(game, kid).GameObject);
        Assert.Equal((1, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(Popping, kid.state);
        game.onCabClicked(CabOf(game, kid).GameObject); // popping is not waving
        Assert.Equal(2, game._stats.incorrect);
        // The burst picture must appear while the kid is still popping, so it is checked before
        // waiting for that state to end.
        host.Step(2);
        Assert.EndsWith("_burst", kid._balloonSprite!.SpriteName);
        host.StepUntil(() => kid.state != Popping, 60, "the burst");
        Assert.True(kid.state is Sitting or Idle); // sat down, and may already be sent up again
        // The left side is 2, so three response times are expected, one for each tap so far: on
        // the idle kid, on the waving kid and on the popping kid.
        Assert.Equal(2 * 1 + 0, game._stats.responseTimes.Count - 1);
        Assert.True(score.correct > 0);
    }

    [Fact]
    public void A_kid_left_waiting_gives_up_once_as_a_miss_and_sits_again_when_its_balloon_has_flown()
    {
        var (host, game) = Start(change: NoRequests);
        using var _ = host;
        var kid = WaitFor(host, game, Waving);
        var shown = game.topGamePanel!.GetRoundedCurrentScore();
        host.StepUntil(() => kid.state == Exiting, 60 * 5, "the kid to give up");
        // A lower bound, because other kids of the first wave may give up during the same wait.
        Assert.True(game._stats.incorrect >= 1);
        Assert.Equal(0, game._stats.correct);
        game.onCabClicked(CabOf(game, kid).GameObject); // an exiting kid is no balloon to pop
        Assert.Equal(0, game._stats.correct);
        host.StepUntil(() => kid.state != Exiting, 60 * 4, "the balloon's flight to end");
        Assert.True(kid.state is Sitting or Idle, $"the kid is {kid.state}");
        // The score was read before the kid gave up; a miss may lower it or leave it, but must not
        // raise it.
        Assert.True(shown >= game.topGamePanel.GetRoundedCurrentScore());
    }

    [Fact]
    public void No_kid_is_sent_up_in_the_last_seconds_and_the_game_ends_once_every_balloon_is_done()
    {
        var (host, game) = Start(change: d => { NoRequests(d); d.levelTime = 12f; });
        using var _ = host;
        var max = game.currentDifficulty.kidWaitTimeMax;
        // The game time counts down. Waiting until half a second past the max mark means every kid
        // sent up just before that mark is already in its new state when the snapshot is taken.
        host.StepUntil(() => game.currentGameTime > 0f && game.currentGameTime < max - 0.5f, 60 * 20, "the last seconds");
        // These kids were sent up earlier and may still be idle when time runs out, so they are
        // exempt from the check below.
        var busy = game.Kids.Where(k => k.state is Idle or Waving or Popping).ToHashSet();
        host.StepUntil(() => game.currentGameTime <= 0f || game.currentState == TestState.GameComplete, 60 * 10, "the time to run out");
        Assert.All(game.Kids.Where(k => k.state is Idle && !busy.Contains(k)), k => Assert.Fail($"{k.kidName} was sent up in the last seconds"));
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 10, "the end");
        // Kids may still be exiting or sitting at the end, but no balloon may be waiting, up or
        // bursting.
        Assert.DoesNotContain(game.Kids, k => k.state is Idle or Waving or Popping);
    }

    [Fact]
    public void After_the_dead_time_with_no_balloon_up_an_idle_kid_starts_its_balloon_at_once()
    {
        // Waits of 20 to 40 s spread the first balloons over 0 to 20 s, so one that appears after
        // little more than a second is put down to the 2 s dead time.
        var (host, game) = Start(change: d => { NoRequests(d); d.kidWaitTimeMin = 20f; d.kidWaitTimeMax = 40f; d.maxDeadTime = 2f; });
        using var _ = host;
        var start = GameTime.Time;
        WaitFor(host, game, Waving);
        // The first wave idles up to 20 s; the dead time counts from the start of play (the wheel's 0.7 s slide
        // included), so the step sends a balloon up about 1.3 s into the first input frames.
        var waited = GameTime.Time - start;
        Assert.True(waited is > 1.1f and < 1.6f, $"the first balloon came after {waited} s");
        // The dead time wakes one idle kid, not the whole wave.
        Assert.Single(game.Kids, k => k.state == Waving);
    }

    [Fact]
    public void A_swipe_the_way_the_arrow_points_reverses_the_wheel_and_restores_its_speed_while_a_missed_request_speeds_it_up()
    {
        // Equal minimum and maximum make the pause before each request exactly 2 s, and the factor
        // of 2 makes a missed request easy to read as half the seconds per turn.
        var (host, game) = Start(change: d => { d.minRotationTime = d.maxRotationTime = 2f; d.wheelSpeedUpTime = 1.5f; d.wheelSpeedUpFactor = 2f; });
        using var _ = host;
        var wheel = game._ferrisWheel!;
        var normal = game.currentDifficulty.wheelRotationSpeed;
        // Speed is in seconds per turn, so a smaller number means a faster wheel.
        Assert.Equal((CounterClockwise, normal), (wheel.rotation, wheel.speed));

        // A missed request: the wheel turns faster and the request is dropped.
        host.StepUntil(() => game.ReversalPending, 60 * 4, "a request");
        // While a request is pending the wanted rotation is the opposite of the wheel's own; once
        // it lapses the two are equal again.
        Assert.Equal(Clockwise, game._correctRotation);
        // Passes when the prompt shows either the localised swipe text or the bare key; otherwise
        // the failure message shows the prompt that was on screen.
        Assert.Equal(game._config.swipePrompt, Mindorra.LocalizationManager.Get(game._config.swipePrompt) == game.Prompt ? game._config.swipePrompt : game.Prompt);
        host.StepUntil(() => !game.ReversalPending, 60 * 3, "the request to lapse");
        Assert.Equal((CounterClockwise, CounterClockwise, normal / 2f), (wheel.rotation, game._correctRotation, wheel.speed));
        Assert.Equal(0, game._stats.moves);

        // A new round does not slow it down again.
        game.setupTest();
        Assert.Equal(normal / 2f, wheel.speed);

        // 40 pixels is too short and the wrong way does nothing; 41 the right way reverses and restores the speed.
        host.StepUntil(() => game.ReversalPending, 60 * 4, "the next request");
        var hub = TestHost.ScreenPointOf(wheel.Transform.Find("Rim")!.GameObject);
        // A clockwise request wants a drag to the left. Neither of these two drags may use the
        // request up, and all three must finish before it lapses.
        host.Drag(hub, hub + new Vector2(-40, 0), steps: 5);
        host.Drag(hub, hub + new Vector2(90, 0), steps: 5);
        Assert.True(game.ReversalPending);
        host.Drag(hub, hub + new Vector2(-41, 0), steps: 5);
        Assert.False(game.ReversalPending);
        // One good swipe goes straight from half the normal seconds per turn back to normal, and
        // only this swipe counts as a move.
        Assert.Equal((Clockwise, normal, 1), (wheel.rotation, wheel.speed, game._stats.moves));
        Assert.Equal(Mindorra.LocalizationManager.Get(game._config.tapPrompt), game.Prompt);
    }

    [Fact]
    public void However_often_a_request_is_missed_the_wheel_never_turns_faster_than_once_in_one_and_a_half_seconds()
    {
        // A request comes after 0.2 s and lapses 0.1 s later, dividing the seconds per turn by 3
        // each time. A wheel at 6 s would go to 2 s and then be held at 1.5 s instead of 0.67 s.
        var (host, game) = Start(change: d => { d.minRotationTime = d.maxRotationTime = 0.2f; d.wheelSpeedUpTime = 0.1f; d.wheelSpeedUpFactor = 3f; });
        using var _ = host;
        host.StepUntil(() => game._ferrisWheel!.speed <= FerrisWheel.MinimumSpeed, 60 * 10, "the fastest wheel");
        // Another 60 frames leave time for about three more missed requests, so a speed that
        // slipped under the limit would show.
        host.Step(60);
        Assert.Equal(FerrisWheel.MinimumSpeed, game._ferrisWheel!.speed);
        Assert.NotEqual(Stopped, game._ferrisWheel.rotation);
    }
}
