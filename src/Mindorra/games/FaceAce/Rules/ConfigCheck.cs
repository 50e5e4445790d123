using static Games.FaceAce.FaceAce;

namespace Games.FaceAce;

/// <summary>What the game cannot play: a grid of more faces than there are, or none; a sequence of none; no clips for right taps.</summary>
public static class ConfigCheck
{
    public static List<string> Problems(Config config, int totalFaces, int rightClips)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var grid = d.gridSize;
            if (grid.width < 1 || grid.height < 1) problems.Add($"level {level}: a grid of {grid.width} × {grid.height}");
            else if (grid.area > totalFaces) problems.Add($"level {level}: a grid of {grid.area} faces but only {totalFaces} faces");
            if (d.sequenceLength < 1) problems.Add($"level {level}: sequenceLength {d.sequenceLength}");
            if (d.numRounds < 1) problems.Add($"level {level}: the game runs by rounds, numRounds {d.numRounds}");
        }
        if (rightClips == 0) problems.Add("no clips for right taps");
        return problems;
    }
}
