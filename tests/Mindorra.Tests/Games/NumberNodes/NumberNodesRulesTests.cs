/*
 * Checks the Number Nodes rules from the board up: BoardShape's holes and neighbours, the walk
 * whose cells sum to the target, the numbers BoardDeal puts round it, the search that finds a
 * path, and the configs that ConfigCheck refuses. Cells are plain indices counted row by row, so
 * row and column come from dividing by the width, and a hole carries the number 0. Tests that draw
 * random numbers do so inside a RandomScope, with either a scripted sequence or a seed, so that a
 * failing board can be dealt again.
 */
using Games.NumberNodes;
using Mindorra.Tests.Core;
using Xunit.Abstractions;
using Mindorra.Tests.GameKit;
using static Games.NumberNodes.NumberNodes;

namespace Mindorra.Tests.GamePlay;

/// <summary>The board's shape and neighbours, the hidden walk, the deal of a board over many seeds at every level, and data refused.</summary>
public class NumberNodesRulesTests(ITestOutputHelper output)
{
    /// <summary>
    /// An odd side loses one cell, so that there are two middle rows and two middle columns. For 7
    /// by 5 the board becomes 6 by 4, with middle rows 1 and 2 and middle columns 2 and 3, which
    /// gives 1 * 6 + 2 = 8, then 9, 14 and 15.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 6, 4, new[] { 8, 9, 14, 15 })]
    [InlineData(4, 4, 4, 4, new[] { 5, 6, 9, 10 })]
    [InlineData(8, 8, 8, 8, new[] { 27, 28, 35, 36 })]
    [InlineData(5, 9, 4, 8, new[] { 13, 14, 17, 18 })]
    public void A_board_is_made_even_and_its_central_two_by_two_cells_are_holes(int width, int height, int evenWidth, int evenHeight, int[] holes)
    {
        var shape = BoardShape.Even(width, height);
        Assert.Equal((evenWidth, evenHeight), (shape.Width, shape.Height));
        Assert.Equal(holes, shape.Holes.Order());
        Assert.Equal(holes, Enumerable.Range(0, shape.Cells).Where(i => shape.Map()[i] == 0));
        // Every hole sits in the middle two rows and the middle two columns.
        Assert.All(holes, h => Assert.True(h / shape.Width is var r && (r == shape.Height / 2 - 1 || r == shape.Height / 2)
                                           && h % shape.Width is var c && (c == shape.Width / 2 - 1 || c == shape.Width / 2)));
    }

    /// <summary>
    /// Indices alone do not tell neighbours: 3 and 4 differ by one, yet on a board four wide 3 is
    /// row 0, column 3 and 4 is row 1, column 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]    // right
    [InlineData(1, 0, true)]    // left
    [InlineData(2, 6, true)]    // down
    [InlineData(6, 2, true)]    // up
    [InlineData(3, 4, false)]   // the last cell of a row and the first of the next
    [InlineData(4, 3, false)]   // back over the row end
    [InlineData(0, 5, false)]   // diagonal
    [InlineData(0, 2, false)]   // two along
    [InlineData(7, 7, false)]   // itself
    public void Neighbours_are_one_step_across_or_down_never_over_a_row_end(int from, int cell, bool neighbours) =>
        Assert.Equal(neighbours, new BoardShape(4, 4).AreNeighbours(from, cell));

    [Fact]
    public void A_walk_stopped_by_ten_refusals_at_one_cell_is_walked_again_so_the_target_never_sits_on_one_cell()
    {
        // Cell 0, then up ten times: outside the board each time, so the walk ends at one cell. The next walk (cell 15,
        // then up onto 11) holds two. Every number is 1 but the two walked later.
        var first = new[] { 0 }.Concat(Enumerable.Repeat(1, TargetWalk.MaxRefusals)).ToArray();
        var walk = new ScriptedRandom(first);
        // Walk itself gives back the short walk of one cell; walking again is left to
        // BoardDeal.Make, which the second half tests.
        using (new RandomScope(walk)) Assert.Equal([0], TargetWalk.Walk(new BoardShape(4, 4), 2));

        var values = Enumerable.Repeat(1, 12).ToList();
        // The script follows the order in which Make draws: twelve numbers, one for each of the 16
        // - 4 playing cells, then the failed walk, then start cell 15 and one step up, and last a
        // run of ones for whatever is drawn afterwards.
        var deal = new ScriptedRandom(values.Concat(first).Concat([15, 1]).Concat(Enumerable.Repeat(1, 32)));
        using (new RandomScope(deal))
        {
            var board = BoardDeal.Make(new BoardShape(4, 4), 1, 3, 2);
            Assert.Equal([15, 11], board.Walk);
            Assert.Equal(2, board.Target);
            // The range [1, 3) allows a 2, and a cell showing 2 would make the target by itself.
            Assert.DoesNotContain(board.Target, board.Values);
        }
    }

