/*
 * Walks the levels from 0 to maxLevel, interpolates each one's difficulty and adds a line of text
 * for each rule it breaks, so one call lists the trouble of the whole config. An empty list means
 * no rule was broken. The set and picture rules mirror those on which Deal.Draw throws.
 */
using static Games.MatchMaker.MatchMaker;

namespace Games.MatchMaker;

/// <summary>What the game cannot deal, level by level: a board not made of whole sets, more sets than pictures, more cards than the scene has.</summary>
public static class ConfigCheck
{
    public static List<string> Problems(Config config, int frontPictures, int backPictures, int cardsInGrid)
    {
        var problems = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // With maxLevel 0 the division would be 0 by 0 and give NaN, so the single level takes
            // position 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var (w, h, m) = (d.gridSize.width, d.gridSize.height, d.matchingCards);
            var area = d.gridSize.area;
            if (w < 1 || h < 1) { problems.Add($"level {level}: a board of {w} × {h}"); continue; }
            // Leaves the level here because sets of 0 would make the remainder and the division
            // below throw.
            if (m < 2) { problems.Add($"level {level}: sets of {m}"); continue; }
            if (area % m != 0) problems.Add($"level {level}: {area} cards are not whole sets of {m}");
            var sets = area / m;
            if (sets > frontPictures) problems.Add($"level {level}: {sets} sets but only {frontPictures} front pictures");
            if (d.IsDoubleSided && sets > backPictures) problems.Add($"level {level}: {sets} sets but only {backPictures} back pictures");
            if (area > cardsInGrid) problems.Add($"level {level}: {area} cards but the grid holds {cardsInGrid}");
            if (d.showTime < 0 || d.incorrectShowTime < 0) problems.Add($"level {level}: a negative show time");
        }
        return problems;
    }
}
