using System.Runtime.Serialization;
using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.VodEvoraro;

/// <summary>The game's data file, <c>games/VodEvoraro/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Kept with the data for the designers; the prompt itself comes from the text table.</summary>
    [OptionalField] public string rememberPromptText = "";
}

/// <summary>One level's round: how many dots, how many may share a colour, how long the colours show.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Dots shown in a round.</summary>
    public int numCircles;
    /// <summary>The most dots that may share one colour (and so the most to find); 0 or less sets no cap.</summary>
    public int numAnswers;
    public float cluster1xFrequency;
    public float cluster2xFrequency;
    public float cluster3xFrequency;
    public float answerTime;
    /// <summary>Seconds the colours stay visible.</summary>
    public float displayTime;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve numCircles = new();
    public Curve numAnswers = new();
    public Curve cluster1xFrequency = new();
    public Curve cluster2xFrequency = new();
    public Curve cluster3xFrequency = new();
    public Curve displayTime = new();
    public Curve answerTime = new();
    public ScoringWeights score = new();
}
