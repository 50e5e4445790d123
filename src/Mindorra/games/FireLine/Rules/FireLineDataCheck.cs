namespace Games.FireLine;

/// <summary>
/// What the field relies on in the data, checked when the scene starts: a fault throws <see cref="InvalidDataException"/>
/// naming the field, so the player sees the "can't start" card rather than a game that hangs or divides by zero.
/// </summary>
public static class FireLineDataCheck
{
    public static void Check(Config config, IEnumerable<(int Level, Difficulty Difficulty)> levels, int answerSlots, int rows)
    {
        if (config.levelTimeRounding < 1f) Fail("levelTimeRounding", $"{config.levelTimeRounding}; the session time is rounded to steps of at least 1 s");
        if (config.factorForSpeedup < 1) Fail("factorForSpeedup", $"{config.factorForSpeedup}; the scroll speed is divided by it");
        if (answerSlots < 1) Fail("answers", "the scene has no answer slot");
        if (rows < 2) Fail("rows", $"{rows} rows; the field needs at least two");
        foreach (var (level, d) in levels)
        {
            Range(level, "numbersPerRow", d.numbersPerRow.low, d.numbersPerRow.high);
            Range(level, "numberRange", d.numberRange.low, d.numberRange.high);
            Range(level, "answerRange", d.answerRange.low, d.answerRange.high);
            if (d.numberOfAnswers < 1 || d.numberOfAnswers > answerSlots)
                Fail("numberOfAnswers", $"level {level} shows {d.numberOfAnswers} answers in {answerSlots} slots");
            if (d.answerRange.high - d.answerRange.low + 1 <= d.numberOfAnswers)
                Fail("answerRange", $"level {level} draws {d.numberOfAnswers} different answers from only {d.answerRange.high - d.answerRange.low + 1} values");
            if (d.fallingSmoothness is < 0f or > 1f) Fail("fallingSmoothness", $"level {level} has {d.fallingSmoothness}; a share lies in 0..1");
            if (d.fallingSpeed <= 0) Fail("fallingSpeed", $"level {level} has {d.fallingSpeed} s for a cycle");
        }
    }

    private static void Range(int level, string field, int low, int high)
    {
        if (low > high) Fail(field, $"level {level} runs from {low} down to {high}");
    }

    private static void Fail(string field, string reason) => throw new InvalidDataException($"{field}: {reason}");
}
