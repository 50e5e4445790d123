namespace Games.GridLock;

/// <summary>Refuses a configuration whose target range at some level holds no par of the level file.</summary>
public static class ConfigCheck
{
    public static IEnumerable<string> Problems(GridLock.Config config, IReadOnlyList<GridLock.GridLockData> records)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (!records.Any(r => r.moves >= d.targetMovesMin && r.moves <= d.targetMovesMax && r.layouts.Count > 0))
                yield return $"level {level}: no layout with a par in {d.targetMovesMin}–{d.targetMovesMax}";
        }
    }
}
