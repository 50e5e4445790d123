/*
 * Prepares the sliding-block board and lays out each round on it. SetUpBoard runs first: it places
 * the cells, clones the answer block into a pool and binds the callbacks. setupTest then draws a
 * target and a layout, sends the last round's blocks back to the pool and puts the new ones down
 * through placeBlock. Cells and blocks both take their places from CellCentre, while
 * _activeBlocks, _currentLayout and _startingGrid hold the state of the round.
 */
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.GridLock;

/// <summary>The board: cell places, the block pool, and building a round from a layout.</summary>
public sealed partial class GridLock
{
    /// <summary>Where spare blocks wait: the board's slide start, off screen.</summary>
    public Vector3 ParkingPosition => _answerTween?.From ?? new Vector3(-1000, 0, 0);

    /// <summary>Cell (row, col)'s first-cell centre in board space; cells and blocks both come from it.</summary>
    public Vector3 CellCentre(int row, int col) =>
        new(cellWidth * col - (cellWidth * n * 0.5f - cellWidth * 0.5f), -cellHeight * row, 0);

    private void SetUpBoard()
    {
        var a = cellWidth;
        var b = cellHeight;
        // Row 0 is centred on y = 0 and the rows go down, so with n = 6 the middle lies 2.5 cells
        // below it.
        _cellGridBounds = new Bounds(new Vector3(0, -b * (n - 1) * 0.5f, 0), new Vector3(a * n, b * n, 0));
        _cells = _cellGrid!.GetComponentsInChildren<KitSprite>(true).ToArray();
        for (var i = 0; i < _cells.Length; i++)
        {
            _cells[i].GameObject.Name = "cell " + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            // Cells are taken row by row: with n = 6, cell 13 goes to row 2, column 1.
            _cells[i].Transform.LocalPosition = CellCentre(i / n, i % n);
        }
        // Kept so that setupTest can undo any colouring of the cells before a new round.
        if (_cells.Length > 0) _cellGridDefaultColor = _cells[0].Color;

        _blockPool = new GameObject("inactive blocks");
        _blockPool.Transform.SetParent(_answerTween!.Transform.Parent, false);
        _blocks.Clear();
        for (var i = 0; i < PoolSize; i++)
        {
            var go = Instantiate(_answerBlock!.GameObject, _blockPool.Transform);
            go.Name = "block " + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            go.Transform.LocalPosition = ParkingPosition;
            var block = go.GetComponent<GridLockBlock>()!;
            block.HitArea = go.GetComponent<HitArea>();
            block._sprite = go.GetComponent<KitSprite>();
            Bind(block);
            _blocks.Add(block);
        }
        // The answer block is bound like its clones but stays out of _blocks, so it is never
        // handed out as a spare.
        Bind(_answerBlock!);
        _activeBlocks.Clear();
        _movementHistory.Clear();
        _startingGrid.Clear();
    }

    private void Bind(GridLockBlock block)
    {
        block.onBlockDragged = onBlockDragged;
        block.onBlockMoved = onBlockMoved;
        block.onBlockFinished = onBlockFinished;
        block.Grid = this;
        block._cellSize = cellHeight;
        block._cells = 2;
    }

