namespace Games.ColorRoll;

/// <summary>
/// Refuses a configuration the scene and the pattern file cannot serve: a tray larger than its answer balls, a wedge
/// range upside down, or a wedge count of the pool's range that the file gives no groups for.
/// </summary>
public static class ConfigCheck
{
    public static IEnumerable<string> Problems(ColorRoll.Config config, int answerBalls, CachedCombination?[]?[] patterns)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.shapes > answerBalls) yield return $"level {level}: {d.shapes} answers; the tray holds {answerBalls}";
            if (d.shapes < 1) yield return $"level {level}: no answers";
            if (d.lanes is < 1 or > ColorRoll.LaneCount) yield return $"level {level}: {d.lanes} lanes; 1 to {ColorRoll.LaneCount} are needed";
            if (d.minWedges > d.maxWedges) yield return $"level {level}: minWedges {d.minWedges} above maxWedges {d.maxWedges}";
            if (d.minWedges < 1) yield return $"level {level}: minWedges {d.minWedges}";
            if (d.minSpawnDelay > d.maxSpawnDelay) yield return $"level {level}: minSpawnDelay above maxSpawnDelay";
        }
        for (var w = Math.Max(1, config.lowestDifficulty.minWedges); w <= config.highestDifficulty.maxWedges; w++)
            if (w >= patterns.Length || patterns[w] is not { Length: > 0 })
                yield return $"wedge count {w}: no pattern groups";
    }
}
