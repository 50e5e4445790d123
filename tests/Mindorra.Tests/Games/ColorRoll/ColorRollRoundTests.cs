/*
 * Tests lanes and tray by setting the game's state directly instead of waiting for random spawns.
 * Start gives a game that awaits input with its lanes empty and spawning put off; Roll then places
 * a ball of a chosen pattern and age, and Free takes one away. A lane belongs to either _freeLanes
 * or _activeLanes, and both helpers keep it so. The tests then tap through onAnswerClicked or step
 * the host, and read counters, lanes and tray. Each test disposes the host that Start returns.
 */
using Games.ColorRoll;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The lanes and the tray in play: matching several lanes, young balls, misses, sparks and the tray after level changes.</summary>
public class ColorRollRoundTests
{
    /// <summary>The game waiting for taps, with no ball rolling and no spawn to come.</summary>
    private static (TestHost Host, ColorRoll Game) Start(int level = 0)
    {
        var host = GameTestKit.StartHost(ColorRoll.SceneName, lastLevel: level, seed: 11);
        var game = GameTestKit.Load<ColorRoll>(host, ColorRoll.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "play");
        // Puts the next spawn far beyond the length of any test here, so that the balls rolling
        // are those a test places.
        game._delay = 1e9f;
        // Loops over a copy, because Free removes lanes from the list being read.
        foreach (var lane in game._activeLanes.ToList()) Free(game, lane);
        return (host, game);
    }

    private static void Free(ColorRoll game, ColorRollLane lane)
    {
        game._activeLanes.Remove(lane);
        game._freeLanes.Add(lane);
        lane.Reset();
    }

    /// <summary>
    /// Expects a free lane. The age is written last, after the reset and the start of the roll, so
    /// the value the test asks for is the one that stands.
    /// </summary>
    private static ColorRollLane Roll(ColorRoll game, int index, ColorPattern pattern, float age)
    {
        var lane = game._lanes[index];
        game._freeLanes.Remove(lane);
        game._activeLanes.Add(lane);
        lane.Reset();
        game.setupBall(lane.Ball!, pattern);
        lane.StartRoll(0f);
        lane.Ball!.age = age;
        return lane;
    }

    /// <summary>
    /// Compared with an earlier count rather than with zero, so explosion objects already in the
    /// scene do not matter.
    /// </summary>
    private static int Sparks() => SceneObject.FindObjectsOfType<ColorRollExplosion>().Length;

    [Fact]
    public void One_tap_bursts_every_lane_rolling_its_pattern_but_a_ball_younger_than_a_quarter_second_makes_it_wrong()
    {
        var (host, game) = Start();
        using var _ = host;
        var answer = game._activeAnswerBalls[0];
        Roll(game, 0, answer.pattern!, 1f);
        Roll(game, 1, answer.pattern!, 2f);
        var young = Roll(game, 2, answer.pattern!, 0.1f);
        Roll(game, 3, game._activeAnswerBalls[1].pattern!, 1f);
        var sparks = Sparks();

        game.onAnswerClicked(answer.GameObject);
        // One tap scores once per burst ball: two correct, two in total and a streak of two.
        Assert.Equal((2, 0, 2, 2), (game._stats.correct, game._stats.incorrect, game._stats.total, game._stats.longestStreak));
        // The response times are the ages of the two balls, 1 s and 2 s, rounded because they are
        // floats.
        Assert.Equal([1f, 2f], game._stats.responseTimes.Select(t => MathF.Round(t, 1)));
        Assert.Equal([young, game._lanes[3]], game._activeLanes);
        Assert.Equal(sparks + 2 * answer.pattern!.sequence.Count, Sparks()); // a spark per wedge of each burst ball

        game.onAnswerClicked(answer.GameObject); // only the young ball shows it
        // The wrong tap adds to incorrect and ends the streak, but total stays at 2 and the young
        // ball keeps rolling.
        Assert.Equal((2, 1, 2, 0), (game._stats.correct, game._stats.incorrect, game._stats.total, game._stats.currentStreak));
        Assert.Contains(young, game._activeLanes);

        host.Step(40);
        Assert.Equal(sparks, Sparks()); // the sparks have run their frames and gone
    }

    [Fact]
    public void A_ball_reaching_the_end_of_its_lane_is_wrong_counts_in_the_total_and_frees_the_lane()
    {
        var (host, game) = Start();
        using var _ = host;
        var lane = Roll(game, 4, game._activeAnswerBalls[0].pattern!, 1f);
        // Starts from a streak of 3 so that its fall to 0 can be seen.
        game._stats.currentStreak = 3;
        // Jumps to the last hundredth of the roll instead of stepping through all of it.
        lane._laneTween!.Factor = 0.99f;
        host.StepUntil(() => !game._activeLanes.Contains(lane), 120, "the ball to reach the end");
        // Unlike a wrong tap, a missed ball also raises total.
        Assert.Equal((0, 1, 1, 0), (game._stats.correct, game._stats.incorrect, game._stats.total, game._stats.currentStreak));
        Assert.Contains(lane, game._freeLanes);
        Assert.True(lane.Ball!.hidden);
    }

