namespace Games.ZavovoVozir;

/// <summary>One step of a chain: the operator and operand applied to the previous result, and its own result.</summary>
public readonly record struct ChainStep(Operator Operator, int Operand, int Result)
{
    /// <summary>The sign shown for the step's operator.</summary>
    public string Sign => Signs.Of(Operator);

    /// <summary>The result of applying the step to <paramref name="value"/> (division is a whole-number one).</summary>
    public int ApplyTo(int value) => Signs.Apply(Operator, value, Operand);
}

/// <summary>
/// A board: the start number, the chain of steps in order, and the numbers on the globes (every result once, shuffled,
/// then numbers that are no result of the board for globes the chain leaves).
/// </summary>
public sealed record Board(int Start, IReadOnlyList<ChainStep> Steps, IReadOnlyList<int> Globes, int MinResult, int MaxResult)
{
    public IEnumerable<int> Results => Steps.Select(s => s.Result);
}

/// <summary>The operators' signs as the game shows them, and their arithmetic.</summary>
public static class Signs
{
    public static string Of(Operator op) => op switch
    {
        Operator.Addition => "+",
        Operator.Subtraction => "\u2212",
        Operator.Multiplication => "\u00d7",
        Operator.Division => "\u00f7",
        _ => "?",
    };

    public static int Apply(Operator op, int value, int operand) => op switch
    {
        Operator.Addition => value + operand,
        Operator.Subtraction => value - operand,
        Operator.Multiplication => value * operand,
        Operator.Division => operand == 0 ? 0 : value / operand,
        _ => value,
    };
}
