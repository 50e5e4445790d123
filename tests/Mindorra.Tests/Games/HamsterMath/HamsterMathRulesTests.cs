/*
 * Checks the game's rules as plain calls, with no scene: rounding, equations, drawing bubbles,
 * refusing data and shortening the prompt. ValueDraw.Candidates lists the stimuli a level allows,
 * and ValueDraw.Draw picks a round with distinct values from that list. The draw test runs this
 * pair on the loaded config at each level under fixed seeds, and reads the texts back with
 * HamsterMathPlayer.ValueOf, a parser separate from the game's. The refusal test edits a loaded
 * config and looks for the matching message from ConfigCheck.
 */
using Games.HamsterMath;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Games.HamsterMath.HamsterMath;
using Range = Games.HamsterMath.HamsterMath.Range;

namespace Mindorra.Tests.GamePlay;

/// <summary>The roundings, the equations' values, the draw of a round's bubbles over many seeds at every level, and data refused level by level.</summary>
public class HamsterMathRulesTests
{
    /// <summary>
    /// The rows fit adding 5 and then dividing by ten towards zero. For positive points that is the
    /// usual rounding, but -14 gives -9 / 10 = 0, and -26 gives -21 / 10 = -2, so -20.
    /// </summary>
    [Theory]
    [InlineData(44, 40)]
    [InlineData(45, 50)]
    [InlineData(47, 50)]
    [InlineData(-5, 0)]
    [InlineData(-14, 0)]
    [InlineData(-15, -10)]
    [InlineData(-26, -20)]
    public void Points_are_rounded_to_tens(int points, int rounded) => Assert.Equal(rounded, Rounding.ToTens(points));

    /// <summary>
    /// The seconds become a whole number first and are then cut down to a multiple of the step: 60
    /// with step 7 gives 8 whole steps, so 56.
    /// </summary>
    [Theory]
    [InlineData(62.4f, 5f, 60f)]
    [InlineData(57.5f, 5f, 55f)] // 57.5 rounds half to even: 58, then down to a multiple of 5
    [InlineData(60f, 7f, 56f)]
    [InlineData(60.6f, 2.5f, 75f)] // the step's whole part divides, the step itself multiplies: 2.5 × (61 / 2)
    public void The_level_time_is_rounded_by_the_step(float seconds, float step, float rounded) =>
        Assert.Equal(rounded, new Config { levelTimeRounding = step }.RoundLevelTime(seconds));

    /// <summary>
    /// Both parts of the stimulus are compared, so the spaces and the letter x in the text are
    /// fixed as well as the value.
    /// </summary>
    [Theory]
    [InlineData(9, Operator.Subtract, 12, -3, "9 - 12")]
    [InlineData(3, Operator.Multiply, 4, 12, "3 x 4")]
    [InlineData(6, Operator.Divide, 2, 3, "6 / 2")]
    [InlineData(0, Operator.Divide, 5, 0, "0 / 5")]
    [InlineData(12, Operator.Add, 1, 13, "12 + 1")]
    public void An_equation_has_its_whole_value_and_text(int a, Operator op, int b, int value, string text) =>
        Assert.Equal(new Stimulus(value, text), Stimulus.Equation(a, op, b));

    /// <summary>
    /// Equation answers null instead of throwing, even for a zero divisor, so a caller can simply
    /// leave such a pair out.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(7, 0)]
    [InlineData(0, 0)]
    public void A_division_by_zero_or_with_a_remainder_is_never_a_bubble(int a, int b) => Assert.Null(Stimulus.Equation(a, Operator.Divide, b));

    [Fact]
    public void The_answer_range_decides_which_equations_a_round_may_show()
    {
        var numbers = new Range(1, 13);
        // Two operators mean adding and subtracting. 9 - 12 is -3, outside 0 to 144, and appears
        // only once the lower bound falls to -5.
        Assert.DoesNotContain(ValueDraw.Candidates(GameType.Equations, numbers, 2, 0, 144), s => s.Text == "9 - 12");
        Assert.Contains(ValueDraw.Candidates(GameType.Equations, numbers, 2, -5, 144), s => s is { Text: "9 - 12", Value: -3 });
        // The numbers start at 0 here so that zero divisors are among the pairs tried.
        var withDivision = ValueDraw.Candidates(GameType.Equations, new Range(0, 13), 4, 0, 144);
        Assert.Contains(withDivision, s => s.Text == "6 / 2");
        Assert.DoesNotContain(withDivision, s => s.Text is "7 / 2" or "7 / 0" or "0 / 0");
        Assert.Equal(Enumerable.Range(1, 9), ValueDraw.Candidates(GameType.Numbers, new Range(1, 10), 1, 0, 144).Select(s => s.Value));
        // Both ends of the answer range are included, unlike the upper end of the number range.
        Assert.Equal([4, 5, 6], ValueDraw.Candidates(GameType.Numbers, new Range(1, 10), 1, 4, 6).Select(s => s.Text).Select(int.Parse));
    }

