using Mindorra;
using Mindorra.Platform.Tweens;

namespace Games.Puffer;

/// <summary>The numbers of one level of the game.</summary>
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>The bounds of a chunk's length in letters.</summary>
    public int minChunkSize, maxChunkSize;
    /// <summary>How many clues a round asks.</summary>
    public int numPrompts;
    /// <summary>The window of the riddle list (easy first) riddles are drawn from, as fractions of its length.</summary>
    public float minDifficulty, maxDifficulty;
    /// <summary><c>correct</c> is the base of the round score; <c>levelUp</c>, <c>levelDown</c> the counts that move the level.</summary>
    public Scoring score = new();
    /// <summary>The expected round time and how speed weighs on the score and the level.</summary>
    public Timing time = new();
}

/// <summary>How each difficulty number moves from the lowest to the highest level.</summary>
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve minChunkSize = new();
    public Curve maxChunkSize = new();
    public Curve numPrompts = new();
    public Curve minDifficulty = new();
    public Curve maxDifficulty = new();
    public Scoring score = new();
    public Timing time = new();
}

/// <summary>The game's data file (<c>assets/games/Puffer/config.json</c>).</summary>
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }
