using Mindorra.Platform.Json;

namespace Mindorra.OldScript;

public partial class GameData
{
    public partial class User
    {
        /// <summary>One played game: points, level and when it ended.</summary>
        [Serializable]
        public class Score : IEquatable<Score>
        {
            public int score;
            public int level;
            [SerializeField] DateTimeWrapper _end = new();
            public bool recommended;

            public Score() { }

            public Score(int score, int level, DateTime timestamp, bool recommended)
            {
                this.score = score;
                this.level = level;
                _end = new DateTimeWrapper(timestamp);
                this.recommended = recommended;
            }

            /// <summary>When the game ended, in UTC.</summary>
            public DateTime timestamp
            {
                get => (_end ??= new DateTimeWrapper()).timestamp;
                set => _end = new DateTimeWrapper(value);
            }

            /// <summary>Equal when the end times match or, failing that, the points match.</summary>
            public bool Equals(Score? other) =>
                other is not null && (timestamp == other.timestamp || score == other.score);

            public override bool Equals(object? obj) => obj is Score s && Equals(s);

            // The equality above is not transitive, so no field can feed the hash.
            public override int GetHashCode() => 0;
        }
    }
}
