using Mindorra;
using Mindorra.Platform.Tweens;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.DerevorOzi;

/// <summary>The game's data file, <c>games/DerevorOzi/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Level step after a solved puzzle: added for a fast solve, taken off for a slow one.</summary>
    public int levelCompleteRankChange;
}

/// <summary>One level's puzzle: the start column of each box, the move target, points and the speed model.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Start column (1, 2 or 3) of box 1 … 6; 0 leaves the box out of the puzzle. Box 1 is the widest.</summary>
    public int box1;
    public int box2;
    public int box3;
    public int box4;
    public int box5;
    public int box6;
    /// <summary><c>estRound</c> is the expected solve time in seconds; <c>incorrectMult</c> is not used.</summary>
    public Timing time = new();
    /// <summary>The move target shown beside the moves made: the fewest moves that solve the level's layout.</summary>
    public int optimumMoves;
    /// <summary>Base points of a solved puzzle.</summary>
    public int baseScore;
    /// <summary>Kept with the data and interpolated with it; the game reads nothing from it.</summary>
    public float timeToComplete;

    /// <summary>The start columns of box 1 … 6, in box order.</summary>
    public int[] StartColumns => [box1, box2, box3, box4, box5, box6];
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve box1 = new();
    public Curve box2 = new();
    public Curve box3 = new();
    public Curve box4 = new();
    public Curve box5 = new();
    public Curve box6 = new();
    public TimingWeights time = new();
    public Curve optimumMoves = new();
    public Curve baseScore = new();
    public Curve timeToComplete = new();
}
