using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ZavovoVozir;

/// <summary>The game's data file, <c>games/ZavovoVozir/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
}

/// <summary>One level's board: its globes, the numbers of the chain and how often it multiplies or divides.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Columns and rows of active globes; the area also caps the steps of a board.</summary>
    public GridSize gridSize = new();
    /// <summary>The start number's range; its minimum is also the floor of subtraction results.</summary>
    public NumberRange baseValue = new();
    /// <summary>The operands run from <c>min</c> to <c>max</c> − 1.</summary>
    public NumberRange operandValue = new();
    /// <summary>The largest result a step may have.</summary>
    public int maximumValue;
    /// <summary>Kept with the data; the board's length is bounded by the grid's area.</summary>
    public int totalSteps;
    /// <summary>How many steps in a row one operator and operand may be applied.</summary>
    public int operatorRepeat;
    /// <summary>Chance that a drawn multiplication or division is taken (0…1).</summary>
    public float multiplyOrDivideChance;
    public Scoring score = new();

    /// <summary>A range of whole numbers, both ends included in <see cref="random"/>.</summary>
    [Serializable]
    public sealed class NumberRange
    {
        public int min;
        public int max;

        /// <summary>A random whole number in [min, max].</summary>
        public int random => RandomExtensions.RandomRange(min, max + 1);
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public GridSizeWeights gridSize = new();
    public NumberRange baseValue = new();
    public NumberRange operandValue = new();
    public Curve maximumValue = new();
    public Curve totalSteps = new();
    public Curve operatorRepeat = new();
    public Curve multiplyOrDivideChance = new();
    public ScoringWeights score = new();

    [Serializable]
    public sealed class NumberRange
    {
        public Curve min = new();
        public Curve max = new();
    }
}

/// <summary>The four operators of a chain step.</summary>
public enum Operator
{
    Addition = 0,
    Subtraction = 1,
    Multiplication = 2,
    Division = 3,
}

/// <summary>What a globe is doing.</summary>
public enum State
{
    Normal = 0,
    Appearing = 1,
    Disappearing = 2,
    Correct = 3,
    Incorrect = 4,
}
