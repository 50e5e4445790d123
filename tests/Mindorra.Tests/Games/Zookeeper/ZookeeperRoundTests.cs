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

    [Fact]
    public void Lane_moves_take_one_group_each_and_keep_the_named_count_between_one_and_the_cap()
    {
        // The first level: one named type and no decoys, the left lane lets animals in and the right one out, one at a time, at most four.
        using var host = GameTestKit.StartHost(Zookeeper.SceneName, lastLevel: 0, seed: 5);
        var game = GameTestKit.Load<Zookeeper>(host, Zookeeper.SceneName);
        var d = game.currentDifficulty;
        var step = d.walkOnTime / 2.5f;
        void Settle() => host.StepUntil(() => !game.AnyWalking, 60 * 10, "the walks");
        game.setupTest();
        Assert.Equal(d.walkOnTime + step, game.SeedLanes(), 4);
        Assert.Equal((1, 1), (game.CorrectCount(), game._stats.moves));
        Settle();

        var counts = new List<int>();
        foreach (var lane in new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1 })
        {
            var (housed, moves) = (game._housedAnimals.Count, game._stats.moves);
            var seconds = game.MakeMove(lane);
            var moved = Math.Abs(game._housedAnimals.Count - housed);
            Assert.InRange(moved, 0, d.maximumClusterSize);
            Assert.Equal(d.walkOnTime + moved * step, seconds, 4);
            Assert.Equal(moves + (lane == 0 ? moved : 0), game._stats.moves);
            Assert.Equal(game._animals.Length, game._housedAnimals.Count + game._pooledAnimals.Count);
            Settle();
            counts.Add(game.CorrectCount());
        }
        Assert.Equal([2, 3, 4, 4, 4, 3, 2, 1, 1, 1], counts);
    }

    [Fact]
    public void A_lane_that_goes_either_way_lets_animals_into_an_empty_zoo()
    {
        using var host = GameTestKit.StartHost(Zookeeper.SceneName, lastLevel: 20, seed: 3);
        var game = GameTestKit.Load<Zookeeper>(host, Zookeeper.SceneName);
        Assert.Equal((ZooRules.Direction.Random, ZooRules.Direction.Random),
            (ZooRules.LaneDirection(game.currentDifficulty.movementType, 0), ZooRules.LaneDirection(game.currentDifficulty.movementType, 1)));
        for (var i = 0; i < 12; i++)
        {
            game.setupTest();
            game.MakeMove(i % 2);
            Assert.NotEmpty(game._housedAnimals);
            host.StepUntil(() => !game.AnyWalking, 60 * 10, "the walks");
        }
    }

    /// <summary>Plays the first round of <paramref name="seed"/> and judges the pick; false when the pick is not on its buttons.</summary>
    private static bool RevealRound(int seed, int offset, TestState verdict)
    {
        using var host = GameTestKit.StartHost(Zookeeper.SceneName, lastLevel: 4, seed: seed);
        var game = GameTestKit.Load<Zookeeper>(host, Zookeeper.SceneName);
        var player = new ZookeeperPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // Every animal seen walking in at a gate, the seeded ones too.
        var entries = 0;
        var visible = new HashSet<ZookeeperAnimal>();
        host.StepUntil(() =>
        {
            foreach (var a in game._animals)
            {
                if (!a.visible) visible.Remove(a);
                else if (visible.Add(a) && a.Transform.LocalPosition.Length() >= 5f) entries++;
            }
            return player.ReadyForAnswer;
        }, 60 * 40, "the buttons");
        Assert.Equal(game.CorrectCount(), player.Count);
        // The buttons come once nothing walks any more, with the count that stands, among a run of the level's number of buttons.
        Assert.Equal(entries, game._stats.moves);
        Assert.DoesNotContain(game._animals, a => a.isMoving);
        Assert.Equal(game._correctAnswer, game.CorrectCount());
        var shown = game._answers.Where(b => b.GameObject.ActiveInHierarchy).Select(b => int.Parse(b.GameObject.GetComponentInChildren<Mindorra.Platform.Kit.KitLabel>()!.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(shown[0], game.currentDifficulty.buttonAmount), shown);
        Assert.Contains(game._correctAnswer, shown);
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
