/*
 * Checks the arithmetic evaluator from both sides: text that must yield a number, including two
 * kinds of unbalanced bracket, and text that must throw a FormatException.
 */
namespace Mindorra.Tests.Framework;

public class ExpressionEvaluatorTests
{
    [Theory]
    [InlineData("2-3-4", -5)]
    [InlineData("8/2/2", 2)]
    [InlineData("2*3+4", 10)]
    [InlineData("2+3*4", 14)]
    [InlineData("10/(4-2)", 5)]
    [InlineData("(2-3)-4", -5)]
    [InlineData("-5+2", -3)]
    [InlineData("2 * ( 3 + 4 )", 14)]
    [InlineData("1.5*4", 6)]
    [InlineData("((1+2)*(3+4))/7", 3)]
    [InlineData("3*(-2)", -6)]
    [InlineData("7", 7)]
    [InlineData("+5*2", 10)]
    [InlineData("2+3)", 5)]      // an unmatched ")" is skipped
    [InlineData("2*(3+4", 14)]   // an unclosed group ends with the text
    public void Evaluates_with_the_usual_precedence_left_to_right(string text, double expected)
    {
        Assert.Equal(expected, ExpressionEvaluator.Evaluate(text), 9);
    }

    /// <summary>
    /// A sign is accepted at the start of the text or of a group, as in "-5+2" and "3*(-2)", but
    /// not straight after an operator, so "2*-3" fails. Empty text and an empty group have no value
    /// to return.
    /// </summary>
    [Theory]
    [InlineData("2*-3")]
    [InlineData("2--3")]
    [InlineData("2+")]
    [InlineData("*3")]
    [InlineData("")]
    [InlineData("()")]
    [InlineData("1.2.3+1")]
    public void Malformed_text_is_a_format_error(string text)
    {
        Assert.Throws<FormatException>(() => ExpressionEvaluator.Evaluate(text));
    }
}
