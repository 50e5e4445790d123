/*
 * Tests the pyramid's rules as plain functions, without a scene. Operators and numbers are drawn
 * into expressions, expressions into a plan whose values lie far enough apart and do not start in
 * order, and row shifts and the order judge then serve the sorting. Where an exact draw matters, a
 * ScriptedRandom supplies the whole numbers and the fractions from two separate lists.
 */
using Games.RiduruvIdorerav;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

/// <summary>The pyramid's rules: row places and shifts, the verdict, operators, whole quotients, the value gap and the data limits.</summary>
public class RiduruvIdoreravRulesTests
{
    /// <summary>
    /// The array holds pairs of from and to. For a drag from 1 to 3, place 2 moves to 1 and then 3
    /// to 2: the place next to the gap goes first, so each move lands on a place already left. A
    /// drag onto its own place moves nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 2, 1, 3, 2 })]
    [InlineData(3, 1, new[] { 2, 3, 1, 2 })]
    [InlineData(0, 5, new[] { 1, 0, 2, 1, 3, 2, 4, 3, 5, 4 })]
    [InlineData(2, 2, new int[0])]
    public void A_drag_from_place_c_over_place_t_moves_the_expressions_between_one_place_toward_c(int c, int t, int[] fromTo)
    {
        var expected = fromTo.Chunk(2).Select(p => (p[0], p[1])).ToList();
        Assert.Equal(expected, RowShift.Moves(c, t));
    }

    /// <summary>
    /// Names count from 1 and places from 0, so Row 9 is place 8. A name that does not end in a
    /// digit gives -1.
    /// </summary>
    [Theory]
    [InlineData("Row 1", 0)]
    [InlineData("Row 9", 8)]
    [InlineData("Row", -1)]
    [InlineData("", -1)]
    [InlineData("Row 3a", -1)]
    public void A_rows_place_is_the_digit_ending_its_name(string name, int place) => Assert.Equal(place, RowShift.PositionIndex(name));

    [Theory]
    [InlineData(new[] { 1f, 2f, 3f }, true)]
    [InlineData(new[] { 2f, 2f, 5f }, true)]   // equal values stand in either order
    [InlineData(new[] { -3f, 0f, 12f }, true)]
    [InlineData(new[] { 1f, 3f, 2f }, false)]
    [InlineData(new[] { 5f, 2f }, false)]
    public void The_order_is_right_when_the_values_ascend_from_the_top_down(float[] topDown, bool right) =>
        Assert.Equal(right, OrderJudge.Ascends(topDown));

    [Fact]
    public void A_row_is_valued_with_the_usual_precedence_and_shows_the_times_sign()
    {
        // The numbers are 12, 4 and 2. With equal weights for plus and division, fraction 0 picks
        // division and 0.99 picks plus, so the row is 12 / 4 + 2 = 5.
        using var _ = new RandomScope(new ScriptedRandom([12, 4, 2], [0f, 0.99f]));
        var e = ExpressionDraw.Draw(new ExpressionShape(2, 1, 13, 1f, 0f, 0f, 1f));
        Assert.Equal("12 ÷ 4 + 2", e.Display);
        Assert.Equal("12 / 4 + 2", e.Formula);
        Assert.Equal(5f, e.Value);
        Assert.Equal("3 × 4 - 2", new DrawnExpression([3, 4, 2], ['*', '-'], 0f, false).Display);
    }

    /// <summary>
    /// Four equal weights split 0 to 1 into quarters in the order division, times, minus, plus: 0.3
    /// falls in the second and 0.6 in the third. The end point 1 must still give an operator.
    /// </summary>
    [Theory]
    [InlineData(0f, '/')]
    [InlineData(0.3f, '*')]
    [InlineData(0.6f, '-')]
    [InlineData(0.8f, '+')]
    [InlineData(1f, '+')]
    public void Operators_are_drawn_by_weight_division_first(float unit, char op) =>
        Assert.Equal(op, ExpressionDraw.Operator(new ExpressionShape(1, 1, 10, 1f, 1f, 1f, 1f), unit));

    [Fact]
    public void Without_a_division_weight_no_division_is_drawn_and_with_no_weights_every_operator_is_a_plus()
    {
        var noDivision = new ExpressionShape(1, 1, 10, 1f, 1f, 1f, 0f);
        // The range includes fraction 0, where division would be picked first if a zero weight
        // were not passed over.
        Assert.DoesNotContain(Enumerable.Range(0, 101), i => ExpressionDraw.Operator(noDivision, i / 100f) == '/');
        var none = new ExpressionShape(1, 1, 10, 0f, 0f, 0f, 0f);
        Assert.All(Enumerable.Range(0, 101), i => Assert.Equal('+', ExpressionDraw.Operator(none, i / 100f)));
    }

