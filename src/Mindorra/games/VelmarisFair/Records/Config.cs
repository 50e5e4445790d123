using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.VelmarisFair;

public sealed partial class VelmarisFair
{
    /// <summary>The game's data file, <c>games/VelmarisFair/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Text key of the prompt while the player taps balloons.</summary>
        public string tapPrompt = "";
        /// <summary>Text key of the prompt while a reversal is asked for.</summary>
        public string swipePrompt = "";

        /// <summary>One level: how often kids blow balloons and how long they hold out, and how the wheel turns.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Range of a kid's idle seconds before its balloon starts; a quarter of the minimum is the clip ladder's step.</summary>
            public float kidWaitTimeMin;
            public float kidWaitTimeMax;
            /// <summary>Seconds with no balloon up after which an idle kid starts its balloon at once.</summary>
            public float maxDeadTime;
            /// <summary>Seconds a balloon grows before the kid gives up.</summary>
            public float kidExitCabTime;
            /// <summary>Seconds per turn of the wheel at normal speed.</summary>
            public float wheelRotationSpeed;
            /// <summary>Range of the pause between reversal requests, in seconds.</summary>
            public float minRotationTime;
            public float maxRotationTime;
            /// <summary>Seconds allowed for the swipe after a request.</summary>
            public float wheelSpeedUpTime;
            /// <summary>The turn time is divided by it when a request is missed.</summary>
            public float wheelSpeedUpFactor;
            /// <summary>Points of a burst balloon (<c>correct</c>) and of a wrong tap or a miss (<c>incorrect</c>), and the level steps.</summary>
            public Scoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve kidWaitTimeMin = new();
            public Curve kidWaitTimeMax = new();
            public Curve maxDeadTime = new();
            public Curve kidExitCabTime = new();
            public Curve wheelRotationSpeed = new();
            public Curve minRotationTime = new();
            public Curve maxRotationTime = new();
            public Curve wheelSpeedUpTime = new();
            public Curve wheelSpeedUpFactor = new();
            public ScoringWeights score = new();
        }
    }
}