    [Fact]
    public void After_a_level_change_the_tray_replaces_its_answers_one_at_a_time_and_never_one_whose_pattern_rolls()
    {
        var (host, game) = Start();
        using var _ = host;
        var rolling = game._activeAnswerBalls[0];
        var kept = rolling.pattern;
        var others = game._activeAnswerBalls.Skip(1).Select(b => (Ball: b, Pattern: b.pattern)).ToList();
        Roll(game, 0, kept!, 0.5f);
        // Far more correct answers than needed still raise the level by one step, from 0 to 1.
        game._stats.currentCorrect = 99;
        game.determineDifficulty();
        Assert.Equal(1, game.currentLevel);
        Assert.All(game._activeAnswerBalls, b => Assert.True(b.needsReset));

        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            // Moving balls and pending replacements are added together, so two moving balls with
            // one replacement pending would already break the limit.
            Assert.True(game._answerBalls.Count(b => b.moving) + game._replacements <= 2, "one change at a time");
        }
        // Compares references, so an answer passes only if its reset is done and it holds another
        // pattern object.
        Assert.All(others, o => Assert.False(o.Ball.needsReset || ReferenceEquals(o.Ball.pattern, o.Pattern), o.Ball.GameObject.Name));
        Assert.True(rolling.needsReset && ReferenceEquals(rolling.pattern, kept), "the answer whose pattern rolls stays");
        Assert.Equal(3, game._activeAnswerBalls.Select(b => b.colorData).Distinct().Count());

        // With its pattern off the lanes, nothing holds the last answer back, and it must now be
        // replaced too.
        Free(game, game._lanes[0]);
        host.StepUntil(() => !rolling.needsReset && !rolling.moving && game._replacements == 0, 120, "the last replacement");
        Assert.False(ReferenceEquals(rolling.pattern, kept));
    }

    [Fact]
    public void The_tray_grows_and_shrinks_with_the_level_centred_and_keeps_changing_after_a_removal()
    {
        var (host, game) = Start();
        using var _ = host;
        void SettleAt(int level, int shapes)
        {
            game.currentLevel = level;
            game.CalculateCurrentDifficulty();
            host.StepUntil(() => game._activeAnswerBalls.Count == shapes && !game._answerBalls.Any(b => b.moving), 600, $"{shapes} answers");
            host.Step(5);
            var xs = game._activeAnswerBalls.Select(b => b.Transform.LocalPosition.X).Order().ToList();
            // A centred row has a mean x of 0: seven answers lie from three gaps left to three
            // gaps right.
            Assert.Equal(0f, xs.Average(), 1);
            for (var i = 1; i < xs.Count; i++) Assert.Equal(ColorRollLayout.AnswerGap, xs[i] - xs[i - 1], 1);
            Assert.All(game._activeAnswerBalls, b => Assert.True(b.allowInput && b.GameObject.ActiveSelf && b.Transform.LocalPosition.Y == 0f));
            Assert.All(game._answerBalls.Except(game._activeAnswerBalls), b => Assert.False(b.GameObject.ActiveSelf));
            Assert.Equal(shapes, game._activeAnswerBalls.Select(b => b.colorData).Distinct().Count());
        }
        SettleAt(20, 7);
        SettleAt(0, 3);
        // Grows again after shrinking, so balls that were hidden must return active, tappable and
        // with distinct colours.
        SettleAt(20, 7);
        Assert.All(game._activeAnswerBalls, b => Assert.InRange(b.pattern!.sequence.Count, 2, 6));
    }

    [Fact]
    public void No_lane_starts_while_every_answer_is_leaving_the_tray()
    {
        var (host, game) = Start();
        using var _ = host;
        // With all answers marked as leaving, a lane has no pattern to take, although the zero
        // delay makes a spawn due at once.
        foreach (var b in game._activeAnswerBalls) b.beingReplaced = true;
        game._delay = 0f;
        host.Step(3);
        Assert.Empty(game._activeLanes);
        Assert.True(game._delay > 0f, "the next attempt is still planned");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_pause_between_clips_holds_the_rest_of_the_sound_queue_until_play_resumes()
    {
        var (host, game) = Start();
        using var _ = host;
        game._clipCount = 3;
        game._soundQueue = game.soundQueue();
        host.Step();
        // TimeScale is static, so it has to go back to 1 below, or later steps would stand still.
        GameTime.TimeScale = 0f;
        host.Step(60);
        Assert.False(game._soundQueue!.IsCompleted);
        Assert.Equal(3, game._clipCount);
        GameTime.TimeScale = 1f;
        // Three clips have two pauses between them, each a quarter of the clip before it. Two
        // clips of 1 s would give 0.5 s, or 30 steps at 60 a second, plus 10 spare.
        var quarter = game._shortClips[0].Length / 4f + game._shortClips[1].Length / 4f;
        host.StepUntil(() => game._soundQueue == null || game._soundQueue.IsCompleted, (int)(quarter * 60) + 10, "the queue to end");
        Assert.Equal(0, game._clipCount);
    }
}
