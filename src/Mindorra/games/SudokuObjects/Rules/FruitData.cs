/*
 * Lists what stops the fruit game from being played, one message per problem, produced lazily as
 * the caller enumerates. The three scene counts come first, then every level from 0 to maxLevel is
 * turned into a difficulty and checked. An empty sequence means that none of these checks failed.
 */
using Games.LatinSquares;

namespace Games.SudokuObjects;

/// <summary>Refuses a scene or configuration the fruit game cannot play: boards past 5 × 5, too few squares, tiles or clips.</summary>
public static class FruitData
{
    public static IEnumerable<string> Problems(LatinSquares.LatinSquares.Config config, LatinSquaresData data, int squares, int tiles, int correctClips)
    {
        if (squares < SudokuObjects.FewestSquares) yield return $"the scene holds {squares} squares, at least {SudokuObjects.FewestSquares} are needed";
        if (tiles < SudokuObjects.FewestTiles) yield return $"the scene holds {tiles} tiles, at least {SudokuObjects.FewestTiles} are needed";
        if (correctClips < SudokuObjects.FewestCorrectClips) yield return $"the celebration needs at least {SudokuObjects.FewestCorrectClips} correct clips, the scene has {correctClips}";
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Interpolate gets the level as a share of maxLevel: level 1 of 4 asks for 0.25. A
            // maxLevel of 0 is handled apart, as 0f / 0 would give NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            // The size test must come first, because size - 1 indexes the board table in the else
            // branch.
            if (d.size < 1 || d.size > SudokuObjects.LargestSize) yield return $"level {level}: board size {d.size} is not 1..{SudokuObjects.LargestSize}";
            else if (data.randomLevel?[d.size - 1, 0] == null) yield return $"level {level}: no board of size {d.size} at complexity 0";
            if (d.complexity < 0) yield return $"level {level}: complexity {d.complexity} is below 0";
        }
    }
}
