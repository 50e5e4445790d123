/*
 * Interpolates the difficulty of each level from 0 to maxLevel and throws at the first one that
 * breaks a rule, so a single run reports one problem at most.
 */
namespace Games.Tourist;

/// <summary>Refuses data no round can be built or played from, naming the level.</summary>
public static class ConfigCheck
{
    public static void Check(Tourist.Config config, int pieces, int cells)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // The level becomes a fraction from 0 to 1: with maxLevel 4, level 1 gives 0.25. For
            // maxLevel 0 the division would be 0/0, which is NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (Problem(d, pieces, cells) is { } problem) throw new InvalidDataException($"level {level}: {problem}");
        }
    }

    /// <summary>What makes the level impossible, or null.</summary>
    public static string? Problem(Tourist.Config.Difficulty d, int pieces, int cells)
    {
        if (d.shapes < 1) return $"{d.shapes} shapes; a board needs at least 1";
        if (d.shapes > pieces) return $"{d.shapes} shapes; the scene has {pieces} pieces";
        if (4 * d.shapes > cells) return $"{d.shapes} shapes need {4 * d.shapes} cells; the scene has {cells}";
        if (d.placedShapes < 0) return $"placedShapes {d.placedShapes}";
        // Equality fails too: with 3 shapes, placedShapes may be 0, 1 or 2.
        if (d.placedShapes >= d.shapes) return $"placedShapes {d.placedShapes} is not below shapes {d.shapes}: a full board takes no drop";
        if (d.numRounds < 1) return "no rounds: the game plays by rounds";
        if (d.time.estRound <= 0) return $"estRound {d.time.estRound}";
        return null;
    }
}
