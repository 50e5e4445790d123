/*
 * Tests the game's calculations apart from the scene: slot and hit-area sizes, the product row's
 * layout, the drawing of a round and the judging of a fill. Sizes are checked against worked
 * values. Draws run inside a RandomScope with a seeded or scripted source, so a failure can be
 * repeated from its seed. RoundPlan.Draw gives the shown products, the answer slots and the row,
 * and the tests check that these three agree; FillJudge is then tried on hand-made placements.
 */
using Games.ShopKeeper;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>Slot sizes, the product row's layout, and the round set-up proved over many seeds at every level.</summary>
public class ShopKeeperRulesTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>("ShopKeeper");

    /// <summary>
    /// The hit area is 1.3 times the slot width across and 0.8 times it high, with its centre
    /// raised by half that height: a width of 130 gives 169 by 104, centred 52 up. The area thus
    /// rises from the slot's own origin.
    /// </summary>
    [Theory]
    [InlineData(2, 130, 169, 104, 52)]
    [InlineData(3, 120, 156, 96, 48)]
    [InlineData(4, 110, 143, 88, 44)]
    [InlineData(7, 100, 130, 80, 40)]
    public void Slot_width_and_hit_area_follow_the_answer_count(int answers, int width, float hitW, float hitH, float above)
    {
        Assert.Equal(width, SlotSizes.SlotWidth(answers));
        var (size, centre) = SlotSizes.HitArea(width);
        Assert.Equal(hitW, size.X, 3);
        Assert.Equal(hitH, size.Y, 3);
        Assert.Equal(above, centre.Y, 3);
    }

    [Fact]
    public void Two_columns_widen_the_cells_by_half_and_neighbouring_hit_areas_never_overlap()
    {
        // Two columns share the width of three, so a cell of 170 becomes 170 * 3 / 2 = 255.
        Assert.Equal(255f, SlotSizes.ShelfCellWidth(170f, 2));
        Assert.Equal(170f, SlotSizes.ShelfCellWidth(170f, 3));
        foreach (var answers in Enumerable.Range(1, 9))
            foreach (var columns in new[] { 2, 3 })
                Assert.True(SlotSizes.NeighboursApart(SlotSizes.ShelfCellWidth(ShopKeeperLayout.SlotCellWidth, columns), SlotSizes.SlotWidth(answers)));
        // A slot 130 wide has a hit area of 169, which is more than a cell of 160, so this pair
        // must be reported as overlapping.
        Assert.False(SlotSizes.NeighboursApart(160f, 130));
    }

    /// <summary>
    /// The line always spans four cells of 120, or 480: two items get 240 each, three get 160. When
    /// five items stand three to a line, the second line holds two and moves by half a cell, 80.
    /// The third and fourth rows differ just in max: five items reach a max of 5 and are shifted,
    /// but stay below 6 and are not.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, 2, 240f, 0f)]
    [InlineData(4, 2, 5, 4, 120f, 0f)]
    [InlineData(5, 2, 5, 3, 160f, 80f)]
    [InlineData(5, 2, 6, 3, 160f, 0f)]
    [InlineData(6, 3, 5, 3, 160f, 0f)]
    [InlineData(7, 3, 5, 4, 120f, 60f)]
    public void The_row_keeps_four_cells_wide_and_shifts_an_odd_second_line(int answers, int min, int max, int perLine, float cell, float shift)
    {
        var items = ProductRow.ItemsPerLine(answers, min);
        Assert.Equal(perLine, items);
        var width = ProductRow.CellWidth(120, items);
        Assert.Equal(cell, width, 3);
        Assert.Equal(shift, ProductRow.SecondLineShift(answers, max, answers, width), 3);
    }

    /// <summary>Answer slots drawn for one round: the most seen here is 29; the bound is about twice that.</summary>
    private const int MostSlotDraws = 60;

    [Fact]
    public void Every_round_at_every_level_over_many_seeds_shows_different_products_and_offers_exactly_the_answers()
    {
        var work = new WorkBound();
        for (var seed = 0; seed < 300; seed++)
        {
            // A fresh scope per seed makes the draws of all levels under that seed repeatable, and
            // the label below names the level and seed.
            using var scope = new RandomScope(new SeededRandom(seed));
            GameDataKit.EachLevel(Config, (level, d) =>
            {
                var plan = work.Measure($"level {level} seed {seed}",
                    () => RoundPlan.Draw(ShopKeeperProducts.Names, d.shelves, d.columns, d.answers, d.entireColumnFrequency, d.entireRowFrequency));
                var shown = plan.Shown.Cast<string>().ToList();
                Assert.Equal(d.shelves * d.columns, shown.Count);
                Assert.All(shown, n => Assert.Contains(n, ShopKeeperProducts.Names));
                // Different products are essential: with a duplicate on the shelves, a name would
                // no longer point to one slot.
                Assert.Equal(shown.Count, shown.Distinct().Count());
                Assert.Equal(d.answers, plan.Answers.Count);
                Assert.All(plan.Answers, a => Assert.Equal(a.Value, plan.Shown[a.Key.Shelf, a.Key.Column]));
                // Both sides are sorted because the row may list the products in another order
                // than the slots; what counts is that no answer is missing and nothing extra is
                // offered.
                Assert.Equal(plan.Answers.Values.Order(), plan.RowProducts.Order());
            });
        }
        // Bounds the work of a draw, so a retry loop that rarely finds a free slot shows up as a
        // failure.
        work.AssertAtMost(MostSlotDraws, output);
    }

    /// <summary>
    /// A chance of 1 still needs enough answers to fill the line: two answers can't cover three
    /// shelves or three columns, so the second row scatters despite both chances being certain.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 3, 3, 3, AnswerStart.WholeColumn)]
    [InlineData(1f, 1f, 3, 3, 2, AnswerStart.Scattered)]
    [InlineData(0f, 1f, 3, 3, 3, AnswerStart.WholeShelf)]
    [InlineData(0f, 1f, 1, 2, 2, AnswerStart.WholeShelf)]
    [InlineData(0f, 0f, 3, 3, 7, AnswerStart.Scattered)]
    public void A_whole_column_or_shelf_starts_the_answers_only_when_enough_answers_are_asked(float column, float row, int shelves, int columns, int answers, AnswerStart start)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var scope = new RandomScope(new SeededRandom(seed));
            var plan = RoundPlan.Draw(ShopKeeperProducts.Names, shelves, columns, answers, column, row);
            // a row test failing for too few answers only comes after the column test failed too
            var expected = start == AnswerStart.Scattered && row > 0 && answers >= columns ? AnswerStart.WholeShelf : start;
            Assert.Equal(expected, plan.Start);
            var keys = plan.Answers.Keys.ToList();
            // The first answer belongs to the whole line, so its column, or its shelf below, must
            // be shared by as many answers as that line has slots.
            if (plan.Start == AnswerStart.WholeColumn) Assert.Equal(shelves, keys.Count(k => k.Column == keys[0].Column));
            if (plan.Start == AnswerStart.WholeShelf) Assert.Equal(columns, keys.Count(k => k.Shelf == keys[0].Shelf));
        }
    }

    [Theory]
    [InlineData(1, 2)] // one shelf: a whole column would be the one answer
    [InlineData(2, 1)] // one column: a whole shelf would be the one answer
    public void A_chance_of_nothing_never_starts_with_a_whole_column_or_shelf_even_when_the_draw_is_zero(int shelves, int columns)
    {
        // Both scripted draws are exactly 0, the one value where a comparison allowing equality
        // would let a chance of 0 succeed.
        using var scope = new RandomScope(new ScriptedRandom(floats: [0f, 0f]));
        Assert.Equal(AnswerStart.Scattered, RoundPlan.Draw(ShopKeeperProducts.Names, shelves, columns, 1, 0f, 0f).Start);
    }

    [Fact]
    public void Answers_above_the_slots_are_held_to_the_slots_and_taps_fill_shelf_then_column()
    {
        using var scope = new RandomScope(new SeededRandom(3));
        // Nine answers are asked of one shelf with two columns, so the count is cut to 2 instead
        // of the draw searching for slots that don't exist.
        var plan = RoundPlan.Draw(ShopKeeperProducts.Names, 1, 2, 9, 0f, 0f);
        Assert.Equal(2, plan.Answers.Count);
        plan = RoundPlan.Draw(ShopKeeperProducts.Names, 3, 3, 5, 0f, 0f);
        var order = plan.AnswerSlotsInTapOrder().ToList();
        // Shelf * 3 + column numbers the slots of a three-column unit in reading order: shelf 1,
        // column 2 is 5, after all of shelf 0.
        Assert.Equal(order.OrderBy(s => s.Shelf * 3 + s.Column), order);
    }

    [Fact]
    public void A_fill_is_right_only_when_every_answer_slot_holds_its_product_and_scored_products_are_judged_no_more()
    {
        var answers = new Dictionary<int, string> { [0] = "milk", [1] = "egg", [4] = "key" };
        Assert.True(FillJudge.AllRight(answers, [(0, "milk"), (1, "egg"), (4, "key")]));
        Assert.False(FillJudge.AllRight(answers, [(0, "egg"), (1, "milk"), (4, "key")]));
        // Slots 0 and 1 hold each other's product. Slot 4 is right but already scored, and slot 2
        // is no answer slot, so neither appears in either list.
        var placed = new[] { (Slot: 0, Name: "egg", Scored: false), (Slot: 1, Name: "milk", Scored: false), (Slot: 4, Name: "key", Scored: true), (Slot: 2, Name: "x", Scored: false) };
        var (right, wrong) = FillJudge.Split(answers, placed, p => p.Slot, p => p.Name, p => p.Scored);
        Assert.Empty(right);
        Assert.Equal([0, 1], wrong.Select(w => w.Slot));
    }
}
