/*
 * Checks the arithmetic, scoring, number generator and data check directly, without loading a
 * scene. RandomScope decides what the generator draws: a scripted source forces one branch or
 * walks a whole pool, and a seeded source drives simulated feeds at every level. The level tests
 * go through GameDataKit.EachLevel, which gathers failures over the levels before failing once.
 * One loaded Config is shared by the tests that only read it.
 */
using Games.FireLine;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using LowHighRangeInt = Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeInt;

namespace Mindorra.Tests.GamePlay;

/// <summary>Evaluation, points, the generator over many seeds at every level, and the data checks.</summary>
public class FireLineRulesTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    /// <summary>
    /// A null expectation is a cleared equation, which is distinct from a kept 0. Negative whole
    /// results stay: 4 - 9 gives -5.
    /// </summary>
    [Theory]
    [InlineData(7, "÷", 2, null)]      // 3.5 clears the equation
    [InlineData(1, "÷", 20, 0L)]       // 0.05 is kept as 0
    [InlineData(6, "x", 3, 18L)]
    [InlineData(4, "-", 9, -5L)]
    [InlineData(5, "÷", 0, null)]      // not finite
    [InlineData(0, "÷", 0, null)]
    public void Each_step_keeps_a_whole_value_or_clears(int left, string op, int right, long? kept) =>
        Assert.Equal(kept, EquationRules.Apply(left, op, right));

    /// <summary>
    /// The raw product is not rounded to the nearest ten: 10 × 2^1.5 is about 28.3 and scores 20.
    /// 25 × 4^1.5 is exactly 25 × 8 = 200.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 1.5f, 20)]
    [InlineData(10, 3, 1.5f, 50)]      // 3^1.5 = 5.196…
    [InlineData(25, 4, 1.5f, 200)]
    public void A_match_scores_by_its_tiles(int correct, int tiles, float power, int points) =>
        Assert.Equal(points, EquationRules.Points(correct, tiles, power));

    /// <summary>
    /// Together the rows pin which bounds are strict. A product must lie strictly inside the range
    /// (12 × 3 = 36 fails against 1..36), a quotient may equal a bound (12 ÷ 3 = 4 passes in 4..4),
    /// and a difference ignores the range (30 - 5 = 25 passes in 1..10).
    /// </summary>
    public static TheoryData<string, int[], int, int, int, float, int> Draws => new()
    {
        // One field number f and one answer a, so every pick is the pair; the range is low..high.
        { "a product inside the range", [3], 4, 1, 20, 1f, 12 },
        { "a product on the range's top is refused: a quotient instead", [12], 3, 1, 36, 1f, 4 },
        { "a quotient with the answer as the dividend, the bounds included", [3], 12, 4, 4, 1f, 4 },
        { "a quotient that does not divide its dividend is refused: the difference", [5], 13, 1, 20, 1f, 8 },
        { "a product or quotient already on the field is passed over", [5], 1, 1, 20, 1f, 4 },
        { "a product on the range's bottom is refused, and the difference outside it is kept", [2], 3, 6, 20, 1f, 1 },
        { "no hard number sought: the difference", [12], 3, 1, 36, 0f, 9 },
        { "a difference already on the field is still the last one made", [4], 8, 1, 20, 0f, 4 },
        { "a new difference outside the range is taken", [30], 5, 1, 10, 0f, 25 },
        { "a zero difference: a random number from 1 up (the script's lowest)", [5], 5, 1, 20, 0f, 1 },
        { "an empty field: a random number from 1 up", [], 5, 1, 20, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_new_number_is_the_product_quotient_or_difference_of_a_field_number_and_an_answer(
        string because, int[] field, int answer, int low, int high, float hardChance, int expected)
    {
        // The scripted chance of 0 passes against a hardChance of 1 but not against 0, so that
        // column alone decides whether a product or quotient is tried before the difference.
        using var _ = new RandomScope(new ScriptedRandom()); // every draw its lowest, every chance 0
        var n = NumberGenerator.Draw(field, [answer], new LowHighRangeInt { low = low, high = high }, hardChance);
        Assert.True(expected == n, $"{because}: {n}");
    }

    /// <summary>Every number a pick from a pool can give: the pool's size is the range the pick asks for.</summary>
    private static SortedSet<int> EveryPick(Func<int?> pick)
    {
        // A first run with an empty script only records what the pick asks for; the last request's
        // Max is then the pool's size.
        var first = new ScriptedRandom();
        using (new RandomScope(first))
            if (pick() == null) return [];
        var all = new SortedSet<int>();
        // Each replay scripts one index, so the pick may make just one integer draw; with more,
        // the index and the recorded size could belong to different draws.
        for (var i = 0; i < first.IntRequests[^1].Max; i++)
            using (new RandomScope(new ScriptedRandom([i])))
                all.Add(pick()!.Value);
        return all;
    }

    /// <summary>
    /// With 3 on the field and 12 wanted: 12 - 3 = 9, 12 + 3 = 15, 12 ÷ 3 = 4 and 3 × 12 = 36.
    /// Expected numbers must be ascending, because they are compared in sequence with a sorted set.
    /// </summary>
    public static TheoryData<string, int[], int[], int, int, int[]> Fits => new()
    {
        // n with f + n, f − n, n − f, f × n, n ÷ f or f ÷ n equal to the answer, positive and inside the range.
        { "3 makes 12 with 9, 15, 4 and 36", [3], [12], 1, 50, [4, 9, 15, 36] },
        { "12 makes 3 with 9, 15, 36 and 4", [12], [3], 1, 50, [4, 9, 15, 36] },
        { "the range's bounds are included", [3], [12], 4, 15, [4, 9, 15] },
        { "zero is never a tile", [5], [5], 0, 20, [1, 10] },
        { "none fits", [40], [3], 1, 5, [] },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_fitting_number_makes_a_shown_answer_with_a_number_on_the_field(string because, int[] field, int[] answers, int low, int high, int[] expected)
    {
        var range = new LowHighRangeInt { low = low, high = high };
        var picks = EveryPick(() => NumberGenerator.Fitting(field, answers, range));
        Assert.True(expected.SequenceEqual(picks), $"{because}: {string.Join(", ", picks)}");
    }

    /// <summary>
    /// In the last row the largest sum in 0..3 is 6 and the largest product 9, so 10 is out of
    /// reach and the pick returns null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20 }, 4, 6, new[] { 4, 5 })]      // 4 × 5 = 20; 6 has no partner in 4..6
    [InlineData(new[] { 20, 50 }, 4, 6, new[] { 4, 5 })]  // one answer is enough
    [InlineData(new[] { 10 }, 0, 3, new int[0])]
    public void A_first_number_is_one_some_other_number_in_the_range_pairs_with(int[] answers, int low, int high, int[] expected)
    {
        var picks = EveryPick(() => NumberGenerator.Pairable(answers, new LowHighRangeInt { low = low, high = high }));
        Assert.Equal(expected, picks.ToArray());
    }

    /// <summary>Field and answer numbers picked for one new number or answer: the most seen here is 45; the bound is twice that.</summary>
    private const int MostPicks = 90;

    [Fact]
    public void After_every_feed_at_every_level_some_shown_answer_can_be_made_from_two_tiles_and_numbers_stay_in_range()
    {
        var work = new WorkBound();
        GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            for (var seed = 0; seed < 150; seed++)
            {
                // The source depends only on seed and level, so the two numbers in a failure
                // message are enough to replay that run.
                using var _ = new RandomScope(new SeededRandom(seed * 31 + level));
                var answers = new List<int>();
                // Answers are drawn one at a time, each draw being given those already chosen.
                for (var i = 0; i < d.numberOfAnswers; i++) answers.Add(work.Measure($"level {level} seed {seed}", () => NumberGenerator.NewAnswer(d.answerRange, answers)));
                var field = new List<int>();
                for (var feed = 0; feed < 12; feed++)
                {
                    // The oldest tiles sit at the front; dropping three once there are more than
                    // eight stops the field growing without limit.
                    if (field.Count > 8) field.RemoveRange(0, 3); // a row burns
                    // At least two tiles are fed, since the first feed starts from an empty field
                    // and an answer needs a pair.
                    for (var k = 0; k < Math.Max(2, d.numbersPerRow.low); k++)
                    {
                        var n = work.Measure($"level {level} seed {seed} feed {feed}", () => NumberGenerator.Next(field, answers, d.numberRange, d.hardSolutionChance));
                        // A number outside the level's range is accepted only from 1 to 9.
                        Assert.True(n >= d.numberRange.low && n <= d.numberRange.high || n is >= 1 and < 10, $"level {level}: {n} outside {d.numberRange.low}..{d.numberRange.high}");
                        field.Add(n);
                    }
                    Assert.True(TwoTileSolver.CanMake(field, answers), $"level {level} seed {seed}: [{string.Join(",", field)}] for [{string.Join(",", answers)}]");
                    // Matches are played on every third seed only, so the other runs cover fields
                    // that just grow and burn. The higher index is removed first, which keeps the
                    // lower one valid.
                    if (TwoTileSolver.Find(field, answers) is { } s && seed % 3 == 0)
                    {
                        // a match takes its two tiles and a new answer replaces the matched one
                        foreach (var i in new[] { s.First, s.Second }.OrderDescending()) field.RemoveAt(i);
                        // The matched answer leaves the list before its replacement is drawn, so
                        // the draw sees only the answers still shown.
                        answers.Remove(s.Answer);
                        answers.Add(work.Measure($"level {level} seed {seed} feed {feed}", () => NumberGenerator.NewAnswer(d.answerRange, answers)));
                    }
                }
            }
        });
        work.AssertAtMost(MostPicks, output);
    }

    [Fact]
    public void The_levels_run_from_one_small_answer_to_three_large_ones_falling_faster()
    {
        var levels = GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "timed");
            Assert.InRange(d.fallingSmoothness, 0f, 1f);
        });
        // EachLevel returns the lowest level first, so the two ends of the curve are the first and
        // last entries.
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((1, 5, 12, 10), (easy.numberOfAnswers, easy.answerRange.low, easy.answerRange.high, easy.numberRange.high));
        Assert.Equal((3, 20, 99, 50), (hard.numberOfAnswers, hard.answerRange.low, hard.answerRange.high, hard.numberRange.high));
        // The value falls as the level rises; read with the test's name, a smaller fallingSpeed
        // means faster rows.
        Assert.True(easy.fallingSpeed > hard.fallingSpeed);
    }

    [Theory]
    [InlineData("answerRange", 5, 6, 3)]   // two values for three answers: an endless draw
    [InlineData("numberRange", 9, 3, 1)]   // low above high
    [InlineData("levelTimeRounding", 0, 0, 1)]
    [InlineData("fallingSmoothness", 0, 0, 1)]
    public void Data_that_cannot_play_is_refused(string field, int low, int high, int answers)
    {
        // Loaded here instead of using the shared Config, because the cases below write to it.
        var c = GameConfigLoader.Load<Config>(Main.GameName);
        var d = c.lowestDifficulty;
        d.numberOfAnswers = answers;
        // Only the two range cases read low and high. levelTimeRounding belongs to the
        // configuration, the other fields to the difficulty.
        switch (field)
        {
            case "answerRange": d.answerRange = new LowHighRangeInt { low = low, high = high }; break;
            case "numberRange": d.numberRange = new LowHighRangeInt { low = low, high = high }; break;
            case "levelTimeRounding": c.levelTimeRounding = 0.5f; break;
            case "fallingSmoothness": d.fallingSmoothness = 1.5f; break;
        }
        // The message must start with the broken field's name, which shows that the intended check
        // refused the data and not another one.
        var e = Assert.Throws<InvalidDataException>(() => FireLineDataCheck.Check(c, [(0, d)], 3, 6));
        Assert.StartsWith(field, e.Message);
    }
}