    /// <summary>
    /// Only the run of × and ÷ directly left of the sign counts: in 7 + 9 ÷ 3 it is 9, not 16. A
    /// zero divisor gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 4, 2 }, "/+", true)]
    [InlineData(new[] { 13, 4 }, "/", false)]
    [InlineData(new[] { 3, 4, 6 }, "*/", true)]     // 3 × 4 ÷ 6: twelve divides, though four does not
    [InlineData(new[] { 6, 3, 3 }, "//", false)]    // 6 ÷ 3 ÷ 3 is two thirds
    [InlineData(new[] { 18, 3, 2 }, "//", true)]
    [InlineData(new[] { 7, 9, 3 }, "+/", true)]
    [InlineData(new[] { 5, 0 }, "/", false)]
    public void A_quotient_is_whole_when_the_part_left_of_the_sign_divides_by_the_divisor(int[] numbers, string ops, bool whole) =>
        Assert.Equal(whole, ExpressionDraw.AllWhole(numbers, ops.ToCharArray()));

    /// <summary>
    /// Both values are rounded before they are compared: 10.4 and 10.6 become 10 and 11, which
    /// differ by 1 and pass a difference of 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 7f, 3, false)]  // exactly the difference apart is too close
    [InlineData(10f, 6f, 3, true)]
    [InlineData(10f, 10f, -1, true)] // a negative difference lets equal values stand together
    [InlineData(10.4f, 10.6f, 0, true)]
    [InlineData(10.5f, 10f, 0, false)] // halves round to even
    public void A_row_is_kept_only_when_its_rounded_value_is_more_than_the_difference_from_every_other(float drawn, float other, int difference, bool kept) =>
        Assert.Equal(kept, PyramidDraw.FarEnough(drawn, [new DrawnExpression([1], [], other, false)], difference));

    [Fact]
    public void Two_rows_that_would_start_in_order_are_swapped_and_rows_of_one_value_stay()
    {
        // 1 + 1 = 2 on top and 4 + 4 = 8 below would already ascend.
        using (new RandomScope(new ScriptedRandom([1, 1, 4, 4], [1f, 1f])))
        {
            var plan = PyramidDraw.Draw(new ExpressionShape(1, 1, 10, 1f, 0f, 0f, 0f), 2, 0);
            Assert.Equal([8f, 2f], plan.Rows.Select(r => r.Value));
        }
        using (new RandomScope(new ScriptedRandom([3, 3], [1f, 1f])))
        {
            // Zero operators give rows of one number. Equal values ascend in either order, so no
            // swap can put them out of order and the plan must be accepted as it is.
            var plan = PyramidDraw.Draw(new ExpressionShape(0, 1, 10, 1f, 0f, 0f, 0f), 2, -1);
            Assert.Equal([3f, 3f], plan.Rows.Select(r => r.Value));
        }
    }

    [Fact]
    public void When_no_value_can_be_far_enough_the_redraws_stop_at_the_cap_and_the_pyramid_is_still_built()
    {
        // One number from 1 … 2 and three rows kept more than 5 apart: impossible.
        using var _ = new RandomScope(new SeededRandom(4));
        // The upper limit 3 is exclusive, so values are at most 1 apart. Without a cap the redraws
        // would never end.
        var plan = PyramidDraw.Draw(new ExpressionShape(0, 1, 3, 1f, 0f, 0f, 0f), 3, 5);
        Assert.True(plan.Capped);
        Assert.Equal(3, plan.Rows.Count);
    }

    [Theory]
    [InlineData("rows", 1, "rows is 1")]
    [InlineData("rows", 7, "rows is 7")]
    [InlineData("operandMin", 0, "operandMin is 0")]
    [InlineData("operandMin", 10, "operandMin is 10; below operandMax")]
    [InlineData("divisionFrequency", -1, "divisionFrequency is -1")]
    [InlineData("numRounds", 0, "numRounds is 0")]
    public void The_data_check_refuses_a_level_the_scene_or_the_drawing_cannot_serve(string field, int value, string message)
    {
        var config = Mindorra.GameConfigLoader.Load<Config>(Main.GameName);
        // Both ends of the curve get the bad value, so level 0 already holds it and is the one the
        // message names.
        foreach (var d in new[] { config.lowestDifficulty, config.highestDifficulty })
            switch (field)
            {
                case "rows": d.rows = value; break;
                // Fixing operandMax at 10 makes a minimum of 10 leave no number to draw.
                case "operandMin": d.operandMin = value; d.operandMax = 10; break;
                case "divisionFrequency": d.divisionFrequency = value; break;
                case "numRounds": d.numRounds = value; break;
            }
        var e = Assert.Throws<InvalidDataException>(() => PyramidDataCheck.Check(config, RiduruvIdoreravLayout.SceneRows));
        Assert.StartsWith("level 0: " + message, e.Message);
        // The row count passed in matters too: the shipped data fits SceneRows but is refused for
        // a scene of ten rows.
        Assert.Throws<InvalidDataException>(() => PyramidDataCheck.Check(Mindorra.GameConfigLoader.Load<Config>(Main.GameName), 10));
    }
}
