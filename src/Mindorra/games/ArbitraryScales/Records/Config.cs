using System.Runtime.Serialization;
using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.ArbitraryScales;

/// <summary>The game's data file, <c>games/ArbitraryScales/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }

/// <summary>One level's puzzle: how many weights, how many to a basket, how many answers, the mass step.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>The range of basket sizes the pairings are drawn from; the upper end also sets the size of basket weights.</summary>
    public int weightsPerBasketMin;
    public int weightsPerBasketMax;
    /// <summary>Kept with the data; the tilts are reasoned with full sums, as the scales show them.</summary>
    public int maxMassPerScale;
    /// <summary>Weights offered in the answer row.</summary>
    public int answerWeights;
    /// <summary>Different weights (shapes) in play; raised to <see cref="answerWeights"/> when smaller.</summary>
    public int totalWeights;
    /// <summary>The mass step: the weights in play weigh 1, 2, 3 … times this.</summary>
    public int massDifference;
    public Scoring score = new();
    public Timing time = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve weightsPerBasketMin = new();
    public Curve weightsPerBasketMax = new();
    public Curve maxMassPerScale = new();
    public Curve answerWeights = new();
    public Curve totalWeights = new();
    public Curve massDifference = new();
    public ScoringWeights score = new();
    public TimingWeights time = new();
}
