/*
 * Walks the levels from 0 to maxLevel during the game's Prepare and throws at the first whose
 * interpolated difficulty Problem rejects.
 */
namespace Games.RubiksFace;

/// <summary>Refuses data no session can be played from, naming the level.</summary>
public static class ConfigCheck
{
    public static void Check(RubiksFace.Config config, int paletteSize)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // With maxLevel 4, level 1 is read at 0.25; a maxLevel of 0 would make this 0f / 0,
            // which is NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (Problem(d, paletteSize) is { } problem) throw new InvalidDataException($"level {level}: {problem}");
        }
    }

    public static string? Problem(RubiksFace.Config.Difficulty d, int paletteSize)
    {
        if (d.numRounds <= 0) return "the session needs a round count";
        // A count below two passes, since setupTest clamps it up to two.
        if (d.ColorCount > paletteSize) return $"{d.ColorCount} colours asked, the palette holds {paletteSize}";
        if (paletteSize < 2) return "the palette needs two colours";
        if (d.time.estRound <= 0) return "no expected round time";
        return null;
    }
}
