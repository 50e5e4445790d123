/*
 * Checks the game's rules as tables of inputs and expected results, with no scene or host. The
 * cases go from the basket lists, through beam angle, scale grid and answer row, to the solver,
 * the generated chain and the table parser. Weights are written as ranks from 0, so a, b, c in the
 * solver cases are 0, 1, 2. The tests share no state, so their order does not matter.
 */
using Games.ArbitraryScales;

namespace Mindorra.Tests.GamePlay;

/// <summary>The list comparisons, the tilt, the scale grid, the answer row and the solver, as tables.</summary>
public class ArbitraryScalesRulesTests
{
    /// <summary>
    /// Without exact, a value need only occur in the second list, so 0, 0, 1 matches 0, 1; with
    /// exact, repeats count and the same pair fails. An empty first list matches even when exact.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1, 2 }, false, true)]
    [InlineData(new[] { 0, 1 }, new[] { 1, 2 }, false, false)]
    [InlineData(new[] { 0, 1 }, new[] { 1, 0 }, true, true)]
    [InlineData(new int[0], new[] { 3 }, true, true)]
    [InlineData(new[] { 0, 0, 1 }, new[] { 0, 1 }, true, false)]
    [InlineData(new[] { 0, 0, 1 }, new[] { 0, 1 }, false, true)]
    [InlineData(new[] { 2, 2 }, new[] { 2 }, false, true)]
    [InlineData(new[] { 0, 2 }, new[] { 1, 3 }, false, false)]
    public void CheckMatch(int[] first, int[] second, bool exact, bool expected)
    {
        var a = first.ToList();
        var b = second.ToList();
        Assert.Equal(expected, BasketMatch.CheckMatch(a, b, exact));
        // The comparison must leave both lists as they were, in content and order.
        Assert.Equal(first, a);
        Assert.Equal(second, b);
    }

