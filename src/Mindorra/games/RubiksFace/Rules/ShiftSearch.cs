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
    public static Ball Reach(int[,] start, int maxDepth) => Reach(start, maxDepth, new Ball());

    /// <summary>The same into <paramref name="ball"/>, emptied first, so a caller that searches again can keep its room.</summary>
    public static Ball Reach(int[,] start, int maxDepth, Ball ball)
    {
        ball.Clear();
        var first = Pack(start);
        ball.TryAdd(first, 0);
        var layer = new List<int> { first };
        var depth = 0;
        for (; depth + 1 < maxDepth; depth++)
        {
            var next = Widen(ball, layer, depth + 1);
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

    /// <summary>The patterns one shift from <paramref name="layer"/> that <paramref name="ball"/> did not hold, added to it at <paramref name="depth"/>.</summary>
    private static List<int> Widen(Ball ball, List<int> layer, int depth)
    {
        var next = new List<int>(layer.Count * 4);
        foreach (var code in layer)
            for (var line = 0; line < N; line++)
                for (var direction = 0; direction < 4; direction++)
                {
                    WorkCounter.Step();
                    var moved = Shift(code, line, direction);
                    if (ball.TryAdd(moved, depth)) next.Add(moved);
                }
        return next;
    }

    /// <summary>
    /// The fewest shifts from a start to any pattern, up to a bound, without widening a search from the start that far:
    /// it keeps the patterns within <see cref="Near"/> shifts of the start, and a pattern lies within Near + Far shifts
    /// exactly when one of those lies within Far shifts of it (every shift is undone by another), so each question
    /// looks at most Far shifts round the pattern asked about. Its table is kept per thread and filled again by the
    /// next search, so one round's questions are asked before the next round's search starts.
    /// </summary>
    public sealed class Meeting
    {
        /// <summary>Shifts looked at round a pattern asked about: 12 + 144 patterns at most.</summary>
        private const int MostFar = 2;

        private readonly Ball _near;
        public int Near { get; }
        public int Far { get; }
        public int Bound => Near + Far;

        [ThreadStatic] private static Ball? _kept;

        /// <summary>Ready to tell distances up to <paramref name="bound"/> shifts from <paramref name="start"/>.</summary>
        public Meeting(int[,] start, int bound)
        {
            Far = Math.Clamp(bound, 0, MostFar);
            Near = Math.Max(0, bound) - Far;
            _near = _kept ??= new Ball();
            _near.Clear();
            var first = Pack(start);
            _near.TryAdd(first, 0);
            var layer = new List<int> { first };
            for (var depth = 1; depth <= Near && layer.Count > 0; depth++) layer = Widen(_near, layer, depth);
        }

        /// <summary>The pattern's distance from the start, or null when it is more than <see cref="Bound"/> shifts away.</summary>
        public int? Distance(int code)
        {
            var best = Closest(code, 0, int.MaxValue);
            return best <= Bound ? best : null;
        }

        /// <summary>The fewest shifts to the start through the patterns within Far − <paramref name="taken"/> shifts of <paramref name="code"/>.</summary>
        private int Closest(int code, int taken, int best)
        {
            if (_near.Distance(code) is { } d) best = Math.Min(best, taken + d);
            if (taken == Far || taken + 1 >= best) return best;
            for (var line = 0; line < N; line++)
                for (var direction = 0; direction < 4; direction++)
                {
                    WorkCounter.Step();
                    best = Closest(Shift(code, line, direction), taken + 1, best);
                }
            return best;
        }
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

        /// <summary>The table that keeps the patterns past the edge apart while they are listed, kept per thread.</summary>
        [ThreadStatic] private static Ball? _beyond;

        /// <summary>The patterns <see cref="Farthest"/> shifts away, in code order: one shift past the edge when they lie beyond the table.</summary>
        public List<int> FarthestPatterns()
        {
            var far = new List<int>();
            if (_edge.Count > 0 && Distance(_edge[0]) == Farthest) far.AddRange(_edge);
            else
            {
                var beyond = _beyond ??= new Ball();
                beyond.Clear();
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

        /// <summary>Empties the table, keeping its room.</summary>
        internal void Clear()
        {
            Array.Fill(_codes, -1);
            Count = 0;
            Farthest = 0;
            _edge = [];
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
