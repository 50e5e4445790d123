namespace Games.GridLock;

/// <summary>
/// The 6 × 6 board as the solver sees it: fixed lanes and lengths, one varying coordinate per block (its column for
/// a horizontal block, its row for a vertical one). Block 0 is the answer block; its path is clear when no cell to its
/// right on its row is taken.
/// </summary>
public sealed class Board
{
    public const int N = LayoutText.N;
    public readonly GridLock.BlockLayout[] Blocks;

    public Board(IEnumerable<GridLock.BlockLayout> blocks) => Blocks = blocks.ToArray();

    public byte[] Positions => Blocks.Select(b => (byte)(b.rotated ? b.row : b.col)).ToArray();

    public static ulong Key(byte[] p)
    {
        ulong k = 0;
        foreach (var v in p) k = (k << 3) | v;
        return k;
    }

    /// <summary>Occupancy as one bit per cell (row × 6 + column).</summary>
    public ulong Cells(byte[] p)
    {
        ulong m = 0;
        for (var i = 0; i < Blocks.Length; i++) m |= Mask(i, p[i]);
        return m;
    }

    public ulong Mask(int i, int at)
    {
        var b = Blocks[i];
        ulong m = 0;
        for (var k = 0; k < b.cells; k++)
            m |= 1UL << (b.rotated ? (at + k) * N + b.col : b.row * N + at + k);
        return m;
    }

    public bool PathClear() => PathClear(Positions);

    public bool PathClear(byte[] p)
    {
        var cells = Cells(p) & ~Mask(0, p[0]);
        var a = Blocks[0];
        for (var c = p[0] + a.cells; c < N; c++)
            if ((cells & (1UL << (a.row * N + c))) != 0) return false;
        return true;
    }

    /// <summary>Every slide of one block by any distance: (block, new coordinate).</summary>
    public IEnumerable<(int Block, int To)> Slides(byte[] p)
    {
        var cells = Cells(p);
        for (var i = 0; i < Blocks.Length; i++)
        {
            var others = cells & ~Mask(i, p[i]);
            for (var to = p[i] - 1; to >= 0 && (Mask(i, to) & others) == 0; to--) yield return (i, to);
            for (var to = p[i] + 1; to + Blocks[i].cells <= N && (Mask(i, to) & others) == 0; to++) yield return (i, to);
        }
    }

    /// <summary>The blocks placed at the coordinates <paramref name="p"/>.</summary>
    public List<GridLock.BlockLayout> At(byte[] p) =>
        Blocks.Select((b, i) => b.rotated ? b with { row = p[i] } : b with { col = p[i] }).ToList();

    /// <summary>The layout text of the blocks at <paramref name="p"/>, in one line of 36 characters.</summary>
    public string Text(byte[] p) => LayoutText.Print(At(p)).Replace("\n", "");
}
