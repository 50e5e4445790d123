using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ShapesAndShades;

/// <summary>The game's data file, <c>games/ShapesAndShades/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Kept with the data; the game does not read it.</summary>
    public float answerDisplayTime;
    /// <summary>Text key of the prompt while the sequence is shown.</summary>
    public string displayAnswersPrompt = "";
    /// <summary>Text key of the prompt while the player answers.</summary>
    public string awaintingAnswersPrompt = "";
    /// <summary>Kept with the data; the game does not read it.</summary>
    public float additiveTimeOnInput;
}

/// <summary>One level's round: how many items, how fast they come, and how often an item's colour stands on a button.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Items in a round.</summary>
    public int sequence;
    /// <summary>Kept with the data; the game does not read it.</summary>
    public int answers;
    /// <summary>Sets the pace: an item takes 7/6 of it.</summary>
    public float displayTime;
    /// <summary>Chance that an item takes its colour from the colour buttons (else its shape from the shape buttons).</summary>
    public float matchColorFrequency;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve sequence = new();
    public Curve answers = new();
    public Curve displayTime = new();
    public Curve matchColorFrequency = new();
    public ScoringWeights score = new();
}
