using Mindorra;
using Mindorra.Platform.Tweens;
using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using RankChangeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.VodaRuruvoz;

/// <summary>The game's data file, <c>games/VodaRuruvoz/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Wrong submissions allowed on one puzzle; the one that makes the run exceed this loses the puzzle.</summary>
    public int maxIncorrectAnswers;
}

/// <summary>One level's puzzle: how many kinds are asked and shown, how large their values run, and the line rule.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Asked fruit kinds: one wheel each.</summary>
    public int curAnswer;
    /// <summary>Further kinds in the grid without a wheel.</summary>
    public int extSymbols;
    /// <summary>Values are distinct numbers from 1 to this.</summary>
    public int maxValue;
    /// <summary>1: the grid holds a full row or column of one kind; 0: it holds none.</summary>
    public int threeInARow;
    /// <summary>Interpolated with the record; the game reads nothing from it.</summary>
    public float timeToComplete;
    public Scoring score = new();
    public Timing time = new();
    public RankChange rankChange = new();

    /// <summary>Kinds in the puzzle.</summary>
    public int Kinds => curAnswer + extSymbols;
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve curAnswer = new();
    public Curve extSymbols = new();
    public Curve maxValue = new();
    public Curve threeInARow = new();
    public Curve timeToComplete = new();
    public ScoringWeights score = new();
    public TimingWeights time = new();
    public RankChangeWeights rankChange = new();
}
