/*
 * Interpolates the difficulty at each whole level and throws at the first value out of range;
 * Main.Prepare calls this before making tiles, so bad data stops the setup early.
 */
namespace Games.ROruv;

/// <summary>What the game refuses to start with, each refusal naming the field and the level.</summary>
public static class ConfigCheck
{
    public static void Check(Config config)
    {
        // The cast drops the fraction, so 0.9 becomes 0 and is refused, while 1.9 passes.
        if ((int)config.levelTimeRounding < 1)
            throw new InvalidDataException($"levelTimeRounding: {config.levelTimeRounding}; the session time is rounded to whole steps of at least 1 s");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Maps the level to 0…1, so level 5 of 10 gives 0.5; a maxLevel of 0 would otherwise
            // divide 0 by 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.pathLength < 2)
                throw new InvalidDataException($"pathLength: {d.pathLength} at level {level}; a path needs at least 2 cells");
            if (d.levelTime <= 0f)
                throw new InvalidDataException($"levelTime: {d.levelTime} at level {level}; the game is played against the clock");
            if (d.numRounds != 0)
                throw new InvalidDataException($"numRounds: {d.numRounds} at level {level}; the game is played against the clock, not in rounds");
            // A pathHideTime of 0 passes; a showInterval of 0 does not.
            if (d.showInterval <= 0f || d.pathHideTime < 0f)
                throw new InvalidDataException($"showInterval and pathHideTime: {d.showInterval} s and {d.pathHideTime} s at level {level}; tiles must light one after another");
        }
    }
}
