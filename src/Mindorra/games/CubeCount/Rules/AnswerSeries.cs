namespace Games.CubeCount;

/// <summary>
/// The numbers on the answer buttons: an arithmetic series around the true count c, with step c ÷ 10 (whole) once c is
/// above 9, else 1. The true count sits at button min(k, c − 1), so no answer is below 1.
/// </summary>
public static class AnswerSeries
{
    public static int Step(int count) => count > 9 ? count / 10 : 1;

    public static int[] For(int count, int k, int buttons)
    {
        var step = Step(count);
        var first = count - Math.Min(k, count - 1) * step;
        return Enumerable.Range(0, buttons).Select(i => first + i * step).ToArray();
    }
}
