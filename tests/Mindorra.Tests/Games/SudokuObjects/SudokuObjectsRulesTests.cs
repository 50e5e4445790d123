using Games.LatinSquares;
using Games.SudokuObjects;

namespace Mindorra.Tests.GamePlay;

/// <summary>The fruit judge, the square sizes and scales per board size, and the boards this game draws from the shared level files.</summary>
public class SudokuObjectsRulesTests
{
    /// <summary>A square as the judge sees it: only its fruit matters.</summary>
    private sealed class Square(int fruit) : IBoardSquare
    {
        public int number { get; set; } = fruit;
        /// <summary>
        /// Row and column are 0 for each square, so the judge can pass these cases only by taking
        /// positions from the list order: at size 3, index 4 is row 1, column 1.
        /// </summary>
        public int rowIndex => 0;
        public int columnIndex => 0;
        public int colorIndex => 0;
        public bool IsShown => true;
        public void bake() { }
        public void DisableTaps() { }
    }

    private static List<Square> Board(params int[] values) => values.Select(v => new Square(v)).ToList();

    /// <summary>
    /// Values run row by row, and null means that the board is not yet full. In the third case
    /// column 0 reads 1, 2, 2, so the result is false.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 2, 3, 1, 3, 1, 2 }, true)]   // a Latin square
    [InlineData(new[] { 2, 3, 1, 3, 1, 2, 1, 2, 3 }, true)]   // another one: any completion wins
    [InlineData(new[] { 1, 2, 3, 2, 3, 1, 2, 1, 3 }, false)]  // column 0 repeats
    [InlineData(new[] { 1, 1, 3, 2, 3, 1, 3, 2, 2 }, false)]  // a row repeats
    [InlineData(new[] { 1, 2, 3, 2, 1, 1, 3, 3, 2 }, false)]  // row 1 repeats, though every column holds three fruits
    [InlineData(new[] { 1, 2, 3, 2, 0, 1, 3, 1, 2 }, null)]   // not full
    public void A_full_board_wins_by_rows_and_columns_alone(int[] values, bool? solved) =>
        Assert.Equal(solved, FruitJudge.Judge(Board(values), 3));

    /// <summary>
    /// The sizes 120, 100 and 80 serve boards up to 3, of 4 and of 5. Size 6 gets no square size,
    /// yet keeps the scales of size 5.
    /// </summary>
    [Theory]
    [InlineData(1, 120, 1f, 1f)]
    [InlineData(3, 120, 1f, 1f)]
    [InlineData(4, 100, 0.9f, 0.85f)]
    [InlineData(5, 80, 0.8f, 0.7f)]
    [InlineData(6, 0, 0.8f, 0.7f)]
    public void Squares_and_scales_follow_the_board_size(int n, int square, float board, float tray)
    {
        Assert.Equal(square, FruitJudge.SquareSize(n, 120, 100, 80));
        Assert.Equal((board, tray), FruitJudge.Scales(n));
    }

    [Fact]
    public void Every_board_of_sizes_3_to_5_gives_no_repeats_and_completes_one_way_under_rows_and_columns_alone()
    {
        var data = new Mindorra.Platform.Scene.GameObject("data").AddComponent<LatinSquaresData>();
        data.DoLoad();
        var boards = 0;
        for (var size = 3; size <= 5; size++)
            for (var complexity = 0; complexity < 5; complexity++)
                foreach (var board in data._levelDataAccessor!._levels[size - 1]![complexity])
                {
                    boards++;
                    // The filled flag decides what is given; other cells become 0, which the
                    // search treats as open.
                    var givens = board.cells.Select(c => c.filled ? (int)c.number : 0).ToArray();
                    for (var line = 0; line < size; line++)
                    {
                        var row = Enumerable.Range(0, size).Select(k => givens[line * size + k]).Where(v => v > 0).ToList();
                        var column = Enumerable.Range(0, size).Select(k => givens[k * size + line]).Where(v => v > 0).ToList();
                        Assert.Equal(row.Count, row.Distinct().Count());
                        Assert.Equal(column.Count, column.Distinct().Count());
                    }
                    // A limit of 2 is enough to tell one completion from several, and it ends the
                    // search early.
                    Assert.Equal(1, Completions(givens, size, 2));
                }
        // At least 600 boards must have been seen, so empty level lists cannot let the test pass.
        Assert.True(boards >= 3 * 5 * 40, $"{boards} boards");
    }

    /// <summary>How many completions under rows and columns alone, counting up to <paramref name="limit"/>.</summary>
    private static int Completions(int[] board, int n, int limit)
    {
        var at = Array.IndexOf(board, 0);
        if (at < 0) return 1;
        var count = 0;
        for (var v = 1; v <= n && count < limit; v++)
        {
            var free = true;
            for (var k = 0; k < n && free; k++)
                if (board[(at / n) * n + k] == v || board[k * n + at % n] == v) free = false;
            if (!free) continue;
            board[at] = v;
            // Only the rest of the limit is passed down. The cell is set back to 0 afterwards, so
            // the caller's array ends unchanged.
            count += Completions(board, n, limit - count);
            board[at] = 0;
        }
        return count;
    }
}
