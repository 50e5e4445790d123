using System.Runtime.Serialization;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Tweens;

namespace Mindorra;

public abstract partial class GameFramework
{
    /// <summary>
    /// The base of every game's configuration: the level range and steps and the rounding steps.
    /// A game's own configuration derives from <see cref="XmlConfig{TDifficulty, TWeights}"/>, which adds
    /// the easiest and hardest difficulty records and their weight curves, then adds fields of its own.
    /// </summary>
    [Serializable]
    public class XmlConfig
    {
        /// <summary>Highest level of the game; levels run from 0 to this.</summary>
        public int maxLevel;
        /// <summary>Added to the level when the correct-answer threshold is reached.</summary>
        public int levelIncrease;
        /// <summary>Added (as stored, so negative for a drop) when the wrong-answer threshold is reached.</summary>
        public int levelDecrease;
        /// <summary>Step, in whole seconds, to which games round the interpolated session time.</summary>
        [OptionalField] public float levelTimeRounding = 5f;
        /// <summary>Step to which games round the interpolated points down.</summary>
        [OptionalField] public int levelScoreRounding = 10;

        /// <summary>
        /// Points rounded down (toward zero) to a multiple of <see cref="levelScoreRounding"/>: 47 → 40.
        /// A step below 1 leaves the points as they are.
        /// </summary>
        public int RoundPoints(int points) =>
            levelScoreRounding < 1 ? points : levelScoreRounding * (points / levelScoreRounding);

        /// <summary>
        /// Session seconds rounded half to even, then down to a multiple of the whole-second part of
        /// <see cref="levelTimeRounding"/>: 42.5 → 40. A step below 1 rounds to whole seconds only.
        /// </summary>
        public float RoundLevelTime(float levelTime)
        {
            var step = (int)levelTimeRounding;
            var seconds = Mathf.RoundToInt(levelTime);
            if (step < 1) return seconds;
            return (int)(levelTimeRounding * (seconds / step));
        }

        /// <summary>
        /// The base of every game's difficulty record. Ints and floats move between the easiest and the hardest
        /// record by level; nested records and arrays of records are interpolated field by field.
        /// </summary>
        [Serializable]
        public class StandardDifficulty
        {
            /// <summary>Session length in seconds; 0 means the session has no timer.</summary>
            public float levelTime;
            /// <summary>Number of rounds; above 0 makes the session round-based.</summary>
            public int numRounds;
            /// <summary>Spare seconds for a game's own use.</summary>
            public float reserveTime;
            /// <summary>Added to the level at every session start; negative values start below the last level.</summary>
            public int restartRankOffset;

            /// <summary>Points of an answer and how many counted answers move the level.</summary>
            [Serializable]
            public class Scoring
            {
                public int correct;
                public int incorrect;
                public int levelUp;
                public int levelDown;
            }

            /// <summary>The speed model of an answer.</summary>
            [Serializable]
            public class Timing
            {
                /// <summary>Expected seconds per answer.</summary>
                public int estRound;
                /// <summary>Weight of speed in the points.</summary>
                public float scoreMod;
                /// <summary>Lower bound of the speed factor, as −penaltyClamp.</summary>
                public float penaltyClamp;
                /// <summary>Speed ratio at or above which an answer counts toward a rise.</summary>
                public float correctMult;
                /// <summary>Speed ratio below which an answer counts toward a drop.</summary>
                public float incorrectMult;
            }

            [Serializable]
            public class GridSize
            {
                public int width;
                public int height;
                public int area => width * height;
            }

            [Serializable]
            public class RankChange
            {
                public int up;
                public int down;
            }

            [Serializable]
            public class LowHighRange<T>
            {
                public T low = default!;
                public T high = default!;
            }

            [Serializable] public class LowHighRangeInt : LowHighRange<int> { }
            [Serializable] public class LowHighRangeFloat : LowHighRange<float> { }
        }

        /// <summary>
        /// The base of every game's weights record: one curve per difficulty field of the same name, shaping
        /// how that field progresses with the level fraction. A curve without keys means linear progress.
        /// </summary>
        [Serializable]
        public class StandardWeights
        {
            public Curve levelTime = new();
            public Curve numRounds = new();
            public Curve reserveTime = new();
            public Curve restartRankOffset = new();

            [Serializable]
            public class Scoring
            {
                public Curve correct = new();
                public Curve incorrect = new();
                public Curve levelUp = new();
                public Curve levelDown = new();
            }

            [Serializable]
            public class Timing
            {
                public Curve estRound = new();
                public Curve scoreMod = new();
                public Curve penaltyClamp = new();
                public Curve correctMult = new();
                public Curve incorrectMult = new();
            }

            [Serializable]
            public class GridSize
            {
                public Curve width = new();
                public Curve height = new();
            }

            [Serializable]
            public class RankChange
            {
                public Curve up = new();
                public Curve down = new();
            }

            [Serializable]
            public class LowHighRange
            {
                public Curve low = new();
                public Curve high = new();
            }
        }
    }

    /// <summary>
    /// A game's configuration with its easiest and hardest difficulty records and their weight curves.
    /// Games derive their <c>Config</c> from it and add their own fields after these three.
    /// </summary>
    [Serializable]
    public class XmlConfig<TDifficulty, TWeights> : XmlConfig, IInterpolatedConfig<TDifficulty>
        where TDifficulty : XmlConfig.StandardDifficulty, new()
        where TWeights : XmlConfig.StandardWeights, new()
    {
        public TDifficulty lowestDifficulty = new();
        public TDifficulty highestDifficulty = new();
        public TWeights difficultyWeights = new();

        /// <summary>The difficulty at a level fraction (0 easiest, 1 hardest): a new record every call.</summary>
        public TDifficulty Interpolate(float levelFraction) =>
            DifficultyHelper.AverageFields(lowestDifficulty, highestDifficulty, difficultyWeights, levelFraction);
    }

    /// <summary>A configuration that gives the difficulty record at a level fraction.</summary>
    public interface IInterpolatedConfig<out TDifficulty>
    {
        TDifficulty Interpolate(float levelFraction);
    }
}
