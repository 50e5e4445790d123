using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.Tourist;

/// <summary>
/// Draws a letter matrix with a 4 × 4 arrangement of blocks: block (row, col) shows the letter of the matrix's cell
/// (row, col). The drawing's origin is the left edge of its squares, halfway up, so drawings of any height line up
/// on one line and the next one starts at the width of the last.
/// </summary>
public static class ShapeDrawing
{
    public const int Side = 4;

    /// <summary>Block (row, col) of the arrangement, or null outside it (a negative row, a column outside 0 to 3).</summary>
    public static TouristBlock? At(IReadOnlyList<TouristBlock> blocks, int row, int col)
    {
        if (row < 0 || col < 0 || col >= Side) return null;
        var i = row * Side + col;
        return i < blocks.Count ? blocks[i] : null;
    }

    /// <summary>Shows the matrix's letters at <paramref name="step"/> per square; returns the box of the shown squares.</summary>
    public static KitBounds Lay(IReadOnlyList<TouristBlock> blocks, char[,] layout, float step, Color color)
    {
        foreach (var b in blocks) b.visible = false;
        var (rows, cols) = ShapeTemplates.Extent(layout);
        for (var r = 0; r < layout.GetLength(0); r++)
            for (var c = 0; c < layout.GetLength(1); c++)
            {
                if (At(blocks, r, c) is not { } block) continue;
                var letter = layout[r, c];
                block.shape = letter;
                block.visible = letter != ShapeTemplates.Empty;
                block.color = color;
                block.Transform.LocalPosition = new Vector3((c + 0.5f) * step, (rows * 0.5f - r - 0.5f) * step, 0);
            }
        return new KitBounds(new Vector3(0, -rows * step * 0.5f, 0), new Vector3(cols * step, rows * step * 0.5f, 0));
    }

    public static void Tint(IEnumerable<TouristBlock> blocks, Color color)
    {
        foreach (var b in blocks) b.color = color;
    }

    /// <summary>The blocks under <paramref name="grid"/>, hidden ones too, in name order.</summary>
    public static TouristBlock[] BlocksUnder(Mindorra.Platform.Scene.Transform grid) =>
        grid.GameObject.GetComponentsInChildren<TouristBlock>(includeInactive: true).OrderBy(b => b.GameObject.Name, StringComparer.Ordinal).ToArray();
}
