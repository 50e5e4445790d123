using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.ZavovoVozir;

/// <summary>
/// Builds a board's chain: from a random start number it applies runs of one operator and operand (up to
/// <c>operatorRepeat</c> steps), each result new to the board, at most <c>maximumValue</c>, subtraction never below the
/// start range's minimum, additions and multiplications kept under limits that follow from the ranges, divisions exact.
/// After a multiplication run comes a division run; any other run is followed by a different operator, multiplication
/// and division being taken only by the level's chance. A chain shorter than the globes is rebuilt from a new start
/// number, and the longest kept; globes it leaves show numbers that are no result of the board.
/// </summary>
public static class BoardGenerator
{
    /// <summary>Passes of one chain before it keeps what it has.</summary>
    public const int MaxPasses = 10000;
    /// <summary>Chains tried from new start numbers before the longest is kept.</summary>
    public const int MaxAttempts = 25;

    public static Board Generate(Difficulty d)
    {
        var area = Area(d);
        Chain? best = null;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var chain = BuildChain(d, area);
            if (best == null || chain.Steps.Count > best.Steps.Count) best = chain;
            if (best.Steps.Count >= area) break;
        }
        Log.Info("We made a " + best!.Steps.Count + " long sequence!");
        if (best.Steps.Count < area)
            Log.Info($"ZavovoVozir: {MaxAttempts} chains came out short of {area} globes; the longest ({best.Steps.Count}) is kept");
        return Lay(d, best, area);
    }

    /// <summary>The globes of a board: the grid's width and height, each at least 1.</summary>
    public static int Area(Difficulty d) => Math.Max(1, d.gridSize.width) * Math.Max(1, d.gridSize.height);

    /// <summary>The largest result an addition may reach.</summary>
    public static int AddLimit(Difficulty d) => d.baseValue.min + d.baseValue.max + d.operatorRepeat * d.operandValue.max;

    /// <summary>The largest result a multiplication may reach.</summary>
    public static int MulLimit(Difficulty d) => AddLimit(d) * d.baseValue.min;

    public sealed record Chain(int Start, List<ChainStep> Steps, int MinResult, int MaxResult);

    /// <summary>One chain from a random start number, by the rules above, for a board of <paramref name="area"/> globes.</summary>
    public static Chain BuildChain(Difficulty d, int area)
    {
        var addLimit = AddLimit(d);
        var mulLimit = MulLimit(d);
        var pool = new List<int>();
        for (var operand = d.operandValue.min; operand < d.operandValue.max; operand++) pool.Add(operand);
        var start = d.baseValue.random;
        var steps = new List<ChainStep>();
        var results = new HashSet<int>();
        int minResult = d.maximumValue, maxResult = 0;
        var current = start;
        var op = Operator.Addition;
        for (var passes = 0; steps.Count < area && pool.Count > 0 && passes < MaxPasses; passes++)
        {
            WorkCounter.Step();
            var operand = pool.RandomValue();
            if (op == Operator.Division && operand != 0 && current % operand != 0)
            {
                var divisor = pool.FirstOrDefault(p => p != 0 && current % p == 0);
                if (divisor != 0) operand = divisor;
            }
            var v = current;
            for (var repeat = 0; repeat < d.operatorRepeat && steps.Count < area; repeat++)
            {
                if (!TryStep(op, v, operand, d, addLimit, mulLimit, out var next) || next == 0 || next > d.maximumValue || results.Contains(next))
                    break;
                steps.Add(new ChainStep(op, operand, next));
                results.Add(next);
                maxResult = Math.Max(maxResult, next);
                minResult = Math.Min(minResult, next);
                v = next;
            }
            op = op == Operator.Multiplication ? Operator.Division : DrawOperator(op, d.multiplyOrDivideChance);
            current = v;
        }
        return new Chain(start, steps, minResult, maxResult);
    }

    /// <summary>One step's result, or false when the operator cannot go on from <paramref name="v"/>.</summary>
    private static bool TryStep(Operator op, int v, int operand, Difficulty d, int addLimit, int mulLimit, out int next)
    {
        next = Signs.Apply(op, v, operand);
        return op switch
        {
            Operator.Addition => next <= addLimit,
            Operator.Subtraction => next >= d.baseValue.min,
            Operator.Multiplication => next <= mulLimit,
            Operator.Division => operand != 0 && v % operand == 0,
            _ => false,
        };
    }

    /// <summary>
    /// A new operator, never <paramref name="current"/>: a uniformly drawn one, where a multiplication or division counts
    /// as no change unless a random float in [0, 1] is at most <paramref name="chance"/>.
    /// </summary>
    public static Operator DrawOperator(Operator current, float chance)
    {
        Operator candidate;
        do
        {
            candidate = RandomExtensions.RandomEnum<Operator>();
            var r = RandomExtensions.RandomUnit();
            if (r > chance && candidate is Operator.Multiplication or Operator.Division) candidate = current;
        } while (candidate == current);
        return candidate;
    }

    /// <summary>The globes' numbers: every result and, for globes the chain leaves, fresh numbers, all shuffled.</summary>
    private static Board Lay(Difficulty d, Chain chain, int area)
    {
        var globes = chain.Steps.Select(s => s.Result).ToList();
        globes.AddRange(Distractors(d, chain, area - globes.Count));
        globes.Shuffle();
        return new Board(chain.Start, chain.Steps, globes, chain.MinResult, chain.MaxResult);
    }

    /// <summary>
    /// <paramref name="count"/> different numbers that are no result of the chain: near the board's results where there is
    /// room, else anywhere from 1 to the largest allowed result (or further up when even that is too small a range).
    /// </summary>
    private static List<int> Distractors(Difficulty d, Chain chain, int count)
    {
        var taken = chain.Steps.Select(s => s.Result).ToHashSet();
        var picked = new List<int>();
        if (count <= 0) return picked;
        var top = Math.Max(d.maximumValue, 1);
        var (lo, hi) = chain.Steps.Count == 0
            ? (Math.Max(1, d.baseValue.min), top)
            : (Math.Max(1, chain.MinResult - 10), Math.Min(top, chain.MaxResult + 10));
        // The last range is wide enough for any count.
        foreach (var (from, to) in new[] { (lo, hi), (1, top), (1, top + count + taken.Count) })
        {
            var free = Enumerable.Range(from, Math.Max(0, to - from + 1)).Where(n => !taken.Contains(n)).ToList();
            while (picked.Count < count && free.Count > 0)
            {
                var index = RandomExtensions.RandomRange(0, free.Count);
                picked.Add(free[index]);
                taken.Add(free[index]);
                free.RemoveAt(index);
            }
            if (picked.Count == count) break;
        }
        return picked;
    }
}
