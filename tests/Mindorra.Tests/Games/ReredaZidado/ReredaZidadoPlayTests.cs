/*
 * Runs the definition game in a hosted scene to check how answers move the level and when a tap
 * counts. The first test calls the answer handlers directly, so only the counting matters and no
 * bubble has to rise. The second goes through the player and the frames, following one wrong
 * answer from the tap to the moment the right bubble reaches the middle.
 */
using Games.ReredaZidado;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

public class ReredaZidadoPlayTests
{
    /// <summary>The level after each answer, from level 10, with three right answers to rise and two wrong ones to drop.</summary>
    [Theory]
    [InlineData("RRR", "10 10 11")]
    [InlineData("RWRR", "10 10 10 11")]      // a wrong answer does not reset the right ones counted
    [InlineData("WRW", "10 10 9")]
    [InlineData("WRWRRR", "10 10 9 9 9 10")] // a move resets both counters
    public void The_level_moves_by_its_own_counters(string answers, string levels)
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 11, seed: 4);
        // The settings are changed while loading, before play begins. Both ends get the same
        // values, so the levels between them do too, and the offset of -1 turns last level 11 into
        // a start at 10.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
            {
                (d.score.levelUp, d.score.levelDown, d.rankChange.up, d.rankChange.down, d.restartRankOffset) = (3, 2, 1, -1, -1);
            }
        });
        GameTestKit.PlayFromPreGame(host, game);
        Assert.Equal(10, game.currentLevel);
        var score = game.CurrentDifficulty.score;
        game.topGamePanel!.AddScore(1000);
        var seen = new List<int>();
        // For WRWRRR the second W brings the wrong count to 2, so the level drops to 9 and the one
        // right answer counted so far is lost. Three more are then needed to return to 10.
        foreach (var a in answers)
        {
            // No round is running to pick a question, so each answer gets a different one; the
            // reuse list can then be checked against the number of wrong answers.
            game.currentQuestion = game.questions[seen.Count];
            if (a == 'R') game.OnCorrectAnswer(); else game.OnIncorrectAnswer();
            seen.Add(game.currentLevel);
        }
        Assert.Equal(levels, string.Join(" ", seen));
        var (right, wrong) = (answers.Count(a => a == 'R'), answers.Count(a => a == 'W'));
        Assert.Equal(wrong, game.reuseQuestions.Count);
        // The handlers count right and wrong answers but leave the total at 0.
        Assert.Equal((right, wrong, 0), (game._stats.correct, game._stats.incorrect, game._stats.total));
        Assert.Equal(1000 + right * score.correct + wrong * score.incorrect, game.topGamePanel.GetCurrentScore());
    }

    [Fact]
    public void A_tap_counts_only_while_the_bubbles_wait_and_the_game_runs_and_then_every_bubble_stops_taking_taps()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 12, seed: 8);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new ReredaZidadoPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        Assert.Equal(TestState.Idle, game.currentState);
        game.OnPressButton(game.bubbles[0].GameObject);         // still rising: ignored
        Assert.NotEqual(TestState.CorrectAnswer, game.currentState);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the bubbles");
        Assert.Equal(game.CurrentDifficulty.numAnswers, game.activeBubbles.Count);
        Assert.Equal(game.CurrentDifficulty.numAnswers, game.bubbles.Count(b => b.GameObject.ActiveSelf));
        Assert.Single(game.activeBubbles, b => b.LabelText == game.currentQuestion!.answer);

        // Time scale 0 stands for a paused game, in which a tap on a waiting bubble must leave the
        // state alone. It is put back before any further step, since the animations below need
        // running time.
        GameTime.TimeScale = 0f;
        game.OnPressButton(game.activeBubbles[0].GameObject);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        GameTime.TimeScale = 1f;

        // Answer returns true only if it found a bubble of the wanted kind, so this also proves
        // that a wrong one was on offer.
        Assert.True(player.Answer(host, right: false));
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        Assert.All(game.activeBubbles, b => Assert.False(b.InputAllowed));
        host.StepSeconds(0.25f);
        var chosen = game.selectedBubble!;
        Assert.True(chosen.Popped);
        Assert.Equal(SoapBubble.Wrong, chosen.labelText!.Color);
        // The right bubble needs longer than the popping one: its place is checked about 1.45 s
        // after the tap.
        host.StepSeconds(1.2f);
        var answer = game.activeBubbles.Single(b => b.CorrectAnswer);
        Assert.True(answer.Transform.LocalPosition.Length() < 1f, "the answer's bubble has not come to the middle");
        Assert.Equal(SoapBubble.Right, answer.labelText!.Color);
        // The missed question is kept so that it can be asked again.
        Assert.Contains(game.currentQuestion!, game.reuseQuestions);
    }
}