    [Fact]
    public void Every_level_draws_distinct_values_in_range_over_many_seeds_with_no_division_by_zero()
    {
        var config = GameConfigLoader.Load<Config>(HamsterMath.GameName);
        GameDataKit.EachLevel(config, (level, d) =>
        {
            // One stimulus is the first game type, plain numbers; two are the second, equations.
            var type = (GameType)(d.numberOfStimuli - 1);
            var numbers = new Range(d.numberRange.low, d.numberRange.high);
            var candidates = ValueDraw.Candidates(type, numbers, d.numberOfOperators, d.answerRange.low, d.answerRange.high);
            // Operators are unlocked in the order of OperatorTexts, so a level with two may use
            // only the first two.
            var allowed = Stimulus.OperatorTexts.Take(d.numberOfOperators).ToArray();
            for (var seed = 0; seed < 300; seed++)
            {
                // Each draw has its own seed, so a failure can be repeated: seed 2 at level 5 uses
                // 67. The factor 31 keeps the seeds of different levels apart as long as level
                // numbers stay below it.
                using var scope = new RandomScope(new SeededRandom(seed * 31 + level));
                var count = RandomExtensions.RandomRange(d.hamsterCountRange.low, d.hamsterCountRange.high);
                var round = ValueDraw.Draw(candidates, count);
                Assert.Equal(count, round.Count);
                // Values must differ, not just texts: 1 + 2 and 2 + 1 in one round would leave the
                // order of popping undecided.
                Assert.Equal(count, round.Select(s => s.Value).Distinct().Count());
                foreach (var s in round)
                {
                    Assert.InRange(s.Value, d.answerRange.low, d.answerRange.high);
                    Assert.Equal(s.Value, HamsterMathPlayer.ValueOf(s.Text)); // what the bubble says is what it is worth
                    if (type == GameType.Numbers)
                    {
                        Assert.InRange(s.Value, numbers._lower, numbers._upper - 1);
                        continue;
                    }
                    // Single throws unless exactly one allowed operator is in the text, so an
                    // operator the level has not reached fails here.
                    var op = allowed.Single(o => s.Text.Contains(o, StringComparison.Ordinal));
                    var parts = s.Text.Split(op).Select(int.Parse).ToArray();
                    Assert.All(parts, p => Assert.InRange(p, numbers._lower, numbers._upper - 1));
                    if (op == " / ") Assert.True(parts[1] != 0 && parts[0] % parts[1] == 0, s.Text);
                }
            }
        });
    }

    [Fact]
    public void A_round_needing_more_distinct_values_than_its_range_gives_is_refused()
    {
        var candidates = ValueDraw.Candidates(GameType.Equations, new Range(1, 3), 1, 0, 144); // 1+1, 1+2, 2+1, 2+2: values 2, 3, 4
        // There are four equations but 1 + 2 and 2 + 1 share a value, so three hamsters use up the
        // range and a fourth is refused.
        Assert.Equal(3, ValueDraw.DistinctValues(candidates));
        Assert.Equal(3, ValueDraw.Draw(candidates, 3).Select(s => s.Value).Distinct().Count());
        Assert.Throws<ArgumentException>(() => ValueDraw.Draw(candidates, 4));
    }

    [Theory]
    [InlineData("rounding", "a level time rounding of 0.5")]
    [InlineData("stimuli", "level 20: 3 stimuli")]
    [InlineData("operators", "level 20: 5 operators")]
    [InlineData("no operators", "level 20: 0 operators")]
    [InlineData("hamsters", "level 20: up to 8 hamsters but the scene holds 7")]
    [InlineData("values", "level 0: 2 distinct values for up to 3 hamsters")]
    public void Data_the_game_cannot_play_is_refused_naming_the_level(string fault, string reason)
    {
        // Each case edits its own loaded config; the last line of the test loads it again unedited
        // and expects no problems, which ties the refusal to the edit.
        var config = GameConfigLoader.Load<Config>(HamsterMath.GameName);
        var (low, high) = (config.lowestDifficulty, config.highestDifficulty);
        var hamsters = 7;
        switch (fault)
        {
            // The whole part of the step is the divisor in the rounding, and for 0.5 that would be
            // zero.
            case "rounding": config.levelTimeRounding = 0.5f; break;
            case "stimuli": high.numberOfStimuli = 3; config.difficultyWeights.numberOfStimuli = new(); break;
            case "operators": high.numberOfOperators = 5; config.difficultyWeights.numberOfOperators = new(); break;
            case "no operators": high.numberOfOperators = 0; low.numberOfOperators = 0; config.difficultyWeights.numberOfOperators = new(); break;
            // The upper end is excluded, so 9 means up to eight hamsters, one more than the seven
            // places.
            case "hamsters": hamsters = 7; high.hamsterCountRange.high = 9; config.difficultyWeights.hamsterCountRange.high = new(); break;
            // The easiest level shows plain numbers from 1, so an answer limit of 2 leaves just 1
            // and 2 for its three hamsters.
            case "values": low.answerRange.high = 2; break;
        }
        // One edit may bring up several problems, so it is enough that one of them starts with the
        // expected reason.
        Assert.Contains(ConfigCheck.Problems(config, hamsters), p => p.StartsWith(reason, StringComparison.Ordinal));
        Assert.Empty(ConfigCheck.Problems(GameConfigLoader.Load<Config>(HamsterMath.GameName), 7));
    }

    /// <summary>
    /// A text of one or two words stays whole, since dropping them would leave the bubble empty.
    /// </summary>
    [Theory]
    [InlineData("Pop them from smallest to biggest", "from smallest to biggest")]
    [InlineData("Pop them", "Pop them")]
    [InlineData("Pop", "Pop")]
    [InlineData("a b c", "c")]
    public void The_prompt_bubble_drops_the_first_two_words(string text, string shown) => Assert.Equal(shown, HamsterMath.WithoutFirstTwoWords(text));
}
