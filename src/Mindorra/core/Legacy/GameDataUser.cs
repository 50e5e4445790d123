namespace Mindorra.OldScript;

public partial class GameData
{
    /// <summary>The user's record for one game: every score, the high-score list and the older server's counters.</summary>
    [Serializable]
    public partial class User
    {
        [NonSerialized] List<Score>? _highScores;
        public List<Score> scores = new();
        [NonSerialized] public Dictionary<string, User> friends = new();
        public string name = "";
        public int xp;
        public int playCount;
        public int skipCount;
        public int consecutiveSkips;
        public int trainingGamesBack;
        public int rating;
        public int difficultyLevel;

        /// <summary>The best entry's points without building the list; 0 when there is none.</summary>
        public int bestScore => _highScores is { Count: > 0 } list ? list[0].score : 0;

        /// <summary>The first <paramref name="count"/> high scores (fewer when the list is shorter), highest first.</summary>
        public List<Score> highScores(int count)
        {
            if (_highScores == null || _highScores.Count == 0) buildHighScores();
            return _highScores!.Take(Math.Max(0, count)).ToList();
        }

        /// <summary>All scores, latest end time first; equal times keep their order.</summary>
        public List<Score> recentScores() => scores.OrderByDescending(s => s.timestamp).ToList();

        /// <summary>Adds a score (level -1 means the current difficulty level, no time means now) and re-sorts.</summary>
        public void Add(int score, bool recommended, DateTime? timestamp = null, int level = -1)
        {
            scores.Add(new Score(score, level == -1 ? difficultyLevel : level, timestamp ?? DateTime.UtcNow, recommended));
            buildHighScores();
            scores = recentScores();
        }

        public void Clear()
        {
            scores.Clear();
            _highScores?.Clear();
        }

        /// <summary>Adds every positive score not equal to one already listed, then sorts by points, highest first.</summary>
        public void buildHighScores()
        {
            _highScores ??= new List<Score>();
            foreach (var s in scores)
                if (s.score > 0 && !_highScores.Any(h => h.Equals(s))) _highScores.Add(s);
            _highScores.Sort((a, b) => b.score.CompareTo(a.score));
        }
    }
}
