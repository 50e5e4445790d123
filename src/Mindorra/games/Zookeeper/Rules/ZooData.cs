/*
 * Checks the interpolated settings of every level against what the scene offers and reports a line
 * for each mismatch. Being an iterator, it does its work as the result is read; Prepare reads it
 * to the end and throws if anything came out.
 */
namespace Games.Zookeeper;

/// <summary>Refuses a configuration some level of which the buttons, the animal types, the clips or the zoo cannot serve.</summary>
public static class ZooData
{
    public static IEnumerable<string> Problems(Zookeeper.Config config, int animalTypes, int correctClips, int animals)
    {
        if (correctClips < 10) yield return $"the reveal needs 10 counting clips, the scene has {correctClips}";
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Maps the level to 0–1: level 1 of 4 gives 0.25. A single level would divide zero by
            // zero, hence the separate case.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.promptType is not (1 or 2)) yield return $"level {level}: prompt type {d.promptType} (1 or 2)";
            // The cap must hold one animal of each named type, since SeedLanes brings those in
            // without asking MayEnter.
            if (d.maxAmount > 10 || d.maxAmount < d.promptType) yield return $"level {level}: max amount {d.maxAmount} (the buttons show 1–10)";
            if (d.buttonAmount is < 1 or > 10) yield return $"level {level}: {d.buttonAmount} buttons (1–10)";
            if (ZooRules.TypeCount(d.numberOfTypes, d.promptType) > animalTypes) yield return $"level {level}: {d.numberOfTypes} types, the zoo knows {animalTypes}";
            if (d.numRounds < 1) yield return $"level {level}: no rounds (the game counts rounds)";
            if (d.minimumClusterSize < 1 || d.maximumClusterSize < d.minimumClusterSize) yield return $"level {level}: groups of {d.minimumClusterSize}–{d.maximumClusterSize}";
            if (animals < d.maxAmount + d.maximumClusterSize) yield return $"level {level}: {animals} animals, fewer than {d.maxAmount} + a group of {d.maximumClusterSize}";
        }
    }
}
