using static Games.NumberNodes.NumberNodes;

namespace Games.NumberNodes;

/// <summary>
/// What the game cannot play, named by level: a board side below 4 once made even, a number range of one number or
/// less, numbers below 1 (a single cell could then equal a sum), a walk of fewer than 2 cells or more than the board
/// holds, a session that is not timed, level steps of none; and fewer count-up notes than clips for right paths.
/// </summary>
public static class ConfigCheck
{
    public static List<string> Problems(Config config, int correctClips, int correctShorts)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var shape = BoardShape.Even(d.gridSize.width, d.gridSize.height);
            if (shape.Width < BoardShape.MinSide || shape.Height < BoardShape.MinSide)
                problems.Add($"level {level}: a board of {shape.Width} × {shape.Height} (sides of at least {BoardShape.MinSide})");
            if (d.value.high - d.value.low < 2) problems.Add($"level {level}: value [{d.value.low}, {d.value.high}) holds fewer than two numbers");
            if (d.value.low < 1) problems.Add($"level {level}: value.low {d.value.low} is below 1");
            if (d.pathLength < 2 || d.pathLength > shape.Cells - 4) problems.Add($"level {level}: pathLength {d.pathLength}");
            if (d.levelTime <= 0f || d.numRounds > 0) problems.Add($"level {level}: the game is timed (levelTime {d.levelTime}, numRounds {d.numRounds})");
            if (d.score.levelUp < 1 || d.score.levelDown < 1) problems.Add($"level {level}: level steps {d.score.levelUp} / {d.score.levelDown}");
        }
        if (correctClips == 0) problems.Add("no clips for right paths");
        if (correctShorts < correctClips) problems.Add($"{correctShorts} count-up notes for {correctClips} clips of right paths");
        return problems;
    }
}
