using Score = Mindorra.OldScript.GameData.User.Score;

namespace Mindorra.Data;

/// <summary>One game's score history, newest last, with the best and the world-wide score.</summary>
[Serializable]
public class ScoreData
{
    public int bestScore;
    /// <summary>World-wide score of the game; 0 means none is known.</summary>
    public int worldWideScore;
    public List<Score> scores = new();
    public List<int> lastScores = new();
    /// <summary>Scores closer than this to the world-wide score count as the same.</summary>
    public int tolerance = 50;

    /// <summary>Appends a score ended at <paramref name="timestamp"/> (now, UTC, when absent) and raises the best score.</summary>
    public void AddScore(int score, int level, DateTime? timestamp = null)
    {
        scores.Add(new Score(score, level, timestamp ?? DateTime.UtcNow, false));
        if (score > bestScore) bestScore = score;
    }

    public int GetLastScore() => scores.Count == 0 ? 0 : scores[^1].score;

    public void AddLastScore(int lastScore) => lastScores.Add(lastScore);

    /// <summary>
    /// How the last score compares with the world-wide score. While no world-wide score is known
    /// the player's own mean stands in for it, without taking its place in the record.
    /// </summary>
    public ScoreProgressType DefineScoreProgressType()
    {
        if (scores.Count <= 1) return ScoreProgressType.first;

        int reference = worldWideScore;
        if (reference == 0)
        {
            long sum = 0;
            foreach (var s in scores) sum += s.score;
            reference = (int)(sum / scores.Count);
        }

        int last = scores[^1].score;
        if (Math.Abs((long)last - reference) < tolerance) return ScoreProgressType.same;
        return last > reference ? ScoreProgressType.hight : ScoreProgressType.lower;
    }
}
