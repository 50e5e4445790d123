using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.RiduruvIdorerav;

/// <summary>The game's data file, <c>games/RiduruvIdorerav/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Kept with the record; the game reads no value from it.</summary>
    public float answerDisplayTime;
    /// <summary>Kept with the record; the game reads no value from it.</summary>
    public string awaintingAnswersPrompt = "";
}

/// <summary>One level's pyramid: its rows, the shape of each expression, how far apart the values lie, and the speed model.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Rows (expressions) in the pyramid; at most the rows the scene holds.</summary>
    public int rows;
    /// <summary>Numbers after the first in each expression: as many operators, one more number.</summary>
    public int operands;
    /// <summary>Every number is drawn from [operandMin, operandMax).</summary>
    public int operandMin, operandMax;
    /// <summary>The rounded values of two rows of one pyramid differ by more than this.</summary>
    public int answerDifference;
    /// <summary>Relative weights of the four operators.</summary>
    public float additionFrequency, subtractionFrequency, multiplicationFrequency, divisionFrequency;
    public Scoring score = new();
    public Timing time = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve rows = new();
    public Curve operands = new();
    public Curve operandMin = new();
    public Curve operandMax = new();
    public Curve answerDifference = new();
    public Curve additionFrequency = new();
    public Curve subtractionFrequency = new();
    public Curve multiplicationFrequency = new();
    public Curve divisionFrequency = new();
    public ScoringWeights score = new();
    public TimingWeights time = new();
}
