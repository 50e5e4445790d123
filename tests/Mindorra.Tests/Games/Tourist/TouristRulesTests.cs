using Games.Tourist;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.Tourist.ShapeTemplates;

namespace Mindorra.Tests.GamePlay;

public class TouristRulesTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 6, 2)]
    [InlineData(4, 4, 4)]
    [InlineData(5, 5, 4)]
    [InlineData(6, 6, 4)]
    [InlineData(8, 8, 4)]
    [InlineData(9, 6, 6)]
    [InlineData(10, 8, 5)]
    [InlineData(12, 8, 6)]
    [InlineData(14, 8, 7)]
    [InlineData(15, 10, 6)]
    [InlineData(16, 8, 8)]
    public void The_board_takes_its_row_length_from_the_divisors_of_its_cell_count(int shapes, int rows, int width)
    {
        var size = BoardSize.For(shapes);
        Assert.Equal((rows, width), (size.Rows, size.Width));
        Assert.Equal(4 * shapes, size.Cells);
        Assert.StartsWith("GCD: 4, ", size.LogLine);
        Assert.EndsWith($"rows: {width}", size.LogLine);
    }

    [Fact]
    public void A_quarter_turn_is_clockwise_in_place_and_four_bring_the_template_back()
    {
        var l = Make()[3];
        rotate(l);
        Assert.Equal("_LL\n__L\n__L\n", printShape(l));
        rotate(l);
        rotate(l);
        rotate(l);
        Assert.Equal("LLL\nL__\n___\n", printShape(l));
        Assert.Equal("IIII\n____\n____\n____\n", printShape(Make()[4]));
    }

    [Theory]
    [InlineData(new[] { "TTT_", "_T__", "____" }, 1, 0, false)]  // right filled, cell below free
    [InlineData(new[] { "XX_X", "XXXX", "____" }, 0, 2, true)]   // right and below filled
    [InlineData(new[] { "XXX_", "XXX_", "____" }, 0, 3, false)]  // last column, cell below free
    [InlineData(new[] { "XXX_", "XXXX", "____" }, 0, 3, true)]   // last column, cell below filled
    [InlineData(new[] { "XXXX", "XX__" }, 1, 2, false)]          // last row is never detected
    [InlineData(new[] { "X__X", "XXXX" }, 0, 1, false)]          // right-hand cell free
    public void The_first_free_cell_is_enclosed_when_its_right_and_lower_neighbours_are_filled(string[] rows, int r, int c, bool enclosed)
    {
        var board = string.Concat(rows).Replace('X', 'T').ToCharArray();
        Assert.Equal(enclosed, Partition.IsEnclosed(board, rows[0].Length, (r, c)));
    }

    [Fact]
    public void The_first_bag_holds_no_S_and_a_one_column_board_is_one_upright_I_that_stays_upright_for_the_next_round()
    {
        var templates = Make();
        var script = new ScriptedRandom();
        using (new RandomScope(script))
        {
            var p = Partition.Build(4, 1, templates);
            Assert.Equal((0, 6), script.IntRequests[0]);
            Assert.Equal("I___\nI___\nI___\nI___\n", printShape(Assert.Single(p.Pieces)));
            Assert.Equal((0, 0), p.Positions[0]);
        }
        // The template itself stays turned as it was placed (one quarter clockwise).
        Assert.Equal("___I\n___I\n___I\n___I\n", printShape(templates[4]));
        for (var seed = 0; seed < 200; seed++)
            using (new RandomScope(new SeededRandom(seed)))
                Assert.NotEqual('S', FirstLetter(Partition.Build(6, 4, Make()).Pieces[0]));
    }

    private static char FirstLetter(char[,] piece)
    {
        var (r, c) = Filled(piece).First();
        return piece[r, c];
    }

    /// <summary>
    /// Draws plus pieces tried: a board the greedy cut cannot finish spends its 1000 attempts of 200 draws, then the
    /// tiler; the most seen here is 201 311, and the bound leaves a quarter more.
    /// </summary>
    private const int MostDrawsAndTries = 250_000;

    [Fact]
    public void Every_round_at_every_size_the_game_uses_tiles_the_board_exactly_within_a_bounded_number_of_draws()
    {
        var work = new WorkBound();
        var finished = new Dictionary<int, int>();
        for (var shapes = 1; shapes <= 16; shapes++)
        {
            var size = BoardSize.For(shapes);
            var templates = Make();
            for (var seed = 0; seed < 100; seed++)
            {
                using var scope = new RandomScope(new SeededRandom(seed * 31 + shapes));
                var p = work.Measure($"{shapes} shapes, seed {seed}", () => Partition.Build(size.Rows, size.Width, templates));
                if (!p.Greedy) finished[shapes] = finished.GetValueOrDefault(shapes) + 1;
                var covered = new int[size.Rows, size.Width];
                Assert.Equal(shapes, p.Pieces.Count);
                for (var i = 0; i < p.Pieces.Count; i++)
                {
                    var cells = Filled(p.Pieces[i]).ToList();
                    Assert.Equal(4, cells.Count);
                    Assert.Contains(cells, f => f.Row == 0);
                    Assert.Contains(cells, f => f.Col == 0);
                    foreach (var (r, c) in cells) covered[p.Positions[i].Row + r, p.Positions[i].Col + c]++;
                }
                foreach (var n in covered) Assert.Equal(1, n);
            }
        }
        work.AssertAtMost(MostDrawsAndTries, output);
        Assert.All(finished.Keys, shapes => Assert.True(shapes >= 9, $"the greedy cut failed at {shapes} shapes"));
    }

    [Fact]
    public void The_tiler_finishes_a_board_the_greedy_cut_left_with_a_hole_no_piece_can_fill()
    {
        Assert.Equal(19, Tiler.OrientationCount);
        // Row 0 leaves one free cell boxed in on its right and below: the kept pieces must go.
        var board = Parse("OO_I", "OOJI", "JJJI", "___I");
        var pieces = new List<char[,]> { Parse("OO", "OO") };
        var positions = new List<(int, int)> { (0, 0) };
        using (new RandomScope(new SeededRandom(3))) Tiler.Finish(board, pieces, positions);
        var covered = new int[4, 4];
        for (var i = 0; i < pieces.Count; i++)
            foreach (var (r, c) in Filled(pieces[i])) covered[positions[i].Item1 + r, positions[i].Item2 + c]++;
        foreach (var n in covered) Assert.Equal(1, n);
    }

    [Fact]
    public void The_tiler_keeps_pieces_that_leave_a_board_it_can_finish()
    {
        var board = Parse("OO__", "OO__", "____", "____");
        var pieces = new List<char[,]> { Parse("OO", "OO") };
        var positions = new List<(int, int)> { (0, 0) };
        for (var seed = 0; seed < 20; seed++)
        {
            var (b, p, at) = ((char[,])board.Clone(), pieces.ToList(), positions.ToList());
            using (new RandomScope(new SeededRandom(seed))) Tiler.Finish(b, p, at);
            Assert.Equal(4, p.Count);
            Assert.Equal(((0, 0), "OO\nOO\n"), (at[0], printShape(p[0])));
            var covered = new int[4, 4];
            for (var i = 0; i < p.Count; i++)
                foreach (var (r, c) in Filled(p[i])) covered[at[i].Item1 + r, at[i].Item2 + c]++;
            foreach (var n in covered) Assert.Equal(1, n);
            Assert.DoesNotContain(Empty, b.Cast<char>());
        }
    }

    [Fact]
    public void A_board_the_tiler_cannot_finish_within_its_bound_is_laid_in_straight_pieces()
    {
        // About one round in six thousand at 16 shapes: the greedy cut fails, and the tiler runs past its bound twice.
        Partition stacked;
        using (new RandomScope(new SeededRandom(4060))) stacked = Partition.Build(8, 8, Make());
        AssertStacked(stacked.Pieces, stacked.Positions, 8, 8, "IIII\n____\n____\n____\n", (1, 4));
        // Eight rows of seven: kept pieces that leave a hole, and a search from the empty board that fails too.
        var board = new char[8, 7];
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 7; c++)
                board[r, c] = r == 0 && c == 0 ? Empty : 'T';
        var pieces = new List<char[,]>();
        var positions = new List<(int, int)>();
        using (new RandomScope(new SeededRandom(1624))) Tiler.Finish(board, pieces, positions);
        AssertStacked(pieces, positions, 8, 7, "I___\nI___\nI___\nI___\n", (4, 1));
    }

    private static void AssertStacked(List<char[,]> pieces, List<(int Row, int Col)> positions, int rows, int width, string piece, (int Rows, int Cols) step)
    {
        Assert.All(pieces, p => Assert.Equal(piece, printShape(p)));
        var expected = from r in Enumerable.Range(0, rows / step.Rows) from c in Enumerable.Range(0, width / step.Cols) select (r * step.Rows, c * step.Cols);
        Assert.Equal(expected, positions);
    }

    [Fact]
    public void Pieces_fall_from_the_bottom_row_up_and_blocked_ones_follow_in_their_own_order()
    {
        // Board (3 wide): row 0 "AAB", row 1 "CAB", row 2 "CCB"; pieces A, B, C (cells as indexes).
        var letters = "AABCABCCB".ToCharArray();
        IReadOnlyCollection<int>[] cells = [new HashSet<int> { 0, 1, 4 }, new HashSet<int> { 2, 5, 8 }, new HashSet<int> { 3, 6, 7 }];
        Assert.Equal([1, 2, 0], FallOrder.Order(letters, 3, cells));
        // A lone piece gets no pass and is appended as it is; two pieces locked over each other keep their order.
        Assert.Equal([0], FallOrder.Order("A".ToCharArray(), 1, [new HashSet<int> { 0 }]));
        var interlocked = "ABBA".ToCharArray();
        Assert.Equal([0, 1], FallOrder.Order(interlocked, 1, [new HashSet<int> { 0, 3 }, new HashSet<int> { 1, 2 }]));
    }

    [Fact]
    public void The_tray_lays_pieces_on_one_line_by_their_widths_and_sizes_its_scroll_bar_from_the_thumbnails()
    {
        Assert.Equal([0f, 176f, 300f], TrayMeasure.LineStarts([156f, 104f, 208f], 20f));
        Assert.Equal(528f, TrayMeasure.LineWidth([156f, 104f, 208f], 20f));
        Assert.Equal([0f, 88f], TrayMeasure.LineStarts([156f, 104f], 20f, [0.5f, 1f]));
        Assert.Equal(456f, TrayMeasure.ForegroundWidth(600f, 456f, 36f)); // wider than the strip: as wide as the strip
        Assert.Equal(136f, TrayMeasure.ForegroundWidth(100f, 456f, 36f)); // narrower: the thumbnails plus one step
        Assert.Equal(104f, TrayMeasure.ThumbWidth(36f, 176f, 508f));
        Assert.Equal(2f, TrayMeasure.ThumbWidth(1f, 4f, 10f)); // 2.5 rounds to even
    }

    [Theory]
    [InlineData(0, 0, 5, 10, 64, "at least 1")]
    [InlineData(17, 1, 5, 10, 64, "pieces")]
    [InlineData(16, 1, 5, 10, 60, "need 64 cells")]
    [InlineData(4, 4, 5, 10, 64, "a full board takes no drop")]
    [InlineData(4, -1, 5, 10, 64, "placedShapes -1")]
    [InlineData(4, 1, 0, 10, 64, "plays by rounds")]
    [InlineData(4, 1, 5, 0, 64, "estRound 0")]
    [InlineData(16, 15, 1, 1, 64, null)] // the largest board the scene holds, with one piece left to drop
    [InlineData(1, 0, 1, 1, 4, null)]    // the smallest: one piece, none drawn
    public void The_loader_refuses_levels_that_cannot_be_played(int shapes, int placed, int rounds, int estRound, int cells, string? reason)
    {
        var d = new Tourist.Config.Difficulty { shapes = shapes, placedShapes = placed, numRounds = rounds };
        d.time.estRound = estRound;
        var problem = ConfigCheck.Problem(d, 16, cells);
        if (reason == null) Assert.Null(problem);
        else Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_config_is_refused_by_the_first_level_that_cannot_be_played_and_the_message_names_it()
    {
        var config = GameConfigLoader.Load<Tourist.Config>(Tourist.GameName);
        ConfigCheck.Check(config, 16, 64);
        config.maxLevel = 0;
        ConfigCheck.Check(config, 16, 64); // a single level: the easiest
        // Two levels: the first as shipped, the top one asking for more pieces than the scene has.
        config.maxLevel = 1;
        config.highestDifficulty.shapes = 17;
        var e = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(config, 16, 64));
        Assert.Equal("level 1: 17 shapes; the scene has 16 pieces", e.Message);
    }
}
