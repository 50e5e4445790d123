using System.Runtime.Serialization;
using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ROruv;

/// <summary>The game's data file, <c>games/ROruv/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Kept with the data for the designers; play does not read it.</summary>
    [OptionalField] public float additiveTimeOnInput;
    /// <summary>Kept with the data for the designers; play does not read it.</summary>
    [OptionalField] public bool difficultyVariable;
    /// <summary>Text key of the prompt shown while the path is presented.</summary>
    public string rememberPrompt = "";
    /// <summary>Text key of the prompt shown when the player is to retrace it.</summary>
    public string repeatPrompt = "";
}

/// <summary>One level's round: the grid, the path's length and how fast it is shown.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Seconds between lighting one tile and the next.</summary>
    public float showInterval;
    /// <summary>Seconds the whole path stays lit after its last tile lights.</summary>
    public float pathHideTime;
    /// <summary>Columns and rows; forced into 2…5 columns and 2…7 rows.</summary>
    public GridSize gridSize = new();
    /// <summary>Points per correct step and per completed path; completed paths and wrong steps that move the level.</summary>
    public Scoring score = new();
    /// <summary>Cells in the path (at least 2; cut to the grid's area).</summary>
    public int pathLength;
    /// <summary>Kept with the data; play does not read it.</summary>
    public int tailLength;
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve showInterval = new();
    public Curve pathHideTime = new();
    public Curve pathLength = new();
    public Curve tailLength = new();
    public GridSizeWeights gridSize = new();
    public ScoringWeights score = new();
}
