/*
 * Tests a difficulty level against the scene's counts, and the scene against the game's needs,
 * yielding one readable message per problem. Both methods are lazy iterators: no check runs until
 * the caller enumerates, and the checks are independent, so one full pass reports every failure it
 * finds and an empty result means none.
 */
namespace Games.RudOzor;

/// <summary>Data the hall cannot run with, named: refused before the game starts.</summary>
public static class RudOzorData
{
    /// <summary>What one level asks that the scene cannot give.</summary>
    public static IEnumerable<string> LevelProblems(Difficulty d, int bagTypes, int belts, int handlers)
    {
        // With 6 bag types, 1 to 5 pass; 6 fails because every bag would then be wanted.
        if (d.numBagTypes < 1 || d.numBagTypes >= bagTypes)
            yield return $"numBagTypes {d.numBagTypes} must be at least 1 and below the {bagTypes} bag types, so unwanted bags remain";
        if (d.numConveyors < 1 || d.numConveyors > belts) yield return $"numConveyors {d.numConveyors} is outside 1…{belts} belts";
        if (d.numHandlers < 1 || d.numHandlers > handlers) yield return $"numHandlers {d.numHandlers} is outside 1…{handlers} handlers";
        if (d.conveyorSpeed < 1) yield return $"conveyorSpeed {d.conveyorSpeed} is below 1 s";
        if (d.bagDensity < 1) yield return $"bagDensity {d.bagDensity} is below 1";
        if (d.chanceForNeededBag is < 0 or > 100) yield return $"chanceForNeededBag {d.chanceForNeededBag} is no percentage";
        // The negated comparison also catches NaN, which a plain "<= 0" test would let through.
        if (!(d.handlerScale > 0f)) yield return $"handlerScale {d.handlerScale} is not above 0";
        if (d.score.levelUp < 1 || d.score.levelDown < 1) yield return "score.levelUp and score.levelDown must be at least 1";
    }

    /// <summary>What the scene lacks: a correct clip per bag type, and a bag on every template.</summary>
    public static IEnumerable<string> SceneProblems(RudOzor game)
    {
        if (game.bags.Length < 2) yield return $"{game.bags.Length} template bags; at least 2 types are needed";
        // Spare clips are accepted; only too few are reported.
        if (game._correctClips.Length < game.bags.Length)
            yield return $"{game._correctClips.Length} correct clips for {game.bags.Length} bag types";
        if (game.conveyors.Length == 0 || game.clickHandlers.Length == 0) yield return "the scene has no belt or no handler";
        // A missing panel or one without keys passes; a partly filled one, say 4 keys for 6 types,
        // does not.
        if (game.keyPanel != null && game.keyPanel.bags.Length > 0 && game.keyPanel.bags.Length < game.bags.Length)
            yield return $"the key panel has {game.keyPanel.bags.Length} keys for {game.bags.Length} bag types";
    }
}
