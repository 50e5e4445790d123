/*
 * Plays the balance-scales game in a test host and compares what the scene shows with the puzzle
 * behind it and with the game's counters. Each round test gets its host from Start, loads Main,
 * leaves the pre-game and steps until the automatic player finds the row ready. The save in
 * currentGameData is static, so Start fills it and each round test clears it at its end. The
 * end-to-end class leaves set-up and play to GameTestKit.PlayWholeSession and judges the outcome.
 */
using Games.ArbitraryScales;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene: the tilts shown, two wrong taps, a second try, a skip, a tap on a braced scale.</summary>
public class ArbitraryScalesRoundTests
{
    [Fact]
    public void A_round_shows_the_tilts_reasoned_with_and_the_answer_row_holds_the_heaviest()
    {
        using var host = Start(lastLevel: 12);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        Assert.Null(game.startError);
        var player = new ArbitraryScalesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // Ready means the game awaits input, the braces have faded, the beams rest and the answers
        // have full size; reading angles earlier would catch a beam in motion.
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first round");

        var puzzle = game.puzzle!;
        Assert.Equal(puzzle.Scales.Count, game.activeScales.Count);
        // The puzzle's scales must fill the first places of allScales in order, which lets the
        // loop below pair scale i with puzzle entry i.
        Assert.Equal(game.allScales.Take(puzzle.Scales.Count), game.activeScales);
        Assert.All(game.allScales.Skip(puzzle.Scales.Count), s => Assert.False(s.GameObject.ActiveSelf));
        for (var i = 0; i < puzzle.Scales.Count; i++)
        {
            var scale = game.activeScales[i];
            var sides = puzzle.Scales[i];
            // The baskets hold the puzzle's weights, and the beam tilts by their full totals.
            Assert.Equal(sides.Left.Sum(r => game.activeWeights[r].Weight), scale.LeftBasket.TotalWeight);
            Assert.Equal(sides.Right.Sum(r => game.activeWeights[r].Weight), scale.RightBasket.TotalWeight);
            Assert.Equal(Scale.TiltAngle(scale.LeftBasket.TotalWeight, scale.RightBasket.TotalWeight, game.maxScaleRotation), scale.ShownAngle, 1);
            // Rounding comes first so that a leftover fraction of a degree counts as level: 0.3
            // gives 0, while 12 gives 1, left side down.
            Assert.Equal(sides.Tilt, Math.Sign(MathF.Round(scale.ShownAngle)));
        }
        var shown = game.allWeights.Where(w => w.GameObject.ActiveSelf).ToList();
        Assert.Equal(game.currentDifficulty.answerWeights, shown.Count);
        Assert.Contains(game.answerWeight!, shown);
        // The maximum is taken over all active weights, not just the shown ones, so a row that
        // left out the heaviest would fail.
        Assert.Equal(game.activeWeights.Max(w => w.Weight), game.answerWeight!.Weight);
        Assert.Equal("Which weight is the heaviest?", game.Prompt);
        // The player knows only pictures and tilts, so agreement here shows that the puzzle can be
        // solved from the screen. Heaviest returns null when the tilts leave more than one
        // candidate, which would also fail this line.
        Assert.Same(game.answerWeight.sprite!.SpriteName, player.Heaviest()!.SpriteName);
        currentGameData = null;
    }

    [Fact]
    public void A_first_wrong_tap_gives_a_second_try_on_the_same_scales_and_a_second_moves_the_level_down()
    {
        using var host = Start(lastLevel: 9);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new ArbitraryScalesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first round");
        var level = game.currentLevel;
        var puzzle = game.puzzle;
        var wrong = game.allWeights.First(w => w.GameObject.ActiveSelf && w != game.answerWeight);

        host.Tap(wrong.GameObject);
        host.StepUntil(() => player.ReadyForAnswer, 120, "the second try");
        // The same puzzle object proves that the second try did not generate new scales.
        Assert.Same(puzzle, game.puzzle);
        // The first miss counts as incorrect and starts the streak, but total stays 0 and the
        // round stays 1, because the round is still open.
        Assert.Equal((1, 1, 0, 1), (game._stats.incorrect, game.incorrectStreak, game._stats.total, game.topGamePanel!.GetCurrentRound()));

        host.Tap(wrong.GameObject);
        // The level is read as soon as the round closes, before the next round is played.
        host.StepUntil(() => game.currentState is TestState.Transitioning or TestState.Idle, 60, "the round's end");
        Assert.Equal(level - 1, game.currentLevel);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the next round");
        // After the second miss the streak is back at 0, while incorrect keeps both misses.
        Assert.Equal((0, 2, 2), (game.incorrectStreak, game._stats.incorrect, game.topGamePanel.GetCurrentRound()));
        Assert.NotSame(puzzle, game.puzzle);
        currentGameData = null;
    }

