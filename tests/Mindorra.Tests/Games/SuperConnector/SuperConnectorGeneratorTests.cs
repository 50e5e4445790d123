/*
 * Tests how slots are laid on a board, how shapes are dealt to them and when a dropped piece is
 * accepted. The broad test generates boards for every level under many seeds, checks each with
 * AssertValid and has SlotSolver fill it, while WorkBound limits the work of a deal. The narrower
 * tests build a SlotBoard by hand, where runs must be laid before Fits, Crossing or
 * LaterCandidates can take them into account. Generation draws on the random source set by
 * RandomScope, so that scope has to surround each call.
 */
using Games.SuperConnector;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

public class SuperConnectorGeneratorTests(ITestOutputHelper output)
{
    private static readonly SuperConnector.Config Config = GameConfigLoader.Load<SuperConnector.Config>(SuperConnector.GameName);
    private static readonly string[] Shapes = SuperConnectorPictures.ShapeNames;

    /// <summary>Slots' candidate sets gathered for one deal: the most seen here is 334; the bound is twice that.</summary>
    private const int MostSlotsTried = 700;

    [Fact]
    public void Every_level_deals_valid_crossing_boards_that_the_solver_fills_within_a_bounded_number_of_slots_tried()
    {
        var work = new WorkBound();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            for (var seed = 0; seed < 150; seed++)
            {
                // Each pair of seed and level gets its own number, such as 2 * 7919 + 5 = 15843
                // for seed 2 at level 5, so a failing deal can be repeated from its label.
                using var _ = new RandomScope(new SeededRandom(seed * 7919 + level));
                var layout = work.Measure($"level {level} seed {seed}",
                    () => SlotGenerator.Generate(d.gridSize.width, d.gridSize.height, d.answers, d.minWordLength, d.maxWordLength, Shapes));
                AssertValid(layout, d);
                var slots = layout.Slots.Select(s => (IReadOnlyList<(int, int)>)s.Cells.ToList()).ToList();
                // The pieces are read off the layout itself, so a full fit exists and the solver
                // has to find one.
                var pieces = layout.Slots.Select(layout.ShapesOf).ToList();
                Assert.NotNull(SlotSolver.Solve(slots, pieces));
            }
        });
        // The bound is applied once, after the deals of all levels have been measured.
        work.AssertAtMost(MostSlotsTried, output);
    }

    /// <summary>
    /// Checks one layout in the order its slots were laid: lengths, board edges, links to earlier
    /// slots and the gaps between neighbours.
    /// </summary>
    private static void AssertValid(SlotLayout layout, SuperConnector.Config.Difficulty d)
    {
        Assert.Equal(d.answers, layout.Slots.Count);
        var coverage = layout.Coverage();
        var covered = new bool[layout.Width, layout.Height];
        for (var i = 0; i < layout.Slots.Count; i++)
        {
            var slot = layout.Slots[i];
            // The configured maximum is exclusive, hence the - 1.
            Assert.InRange(slot.Length, d.minWordLength, d.maxWordLength - 1);
            Assert.All(slot.Cells, c => Assert.True(c.X >= 0 && c.Y >= 0 && c.X < layout.Width && c.Y < layout.Height));
            // At least one cell must belong to this slot alone, so no slot consists only of
            // crossings.
            Assert.Contains(slot.Cells, c => coverage[c.X, c.Y] == 1);
            // covered holds only the earlier slots at this point, because this slot's cells are
            // marked afterwards. Each later slot must therefore cross one already there, which
            // keeps the board in one piece.
            if (i > 0) Assert.Contains(slot.Cells, c => covered[c.X, c.Y]);
            foreach (var (x, y) in slot.Cells) covered[x, y] = true;
            // Nothing just before or after the run, and nothing beside a cell no other slot crosses.
            var (dx, dy) = slot.Horizontal ? (1, 0) : (0, 1);
            // Covered answers false off the board, so a slot that starts or ends at the edge
            // passes.
            Assert.False(Covered(coverage, slot.X - dx, slot.Y - dy), $"{slot} touches at its start");
            Assert.False(Covered(coverage, slot.X + dx * slot.Length, slot.Y + dy * slot.Length), $"{slot} touches at its end");
            // Swapping dx and dy gives the sideways step: for a horizontal slot these are the
            // cells above and below. Crossing cells are left out, since the other slot rightly
            // continues beside them.
            foreach (var (x, y) in slot.Cells.Where(c => coverage[c.X, c.Y] == 1))
                Assert.False(Covered(coverage, x + dy, y + dx) || Covered(coverage, x - dy, y - dx), $"{slot} touches another slot beside ({x}, {y})");
            Assert.All(layout.ShapesOf(slot), s => Assert.Contains(s, Shapes));
        }
        // No cell may be shared by more than two slots; k runs through the board row by row.
        Assert.All(Enumerable.Range(0, layout.Width * layout.Height), k => Assert.True(coverage[k % layout.Width, k / layout.Width] <= 2));
    }

    private static bool Covered(int[,] coverage, int x, int y) =>
        x >= 0 && y >= 0 && x < coverage.GetLength(0) && y < coverage.GetLength(1) && coverage[x, y] > 0;

    [Fact]
    public void A_single_slot_is_horizontal_anywhere_it_fits_and_a_length_three_slot_crosses_only_at_an_end()
    {
        var starts = new HashSet<(int, int)>();
        for (var seed = 0; seed < 200; seed++)
        {
            using var __ = new RandomScope(new SeededRandom(seed));
            // A minimum of 3 and an exclusive maximum of 4 leave length 3 as the only choice.
            var one = Assert.Single(SlotGenerator.Generate(5, 5, 1, 3, 4, Shapes).Slots);
            Assert.True(one.Horizontal);
            starts.Add((one.X, one.Y));
        }
        Assert.Equal(15, starts.Count); // columns 0…2 of every row

        var board = new SlotBoard(7, 7);
        // The run covers columns 1 to 5 of row 3.
        var across = new SlotPlan(1, 3, 5, true);
        board.Lay(across);
        var pool = new List<SuperConnector.Coordinate>();
        SlotGenerator.LaterCandidates(board, [across], 3, false, pool);
        // Each start puts the crossing at the run's first or last cell, never its middle.
        Assert.All(pool, c => Assert.True(c.y == 3 || c.y == 1, $"{c}"));
        // Five columns with two starts each: from y = 3 the new slot crosses at its first cell,
        // from y = 1 at its last, and y = 2 would cross in the middle.
        Assert.Equal(10, pool.Count);
        // LaterCandidates adds to the list it is given, so the old entries must go before it is
        // used again.
        pool.Clear();
        SlotGenerator.LaterCandidates(board, [across], 4, false, pool);
        Assert.Contains(new SuperConnector.Coordinate(2, 2), pool); // the crossing at index 1
        Assert.Contains(new SuperConnector.Coordinate(2, 1), pool); // the crossing at index 2
    }

    [Fact]
    public void Slots_lie_across_then_down_by_turns_and_a_board_too_small_for_every_slot_is_dealt_with_fewer()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var open = SlotGenerator.TryLay(10, 10, [3, 4, 3, 5]);
            Assert.NotNull(open);
            Assert.Equal([true, false, true, false], open.Select(s => s.Horizontal));
        }
        // Where a slot finds no crossing the other way it is laid the same way as the one before, and the turns go on from it.
        var turnedBack = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var slots = SlotGenerator.TryLay(10, 10, Enumerable.Repeat(4, 12).ToList());
            // TryLay gives null when it cannot place all twelve slots; such a seed says nothing
            // about the turns.
            if (slots == null) continue;
            // Counts neighbours in laying order that share a direction. One among all the seeds is
            // enough to show that the fallback happens.
            turnedBack += Enumerable.Range(1, slots.Count - 1).Count(i => slots[i].Horizontal == slots[i - 1].Horizontal);
        }
        Assert.True(turnedBack > 0);
        // A 3 x 3 board holds at most its frame: four slots of three, each crossing two others at its ends.
        using (new RandomScope(new SeededRandom(2)))
        {
            var frame = SlotGenerator.Generate(3, 3, 5, 3, 4, Shapes);
            // Five slots were asked for, but only four fit: 4 * 3 cells less the 4 shared corners
            // leave the 8 covered cells checked below, with the centre free.
            Assert.Equal(4, frame.Slots.Count);
            var coverage = frame.Coverage();
            Assert.Equal(8, Enumerable.Range(0, 9).Count(k => coverage[k % 3, k / 3] > 0));
            Assert.Equal(0, coverage[1, 1]);
        }
        // A board that cannot take even one slot raises an error instead of giving an empty
        // layout.
        var e = Assert.Throws<InvalidOperationException>(() => SlotGenerator.Generate(2, 2, 1, 3, 4, Shapes));
        Assert.Contains("no slot of length 3 fits a 2 x 2 board", e.Message);
    }

    [Theory]
    [InlineData(0, 2, 4, true, true)]   // clear board
    [InlineData(1, 2, 4, true, false)]  // ends just after the run below (1,3..5 ends at 5, 2 is beside)
    [InlineData(0, 3, 3, true, false)]  // a free cell beside the taken row
    [InlineData(3, 0, 3, false, true)]  // down through the run's middle cell
    [InlineData(6, 4, 3, true, false)]  // off the board
    [InlineData(-1, 0, 3, true, false)]
    public void The_placement_test_refuses_contact_and_the_board_edge(int x, int y, int length, bool horizontal, bool fits)
    {
        var board = new SlotBoard(7, 7);
        // The run lies in row 4, columns 1 to 5. The downward slot from (3, 0) fills rows 0 to 2
        // and leaves row 3 free, so it fits without touching the run.
        board.Lay(new SlotPlan(1, 4, 5, true));
        // Only the second case gets this downward run in column 5, rows 0 to 2. The tested slot
        // fills columns 1 to 4 of row 2 and would touch it at (5, 2).
        if (y == 2 && x == 1) board.Lay(new SlotPlan(5, 0, 3, false));
        Assert.Equal(fits, board.Fits(x, y, length, horizontal));
    }

    [Fact]
    public void A_crossing_refuses_a_third_run()
    {
        var board = new SlotBoard(7, 7);
        board.Lay(new SlotPlan(1, 3, 5, true));
        board.Lay(new SlotPlan(3, 1, 5, false));
        Assert.True(board.Crossing(3, 3));
        // The two runs already share (3, 3), so a further run starting there is refused.
        Assert.False(board.Fits(3, 3, 3, true));
    }

    [Theory]
    [InlineData("", "", "", "a b c", true)]
    [InlineData("", "x:b", "", "a b c", true)]   // the crossing already shows the same shape
    [InlineData("", "x:d", "", "a b c", false)]  // the crossing shows another
    [InlineData("b", "", "", "a b c", false)]    // a covered cell that no slot crosses
    [InlineData("", "", "", "a b", false)]       // another length
    public void A_drop_fits_empty_cells_and_agreeing_crossings(string c0, string c1, string c2, string piece, bool fits)
    {
        // The prefix "x:" marks a cell that another slot crosses: "x:b" becomes ("b", true), while
        // a plain "b" becomes ("b", false). An empty text is a cell showing nothing yet.
        var slot = new[] { c0, c1, c2 }.Select(c => c.StartsWith("x:") ? (c[2..], true) : (c, false)).ToList();
        Assert.Equal(fits, DropRule.Fits(slot, piece.Split(' ')));
    }

    [Fact]
    public void A_piece_in_another_slot_counts_as_right_only_when_it_shows_that_slots_shapes()
    {
        // The two objects only need to be distinct. In its own slot a piece counts whatever the
        // shape lists say; in another slot the lists must agree in order too, so a b against b a
        // fails.
        object own = new(), other = new();
        Assert.True(DropRule.CountsAsRight(own, own, ["a", "b"], ["c", "d"]));
        Assert.True(DropRule.CountsAsRight(other, own, ["a", "b"], ["a", "b"]));
        Assert.False(DropRule.CountsAsRight(other, own, ["a", "b"], ["b", "a"]));
    }

    /// <summary>
    /// The smallest time is shown with two decimals, so 0.534 becomes .53; 10.25 has no leading
    /// zero to lose, and an empty list gives dashes.
    /// </summary>
    [Theory]
    [InlineData(new float[0], "---")]
    [InlineData(new[] { 4.2f, 0.534f, 9f }, ".53")]
    [InlineData(new[] { 12.5f, 10.25f }, "10.25")]
    public void The_fastest_solve_loses_its_leading_zero(float[] times, string shown) =>
        Assert.Equal(shown, SuperConnector.FastestSolveTime(times));
}
