/*
 * Runs single fish and whole games on a stepped test host. The fish tests build one fish, ask it
 * to turn or swim, then read its tweens and its drawn matrix. The game tests start through Play,
 * step until the state is AwaitingInput, click an arrow through ArrowClickedHandler and step on to
 * the next swarm or the end. Arrows are clicked only in the answer wait, and every test disposes
 * its host.
 */
using System.Numerics;
using Games.DudeduzIruv;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using Keys = Mindorra.LocalizationKeys.DudeduzIruv;

namespace Mindorra.Tests.GamePlay;

/// <summary>The fish's turns, and the game's rounds in its scene: the answer window, hinted retries, the end on the clock.</summary>
public class DudeduzIruvPlayTests
{
    /// <summary>
    /// Loads the scene and plays past the pre-game, so the caller gets a running game. Config
    /// changes belong in beforeStart, which is handed to the loader. The fixed seed makes a run
    /// repeatable, and the caller owns the host and must dispose it.
    /// </summary>
    private static (TestHost Host, Main Game) Play(Action<Main>? beforeStart = null, int seed = 5)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 6, seed: seed);
        var game = GameTestKit.Load(host, Main.SceneName, beforeStart);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game);
    }

    /// <summary>
    /// The limit is 600 steps, ten seconds at 60 steps a second.
    /// </summary>
    private static void UntilAnswerWait(TestHost host, Main game) =>
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 10, "the answer wait");

    /// <summary>
    /// Finds the button by the direction's enum name, so the button objects must keep the same
    /// names as the AnswerDirection members.
    /// </summary>
    private static GameObject Arrow(Main game, AnswerDirection way) => game.buttonsWidget!.Transform.Find(way.ToString())!.GameObject;

    /// <summary>
    /// Takes the next direction and wraps round, so 3 becomes 0. This relies on the four directions
    /// being numbered 0 to 3.
    /// </summary>
    private static AnswerDirection Wrong(Main game) => (AnswerDirection)(((int)game.correctAnswer + 1) % 4);

    /// <summary>
    /// Each row gives the action, the angle the turn tween must aim for and whether the fish ends
    /// turned over. Only the swim due left turns the fish to its heading; the swim by (-150, 90)
    /// also goes left but keeps the angle.
    /// </summary>
    public static TheoryData<string, Action<Fish>, float, bool> Turns => new()
    {
        { "a turn to the angle it has goes once round", f => f.SetRotation(0f), 360f, false },
        { "a turn to face left turns it over", f => f.SetRotation(180f), 180f, true },
        { "a swim due left turns it to the heading", f => f.MoveTo(f.Transform.LocalPosition - new Vector3(200, 0, 0), 0f), 180f, true },
        { "any other swim keeps its angle, once round", f => f.MoveTo(f.Transform.LocalPosition + new Vector3(-150, 90, 0), 0f), 360f, false },
        { "a swim straight up keeps its angle too", f => f.MoveTo(f.Transform.LocalPosition + new Vector3(0, 200, 0), 0f), 360f, false },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_fish_turns_as_its_swim_or_the_angle_asks_and_never_swims_upside_down(string because, Action<Fish> act, float endAngle, bool turnedOver)
    {
        using var host = TestHost.Start(seed: 1);
        var fish = DudeduzIruvScene.BuildFish(new GameObject("Tank").Transform, "fish", 90, 0);
        host.Step(1);
        act(fish);
        // Read before any further step, because a full turn to 360 and no turn at all look the
        // same once finished; only the tween's target tells them apart.
        Assert.True(Math.Abs(fish.rotateTween!.To.Z - endAngle) < 0.01f, $"{because}: turns to {fish.rotateTween.To.Z}");
        host.Step(90);
        Assert.Equal(turnedOver, fish.CheckIfFlipped());
        // Drawn facing the way it turned, its back up: a fish facing left is turned over along its length.
        var m = fish.Transform.LocalToWorldMatrix;
        // Atan2 answers from -180 to 180, so 360 is added and the remainder taken: -180 reads as
        // 180, and an expected 360 is compared as 0.
        Assert.Equal(endAngle % 360f, (MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI + 360f) % 360f, 1);
        // M22 is the upward part of the picture's own up axis. A plain half turn would make it -1;
        // turning the fish over as well brings it back to 1. The small allowance covers rounding.
        Assert.True(m.M22 >= -0.01f, because + ": the fish is upside down");
    }

    [Fact]
    public void A_fish_facing_left_turns_back_the_right_way_up_and_a_second_size_keeps_the_wiggle_ratio()
    {
        using var host = TestHost.Start(seed: 1);
        var fish = DudeduzIruvScene.BuildFish(new GameObject("Tank").Transform, "fish", 90, 0);
        host.Step(1);
        fish.SetRotation(180f);
        host.Step(60);
        fish.SetRotation(0f);
        host.Step(60);
        Assert.False(fish.CheckIfFlipped());
        Assert.Equal(0f, fish.Rotation, 1);

        // Two changes in a row show that the wiggle follows the current size: at 100 it must reach
        // about 85, while an end left over from size 56 would be near 48.
        fish.Size = 56;
        fish.Size = 100;
        Assert.Equal(100f, fish.wiggleTween!.From);
        Assert.InRange(fish.wiggleTween.To, 83f, 86f);
        Assert.Equal(100, fish.Size);
    }

    [Fact]
    public void The_answer_window_opens_once_the_target_has_arrived_and_turned_and_a_new_mode_waits_before_the_swim()
    {
        var (host, game) = Play();
        using var _ = host;
        var player = new DudeduzIruvPlayer(game);
        // The first round has no earlier mode, so it counts as a new prompt and its swim is
        // delayed.
        Assert.True(game.promptChanged);
        Assert.Equal(Main.NewPromptDelay, game.answerFish!.MoveDelay);
        UntilAnswerWait(host, game);
        Assert.False(game.answerFish.moveTween!.Enabled || game.answerFish.rotateTween!.Enabled);
        Assert.Same(game.answerFish, player.Target());
        Assert.Equal(game.correctAnswer, DudeduzIruvPlayer.Facing(game.answerFish));

        // The next round of the same mode swims in at once.
        game.ArrowClickedHandler(Arrow(game, game.correctAnswer));
        // The state is still the old round's when the click is made, so the new round's values are
        // read only after ShowingTest comes up.
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next swarm");
        Assert.False(game.promptChanged);
        Assert.Equal(0f, game.answerFish.MoveDelay);
        Assert.Equal(1, game._stats.correct);
    }

    [Fact]
    public void Right_answers_score_and_the_prompt_is_said_the_long_way_until_three_answers_have_been_judged()
    {
        var (host, game) = Play();
        using var _ = host;
        var longWay = LocalizationManager.Get(Keys.PromptDudeduzIruvVerbosePrefix) + " ";
        var saidLong = new List<bool>();
        for (var round = 0; round < 4; round++)
        {
            UntilAnswerWait(host, game);
            // Read before the click, so the round number equals the answers judged so far: 0, 1
            // and 2 give the long prompt, 3 the short one.
            saidLong.Add(game.Prompt.StartsWith(longWay, StringComparison.Ordinal));
            var (before, points) = (game.topGamePanel!.scoreManager!.CurrentScore, game.currentDifficulty.score.correct);
            game.ArrowClickedHandler(Arrow(game, game.correctAnswer));
            host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next swarm");
            Assert.Equal(before + points, game.topGamePanel.scoreManager.CurrentScore);
        }
        Assert.Equal([true, true, true, false], saidLong);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_wrong_answer_flashes_the_right_arrow_and_only_the_last_allowed_wrong_answer_is_judged(int attempts)
    {
        // With 1 attempt the retry loop below does not run and the first wrong answer is judged;
        // with 3 there are two hinted retries first.
        var (host, game) = Play(g => g.Config.incorrectAnswerAttempts = attempts);
        using var _ = host;
        UntilAnswerWait(host, game);
        var hint = Arrow(game, game.correctAnswer).GetComponent<KitSprite>()!;
        var resting = hint.Color;
        for (var retry = 1; retry < attempts; retry++)
        {
            game.ArrowClickedHandler(Arrow(game, Wrong(game)));
            // Twelve steps land inside the hint, while the arrow's colour is still away from its
            // resting one.
            host.Step(12);
            Assert.Equal(TestState.IncorrectAnswer, game.currentState);
            Assert.NotEqual(resting, hint.Color);
            UntilAnswerWait(host, game);
            // A retry only raises the attempt count; the judged total stays 0 until the last
            // allowed wrong answer.
            Assert.Equal((0, 0, retry), (game._stats.total, game._stats.currentStreak, game.gameStats.IncorrectAttempts));
            Assert.Equal(resting, hint.Color);
        }
        game.ArrowClickedHandler(Arrow(game, Wrong(game)));
        host.StepUntil(() => game.currentState is TestState.Transitioning, 30, "the flight");
        Assert.Equal((1, 1), (game._stats.total, game._stats.incorrect));
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next swarm");
        Assert.Equal(0, game.gameStats.IncorrectAttempts);
    }

    [Fact]
    public void When_the_time_runs_out_during_the_flight_the_next_swarm_still_swims_in_and_the_game_ends_at_its_answer_wait()
    {
        // Both ends of the difficulty range are set, so the level played gets 5 seconds wherever
        // it lies between them.
        var (host, game) = Play(g => g.Config.lowestDifficulty.levelTime = g.Config.highestDifficulty.levelTime = 5f);
        using var _ = host;
        UntilAnswerWait(host, game);
        game.ArrowClickedHandler(Arrow(game, game.correctAnswer));
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 10, "the end");
        // The second round has begun but only the first was judged: the clock ran out on the way,
        // and the game ended where the second answer would have been awaited.
        Assert.Equal(2, game.currentSequence);
        Assert.Equal(1, game._stats.total);
        host.StepUntil(() => game.resultGamePanel!.IsOpen, 60 * 5, "the results");
        Assert.Equal(["Correct", "Incorrect", "Avg Response"], GameTestKit.ShownRows(game).Select(r => r.Label).ToList());
        Assert.Equal(0, game.fishTank!.ActiveFishCount);
    }

    [Fact]
    public void The_drifting_fish_keep_out_of_the_answer_area()
    {
        var (host, game) = Play(_ => { });
        using var _ = host;
        UntilAnswerWait(host, game);
        var area = game.answerFishContainer!;
        var (low, high) = (area.Transform.Position.Y, area.Transform.Position.Y + area.Size.Y);
        for (var second = 0; second < 8; second++)
        {
            host.Step(60);
            // Without this check an empty tank would pass the loop below unseen.
            Assert.NotEmpty(game.fishTank!.activeFish);
            foreach (var fish in game.fishTank.activeFish)
            {
                var y = fish.Transform.Position.Y;
                // The fish covers its y plus and minus half its size, and touching an edge is
                // allowed. With an area from 100 to 300, a fish of size 40 may be at y 80 but not
                // at 81. Sideways position is ignored, so drifting beside the area fails too.
                Assert.False(y + fish.Size / 2 > low && y - fish.Size / 2 < high, $"a drifting fish at y {y:0} lies in the answer area ({low:0} to {high:0})");
            }
        }
    }
}
