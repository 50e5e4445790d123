using Mindorra;
using Mindorra.Platform.Tweens;
using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using RankChangeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ReredaZidado;

/// <summary>The game's data file, <c>games/ReredaZidado/config.json</c>: the levels and the three pauses of a question.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Seconds at the end of a wrong answer, before the definition shrinks away.</summary>
    public float waitAfterWrongAnswer;
    /// <summary>Seconds at the end of a right answer.</summary>
    public float waitAfterRightAnswer;
    /// <summary>Seconds between the definition's arrival and the first bubble.</summary>
    public float delayForAnswerAppearance;
}

/// <summary>One level: the window of the word list its words come from, the bubbles shown, the points and the level steps.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>The window, by position from 0 to 1, of the word list and of each type's words that questions and wrong words come from.</summary>
    public float lowestPercentile, highestPercentile;
    /// <summary>Points of a right and a wrong answer; right or wrong answers since the last level move that move it.</summary>
    public Scoring score = new();
    /// <summary>Added to the level after <c>score.levelUp</c> right answers (<c>up</c>) or <c>score.levelDown</c> wrong ones (<c>down</c>, negative).</summary>
    public RankChange rankChange = new();
    /// <summary>Bubbles shown per question, 1 to 6.</summary>
    public int numAnswers;
    /// <summary>Kept with the record; the game reads no value from it.</summary>
    public int incorrectsAllowed;
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve lowestPercentile = new();
    public Curve highestPercentile = new();
    public ScoringWeights score = new();
    public RankChangeWeights rankChange = new();
    public Curve numAnswers = new();
    public Curve incorrectsAllowed = new();
}
