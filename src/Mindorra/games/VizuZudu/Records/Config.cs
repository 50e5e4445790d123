using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.VizuZudu;

/// <summary>The six faces of a cube, in the order of a cube's material slots.</summary>
public enum Face
{
    Front = 0,
    Right = 1,
    Back = 2,
    Left = 3,
    Top = 4,
    Bottom = 5,
}

/// <summary>The game's data file, <c>games/VizuZudu/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
}

/// <summary>One level's round: the wrong taps it tolerates, its points and how fast each cube spins.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Kept with the data and interpolated; the round does not read them.</summary>
    public int colors, shapes;
    public float uniqueShapesFrequency, uniqueColorsFrequency;
    /// <summary>Wrong taps a round tolerates; the one past it ends the round.</summary>
    public int incorrectsAllowed;
    public Scoring score = new();
    public CubeVelocities cubeVelocities = new();

    /// <summary>The spin of each of the four answer cubes, in the scene's order.</summary>
    [Serializable]
    public sealed class CubeVelocities
    {
        public CubeVelocity cube1 = new(), cube2 = new(), cube3 = new(), cube4 = new();

        public CubeVelocity[] All => [cube1, cube2, cube3, cube4];
    }

    /// <summary>Turns per second about the cube's x, y and z axes.</summary>
    [Serializable]
    public sealed class CubeVelocity
    {
        public float xVelocity, yVelocity, zVelocity;
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve colors = new();
    public Curve shapes = new();
    public Curve uniqueShapesFrequency = new();
    public Curve uniqueColorsFrequency = new();
    public Curve incorrectsAllowed = new();
    public ScoringWeights score = new();
    public CubeVelocities cubeVelocities = new();

    [Serializable]
    public sealed class CubeVelocities
    {
        public CubeVelocity cube1 = new(), cube2 = new(), cube3 = new(), cube4 = new();
    }

    [Serializable]
    public sealed class CubeVelocity
    {
        public Curve xVelocity = new(), yVelocity = new(), zVelocity = new();
    }
}
