/*
 * Runs the scene headless and checks how a round is set up, shown, answered and ended, and that
 * unusable data stops the start. A round goes from ShowingTest to AwaitingInput to Transitioning,
 * and correctSequence holds the items still to be answered, first one first. The automatic player
 * reads the items as they fade in and taps for the tests; where a test must get past the buttons'
 * own input lock, it calls the click handler directly.
 */
using Games.ShapesAndShades;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>A round in the scene: the buttons, the show, judging taps, and the data refused at the start.</summary>
public class ShapesAndShadesRoundTests
{
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 11);

    /// <summary>
    /// The player is made after the load and before play begins, because it has to see the first
    /// item fade in. Unlike a wait for input, this returns while the show is still running.
    /// </summary>
    private static Main Play(TestHost host, out ShapesAndShadesPlayer player)
    {
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        player = new ShapesAndShadesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return game;
    }

    [Fact]
    public void The_buttons_pair_a_colour_and_its_shape_and_a_tap_during_the_show_is_ignored()
    {
        using var host = Start(lastLevel: 9);
        var game = Play(host, out var player);
        Assert.Equal(TestState.ShowingTest, game.currentState);
        Assert.Equal(game.currentDifficulty.sequence, game.correctSequence.Count);
        // Already equal to the sequence length before any answer, so it is set when the round is
        // set up.
        Assert.Equal(game.currentDifficulty.sequence, game._stats.longestStreak);
        var a = game.answers;
        Assert.Equal(8, a.Length);
        // The first four buttons are labelled with colours and the last four with shapes. Buttons
        // k and k + 4, such as 1 and 5, share colour and shape and differ only in what the label
        // names.
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal((a[k].Color, a[k].ShapeStringId, a[k].ColorStringId), (a[k + 4].Color, a[k + 4].ShapeStringId, a[k + 4].ColorStringId));
            Assert.Equal(a[k].ShapeStringId, a[k].sprite!.SpriteName);
            Assert.True(a[k].IsThisIsAColor);
            Assert.False(a[k + 4].IsThisIsAColor);
            Assert.Equal(LocalizationManager.Get(a[k].ColorStringId).ToUpperInvariant(), a[k].label!.Text);
            Assert.Equal(LocalizationManager.Get(a[k].ShapeStringId).ToUpperInvariant(), a[k + 4].label!.Text);
        }
        Assert.Equal(4, a.Take(4).Select(b => b.Color).Distinct().Count());
        Assert.Equal(4, a.Take(4).Select(b => b.ShapeStringId).Distinct().Count());

        host.Step(10);
        var item = game.correctSequence[0];
        // A button that truly answers the first item, so the tap can only be ignored because of
        // the show, not for being wrong.
        var right = a.First(b => b.IsThisIsAColor ? ColoredShape.SameColor(b.Color, item.Color) : b.ShapeStringId == item.Shape);
        // Calling the handler skips the input check on the button, which leaves the game's state
        // as the thing that must refuse the tap.
        game.AnswerClickedHandler(right.GameObject);
        host.Step(2);
        Assert.Equal(TestState.ShowingTest, game.currentState);
        Assert.Equal(0, game._stats.total);

        host.StepUntil(() => player.ReadyForAnswer, 60 * 20, "the buttons");
        Assert.Equal(LocalizationManager.Get(game.Config.awaintingAnswersPrompt), game.Prompt);
    }

    [Fact]
    public void Right_answers_move_through_the_items_and_one_wrong_ends_the_round_dropping_the_rest()
    {
        using var host = Start(lastLevel: 13);
        var game = Play(host, out var player);
        // Kept now, because answered and dropped items leave correctSequence.
        var length = game.currentDifficulty.sequence;
        // The test needs one item to get right, one to get wrong and at least one more to be
        // dropped.
        Assert.True(length >= 3);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 20, "the buttons");
        player.Answer(host, right: true);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "the next item");
        Assert.Equal(length - 1, game.correctSequence.Count);
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        var score = game.currentDifficulty.score;
        // With equal scores the panel could not show which of the two had been added.
        Assert.NotEqual(score.correct, score.incorrect);
        Assert.Equal(score.correct, game.topGamePanel!.GetCurrentScore());

        player.Answer(host, right: false);
        // Tapped straight after the wrong answer; had it counted, the total of 2 below would be 3.
        host.Tap(game.answers[0].GameObject); // the buttons are off while the item plays: ignored
        host.Step(2);
        Assert.Equal(TapMark.Wrong, game.tapMark!.Shown);
        // The third item was shown but never judged, so its pip keeps the plain shown colour.
        Assert.Equal([SequencePips.RightColor, SequencePips.WrongColor, SequencePips.ShownColor],
            game.pips!.dots.Take(3).Select(d => d.Color));
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 5, "the round's end");
        Assert.Empty(game.correctSequence);
        Assert.Equal((1, 1, 2), (game._stats.correct, game._stats.incorrect, game._stats.total));
        // A wrong answer adds its own score to the total instead of leaving it unchanged.
        Assert.Equal(score.correct + score.incorrect, game.topGamePanel.GetCurrentScore());
        Assert.Equal(2, game._stats.responseTimes.Count);
        Assert.Equal(0, game._stats.longestStreak - length); // the longest sequence set up, not a streak

        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next round");
        Assert.Null(game.tapMark.Shown);
        Assert.Equal(game.currentDifficulty.sequence, game.correctSequence.Count);
        // Every button must be back at full opacity for the new round, compared to three decimals.
        Assert.All(game.answers, b => Assert.Equal(1f, b.sprite!.FinalAlpha, 3));
    }

    [Fact]
    public void A_tap_with_no_item_left_is_ignored()
    {
        using var host = Start(lastLevel: 0);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        // The list is emptied and the state forced by hand, so the handler meets a tap it would
        // otherwise accept but has no item to judge it by.
        game.correctSequence.Clear();
        game.currentState = TestState.AwaitingInput;
        game.AnswerClickedHandler(game.answers[0].GameObject);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
    }

    [Theory]
    [InlineData("white", "colors[1]: opaque white")]
    [InlineData("shape", "shapeNames: 'Circle' has no '_'")]
    [InlineData("buttons", "answerButtons: 7 answer buttons")]
    [InlineData("sequence", "sequence: level 0 has 0 items")]
    public void Scene_data_the_round_cannot_use_stops_the_game_at_the_start_with_the_field_named(string fault, string reason)
    {
        using var host = Start(lastLevel: 0);
        // The fault goes in through the load callback, so it is there when the start check reads
        // the data.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            // Each case spoils one field. White at index 1 gives colors[1], a name without '_'
            // lacks the separator, detaching the eighth button leaves seven, and a zero at the
            // lowest difficulty shows up as level 0.
            switch (fault)
            {
                case "white": g.colors = [g.colors[0], ColoredShape.NoColor, .. g.colors[2..]]; break;
                case "shape": g.shapeNames = ["Circle", .. g.shapeNames[1..]]; break;
                case "buttons": g.answerGrid!.Transform.GetChild(7).GameObject.Transform.SetParent(null, false); break;
                case "sequence": g.Config.lowestDifficulty.sequence = 0; break;
            }
        });
        Assert.NotNull(game.startError);
        Assert.StartsWith(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
