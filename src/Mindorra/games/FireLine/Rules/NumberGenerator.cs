using Mindorra;
using Mindorra.Platform.Maths;
using LowHighRangeInt = Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeInt;

namespace Games.FireLine;

/// <summary>
/// Makes the numbers fed to the field. Most are built from a number already there and a shown answer (their product,
/// quotient or difference), so that the two can be combined into that answer. When the field, with the new number,
/// still offers no two tiles that make a shown answer, the number is made to fit one instead.
/// </summary>
public static class NumberGenerator
{
    /// <summary>A fresh number for the field holding <paramref name="field"/> under the shown <paramref name="answers"/>.</summary>
    public static int Next(IReadOnlyList<int> field, IReadOnlyList<int> answers, LowHighRangeInt range, float hardSolutionChance)
    {
        if (field.Count == 0 && answers.Count > 0) return Pairable(answers, range) ?? Draw(field, answers, range, hardSolutionChance);
        var n = Draw(field, answers, range, hardSolutionChance);
        var inRange = n >= range.low && n <= range.high;
        if (answers.Count == 0 || field.Count == 0 || (inRange && TwoTileSolver.CanMake([.. field, n], answers))) return n;
        return Fitting(field, answers, range) ?? Pairable(answers, range) ?? (inRange ? n : RandomExtensions.RandomRange(Math.Max(1, range.low), range.high + 1));
    }

    /// <summary>The number drawn from a field number and an answer, before the fit is checked.</summary>
    public static int Draw(IReadOnlyList<int> field, IReadOnlyList<int> answers, LowHighRangeInt range, float hardSolutionChance)
    {
        if (field.Count == 0 || answers.Count == 0) return RandomExtensions.RandomRange(1, 10);
        bool IsNew(int v) => !field.Contains(v);
        (int f, int a) Pick()
        {
            WorkCounter.Step();
            return (field[RandomExtensions.RandomRange(0, field.Count)], answers[RandomExtensions.RandomRange(0, answers.Count)]);
        }
        if (RandomExtensions.RandomUnit() < hardSolutionChance)
        {
            for (var i = 0; i < 10; i++)
            {
                var (f, a) = Pick();
                var p = (long)f * a;
                if (range.low < p && p < range.high && IsNew((int)p)) return (int)p;
            }
            for (var i = 0; i < 25; i++)
            {
                var (f, a) = Pick();
                int dividend, divisor;
                if (f > a && a != 0) (dividend, divisor) = (f, a);
                else if (f != 0) (dividend, divisor) = (a, f);
                else continue;
                var q = dividend / divisor;
                if (q == 0 || dividend % q != 0) continue;
                if (IsNew(q) && q >= range.low && q <= range.high) return q;
            }
        }
        int? remembered = null;
        var last = 0;
        for (var i = 0; i < 10; i++)
        {
            var (f, a) = Pick();
            var d = Math.Abs(f - a);
            last = d;
            if (d == 0 || !IsNew(d)) continue;
            if (d >= range.low && d <= range.high) return d;
            remembered = d;
        }
        var result = remembered ?? last;
        return result == 0 ? RandomExtensions.RandomRange(1, 10) : result;
    }

    /// <summary>A positive number within the range that makes a shown answer with one already on the field; null when none does.</summary>
    public static int? Fitting(IReadOnlyList<int> field, IReadOnlyList<int> answers, LowHighRangeInt range)
    {
        var pool = new List<int>();
        foreach (var f in field)
            foreach (var a in answers)
                foreach (var n in Partners(f, a))
                    if (n > 0 && n >= range.low && n <= range.high) pool.Add(n);
        return pool.Count == 0 ? null : pool[RandomExtensions.RandomRange(0, pool.Count)];
    }

    /// <summary>A number within the range that some other number within it can make a shown answer with (the next feed then fits it).</summary>
    public static int? Pairable(IReadOnlyList<int> answers, LowHighRangeInt range)
    {
        var pool = new List<int>();
        for (var n = Math.Max(1, range.low); n <= range.high; n++)
            if (answers.Any(a => Partners(n, a).Any(m => m > 0 && m >= range.low && m <= range.high))) pool.Add(n);
        return pool.Count == 0 ? null : pool[RandomExtensions.RandomRange(0, pool.Count)];
    }

    /// <summary>The numbers n with f + n, f − n, n − f, f × n, n ÷ f or f ÷ n equal to a.</summary>
    private static IEnumerable<int> Partners(int f, int a)
    {
        yield return a - f;
        yield return f - a;
        yield return a + f;
        if (f != 0 && a % f == 0) yield return a / f;
        if ((long)a * f <= int.MaxValue) yield return a * f;
        if (a != 0 && f % a == 0) yield return f / a;
    }

    /// <summary>A new answer in the range that no shown slot holds.</summary>
    public static int NewAnswer(LowHighRangeInt range, IReadOnlyCollection<int> shown)
    {
        while (true)
        {
            WorkCounter.Step();
            var v = RandomExtensions.RandomRange(range.low, range.high + 1);
            if (!shown.Contains(v)) return v;
        }
    }
}
