using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.ReredaZidado;

/// <summary>
/// Chooses the next question: a missed question whose count-down has run out comes first (oldest first); otherwise a
/// question not asked yet, drawn at random from the level's window of the list, then from a window widened by 0.05 on
/// each side; when the draws run out the last one drawn is asked again.
/// </summary>
public static class QuestionPicker
{
    public const int WindowDraws = 501, WideDraws = 500;
    public const float Widening = 0.05f;

    public static Question Find(IReadOnlyList<Question> questions, List<Question> reuseQuestions, float lowestPercentile, float highestPercentile)
    {
        var due = reuseQuestions.FindIndex(q => q.countdown <= 0);
        if (due >= 0)
        {
            var again = reuseQuestions[due];
            reuseQuestions.RemoveAt(due);
            return again;
        }
        var picked = Draw(questions, DrawWindow.Of(lowestPercentile, highestPercentile, questions.Count), WindowDraws)
            ?? Draw(questions, DrawWindow.Of(lowestPercentile - Widening, highestPercentile + Widening, questions.Count), WideDraws, takeLast: true)!;
        picked.used = true;
        return picked;
    }

    private static Question? Draw(IReadOnlyList<Question> questions, DrawWindow window, int draws, bool takeLast = false)
    {
        Question? last = null;
        for (var i = 0; i < draws; i++)
        {
            WorkCounter.Step();
            last = questions[window.Draw()];
            if (!last.used) return last;
        }
        if (takeLast) Log.Info($"ReredaZidado: every question in positions {window.From}…{window.To - 1} was asked; asking \"{last!.answer}\" again");
        return takeLast ? last : null;
    }

    /// <summary>After each judged answer every waiting question comes one answer closer.</summary>
    public static void CountDown(List<Question> reuseQuestions)
    {
        foreach (var q in reuseQuestions) q.countdown--;
    }

    /// <summary>A missed question waits to be asked again, after the others already waiting.</summary>
    public static void Miss(Question question, List<Question> reuseQuestions)
    {
        question.countdown = Question.ReaskAfter;
        question.correctCount = 0;
        reuseQuestions.Add(question);
    }
}
