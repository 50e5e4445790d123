/*
 * Checks the stored boards, the lookup over them and the reader that refuses bad files. The first
 * test solves every board again and compares the result with the stored solution. The lookup test
 * separates the accessor, which gives null for a missing entry, from Find, which tries lower
 * complexities and logs when a size has nothing. The refusal test writes a small broken file for
 * each fault, reads it and deletes it again.
 */
using Games.LatinSquares;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.Text;
using LevelData = Games.LatinSquares.LatinSquaresData.LevelData;

namespace Mindorra.Tests.GamePlay;

/// <summary>The level files: every board solved again, its loader's refusals, and the lookup that falls back to lower complexities.</summary>
public class LatinSquaresDataTests
{
    private static LatinSquaresData Loaded()
    {
        var data = new Mindorra.Platform.Scene.GameObject("Data").AddComponent<LatinSquaresData>();
        data.DoLoad();
        return data;
    }

    [Fact]
    public void Every_board_of_every_size_and_complexity_has_exactly_one_solution_the_stored_one()
    {
        var data = Loaded();
        for (var n = 3; n <= 7; n++)
        {
            // Lists are stored by size less one, so size 3 is at index 2. Complexity is used as it
            // is, from 0 to 4.
            var lists = data._levelDataAccessor!._levels[n - 1]!;
            Assert.Equal(5, lists.Length);
            for (var c = 0; c < lists.Length; c++)
            {
                Assert.True(lists[c].Count >= 40, $"size {n}, complexity {c}: {lists[c].Count} boards");
                foreach (var board in lists[c])
                {
                    // The cells are split into three parallel arrays for the solver, with 0 for an
                    // open square. The solver sees only the regions and the givens, never the
                    // stored numbers of open squares.
                    var regions = board.cells.Select(x => (int)x.color).ToArray();
                    var givens = board.cells.Select(x => x.filled ? (int)x.number : 0).ToArray();
                    var solution = board.cells.Select(x => (int)x.number).ToArray();
                    Assert.Equal(solution, BoardSolver.Solve(n, regions, givens, useRegions: true));
                    // The fruit game ignores regions: its sizes stay unique under rows and columns alone.
                    if (n <= 5) Assert.Equal(solution, BoardSolver.Solve(n, regions, givens, useRegions: false));
                    // A board of size n must use exactly n regions.
                    Assert.Equal(n, regions.Distinct().Count());
                    // Complexities 0 to 3 must be solvable by singles alone; the highest is exempt
                    // and may need more.
                    if (c < 4) Assert.True(BoardSolver.SolvesBySingles(n, regions, givens), $"size {n}, complexity {c}: needs more than singles");
                }
                // Averages are compared, so a single board may show more squares than one of the
                // list before as long as the list as a whole shows fewer.
                if (c > 0) Assert.True(lists[c].Average(b => b.cells.Count(x => x.filled)) < lists[c - 1].Average(b => b.cells.Count(x => x.filled)),
                    $"size {n}: complexity {c} gives no fewer squares than {c - 1}");
            }
        }
    }

    [Fact]
    public void A_lookup_falls_back_to_the_highest_lower_complexity_and_a_size_without_boards_logs_its_error()
    {
        var data = Loaded();
        using var _ = new RandomScope(new SeededRandom(1));
        // Complexity 9 is past the last list, so the search goes down to 4, the highest that size
        // 5 has. The board is random, so the test asks only that it comes from that list.
        var hard = data.Find(5, 9)!;
        Assert.Contains(hard, data._levelDataAccessor!._levels[4]![4]);
        // The accessor takes size less one and does not fall back: 8 is size 9, which has no
        // boards, and complexity 5 is one past the last list. LargestSize as an index is one past
        // the largest size, and must give null rather than throw.
        Assert.Null(data._levelDataAccessor[8, 0]);
        Assert.Null(data._levelDataAccessor[4, 5]);
        Assert.Null(data._levelDataAccessor[LatinSquaresData.LargestSize, 0]);
        // Capture starts just before the failing lookup, so the error found in it cannot come from
        // the lookups above.
        using var log = new LogCapture();
        Assert.Null(data.Find(9, 2));
        Assert.Contains(log.Lines, l => l.message == "No data exists for size 9" && l.type == Mindorra.Platform.Logging.LogType.Error);
    }

    [Theory]
    [InlineData("rows", "regions must be 3 rows of 3")]
    [InlineData("number", "number '4' at row 0, column 0 is not 1..3")]
    [InlineData("colour", "colour '9' at row 0, column 0 is not 0..8")]
    [InlineData("given", "the given at row 0, column 1 is unlike the solution")]
    [InlineData("repeat", "the solution repeats 1 in row 0")]
    public void A_board_the_games_cannot_play_is_refused_naming_it(string fault, string reason)
    {
        // A valid board to begin with; each case below replaces only what it needs for its own
        // fault.
        string[] regions = ["001", "021", "221"], solution = ["123", "231", "312"], givens = ["1..", "...", "..2"];
        switch (fault)
        {
            case "rows": regions = ["001", "021"]; break;
            case "number": solution = ["423", "231", "312"]; break;
            case "colour": regions = ["901", "021", "221"]; break;
            // The second given reads 3 where the solution has 2.
            case "given": givens = ["13.", "...", "..2"]; break;
            // The row 113 also repeats 1 in column 1, but the row is what the message must name.
            case "repeat": solution = ["113", "231", "312"]; givens = ["...", "...", "..."]; break;
        }
        string Rows(string[] r) => string.Join(", ", r.Select(x => "\"" + x + "\""));
        // The fault is part of the file name, so the cases do not write over one another.
        var path = $"games/LatinSquares/test-{fault}.json";
        // Doubled braces come out as single ones in the interpolated string. The file goes into
        // the asset folder because the reader takes an asset path.
        File.WriteAllText(AssetStore.FullPath(path),
            $"{{ \"size\": 3, \"complexities\": [[ {{ \"regions\": [{Rows(regions)}], \"solution\": [{Rows(solution)}], \"givens\": [{Rows(givens)}] }} ]] }}");
        try
        {
            var refusal = Assert.Throws<InvalidDataException>(() => LatinSquaresData.Read(path, 3));
            // The whole message is compared, so it must also name the file, the complexity and the
            // board.
            Assert.Equal($"{path}: complexity 0, board 0: {reason}", refusal.Message);
        }
        finally { File.Delete(AssetStore.FullPath(path)); }
    }

    [Fact]
    public void A_square_reads_as_its_colour_number_and_whether_it_is_given() =>
        Assert.Equal("c: 3, n: 2, (True)", new LevelData.CellData { color = 3, number = 2, filled = true }.ToString());
}
