using Games.ShapeChef;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The round builder: orders and tray as the set-up asks, and over many seeds at every level a tray that serves every send.</summary>
public class RoundRecipeTests(ITestOutputHelper output)
{
    private static readonly CakeTraits Traits = new(ShapeChefLayout.CakeTypes, ShapeChefLayout.GlazeTypes, ShapeChefLayout.ToppingTypes,
        [ShapeChefLayout.SmallCakeSize, ShapeChefLayout.LargeCakeSize]);

    private static Difficulty Level(int width, int height, int minAnswers, int maxAnswers, int repeats, int minCommon = 0, int maxCommon = 1) => new()
    {
        gridSize = new() { width = width, height = height },
        minAnswers = minAnswers, maxAnswers = maxAnswers, repeats = repeats,
        minCommonTraits = minCommon, maxCommonTraits = maxCommon, answerDuration = 8,
    };

    private static (List<AnswerCakeData> Orders, List<CakeLook> Tray, int Repeats) Round(Difficulty d, CakeTraits? traits = null)
    {
        var recipe = new RoundRecipe(traits ?? Traits);
        var trayCakes = d.gridSize.width * d.gridSize.height;
        var orders = recipe.DrawOrders(d, trayCakes);
        var (tray, repeats) = recipe.FillTray(orders, d, trayCakes);
        return (orders, tray, repeats);
    }

    [Theory]
    // width, height, orders drawn, repeats used, distractors
    [InlineData(3, 2, 3, 2, 0)]
    [InlineData(3, 2, 2, 2, 2)]
    [InlineData(2, 2, 3, 1, 1)]
    [InlineData(2, 2, 2, 2, 0)]
    public void A_round_has_the_drawn_orders_each_owning_its_repeats_at_the_front_and_distractors_after_them(int width, int height, int orders, int repeats, int distractors)
    {
        var seen = false;
        for (var seed = 0; seed < 200 && !seen; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var round = Round(Level(width, height, 2, 3, 2));
            Assert.InRange(round.Orders.Count, 2, 3);
            if (round.Orders.Count != orders) continue;
            seen = true;
            Assert.Equal(repeats, round.Repeats);
            Assert.Equal(width * height, round.Tray.Count);
            for (var i = 0; i < orders; i++)
                Assert.All(round.Tray.Skip(i * repeats).Take(repeats), look => Assert.Equal(round.Orders[i].Look, look));
            Assert.Equal(distractors, round.Tray.Count - orders * repeats);
        }
        Assert.True(seen, $"no round with {orders} orders in 200 seeds");
    }

    [Fact]
    public void A_distractor_equal_to_an_order_raises_its_count_so_the_order_is_sent_once_more()
    {
        using var _ = new RandomScope(new SeededRandom(3));
        // One order and every distractor made of used traits only: each distractor is that order.
        var round = Round(Level(3, 2, 1, 1, 2, minCommon: 4, maxCommon: 4));
        var order = Assert.Single(round.Orders);
        Assert.All(round.Tray, look => Assert.Equal(order.Look, look));
        Assert.Equal(6, order.Count);
    }

    [Fact]
    public void More_orders_than_tray_cakes_are_cut_to_the_tray_and_short_trait_lists_borrow_a_used_value()
    {
        var shortLists = new CakeTraits(["cake_round", "cake_star"], ["glaze_mint", "glaze_lemon"], ["topping_leaf", "topping_cherry"], [62, 92]);
        for (var seed = 0; seed < 50; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var round = Round(Level(2, 2, 5, 5, 2, 0, 0), shortLists);
            Assert.Equal(4, round.Orders.Count);
            Assert.Equal(1, round.Repeats);
            Assert.Equal(4, round.Tray.Count);
        }
    }

    [Fact]
    public void Cell_width_spreads_from_the_default_toward_the_maximum_as_the_tray_narrows()
    {
        Assert.Equal(130f, Main.CellWidth(100f, 160f, 3, 6), 3);
        Assert.Equal(100f, Main.CellWidth(100f, 160f, 6, 6), 3);
        Assert.Equal(120f, Main.CellWidth(ShapeChefLayout.DefaultCakeSpacing, ShapeChefLayout.MaxCakeSpacing, 3, 5), 3);
    }

    /// <summary>
    /// Every level's rounds over many seeds: the orders are all different, each order's count is the number of tray cakes
    /// identical to it (so every send has a cake to serve it, and no cake is left that serves a send), and the tray holds
    /// nothing an order would have to share.
    /// </summary>
    /// <summary>Order looks drawn for one round: the most seen here is 9; the bound is twice that.</summary>
    private const int MostLooksDrawn = 18;

    [Fact]
    public void Over_many_seeds_at_every_level_every_order_count_equals_its_identical_tray_cakes()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        const int seeds = 400;
        var work = new WorkBound();
        GameDataKit.EachLevel(config, (level, d) =>
        {
            for (var seed = 0; seed < seeds; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(level * 10_000 + seed));
                var round = work.Measure($"level {level} seed {seed}", () => Round(d));
                Assert.InRange(round.Orders.Count, d.minAnswers, d.maxAnswers);
                Assert.Equal(round.Orders.Count, round.Orders.Select(o => o.Look).Distinct().Count());
                foreach (var order in round.Orders)
                {
                    var copies = round.Tray.Count(t => t == order.Look);
                    Assert.True(order.Count == copies, $"seed {seed}: an order counts {order.Count} sends, the tray has {copies} such cakes");
                    Assert.True(order.Count >= d.repeats, $"seed {seed}: an order counts {order.Count} sends, fewer than {d.repeats} repeats");
                }
                Assert.All(round.Tray, t => Assert.Contains(t.Size, Traits.Sizes));
            }
        });
        work.AssertAtMost(MostLooksDrawn, output);
    }
}
