using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// Draws the next question: at random among the unused questions of the difficulty's window; when every one there has
/// been asked, the window widens a line each side until an unused one comes in. Once the whole file is used, the window's
/// questions come round again. The drawn question is marked used.
/// </summary>
public static class QuestionDraw
{
    public static Question Next(IReadOnlyList<Question> questions, float lowestPercentile, float highestPercentile)
    {
        if (questions.Count == 0) throw new InvalidOperationException("the word file holds no questions");
        var window = PercentileWindow.Of(questions.Count, lowestPercentile, highestPercentile);
        var first = window;
        var unused = Unused(questions, window.From, window.To);
        while (unused.Count == 0 && !window.Covers(questions.Count))
        {
            // Every question of the window is used, so only the lines it gains can be unused.
            var wider = window.Widened(questions.Count);
            unused = Unused(questions, wider.From, window.From);
            unused.AddRange(Unused(questions, window.To, wider.To, counted: false));
            window = wider;
        }
        var question = unused.Count > 0 ? unused.RandomValue() : questions[RandomExtensions.RandomRange(first.From, first.To)];
        question.Used = true;
        return question;
    }

    private static List<Question> Unused(IReadOnlyList<Question> questions, int from, int to, bool counted = true)
    {
        if (counted) WorkCounter.Step();
        var found = new List<Question>();
        for (var i = from; i < to; i++)
            if (!questions[i].Used) found.Add(questions[i]);
        return found;
    }
}
