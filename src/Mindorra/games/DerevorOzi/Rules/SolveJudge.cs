using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;

namespace Games.DerevorOzi;

/// <summary>Points and the level step of a solved puzzle, from its solve time.</summary>
public static class SolveJudge
{
    /// <summary>baseScore + scoreMod × baseScore × max(1 − e / estRound, −penaltyClamp), truncated toward zero.</summary>
    public static int Score(int baseScore, Timing time, float seconds)
    {
        var speed = Math.Max(1f - seconds / time.estRound, -time.penaltyClamp);
        return (int)(baseScore + time.scoreMod * baseScore * speed);
    }

    /// <summary>
    /// The level step: +<paramref name="rankChange"/> when estRound / e reaches correctMult, else −rankChange.
    /// A solve in exactly estRound / correctMult seconds rises; the ratio is compared as e ≤ estRound / correctMult
    /// so that a float quotient cannot lose that edge.
    /// </summary>
    public static int LevelStep(Timing time, float seconds, int rankChange)
    {
        if (seconds <= 0f) return rankChange;
        var fast = time.correctMult <= 0f || seconds <= time.estRound / time.correctMult
            || time.estRound / seconds >= time.correctMult;
        return fast ? rankChange : -rankChange;
    }
}
