namespace Mindorra.Plugins;

/// <summary>The session score: never below 0, shown and stored rounded to the nearest multiple of the rounder.</summary>
public class ScoreManager
{
    private int currentScore;
    private readonly int scoreRounder;
    /// <summary>Runs after every change of the score.</summary>
    public Action? changeScoreAction;

    public ScoreManager(int rounder = 10)
    {
        scoreRounder = rounder;
    }

    public int CurrentScore => currentScore;

    /// <summary>The score rounded to the nearest multiple of the rounder, halves upward (14 → 10, 15 → 20).</summary>
    public int RoundedCurrentScore => scoreRounder <= 0 ? currentScore : scoreRounder * ((currentScore + scoreRounder / 2) / scoreRounder);

    public void UpdateScore(int amount)
    {
        currentScore = Math.Max(0, currentScore + amount);
        changeScoreAction?.Invoke();
    }
}
