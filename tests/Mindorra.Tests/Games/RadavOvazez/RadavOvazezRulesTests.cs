/*
 * Checks the rules of the equation game without loading a scene: equations, the answer pool, level
 * counts, the average response and the refusal of bad settings. Code that draws random numbers
 * runs inside a RandomScope, which supplies either a scripted list of draws or a seeded source, so
 * results can be repeated. Scripted cases pin single equations, while the loops over seeds and
 * levels look for broken equations, repeated results and too many draws. The remaining tests pass
 * plain values straight to the rule under test.
 */
using System.Globalization;
using Games.RadavOvazez;
using Mindorra.Tests.Core;
using Xunit.Abstractions;
using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;

namespace Mindorra.Tests.GamePlay;

/// <summary>The equation generator, the pool of distinct results, the level counters and the average in the results.</summary>
public class RadavOvazezRulesTests(ITestOutputHelper output)
{
    /// <summary>
    /// The draws show how an equation is kept at one or more. Subtraction puts the larger number
    /// first, so 2 and 5 give 5 - 2, and equal numbers lower the second, so 4 and 4 give 4 - 3.
    /// Division starts from the product and divides by the larger number: 6 and 4 give 24 / 6. A
    /// third term to be subtracted follows the same idea: after 2 + 3, a 5 becomes 4, a 2 stays,
    /// and a 7 is added instead.
    /// </summary>
    [Theory]
    // diff, maxValue, draws (a, b, op[, t, g]) → text and result
    [InlineData(0, 6, new[] { 4, 4, 1 }, "4 - 3", 1)]
    [InlineData(0, 6, new[] { 2, 5, 1 }, "5 - 2", 3)]
    [InlineData(0, 6, new[] { 2, 5, 0 }, "2 + 5", 7)]
    [InlineData(1, 8, new[] { 6, 4, 3 }, "24 / 6", 4)]
    [InlineData(1, 8, new[] { 3, 7, 3 }, "21 / 7", 3)]
    [InlineData(1, 8, new[] { 3, 7, 1 }, "3 \u00D7 7", 21)]
    [InlineData(2, 8, new[] { 2, 3, 0, 1, 5 }, "2 + 3 - 4", 1)]
    [InlineData(2, 8, new[] { 2, 3, 0, 1, 2 }, "2 + 3 - 2", 3)]
    [InlineData(2, 8, new[] { 2, 3, 0, 1, 7 }, "2 + 3 + 7", 12)]
    [InlineData(2, 8, new[] { 6, 4, 3, 0, 5 }, "24 / 6 + 5", 9)]
    [InlineData(5, 8, new[] { 6, 4, 3 }, "24 / 6", 4)] // any other setting behaves as 1
    public void An_equation_is_drawn_in_order_and_reads_as_its_result(int diff, int maxValue, int[] draws, string text, int result)
    {
        var random = new ScriptedRandom(draws);
        using var _ = new RandomScope(random);
        var answer = new AnswerData(diff, maxValue);
        Assert.Equal((text, result), (answer.Text, answer.Answer));
        // Each scripted number must be used and no further one asked for, so a change in the
        // number of draws fails here.
        Assert.Equal(draws.Length, random.IntRequests.Count);
        Assert.Equal((1, maxValue), random.IntRequests[0]);
        // The third draw chooses the operator: from two when diff is 0, otherwise from four.
        Assert.Equal(diff == 0 ? (0, 2) : (0, 4), random.IntRequests[2]);
    }

    [Fact]
    public void Over_many_seeds_at_every_level_every_equation_reads_as_its_result_with_whole_quotients_and_results_of_at_least_one()
    {
        var config = GameConfigLoader.Load<Config>("RadavOvazez");
        for (var seed = 0; seed < 40; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            GameKit.GameDataKit.EachLevel(config, (level, d) =>
            {
                // The set of results that can occur for these settings; a drawn result outside it
                // means that generator and set disagree.
                var possible = EquationSpace.Results(d.diffLevel, d.maxValue);
                for (var i = 0; i < 50; i++)
                {
                    var answer = new AnswerData(d.diffLevel, d.maxValue);
                    Assert.True(answer.Answer >= 1, answer.ToString());
                    // The shown text is worked out separately, so text and stored result cannot
                    // drift apart unnoticed.
                    Assert.Equal(answer.Answer, Arithmetic.Evaluate(answer.Text));
                    Assert.Contains(answer.Answer, possible);
                    var parts = answer.Text.Split(' ');
                    // Operators stand at the odd places, with a number on either side. In 24 / 6 +
                    // 5 the loop visits "/" and "+", and checks that 24 % 6 is 0.
                    for (var k = 1; k < parts.Length; k += 2)
                        if (parts[k] == "/") Assert.True(int.Parse(parts[k - 1]) % int.Parse(parts[k + 1]) == 0, answer.Text);
                    Assert.Equal(d.diffLevel == 2 ? 5 : 3, parts.Length);
                }
            });
        }
    }

    /// <summary>Answers drawn for one new answer of the pool: the most seen here is 48; the bound is about twice that.</summary>
    private const int MostAnswersDrawn = 100;

