using Mindorra.Platform.Maths;

namespace Games.RubiksFace;

/// <summary>
/// Breadth-first search over the patterns that line shifts reach. A 3 × 3 pattern of up to eight colours is packed into
/// one integer (three bits a cell, row by row), so the search keeps its visited set as plain integers.
/// </summary>
public static class ShiftSearch
{
    public const int N = 3;
    private const int Cells = N * N, Bits = 3;

    public static int Pack(int[,] pattern)
    {
        var code = 0;
        for (var i = 0; i < Cells; i++) code |= pattern[i / N, i % N] << (Bits * i);
        return code;
    }

    public static int[,] Unpack(int code)
    {
        var pattern = new int[N, N];
        for (var i = 0; i < Cells; i++) pattern[i / N, i % N] = Cell(code, i);
        return pattern;
    }

    private static int Cell(int code, int i) => (code >> (Bits * i)) & 7;

    /// <summary>The packed pattern after shifting a line (see <see cref="Shifts.Shift"/>).</summary>
    public static int Shift(int code, int line, int direction)
    {
        var result = code;
        for (var i = 0; i < N; i++)
        {
            var from = direction is Shifts.Left or Shifts.Up ? (i + 1) % N : (i + N - 1) % N;
            int to, source;
            if (direction is Shifts.Left or Shifts.Right) { to = line * N + i; source = line * N + from; }
            else { to = i * N + line; source = from * N + line; }
            result = (result & ~(7 << (Bits * to))) | (Cell(code, source) << (Bits * to));
        }
        return result;
    }

    /// <summary>Every pattern within <paramref name="maxDepth"/> shifts of <paramref name="start"/>, with its distance.</summary>
    public static Dictionary<int, int> Distances(int[,] start, int maxDepth)
    {
        var first = Pack(start);
        var distance = new Dictionary<int, int> { [first] = 0 };
        var layer = new List<int> { first };
        for (var depth = 1; depth <= maxDepth && layer.Count > 0; depth++)
        {
            var next = new List<int>();
            foreach (var code in layer)
                for (var line = 0; line < N; line++)
                    for (var direction = 0; direction < 4; direction++)
                    {
                        WorkCounter.Step();
                        var moved = Shift(code, line, direction);
                        if (distance.TryAdd(moved, depth)) next.Add(moved);
                    }
            layer = next;
        }
        return distance;
    }

    /// <summary>The fewest shifts from <paramref name="from"/> to <paramref name="to"/>, or null when more than <paramref name="maxDepth"/>.</summary>
    public static int? Distance(int[,] from, int[,] to, int maxDepth) =>
        Distances(from, maxDepth).TryGetValue(Pack(to), out var d) ? d : null;
}
