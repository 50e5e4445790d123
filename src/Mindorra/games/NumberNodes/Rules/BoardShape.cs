namespace Games.NumberNodes;

/// <summary>
/// The board's cells by index, row by row from the top left: <see cref="Width"/> per row, both sides even, the central
/// 2 × 2 block left as holes under the centre display. Says which cells are holes and which two cells are neighbours.
/// </summary>
public readonly record struct BoardShape(int Width, int Height)
{
    /// <summary>The smallest side a board may have: below it the holes would take the whole board.</summary>
    public const int MinSide = 4;

    /// <summary>A configured size made even, an odd side lowered by one (7 × 5 becomes 6 × 4).</summary>
    public static BoardShape Even(int width, int height) => new(width - (width & 1), height - (height & 1));

    public int Cells => Width * Height;

    /// <summary>The four cells of the central 2 × 2 block.</summary>
    public int[] Holes
    {
        get
        {
            var (a, b) = (Cells / 2, Width / 2);
            return [a - b - 1, a - b, a + b - 1, a + b];
        }
    }

    public bool IsHole(int index) => Array.IndexOf(Holes, index) >= 0;

    public bool Contains(int index) => index >= 0 && index < Cells;

    /// <summary>0 for a hole, 1 for a cell that plays.</summary>
    public int[] Map()
    {
        var map = Enumerable.Repeat(1, Cells).ToArray();
        foreach (var hole in Holes) map[hole] = 0;
        return map;
    }

    /// <summary>One cell in the last column and the other in the first: a step of ±1 between them runs over a row end.</summary>
    public bool Wraps(int a, int b) =>
        (a % Width == Width - 1 && b % Width == 0) || (a % Width == 0 && b % Width == Width - 1);

    /// <summary><paramref name="cell"/> lies one step left, right, up or down from <paramref name="from"/>, never over a row end.</summary>
    public bool AreNeighbours(int from, int cell)
    {
        var d = cell - from;
        return ((d == 1 || d == -1) && !Wraps(from, cell)) || d == Width || d == -Width;
    }

    /// <summary>The playing cells next to <paramref name="cell"/>.</summary>
    public IEnumerable<int> NeighboursOf(int cell)
    {
        foreach (var next in new[] { cell - Width, cell + Width, cell - 1, cell + 1 })
            if (Contains(next) && !IsHole(next) && AreNeighbours(cell, next)) yield return next;
    }
}
