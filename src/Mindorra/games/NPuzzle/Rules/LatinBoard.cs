using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.NPuzzle;

/// <summary>
/// The board's rules over its values in grid order (square i is row i / n, column i mod n): the shifted Latin square a
/// round starts from, which neighbours may swap, the scramble, and the win.
/// </summary>
public static class LatinBoard
{
    /// <summary>First row a, a+1, … wrapping at n; row j is the first row shifted right by j.</summary>
    public static int[] Start(int n, int first)
    {
        var row = new int[n];
        row[0] = first;
        for (var k = 1; k < n; k++) row[k] = row[k - 1] % n + 1;
        var values = new int[n * n];
        for (var j = 0; j < n; j++)
            for (var k = 0; k < n; k++) values[j * n + (j + k) % n] = row[k];
        return values;
    }

    /// <summary>Orthogonal neighbours only: one apart in a row (never across a row end) or one row apart.</summary>
    public static bool ValidSwap(int i, int k, int n)
    {
        if ((i % n == n - 1 && k % n == 0) || (k % n == n - 1 && i % n == 0)) return false;
        var d = Math.Abs(i - k);
        return d == 1 || d == n;
    }

    /// <summary>
    /// The partner of square <paramref name="b"/> in direction <paramref name="d"/> (0 left, 1 right, 2 down, 3 up), turned
    /// back at the board's edge, so the scramble only makes swaps the player can make too.
    /// </summary>
    public static int Partner(int b, int d, int n) => d switch
    {
        0 => b % n == 0 ? b + 1 : b - 1,
        1 => b % n == n - 1 ? b - 1 : b + 1,
        2 => b / n == n - 1 ? b - n : b + n,
        _ => b / n == 0 ? b + n : b - n,
    };

    /// <summary>Batches before the scramble stops drawing and makes one swap that surely unsolves the board.</summary>
    public const int MaxBatches = 100;

    /// <summary>Batches of <paramref name="swaps"/> random neighbour swaps until the board is no longer solved; the swaps made.</summary>
    public static List<(int A, int B)> Scramble(int[] values, int n, int swaps)
    {
        var made = new List<(int, int)>();
        for (var batch = 0; IsLatin(values, n); batch++)
        {
            WorkCounter.Step();
            if (batch == MaxBatches)
            {
                // Two neighbours of a row differ, and the one moved left now repeats in its new column.
                (values[0], values[1]) = (values[1], values[0]);
                made.Add((0, 1));
                break;
            }
            for (var s = 0; s < swaps; s++)
            {
                var b = RandomExtensions.RandomRange(0, n * n - 1);
                var p = Partner(b, RandomExtensions.RandomRange(0, 4), n);
                (values[b], values[p]) = (values[p], values[b]);
                made.Add((b, p));
            }
        }
        return made;
    }

    /// <summary>No row and no column holds a value twice.</summary>
    public static bool IsLatin(IReadOnlyList<int> values, int n)
    {
        for (var line = 0; line < n; line++)
            for (var a = 0; a < n; a++)
                for (var b = a + 1; b < n; b++)
                {
                    if (values[line * n + a] == values[line * n + b]) return false;
                    if (values[a * n + line] == values[b * n + line]) return false;
                }
        return true;
    }
}
