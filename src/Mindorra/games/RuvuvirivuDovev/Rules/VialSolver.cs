using System.Text;
using Mindorra.Platform.Maths;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// The breadth-first search that decides whether a set of capacities makes a puzzle and which amount becomes its target.
/// It widens level by level (one level per move of any kind) from the empty vials; the amount that becomes known last
/// needs the longest line of play and is the usual target. An amount is known from the start when it is 0, a capacity
/// or a multiple of one; the search ends when every amount up to the largest capacity is known, or, with a pour limit,
/// at the states that reach it.
/// </summary>
public static class VialSolver
{
    /// <summary>
    /// Solves the capacities with a limit of <paramref name="maxMoves"/> pours (0 or less: none). Returns −1 when no state
    /// was recorded, else the fewest pours among the recorded states (0 means a state without a pour still waited, and the
    /// set makes no puzzle). <paramref name="fills"/> are the fills of a state that shows the target, <paramref name="target"/>
    /// the amount (−1 for none). <paramref name="log"/> takes the search's diagnostic lines.
    /// </summary>
    public static int Solve(int maxMoves, int[] capacities, out int[] fills, out int target, Action<string>? log = null)
    {
        var n = capacities.Length;
        var solution = new int[n];
        var found = -1;
        var largest = n == 0 ? 0 : capacities.Max();
        var vials = new Packing(n, largest);
        // A node is its fills packed into one number and its pours; the queue keeps every node reached, the same
        // one again too, in the order it was reached.
        var queue = _queue ??= new NodeQueue();
        var visited = _visited ??= new NodeSet();
        queue.Clear();
        visited.Clear();
        queue.Enqueue(0, 0);
        var s = new int[n];
        int tries = 0, recorded = 0, best = int.MaxValue, deepest = int.MinValue, lastNew = -1, lastSeenLogged = -1;
        var known = KnownFromStart(capacities, largest);
        var unknownLeft = known.Skip(1).Count(k => !k);

        while (queue.Count > 0)
        {
            WorkCounter.Step();
            tries++;
            var (node, stepCount) = queue.Dequeue();
            vials.Unpack(node, s);
            if (unknownLeft == 0)
            {
                Record(stepCount, complete: true);
                continue;
            }
            var smallestUnknown = SmallestUnknown(s, known);
            if (smallestUnknown >= 0)
            {
                lastNew = smallestUnknown;
                // Every queued state that holds it would say so; once per amount is enough to follow the search.
                if (lastNew != lastSeenLogged) log?.Invoke($"{lastNew} first seen: {stepCount}, tries: {tries}");
                lastSeenLogged = lastNew;
            }
            if (maxMoves >= 1 && stepCount == maxMoves)
            {
                Record(stepCount, complete: false);
                continue;
            }
            if (!visited.Add(node)) continue;

            for (var i = 0; i < n; i++)
            {
                int f = s[i], c = capacities[i];
                if (f < c) queue.Enqueue(vials.With(node, i, c), stepCount);
                if (f >= 1) queue.Enqueue(vials.With(node, i, 0), stepCount);
                for (var k = 0; k < n; k++)
                {
                    if (k == i) continue;
                    var g = s[k];
                    var poured = Math.Min(f, capacities[k] - g);
                    if (poured != 0) queue.Enqueue(vials.With(vials.With(node, i, f - poured), k, g + poured), stepCount + 1);
                }
                if (!known[f])
                {
                    lastNew = f;
                    log?.Invoke($"{f} first used: {stepCount}, tries: {tries}: {Joined(s)}");
                    known[f] = true;
                    unknownLeft--;
                }
            }
            Array.Copy(s, solution, n);
            deepest = Math.Max(deepest, stepCount);
        }

        log?.Invoke($"entropy: {tries}, solutions: {recorded}, iterations: {visited.Count}, best: {best}, target: {found}");
        fills = solution;
        target = found;
        return recorded == 0 ? -1 : best;

        void Record(int stepCount, bool complete)
        {
            recorded++;
            var any = false;
            foreach (var amount in s)
                if (!known[amount])
                {
                    found = amount;
                    any = true;
                }
            if (any) Array.Copy(s, solution, n);
            if (complete) found = lastNew;
            else if (found == -1 && lastNew != -1 && known[lastNew])
            {
                found = lastNew;
                best = deepest;
            }
            best = Math.Min(best, stepCount);
        }
    }

