/*
 * Tests the difficulty of each level from 0 to maxLevel and stops at the first fault with an
 * exception. Fault itself does not throw: it returns the first broken limit as text, or null when
 * the data will do.
 */
namespace Games.ZavovoVozir;

/// <summary>The limits the game's data must keep, checked at every level before the first board: a refusal names the level and field.</summary>
public static class BoardDataCheck
{
    public static void Check(Config config, int sceneGlobes)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Level 2 of 8 is interpolated at 0.25. A maxLevel of 0 would divide by zero, so its
            // one level takes 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (Fault(d, sceneGlobes) is { } fault) throw new InvalidDataException($"level {level}: {fault}");
        }
    }

    public static string? Fault(Difficulty d, int sceneGlobes)
    {
        if (d.levelTime <= 0f || d.numRounds != 0) return $"the session must run on its timer (levelTime {d.levelTime}, numRounds {d.numRounds})";
        if (BoardGenerator.Area(d) > sceneGlobes) return $"gridSize {d.gridSize.width} × {d.gridSize.height} needs more than the scene's {sceneGlobes} globes";
        if (d.operandValue.min < 1) return $"operandValue.min is {d.operandValue.min}; at least 1 (a division by 0)";
        // BoardGenerator's operand pool leaves out the max: 3 to 3 would give it no operand and an
        // empty chain, 3 to 4 gives just 3.
        if (d.operandValue.max <= d.operandValue.min) return $"operandValue.max ({d.operandValue.max}) must be above its min ({d.operandValue.min})";
        if (d.baseValue.max < d.baseValue.min) return $"baseValue runs backwards ({d.baseValue.min} … {d.baseValue.max})";
        if (d.maximumValue < d.baseValue.min) return $"maximumValue ({d.maximumValue}) is below baseValue.min ({d.baseValue.min})";
        if (d.operatorRepeat < 1) return $"operatorRepeat is {d.operatorRepeat}; at least 1";
        return null;
    }
}
