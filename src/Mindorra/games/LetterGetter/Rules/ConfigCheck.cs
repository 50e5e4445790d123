using static Games.LetterGetter.LetterGetter;

namespace Games.LetterGetter;

/// <summary>What the game refuses at load, each problem naming its level: values the round draw cannot work with.</summary>
public static class ConfigCheck
{
    /// <summary>The correct clips a round plays: a longer run picks from [n / 2, n − 1), empty below three clips.</summary>
    public const int MinimumCorrectClips = 3;

    public static IEnumerable<string> Problems(Config config, int slots, int tiles)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.letters < 2 || d.letters > slots)
                yield return $"level {level}: letters {d.letters} is outside 2 … {slots} (the answer slots)";
            else if (d.lettersFilled < 1 || d.lettersFilled > d.letters - 1)
                yield return $"level {level}: lettersFilled {d.lettersFilled} is outside 1 … {d.letters - 1} (letters − 1)";
            if (Math.Min(tiles, d.gridSize.area) < d.letters - d.lettersFilled)
                yield return $"level {level}: {Math.Min(tiles, d.gridSize.area)} tiles cannot fill {d.letters - d.lettersFilled} free slots";
            if (d.hardCap < 1) yield return $"level {level}: hardCap {d.hardCap} asks for no word";
            if (d.variety < 0) yield return $"level {level}: variety {d.variety} is below 0";
            if (d.percentageFail > d.percentageSucceed)
                yield return $"level {level}: percentageFail {d.percentageFail} is above percentageSucceed {d.percentageSucceed}";
        }
    }

    public static IEnumerable<string> ClipProblems(int correctClips)
    {
        if (correctClips < MinimumCorrectClips)
            yield return $"{correctClips} correct clips; the game needs at least {MinimumCorrectClips}";
    }
}
