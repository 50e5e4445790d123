/*
 * Checks the rules behind the puzzle without starting a scene: reading and refusing layout text,
 * checking the level file, scoring moves and drawing a target. Each test calls the static helpers
 * directly with small inputs. Most inputs build on the built-in layout, so a change to that layout
 * also touches the expected cells, the par and several refusal cases.
 */
using Games.GridLock;
using Mindorra.Tests.Core;
using static Games.GridLock.GridLock;

namespace Mindorra.Tests.GamePlay;

public class GridLockRulesTests
{
    [Fact]
    public void The_built_in_layout_reads_as_thirteen_blocks_the_same_in_one_line_or_six()
    {
        var one = LayoutText.Blocks(LayoutText.Rows(LayoutText.BuiltIn)!);
        var six = LayoutText.Blocks(LayoutText.Rows(string.Join('\n', Enumerable.Range(0, 6).Select(r => LayoutText.BuiltIn.Substring(r * 6, 6))))!);
        Assert.Equal(one, six);
        Assert.Equal(13, one.Count);
        // Blocks come back in letter order, whatever their place on the board: A, the red car, is
        // first although B starts two rows higher. The fields are row, column, length and
        // standing, so J at index 9 covers (4, 1) and (5, 1).
        Assert.Equal(new BlockLayout(2, 2, 2, false), one[0]);
        Assert.Equal(new BlockLayout(0, 0, 3, false), one[1]);
        Assert.Equal(new BlockLayout(0, 3, 2, true), one[2]);
        Assert.Equal(new BlockLayout(0, 4, 3, true), one[3]);
        Assert.Equal(new BlockLayout(1, 0, 2, true), one[5]);
        Assert.Equal(new BlockLayout(4, 1, 2, true), one[9]);
        Assert.Equal(LayoutText.BuiltIn, LayoutText.Print(one).Replace("\n", ""));
        // The solver searches for the par again here, so a new built-in layout needs a matching
        // BuiltInMoves.
        Assert.Equal(LayoutText.BuiltInMoves, BoardSolver.Par(new Board(one)));
        Assert.Null(LayoutText.Rows("ABC\nDEF"));
    }

    /// <summary>
    /// Each refused text breaks one rule: 35 cells instead of 36, single-cell M and N, a gap inside
    /// B, a B four cells long, a standing A, nothing in A's way, and A on row 0 instead of row 2.
    /// </summary>
    [Theory]
    [InlineData("BBBCDEFGGCDEF_AADEHHI____JI_KK_JLLMM", null)]
    [InlineData("BBBCDEFGGCDEF_AADEHHI____JI_KK_JLLM", "six rows")]
    [InlineData("BBBCDEFGGCDEF_AADEHHI____JI_KK_JLLMN", "straight run")]
    [InlineData("B_BCDEFGGCDEF_AADEHHI____JI_KK_JLLMM", "straight run")]
    [InlineData("BBBBDEFGGCDEF_AADEHHI____JI_KK_JLLMM", "straight run")]
    [InlineData("______A_____A_____BB________________", "vertically")]
    [InlineData("____________AA________B_____B_______", "clear")]
    [InlineData("AA__B_____B_________________________", "exit row")]
    public void A_layout_is_refused_for_what_the_board_cannot_play(string text, string? fault)
    {
        var problem = LayoutText.Problem(text);
        if (fault == null) Assert.Null(problem);
        else Assert.Contains(fault, problem);
    }

    [Fact]
    public void The_level_file_check_refuses_low_pars_and_too_few_colours()
    {
        var records = new List<GridLockData> { new() { moves = 1, layouts = [LayoutText.BuiltIn] } };
        // Problems returns a list, so this looks for one message among possibly several.
        Assert.Contains(LevelFile.Problems(records, 13), p => p.Contains("below 2"));
        Assert.Contains(LevelFile.Problems([new() { moves = 49, layouts = [LayoutText.BuiltIn] }], 4), p => p.Contains("colours"));
        // One standing block and three lying ones: two colours are too few for the lying ones.
        Assert.Contains(LevelFile.Problems([new() { moves = 3, layouts = ["____________AA_B_____B__CCCDD_EE____"] }], 2), p => p.Contains("colours"));
    }

