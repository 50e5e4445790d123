using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.NumberNodes;

/// <summary>
/// The hidden walk whose numbers make the target: it starts on a random playing cell and steps down, up, right or left
/// onto free playing cells until it holds <c>pathLength</c> cells; ten refused steps in a row end it early.
/// </summary>
public static class TargetWalk
{
    /// <summary>Refused steps in a row that end a walk.</summary>
    public const int MaxRefusals = 10;

    public static List<int> Walk(BoardShape shape, int pathLength)
    {
        int first;
        do first = RandomExtensions.RandomRange(0, shape.Cells);
        while (shape.IsHole(first));
        var walk = new List<int> { first };
        var left = pathLength;
        var refused = 0;
        while (refused < MaxRefusals && left >= 2)
        {
            WorkCounter.Step();
            refused++;
            var from = walk[^1];
            var next = from + Step(shape, from);
            if (!shape.Contains(next) || shape.IsHole(next) || walk.Contains(next)) continue;
            walk.Add(next);
            refused = 0;
            left--;
        }
        return walk;
    }

    /// <summary>One of four directions with equal chance; right is drawn again where it would start a new row, left where the cell starts one.</summary>
    private static int Step(BoardShape shape, int from)
    {
        while (true)
        {
            switch (RandomExtensions.RandomRange(0, 4))
            {
                case 0: return shape.Width;
                case 1: return -shape.Width;
                case 2 when (from + 1) % shape.Width != 0: return 1;
                case 3 when from % shape.Width != 0: return -1;
            }
        }
    }
}
