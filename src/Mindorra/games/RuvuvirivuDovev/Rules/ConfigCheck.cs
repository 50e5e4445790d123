/*
 * Interpolates the difficulty at each level, collects every broken limit as text, and lets Check
 * turn a non-empty list into one exception.
 */
namespace Games.RuvuvirivuDovev;

/// <summary>Refuses data the game cannot play, naming the level and the field.</summary>
public static class ConfigCheck
{
    /// <summary>The problems of every level, empty when the data is playable with <paramref name="vialsInGrid"/> vials.</summary>
    public static List<string> Problems(Config config, int vialsInGrid)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // With maxLevel 4 the shares are 0, 0.25, 0.5, 0.75 and 1; a maxLevel of 0 would
            // divide by zero, so it uses 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var at = $"level {level}: ";
            if (d.numVials < 2 || d.numVials > vialsInGrid)
                problems.Add(at + $"numVials {d.numVials} is outside 2…{vialsInGrid}, the vials the grid holds");
            // Negating the in-range test also catches NaN, which a plain below-or-above test would
            // let through.
            if (!(d.volumeRange > 0f && d.volumeRange <= 1f))
                problems.Add(at + $"volumeRange {d.volumeRange} is outside (0, 1]");
            if (!(d.maxVolumeRange >= 0f && d.maxVolumeRange <= 1f))
                problems.Add(at + $"maxVolumeRange {d.maxVolumeRange} is outside [0, 1]");
            // With a largest capacity of 1, the only amounts are 0 and 1, both known from the
            // start. For 4 vials the upper bound is 65535, 16 bits each.
            if (d.maxVolume < 2)
                problems.Add(at + $"maxVolume {d.maxVolume} leaves nothing to measure");
            else if (d.maxVolume > VialSolver.LargestCapacity(d.numVials))
                problems.Add(at + $"maxVolume {d.maxVolume} in {d.numVials} vials is more than the search can hold");
            if (d.numRounds <= 0 && d.levelTime <= 0f)
                problems.Add(at + "the session has neither rounds nor time");
        }
        return problems;
    }

    public static void Check(Config config, int vialsInGrid)
    {
        var problems = Problems(config, vialsInGrid);
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
    }
}
