using System.Globalization;
using Mindorra.Platform.Time;

namespace Mindorra;

/// <summary>
/// The answer statistics of one game session. The level counters (<see cref="currentCorrect"/>,
/// <see cref="currentIncorrect"/>) start again at every level step; the others run for the whole session.
/// </summary>
[Serializable]
public class CommonStats
{
    /// <summary>Correct answers counted toward the next level rise.</summary>
    public int currentCorrect;
    /// <summary>Wrong answers counted toward the next level drop.</summary>
    public int currentIncorrect;
    public int correct;
    public int incorrect;
    /// <summary>Answers the player let pass; games add to it.</summary>
    public int missed;
    /// <summary>Judged answers, correct plus incorrect.</summary>
    public int total;
    /// <summary>Moves made; games add to it.</summary>
    public int moves;
    /// <summary>Game-clock time (seconds) at which the current response started; games set it when a round is shown.</summary>
    public float responseTime;
    /// <summary>Measured response durations in seconds.</summary>
    public List<float> responseTimes = new();
    public int currentStreak;
    public int longestStreak;
    /// <summary>Rounds completed; games add to it.</summary>
    public int roundsCleared;
    /// <summary>A second streak counter that games keep for their own use.</summary>
    public int tutorialStreak;

    /// <summary>Records the time since <see cref="responseTime"/> and starts the next response now.</summary>
    public void addResponseTime() => addResponseTime(GameTime.Time);

    public void addResponseTime(float now)
    {
        responseTimes.Add(now - responseTime);
        responseTime = now;
    }

    /// <summary>Share of correct answers among all answers, missed ones included, as "38%".</summary>
    public string accuracy
    {
        get
        {
            if (correct + incorrect == 0) return "0%";
            var percent = (float)correct / (correct + incorrect + missed) * 100f;
            return percent.ToString("N0", CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>Mean response time in seconds with two decimals, or ".0" when none was measured.</summary>
    public string avgResponse
    {
        get
        {
            if (responseTimes.Count == 0) return ".0";
            var sum = 0f;
            foreach (var t in responseTimes) sum += t;
            return (sum / responseTimes.Count).ToString("N2", CultureInfo.InvariantCulture);
        }
    }
}