    /// <summary>
    /// Fills a pool, then swaps a random member 100 times, for each seed and level. Each call is
    /// measured by itself, so the bound applies to the worst single answer and not to the sum.
    /// </summary>
    [Fact]
    public void Over_many_seeds_at_every_level_the_pool_fills_and_refills_with_distinct_results_without_the_fallback()
    {
        var config = GameConfigLoader.Load<Config>("RadavOvazez");
        var size = RadavOvazezLayout.Tiles + config.maxIncorrectAnswers;
        var work = new GameKit.WorkBound();
        for (var seed = 0; seed < 40; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            GameKit.GameDataKit.EachLevel(config, (level, d) =>
            {
                var pool = new AnswerPool();
                for (var i = 0; i < size; i++) work.Measure($"level {level} seed {seed}", () => pool.CreateUniqueAnswer(d.diffLevel, d.maxValue));
                for (var i = 0; i < 100; i++)
                    work.Measure($"level {level} seed {seed}", () => pool.Replace(pool.Answers[RandomExtensions.RandomRange(0, size)], d.diffLevel, d.maxValue));
                // A fallback would mean that the pool gave up looking for a free result, so none
                // may occur with the shipped settings.
                Assert.Equal(0, pool.Fallbacks);
                Assert.Equal(size, pool.Answers.Select(a => a.Answer).Distinct().Count());
            });
        }
        work.AssertAtMost(MostAnswersDrawn, output);
    }

    [Fact]
    public void A_saturated_pool_falls_back_with_a_warning_and_keeps_its_size_with_operands_of_only_one()
    {
        // With a maxValue of 2 the only operand is 1, so two terms give 1 + 1 = 2 or 1 - 0 = 1. A
        // third term can raise 2 to 3.
        Assert.Equal(new[] { 1, 2 }, EquationSpace.Results(0, 2).ToArray());
        Assert.Equal(new[] { 1, 2, 3 }, EquationSpace.Results(2, 2).ToArray());
        using var _ = new RandomScope(new SeededRandom(3));
        var pool = new AnswerPool();
        // Only two results exist, so the third answer must repeat one: the pool grows to three and
        // counts one fallback.
        for (var i = 0; i < 3; i++) pool.CreateUniqueAnswer(0, 2);
        Assert.Equal((3, 1), (pool.Count, pool.Fallbacks));
        for (var i = 0; i < 5; i++) pool.Replace(pool.Answers[0], 0, 2);
        Assert.Equal(3, pool.Count);
        // Only a lower bound is checked, as a replacement needs no fallback when the answer taken
        // out frees its result.
        Assert.True(pool.Fallbacks >= 2, $"{pool.Fallbacks} fallbacks");
        Assert.All(pool.Answers, a => Assert.InRange(a.Answer, 1, 2));
    }

    [Theory]
    // levelUp, levelDown, up, down, changes → the steps taken, then the counts left
    [InlineData(3, 4, 1, -2, new[] { -2, -2 }, new[] { 0, -2 }, 0, 0)] // two misses with a down of −2 reach 4
    [InlineData(3, 4, 1, -2, new[] { -2, 1, 1 }, new[] { 0, 0, 0 }, 2, 2)] // right answers leave the down count
    [InlineData(3, 4, 1, -2, new[] { 1, 1, -2, 1 }, new[] { 0, 0, 0, 1 }, 0, 0)] // the up step clears the down count too
    [InlineData(2, 2, 1, -1, new[] { 0, 0 }, new[] { 0, 0 }, 0, 0)] // no change, no count
    public void The_level_counters_are_weighted_by_the_rank_change_and_a_step_clears_both(int levelUp, int levelDown, int up, int down,
        int[] changes, int[] steps, int upLeft, int downLeft)
    {
        var counters = new LevelCounters();
        var score = new Scoring { levelUp = levelUp, levelDown = levelDown };
        var rank = new RankChange { up = up, down = down };
        // ToArray runs the changes in order on the one counters object, before the next line reads
        // what is left. In the third case 1, 1, -2, 1 brings the up count to 3, which returns 1
        // and clears the 2 on the down side.
        Assert.Equal(steps, changes.Select(c => counters.Count(c, score, rank)).ToArray());
        Assert.Equal((upLeft, downLeft), (counters.levelUpCount, counters.levelDownCount));
    }

    /// <summary>
    /// 60 s over 80 answers is 0.75 and reads .75, while 15.00 keeps its digits because only a
    /// leading zero is dropped. No answers gives .00 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(60f, 30, "2.00")]
    [InlineData(60f, 120, ".50")]
    [InlineData(60f, 80, ".75")]
    [InlineData(60f, 0, ".00")]
    [InlineData(60f, 4, "15.00")]
    public void The_average_response_is_the_session_time_per_answer_without_its_leading_zero(float levelTime, int answers, string text) =>
        Assert.Equal(text, AverageResponse.Text(levelTime, answers, CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("maxValue")]
    [InlineData("levelTime")]
    [InlineData("numRounds")]
    [InlineData("maxIncorrectAnswers")]
    [InlineData("questionDuration")]
    [InlineData("answerDuration")]
    public void The_loader_refuses_data_the_game_cannot_play_naming_the_field(string field)
    {
        var config = GameConfigLoader.Load<Config>("RadavOvazez");
        // The settings must pass before they are spoiled, so that the exception below can only
        // come from the changed field.
        ConfigCheck.Check(config, RadavOvazezLayout.Slots, RadavOvazezLayout.Tiles);
        switch (field)
        {
            // Operands run from 1 up to but not including maxValue, so 1 leaves nothing to draw.
            case "maxValue": config.lowestDifficulty.maxValue = 1; break;
            case "levelTime": config.highestDifficulty.levelTime = 0; break;
            case "numRounds": config.lowestDifficulty.numRounds = 5; break;
            case "questionDuration": config.highestDifficulty.questionDuration = 0; break;
            case "answerDuration": config.lowestDifficulty.answerDuration = 0; break;
            // Serves maxIncorrectAnswers. A new field name without its own case would also land
            // here and then fail on the message.
            default: config.maxIncorrectAnswers = 0; break;
        }
        var e = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(config, RadavOvazezLayout.Slots, RadavOvazezLayout.Tiles));
        // Only the text before the first colon is searched, so the field has to be named there and
        // not just mentioned in the reason.
        Assert.Contains(field, e.Message.Split(':')[0]);
    }
}
