namespace Games.CubeCount;

/// <summary>
/// The block of a round as column heights. Cubes are taken away one at a time from a column that stands at the edge of
/// the field or beside a lower column, so every hole can be seen from outside: no column hemmed in on all four sides
/// by columns at least as high ever loses a cube.
/// </summary>
public static class Holes
{
    /// <summary>
    /// Heights of the w × l columns, each first <paramref name="h"/>, after <paramref name="holes"/> cubes were taken
    /// away. <paramref name="next"/> draws an integer in [a, b).
    /// </summary>
    public static int[,] Cut(int w, int l, int h, int holes, Func<int, int, int> next)
    {
        var heights = new int[w, l];
        for (var x = 0; x < w; x++)
        for (var z = 0; z < l; z++)
            heights[x, z] = h;
        var total = w * l * h;
        var target = total - Math.Clamp(holes, 0, total);
        while (total > target)
        {
            var x = next(0, w);
            var z = next(0, l);
            if (heights[x, z] == 0 || !Open(heights, x, z)) continue;
            heights[x, z]--;
            total--;
        }
        return heights;
    }

    /// <summary>True when a neighbour of (x, z) lies outside the field or is lower (tested left, right, front, back).</summary>
    public static bool Open(int[,] heights, int x, int z)
    {
        var own = heights[x, z];
        foreach (var (nx, nz) in new[] { (x - 1, z), (x + 1, z), (x, z - 1), (x, z + 1) })
        {
            if (nx < 0 || nz < 0 || nx >= heights.GetLength(0) || nz >= heights.GetLength(1)) return true;
            if (heights[nx, nz] < own) return true;
        }
        return false;
    }

    public static int Count(int[,] heights)
    {
        var n = 0;
        foreach (var v in heights) n += v;
        return n;
    }
}
