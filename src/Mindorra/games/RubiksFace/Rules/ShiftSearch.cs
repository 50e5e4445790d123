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
        if (direction is Shifts.Left or Shifts.Right)
        {
            // A row is nine bits: cell i takes cell i + 1 (left) or i − 1 (right), wrapping round.
            var at = Bits * N * line;
            var row = (code >> at) & RowMask;
            var moved = direction == Shifts.Left ? (row >> Bits) | ((row & 7) << (2 * Bits)) : ((row << Bits) & RowMask) | (row >> (2 * Bits));
            return (code & ~(RowMask << at)) | (moved << at);
        }
        // A column's cells lie nine bits apart: moving up, each takes the one below it.
        var column = ColumnMask << (Bits * line);
        var cells = code & column;
        var shifted = direction == Shifts.Up
            ? (cells >> RowBits) | ((cells << (2 * RowBits)) & column)
            : ((cells << RowBits) & column) | (cells >> (2 * RowBits));
        return (code & ~column) | shifted;
    }

    private const int RowBits = Bits * N, RowMask = (1 << RowBits) - 1, ColumnMask = 7 | 7 << RowBits | 7 << (2 * RowBits);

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

    /// <summary>
    /// The patterns fewer than <paramref name="maxDepth"/> shifts from <paramref name="start"/> with their distances,
    /// and the farthest distance any pattern within <paramref name="maxDepth"/> shifts has: what <see cref="Distances"/>
    /// tells of a pattern known to lie within <paramref name="maxDepth"/> shifts, without searching the last layer,
    /// the largest, beyond the first pattern found in it.
    /// </summary>
    public static Ball Reach(int[,] start, int maxDepth)
    {
        var ball = new Ball();
        var first = Pack(start);
        ball.TryAdd(first, 0);
        var layer = new List<int> { first };
        var depth = 0;
        for (; depth + 1 < maxDepth; depth++)
        {
            var next = new List<int>(layer.Count * 4);
            foreach (var code in layer)
                for (var line = 0; line < N; line++)
                    for (var direction = 0; direction < 4; direction++)
                    {
                        WorkCounter.Step();
                        var moved = Shift(code, line, direction);
                        if (ball.TryAdd(moved, depth + 1)) next.Add(moved);
                    }
            if (next.Count == 0) return ball.Ending(depth, layer);
            layer = next;
        }
        foreach (var code in layer)
            for (var line = 0; line < N; line++)
                for (var direction = 0; direction < 4; direction++)
                {
                    WorkCounter.Step();
                    if (ball.Distance(Shift(code, line, direction)) == null) return ball.Ending(maxDepth, layer);
                }
        return ball.Ending(depth, layer);
    }

    /// <summary>
    /// Packed patterns with their distances, in an open-addressed table (a pattern's code is at least 0, so −1 marks
    /// a free slot), and the farthest distance the search that filled it found.
    /// </summary>
    public sealed class Ball
    {
        private int[] _codes = Free(1 << 12);
        private int[] _distances = new int[1 << 12];

        public int Count { get; private set; }
        public int Farthest { get; private set; }
        /// <summary>The patterns of the last layer the search widened to (one shift short of its depth, or its end).</summary>
        private List<int> _edge = [];

        internal Ball Ending(int farthest, List<int> edge)
        {
            Farthest = farthest;
            _edge = edge;
            return this;
        }

        /// <summary>The patterns <see cref="Farthest"/> shifts away, in code order: one shift past the edge when they lie beyond the table.</summary>
        public List<int> FarthestPatterns()
        {
            var far = new List<int>();
            if (_edge.Count > 0 && Distance(_edge[0]) == Farthest) far.AddRange(_edge);
            else
            {
                var beyond = new Ball();
                foreach (var code in _edge)
                    for (var line = 0; line < N; line++)
                        for (var direction = 0; direction < 4; direction++)
                        {
                            WorkCounter.Step();
                            var moved = Shift(code, line, direction);
                            if (Distance(moved) == null && beyond.TryAdd(moved, Farthest)) far.Add(moved);
                        }
            }
            far.Sort();
            return far;
        }

        /// <summary>The pattern's distance, or null when it is not in the table.</summary>
        public int? Distance(int code)
        {
            var mask = _codes.Length - 1;
            for (var i = Slot(code, mask); ; i = (i + 1) & mask)
            {
                if (_codes[i] == code) return _distances[i];
                if (_codes[i] < 0) return null;
            }
        }

        /// <summary>Adds the pattern at the distance; false when it is already in.</summary>
        public bool TryAdd(int code, int distance)
        {
            var mask = _codes.Length - 1;
            var i = Slot(code, mask);
            for (; _codes[i] >= 0; i = (i + 1) & mask)
                if (_codes[i] == code) return false;
            _codes[i] = code;
            _distances[i] = distance;
            if (++Count * 2 > _codes.Length) Grow();
            return true;
        }

        /// <summary>Every pattern in the table with its distance.</summary>
        public IEnumerable<(int Code, int Distance)> All()
        {
            for (var i = 0; i < _codes.Length; i++)
                if (_codes[i] >= 0) yield return (_codes[i], _distances[i]);
        }

        private void Grow()
        {
            var (codes, distances) = (_codes, _distances);
            _codes = Free(codes.Length * 2);
            _distances = new int[codes.Length * 2];
            Count = 0;
            for (var i = 0; i < codes.Length; i++)
                if (codes[i] >= 0) TryAdd(codes[i], distances[i]);
        }

        /// <summary>Fibonacci hashing: the top bits of the code times 2³² ÷ φ, which every cell's colour stirs.</summary>
        private static int Slot(int code, int mask) => (int)((uint)(code * -1640531535) >> (32 - System.Numerics.BitOperations.PopCount((uint)mask)));

        private static int[] Free(int size)
        {
            var codes = new int[size];
            Array.Fill(codes, -1);
            return codes;
        }
    }

    /// <summary>The fewest shifts from <paramref name="from"/> to <paramref name="to"/>, or null when more than <paramref name="maxDepth"/>.</summary>
    public static int? Distance(int[,] from, int[,] to, int maxDepth) =>
        Distances(from, maxDepth).TryGetValue(Pack(to), out var d) ? d : null;
}
