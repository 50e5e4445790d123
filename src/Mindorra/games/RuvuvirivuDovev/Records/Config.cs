using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.RuvuvirivuDovev;

/// <summary>The game's data file, <c>games/RuvuvirivuDovev/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Kept with the data; play does not read it.</summary>
    public float answerDisplayTime;
    /// <summary>Kept with the data; the prompt is the game's fixed key.</summary>
    public string awaintingAnswersPrompt = "";
}

/// <summary>One level's puzzle: how many vials, how large they may be, and how long a line of pours the target may need.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Largest capacity of the first vial.</summary>
    public int maxVolume;
    /// <summary>Smallest capacity of the first vial, as a share of <see cref="maxVolume"/>.</summary>
    public float maxVolumeRange;
    /// <summary>Shrink factor from one vial's capacity to the next.</summary>
    public float volumeRange;
    /// <summary>Most pours the solver looks ahead along one line of play; 0 or less: no limit (the longest line).</summary>
    public int maxMoves;
    /// <summary>Vials in the puzzle.</summary>
    public int numVials;
    public Scoring score = new();
    public Timing time = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve maxVolume = new();
    public Curve maxVolumeRange = new();
    public Curve volumeRange = new();
    public Curve maxMoves = new();
    public Curve numVials = new();
    public ScoringWeights score = new();
    public TimingWeights time = new();
}
