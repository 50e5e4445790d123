using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.RiduruvIdorerav;

/// <summary>A drawn pyramid, its rows from the top down, and whether a redraw cap was reached on the way.</summary>
public sealed record PyramidPlan(IReadOnlyList<DrawnExpression> Rows, bool Capped);

/// <summary>
/// Draws a pyramid: each row's expression is drawn again until its rounded value lies more than the difference away
/// from every row drawn before (capped: the last draw then stands, with a log line). A pyramid whose rows would already
/// ascend from the top down has two rows of different values swapped, so there is always something to sort.
/// </summary>
public static class PyramidDraw
{
    public const int ExpressionTries = 500;

    public static PyramidPlan Draw(ExpressionShape shape, int rows, int answerDifference)
    {
        var drawn = new List<DrawnExpression>();
        var capped = false;
        for (var r = 0; r < rows; r++)
        {
            DrawnExpression e;
            var tries = 0;
            while (true)
            {
                WorkCounter.Step();
                e = ExpressionDraw.Draw(shape);
                if (FarEnough(e.Value, drawn, answerDifference)) break;
                if (++tries == ExpressionTries)
                {
                    Log.Info($"row {r}: expression redraws capped at {ExpressionTries}; {e.Display} = {e.Value} stands");
                    capped = true;
                    break;
                }
            }
            capped |= e.Capped;
            drawn.Add(e);
        }
        Unsort(drawn);
        return new PyramidPlan(drawn, capped);
    }

    /// <summary>True when <paramref name="value"/>, rounded, is more than <paramref name="difference"/> from each drawn value, rounded.</summary>
    public static bool FarEnough(float value, IEnumerable<DrawnExpression> drawn, int difference) =>
        drawn.All(d => Math.Abs(Mathf.RoundToInt(d.Value) - Mathf.RoundToInt(value)) > difference);

    /// <summary>Rows that already ascend have a random pair of different values swapped; rows all of one value stay.</summary>
    private static void Unsort(List<DrawnExpression> rows)
    {
        if (!OrderJudge.Ascends(rows.Select(r => r.Value).ToList())) return;
        var pairs = new List<(int, int)>();
        for (var i = 0; i < rows.Count; i++)
            for (var j = i + 1; j < rows.Count; j++)
                if (rows[i].Value != rows[j].Value) pairs.Add((i, j));
        if (pairs.Count == 0) return;
        var (a, b) = pairs.RandomValue();
        (rows[a], rows[b]) = (rows[b], rows[a]);
    }
}
