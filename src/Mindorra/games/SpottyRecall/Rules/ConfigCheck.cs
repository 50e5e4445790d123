using static Games.SpottyRecall.SpottyRecall;

namespace Games.SpottyRecall;

/// <summary>
/// What the game cannot play, level by level: more spots than colours or than any layout holds, more than nine on random
/// places, spots that never show (speed 0 or less), level steps the wrong way round, and a session by rounds or without a
/// timer (its first answering phase would end it).
/// </summary>
public static class ConfigCheck
{
    public static List<string> Problems(Config config, int colours, SpottyPatterns patterns)
    {
        var problems = new List<string>();
        if (config.baseAppearTweenDuration <= 0 || config.baseDisappearTweenDelay <= 0 || config.baseDisappearTweenDuration <= 0)
            problems.Add("the spot timings must be above 0");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = Rounded(config, config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel));
            var ramp = d.difficultyRamp;
            var n = ramp.numberOfDots;
            if (n < 1) problems.Add($"level {level}: numberOfDots {n}");
            else if (n > colours) problems.Add($"level {level}: {n} spots but only {colours} colours");
            if (n >= 1 && patterns.GetSpots(n, SpottyPatterns.PatternNames.Length - 1, allowAnotherPattern: true) == null)
                problems.Add($"level {level}: no spot pattern of {n} spots");
            if (ramp.patternOfDots == SpottyPatterns.RandomPlaces && n > SpottyPatterns.GridPlaces.Count)
                problems.Add($"level {level}: {n} spots on random places, at most {SpottyPatterns.GridPlaces.Count}");
            if (ramp.patternOfDots is < 0 or > SpottyPatterns.RandomPlaces) problems.Add($"level {level}: patternOfDots {ramp.patternOfDots}");
            if (ramp.speedOfDotsAppearance <= 0) problems.Add($"level {level}: speedOfDotsAppearance {ramp.speedOfDotsAppearance}");
            if (d.rankChange.up <= 0 || d.rankChange.down >= 0) problems.Add($"level {level}: rankChange {d.rankChange.up} / {d.rankChange.down}");
            if (d.score.levelUp < 1 || d.score.levelDown < 1) problems.Add($"level {level}: levelUp {d.score.levelUp}, levelDown {d.score.levelDown}");
            if (d.numRounds > 0 || d.levelTime <= 0) problems.Add($"level {level}: the game runs on the clock, not {d.numRounds} rounds of {d.levelTime} s");
            var w = d.gameModes;
            if (w.orderOfNumbers < 0 || w.specificNumber < 0 || w.orderOfAppearance < 0 || w.specificColor < 0)
                problems.Add($"level {level}: a mode weight below 0");
        }
        return problems;
    }
}
