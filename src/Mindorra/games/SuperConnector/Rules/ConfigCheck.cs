/*
 * Tests the interpolated settings of each level, from 0 to maxLevel inclusive, against what the
 * scene can hold, and throws at the first level that fails. Check walks the levels, while Problem
 * returns the first broken limit as text. Passing does not promise the full slot count, since
 * SlotGenerator deals fewer slots when it finds no layout.
 */
namespace Games.SuperConnector;

/// <summary>Refuses data no round can be dealt from, naming the level.</summary>
public static class ConfigCheck
{
    public static void Check(SuperConnector.Config config, int pieces, int cells, int shapes)
    {
        if (shapes < 2) throw new InvalidDataException($"the scene has {shapes} shapes; the game needs at least 2");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Spreads the levels evenly over 0 to 1: with maxLevel 4, level 1 gives 0.25. A lone
            // level takes 0, as 0 / 0 would give NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (Problem(d, pieces, cells) is { } problem) throw new InvalidDataException($"level {level}: {problem}");
        }
    }

    /// <summary>What makes the level's board impossible to deal, or null.</summary>
    public static string? Problem(SuperConnector.Config.Difficulty d, int pieces, int cells)
    {
        int w = d.gridSize.width, h = d.gridSize.height;
        if (w < 1 || h < 1) return $"a {w} x {h} board";
        if (w * h > cells) return $"a {w} x {h} board needs {w * h} cells; the scene has {cells}";
        if (d.answers < 1) return $"{d.answers} slots";
        if (d.answers > pieces) return $"{d.answers} slots; the tray holds {pieces} pieces";
        if (d.minWordLength < 1) return $"minWordLength {d.minWordLength}";
        if (d.maxWordLength <= d.minWordLength) return $"maxWordLength {d.maxWordLength} is not above minWordLength {d.minWordLength} (lengths are drawn below the maximum)";
        var longest = d.maxWordLength - 1;
        // Slots alternate between horizontal and vertical, so the longest must fit the shorter
        // side: maxWordLength 6 draws up to 5, which a 7 x 4 board refuses.
        if (longest > Math.Min(w, h)) return $"a slot of length {longest} cannot fit a {w} x {h} board";
        if (longest > SuperConnectorPictures.MaxPieceLength) return $"a slot of length {longest}; a piece shows at most {SuperConnectorPictures.MaxPieceLength} shapes";
        if (d.numRounds < 1) return "no rounds";
        return null;
    }
}
