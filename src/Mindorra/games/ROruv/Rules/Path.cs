using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;

namespace Games.ROruv;

/// <summary>
/// A round's path: a random self-avoiding walk of the wanted number of cells between horizontally or vertically
/// adjacent cells, found by a depth-first search with backtracking on a budget of <see cref="KSanityCheck"/>
/// attempted moves. When the budget runs out the longest walk met is kept. It also tells which way the path runs at
/// each step, for the pieces the tiles draw and the way they flip.
/// </summary>
public sealed class Path
{
    /// <summary>Moves attempted for one path, counted across the whole search.</summary>
    public const int KSanityCheck = 5000;

    /// <summary>The four moves, in the order the search numbers them: up, down, left, right.</summary>
    public static readonly Cell[] Moves = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    /// <summary>0 for a free cell, else the cell's 1-based place on the walk being built.</summary>
    public readonly int[,] grid;
    public readonly Cell start;
    public List<Cell> path = new();
    public List<Cell> longestPath = new();
    public readonly int gridWidth, gridHeight;
    public readonly int pathLength;
    public int iterations;

    public Path(GridSize size, int wantedLength)
    {
        gridWidth = size.width;
        gridHeight = size.height;
        pathLength = Math.Min(wantedLength, gridWidth * gridHeight);
        grid = new int[gridWidth, gridHeight];
        var x = RandomExtensions.RandomRange(0, gridWidth);
        var y = RandomExtensions.RandomRange(0, gridHeight);
        start = new Cell(x, y);
        grid[x, y] = 1;
        path.Add(start);
        GeneratePath(start, Moves);
        if (longestPath.Count < pathLength)
            Log.Info($"ROruv: a path of {longestPath.Count} of {pathLength} cells on {gridWidth} × {gridHeight} after {iterations} moves");
        path = longestPath;
    }

    /// <summary>Cells of the path.</summary>
    public int Length => path?.Count ?? 0;

    public Cell GetPoint(int index) => path[index];

    /// <summary>
    /// The way the path enters cell <paramref name="i"/> (so <c>GetFlipDirection(i + 1)</c> is the way it leaves it);
    /// <see cref="RotateDirection.None"/> outside 1 … Length − 1.
    /// </summary>
    public RotateDirection GetFlipDirection(int i)
    {
        if (i <= 0 || i >= Length) return RotateDirection.None;
        var from = path[i - 1];
        var to = path[i];
        if (from.x == to.x) return to.y >= from.y ? RotateDirection.Down : RotateDirection.Up;
        return to.x >= from.x ? RotateDirection.Right : RotateDirection.Left;
    }

    /// <summary>The cell lies inside the grid and is not on the walk.</summary>
    public bool CheckPoint(Cell cell) =>
        cell.x >= 0 && cell.x < gridWidth && cell.y >= 0 && cell.y < gridHeight && grid[cell.x, cell.y] == 0;

    /// <summary>One step of the search from <paramref name="cell"/>; true when the search is to stop.</summary>
    public bool GeneratePath(Cell cell, Cell[] moves)
    {
        if (iterations > KSanityCheck) return false;
        if (path.Count == pathLength) return true;
        Span<int> untried = stackalloc int[] { 0, 1, 2, 3 };
        var remaining = 4;
        var result = false;
        while (iterations < KSanityCheck)
        {
            var k = RandomExtensions.RandomRange(0, remaining);
            var candidate = cell + moves[untried[k]];
            if (CheckPoint(candidate))
            {
                path.Add(candidate);
                if (path.Count > longestPath.Count) longestPath = new List<Cell>(path);
                grid[candidate.x, candidate.y] = path.Count;
                if (GeneratePath(candidate, moves) || iterations > KSanityCheck - 1) result = true;
                else
                {
                    untried[k] = untried[remaining - 1];
                    path.RemoveAt(path.Count - 1);
                    grid[candidate.x, candidate.y] = 0;
                }
            }
            else untried[k] = untried[remaining - 1];
            WorkCounter.Step();
            iterations++;
            if (remaining == 1) break;
            remaining--;
            if (result) break;
        }
        return result;
    }
}
