namespace Games.VozaRuvev;

/// <summary>
/// What every level needs before a session starts: cluster bounds that advance (at least 1, the upper one not below the
/// lower), chances between 0 and 1, and, at its rating, a word type with a word for every answer button.
/// </summary>
public static class LevelCheck
{
    public static void Check(Config config, IReadOnlyDictionary<string, WordDefinition> words, int buttons)
    {
        if (buttons < 2) throw new InvalidDataException($"answers: {buttons} answer buttons; at least 2 expected");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var at = $"level {level}";
            if (d.minScrambledClusterLength < 1)
                throw new InvalidDataException($"{at}: minScrambledClusterLength {d.minScrambledClusterLength} is below 1");
            if (d.maxScrambledClusterLength < d.minScrambledClusterLength)
                throw new InvalidDataException($"{at}: maxScrambledClusterLength {d.maxScrambledClusterLength} is below minScrambledClusterLength {d.minScrambledClusterLength}");
            if (d.reverseWordOrderFrequency is < 0f or > 1f || d.reverseClusterOrderFrequency is < 0f or > 1f)
                throw new InvalidDataException($"{at}: a reverse frequency lies outside 0…1");
            var most = words.Values.Where(w => w.Difficulty == d.wordDifficultyRating).GroupBy(w => w.Type)
                .Select(g => g.Count()).DefaultIfEmpty(0).Max();
            if (most < buttons)
                throw new InvalidDataException($"{at}: no word type has {buttons} words of rating {d.wordDifficultyRating} (the most is {most})");
        }
    }
}
