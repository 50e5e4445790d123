namespace Games.Mysterium;

/// <summary>The game's data checked before play: what it cannot play at some level, or cannot draw.</summary>
public static class MysteriumData
{
    /// <summary>A slide has at most this many places on screen.</summary>
    public const int Places = 3;

    /// <summary>Every reason the data cannot be played, each naming its level or picture; empty when it can.</summary>
    public static List<string> Problems(Mysterium.Config config, IReadOnlyList<string> shapeNames, IReadOnlyCollection<string> atlas)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.nBackValue < 1)
                problems.Add($"level {level}: nBackValue {d.nBackValue} leaves no slide to compare with");
            if (d.numShapes < 1 || d.numShapes > Places)
                problems.Add($"level {level}: numShapes {d.numShapes} is outside 1…{Places}");
        }
        if (shapeNames.Count < 2) problems.Add($"{shapeNames.Count} shape names; a slide that differs needs at least 2");
        var missing = shapeNames.Where(n => !atlas.Contains(n)).Distinct().ToList();
        if (missing.Count > 0) problems.Add("no picture for " + string.Join(", ", missing));
        return problems;
    }
}
