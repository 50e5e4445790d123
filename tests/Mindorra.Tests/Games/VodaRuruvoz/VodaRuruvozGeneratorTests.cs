/*
 * Tests the three parts behind a VodaRuruvoz puzzle: the generator, the sum solver and the answer
 * judge. Generated puzzles are handed to the solver, which lists the value sets that meet their
 * line sums, and the asked kinds must agree in all of them. The solver is in turn compared with an
 * enumeration of all assignments on small random grids. The judge is tested with fixed grids and
 * plates, without the generator. Random scopes and fixed seeds make failures repeatable.
 */
using Games.VodaRuruvoz;
using Mindorra.Platform.Logging;
using Mindorra.Tests.Core;
using Mindorra.Tests.Text;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.VodaRuruvoz.VodaRuruvozLayout;

namespace Mindorra.Tests.GamePlay;

/// <summary>The puzzle generator proved over many seeds at every level, the solver against plain enumeration, and the judge's table.</summary>
public class VodaRuruvozGeneratorTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    /// <summary>Draws plus values tried by the sum solver for one puzzle: the most seen here is 17 313; the bound is twice that.</summary>
    private const int MostDrawsAndValues = 35_000;

    [Fact]
    public void Every_level_over_many_seeds_builds_puzzles_that_hold_every_kind_keep_the_line_rule_and_leave_one_answer_within_a_bounded_search()
    {
        const int seeds = 120;
        var work = new WorkBound();
        var report = new List<string>();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            for (var seed = 0; seed < seeds; seed++)
            {
                // Multiplying the seed by 7919 before adding the level gives each pair of seed and
                // level its own number, as long as levels stay below 7919.
                using var _ = new RandomScope(new SeededRandom(seed * 7919 + level));
                var at = $"seed {seed}";
                var p = work.Measure($"level {level} {at}", () => PuzzleGenerator.Generate(d, GridSize, FruitPictures.Length));
                // A fallback puzzle asks fewer kinds than the level wants, so it must not appear
                // under the normal draw cap.
                Assert.False(p.FellBack, $"{at}: no draw with a single answer");
                Assert.Equal(d.Kinds, p.Kinds);
                Assert.Equal(d.curAnswer, p.Asked);
                Assert.Equal(p.Kinds, p.Values.Distinct().Count());
                Assert.All(p.Values, v => Assert.InRange(v, 1, d.maxValue));
                Assert.Equal(Enumerable.Range(0, p.Kinds), p.Cells.Distinct().Order());
                // Each kind must show at least once and none may crowd the grid. With nine cells
                // and five kinds the upper limit is 9 / 5 + 1 = 2 cells; with two kinds it is 5.
                Assert.All(Enumerable.Range(0, p.Kinds), kind => Assert.InRange(p.Cells.Count(c => c == kind), 1, GridSize * GridSize / p.Kinds + 1));
                Assert.True(p.HasLine == (d.threeInARow == 1), $"{at}: line rule {d.threeInARow} broken:\n{p.LogText()}");
                Assert.Equal(p.Kinds, p.Pictures.Distinct().Count());
                Assert.All(p.Pictures, i => Assert.InRange(i, 0, FruitPictures.Length - 1));
                // Every answer stands on the wheel, away from the range's ends where it can.
                var top = Math.Min(p.WheelMax, WheelLabels - 1);
                Assert.All(p.Values, v => Assert.InRange(v, p.WheelMin, top));
                // The wheel must reach one step past the values on both sides, but not below 0: a
                // smallest value of 1 needs a start at 0, a smallest value of 4 a start at 3 or
                // lower.
                Assert.True(p.WheelMin <= Math.Max(0, p.Values.Min() - 1) && p.WheelMax >= p.Values.Max() + 1, $"{at}: range {p.WheelMin} … {p.WheelMax}");
                // The sums leave the asked kinds one answer.
                var sums = SumSolver.LineSums(p.Values, p.Cells, GridSize);
                var fits = SumSolver.Solutions(p.Cells, GridSize, p.Kinds, sums, d.maxValue, limit: 1000);
                // The true values must be among the solutions, otherwise the agreement checked
                // next could hold for a wrong set or for an empty list.
                Assert.Contains(fits, f => f.SequenceEqual(p.Values));
                // Asked kinds have the lowest numbers, so the first entries are theirs. Several
                // solutions are fine if they differ just in the unasked kinds, which the player is
                // not asked for.
                Assert.All(fits, f => Assert.Equal(p.Values.Take(p.Asked), f.Take(p.Asked)));
            }
            if (level % 5 == 0) report.Add($"level {level}: k {d.Kinds}, values ≤ {d.maxValue}, line {d.threeInARow}");
        });
        output.WriteLine(string.Join("\n", report));
        work.AssertAtMost(MostDrawsAndValues, output);
    }

    [Fact]
    public void Without_a_single_answer_in_the_cap_one_asked_kind_fills_a_line_its_sum_settles_it_and_a_warning_names_the_level()
    {
        var d = Config.Interpolate(1f);
        for (var seed = 0; seed < 30; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            using var log = new LogCapture();
            // A cap of 0 draws forces the fallback for every seed, and the hardest settings
            // normally ask three kinds, so the drop to one asked kind is visible.
            var p = PuzzleGenerator.Generate(d, GridSize, FruitPictures.Length, drawCap: 0, level: 30);
            Assert.True(p.FellBack);
            Assert.Contains(log.Lines, l => l.type == LogType.Warning && l.message.Contains("level 30:", StringComparison.Ordinal));
            Assert.Equal(1, p.Asked);
            Assert.Equal(Enumerable.Range(0, p.Kinds), p.Cells.Distinct().Order()); // every kind still shows
            // First throws when no row or column is filled with kind 0, so finding the line is
            // itself a check.
            var line = Enumerable.Range(0, 2 * GridSize).First(l => LineRule.CellsOf(l, GridSize).All(c => p.Cells[c] == 0));
            // A line of one kind sums to its value times the grid size, so a single division
            // settles the asked value whatever the other kinds are.
            Assert.Equal(p.Values[0] * GridSize, SumSolver.LineSums(p.Values, p.Cells, GridSize)[line]);
            Assert.True(SumSolver.AskedValuesUnique(p.Values, p.Cells, GridSize, 1, d.maxValue));
        }
    }

    [Fact]
    public void Grids_without_a_line_are_laid_in_random_order()
    {
        var corners = new HashSet<int>();
        for (var seed = 0; seed < 20; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var cells = PuzzleGenerator.ArrangeWithoutLine(5, GridSize)!;
            Assert.False(LineRule.HasLine(cells, GridSize));
            corners.Add(cells[0]);
        }
        // More than two different kinds in one corner over 20 seeds shows that the cells are not
        // filled in a fixed kind order.
        Assert.True(corners.Count > 2, $"the top-left cell held only kinds {string.Join(", ", corners)}");
    }

    [Fact]
    public void The_solver_finds_exactly_the_assignments_that_plain_enumeration_finds()
    {
        // 0 0 1 / 0 0 1 / 1 1 2 with 2, 1, 5: 1, 3, 1 meets every sum as well, but a value serves one kind only.
        int[] repeatFits = [0, 0, 1, 0, 0, 1, 1, 1, 2];
        var fits = SumSolver.Solutions(repeatFits, 3, 3, SumSolver.LineSums([2, 1, 5], repeatFits, 3), 7);
        Assert.Equal([2, 1, 5], Assert.Single(fits));
        Assert.True(SumSolver.AskedValuesUnique([2, 1, 5], repeatFits, 3, 1, 7));
        var rng = new Random(3);
        for (var round = 0; round < 60; round++)
        {
            var k = rng.Next(2, 5);
            const int maxValue = 7;
            // The first k cells get kinds 0 to k - 1, so each kind occurs at least once, and the
            // rest are random. The shuffle then moves those guaranteed cells away from the start.
            var cells = Enumerable.Range(0, 9).Select(i => i < k ? i : rng.Next(k)).OrderBy(_ => rng.Next()).ToArray();
            var values = Enumerable.Range(1, maxValue).OrderBy(_ => rng.Next()).Take(k).ToArray();
            var sums = SumSolver.LineSums(values, cells, 3);
            var expected = new List<string>();
            // The slow reference: every assignment is tried, and those with distinct values and
            // the same line sums are kept. At most 7 to the power 4, or 2401, are tried per round.
            foreach (var candidate in Assignments(k, maxValue))
                if (candidate.Distinct().Count() == k && SumSolver.LineSums(candidate, cells, 3).SequenceEqual(sums))
                    expected.Add(string.Join(",", candidate));
            var found = SumSolver.Solutions(cells, 3, k, sums, maxValue, limit: 10_000).Select(f => string.Join(",", f));
            // Both lists are sorted because the solver and the enumeration may find the same
            // solutions in a different order.
            Assert.Equal(expected.Order(), found.Order());
            // Kind 0 is the one asked kind here, so the answer is unique when all solutions share
            // their first number, even if the others differ.
            var unique = expected.Select(e => e.Split(',')[0]).Distinct().Count() == 1;
            Assert.Equal(unique, SumSolver.AskedValuesUnique(values, cells, 3, 1, maxValue));
        }
    }

    /// <summary>
    /// Yields every list of k values from 1 to maxValue, repeats included, by reading a counter as
    /// a number in base maxValue with the lowest digit first. With k = 2 and maxValue = 7, code 9
    /// gives 9 % 7 + 1 = 3 and then 1 % 7 + 1 = 2.
    /// </summary>
    private static IEnumerable<int[]> Assignments(int k, int maxValue)
    {
        var a = new int[k];
        for (var code = 0; code < (int)Math.Pow(maxValue, k); code++)
        {
            var c = code;
            for (var i = 0; i < k; i++) { a[i] = c % maxValue + 1; c /= maxValue; }
            // The working array is reused for the next code, so a caller keeping the lists needs a
            // copy of each.
            yield return (int[])a.Clone();
        }
    }

    // Kinds: 0 and 1 asked (apple 2, lemon 5), 2 not (cherry 3).
    //   0 0 1 | 9
    //   1 2 0 | 10
    //   2 2 2 | 9
    //   ------
    //   7 7 8
    private static readonly int[] Cells = [0, 0, 1, 1, 2, 0, 2, 2, 2];
    /// <summary>
    /// Holds the asked kinds alone. Kind 2 is left out, as the player sets no wheel for it.
    /// </summary>
    private static readonly Dictionary<int, int> Values = new() { [0] = 2, [1] = 5 };
    private static readonly string[] Rows = ["9", "10", "9"], Columns = ["7", "7", "8"];

    public static TheoryData<string, int, int, Verdict> Answers => new()
    {
        { "the values", 2, 5, Verdict.Exact },
        { "one off", 3, 5, Verdict.Wrong },
        { "both off", 1, 4, Verdict.Wrong },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_judge_takes_the_values_and_refuses_others(string because, int apple, int lemon, Verdict verdict)
    {
        var chosen = new Dictionary<int, int> { [0] = apple, [1] = lemon };
        Assert.True(verdict == AnswerJudge.Judge(Cells, 3, chosen, Values, Rows, Columns), because);
    }

    /// <summary>
    /// The last two numbers are the true and the chosen value of kind 0, the one asked kind. In the
    /// last case, 10 with a shared value of 1 makes 12 in rows two and three, but row one then
    /// gives 3 instead of 17, so the answer is wrong.
    /// </summary>
    public static TheoryData<string, int[], string[], string[], int, int, Verdict> Alternatives => new()
    {
        // a b c / c a b / b c a with a = 2, b = 3, c = 5: every line sums to 10.
        { "a = 4 fits with b = c = 3", [0, 1, 2, 2, 0, 1, 1, 2, 0], ["10", "10", "10"], ["10", "10", "10"], 2, 4, Verdict.Consistent },
        { "a = 5 fits only with b ≠ c (b + c = 5)", [0, 1, 2, 2, 0, 1, 1, 2, 0], ["10", "10", "10"], ["10", "10", "10"], 2, 5, Verdict.Wrong },
        // a b b / b a b / b b a with a = 3, b = 20 (or a = 5, b = 19): every line sums to 43.
        { "a = 5 fits with b = 19", [0, 1, 1, 1, 0, 1, 1, 1, 0], ["43", "43", "43"], ["43", "43", "43"], 3, 5, Verdict.Consistent },
        { "a = 3 fits with b = 20, the highest value tried", [0, 1, 1, 1, 0, 1, 1, 1, 0], ["43", "43", "43"], ["43", "43", "43"], 5, 3, Verdict.Consistent },
        { "a = 1 needs b = 21, past the values tried", [0, 1, 1, 1, 0, 1, 1, 1, 0], ["43", "43", "43"], ["43", "43", "43"], 3, 1, Verdict.Wrong },
        { "a = 3 is the value", [0, 1, 1, 1, 0, 1, 1, 1, 0], ["43", "43", "43"], ["43", "43", "43"], 3, 3, Verdict.Exact },
        // c a a / a b c / a c a with a = 9, b = 1, c = 7; a = 11 with b = c = 3 rebuilds rows 25 17 25 and columns 25 17 25.
        { "every row checked against its own plate", [2, 0, 0, 0, 1, 2, 0, 2, 0], ["25", "17", "25"], ["25", "17", "25"], 9, 11, Verdict.Consistent },
        // c c b / a c b / b a c with a = 1, b = 5, c = 6: a = 10 meets some rows or some columns for a shared value, never all.
        { "rows and columns must both fit", [2, 2, 1, 0, 2, 1, 1, 0, 2], ["17", "12", "12"], ["12", "13", "16"], 1, 10, Verdict.Wrong },
    };

    [Theory]
    [MemberData(nameof(Alternatives))]
    public void Other_values_are_right_when_they_rebuild_every_sum_with_the_unasked_kinds_sharing_one_value_up_to_20(
        string because, int[] cells, string[] rows, string[] columns, int value, int chosen, Verdict verdict)
    {
        // Kinds missing from this dictionary count as unasked, so the judge has to look for a
        // shared value for them.
        var truth = new Dictionary<int, int> { [0] = value };
        Assert.True(verdict == AnswerJudge.Judge(cells, 3, new Dictionary<int, int> { [0] = chosen }, truth, rows, columns), because);
    }
}
