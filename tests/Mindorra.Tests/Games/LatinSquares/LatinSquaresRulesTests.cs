using Games.LatinSquares;
using Mindorra.Tests.Core;
using LevelData = Games.LatinSquares.LatinSquaresData.LevelData;

namespace Mindorra.Tests.GamePlay;

/// <summary>The shared board rules as tables: the hint step, the conflict finder and the number game's judge.</summary>
public class LatinSquaresRulesTests
{
    private sealed class Square(int row, int column, int color, int value = 0, bool shown = true) : IBoardSquare
    {
        public int rowIndex => row;
        public int columnIndex => column;
        public int colorIndex => color;
        public int number { get; set; } = value;
        public bool IsShown => shown;
        public bool Baked, TapsOff;
        public void bake() => Baked = true;
        public void DisableTaps() => TapsOff = true;
    }

    // A 3 × 3 board: solution rows 123 / 231 / 312, regions 001 / 021 / 221.
    private static readonly int[] Solution = [1, 2, 3, 2, 3, 1, 3, 1, 2];
    private static readonly int[] Regions = [0, 0, 1, 0, 2, 1, 2, 2, 1];

    private static LevelData Board() => new()
    {
        cells = Solution.Select((v, i) => new LevelData.CellData { number = (byte)v, color = (byte)Regions[i] }).ToArray(),
    };

    private static List<Square> Squares(params int[] values) =>
        values.Select((v, i) => new Square(i / 3, i % 3, Regions[i], v)).ToList();

    [Fact]
    public void A_hint_fills_an_open_square_whose_row_column_and_region_hold_the_most_open_squares()
    {
        // Open: all of row 0, and (1, 1): column 1 and row 0 have the most; (0, 1) scores on row, column and region 0.
        var all = Squares(0, 0, 0, 2, 0, 1, 3, 1, 2);
        var open = all.Where(s => s.number == 0).ToList();
        using var _ = new RandomScope(new SeededRandom(3));
        BoardRules.generateHint(ref open, Board(), 3);
        var hinted = Assert.Single(all, s => s.Baked);
        Assert.Equal((0, 1, 2), (hinted.rowIndex, hinted.columnIndex, hinted.number));
        Assert.True(hinted.TapsOff);
        Assert.Equal(3, open.Count);
        Assert.DoesNotContain(hinted, open);

        // Open: row 0 and (1, 0), (1, 2). Only (0, 0) holds the fullest row, one of the fullest columns and the fullest
        // region; each runner-up lacks a different one of the three, so every seed picks (0, 0).
        foreach (var seed in Enumerable.Range(1, 12))
        {
            var squares = Squares(0, 0, 0, 0, 3, 0, 3, 1, 2);
            var left = squares.Where(s => s.number == 0).ToList();
            using var __ = new RandomScope(new SeededRandom(seed));
            BoardRules.generateHint(ref left, Board(), 3);
            var hint = Assert.Single(squares, s => s.Baked);
            Assert.Equal((0, 0, 1), (hint.rowIndex, hint.columnIndex, hint.number));
        }

        var none = new List<Square>();
        BoardRules.generateHint(ref none, Board(), 3); // more hints than open squares: nothing happens
        Assert.Empty(none);
    }

    [Theory]
    [InlineData(new[] { 3, 0, 5, 5, 1 }, new[] { 2, 3 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 4 }, new[] { 0 })]
    public void The_highest_counts_are_collected_with_a_running_maximum(int[] counts, int[] top) =>
        Assert.Equal(top, BoardRules.Highest(counts).Order());

    [Theory]
    // values (row-major), square checked, with regions → squares in conflict (indices)
    [InlineData(new[] { 1, 0, 1, 0, 0, 0, 1, 0, 0 }, 0, true, new[] { 0, 2, 6 })]  // its row and its column, in board order
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0, true, new int[0])]           // an open square has none
    [InlineData(new[] { 0, 0, 0, 3, 0, 0, 0, 0, 0 }, 3, true, new int[0])]
    [InlineData(new[] { 2, 0, 0, 0, 0, 0, 0, 0, 0 }, 0, true, new int[0])]
    [InlineData(new[] { 0, 2, 0, 0, 0, 0, 0, 0, 0 }, 1, true, new int[0])]
    [InlineData(new[] { 0, 0, 0, 0, 3, 3, 0, 0, 0 }, 4, true, new[] { 4, 5 })]     // a lower row
    [InlineData(new[] { 0, 2, 0, 0, 2, 0, 0, 0, 0 }, 4, true, new[] { 4, 1 })]     // a middle column: the square first, then board order
    [InlineData(new[] { 0, 0, 0, 0, 3, 0, 3, 0, 0 }, 4, true, new[] { 4, 6 })]     // the same region only
    [InlineData(new[] { 0, 0, 0, 0, 3, 0, 3, 0, 0 }, 4, false, new int[0])]        // … which the fruit game ignores
    public void Conflicts_are_the_square_then_each_repeat_in_its_row_column_or_region(int[] values, int check, bool regions, int[] expected)
    {
        var squares = Squares(values);
        Assert.Equal(expected, BoardRules.getConflictingSquares(squares[check], squares, 3, regions).Select(s => squares.IndexOf(s)));
    }

    [Fact]
    public void Hidden_squares_past_the_board_never_conflict()
    {
        var squares = Squares(1, 0, 0, 0, 0, 0, 0, 0, 0);
        squares.Add(new Square(0, 1, 0, 1, shown: false));
        Assert.Empty(BoardRules.getConflictingSquares(squares[0], squares, 3, true));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 2, 3, 1, 3, 1, 2 }, true)]
    [InlineData(new[] { 1, 2, 3, 2, 3, 1, 3, 2, 1 }, false)]  // full and keeping rows and columns, but not the stored solution
    [InlineData(new[] { 1, 2, 3, 2, 3, 1, 3, 1, 0 }, null)]   // one open square: no verdict
    public void The_judge_compares_a_full_board_with_the_stored_solution(int[] values, bool? verdict) =>
        Assert.Equal(verdict, BoardRules.Judge(Squares(values), Board()));
}
