namespace Games.LatinSquares;

/// <summary>
/// Refuses what the game cannot play: a level whose board size has no board at complexity 0 (so even the fallback
/// finds none) or needs more squares or tiles than the scene holds, colour tables shorter than the region colours,
/// and a celebration with fewer than two notes to walk up and down.
/// </summary>
public static class ConfigCheck
{
    public static IEnumerable<string> Problems(LatinSquares.Config config, LatinSquaresData data, int squares, int tiles,
        int correctClips, int shapeColors, int highlightColors)
    {
        if (correctClips < 2) yield return $"the celebration needs at least 2 correct clips, the scene has {correctClips}";
        if (shapeColors < LatinSquaresData.Colors || highlightColors < LatinSquaresData.Colors)
            yield return $"the region colour tables need {LatinSquaresData.Colors} colours each";
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.size < 1 || d.size > LatinSquaresData.LargestSize) yield return $"level {level}: board size {d.size} is not 1..{LatinSquaresData.LargestSize}";
            else if (data.randomLevel?[d.size - 1, 0] == null) yield return $"level {level}: no board of size {d.size} at complexity 0";
            if (d.complexity < 0) yield return $"level {level}: complexity {d.complexity} is below 0";
            if (d.size * d.size > squares) yield return $"level {level}: a board of size {d.size} needs {d.size * d.size} squares, the scene has {squares}";
            if (d.size > tiles) yield return $"level {level}: a board of size {d.size} needs {d.size} tiles, the scene has {tiles}";
        }
    }
}
