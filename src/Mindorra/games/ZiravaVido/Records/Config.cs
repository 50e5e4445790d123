using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ZiravaVido;

/// <summary>The game's data file, <c>games/ZiravaVido/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }

/// <summary>One level of the ride: what the rules may ask, what the fences carry and how fast they come.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Kept with the record; the game reads no value from it.</summary>
    public int minColors;
    /// <summary>Colours in play for a rule (a random subset of the colour table).</summary>
    public int maxColors;
    /// <summary>Kept with the record; the game reads no value from them.</summary>
    public int minShapeTypes, maxShapeTypes;
    /// <summary>Shapes on a fence, drawn in [minShapes, maxShapes] with both ends included; maxShapes is also the kinds in play.</summary>
    public int minShapes, maxShapes;
    /// <summary>Shapes made to meet a counting rule on a marked fence; minAnswers is also the rule's count.</summary>
    public int minAnswers, maxAnswers;
    /// <summary>Fences per rule.</summary>
    public int sequenceLength;
    public Rules rules = new();
    /// <summary>The fences marked to match in a sequence: RoundToInt(min × L + max × L), the sum of both products.</summary>
    public float minAnswerFrequency, maxAnswerFrequency;
    /// <summary>D of the spacing and speed of the fences.</summary>
    public float distanceBetweenHurdles;
    /// <summary>T: seconds from one fence to the next.</summary>
    public float timeBetweenHurdles;
    public Scoring score = new();

    /// <summary>The chances that a new rule has a count, a shape kind and a colour.</summary>
    [Serializable]
    public sealed class Rules
    {
        public float matchCount, matchShape, matchColor;
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve minColors = new();
    public Curve maxColors = new();
    public Curve minShapeTypes = new();
    public Curve maxShapeTypes = new();
    public Curve minShapes = new();
    public Curve maxShapes = new();
    public Curve minAnswers = new();
    public Curve maxAnswers = new();
    public Curve sequenceLength = new();
    public Rules rules = new();
    public Curve minAnswerFrequency = new();
    public Curve maxAnswerFrequency = new();
    public Curve distanceBetweenHurdles = new();
    public Curve timeBetweenHurdles = new();
    public ScoringWeights score = new();

    [Serializable]
    public sealed class Rules
    {
        public Curve matchCount = new();
        public Curve matchShape = new();
        public Curve matchColor = new();
    }
}
