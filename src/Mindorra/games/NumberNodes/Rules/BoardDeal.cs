using Mindorra;

namespace Games.NumberNodes;

/// <summary>One board: the number of every cell (0 on the holes), the hidden walk and its sum, the target.</summary>
public sealed record BoardDeal(BoardShape Shape, int[] Values, IReadOnlyList<int> Walk, int Target)
{
    /// <summary>
    /// Draws every playing cell's number from [<paramref name="low"/>, <paramref name="high"/>), walks a hidden path of
    /// <paramref name="pathLength"/> cells (a walk cut below 2 cells is walked again) and takes its sum as the target,
    /// then draws again every cell that shows the target on its own. With numbers of 1 or more no walk cell can equal
    /// the sum, so the walk still makes it; a search over the board confirms that some path of 2 cells or more does.
    /// </summary>
    public static BoardDeal Make(BoardShape shape, int low, int high, int pathLength)
    {
        var values = new int[shape.Cells];
        for (var i = 0; i < values.Length; i++) values[i] = shape.IsHole(i) ? 0 : RandomExtensions.RandomRange(low, high);
        while (true)
        {
            List<int> walk;
            do walk = TargetWalk.Walk(shape, pathLength);
            while (walk.Count < 2);
            var target = walk.Sum(i => values[i]);
            for (var i = 0; i < values.Length; i++)
                while (!shape.IsHole(i) && values[i] == target) values[i] = RandomExtensions.RandomRange(low, high);
            if (PathSearch.Find(shape, values, target) != null) return new BoardDeal(shape, values, walk, target);
        }
    }
}
