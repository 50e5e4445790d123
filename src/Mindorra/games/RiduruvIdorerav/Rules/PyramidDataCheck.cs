namespace Games.RiduruvIdorerav;

/// <summary>The limits the game's data must keep, checked at every level before the first pyramid: a refusal names the level and field.</summary>
public static class PyramidDataCheck
{
    /// <summary>A row's place is one digit of its name, so a scene holds nine rows at most.</summary>
    public const int MostSceneRows = 9;

    public static void Check(Config config, int sceneRows)
    {
        if (sceneRows < 2 || sceneRows > MostSceneRows)
            throw new InvalidDataException($"the scene holds {sceneRows} rows; 2 … {MostSceneRows} are needed");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var fault = Fault(d, sceneRows);
            if (fault != null) throw new InvalidDataException($"level {level}: {fault}");
        }
    }

    private static string? Fault(Difficulty d, int sceneRows)
    {
        if (d.numRounds <= 0) return $"numRounds is {d.numRounds}; the session counts pyramids";
        if (d.rows < 2 || d.rows > sceneRows) return $"rows is {d.rows}; 2 … {sceneRows}";
        if (d.operands < 0) return $"operands is {d.operands}; at least 0";
        if (d.operandMin < 1) return $"operandMin is {d.operandMin}; at least 1";
        if (d.operandMin >= d.operandMax) return $"operandMin is {d.operandMin}; below operandMax ({d.operandMax})";
        foreach (var (name, w) in new[] { ("additionFrequency", d.additionFrequency), ("subtractionFrequency", d.subtractionFrequency),
                     ("multiplicationFrequency", d.multiplicationFrequency), ("divisionFrequency", d.divisionFrequency) })
            if (w < 0f || float.IsNaN(w)) return $"{name} is {w}; not below 0";
        return null;
    }
}
