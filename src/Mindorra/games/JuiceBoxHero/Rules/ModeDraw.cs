using Mindorra;
using static Games.JuiceBoxHero.JuiceBoxHero;

namespace Games.JuiceBoxHero;

/// <summary>Which mode the customer asks for: one mode runs for a number of rounds, then a new one is drawn by the weights.</summary>
public static class ModeDraw
{
    /// <summary>Draws at most this many times for a mode other than the one held.</summary>
    public const int MaxDraws = 100;

    /// <summary>
    /// The mode of the next round. When <paramref name="moves"/> (rounds played in the held mode) has reached the run's
    /// length, or no mode is held yet, a new mode is drawn and the count starts again; the round then counts.
    /// </summary>
    public static GameMode Next(GameMode held, ref int moves, Config.Difficulty d)
    {
        var mode = held;
        if (moves >= d.modeSequenceLength || held == GameMode.Default)
        {
            moves = 0;
            for (var draws = 0; draws < MaxDraws; draws++)
            {
                mode = Draw(mode, d);
                if (mode != held) break;
            }
            if (mode == GameMode.Default) mode = GameMode.FruitColor;
        }
        moves++;
        return mode;
    }

    /// <summary>One draw over the four weights; a draw past them all (every weight 0) keeps <paramref name="current"/>.</summary>
    public static GameMode Draw(GameMode current, Config.Difficulty d)
    {
        var total = d.fruitColorFrequency + d.bubbleColorFrequency + d.wordColorFrequency + d.wordMeaningFrequency;
        var r = RandomExtensions.RandomUnit() * total;
        if (r < d.fruitColorFrequency) return GameMode.FruitColor;
        r -= d.fruitColorFrequency;
        if (r < d.bubbleColorFrequency) return GameMode.BubbleColor;
        r -= d.bubbleColorFrequency;
        if (r < d.wordColorFrequency) return GameMode.WordColor;
        r -= d.wordColorFrequency;
        if (r < d.wordMeaningFrequency) return GameMode.BubbleWord;
        return current;
    }
}
