/*
 * Plays rounds of the word game in its scene and checks what a tap changes: the state, the robot's
 * and bubble's texts, button colours, statistics and score. Round() loads the scene, stops on a
 * start error and leads the game past its pre-game screen. From there the tests advance the host
 * themselves, and wait for a state or for the player's ReadyForAnswer before they tap or compare.
 * Both end by clearing the static currentGameData, so that it does not outlive the test.
 */
using Games.VozaRuvev;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene: taps out of turn, retries after wrong taps, the round lost to a repeated one, a right answer.</summary>
public class VozaRuvevRoundTests
{
    /// <summary>
    /// The seed is fixed, so the same words and scrambles come up on each run. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    private static (TestHost Host, Main Game, VozaRuvevPlayer Player) Round(int lastLevel = 4)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 11);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        Assert.Null(game.startError);
        var player = new VozaRuvevPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game, player);
    }

    /// <summary>
    /// Single throws unless exactly one button carries the correct word, so each use also checks
    /// that the answer is on offer once.
    /// </summary>
    private static Answer Right(Main g) => g.answers.Single(a => a.Text == g.correctAnswer);

    [Fact]
    public void Wrong_taps_on_different_buttons_are_retried_and_only_a_second_tap_of_one_loses_the_round_showing_both_words()
    {
        var (host, game, player) = Round();
        using var _h = host;
        // A tap while the bubble still rides in changes nothing.
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the first round");
        // Calling the handler directly brings the click to the game's own code even while the
        // buttons are not ready.
        game.OnAnswerClickedHandler(game.answers[0].GameObject);
        Assert.Equal(TestState.ShowingTest, game.currentState);
        host.StepUntil(() => player.ReadyForAnswer, 600, "the buttons");
        var word = game.correctAnswer;
        // The bubble rests on a plain scramble of the word's definition.
        Assert.Equal(Strip(game.bubble!.Text), game.bubble.Text);
        Assert.True(DefinitionSolver.IsScrambleOf(game.bubble.Text, game.allWords[word].Definition));

        // The list is fixed here because the same buttons are indexed again after the round is
        // lost; wrong[1] needs at least two wrong buttons.
        var wrong = game.answers.Where(a => a.Text != word).ToList();
        foreach (var a in wrong)
        {
            host.Tap(a.GameObject);
            host.Step();
            Assert.Equal(a.Text, game.robot!.Text);
            host.StepUntil(() => player.ReadyForAnswer, 300, "the retry");
            Assert.Equal(word, game.correctAnswer);
        }
        Assert.Equal(wrong.Count, game._stats.incorrect);
        // The loop has tapped this button once already, so this is its second tap and ends the
        // round.
        host.Tap(wrong[1].GameObject);
        host.Step();
        host.StepUntil(() => game.currentState == TestState.IncorrectAnswer && game.robot!.State == State.SadFace, 300, "the lost round");
        Assert.Equal(game.allWords[word].Definition, game.bubble.Text);
        // Comparing the tween's target rather than the colour on screen spares a wait for the fade
        // to finish.
        Assert.Equal(wrong[1].WrongColor, wrong[1].colorTween!.To);
        Assert.Equal(Right(game).RightColor, Right(game).colorTween!.To);
        Assert.All(wrong.Where(a => a != wrong[1]), a => Assert.Equal(0.5f, a.colorTween!.To.A));
        // Each answer counts once in the total.
        Assert.Equal((wrong.Count + 1, wrong.Count + 1), (game._stats.total, game._stats.incorrect));
        host.StepUntil(() => player.ReadyForAnswer, 600, "the next round");
        Assert.NotEqual(word, game.correctAnswer);
        // A lost word counts as used too: it may not return even as a wrong choice.
        Assert.DoesNotContain(word, game.answers.Select(a => a.Text));
        Assert.All(game.answers, a => Assert.True(a.ButtonColor.Matches(a.DefaultColor), $"{a.Text} keeps its colour"));
        currentGameData = null;
    }

    [Fact]
    public void A_right_tap_shows_the_word_and_the_plain_definition_scores_and_the_next_round_never_brings_the_word_back()
    {
        var (host, game, player) = Round();
        using var _h = host;
        var seen = new List<string>();
        for (var round = 0; round < 4; round++)
        {
            host.StepUntil(() => player.ReadyForAnswer, 600, "a round");
            Assert.DoesNotContain(game.answers.Select(a => a.Text), seen.Contains);
            var word = game.correctAnswer;
            seen.Add(word);
            // Both values are read before the tap, so the expected sum uses the points in force
            // when the answer was given.
            var (before, points) = (Score(game), game.currentDifficulty.score.correct);
            host.Tap(Right(game).GameObject);
            host.Step();
            Assert.Equal(TestState.CorrectAnswer, game.currentState);
            Assert.Equal(word, game.robot!.Text);
            Assert.Equal(game.allWords[word].Definition, game.bubble!.Text);
            host.StepUntil(() => game.robot.State == State.HappyFace, 120, "the happy face");
            Assert.Equal(before + points, Score(game));
            host.StepUntil(() => game.robot.FaceFrame.EndsWith("_05"), 120, "the last frame");
        }
        Assert.Equal((4, 4), (game._stats.correct, game._stats.total));
        Assert.True(game.topGamePanel!.GetRoundedCurrentScore() > 0);
        currentGameData = null;
    }

    private static int Score(Main g) => g.topGamePanel!.scoreManager!.CurrentScore;

    private static string Strip(string text) => Mindorra.Platform.Kit.KitMarkup.Strip(text);
}