    /// <summary>Walk steps tried plus path cells searched for one board: the most seen here is 200; the bound is twice that.</summary>
    private const int MostStepsAndCells = 400;

    [Fact]
    public void Every_level_deals_solvable_boards_whose_target_no_single_cell_shows_over_many_seeds_within_a_bounded_search()
    {
        var config = GameConfigLoader.Load<Config>(GameName);
        var work = new WorkBound();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // The cast keeps the fraction: integer division would give 0 at each level below the
            // last and test the easiest settings again and again.
            var d = config.Interpolate((float)level / config.maxLevel);
            var shape = BoardShape.Even(d.gridSize.width, d.gridSize.height);
            for (var seed = 0; seed < 200; seed++)
            {
                // Seeds run from 0 to 199, so the factor 1000 keeps the levels' seeds apart: level
                // 3, seed 7 is 3007. The scope ends with each pass of the loop.
                using var _ = new RandomScope(new SeededRandom(level * 1000 + seed));
                var where = $"level {level} seed {seed}";
                var board = work.Measure(where, () => BoardDeal.Make(shape, d.value.low, d.value.high, d.pathLength));
                // A walk may stop short of pathLength when its steps are refused, but below two
                // cells the target would stand on a single cell.
                Assert.InRange(board.Walk.Count, 2, d.pathLength);
                Assert.True(board.Walk.Distinct().Count() == board.Walk.Count && board.Walk.All(i => !shape.IsHole(i))
                    && board.Walk.Zip(board.Walk.Skip(1)).All(p => shape.AreNeighbours(p.First, p.Second)), $"{where}: walk {string.Join(" ", board.Walk)}");
                Assert.Equal(board.Target, board.Walk.Sum(i => board.Values[i]));
                Assert.All(Enumerable.Range(0, shape.Cells), i =>
                {
                    if (shape.IsHole(i)) Assert.Equal(0, board.Values[i]);
                    else Assert.True(board.Values[i] >= d.value.low && board.Values[i] < d.value.high && board.Values[i] != board.Target, where);
                });
                // The player's own search, over the numbers as a player would see them.
                var seen = Enumerable.Range(0, shape.Cells).Where(i => !shape.IsHole(i))
                    .Select(i => new NumberNodesPlayer.SeenCell(null!, board.Values[i], i / shape.Width, i % shape.Width, false)).ToList();
                // The path found need not be the dealt walk; some path of two or more cells is
                // enough.
                Assert.True(NumberNodesPlayer.Solve(seen, board.Target) is { Count: >= 2 }, where + ": no path makes the target");
            }
        }
        work.AssertAtMost(MostStepsAndCells, output);
    }

    // A 4 × 4 board (holes 5, 6, 9 and 10), every number 9 but those given.
    public static TheoryData<string, Dictionary<int, int>, int, bool> Searches => new()
    {
        { "through the corner: 1, 0, 4", new() { [0] = 1, [1] = 2, [4] = 3 }, 6, true },
        { "after a first cell that leads nowhere", new() { [0] = 1, [1] = 2, [2] = 3 }, 5, true },
        { "a long path of small numbers", new() { [0] = 1, [1] = 1, [2] = 1, [3] = 1, [7] = 1 }, 5, true },
        { "one cell next to a hole is no path", new() { [1] = 5 }, 5, false },
        { "no step over a row end", new() { [3] = 2, [4] = 3 }, 5, false },
        { "no step over the holes", new() { [2] = 2, [14] = 3 }, 5, false },
        { "every path goes over", new(), 5, false },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_board_check_finds_a_path_of_two_or_more_neighbouring_cells_that_makes_the_target_or_says_there_is_none(
        string because, Dictionary<int, int> numbers, int target, bool exists)
    {
        var shape = new BoardShape(4, 4);
        // Nine is more than each target used here, 5 or 6, so a path through an unlisted cell
        // overshoots and only the listed cells can solve the board. In the first case 2 + 1 + 3
        // over cells 1, 0 and 4 makes 6.
        var values = Enumerable.Range(0, 16).Select(i => shape.IsHole(i) ? 0 : numbers.GetValueOrDefault(i, 9)).ToArray();
        var path = PathSearch.Find(shape, values, target);
        Assert.True(exists == (path != null), because);
        if (path == null) return;
        Assert.True(path.Count >= 2 && path.Distinct().Count() == path.Count && path.All(i => !shape.IsHole(i)), $"{because}: {string.Join(" ", path)}");
        Assert.All(path.Zip(path.Skip(1)), p => Assert.True(shape.AreNeighbours(p.First, p.Second), because));
        Assert.Equal(target, path.Sum(i => values[i]));
    }

    [Fact]
    public void Data_the_game_cannot_play_is_refused_naming_the_level()
    {
        static Config Base() => GameConfigLoader.Load<Config>(GameName);
        var cases = new (string What, Action<Config> Change, int Clips, int Shorts, string Expected)[]
        {
            ("one number", c => c.highestDifficulty.value = new() { low = 4, high = 5 }, 8, 8, "level 20: value [4, 5) holds fewer than two numbers"),
            ("zero", c => c.lowestDifficulty.value.low = 0, 8, 8, "level 0: value.low 0 is below 1"),
            ("narrow board", c => c.lowestDifficulty.gridSize.width = 3, 8, 8, "level 0: a board of 2 × 4"),
            ("a walk of one", c => c.lowestDifficulty.pathLength = 1, 8, 8, "level 0: pathLength 1"),
            ("by rounds", c => c.lowestDifficulty.numRounds = 5, 8, 8, "level 0: the game is timed"),
            ("few notes", _ => { }, 8, 7, "7 count-up notes for 8 clips of right paths"),
            ("no clips", _ => { }, 0, 0, "no clips for right paths"),
            ("untimed", c => c.lowestDifficulty.levelTime = 0, 8, 8, "level 0: the game is timed"),
            ("no level drop", c => c.lowestDifficulty.score.levelDown = 0, 8, 8, "level 0: level steps"),
            ("a walk longer than the playing cells", c => c.lowestDifficulty.pathLength = 13, 8, 8, "level 0: pathLength 13"),
        };
        foreach (var (what, change, clips, shorts, expected) in cases)
        {
            // Each change writes into the config it is given, so each case starts from a new load;
            // otherwise one case's bad value would show up in the next.
            var config = Base();
            change(config);
            var problems = ConfigCheck.Problems(config, clips, shorts);
            // One change may raise several problems, so it is enough that one message starts with
            // the expected text.
            Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)), $"{what}: {string.Join("; ", problems)}");
        }
        Assert.Empty(ConfigCheck.Problems(Base(), 8, 8));
        // At the limits: two numbers, a walk over every playing cell of a 4 × 4 board, steps of one, a single level.
        var limits = new Action<Config>[]
        {
            c => c.lowestDifficulty.value = c.highestDifficulty.value = new() { low = 4, high = 6 },
            c => c.lowestDifficulty.pathLength = 12,
            c => c.lowestDifficulty.score.levelUp = c.highestDifficulty.score.levelUp = 1,
            c => c.maxLevel = 0,
        };
        // These sit right beside refused values: [4, 6) holds two numbers where [4, 5) holds one,
        // and a walk of 12 fills the board where 13 does not fit. One clip with one note is enough
        // as well.
        foreach (var change in limits)
        {
            var config = Base();
            change(config);
            Assert.Empty(ConfigCheck.Problems(config, 1, 1));
        }
    }
}
