using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.SkiSpree;

/// <summary>The game's data file, <c>games/SkiSpree/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }

/// <summary>One level's course: how many colours and shapes a batch plays with, how many pictures show ahead, the gaps.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Colours in play in a batch: drawn from minColors up to but not including maxColors.</summary>
    public int minColors, maxColors;
    /// <summary>Shapes in play in a batch, drawn the same way.</summary>
    public int minShapes, maxShapes;
    /// <summary>Target items drawn first in a batch.</summary>
    public int numAnswers;
    /// <summary>Answer pictures shown at once in the strip.</summary>
    public int numAnswersAhead;
    /// <summary>Gates in a batch.</summary>
    public int sequenceLength;
    public float textAnswersFrequency;
    /// <summary>Chance that a gate's shape is small.</summary>
    public float smallAnswersFrequency;
    public float sameAttributeFrequency;
    /// <summary>Chance that a target's colour leaves the colour pool once drawn.</summary>
    public float sameColorFrequency;
    /// <summary>Chance that a target's shape leaves the shape pool once drawn.</summary>
    public float sameShapeFrequency;
    /// <summary>Vertical gap between two gates, in track units (design pixels).</summary>
    public float distanceBetweenGates;
    public float timeBetweenGates;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve minColors = new();
    public Curve maxColors = new();
    public Curve minShapes = new();
    public Curve maxShapes = new();
    public Curve numAnswers = new();
    public Curve numAnswersAhead = new();
    public Curve sequenceLength = new();
    public Curve textAnswersFrequency = new();
    public Curve smallAnswersFrequency = new();
    public Curve sameAttributeFrequency = new();
    public Curve sameColorFrequency = new();
    public Curve sameShapeFrequency = new();
    public Curve distanceBetweenGates = new();
    public Curve timeBetweenGates = new();
    public ScoringWeights score = new();
}
