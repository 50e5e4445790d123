namespace Games.CubeCount;

/// <summary>
/// What the rounds rely on in the data, checked when the scene starts; a fault throws <see cref="InvalidDataException"/>
/// naming the level, so the player sees the "can't start" card rather than a round that never settles.
/// </summary>
public static class FieldCheck
{
    /// <summary>Every reason the levels cannot be played; <paramref name="pool"/> is the number of cubes the scene holds.</summary>
    public static IEnumerable<string> Problems(IEnumerable<(int Level, CubeCount.Config.Difficulty Difficulty)> levels, int pool, int answerButtons)
    {
        if (answerButtons < 2) yield return $"the scene has {answerButtons} answer buttons; a choice needs two";
        foreach (var (level, d) in levels)
        {
            var f = d.field;
            if (f.width < 1 || f.length < 1) yield return $"level {level}: a field of {f.width} × {f.length} columns";
            if (f.height < 2) yield return $"level {level}: height {f.height}; the cubes must land on one another";
            if (f.minHoles < 0) yield return $"level {level}: minHoles {f.minHoles}";
            if (f.maxHoles <= f.minHoles) yield return $"level {level}: maxHoles {f.maxHoles} must lie above minHoles {f.minHoles} (holes are drawn below it)";
            if (f.Volume - (f.maxHoles - 1) < 2) yield return $"level {level}: {f.Volume} cubes less up to {f.maxHoles - 1} holes can leave fewer than 2 to stack";
            if (f.Volume > pool) yield return $"level {level}: {f.Volume} cubes, more than the {pool} the scene holds (the highest field's)";
            if (d.levelTime <= 0f || d.numRounds != 0) yield return $"level {level}: the game runs against the level timer (levelTime {d.levelTime}, numRounds {d.numRounds})";
        }
    }

    public static void Check(IEnumerable<(int Level, CubeCount.Config.Difficulty Difficulty)> levels, int pool, int answerButtons)
    {
        if (Problems(levels, pool, answerButtons).FirstOrDefault() is { } problem) throw new InvalidDataException(problem);
    }
}
