/*
 * Stops at the first broken rule by throwing InvalidDataException: the pool size is tested once,
 * then each level from 0 through maxLevel as the curves interpolate it.
 */
namespace Games.RadavOvazez;

/// <summary>What the game refuses to start with, each refusal naming the field: operands with no room, an untimed session, a pool with no spare answer.</summary>
public static class ConfigCheck
{
    public static void Check(Config config, int slots, int tiles)
    {
        // With 4 tiles and 4 slots, 0 extra answers is refused (4 <= 4) and 1 passes.
        if (tiles + config.maxIncorrectAnswers <= slots)
            throw new InvalidDataException(
                $"maxIncorrectAnswers: a pool of {tiles} tiles + {config.maxIncorrectAnswers} must be larger than the {slots} slots");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // The cast keeps the fraction: level 1 of 4 gives 0.25, not 0. A maxLevel of 0 would
            // divide zero by zero, so it gets 0 directly.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.maxValue < 2)
                throw new InvalidDataException($"maxValue: {d.maxValue} at level {level}; operands are drawn from 1 up to it, so it must be at least 2");
            if (d.levelTime <= 0f)
                throw new InvalidDataException($"levelTime: {d.levelTime} at level {level}; the game is played against the clock");
            if (d.numRounds != 0)
                throw new InvalidDataException($"numRounds: {d.numRounds} at level {level}; the game is played against the clock, not in rounds");
            if (d.questionDuration <= 0 || d.answerDuration <= 0)
                throw new InvalidDataException($"questionDuration and answerDuration: {d.questionDuration} s and {d.answerDuration} s at level {level}; both must be above 0");
        }
    }
}
