using Mindorra;

namespace Games.ReredaZidado;

/// <summary>
/// What the game needs of its data. <see cref="Problems"/> is checked when the game loads (a problem refuses it): a timed
/// session, whole-second time rounding, 1 to 6 bubbles, level steps that go up and down, and every type with enough
/// distinct words for the most bubbles a level shows. <see cref="WindowProblems"/> holds the word list to each level's
/// window: enough questions to ask, and enough words of every type for the wrong bubbles without widening.
/// </summary>
public static class WordData
{
    public const int MaxBubbles = 6;
    /// <summary>Questions a level's window must hold, so a session rarely asks a word twice.</summary>
    public const int MinWindowQuestions = 40;

    public static List<string> Problems(Config config, WordFile words)
    {
        var problems = new List<string>();
        if (config.levelTimeRounding < 1f) problems.Add($"levelTimeRounding {config.levelTimeRounding} is below 1");
        var levels = Levels(config);
        foreach (var (name, d) in new[] { ("lowestDifficulty", config.lowestDifficulty), ("highestDifficulty", config.highestDifficulty) })
        {
            if (d.levelTime <= 0f || d.numRounds != 0) problems.Add($"{name}: the game must be timed (levelTime > 0, numRounds 0)");
        }
        for (var level = 0; level < levels.Count; level++)
        {
            var d = levels[level];
            if (d.numAnswers is < 1 or > MaxBubbles) problems.Add($"level {level}: numAnswers {d.numAnswers} is outside 1…{MaxBubbles}");
            if (d.rankChange.up <= 0) problems.Add($"level {level}: rankChange.up {d.rankChange.up} does not raise the level");
            if (d.rankChange.down >= 0) problems.Add($"level {level}: rankChange.down {d.rankChange.down} does not lower the level");
            if (d.score.levelUp < 1 || d.score.levelDown < 1) problems.Add($"level {level}: levelUp and levelDown must be at least 1");
        }
        var most = levels.Count == 0 ? 0 : levels.Max(d => d.numAnswers);
        foreach (var (type, list) in words.WordMap)
        {
            var distinct = list.Distinct(StringComparer.Ordinal).Count();
            if (distinct < most) problems.Add($"type {type} has {distinct} distinct words; a level shows {most} bubbles");
        }
        return problems;
    }

    public static List<string> WindowProblems(int level, Difficulty d, WordFile words)
    {
        var problems = new List<string>();
        var questions = DrawWindow.Of(d.lowestPercentile, d.highestPercentile, words.Questions.Count);
        if (questions.Count < MinWindowQuestions)
            problems.Add($"level {level}: its window holds {questions.Count} questions, fewer than {MinWindowQuestions}");
        foreach (var (type, list) in words.WordMap)
        {
            var window = DrawWindow.Of(d.lowestPercentile, d.highestPercentile, list.Count);
            var distinct = list.Skip(window.From).Take(window.Count).Distinct(StringComparer.Ordinal).Count();
            if (distinct < d.numAnswers) problems.Add($"level {level}: its window holds {distinct} {type} words for {d.numAnswers} bubbles");
        }
        return problems;
    }

    /// <summary>The difficulty of every level, 0 to <c>maxLevel</c>, as the game computes it.</summary>
    public static List<Difficulty> Levels(Config config) =>
        Enumerable.Range(0, Math.Max(0, config.maxLevel) + 1)
            .Select(l => Main.Round(config, config.Interpolate(config.maxLevel <= 0 ? 0f : (float)l / config.maxLevel)))
            .ToList();
}