    /// <summary>Builds the board of a new round.</summary>
    public void setupTest()
    {
        _solveTime = 0;
        _targetMoves = 0;
        _movementHistory.Clear();
        _startingGrid.Clear();
        _currentLayout = [];

        // Min and Max throw on an empty sequence, so SetUpBoard must have found at least one cell
        // before this runs.
        var left = _cells.Min(c => c.Transform.LocalPosition.X);
        var top = _cells.Max(c => c.Transform.LocalPosition.Y);
        _grid = new GridSpace[n, n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++) _grid[r, c] = new GridSpace(top - cellHeight * r, left + cellWidth * c);
        foreach (var cell in _cells) cell.Color = _cellGridDefaultColor;

        var d = _currentDifficulty;
        _targetMoves = TargetDraw.Target(_allLayouts, d.targetMovesMin, d.targetMovesMax);
        var text = TargetDraw.Layout(_allLayouts, _targetMoves, _useLayout);
        var rows = LayoutText.Rows(text);
        // A text that gives no rows is replaced by the built-in layout, and the target with it, so
        // that the move count still matches the board.
        if (rows == null)
        {
            rows = LayoutText.Rows(LayoutText.BuiltIn)!;
            _targetMoves = LayoutText.BuiltInMoves;
        }
        _currentLayout = LayoutText.Blocks(rows);

        // Must come before _activeBlocks is cleared, as that list alone tells which blocks are on
        // the board. The answer block is skipped because it does not belong to the pool.
        foreach (var block in _activeBlocks)
        {
            if (block == _answerBlock) continue;
            block.Transform.SetParent(_blockPool!.Transform, false);
            block.Transform.LocalPosition = ParkingPosition;
        }
        _activeBlocks.Clear();
        _movementHistory.Clear();
        _startingGrid.Clear();

        var taken = new bool[n, n];
        // Each direction has its own queue, so two blocks lying the same way take different
        // entries, while a horizontal and a vertical one may match. Dequeue throws when empty, so
        // _allShapeColors must cover the blocks of either direction.
        var horizontalColours = new Queue<Color>(_allShapeColors);
        var verticalColours = new Queue<Color>(_allShapeColors);
        for (var k = 0; k < _currentLayout.Count; k++)
        {
            var entry = _currentLayout[k];
            // Entry 0 is the answer block; entry k takes _blocks[k - 1], so a layout can hold at
            // most PoolSize + 1 blocks.
            var block = k == 0 ? _answerBlock! : _blocks[_activeBlocks.Count - 1];
            if (entry.rotated) block.color = verticalColours.Dequeue();
            else if (k > 0) block.color = horizontalColours.Dequeue();
            block._spriteFormat = k == 0 ? _answerBlockSprite : entry.cells == 2 ? _shortBlockSprites.RandomValue() : _longBlockSprites.RandomValue();
            // Length and direction have to be set before placeBlock, which reads both.
            block.cells = entry.cells;
            block.rotated = entry.rotated;
            block.Collider = false;
            // Passes false because the entry is already in _currentLayout; adding it again would
            // lengthen the list this loop runs over.
            placeBlock(block, entry.row, entry.col, taken, false);
            _activeBlocks.Add(block);
        }
        Log.Info("GridLock board:\n" + printCells());
    }

    /// <summary>Puts one block on the board with its first cell at (row, col); false, changing nothing, when it does not fit.</summary>
    public bool placeBlock(GridLockBlock block, int row, int col, bool[,] grid, bool addToList)
    {
        var a = cellWidth;
        var b = cellHeight;
        var at = CellCentre(row, col);
        float x = at.X, y = at.Y;
        var k = block.cells;
        if (block.rotated)
        {
            // All cells are tested before any is marked, so a refusal leaves the grid as it was.
            // Only the far end is checked against the size: row and col must themselves lie on the
            // board.
            for (var i = 0; i < k; i++)
                if (row + i >= grid.GetLength(0) || grid[row + i, col]) return false;
            for (var i = 0; i < k; i++) grid[row + i, col] = true;
            // A block is positioned by its middle: three cells starting at row 1 cover rows 1 to 3
            // and are centred on row 2, one cell further down.
            y -= b * (k - 1) * 0.5f;
        }
        else
        {
            for (var i = 0; i < k; i++)
                if (col + i >= grid.GetLength(1) || grid[row, col + i]) return false;
            for (var i = 0; i < k; i++) grid[row, col + i] = true;
            // The same shift to the right: two cells move it by half a cell, onto the border
            // between them.
            x += a * (k - 1) * 0.5f;
        }
        block.Transform.SetParent(_cellGrid!.Transform.Parent, false);
        block.Transform.LocalPosition = new Vector3(x, y, 0);
        block.rotated = block.rotated;
        // Records the place after the move, in the parent's space, as the block's position at the
        // start of the round.
        _startingGrid[block] = block.Transform.LocalPosition;
        if (addToList) _currentLayout.Add(new BlockLayout(row, col, k, block.rotated));
        return true;
    }

    /// <summary>
    /// Prints from _currentLayout, not from where the blocks' transforms stand.
    /// </summary>
    public string printCells() => LayoutText.Print(_currentLayout);
}
