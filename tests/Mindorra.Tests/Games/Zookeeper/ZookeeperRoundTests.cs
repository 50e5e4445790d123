using Games.Zookeeper;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>A round in the real scene: the count the lanes leave, and the reveal's three outcomes.</summary>
public class ZookeeperRoundTests
{
    [Theory]
    [InlineData(0, TestState.CorrectAnswer)]
    [InlineData(1, TestState.IncorrectAnswer)]  // above: every named animal walks out first
    [InlineData(-1, TestState.IncorrectAnswer)] // below: one uncounted animal walks out
    public void The_reveal_walks_the_counted_animals_out_and_judges_the_choice(int offset, TestState verdict)
    {
        // The buttons show a run of numbers around the count, so a pick beside it is on them in most rounds:
        // look for a seed whose first round shows it (every seed tried is a round played, none skipped unseen).
        for (var seed = 9; seed < 9 + 20; seed++)
            if (RevealRound(seed, offset, verdict)) return;
        Assert.Fail($"no round of 20 seeds showed the count {offset:+0;-0;+0} on its buttons");
    }

    /// <summary>Plays the first round of <paramref name="seed"/> and judges the pick; false when the pick is not on its buttons.</summary>
    private static bool RevealRound(int seed, int offset, TestState verdict)
    {
        using var host = GameTestKit.StartHost(Zookeeper.SceneName, lastLevel: 4, seed: seed);
        var game = GameTestKit.Load<Zookeeper>(host, Zookeeper.SceneName);
        var player = new ZookeeperPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 40, "the buttons");
        Assert.Equal(game.CorrectCount(), player.Count);
        Assert.InRange(game._correctAnswer, 1, game.currentDifficulty.maxAmount);
        var pick = game._correctAnswer + offset;
        var button = game._answers.FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponentInChildren<Mindorra.Platform.Kit.KitLabel>()!.Text == pick.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (button == null) return false;
        host.Tap(button.GameObject);
        Assert.Equal(TestState.RevealingAnswer, game.currentState);
        var named = game._housedAnimals.Count(a => game._correctTypes.Contains(a.type));
        var leaving = new HashSet<ZookeeperAnimal>();
        host.StepUntil(() =>
        {
            foreach (var a in game._animals.Where(a => a.visible)) leaving.Add(a);
            return game.currentState == verdict || game.currentState == TestState.Transitioning;
        }, 60 * 20, "the verdict");
        // The counted animals walk out, and with a pick below the count one more, uncounted.
        Assert.Equal(offset < 0 ? pick + 1 : Math.Min(pick, named), leaving.Count);
        Assert.Equal((offset == 0 ? 1 : 0, offset == 0 ? 0 : 1), (game._stats.correct, game._stats.incorrect));
        if (offset == 0) Assert.Equal("0", game._dynamicTile!.text);
        return true;
    }
}
