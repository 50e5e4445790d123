using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.VozaRuvev;

/// <summary>The game's data file, <c>games/VozaRuvev/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>;

/// <summary>One level's round: how the definition is scrambled and which rating its words have.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Letters kept in place at the start of each word's letter range.</summary>
    public int unscrambledFromStart;
    /// <summary>Letters kept in place at its end.</summary>
    public int unscrambledFromEnd;
    /// <summary>Chance that a word's scrambled range is simply reversed.</summary>
    public float reverseWordOrderFrequency;
    /// <summary>Least number of scrambled letters a word should get; shrinks the kept margins of short words.</summary>
    public int minScrambledTotal;
    /// <summary>Shortest scramble cluster (included); at least 1.</summary>
    public int minScrambledClusterLength;
    /// <summary>Longest scramble cluster (excluded); equal bounds give that length.</summary>
    public int maxScrambledClusterLength;
    /// <summary>Chance that a cluster is reversed instead of shuffled.</summary>
    public float reverseClusterOrderFrequency;
    /// <summary>The rating every word of the round has.</summary>
    public int wordDifficultyRating;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve unscrambledFromStart = new();
    public Curve unscrambledFromEnd = new();
    public Curve reverseWordOrderFrequency = new();
    public Curve minScrambledTotal = new();
    public Curve minScrambledClusterLength = new();
    public Curve maxScrambledClusterLength = new();
    public Curve reverseClusterOrderFrequency = new();
    public Curve wordDifficultyRating = new();
    public ScoringWeights score = new();
}
