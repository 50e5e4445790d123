using Mindorra;

namespace Games.LatinSquares;

/// <summary>The walk of a solved board's celebration, shared by the number and the fruit game.</summary>
public static class Celebration
{
    /// <summary>Seconds between two squares of the walk.</summary>
    public const float Step = 0.2f;

    /// <summary>The player's squares (those that take taps) in random order, each with the clip it plays: up the scale and back down.</summary>
    public static IEnumerable<(T Square, int Clip)> Walk<T>(IReadOnlyList<T> squares, int clips) where T : LatinSquaresCell
    {
        var order = new List<int>().RandomSubset(squares.Count, squares.Count);
        int index = 0, direction = 1;
        foreach (var i in order)
        {
            var square = squares[i];
            if (!square.TapsEnabled) continue;
            yield return (square, index);
            index += direction;
            if (index >= clips - 1) direction = -1;
            else if (index <= 0) direction = 1;
        }
    }
}