    /// <summary>
    /// Works on the lists in place. Values on both sides cancel (0, 1, 2 against 2, 1, 3 leaves 0
    /// and 3), but not when that would empty a side, as with 0 against 0, 1. Equal repeats shrink:
    /// 0, 0, 1 against 2, 2, 3 becomes 0, 1 and 2, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 2, 1, 3 }, new[] { 0 }, new[] { 3 })]
    [InlineData(new[] { 0 }, new[] { 0, 1 }, new[] { 0 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0, 1 }, new[] { 2, 2, 3 }, new[] { 0, 1 }, new[] { 2, 3 })]
    [InlineData(new[] { 0, 1 }, new[] { 2, 3 }, new[] { 0, 1 }, new[] { 2, 3 })]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 }, new[] { 1 }, new[] { 1 })]
    public void ReduceMatch(int[] first, int[] second, int[] firstAfter, int[] secondAfter)
    {
        var a = first.ToList();
        var b = second.ToList();
        BasketMatch.ReduceMatch(a, b);
        Assert.Equal(firstAfter, a);
        Assert.Equal(secondAfter, b);
    }

    /// <summary>
    /// The share is the heavier side over the total, not the difference: 6 against 3 gives 18 × 6 /
    /// 9 = 12. Right-heavy is negative, and equal sides, 0 and 0 included, give 0.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 18f, 12f)]
    [InlineData(3, 6, 18f, -12f)]
    [InlineData(5, 5, 18f, 0f)]
    [InlineData(0, 0, 18f, 0f)]
    [InlineData(4, 0, 20f, 20f)]
    public void A_scale_turns_by_the_heavier_sides_share_of_the_total(int left, int right, float max, float angle) =>
        Assert.Equal(angle, Scale.TiltAngle(left, right, max), 3);

    /// <summary>
    /// The column's full height, 3 × 4 = 12, is divided by the scales filled, at most 3: two scales
    /// get 6 each, one gets 12.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 4f)]
    [InlineData(4, 2, 4f)]
    [InlineData(3, 1, 4f)]
    [InlineData(2, 1, 6f)]
    [InlineData(1, 1, 12f)]
    public void Scale_grid_one_column_up_to_three_scales_then_two(int filled, int perLine, float cellHeight)
    {
        // 3 scales to a column, default spacing 4.
        Assert.Equal((perLine, cellHeight), Main.ScaleGrid(filled, 3, 4f));
    }

    [Fact]
    public void Scale_grid_as_the_design_puts_it_with_four_to_a_column()
    {
        Assert.Equal((2, 190f * 4 / 4), Main.ScaleGrid(6, 4, 190f));
        Assert.Equal((1, 190f * 4 / 3), Main.ScaleGrid(3, 4, 190f));
    }

    /// <summary>
    /// The row takes ranks from 1 upward and then the top rank, so 7 weights with 4 answers give 1,
    /// 2, 3 and 6. Rank 0 joins when the row has room for all weights.
    /// </summary>
    [Theory]
    [InlineData(4, 3, new[] { 1, 2, 3 })]
    [InlineData(4, 4, new[] { 0, 1, 2, 3 })]
    [InlineData(3, 2, new[] { 1, 2 })]
    [InlineData(7, 4, new[] { 1, 2, 3, 6 })]
    [InlineData(3, 3, new[] { 0, 1, 2 })]
    public void The_answer_row_always_holds_the_heaviest(int weights, int answers, int[] ranks) =>
        Assert.Equal(ranks, PuzzleGenerator.AnswerRanks(weights, answers));

    public static TheoryData<int, int[][], int[]> Solved => new()
    {
        // b > a, c > b: c is certain.
        { 3, [[1], [0], [1], [2], [1], [1]], [2] },
        // Only c > a and b > a: b or c.
        { 3, [[2], [0], [1], [1], [0], [1]], [1, 2] },
        // a + b balances c: c is the heaviest of b and c (masses 1, 2, 3).
        { 3, [[0, 1], [2], [0]], [2] },
        // d beats a + b + c? impossible with 1…4 (max 4 < 1 + 2 + 3 = 6): no order reproduces it, nothing is possible.
        { 4, [[3], [0, 1, 2], [1]], [] },
    };

    /// <summary>Scales as (left, right, [tilt]) triples; the answer row is ranks 1 … n − 1.</summary>
    [Theory]
    [MemberData(nameof(Solved))]
    public void The_solver_keeps_every_heaviest_that_some_order_of_masses_allows(int weights, int[][] scales, int[] possible)
    {
        // Three arrays in a row make one scale; the tilt sits alone in the third, hence the [0].
        var seen = Enumerable.Range(0, scales.Length / 3)
            .Select(i => new TiltSolver.SeenScale(scales[3 * i], scales[3 * i + 1], scales[3 * i + 2][0])).ToList();
        var row = Enumerable.Range(1, weights - 1).ToList();
        Assert.Equal(possible, TiltSolver.PossibleHeaviest(weights, seen, row));
    }

    [Fact]
    public void The_fallback_chain_leaves_one_answer_and_shows_every_weight()
    {
        for (var weights = 2; weights <= 7; weights++)
        {
            // The verdict rests on IsFair, so a change there changes what this loop proves.
            var chain = PuzzleGenerator.Chain(weights, 3, 6);
            Assert.True(PuzzleGenerator.IsFair(weights, chain.Scales, chain.AnswerRanks));
        }
    }

    [Theory]
    [InlineData("a b c", 2, "names 'c', not one of a…b")]
    [InlineData("a B", 2, "names 'B'")]
    [InlineData("a b", 3, "2 needed")]
    public void The_table_is_refused_naming_the_row_and_the_letter(string data, int objects, string reason)
    {
        var rows = data.Split('|');
        // The second argument is one less than the letter count: three letters ask for 2, and the
        // single row "a b" falls short.
        var e = Assert.Throws<InvalidDataException>(() => WeightCombinations.Parse(rows, objects - 1, objects));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_table_parses_letters_as_ranks_and_a_double_space_as_an_empty_basket()
    {
        var table = WeightCombinations.Parse(["a  b", "aab"], 2, 3);
        Assert.Equal([[0], [], [1]], table[0]);
        Assert.Equal([[0, 0, 1]], table[1]);
    }
}
