namespace Games.NPuzzle;

/// <summary>Refuses a configuration some level of which the board, the pictures or the round counter cannot serve.</summary>
public static class NPuzzleData
{
    public static IEnumerable<string> Problems(NPuzzle.Config config, int fruitPictures)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.gridSize.size < 2 || d.gridSize.size > fruitPictures) yield return $"level {level}: size {d.gridSize.size}, the pictures serve 2–{fruitPictures}";
            if (d.SwapToSolve < 1) yield return $"level {level}: {d.SwapToSolve} swaps to solve";
            if (d.numRounds < 1) yield return $"level {level}: no rounds (the game counts boards)";
        }
    }
}