    /// <summary>The largest capacity the search can hold for <paramref name="vials"/> vials (their fills share 64 bits).</summary>
    public static long LargestCapacity(int vials)
    {
        var bits = 64 / Math.Max(1, vials);
        return bits >= 32 ? int.MaxValue : (1L << bits) - 1;
    }

    /// <summary>The queue and the visited set, kept per thread so that the many searches of one round reuse their room.</summary>
    [ThreadStatic] private static NodeQueue? _queue;
    [ThreadStatic] private static NodeSet? _visited;

    /// <summary>
    /// Every node one search reaches, in the order reached: a search empties its queue before it ends, so the queue
    /// only grows until the next search starts it again.
    /// </summary>
    private sealed class NodeQueue
    {
        private (long Node, int Pours)[] _nodes = new (long, int)[1 << 10];
        private int _head, _tail;

        public int Count => _tail - _head;

        public void Clear() => _head = _tail = 0;

        public void Enqueue(long node, int pours)
        {
            if (_tail == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            _nodes[_tail++] = (node, pours);
        }

        public (long Node, int Pours) Dequeue() => _nodes[_head++];
    }

    /// <summary>
    /// The packed fills a search has widened, in an open-addressed table. A slot belongs to the current search when it
    /// carries the search's mark, so starting a search clears nothing.
    /// </summary>
    private sealed class NodeSet
    {
        private long[] _keys = new long[1 << 10];
        private int[] _marks = new int[1 << 10];
        private int _mark = 1;

        public int Count { get; private set; }

        public void Clear()
        {
            Count = 0;
            if (++_mark > 0) return;
            Array.Clear(_marks);
            _mark = 1;
        }

        /// <summary>Adds the node; false when this search has it already.</summary>
        public bool Add(long key)
        {
            var mask = _keys.Length - 1;
            for (var i = Slot(key, mask); ; i = (i + 1) & mask)
            {
                if (_marks[i] != _mark)
                {
                    _marks[i] = _mark;
                    _keys[i] = key;
                    if (++Count * 2 > _keys.Length) Grow();
                    return true;
                }
                if (_keys[i] == key) return false;
            }
        }

        private void Grow()
        {
            var (keys, marks, mark) = (_keys, _marks, _mark);
            _keys = new long[keys.Length * 2];
            _marks = new int[keys.Length * 2];
            _mark = 1;
            Count = 0;
            for (var i = 0; i < keys.Length; i++)
                if (marks[i] == mark) Add(keys[i]);
        }

        /// <summary>Fibonacci hashing: the top bits of the key times 2⁶⁴ ÷ φ.</summary>
        private static int Slot(long key, int mask) =>
            (int)((ulong)(key * -7046029254386353131L) >> (64 - System.Numerics.BitOperations.PopCount((uint)mask)));
    }

    /// <summary>The fills of up to 64 ÷ (bits of the largest capacity) vials packed into one number, a slot of those bits each.</summary>
    private readonly struct Packing
    {
        private readonly int _bits;
        private readonly long _mask;

        public Packing(int vials, int largest)
        {
            _bits = Math.Max(1, 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)Math.Max(0, largest)));
            if (vials * _bits > 64) throw new ArgumentException($"{vials} vials of up to {largest} are more than the search can hold");
            _mask = (1L << _bits) - 1;
        }

        public long With(long node, int vial, int fill) => (node & ~(_mask << (vial * _bits))) | ((long)fill << (vial * _bits));

        public void Unpack(long node, int[] fills)
        {
            for (var i = 0; i < fills.Length; i++) fills[i] = (int)((node >> (i * _bits)) & _mask);
        }
    }

    /// <summary>One flag per amount 0 … <paramref name="largest"/>: 0, every capacity and every multiple of a capacity above 0.</summary>
    public static bool[] KnownFromStart(int[] capacities, int largest)
    {
        var known = new bool[largest + 1];
        known[0] = true;
        foreach (var c in capacities)
        {
            if (c <= 0) continue;
            for (var a = c; a <= largest; a += c) known[a] = true;
        }
        return known;
    }

    private static int SmallestUnknown(int[] fills, bool[] known)
    {
        var smallest = -1;
        foreach (var f in fills)
            if (!known[f] && (smallest < 0 || f < smallest)) smallest = f;
        return smallest;
    }

    public static string Joined(int[] fills)
    {
        var text = new StringBuilder();
        foreach (var f in fills) text.Append(f).Append(' ');
        return text.ToString();
    }
}
