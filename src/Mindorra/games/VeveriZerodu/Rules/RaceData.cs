/*
 * Checks the config and the colour table and yields one message per problem, so an empty sequence
 * means that none of these checks failed. The first overload covers what spans the data and passes
 * each of the two difficulties to the second, which puts the given name before its messages. Both
 * are iterators, so nothing is checked until the caller enumerates the result.
 */
namespace Games.VeveriZerodu;

/// <summary>Data the race cannot run with, each problem named.</summary>
public static class RaceData
{
    public static IEnumerable<string> Problems(Config config, ColorTable colours)
    {
        var table = colours.colors;
        // RaceRules.DrawRound needs a second colour that differs from the answer.
        if (table.Length < 2) yield return $"{table.Length} colours: the race needs at least 2";
        for (var i = 0; i < table.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(table[i].nameKey) || string.IsNullOrWhiteSpace(table[i].button))
                yield return $"colour {i} lacks its text key or button name";
            // Each pair is compared once: colours 0, 1 and 2 on one button give three messages.
            for (var j = 0; j < i; j++)
                if (table[j].button == table[i].button) yield return $"colours {j} and {i} share the button '{table[i].button}'";
        }
        var modes = Enum.GetValues<GameMode>().Length;
        if (config.modeHelperText.Length != modes || config.modeHelperTextShort.Length != modes)
            yield return $"{config.modeHelperText.Length} full and {config.modeHelperTextShort.Length} short mode hints for {modes} modes";
        if (config.lowestDifficulty.scoring.Length != config.highestDifficulty.scoring.Length)
            yield return $"scoring tables of {config.lowestDifficulty.scoring.Length} and {config.highestDifficulty.scoring.Length} entries";
        foreach (var p in Problems("lowestDifficulty", config.lowestDifficulty)) yield return p;
        foreach (var p in Problems("highestDifficulty", config.highestDifficulty)) yield return p;
    }

    public static IEnumerable<string> Problems(string where, Difficulty d)
    {
        if (d.levelTime <= 0f || d.numRounds != 0) yield return $"{where}: the race must be timed (levelTime {d.levelTime}, numRounds {d.numRounds})";
        if (d.averageResponseTimeFast <= 0f) yield return $"{where}: averageResponseTimeFast {d.averageResponseTimeFast} must be above 0";
        if (d.averageResponseTimeSlow <= 0f) yield return $"{where}: averageResponseTimeSlow {d.averageResponseTimeSlow} must be above 0";
        // Equal bounds pass.
        if (d.modeChangeMinRounds > d.modeChangeMaxRounds) yield return $"{where}: modeChangeMinRounds {d.modeChangeMinRounds} is above modeChangeMaxRounds {d.modeChangeMaxRounds}";
        // All is true for an empty table, so that is reported too. The test is for exactly 0, as
        // in RaceRules.WrongScore.
        if (d.scoring.All(e => e.stimuliTime != 0f)) yield return $"{where}: the scoring table has no entry at 0 s for a wrong answer";
    }
}
