namespace Games.ZuzivadeVorezud;

/// <summary>
/// What every level needs before a session starts: a session clock and no round count, 1 to 3 words a dragon, at least
/// two knights and no more than the scene has, a positive time per dragon, a window of the list inside 0…1, and in it
/// enough questions for a quick session.
/// </summary>
public static class LevelCheck
{
    /// <summary>The words a quick player meets in a session; every level's window holds at least this many questions.</summary>
    public const int QuestionsPerSession = 40;

    public static void Check(Config config, WordBook book, int sceneKnights)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var at = $"level {level}";
            if (d.levelTime <= 0f || d.numRounds != 0)
                throw new InvalidDataException($"{at}: the game runs on the clock: levelTime {d.levelTime} must be above 0 and numRounds {d.numRounds} 0");
            if (d.dragons is < 1 or > 3) throw new InvalidDataException($"{at}: dragons {d.dragons} lies outside 1…3");
            if (d.knights < 2 || d.knights > sceneKnights)
                throw new InvalidDataException($"{at}: knights {d.knights} lies outside 2…{sceneKnights} (the scene's knights)");
            if (d.roundTime <= 0f) throw new InvalidDataException($"{at}: roundTime {d.roundTime} is not above 0");
            if (d.lowestPercentile < 0f || d.highestPercentile > 1f || d.lowestPercentile >= d.highestPercentile)
                throw new InvalidDataException($"{at}: the window {d.lowestPercentile}…{d.highestPercentile} must lie inside 0…1 and not be empty");
            var window = PercentileWindow.Of(book.Questions.Count, d.lowestPercentile, d.highestPercentile);
            if (window.Count < QuestionsPerSession)
                throw new InvalidDataException($"{at}: the window holds {window.Count} questions; a session needs {QuestionsPerSession}");
        }
    }
}
