using Mindorra;
using Mindorra.Platform.Tweens;
using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using RankChangeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.RadavOvazez;

/// <summary>The game's data file, <c>games/RadavOvazez/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Answers put into the pool beyond one per tile; also the count of wrong answers from which a wrong one counts into the total.</summary>
    public int maxIncorrectAnswers;
}

/// <summary>One level's stream: how fast the equations rise, how long a tile lives, and how hard the sums are.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Seconds a strip takes from its start to its end position.</summary>
    public int questionDuration;
    /// <summary>Seconds a tile lives, and every renewal of it.</summary>
    public int answerDuration;
    /// <summary>Operands are drawn in [1, maxValue).</summary>
    public int maxValue;
    /// <summary>0: addition and subtraction; 1: also multiplication and division; 2: also a third term.</summary>
    public int diffLevel;
    public Scoring score = new();
    public RankChange rankChange = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve questionDuration = new();
    public Curve answerDuration = new();
    public Curve maxValue = new();
    public Curve diffLevel = new();
    public ScoringWeights score = new();
    public RankChangeWeights rankChange = new();
}
