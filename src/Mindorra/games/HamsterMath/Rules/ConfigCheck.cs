/*
 * Gathers problems as text instead of throwing, so one call can report several, and an empty list
 * means every check passed. Settings shared by the whole config come first, then each level is
 * interpolated and tested on its own. A level whose basic switches are out of range is dropped
 * early, because the later checks compute with them.
 */
using static Games.HamsterMath.HamsterMath;
using Range = Games.HamsterMath.HamsterMath.Range;

namespace Games.HamsterMath;

/// <summary>What the game cannot play, level by level: bad switches, a rounding step that divides by 0, more hamsters than the scene holds, or too few distinct values for a round.</summary>
public static class ConfigCheck
{
    public static List<string> Problems(Config config, int hamstersInScene)
    {
        var problems = new List<string>();
        if (config.levelTimeRounding < 1f) problems.Add($"a level time rounding of {config.levelTimeRounding}");
        if (config.graceTime <= 0f) problems.Add($"a grace time of {config.graceTime} s");
        if (config.maxLevel < 0) problems.Add($"a highest level of {config.maxLevel}");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Maps levels onto 0 to 1: with maxLevel 4, level 1 gives 0.25. A maxLevel of 0 would
            // divide 0 by 0, hence the fixed 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var at = $"level {level}:";
            if (d.numberOfStimuli is < 1 or > 2) { problems.Add($"{at} {d.numberOfStimuli} stimuli (1 numbers, 2 equations)"); continue; }
            if (d.numberOfStimuli == 2 && d.numberOfOperators is < 1 or > 4) { problems.Add($"{at} {d.numberOfOperators} operators (1 to 4)"); continue; }
            var (low, high) = (d.hamsterCountRange.low, d.hamsterCountRange.high);
            if (low < 1 || high <= low) { problems.Add($"{at} a hamster count range of [{low}, {high})"); continue; }
            // The range excludes high, so [3, 6) means at most 5 hamsters.
            var most = high - 1;
            if (most > hamstersInScene) problems.Add($"{at} up to {most} hamsters but the scene holds {hamstersInScene}");
            if (d.sequenceLength < 1) problems.Add($"{at} the order flips after {d.sequenceLength} rounds");
            if (d.levelTime <= 0f || d.reserveTime < 0f) problems.Add($"{at} a level time of {d.levelTime} s and a reserve time of {d.reserveTime} s");
            // Subtracting 1 turns stimuli 1 and 2 into Numbers and Equations.
            var candidates = ValueDraw.Candidates((GameType)(d.numberOfStimuli - 1), new Range(d.numberRange.low, d.numberRange.high),
                d.numberOfOperators, d.answerRange.low, d.answerRange.high);
            var distinct = ValueDraw.DistinctValues(candidates);
            // ValueDraw.Draw throws when values run short, so the largest possible round is
            // tested.
            if (distinct < most) problems.Add($"{at} {distinct} distinct values for up to {most} hamsters");
        }
        return problems;
    }
}