    [Fact]
    public void The_level_file_is_checked_again_whenever_its_text_or_the_colours_change()
    {
        var good = $"[{{\"moves\":49,\"layouts\":[\"{LayoutText.BuiltIn}\"]}}]";
        // The layout text holds no digits, so only the par changes.
        var low = good.Replace("49", "1");
        var (records, problem) = LevelFile.Checked(good, 13);
        Assert.Null(problem);
        // Same text and colour count give back the very same list, not an equal one parsed again.
        Assert.Same(records, LevelFile.Checked(good, 13).Records);
        Assert.Contains("below 2", LevelFile.Checked(low, 13).Problem);
        Assert.Contains("colours", LevelFile.Checked(good, 4).Problem);
        // Good text passes again after two failures, so an earlier problem must not stick.
        Assert.Null(LevelFile.Checked(good, 13).Problem);
        // Malformed JSON throws instead of coming back as a problem; ThrowsAny also accepts types
        // derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => LevelFile.Checked("[{", 13));
    }

    /// <summary>
    /// With target 10, each move over it costs (100 - 20) / 10 = 8 points: 12 moves give 100 - 16 =
    /// 84, and 8 moves give 116. From 20 moves on the score stays at 20.
    /// </summary>
    [Theory]
    [InlineData(10, 100)]
    [InlineData(12, 84)]
    [InlineData(20, 20)]
    [InlineData(30, 20)]
    [InlineData(8, 116)]
    [InlineData(15, 60)]
    public void Points_fall_from_high_at_the_target_toward_low_and_are_uncapped_below_it(int moves, int points)
    {
        Assert.Equal(points, MoveScore.Points(100, 20, moves, 10));
        Assert.Equal(100, MoveScore.Points(100, 20, moves, 0)); // no target: nothing falls
    }

    [Fact]
    public void The_target_is_drawn_per_record_and_only_the_first_record_of_it_supplies_layouts()
    {
        var records = new List<GridLockData>
        {
            new() { moves = 5, layouts = ["first"] }, new() { moves = 5, layouts = ["second"] }, new() { moves = 7, layouts = ["third"] },
        };
        using var _ = new RandomScope(new SeededRandom(3));
        var targets = Enumerable.Range(0, 3000).Select(_ => TargetDraw.Target(records, 5, 7)).ToList();
        // Two of the three records have par 5, so its share is near 2/3; drawing evenly between
        // distinct pars would give 1/2.
        Assert.InRange(targets.Count(t => t == 5) / 3000.0, 0.62, 0.71);
        Assert.All(targets, t => Assert.Contains(t, new[] { 5, 7 }));
        var layouts = Enumerable.Range(0, 200).Select(_ => TargetDraw.Layout(records, 5, "")).Distinct().Order().ToList();
        Assert.Equal(["first"], layouts);
        Assert.Equal("mine", TargetDraw.Layout(records, 5, "mine"));
        // A range that no record meets: a value within it, with the built-in layout.
        var far = Enumerable.Range(0, 300).Select(_ => TargetDraw.Target(records, 40, 45)).ToList();
        // Both ends of the range can be drawn: 40 to 45 is six values.
        Assert.Equal(Enumerable.Range(40, 6), far.Distinct().Order());
        Assert.Equal(LayoutText.BuiltIn, TargetDraw.Layout(records, far[0], ""));
        // A record that matches but holds no layouts also falls back to the built-in one.
        Assert.Equal(LayoutText.BuiltIn, TargetDraw.Layout([new() { moves = 41, layouts = [] }], 41, ""));
    }
}
