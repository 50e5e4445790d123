/*
 * Loads the real scene and drives the game by calling its steps directly, without playing a
 * session. Ride starts the host and works out the difficulty; a test then calls setupQuestion and
 * setupTest, in that order, to lay fences. States, clock and counts are set by hand to reach
 * moments that are hard to time, such as a fence met in the middle of a jump. Each test disposes
 * its host when it ends.
 */
using Games.ZiravaVido;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The ride's rules in its scene: the last sequence, crashes and the speed, the growing pool, a fence met mid-jump, bad data.</summary>
public class ZiravaVidoRideTests
{
    /// <summary>
    /// The caller owns the host and must dispose it. beforeStart is handed on to the loader for
    /// changes the game needs before it starts.
    /// </summary>
    private static (TestHost Host, Main Game) Ride(Action<Main>? beforeStart = null)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 8, seed: 5);
        var game = GameTestKit.Load(host, Main.SceneName, beforeStart);
        game.CalculateCurrentDifficulty();
        return (host, game);
    }

    [Theory]
    [InlineData(5.0f, TestState.GameComplete)]
    [InlineData(5.1f, TestState.ShowingTest)]
    public async Task A_judged_sequence_ends_the_ride_only_with_five_seconds_or_less_left(float left, TestState next)
    {
        var (host, game) = Ride();
        using var _ = host;
        // The limit includes five seconds itself: 5.0 completes the game, while 5.1 leads to
        // another sequence.
        game.currentGameTime = left;
        Assert.Equal(next, await game.TransitioningState());

        // While fences of the sequence are unjudged the ride waits for them, whatever the clock says.
        game.setupQuestion();
        game.setupTest();
        // Two seconds is below the limit tested above, so only the fences not yet judged can keep
        // the ride from ending.
        game.currentGameTime = 2f;
        Assert.Equal(TestState.AwaitingInput, await game.TransitioningState());
    }

    [Fact]
    public void A_crash_halves_the_track_speed_a_second_one_slows_no_further_and_one_crash_end_restores_it()
    {
        var (host, game) = Ride();
        using var _ = host;
        game.setupQuestion();
        game.setupTest();
        // The tween's duration is the time of one run, so half the speed shows as twice the
        // duration. The normal values are kept before the first crash to compare with.
        var track = game._trackTween!.Duration;
        var layers = game._backgroundParallaxTweens.Select(l => l.Duration).ToList();
        game.currentState = TestState.AwaitingInput;

        Assert.True(game.onHorseCrash(game._activeHurdles[0]));
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        // The second crash comes before the first has finished. The duration must stay at 2 ×
        // track; slowing again would make it 4 × track.
        Assert.True(game.onHorseCrash(game._activeHurdles[1]));
        Assert.Equal(2 * track, game._trackTween.Duration, 3);
        Assert.Equal(layers.Select(l => 2 * l), game._backgroundParallaxTweens.Select(l => l.Duration));
        Assert.True(game._horse!.isSlow);

        game.onCrashFinished(game._activeHurdles[0]);
        Assert.Equal(track, game._trackTween.Duration, 3);
        Assert.Equal(1f, game._trackSpeedMultiplier);
        // The speed is already back to normal, so the end of the second crash must change nothing;
        // undoing the slowdown twice would leave half the normal duration.
        game.onCrashFinished(game._activeHurdles[1]);
        Assert.Equal(track, game._trackTween.Duration, 3);
    }

    [Fact]
    public void Fence_100_and_later_are_new_copies_that_grow_the_pool()
    {
        var (host, game) = Ride();
        using var _ = host;
        Assert.Equal(Main.PoolSize, game._hurdlePool.Count);
        game.setupQuestion();
        // Makes the ride look as if 98 fences had gone by, in the active list and in the total
        // alike. The next four are then numbers 98 to 101: two come from the pool and two must be
        // copied, which gives 102 fences in both lists.
        game._activeHurdles.AddRange(game._hurdlePool.Take(98));
        game._stats.total = 98;
        game._currentDifficulty.sequenceLength = 4;
        game.setupTest();

        Assert.Equal(102, game._hurdlePool.Count);
        Assert.Equal(102, game._activeHurdles.Count);
        Assert.Equal(["hurdle 098", "hurdle 099", "hurdle 100", "hurdle 101"], game._activeHurdles.Skip(98).Select(h => h.GameObject.Name));
        // A fence moves because it is a child of the track; a copy left outside it would stand
        // still on the screen.
        Assert.All(game._activeHurdles.Skip(98), h => Assert.Same(game._trackTween!.Transform, h.Transform.Parent));
        // Laid one spacing apart, each after the one before.
        var xs = game._activeHurdles.Skip(98).Select(h => h.Transform.LocalPosition.X).ToList();
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second > p.First));
    }

    [Theory]
    [InlineData(AnimState.Jumping)]
    [InlineData(AnimState.Landing)]
    [InlineData(AnimState.AvoidingStart)]
    public void A_fence_the_horse_meets_while_still_busy_with_no_request_counts_wrong_and_is_run_into(AnimState busy)
    {
        var (host, game) = Ride();
        using var _ = host;
        game.setupQuestion();
        game.setupTest();
        var horse = game._horse!;
        var fence = game._activeHurdles[0];
        game.currentState = TestState.AwaitingInput;
        // Only the animation state is set and no request is made, so the horse is busy but has no
        // answer for this fence.
        horse._animState = busy;

        // The collision is reported by hand, so the outcome does not depend on how far the track
        // has moved.
        horse.OnTriggerEnter2D(fence.GetComponent<HitArea>()!);

        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        Assert.Equal(ZiravaVidoLayout.CrashFrame, horse.Frame);
        // A crash from mid-jump or mid-swerve must also put the horse back at lane height, or it
        // would run on above or beside its lane.
        Assert.Equal(ZiravaVidoLayout.LaneY, horse.Transform.LocalPosition.Y);
        Assert.True(horse.canJump, "the crashed horse still counts as in the air");
    }

    [Fact]
    public void Requests_wait_for_a_fence_in_view_and_exclude_each_other()
    {
        var (host, game) = Ride();
        using var _ = host;
        var horse = game._horse!;
        horse.walk();
        horse.jump();
        // No fence has been announced yet, so the jump is ignored and the horse is still set to
        // crash.
        Assert.True(horse.willCrash, "a jump was taken with no fence in view");
        horse.onHurdleAppeared(game._hurdlePool[0]);
        horse.avoid();
        horse.jump();
        // The first request wins: after avoid, the jump is dropped and does not replace it.
        Assert.True(horse._avoidWhenReady && !horse._jumpWhenReady);
    }

    [Fact]
    public void Data_the_ride_cannot_use_shows_the_cannot_start_card()
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 0, seed: 1);
        using var _ = host;
        // The highest level is spoiled although the session starts from level 0, so bad data must
        // be found at the start and not when the player climbs to it.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g => g.Config.highestDifficulty.maxShapes = 5);
        Assert.Contains("shape slots", game.startError);
    }
}
