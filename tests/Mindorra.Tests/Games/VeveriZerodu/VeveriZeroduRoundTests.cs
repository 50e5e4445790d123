using Games.VeveriZerodu;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Answers in the scene, tapped from the screen: what a right and a wrong tap score and move, and the taps that are ignored.</summary>
public class VeveriZeroduRoundTests
{
    [Fact]
    public void A_right_tap_hops_the_frog_and_pays_by_its_speed_a_wrong_one_pays_the_zero_entry_and_taps_while_the_frog_hops_are_ignored()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 5, seed: 7);
        // Wrong answers cost points here, so that their score shows.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty }) d.scoring.First(e => e.stimuliTime == 0f).score = -7;
        });
        var player = new VeveriZeroduPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first round");
        game.topGamePanel!.AddScore(1000);
        var panel = game.topGamePanel;
        var table = game.currentDifficulty.scoring;
        var start = game.playerFrog!.Distance;

        var elapsed = GameTime() - game._stats.responseTime;
        Assert.True(player.Answer(host, right: true));
        Assert.Contains(game.currentState, new[] { TestState.CorrectAnswer, TestState.Transitioning });
        Assert.False(game.playerFrog.IsIdle);
        host.Step(2);
        // The frog is in the air: another tap, right or wrong, counts for nothing.
        host.Tap(player.RightButton().GameObject);
        host.Tap(game.buttons.First(b => b != player.RightButton()).GameObject);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the second round");
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        Assert.True(game.playerFrog.Distance > start, "the frog did not move");
        Assert.Equal(1000 + RaceRules.RightScore(table, elapsed), panel.GetCurrentScore());

        // A round that waits while the frog still hops takes no tap either.
        game.playerFrog.Jump();
        host.Tap(player.RightButton().GameObject);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the frog to land");
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));

        var hopped = game.playerFrog.Distance;
        var before = panel.GetCurrentScore();
        Assert.True(player.Answer(host, right: false));
        Assert.Contains(game.currentState, new[] { TestState.IncorrectAnswer, TestState.Transitioning });
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the third round");
        Assert.Equal((1, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(hopped, game.playerFrog.Distance);
        Assert.Equal(before - 7, panel.GetCurrentScore());
    }

    private static float GameTime() => Mindorra.Platform.Time.GameTime.Time;
}
