namespace Games.VizazevezoRuvi;

/// <summary>What the race cannot be run with: each level's forms, kinds, buttons and ranges, and a clock.</summary>
public static class RaceData
{
    public const int MaxAnswers = 5;

    /// <summary>The problems of one level's difficulty, each naming <paramref name="where"/>.</summary>
    public static IEnumerable<string> Problems(string where, Difficulty d)
    {
        if (d.gameMode is < 1 or > 3) yield return $"{where}: gameMode {d.gameMode} is not 1, 2 or 3";
        if (d.number1 is < NumberKind.First or > NumberKind.Last) yield return $"{where}: number1 {d.number1} is no number kind (1 to 4)";
        if (d.number2 is < NumberKind.First or > NumberKind.Last) yield return $"{where}: number2 {d.number2} is no number kind (1 to 4)";
        if (d.numAnswers is < 1 or > MaxAnswers) yield return $"{where}: numAnswers {d.numAnswers} is not 1 to {MaxAnswers}";
        if (d.answerVariance < 1) yield return $"{where}: answerVariance {d.answerVariance} leaves no range to draw wrong answers from";
        if (d.enemyCorrectChance is < 0f or > 1f) yield return $"{where}: enemyCorrectChance {d.enemyCorrectChance} is no chance";
        if (!(d.levelTime > 0f) || d.numRounds != 0) yield return $"{where}: the race must be timed (levelTime above 0, numRounds 0)";
    }

    /// <summary>The problems of every level, 0 to maxLevel.</summary>
    public static List<string> Problems(Config config)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            problems.AddRange(Problems($"level {level}", d));
        }
        return problems.Distinct().ToList();
    }
}
