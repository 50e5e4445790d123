using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.RiduruvIdorerav;

/// <summary>What one expression is drawn from: its operator count, its number range and the operator weights.</summary>
public readonly record struct ExpressionShape(int Operands, int OperandMin, int OperandMax,
    float Addition, float Subtraction, float Multiplication, float Division)
{
    public static ExpressionShape Of(Difficulty d) => new(d.operands, d.operandMin, d.operandMax,
        d.additionFrequency, d.subtractionFrequency, d.multiplicationFrequency, d.divisionFrequency);
}

/// <summary>One drawn expression: its numbers and operators, the text shown, the formula evaluated and its value.</summary>
public sealed record DrawnExpression(IReadOnlyList<int> Numbers, IReadOnlyList<char> Operators, float Value, bool Capped)
{
    /// <summary>The text shown: "12 ÷ 4 + 2".</summary>
    public string Display => Join(o => o switch { '/' => " ÷ ", '*' => " × ", '-' => " - ", _ => " + " });

    /// <summary>The same for the evaluator: "12 / 4 + 2".</summary>
    public string Formula => Join(o => $" {o} ");

    private string Join(Func<char, string> op)
    {
        var parts = new System.Text.StringBuilder(Numbers[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i < Operators.Count; i++)
            parts.Append(op(Operators[i])).Append(Numbers[i + 1].ToString(System.Globalization.CultureInfo.InvariantCulture));
        return parts.ToString();
    }
}

/// <summary>
/// Draws one expression: random numbers in range joined by operators drawn by weight, then every division repaired so
/// that the part it divides (the product or quotient to its left, as the usual precedence reads it) is a whole multiple
/// of its divisor, both numbers beside the sign drawn again until it is. Redraws are capped; at the cap the last draw
/// stands, with a log line.
/// </summary>
public static class ExpressionDraw
{
    /// <summary>Redraws of one division's two numbers in a pass, and repair passes over the whole expression.</summary>
    public const int QuotientTries = 400, QuotientPasses = 200;

    public static DrawnExpression Draw(ExpressionShape s)
    {
        var numbers = new List<int> { Number(s) };
        var ops = new List<char>();
        for (var i = 0; i < s.Operands; i++)
        {
            var n = Number(s);
            ops.Add(NextOperator(s, i > 0 ? ops[i - 1] : ' '));
            numbers.Add(n);
        }
        var capped = !RepairQuotients(numbers, ops, s);
        var drawn = new DrawnExpression(numbers, ops, 0f, capped);
        return drawn with { Value = (float)ExpressionEvaluator.Evaluate(drawn.Formula) };
    }

    /// <summary>The operator at <paramref name="unit"/> (0..1) of the weights' sum: ÷, ×, −, then + (also when every weight is 0).</summary>
    public static char Operator(ExpressionShape s, float unit)
    {
        var x = unit * (s.Division + s.Multiplication + s.Subtraction + s.Addition);
        if (x < s.Division) return '/';
        if (x < s.Division + s.Multiplication) return '*';
        if (x < s.Division + (s.Multiplication + s.Subtraction)) return '-';
        return '+';
    }

    /// <summary>
    /// An operator by weight; a division straight after a division is drawn again (at most <see cref="ChainTries"/>
    /// times, then a +): a ÷ b ÷ c needs b × c to divide a, which numbers drawn from one range seldom allow.
    /// </summary>
    private static char NextOperator(ExpressionShape s, char previous)
    {
        for (var tries = 0; tries < ChainTries; tries++)
        {
            var op = Operator(s, RandomExtensions.RandomUnit());
            if (op != '/' || previous != '/') return op;
        }
        return '+';
    }

    public const int ChainTries = 20;

    private static int Number(ExpressionShape s) => RandomExtensions.RandomRange(s.OperandMin, s.OperandMax);

    /// <summary>Passes over the divisions, left to right, until one changes nothing; false when a cap was reached.</summary>
    private static bool RepairQuotients(List<int> numbers, List<char> ops, ExpressionShape s)
    {
        if (!ops.Contains('/')) return true;
        for (var pass = 0; pass < QuotientPasses; pass++)
        {
            var changed = false;
            for (var i = 0; i < ops.Count; i++)
            {
                if (ops[i] != '/') continue;
                for (var tries = 0; !DividesWhole(numbers, ops, i); tries++)
                {
                    if (tries == QuotientTries)
                    {
                        Log.Info($"quotient redraws capped at {QuotientTries}: {string.Join(" ", numbers)}");
                        return false;
                    }
                    WorkCounter.Step();
                    numbers[i] = Number(s);
                    numbers[i + 1] = Number(s);
                    changed = true;
                }
            }
            if (!changed) return true;
        }
        Log.Info($"quotient repair capped at {QuotientPasses} passes: {string.Join(" ", numbers)}");
        return AllWhole(numbers, ops);
    }

    /// <summary>True when every division of the expression leaves no remainder.</summary>
    public static bool AllWhole(IReadOnlyList<int> numbers, IReadOnlyList<char> ops) =>
        Enumerable.Range(0, ops.Count).All(i => ops[i] != '/' || DividesWhole(numbers, ops, i));

    /// <summary>The product or quotient left of division <paramref name="op"/> (back to the last + or −) is a whole multiple of its divisor.</summary>
    public static bool DividesWhole(IReadOnlyList<int> numbers, IReadOnlyList<char> ops, int op)
    {
        var start = op;
        while (start > 0 && ops[start - 1] is '*' or '/') start--;
        double left = numbers[start];
        for (var k = start; k < op; k++) left = ops[k] == '*' ? left * numbers[k + 1] : left / numbers[k + 1];
        var divisor = numbers[op + 1];
        if (divisor == 0) return false;
        var q = left / divisor;
        return double.IsFinite(q) && Math.Abs(q - Math.Round(q)) < 1e-9;
    }
}
