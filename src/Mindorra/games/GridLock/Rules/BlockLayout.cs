namespace Games.GridLock;

public sealed partial class GridLock
{
    /// <summary>One block of a layout: its first cell (top, left), its length and whether it stands vertically.</summary>
    public readonly record struct BlockLayout(int row, int col, int cells, bool rotated);
}
