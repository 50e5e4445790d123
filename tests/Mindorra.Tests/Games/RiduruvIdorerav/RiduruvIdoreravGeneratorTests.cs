/*
 * Draws 400 pyramids for each level and checks every row and every pair of rows against that
 * level's data. Each draw runs inside WorkBound, which gathers the work done under a label naming
 * level and seed; the largest amount is compared with the bound only after all levels are done.
 */
using Games.RiduruvIdorerav;
using Mindorra.Platform.Maths;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>Pyramid drawing proved over many seeds at every level of the shipped data, within a time bound.</summary>
public class RiduruvIdoreravGeneratorTests(ITestOutputHelper output)
{
    /// <summary>Expressions drawn plus quotients redrawn for one pyramid: the most seen here is 112; the bound is twice that.</summary>
    private const int MostDraws = 225;

    [Fact]
    public void Every_pyramid_of_every_level_builds_within_the_caps_with_whole_quotients_numbers_in_range_values_apart_and_an_order_to_fix()
    {
        var config = Mindorra.GameConfigLoader.Load<Config>(Main.GameName);
        var work = new WorkBound();
        GameDataKit.EachLevel(config, (level, d) =>
        {
            var shape = ExpressionShape.Of(d);
            for (var seed = 0; seed < 400; seed++)
            {
                // The seed depends only on the loop seed and the level, so a failure named in a
                // message can be drawn again.
                using var _ = new RandomScope(new SeededRandom(seed * 37 + level));
                var plan = work.Measure($"level {level} seed {seed}", () => PyramidDraw.Draw(shape, d.rows, d.answerDifference));
                // At the cap a pyramid is built even if its rows break the gap rule, so shipped
                // data must never get there.
                Assert.False(plan.Capped, $"seed {seed}: a redraw cap was reached");
                Assert.Equal(d.rows, plan.Rows.Count);
                foreach (var row in plan.Rows)
                {
                    Assert.Equal(d.operands, row.Operators.Count);
                    // The upper limit is exclusive, hence the minus one.
                    Assert.All(row.Numbers, n => Assert.InRange(n, d.operandMin, d.operandMax - 1));
                    Assert.True(ExpressionDraw.AllWhole(row.Numbers, row.Operators), row.Display + " has a quotient that is not whole");
                    // The value is worked out again from the displayed text by the player's
                    // reader, so text and stored value must agree.
                    Assert.Equal(RiduruvIdoreravPlayer.ValueOf(row.Display), row.Value);
                    if (d.divisionFrequency == 0f) Assert.DoesNotContain('/', row.Operators);
                    if (d.subtractionFrequency == 0f) Assert.DoesNotContain('-', row.Operators);
                    if (d.multiplicationFrequency == 0f) Assert.DoesNotContain('*', row.Operators);
                }
                // The gap is measured between rounded values and must be larger than the
                // difference: with 4, the values 10 and 14 are too close and 10 and 15 are not.
                var rounded = plan.Rows.Select(r => Mathf.RoundToInt(r.Value)).ToList();
                for (var i = 0; i < rounded.Count; i++)
                    for (var j = i + 1; j < rounded.Count; j++)
                        Assert.True(Math.Abs(rounded[i] - rounded[j]) > d.answerDifference,
                            $"seed {seed}: {plan.Rows[i].Display} and {plan.Rows[j].Display} lie within {d.answerDifference}");
                Assert.False(OrderJudge.Ascends(plan.Rows.Select(r => r.Value).ToList()), $"seed {seed}: the pyramid starts in order");
            }
        });
        work.AssertAtMost(MostDraws, output);
    }
}
