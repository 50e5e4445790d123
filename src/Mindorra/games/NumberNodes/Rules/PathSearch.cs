using Mindorra.Platform.Maths;

namespace Games.NumberNodes;

/// <summary>A search over simple paths of neighbouring playing cells for one of two cells or more whose numbers make a sum.</summary>
public static class PathSearch
{
    /// <summary>Some path of 2 cells or more adds up to <paramref name="target"/>, first cell first; null when none does. Numbers must be positive.</summary>
    public static List<int>? Find(BoardShape shape, IReadOnlyList<int> values, int target)
    {
        var path = new List<int>();
        var used = new bool[shape.Cells];
        for (var start = 0; start < shape.Cells; start++)
        {
            if (shape.IsHole(start)) continue;
            if (Extend(shape, values, target, start, 0, path, used)) return path;
        }
        return null;
    }

    private static bool Extend(BoardShape shape, IReadOnlyList<int> values, int target, int cell, int sum, List<int> path, bool[] used)
    {
        WorkCounter.Step();
        sum += values[cell];
        if (sum > target) return false;
        path.Add(cell);
        used[cell] = true;
        if (sum == target && path.Count >= 2) return true;
        foreach (var next in shape.NeighboursOf(cell))
            if (!used[next] && Extend(shape, values, target, next, sum, path, used)) return true;
        path.RemoveAt(path.Count - 1);
        used[cell] = false;
        return false;
    }
}
