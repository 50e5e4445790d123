/*
 * Checks a config and returns its problems as text, an empty list meaning that none were found.
 * Problems tests the values shared by all levels first, then interpolates a Difficulty for each
 * level from 0 to maxLevel and hands it to LevelProblems, whose findings it prefixes with the
 * level number. A bad value adds an entry and the checks go on, so one call reports several faults
 * together.
 */
using System.Globalization;
using System.Numerics;

namespace Games.DudeduzIruv;

/// <summary>What the game cannot run with: every problem of the data, named, so the loader can refuse it at once.</summary>
public static class FishData
{
    /// <summary>
    /// Problems of <paramref name="config"/> at every level with <paramref name="typeCount"/> fish types and
    /// <paramref name="colors"/> colours in an answer area of <paramref name="area"/>.
    /// </summary>
    public static List<string> Problems(Config config, int typeCount, IReadOnlyCollection<string> colors, Vector2 area)
    {
        var problems = new List<string>();
        if (colors.Count < 2) problems.Add($"{colors.Count} fish colours; a colour round needs at least 2");
        // The comparison is case-sensitive: "red" and "Red" count as two colours.
        if (colors.Distinct().Count() != colors.Count) problems.Add("a fish colour is named twice");
        if (typeCount < 1) problems.Add("no fish types");
        if (config.incorrectAnswerAttempts < 1) problems.Add($"incorrectAnswerAttempts {config.incorrectAnswerAttempts}: no answer would ever be judged");
        if (config.answerFishSize < 1) problems.Add($"answerFishSize {config.answerFishSize}");
        if (config.answerFishSizeSmall < 1 || config.answerFishSizeSmall >= config.answerFishSize)
            problems.Add($"answerFishSizeSmall {config.answerFishSizeSmall} is not smaller than answerFishSize {config.answerFishSize}");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Level as a fraction of maxLevel: level 1 of 4 gives 0.25. The cast keeps the
            // division from truncating to 0, and a maxLevel of 0 is taken apart because 0/0 would
            // give NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            problems.AddRange(LevelProblems(d, typeCount, config.answerFishSize, area).Select(p => $"level {level}: {p}"));
        }
        // Whole texts are compared, level prefix included, so one fault at levels 0 and 1 stays as
        // two entries.
        return problems.Distinct().ToList();
    }

    /// <summary>Problems of one level's difficulty.</summary>
    public static IEnumerable<string> LevelProblems(Difficulty d, int typeCount, int cell, Vector2 area)
    {
        // Being an iterator, this runs only as the caller enumerates it.
        if (d.fishTypes < 1 || d.fishTypes > typeCount) yield return $"fishTypes {d.fishTypes} is outside 1…{typeCount}";
        if (d.minSwarmSize < 2) yield return $"minSwarmSize {d.minSwarmSize} is below 2: a lone fish is no swarm to pick from";
        if (d.minSwarmSize > d.maxSwarmSize) yield return $"minSwarmSize {d.minSwarmSize} is above maxSwarmSize {d.maxSwarmSize}";
        if (d.levelTime <= 0f || d.numRounds > 0) yield return "the session must be timed (levelTime above 0, no numRounds)";
        if (d.promptSequenceLength < 1) yield return $"promptSequenceLength {d.promptSequenceLength}";
        // A delay of exactly 0 passes; the invariant culture keeps the decimal point the same on
        // every machine.
        if (d.delayBetweenSwarms < 0f) yield return $"delayBetweenSwarms {d.delayBetweenSwarms.ToString(CultureInfo.InvariantCulture)}";
        if (d.ambientFishCount < 0) yield return $"ambientFishCount {d.ambientFishCount}";
        if (!SwarmRound.Fits(d.maxSwarmSize, cell, area))
            yield return $"a swarm of {d.maxSwarmSize} in cells of {cell} does not fit the answer area {area.X}×{area.Y}";
    }
}
