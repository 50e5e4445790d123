/*
 * Checks the zoo's rules as plain functions and its level data as loaded, without opening a scene.
 * The rules come in through the static import of ZooRules, so calls such as TypeCount or MayEnter
 * stand without a class name. The data tests pass the configuration to ZooData.Problems with the
 * numbers of known types, counting clips and animals, and get back one text per problem, or none
 * when the data can be played.
 */
using Games.Zookeeper;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Games.Zookeeper.ZooRules;

namespace Mindorra.Tests.GamePlay;

/// <summary>The types drawn and filled, the lanes' directions, the caps, the buttons, and the data at every level.</summary>
public class ZookeeperRulesTests
{
    /// <summary>
    /// Each row expects the larger of the two numbers: 0 types with 2 named ones still draws 2, and
    /// 4 types with 2 named ones draws 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(0, 2, 2)]
    [InlineData(4, 2, 4)]
    [InlineData(3, 1, 3)]
    public void The_round_draws_enough_types_for_its_named_ones(int numberOfTypes, int promptType, int drawn) =>
        Assert.Equal(drawn, TypeCount(numberOfTypes, promptType));

    [Fact]
    public void Without_decoys_every_filled_animal_is_named_and_two_named_types_share_them_evenly()
    {
        // The fixed seed repeats the same draws on every run, so the range checked below cannot
        // pass on one run and fail on the next.
        using var _ = new RandomScope(new SeededRandom(2));
        string[] names = ["a", "b", "c", "d"];
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("a", FillType(names, 1, 0f)));
        var two = Enumerable.Range(0, 2000).Select(_ => FillType(names, 2, 0f)).ToList();
        Assert.All(two, t => Assert.Contains(t, new[] { "a", "b" }));
        // An even split of 2000 draws gives about 1000 each, with a standard deviation near 22, so
        // a margin of 100 still catches a real bias.
        Assert.InRange(two.Count(t => t == "a"), 900, 1100);
        Assert.Contains(Enumerable.Range(0, 200).Select(_ => FillType(names, 2, 1f)), t => t is "c" or "d");
        // With only one decoy type beside the named ones, the decoys still come.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("b", FillType(["a", "b"], 1, 1f)));
        // The first names in the list are the named types and the rest are decoys. With two named
        // and a decoy share of 1, only "c" can be filled.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("c", FillType(["a", "b", "c"], 2, 1f)));
    }

    [Theory]
    [InlineData(1, Direction.In, Direction.Out)]
    [InlineData(2, Direction.Out, Direction.In)]
    [InlineData(3, Direction.In, Direction.Random)]
    [InlineData(4, Direction.Random, Direction.In)]
    [InlineData(5, Direction.Random, Direction.Random)]
    public void Each_movement_type_sets_the_two_lanes(int movementType, Direction left, Direction right)
    {
        Assert.Equal((left, right), (LaneDirection(movementType, 0), LaneDirection(movementType, 1)));
        // The seeding lane must be one that can let animals in. In types 2 and 4 that is the right
        // lane, number 1; in type 5 both lanes go either way and lane 0 is used.
        Assert.Equal(movementType is 2 or 4 ? 1 : 0, SeedLane(movementType));
    }

    [Fact]
    public void Lanes_never_pass_the_cap_nor_take_the_last_named_animal_out()
    {
        // The cap and the minimum count named animals only, so a decoy may enter at 4 of 4 and
        // leave at 1. This keeps the answer between 1 and the cap.
        Assert.True(MayEnter(named: true, namedInZoo: 3, maxAmount: 4));
        Assert.False(MayEnter(named: true, namedInZoo: 4, maxAmount: 4));
        Assert.True(MayEnter(named: false, namedInZoo: 4, maxAmount: 4));
        Assert.False(MayLeave(named: true, namedInZoo: 1));
        Assert.True(MayLeave(named: true, namedInZoo: 2));
        Assert.True(MayLeave(named: false, namedInZoo: 1));
    }

    [Fact]
    public void The_buttons_always_show_the_true_count_within_one_to_ten()
    {
        for (var count = 1; count <= 10; count++)
            for (var buttons = 1; buttons <= 10; buttons++)
                for (var r = 0; r < buttons; r++)
                {
                    // FirstButton counts from zero, so a result of 7 puts 8 on the first button.
                    // For a count of 10 with 3 buttons only 7 fits, showing 8, 9 and 10.
                    var first = FirstButton(count, buttons, r);
                    Assert.InRange(first, 0, 10 - buttons);
                    Assert.InRange(count - 1, first, first + buttons - 1);
                }
    }

    [Fact]
    public void Every_level_counts_rounds_and_climbs_from_one_type_in_one_lane_to_two_types_with_decoys()
    {
        var config = GameConfigLoader.Load<Zookeeper.Config>(Zookeeper.GameName);
        var levels = GameDataKit.EachLevel(config, (level, d) =>
        {
            Assert.True(d.numRounds > 0 && d.levelTime == 0);
            Assert.InRange(d.maxAmount, d.promptType, 10);
            Assert.InRange(d.buttonAmount, 3, 6);
            Assert.InRange(d.promptType, 1, 2);
        });
        Assert.Equal((1, 0f, 1, 4, 3), (levels[0].promptType, levels[0].percentageOfDecoys, levels[0].movementType, levels[0].maxAmount, levels[0].buttonAmount));
        Assert.Equal((2, 4, 5, 10, 6), (levels[^1].promptType, levels[^1].numberOfTypes, levels[^1].movementType, levels[^1].maxAmount, levels[^1].buttonAmount));
        // Thirteen animals are enough for the shipped levels and twelve, tried next, are not.
        Assert.Empty(ZooData.Problems(config, 8, 10, 13));
        Assert.Contains(ZooData.Problems(config, 8, 10, 12), p => p.Contains("animals"));
        Assert.Contains(ZooData.Problems(config, 8, 9, 16), p => p.Contains("10 counting clips"));
    }

    // a field of the hardest level set to a value → the refusal of that level, or none
    [Theory]
    [InlineData("promptType", 3, "prompt type 3")]
    [InlineData("maxAmount", 11, "max amount 11")]
    [InlineData("maxAmount", 1, "max amount 1")]   // fewer than the two named types
    [InlineData("maxAmount", 2, null)]
    [InlineData("buttonAmount", 0, "0 buttons")]
    [InlineData("buttonAmount", 11, "11 buttons")]
    [InlineData("buttonAmount", 1, null)]
    [InlineData("buttonAmount", 10, null)]
    [InlineData("numberOfTypes", 9, "9 types, the zoo knows 8")]
    [InlineData("numberOfTypes", 8, null)]
    [InlineData("numRounds", 0, "no rounds")]
    [InlineData("numRounds", 1, null)]
    [InlineData("minimumClusterSize", 0, "groups of 0–3")]
    [InlineData("minimumClusterSize", 4, "groups of 4–3")]
    [InlineData("minimumClusterSize", 2, null)]
    public void A_level_the_zoo_cannot_serve_is_refused_by_number(string field, int value, string? problem)
    {
        var config = GameConfigLoader.Load<Zookeeper.Config>(Zookeeper.GameName);
        // The field is found by its name at run time, so renaming one in Difficulty breaks these
        // rows without a compile error. The change goes into the hardest level, which is why the
        // expected text starts with maxLevel.
        typeof(Zookeeper.Config.Difficulty).GetField(field)!.SetValue(config.highestDifficulty, value);
        var problems = ZooData.Problems(config, 8, 10, 16).ToList();
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith($"level {config.maxLevel}: {problem}", StringComparison.Ordinal));
    }
}
