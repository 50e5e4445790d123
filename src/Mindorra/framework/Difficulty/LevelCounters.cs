using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;

namespace Mindorra;

/// <summary>
/// The level counters of the games that keep their own instead of the framework's level step: a right answer adds
/// the rank change's up value to the up count, a wrong one or a miss adds the size of its down value to the down count. A count that reaches its threshold steps the level and
/// clears both counts; otherwise neither count touches the other.
/// </summary>
public sealed class LevelCounters
{
    public int levelUpCount, levelDownCount;

    /// <summary>Counts a change; returns the level step it causes (the rank change), or 0.</summary>
    public int Count(int change, Scoring score, RankChange rankChange)
    {
        if (change > 0)
        {
            levelUpCount += change;
            return levelUpCount >= score.levelUp ? Step(rankChange.up) : 0;
        }
        if (change < 0)
        {
            levelDownCount += -change;
            return levelDownCount >= score.levelDown ? Step(rankChange.down) : 0;
        }
        return 0;
    }

    private int Step(int by)
    {
        levelUpCount = levelDownCount = 0;
        return by;
    }
}
