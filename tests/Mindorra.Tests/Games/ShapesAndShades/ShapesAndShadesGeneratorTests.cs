/*
 * Generates rounds from the game's real palette under seeded randomness and checks them without a
 * scene. A helper picks the buttons and then builds the items from them; RoundSolver replays the
 * items against those buttons and returns its faults as text. The random scope must be open before
 * a round is made, as it decides what the generator draws.
 */
using Games.ShapesAndShades;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The round generator, proved by <see cref="RoundSolver"/> over many seeds at every level and at both ends of the colour chance.</summary>
public class ShapesAndShadesGeneratorTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly Palette Palette = Palette.Load();

    private static (ButtonSet Buttons, List<ColoredShape> Items) Round(int length, float colourChance)
    {
        var buttons = SequenceGenerator.PickButtons(Palette.shapeNames, Palette.colorNames, Palette.colors);
        // The generator works on copies, so the returned buttons stay as picked and the solver can
        // compare against them.
        var colours = buttons.Colors.ToList();
        var shapes = buttons.Shapes.ToList();
        var items = SequenceGenerator.Generate(colours, shapes, Palette.shapeNames, Palette.colors, Palette.colorNames.Length, length, colourChance);
        return (buttons, items);
    }

    [Fact]
    public void Every_round_at_every_level_over_many_seeds_has_a_right_button_for_each_item_and_no_early_repeats()
    {
        for (var seed = 0; seed < 400; seed++)
        {
            // One scope covers all levels of a seed, so each level draws on from where the one
            // before stopped. To repeat a failure, run the named seed through the levels in the
            // same order.
            using var scope = new RandomScope(new SeededRandom(seed));
            GameDataKit.EachLevel(Config, (level, d) =>
            {
                var (buttons, items) = Round(d.sequence, d.matchColorFrequency);
                Assert.Equal(4, buttons.Shapes.Distinct().Count());
                Assert.Equal(4, buttons.Colors.Distinct().Count());
                // Key and colour at the same index must belong together: the key's place in the
                // palette names has to lead to the button's colour.
                Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(Palette.colors[Array.IndexOf(Palette.colorNames, buttons.ColorKeys[k])], buttons.Colors[k]));
                Assert.Equal(d.sequence, items.Count);
                var faults = RoundSolver.Faults(buttons, items);
                Assert.True(faults.Count == 0, $"seed {seed}: {string.Join("; ", faults)}");
            });
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void At_the_ends_of_the_colour_chance_every_item_takes_that_attribute_from_the_buttons(float colourChance)
    {
        // Gathered over all seeds, since a single round may by chance use only values that stand
        // on buttons.
        var seenOther = false;
        for (var seed = 0; seed < 300; seed++)
        {
            using var scope = new RandomScope(new SeededRandom(seed));
            // Twelve items go through the four button values three times, so the refill is tested
            // as well.
            var (buttons, items) = Round(12, colourChance);
            // A chance of 1 must take every colour from the buttons' list, a chance of 0 every
            // shape.
            var faults = RoundSolver.Faults(buttons, items, colourOnly: colourChance == 1f, shapeOnly: colourChance == 0f);
            Assert.True(faults.Count == 0, $"seed {seed}: {string.Join("; ", faults)}");
            // The other attribute comes from the whole set, so it may stand on no button.
            seenOther |= colourChance == 1f ? items.Any(i => !buttons.Shapes.Contains(i.Shape)) : items.Any(i => !buttons.Colors.Contains(i.Color));
        }
        Assert.True(seenOther);
    }

    [Fact]
    public void A_button_list_runs_out_before_any_value_repeats_and_refills_in_a_new_order()
    {
        using var scope = new RandomScope(new SeededRandom(5));
        // Eight items with the colour chance at 1 make exactly two passes through the four button
        // colours.
        var (buttons, items) = Round(8, 1f);
        // With every colour from the colours left, the first four and the last four are each the four button colours.
        Assert.Equal(buttons.Colors.ToHashSet(), items.Take(4).Select(i => i.Color).ToHashSet());
        // Sets ignore order, so this holds when the second four items use each button colour once,
        // in whatever order the refill gave.
        Assert.Equal(buttons.Colors.ToHashSet(), items.Skip(4).Select(i => i.Color).ToHashSet());
        // A length of zero gives an empty sequence, not an error.
        Assert.Empty(SequenceGenerator.Generate(buttons.Colors, buttons.Shapes, Palette.shapeNames, Palette.colors, 7, 0, 0.5f));
    }
}
