using System.Globalization;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// How a player works out an arithmetic text shown on screen ("12 ÷ 4 + 2", "3 x 5", "7 − 2"): whole numbers joined by
/// + − × ÷ (or - x * /), × and ÷ before + and −, each left to right. The players' own reading, apart from any game's.
/// </summary>
public static class ArithmeticReader
{
    public static double Value(string text)
    {
        var (numbers, operators) = Tokens(text);
        double sum = 0, term = numbers[0];
        var sign = 1;
        for (var i = 0; i < operators.Count; i++)
        {
            var next = numbers[i + 1];
            switch (operators[i])
            {
                case '*': term *= next; break;
                case '/': term /= next; break;
                default:
                    sum += sign * term;
                    sign = operators[i] == '+' ? 1 : -1;
                    term = next;
                    break;
            }
        }
        return sum + sign * term;
    }

    private static (List<double> Numbers, List<char> Operators) Tokens(string text)
    {
        var numbers = new List<double>();
        var operators = new List<char>();
        var digits = "";
        foreach (var ch in text + " ")
        {
            if (char.IsAsciiDigit(ch)) { digits += ch; continue; }
            if (digits.Length > 0) { numbers.Add(double.Parse(digits, CultureInfo.InvariantCulture)); digits = ""; }
            char? op = ch switch { '+' => '+', '-' or '−' => '-', '×' or 'x' or 'X' or '*' => '*', '÷' or '/' => '/', _ => null };
            if (op is { } o) operators.Add(o);
            else if (!char.IsWhiteSpace(ch)) throw new FormatException($"a sum the player cannot read: '{text}'");
        }
        if (numbers.Count != operators.Count + 1) throw new FormatException($"a sum the player cannot read: '{text}'");
        return (numbers, operators);
    }
}
