/*
 * Interpolates every difficulty level from 0 to maxLevel and yields a message per failed check,
 * lazily as the caller enumerates; rejecting the configuration is left to that caller.
 */
using WordCategory = Games.NestingBirds.NestingBirds.WordCategory;

namespace Games.NestingBirds;

/// <summary>Refuses a configuration some level of which the branches or the category graph cannot serve.</summary>
public static class NestingBirdsData
{
    public static IEnumerable<string> Problems(NestingBirds.Config config, WordCategory? root, int fewestNests, int mostNests)
    {
        if (string.IsNullOrWhiteSpace(config.promptString)) yield return "no prompt key";
        // Without a root the level checks are skipped, even those that need no graph.
        if (root == null) yield break;
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // The cast keeps the fraction: level 1 of 4 gives 0.25, not 0. A maxLevel of 0 would
            // divide zero by zero.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (d.nests < fewestNests || d.nests > mostNests) yield return $"level {level}: {d.nests} nests, the branches carry {fewestNests}–{mostNests}";
            if (d.discreteness < 2) yield return $"level {level}: discreteness {d.discreteness} (below 2 the nest category is the root)";
            if (d.relatedness < 0) yield return $"level {level}: relatedness {d.relatedness}";
            if (d.answers < 1) yield return $"level {level}: {d.answers} answers";
            // Necessary, not sufficient: BranchDraw.Categories also rejects draws where one
            // category lies above another.
            if (d.discreteness >= 2 && BranchDraw.Reachable(root, d.discreteness).Count < d.nests)
                yield return $"level {level}: the categories can't fill {d.nests} nests at depth {d.discreteness}";
        }
    }
}
