using Mindorra;
using Mindorra.Platform.Tweens;

namespace Games.CrazyQuilt;

/// <summary>The numbers of one level of the game.</summary>
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>How many tiles back the comparison reaches.</summary>
    public int nBack;
    /// <summary>Chance that a new tile repeats the fractal <see cref="nBack"/> places back.</summary>
    public float matchingChance;
    /// <summary>Chance that such a repeat is turned the other way than the tile it repeats.</summary>
    public float rotationChance;
    /// <summary>Seconds a tile takes to slide in.</summary>
    public float transitionSpeed;
    /// <summary>Seconds each tile of the memorising phase stays in view.</summary>
    public float displayTime;
    /// <summary>Points per answer and the answer counts that move the level.</summary>
    public Scoring score = new();
}

/// <summary>How each difficulty number moves from the lowest to the highest level.</summary>
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve nBack = new();
    public Curve matchingChance = new();
    public Curve rotationChance = new();
    public Curve transitionSpeed = new();
    public Curve displayTime = new();
    public Scoring score = new();
}

/// <summary>The game's data file (<c>assets/games/CrazyQuilt/config.json</c>).</summary>
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }
