/*
 * Drives the real VizuZudu scene through a test host, once as a whole session and once as a single
 * round. In the session an automatic player answers by a right/wrong plan, and the outcome is
 * compared with that plan and with the game's own statistics. In the round the test taps one wrong
 * cube again and again, and reads the state, the round object and the statistics after the taps.
 */
using Games.VizuZudu;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VizuZuduSessionTests
{
    [Fact]
    public async Task The_automatic_player_folds_nets_from_the_screen_to_the_result_rows_and_the_level_follows_the_plan()
    {
        var plan = new[] { true, true, true, true, false, false, true, true, true, false, true, true };
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new VizuZuduPlayer(g), plan);

        Assert.Equal(5, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 10);
        Assert.Equal(["Correct", "Accuracy", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        Assert.Equal(outcome.Game._stats.longestStreak, outcome.RowCount("Longest Streak"));
    }

    [Fact]
    public void Wrong_taps_are_allowed_up_to_the_levels_count_and_the_one_past_it_ends_the_round()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 0, seed: 5);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "the first round");
        // The tap count below hangs on this value: with 2 wrong taps allowed, taps 1 and 2 leave
        // the round open and tap 3 ends it.
        Assert.Equal(2, game.currentDifficulty.incorrectsAllowed);
        var wrong = game.answerCubes.First(c => c != game.correctAnswer);
        var round = game.round;
        for (var tap = 1; tap <= 3; tap++)
        {
            host.StepUntil(() => game.currentState == TestState.AwaitingInput, 120, "the cubes to take a tap");
            // The same round object before each tap proves that the earlier wrong taps did not
            // start a new round.
            Assert.Same(round, game.round);
            game.OnCubeClicked(wrong.GameObject);
            host.Step(2);
        }
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Equal(3, game._stats.incorrect);
        host.Step(30);
        Assert.True(game.correctAnswer!.Transform.LocalScale.X > 1.05f, "the right cube grows to show itself");
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 300, "the next round");
        Assert.NotSame(round, game.round);
        // The scale must be back at 1, to three decimals, or the last round's reveal would point
        // at the new answer.
        Assert.Equal(1f, game.correctAnswer!.Transform.LocalScale.X, 3);
    }
}
