using Mindorra;

namespace Games.ZodOzodirido;

/// <summary>The game's data checked before play: what the game cannot play at some level, or cannot show.</summary>
public static class DogHouseData
{
    public const int TileCount = 15;

    /// <summary>Every reason the data cannot be played, each naming its level or picture; empty when it can.</summary>
    public static List<string> Problems(Config config, IReadOnlyList<string> houseNames, IReadOnlyList<string> dogNames,
        IReadOnlyCollection<string> atlas)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.nBackValue < 1)
                problems.Add($"level {level}: nBackValue {d.nBackValue} leaves nothing to recall");
            else if (d.gridSize < DogTrail.FewestTiles(d.nBackValue) || d.gridSize > TileCount)
                problems.Add($"level {level}: gridSize {d.gridSize} with {d.nBackValue}-back is outside {DogTrail.FewestTiles(d.nBackValue)}…{TileCount}");
            if (d.levelTime <= 0f || d.numRounds != 0)
                problems.Add($"level {level}: the session must run on its timer (levelTime {d.levelTime}, numRounds {d.numRounds})");
        }
        if (houseNames.Count == 0) problems.Add("no house names");
        if (dogNames.Count < 2) problems.Add($"{dogNames.Count} dog names; a new sequence needs a new dog, so at least 2");
        var missing = houseNames.Concat(dogNames).Where(n => !atlas.Contains(n)).Distinct().ToList();
        if (missing.Count > 0) problems.Add("no picture for " + string.Join(", ", missing));
        return problems;
    }
}
