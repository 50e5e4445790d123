using Mindorra;
using Mindorra.Platform.Tweens;

namespace Games.ColorRoll;

public sealed partial class ColorRoll
{
    /// <summary>The game's data file, <c>games/ColorRoll/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: how many lanes roll, the tray's size, the patterns and the pace of the spawns.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Most lanes with a rolling ball at once.</summary>
            public int lanes;
            /// <summary>Answer balls in the tray.</summary>
            public int shapes;
            /// <summary>Colour groups taken into the pattern pool (the highest level's value is read).</summary>
            public int colors;
            /// <summary>Fewest wedges of a pattern; the lowest level's value bounds the pool.</summary>
            public int minWedges;
            /// <summary>Most wedges of a pattern; the highest level's value bounds the pool.</summary>
            public int maxWedges;
            /// <summary>Carried with the data; a roll always lasts <see cref="ColorRollLane.RollSeconds"/>.</summary>
            public float rollSpeed;
            /// <summary>0 drops patterns holding the same colours as an earlier one in another order.</summary>
            public int allowInverse;
            /// <summary>Seconds the tray is shown before play begins.</summary>
            public float displayTime;
            public float minSpawnDelay;
            public float maxSpawnDelay;
            public Scoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve lanes = new();
            public Curve shapes = new();
            public Curve colors = new();
            public Curve minWedges = new();
            public Curve maxWedges = new();
            public Curve rollSpeed = new();
            public Curve allowInverse = new();
            public Curve displayTime = new();
            public Curve minSpawnDelay = new();
            public Curve maxSpawnDelay = new();
            public Scoring score = new();
        }
    }
}
