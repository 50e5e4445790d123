/*
 * Tests the round rules without a scene: shifting a 3 × 3 pattern, searching over packed patterns,
 * drawing colours, scrambling, and making whole rounds from the shipped level settings. `Shifts`
 * works on readable arrays and `ShiftSearch` on packed integers, so the tests run both on the same
 * input and demand equal results. Random cases run inside a `RandomScope` with a seed taken from
 * the loop, so a failing case can be repeated. The last test adds a third opinion, the automatic
 * player's own `LineShiftSearch`, and limits the work done per round.
 */
using Games.RubiksFace;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

public class RubiksFaceRulesTests(ITestOutputHelper output)
{
    /// <summary>
    /// Rows are split at '/' and each digit becomes a colour number, so "012/345/671" puts 6 at row
    /// 2, column 0. The size comes from the number of rows, so each row needs at least that many
    /// digits.
    /// </summary>
    private static int[,] P(string rows)
    {
        var lines = rows.Split('/');
        var p = new int[lines.Length, lines.Length];
        for (var r = 0; r < lines.Length; r++)
            for (var c = 0; c < lines.Length; c++) p[r, c] = lines[r][c] - '0';
        return p;
    }

    /// <summary>
    /// The line is a row for left and right and a column for up and down. In the third case column
    /// 2 reads 2, 5, 1 from the top, and moving up with wrap-around makes it 5, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(0, Shifts.Left, "120/345/671", "_0_L_")]
    [InlineData(1, Shifts.Right, "012/534/671", "_1_R_")]
    [InlineData(2, Shifts.Up, "015/341/672", "_2_U_")]
    [InlineData(0, Shifts.Down, "612/045/371", "_0_D_")]
    public void Each_shift_moves_one_line_round_with_wrap_around_and_the_packed_search_agrees(int line, int direction, string expected, string key)
    {
        var start = P("012/345/671");
        var moved = Shifts.Shift(start, line, direction);
        Assert.Equal(expected, Shifts.Text(moved));
        Assert.Equal(key, Shifts.Key(line, direction));
        Assert.Equal(ShiftSearch.Pack(moved), ShiftSearch.Shift(ShiftSearch.Pack(start), line, direction));
        Assert.Equal("012/345/671", Shifts.Text(Shifts.Shift(moved, line, Shifts.Opposite(direction))));
        Assert.Equal(expected, Shifts.Text(ShiftSearch.Unpack(ShiftSearch.Pack(moved))));
    }

    [Fact]
    public void The_packed_shifts_match_the_pattern_shifts_and_the_short_search_tells_what_the_full_one_does()
    {
        for (var seed = 0; seed < 40; seed++)
            using (new RandomScope(new SeededRandom(seed)))
            {
                var start = RoundMaker.DrawPattern(2 + seed % 4);
                for (var line = 0; line < 3; line++)
                    for (var direction = 0; direction < 4; direction++)
                        Assert.Equal(ShiftSearch.Pack(Shifts.Shift(start, line, direction)), ShiftSearch.Shift(ShiftSearch.Pack(start), line, direction));
                var depth = 1 + seed % 6;
                var full = ShiftSearch.Distances(start, depth);
                // `Reach` lists only patterns nearer than the depth, while its `Farthest` still
                // counts those at the depth itself; hence the `p.Value < depth` filter below. Both
                // lists are sorted because their own order carries no meaning.
                var nearer = ShiftSearch.Reach(start, depth);
                Assert.Equal(full.Values.Max(), nearer.Farthest);
                Assert.Equal(full.Where(p => p.Value < depth).Select(p => (p.Key, p.Value)).Order(), nearer.All().Order());
            }
        // Two colours, one cell apart from the rest: every pattern is reached within a few shifts, so the search ends
        // before its depth.
        var lone = P("100/000/000");
        // The single 1 can stand in nine cells, and one row shift and one column shift take it to
        // any of them, so both searches end with 9 patterns and a farthest distance of 2.
        var all = ShiftSearch.Distances(lone, 40);
        var ball = ShiftSearch.Reach(lone, 40);
        Assert.Equal((all.Values.Max(), all.Count), (ball.Farthest, ball.Count));
    }

    [Theory]
    [InlineData(-1, 6, 2)]
    [InlineData(1, 6, 2)]
    [InlineData(2, 6, 2)]
    [InlineData(5, 6, 5)]
    [InlineData(6, 6, 6)]
    [InlineData(9, 6, 6)]
    public void The_colour_count_is_clamped_to_two_and_the_palette(int asked, int palette, int used) =>
        Assert.Equal(used, RoundMaker.ClampColorCount(asked, palette));

    [Fact]
    public void A_pattern_holds_every_colour_of_its_count_and_no_other()
    {
        for (var seed = 0; seed < 200; seed++)
            using (new RandomScope(new SeededRandom(seed)))
            {
                var count = 2 + seed % 5;
                var cells = RoundMaker.DrawPattern(count).Cast<int>().ToList();
                Assert.Equal(9, cells.Count);
                // Equality with the full run from 0 to `count - 1` checks both sides at once: a
                // missing colour shortens the list and a foreign one lengthens or changes it.
                Assert.Equal(Enumerable.Range(0, count), cells.Distinct().Order());
            }
    }

