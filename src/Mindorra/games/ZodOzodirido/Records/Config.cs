using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ZodOzodirido;

/// <summary>The game's data file, <c>games/ZodOzodirido/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
}

/// <summary>One level: how many houses are in play, how long the dog shows and flips, and how far back the player recalls.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Houses in play: the first <c>gridSize</c> of the 15 (3 to 15; 2 only with 1-back).</summary>
    public int gridSize;
    /// <summary>Seconds the dog stays at each visit of the opening run.</summary>
    public float stimulusUpTime;
    /// <summary>Seconds of one whole flip of a house card; every awaited half lasts half of it.</summary>
    public float blankTime;
    /// <summary>How many visits back the player recalls, and the length of the opening run (at least 1).</summary>
    public int nBackValue;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve gridSize = new();
    public Curve stimulusUpTime = new();
    public Curve blankTime = new();
    public Curve nBackValue = new();
    public ScoringWeights score = new();
}
