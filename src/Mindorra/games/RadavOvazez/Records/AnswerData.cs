using Mindorra;

namespace Games.RadavOvazez;

/// <summary>
/// One equation with its result, drawn when it is made: two operands in [1, maxValue), an operation the level
/// allows, and at the top level a third term added or taken away. The text reads as its result with the usual
/// precedence, and the result is always a whole number of at least 1.
/// </summary>
public sealed class AnswerData
{
    public const string Times = "\u00D7";

    public int Answer { get; }
    public string Text { get; }
    /// <summary>A slot shows this equation.</summary>
    public bool Assigned { get; set; }

    public AnswerData(int diff, int maxValue)
    {
        var a = Draw(1, maxValue);
        var b = Draw(1, maxValue);
        var op = diff == 0 ? Draw(0, 2) : Draw(0, 4);
        var addOnly = diff == 0;
        switch (addOnly ? (op == 0 ? 0 : 2) : op)
        {
            case 0:
                (Text, Answer) = ($"{a} + {b}", a + b);
                break;
            case 1:
                (Text, Answer) = ($"{a} {Times} {b}", a * b);
                break;
            case 2:
                (Text, Answer) = a > b ? ($"{a} - {b}", a - b) : b > a ? ($"{b} - {a}", b - a) : ($"{b} - {a - 1}", 1);
                break;
            default:
                (Text, Answer) = a > b ? ($"{a * b} / {a}", b) : ($"{a * b} / {b}", a);
                break;
        }
        if (diff != 2) return;
        var t = Draw(0, 2);
        var g = Draw(1, maxValue);
        if (t == 0 || g > Answer) (Text, Answer) = ($"{Text} + {g}", Answer + g);
        else if (g < Answer) (Text, Answer) = ($"{Text} - {g}", Answer - g);
        else (Text, Answer) = ($"{Text} - {g - 1}", 1);
    }

    private static int Draw(int min, int maxExclusive) => RandomExtensions.RandomRange(min, maxExclusive);

    public override string ToString() => $"{Text} = {Answer}";
}
