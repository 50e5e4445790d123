using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.VidOzuRod;

/// <summary>The game's data file, <c>games/VidOzuRod/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
}

/// <summary>One level's round: how many portraits, how many differences the odd one has and where they are likely.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>The budget of differences between the odd portrait and the others (at least 1).</summary>
    public int differentCharacteristics;
    /// <summary>Grid rows, 2 or 3 once rounded; the round shows twice as many portraits.</summary>
    public int rows;
    /// <summary>Chance that the shirt is one of the differences.</summary>
    public float shirtChance;
    /// <summary>Chance that the person is one of the differences.</summary>
    public float personChance;
    /// <summary>Chance that the facing is one of the differences.</summary>
    public float invertChance;
    public Scoring scoring = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve differentCharacteristics = new();
    public Curve rows = new();
    public Curve shirtChance = new();
    public Curve personChance = new();
    public Curve invertChance = new();
    public ScoringWeights scoring = new();
    /// <summary>Kept with the data; no difficulty field reads it.</summary>
    public Curve holdTime = new();
}
