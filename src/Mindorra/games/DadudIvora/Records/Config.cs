using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.DadudIvora;

/// <summary>The game's data file, <c>games/DadudIvora/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Feet per tower step in the final height.</summary>
    public float towerMoveHeight;
}

/// <summary>One level's bricks: how many colours and shapes are in play, decoys, bricks per row and rows per target.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    public Stimulus stimulus = new();
    /// <summary>Brick slots shown in one presentation.</summary>
    public int numStreams;
    /// <summary>Presentations per target; half of them (rounded down) hold it.</summary>
    public int sequenceLength;
    public Scoring score = new();

    [Serializable]
    public sealed class Stimulus
    {
        /// <summary>Colours in play for a target.</summary>
        public int colors;
        /// <summary>Shapes in play for a target.</summary>
        public int shapes;
        /// <summary>Chance (0…1) that a brick that is not the target shares one of its features.</summary>
        public float decoy;
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Stimulus stimulus = new();
    public Curve numStreams = new();
    public Curve sequenceLength = new();
    public ScoringWeights score = new();

    [Serializable]
    public sealed class Stimulus
    {
        public Curve colors = new();
        public Curve shapes = new();
        public Curve decoy = new();
    }
}

/// <summary>What a brick slot is doing.</summary>
public enum State
{
    Idle = 0,
    FadeIn = 1,
    FadeOut = 2,
    Up = 3,
}
