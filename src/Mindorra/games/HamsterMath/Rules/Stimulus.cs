using System.Globalization;
using static Games.HamsterMath.HamsterMath;

namespace Games.HamsterMath;

/// <summary>What one hamster holds: the text in its bubble and the value it is ordered by.</summary>
public readonly record struct Stimulus(int Value, string Text)
{
    /// <summary>The bubble texts of the operators, a space on both sides.</summary>
    public static readonly string[] OperatorTexts = [" + ", " - ", " x ", " / "];

    /// <summary>A plain number.</summary>
    public static Stimulus Number(int n) => new(n, n.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The equation <paramref name="a"/> op <paramref name="b"/>, or null when it has no whole value: a division by 0 or
    /// one that leaves a remainder (7 / 2 would be shown as worth 3).
    /// </summary>
    public static Stimulus? Equation(int a, Operator op, int b)
    {
        int? value = op switch
        {
            Operator.Add => a + b,
            Operator.Subtract => a - b,
            Operator.Multiply => a * b,
            Operator.Divide => b != 0 && a % b == 0 ? a / b : null,
            _ => null,
        };
        if (value is not { } v) return null;
        var text = a.ToString(CultureInfo.InvariantCulture) + OperatorTexts[(int)op] + b.ToString(CultureInfo.InvariantCulture);
        return new Stimulus(v, text);
    }
}
