/*
 * Proves the portrait rules without a scene, from names through the rounding of a difficulty to
 * whole rounds. A seven-character name holds the person, a fixed zero, the shirt bit, three
 * feature bits and the facing, and several checks read it by position. AssertSolvable turns a
 * round back into the names shown and works out the expected differences again. Tests that depend
 * on the draws open a RandomScope first, so that the generator reads a seeded or scripted source
 * and the outcome repeats.
 */
using Games.VidOzuRod;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>Portrait names, the rounding of the difficulty and the round generator, proved over many seeds at every level.</summary>
public class VidOzuRodRulesTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    /// <summary>
    /// A last character of 0 gives 1, a 1 gives -1, and a name of just six characters counts as
    /// unmirrored.
    /// </summary>
    [Theory]
    [InlineData("1010110", "101011", 1f)]
    [InlineData("3001001", "300100", -1f)]
    [InlineData("401111", "401111", 1f)]
    public void The_seventh_character_gives_the_facing_and_the_picture_is_the_first_six(string name, string picture, float flip)
    {
        Assert.Equal((picture, flip), PortraitName.Split(name));
    }

    /// <summary>
    /// The rule is not symmetrical round zero: 15 gives 20, while -15 and -16 both give -10.
    /// </summary>
    [Theory]
    [InlineData(14, 10)]
    [InlineData(15, 20)]
    [InlineData(-15, -10)]
    [InlineData(-16, -10)]
    [InlineData(44, 40)]
    [InlineData(0, 0)]
    public void Points_are_rounded_to_tens(int points, int rounded) => Assert.Equal(rounded, Main.RoundToTens(points));

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    [InlineData(5, 6)]
    public void Rows_outside_two_to_three_give_four_or_six_portraits(int rows, int portraits)
    {
        // Start from a playable difficulty, then round again with the changed rows: 0 is raised to
        // 2 and 5 lowered to 3, and a round has two portraits per row.
        var d = Main.Rounded(Config, Config.Interpolate(0f));
        d.rows = rows;
        Assert.Equal(portraits, RoundGenerator.Generate(Main.Rounded(Config, d)).Count);
    }

    [Fact]
    public void The_64_pictures_are_every_person_shirt_and_feature_set()
    {
        var all = PortraitName.All().ToList();
        Assert.Equal(64, all.Distinct().Count());
        Assert.All(all, n => Assert.Matches("^[1-4]0[01][01][01][01]$", n));
    }

    /// <summary>What a round shows must be solvable: exactly one portrait unlike the rest, unlike it in as many characteristics as the level spends.</summary>
    private static void AssertSolvable(PortraitRound round, Difficulty d, string where)
    {
        var names = Enumerable.Range(0, round.Count).Select(round.NameAt).ToList();
        Assert.True(PortraitName.IsPicture(round.BaseName) && PortraitName.IsPicture(round.OddName), $"{where}: {round.BaseName} / {round.OddName} is not a picture");
        // Grouping equal names must give two looks, one of them shown once: three against one on
        // the small grid, five against one on the large.
        var looks = names.GroupBy(n => n).ToList();
        Assert.True(looks.Count == 2 && looks.Count(g => g.Count() == 1) == 1, $"{where}: {string.Join(" ", names)}");
        var odd = names.IndexOf(looks.Single(g => g.Count() == 1).Key);
        Assert.Equal(round.OddIndex, odd);
        // Any neighbour will do, as the check above proved the rest alike; the modulo wraps when
        // the odd one stands last.
        var others = names[(odd + 1) % names.Count];
        // The facing, person and shirt spend the budget first; the three features take at most three of the rest.
        var spent = (names[odd][6] != others[6] ? 1 : 0) + (names[odd][0] != others[0] ? 1 : 0) + (names[odd][2] != others[2] ? 1 : 0);
        // With a budget of 5 and person and shirt differing, 2 + min(3, 3) gives 5. If only the
        // shirt differs, 1 + min(4, 3) gives 4, so a round can spend less than its budget.
        var expected = spent + Math.Min(d.differentCharacteristics - spent, PortraitName.Features);
        Assert.True(PortraitName.Differences(names[odd], others) == expected,
            $"{where}: {names[odd]} against {others} differs in {PortraitName.Differences(names[odd], others)}, budget {d.differentCharacteristics}");
        Assert.True(spent <= d.differentCharacteristics, where);
    }

    /// <summary>Feature and place draws for one round: the most seen here is 990; the bound is about twice that.</summary>
    private const int MostDraws = 2000;

    [Fact]
    public void Every_round_at_every_level_over_many_seeds_has_one_odd_portrait_with_the_levels_differences()
    {
        var work = new WorkBound();
        var rounds = 0;
        var kinds = new int[PortraitName.Characteristics];
        var places = new HashSet<(int Count, int Place)>();
        var looks = new HashSet<string>();
        for (var seed = 0; seed < 300; seed++)
        {
            // One seed runs through the levels in turn, so repeating a failure at a high level
            // means drawing the lower levels first.
            using var scope = new RandomScope(new SeededRandom(seed));
            GameDataKit.EachLevel(Config, (level, raw) =>
            {
                var d = Main.Rounded(Config, raw);
                var round = work.Measure($"level {level} seed {seed}", () => RoundGenerator.Generate(d));
                Assert.Equal(2 * d.rows, round.Count);
                AssertSolvable(round, d, $"seed {seed}");
                var (odd, other) = (round.NameAt(round.OddIndex), round.NameAt((round.OddIndex + 1) % round.Count));
                // Pairs a position in the name with a counter: facing, person, shirt, then the
                // three features. Position 1 is left out because it holds the fixed zero.
                foreach (var (i, k) in new[] { (6, 0), (0, 1), (2, 2), (3, 3), (4, 4), (5, 5) })
                    if (odd[i] != other[i]) kinds[k]++;
                places.Add((round.Count, round.OddIndex));
                looks.Add(round.BaseName + round.OthersFacing);
                rounds++;
            });
        }
        work.AssertAtMost(MostDraws, output);
        Assert.All(kinds, k => Assert.True(k > rounds / 50, $"every kind of difference comes up: {string.Join(", ", kinds)}"));
        // The odd portrait may stand in any place of a grid of four or of six.
        Assert.Equal(4 + 6, places.Count);
        // and the others may show any picture, either way round.
        Assert.Equal(2 * PortraitName.All().Count(), looks.Count);
    }

    [Fact]
    public void The_odd_person_is_any_of_the_other_three_and_a_characteristic_without_a_chance_never_differs()
    {
        using var scope = new RandomScope(new SeededRandom(11));
        // The budget allows six, but facing and shirt have no chance, so only the person and the
        // features can differ.
        var d = Main.Rounded(Config, Config.Interpolate(0f));
        (d.differentCharacteristics, d.invertChance, d.personChance, d.shirtChance) = (PortraitName.Characteristics, 0f, 1f, 0f);
        var persons = new HashSet<(char Others, char Odd)>();
        for (var i = 0; i < 400; i++)
        {
            var round = RoundGenerator.Generate(d);
            Assert.Equal(round.OthersFacing, round.OddFacing);
            Assert.Equal(round.BaseName[2], round.OddName[2]);
            Assert.NotEqual(round.BaseName[0], round.OddName[0]);
            persons.Add((round.BaseName[0], round.OddName[0]));
        }
        // Ordered pairs: four persons times the three others makes 12.
        Assert.Equal(PortraitName.Persons * (PortraitName.Persons - 1), persons.Count);
    }

    /// <summary>
    /// The refused rows break one rule at a time: person 5 or 0, a one in place of the zero, five
    /// or seven characters, and a letter for a bit.
    /// </summary>
    [Theory]
    [InlineData("101101", true)]
    [InlineData("401111", true)]
    [InlineData("501111", false)]
    [InlineData("001111", false)]
    [InlineData("111111", false)]
    [InlineData("10110", false)]
    [InlineData("1011011", false)]
    [InlineData("10110x", false)]
    [InlineData("10x101", false)]
    public void A_picture_name_is_a_person_from_one_to_four_a_zero_and_four_bits(string name, bool picture) =>
        Assert.Equal(picture, PortraitName.IsPicture(name));

    [Fact]
    public void A_budget_beyond_the_characteristics_spends_all_six_and_a_budget_of_one_spends_one()
    {
        using var scope = new RandomScope(new SeededRandom(3));
        var d = Main.Rounded(Config, Config.Interpolate(0f));
        (d.invertChance, d.personChance, d.shirtChance) = (1f, 1f, 1f);
        // Set after the rounding, so the generator itself has to stop at the six that exist.
        d.differentCharacteristics = 9;
        for (var i = 0; i < 50; i++)
        {
            var round = RoundGenerator.Generate(d);
            Assert.Equal(PortraitName.Characteristics, round.Differences);
            Assert.NotEqual(round.BaseName[0], round.OddName[0]);
        }
        // The three chances are still certain, so this shows that the budget outranks them: after
        // one difference nothing more is spent.
        d.differentCharacteristics = 1;
        for (var i = 0; i < 50; i++) Assert.Equal(1, RoundGenerator.Generate(d).Differences);
    }

    [Fact]
    public void A_source_that_repeats_itself_cannot_hold_the_generator()
    {
        // A scripted source answers the lowest value for ever: the person, feature and placement draws all hit their caps.
        using var scope = new RandomScope(new ScriptedRandom(floats: Enumerable.Repeat(0f, 100)));
        var d = Main.Rounded(Config, Config.Interpolate(0f));
        (d.personChance, d.differentCharacteristics) = (1f, 6);
        var round = RoundGenerator.Generate(d);
        // Six is reached only if facing, person and shirt all differ, leaving three of the budget
        // for the three features.
        Assert.Equal(6, round.Differences);
        Assert.True(PortraitName.IsPicture(round.OddName), $"the other person taken is a picture: {round.OddName}");
        Assert.InRange(round.OddIndex, 0, round.Count - 1);
        // Sorted before comparing, because the positions must be distinct but may come in any
        // order.
        Assert.Equal([0, 1, 2], RoundGenerator.FeaturePositions(3).Order());
    }
}
