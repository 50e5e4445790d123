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
        var unused = Unused(questions, window);
        while (unused.Count == 0 && !window.Covers(questions.Count))
        {
            window = window.Widened(questions.Count);
            unused = Unused(questions, window);
        }
        var question = unused.Count > 0 ? unused.RandomValue() : questions[RandomExtensions.RandomRange(first.From, first.To)];
        question.Used = true;
        return question;
    }

    private static List<Question> Unused(IReadOnlyList<Question> questions, PercentileWindow window)
    {
        WorkCounter.Step();
        var found = new List<Question>();
        for (var i = window.From; i < window.To; i++)
            if (!questions[i].Used) found.Add(questions[i]);
        return found;
    }
}
