using Mindorra;
using static Games.SpottyRecall.SpottyRecall;
using GameModes = Games.SpottyRecall.SpottyRecall.Config.Difficulty.GameModes;

namespace Games.SpottyRecall;

/// <summary>The task of the next round, drawn by the weights and never the last round's unless only one task has weight.</summary>
public static class ModeDraw
{
    /// <summary>Draws made at most before the last one stands.</summary>
    public const int MaxDraws = 100;

    public static GameMode Next(GameMode previous, GameModes weights)
    {
        var result = GameMode.Default;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            result = Once(weights, result);
            if (result != previous) break;
        }
        return result == GameMode.Default ? GameMode.SpecificNumber : result;
    }

    /// <summary>One draw: a point in [0, total] picks the task whose share it falls in; past them all the task stays <paramref name="unchanged"/>.</summary>
    public static GameMode Once(GameModes w, GameMode unchanged)
    {
        var total = w.orderOfAppearance + w.orderOfNumbers + w.specificColor + w.specificNumber;
        var r = RandomExtensions.RandomUnit() * total;
        if (r < w.specificNumber) return GameMode.SpecificNumber;
        r -= w.specificNumber;
        if (r < w.specificColor) return GameMode.SpecificColor;
        r -= w.specificColor;
        if (r < w.orderOfNumbers) return GameMode.OrderOfNumbers;
        r -= w.orderOfNumbers;
        return r < w.orderOfAppearance ? GameMode.OrderOfAppearance : unchanged;
    }
}
