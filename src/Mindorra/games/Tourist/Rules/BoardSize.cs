namespace Games.Tourist;

/// <summary>
/// The board of a round: 4 × <c>shapes</c> cells in rows of W, W drawn from the common divisors of the cell count
/// with 4, 6 and 8, so that the board comes out as square as those divisors allow (4 × 4, 6 × 6, 8 rows of 5…).
/// </summary>
public readonly record struct BoardSize(int Rows, int Width, int G4, int G6, int G8)
{
    public int Cells => Rows * Width;

    public static BoardSize For(int shapes)
    {
        var n = 4 * shapes;
        int g4 = Gcd(n, 4), g6 = Gcd(n, 6), g8 = Gcd(n, 8);
        var factor = g8 > g4 && shapes > 8 ? g8 : Math.Max(g4, g6);
        var width = Math.Min(n / factor, factor);
        return new BoardSize(n / width, width, g4, g6, g8);
    }

    /// <summary>Euclid's greatest common divisor.</summary>
    public static int Gcd(int a, int b)
    {
        while (b != 0) (a, b) = (b, a % b);
        return a;
    }

    /// <summary>The sizing log line: "GCD: 4, 6, 8, rows: 6".</summary>
    public string LogLine => $"GCD: {G4}, {G6}, {G8}, rows: {Width}";
}