    [Fact]
    public void A_right_tap_after_a_wrong_one_scores_from_when_the_row_came_and_taps_outside_the_question_do_nothing()
    {
        using var host = Start(lastLevel: 3);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new ArbitraryScalesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // The scales are showing but input is not yet awaited, so the tap below must leave both
        // counters at 0, as checked once the row is ready.
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the scales");
        host.Tap(game.allWeights.First(w => w.GameObject.ActiveSelf).GameObject); // the row is not in yet
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first round");
        Assert.Equal(0, game._stats.incorrect + game._stats.correct);
        var shownAt = game._stats.responseTime;

        player.Answer(host, false);
        host.StepUntil(() => player.ReadyForAnswer, 120, "the second try");
        // This wait is part of the measured response, which has to exceed 0.5 s below.
        host.Step(30);
        player.Answer(host, true);
        host.StepUntil(() => game.currentState == TestState.Idle || game.currentState == TestState.ShowingTest, 300, "the next round");
        Assert.Equal((1, 1), (game._stats.correct, game._stats.incorrect));
        // Two taps leave one response time: the miss adds none, and the right tap adds the whole
        // wait.
        Assert.Single(game._stats.responseTimes);
        Assert.True(game._stats.responseTimes[0] > 0.5f, $"response {game._stats.responseTimes[0]} s, counted from {shownAt}");
        Assert.Equal(1, game._stats.longestStreak);
        currentGameData = null;
    }

    [Fact]
    public void The_skip_asks_first_acts_only_while_the_round_waits_and_moves_the_level_by_the_offset()
    {
        using var host = Start(lastLevel: 10);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new ArbitraryScalesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the scales");
        // Too early: the question has not come; yes does nothing.
        game.OnSkipPressed();
        Assert.True(game.gamePopUp!.IsOpen);
        Assert.Equal("Skip Puzzle?", game.gamePopUp.titleText!.Value);
        game.gamePopUp.yesButton!.OnClick.Invoke();
        // Yes on the open pop-up must not end a round that is still showing its scales.
        Assert.Equal(TestState.ShowingTest, game.currentState);

        host.StepUntil(() => player.ReadyForAnswer, 900, "the first round");
        // Kept from before the skip, because the expected offset is worked out from the old level.
        var level = game.currentLevel;
        game.OnSkipPressed();
        host.Step(30);
        game.gamePopUp.yesButton.OnClick.Invoke();
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the next round");
        // The offset is interpolated at the old level's fraction of maxLevel; the cast to float
        // keeps that fraction from being cut to a whole number.
        Assert.Equal(level + game.Config.Interpolate((float)level / game.Config.maxLevel).restartRankOffset, game.currentLevel);
        Assert.Equal(2, game.topGamePanel!.GetCurrentRound());
        // A skip moves on to round 2 but counts neither as correct nor as incorrect.
        Assert.Equal(0, game._stats.correct + game._stats.incorrect);
        currentGameData = null;
    }

    [Fact]
    public void A_tap_on_a_braced_scale_tilts_it_at_once()
    {
        using var host = Start(lastLevel: 12);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new ArbitraryScalesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first round");
        // Brace one scale again, as if its delay were still running.
        var scale = game.activeScales[0];
        scale.ResetBaskets();
        game.activeScales.Clear();
        foreach (var s in game.allScales.Where(s => s.GameObject.ActiveSelf)) game.activeScales.Add(s);
        // One weight on the left against an empty right basket gives the left the whole total, so
        // the expected angle is the full maxScaleRotation.
        scale.LeftBasket.weights.Add(game.activeWeights[^1]);
        scale.RotationLocked = true;
        // The delay is set while the scale is locked, so that the release below has 30 s to wait.
        // That is why RotationLocked still reads true and the angle is still 0 after 30 steps.
        scale.RotateTweenDelay = 30f;
        scale.RotationLocked = false;
        scale.HitArea!.Enabled = true;
        host.Step(30);
        Assert.True(scale.RotationLocked);
        Assert.Equal(0f, scale.ShownAngle, 2);
        host.Tap(scale.GameObject);
        // Seventy steps are far fewer than the 30 s delay takes, so the release seen next comes
        // from the tap.
        host.Step(70);
        Assert.False(scale.RotationLocked);
        Assert.Equal(game.maxScaleRotation, scale.ShownAngle, 1);
        currentGameData = null;
    }

    /// <summary>
    /// Builds a host with a fixed seed, so that runs repeat, and a fresh in-memory save at the
    /// given level. The caller disposes the host and clears currentGameData.
    /// </summary>
    internal static TestHost Start(int lastLevel)
    {
        var host = TestHost.Start(seed: 11);
        // These services keep state for the whole process, so what an earlier test left must go
        // before the new save is set.
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        currentGameData = new MemoryGameData
        {
            gameName = "Arbitrary Scales", mainId = "2", dataBaseId = "1002", scene = Main.SceneName, lastLevel = lastLevel, isShowHTP = true,
        };
        return host;
    }
}

/// <summary>
/// Runs one planned session from start to result rows, with true for a right answer and false for a
/// wrong one.
/// </summary>
[Trait("Category", "EndToEnd")]
public class ArbitraryScalesSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_session_of_rounds_from_the_screen_to_the_result_rows_and_the_server_gets_the_finish()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new ArbitraryScalesPlayer(g),
            [true, true, true, false, true, true, true, false, false, true, true, true]);

        Assert.Equal(5, outcome.StartLevel); // the restart offset
        outcome.AssertPlayedAsPlanned(minimumAnswers: 10);
        Assert.Equal(["Accuracy", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        var player = (ArbitraryScalesPlayer)outcome.Player;
        // The player counts a row as uncertain when the tilts leave more than one heaviest shape;
        // zero means that no row it read was ambiguous.
        Assert.Equal(0, player.Uncertain);
        // The twelve planned answers make ten rounds: three right, a miss then a right, two right,
        // a double miss that closes its round, and three right.
        Assert.Equal(10, outcome.Game.topGamePanel!.GetCurrentRound());
        // The two wrong taps in a row moved the level down once on the way.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
