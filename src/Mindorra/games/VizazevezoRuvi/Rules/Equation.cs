namespace Games.VizazevezoRuvi;

/// <summary>A number of the equation as shown: a base with an exponent (−1 for none) and its value.</summary>
public readonly record struct NumberTerm(int Base, int Exponent, int Value);

/// <summary>One place of the equation: hidden, a fixed symbol ("X", "=", "+", "-") or a number.</summary>
public readonly record struct EquationPlace(bool Active, string? Symbol, NumberTerm? Term)
{
    public static EquationPlace Hidden => new(false, null, null);
    public static EquationPlace Of(string symbol) => new(true, symbol, null);
    public static EquationPlace Of(NumberTerm term) => new(true, null, term);
}

/// <summary>
/// An equation of the race: its five places left to right and the value of X. <see cref="Capped"/> tells that the
/// draw ran out of tries and this one was kept without meeting every rule.
/// </summary>
public sealed record Equation(EquationPlace[] Places, int X, bool Capped)
{
    /// <summary>The equation as read: "X = 3² + 7".</summary>
    public override string ToString() => string.Join(" ", Places.Where(p => p.Active).Select(p =>
        p.Symbol ?? (p.Term is { } t ? t.Base + (t.Exponent >= 0 ? "^" + t.Exponent : "") : "?")));
}
