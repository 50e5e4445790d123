namespace Games.FireLine;

/// <summary>
/// How the running equation is evaluated and scored: each operator and further number is worked out at once, a whole
/// value replaces the equation, any other (a fraction, a division by zero) clears it.
/// </summary>
public static class EquationRules
{
    /// <summary>The operator texts on the buttons, in button order.</summary>
    public static readonly string[] Operators = ["+", "-", "x", "÷"];

    /// <summary>The operator as the evaluator writes it: "x" as "*", "÷" as "/".</summary>
    public static string ForEvaluation(string token) => token switch { "x" => "*", "÷" => "/", _ => token };

    /// <summary>
    /// The whole number a value is kept as, or null when the equation must be cleared. The value is taken to one
    /// decimal: 0.05 (1 ÷ 20) is kept as 0, 3.5 (7 ÷ 2) is refused; a value that is not finite is refused too.
    /// </summary>
    public static long? WholeValue(double value)
    {
        if (!double.IsFinite(value)) return null;
        var tenths = 10.0 * value;
        if (!double.IsFinite(tenths) || Math.Abs(tenths) >= long.MaxValue) return null;
        if ((long)Math.Truncate(tenths) % 10 != 0) return null;
        return (long)Math.Truncate(value);
    }

    /// <summary>The value of <paramref name="left"/> <paramref name="op"/> <paramref name="right"/> kept as the rules keep it, or null.</summary>
    public static long? Apply(long left, string op, long right) => WholeValue(op switch
    {
        "+" => (double)left + right,
        "-" => (double)left - right,
        "x" => (double)left * right,
        "÷" => right == 0 ? double.NaN : (double)left / right,
        _ => double.NaN,
    });

    /// <summary>A match's points: the base points times the whole part of the tile count raised to the power.</summary>
    public static int Points(int correct, int tiles, float scorePower) =>
        correct * (int)Math.Floor(Math.Pow(tiles, scorePower));
}