    [Fact]
    public void The_scramble_never_tries_a_key_twice_in_a_row_never_revisits_a_pattern_and_stops_at_its_swaps()
    {
        for (var seed = 0; seed < 300; seed++)
            using (new RandomScope(new SeededRandom(seed)))
            {
                var swaps = seed % 7;
                var start = RoundMaker.DrawPattern(2 + seed % 4);
                var result = Scramble.Run(start, swaps);
                // Zero swaps still gives one accepted shift, so the target differs from the start.
                Assert.Equal(Math.Max(1, swaps), result.AcceptedKeys.Count);
                for (var i = 1; i < result.TriedKeys.Count; i++) Assert.NotEqual(result.TriedKeys[i - 1], result.TriedKeys[i]);
                for (var i = 1; i < result.AcceptedKeys.Count; i++) Assert.NotEqual(result.AcceptedKeys[i - 1], result.AcceptedKeys[i]);
                // Replaying the accepted keys passes only through new patterns and ends at the target.
                var seen = new List<int> { ShiftSearch.Pack(start) };
                var at = start;
                foreach (var key in result.AcceptedKeys)
                {
                    at = Shifts.Shift(at, key[1] - '0', "LRUD".IndexOf(key[3]));
                    Assert.DoesNotContain(ShiftSearch.Pack(at), seen);
                    seen.Add(ShiftSearch.Pack(at));
                }
                Assert.True(Shifts.Same(at, result.Target), $"seed {seed}");
                if (swaps <= 1) Assert.Equal(1, ShiftSearch.Distance(start, result.Target, 1));
            }
    }

    [Fact]
    public void A_scramble_that_runs_out_of_tries_keeps_the_shifts_it_has()
    {
        // Two colours in one row: only that row's shifts and the columns' change anything, and few patterns exist.
        var start = P("010/000/000");
        using (new RandomScope(new SeededRandom(5)))
        {
            var result = Scramble.Run(start, 500);
            Assert.Equal(Scramble.MaxAttempts, result.Attempts);
            // The single 1 has nine possible places and no pattern is visited twice, so at most 8
            // shifts can be accepted however many of the 500 swaps are asked for.
            Assert.InRange(result.AcceptedKeys.Count, 1, ShiftSearch.Distances(start, 10).Count - 1);
            // The visited patterns include the start, hence one more than the accepted shifts.
            Assert.Equal(result.AcceptedKeys.Count + 1, result.VisitedCount);
            var at = start;
            foreach (var key in result.AcceptedKeys) at = Shifts.Shift(at, key[1] - '0', "LRUD".IndexOf(key[3]));
            Assert.True(Shifts.Same(at, result.Target));
        }
    }

    /// <summary>Shifts made by the search plus shifts the scramble tried for one round: the most seen here is 112 672; the bound is twice that.</summary>
    private const int MostShifts = 230_000;

    [Fact]
    public void Every_generated_round_at_every_level_is_its_swaps_away_or_as_far_as_its_pattern_goes_within_a_bounded_search()
    {
        var config = GameConfigLoader.Load<RubiksFace.Config>(RubiksFace.GameName);
        var palette = RubiksFaceLayout.TileColours.Length;
        var work = new WorkBound();
        var fromSearch = 0;
        var rounds = 0;
        GameDataKit.EachLevel(config, (level, d) =>
        {
            for (var seed = 0; seed < 60; seed++)
                using (new RandomScope(new SeededRandom(level * 1000 + seed)))
                {
                    var round = work.Measure($"level {level} seed {seed}", () => RoundMaker.Make(d.ColorCount, d.Swaps, palette));
                    rounds++;
                    if (round.FromSearch) fromSearch++;
                    Assert.False(Shifts.Same(round.Start, round.Target), $"level {level} seed {seed}");
                    var reach = ShiftSearch.Distances(round.Start, 40).Values.Max();
                    // The wanted distance is at least 1 and no more than the pattern allows: 0
                    // swaps gives 1, and 4 swaps on a pattern that reaches only 2 gives 2.
                    var goal = Math.Min(Math.Max(1, d.Swaps), reach);
                    // Every fifth round is also solved by the automatic player's own search.
                    var shortest = seed % 5 == 0 ? LineShiftSearch.Solve(round.Start.Cast<int>().ToArray(), round.Target.Cast<int>().ToArray())!.Count : goal;
                    Assert.True(shortest == goal && round.Distance == goal, $"level {level} seed {seed}: {Shifts.Text(round.Start)} -> {Shifts.Text(round.Target)} in {shortest}, wanted {goal}");
                    Assert.Equal(Math.Min(d.ColorCount, palette), round.Start.Cast<int>().Distinct().Count());
                }
        });
        work.AssertAtMost(MostShifts, output);
        output.WriteLine($"RubiksFace rounds: {rounds}, {fromSearch} from the search");
        // Fewer than one round in twenty may take its target from the search.
        Assert.True(fromSearch * 20 < rounds, $"{fromSearch} of {rounds} targets had to come from the search");
    }
}
