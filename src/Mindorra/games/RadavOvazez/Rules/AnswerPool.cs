using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.RadavOvazez;

/// <summary>
/// The answers in play: every equation a slot may show and every number a tile may carry, their results all
/// different. A replacement is drawn until its result is new; after <see cref="Tries"/> failed draws a repeated
/// result is let in all the same, so the pool never shrinks.
/// </summary>
public sealed class AnswerPool
{
    public const int Tries = 100;
    public const string RanOutMessage = "Ran out of valid answers... dumping to a random one.";

    public List<AnswerData> Answers { get; } = new();

    /// <summary>Draws that ended in the fallback, since the pool was made.</summary>
    public int Fallbacks { get; private set; }

    public int Count => Answers.Count;

    public bool Contains(AnswerData answer) => Answers.Contains(answer);

    /// <summary>A new answer whose result no answer in the pool has, appended to the pool.</summary>
    public AnswerData CreateUniqueAnswer(int diffLevel, int maxValue)
    {
        for (var i = 0; i < Tries; i++)
        {
            WorkCounter.Step();
            var answer = new AnswerData(diffLevel, maxValue);
            if (Answers.Any(a => a.Answer == answer.Answer)) continue;
            Answers.Add(answer);
            return answer;
        }
        Log.DeveloperWarning(RanOutMessage);
        Fallbacks++;
        var spare = new AnswerData(diffLevel, maxValue);
        Answers.Add(spare);
        return spare;
    }

    /// <summary>Takes <paramref name="answer"/> out of the pool and draws its replacement.</summary>
    public void Replace(AnswerData answer, int diffLevel, int maxValue)
    {
        answer.Assigned = false;
        if (!Answers.Remove(answer)) return;
        CreateUniqueAnswer(diffLevel, maxValue);
    }
}
