using System.Globalization;

namespace Mindorra;

/// <summary>
/// Evaluates arithmetic texts of decimal numbers, "+", "-", "*", "/" and parentheses with the usual
/// precedence: "*" and "/" before "+" and "-", operators of one rank from left to right (2-3-4 is -5,
/// 2*3+4 is 10). A sign may open the text or a parenthesised group ("-5+2", "3*(-2)"); a sign right after
/// another operator ("2*-3") or a missing operand is a <see cref="FormatException"/>. Any other character
/// (spaces, a stray ")") is skipped. Numbers use the invariant format ("." as the decimal point).
/// </summary>
public static class ExpressionEvaluator
{
    public static double Evaluate(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tokens = Tokenize(text);
        var pos = 0;
        var value = Sum(tokens, ref pos, text);
        // Anything left over would be a stray operator or number, which the grammar does not allow.
        if (pos < tokens.Count) throw Bad(text);
        return value;
    }

    private readonly record struct Token(char Op, double Number, bool IsNumber);

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiDigit(c) || c == '.')
            {
                var start = i;
                while (i + 1 < text.Length && (char.IsAsciiDigit(text[i + 1]) || text[i + 1] == '.')) i++;
                var literal = text.Substring(start, i - start + 1);
                tokens.Add(new Token('\0', double.Parse(literal, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture), true));
            }
            else if (c is '+' or '-' or '*' or '/') tokens.Add(new Token(c, 0, false));
            else if (c == '(') { depth++; tokens.Add(new Token(c, 0, false)); }
            else if (c == ')' && depth > 0) { depth--; tokens.Add(new Token(c, 0, false)); }
            // Other characters, unmatched ")" among them, are skipped.
        }
        // An unclosed group ends with the text.
        for (; depth > 0; depth--) tokens.Add(new Token(')', 0, false));
        return tokens;
    }

    private static double Sum(List<Token> t, ref int pos, string text)
    {
        var value = Product(t, ref pos, text, allowSign: true);
        while (pos < t.Count && t[pos] is { IsNumber: false, Op: '+' or '-' } op)
        {
            pos++;
            var right = Product(t, ref pos, text, allowSign: false);
            value = op.Op == '+' ? value + right : value - right;
        }
        return value;
    }

    private static double Product(List<Token> t, ref int pos, string text, bool allowSign)
    {
        var value = Operand(t, ref pos, text, allowSign);
        while (pos < t.Count && t[pos] is { IsNumber: false, Op: '*' or '/' } op)
        {
            pos++;
            var right = Operand(t, ref pos, text, allowSign: false);
            value = op.Op == '*' ? value * right : value / right;
        }
        return value;
    }

    private static double Operand(List<Token> t, ref int pos, string text, bool allowSign)
    {
        var sign = 1.0;
        if (allowSign && pos < t.Count && t[pos] is { IsNumber: false, Op: '+' or '-' } s)
        {
            sign = s.Op == '-' ? -1 : 1;
            pos++;
        }
        if (pos >= t.Count) throw Bad(text);
        var token = t[pos];
        if (token.IsNumber) { pos++; return sign * token.Number; }
        if (token.Op == '(')
        {
            pos++;
            var inner = Sum(t, ref pos, text);
            if (pos >= t.Count || t[pos].Op != ')') throw Bad(text);
            pos++;
            return sign * inner;
        }
        throw Bad(text);
    }

    private static FormatException Bad(string text) => new($"not a well-formed arithmetic expression: '{text}'");
}
