using System.Numerics;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Games.Tourist.ShapeTemplates;

namespace Games.Tourist;

public sealed partial class Tourist
{
    /// <summary>The board, before it is scaled to fit: the longest side it may take, and the most it may grow.</summary>
    public float _boardSpanWidth = 470f, _boardSpanHeight = 420f, _maxBoardScale = 1.5f;

    /// <summary>Builds the round: the board, its partition into pieces, the tray and the pre-placed pieces.</summary>
    public void setupTest()
    {
        Log.Info("Setup puzzle place.");
        ClearRound();
        var d = currentDifficulty;
        board = BoardSize.For(d.shapes);
        if (_grid != null) _grid.MaxPerLine = board.Width;
        Log.Info(board.LogLine);
        LayCells();
        partition = Partition.Build(board.Rows, board.Width, _shapeData);
        Log.Info($"Shapes count = {partition.Pieces.Count}");
        _availableColors = _shapeColors.ToList();
        _answerPositions.Clear();
        try
        {
            for (var i = 0; i < partition.Pieces.Count; i++)
            {
                var piece = addShape(partition.Pieces[i]) ?? throw new InvalidOperationException("the piece pool is empty");
                if (piece.thumbnail is { } thumbnail)
                {
                    thumbnail.GameObject.SetActive(true);
                    thumbnail.color = piece.color;
                    thumbnail.shape = piece.shape;
                }
                _answerShapes.Add(piece);
                _answerPositions.Add(partition.Positions[i]);
            }
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
        }
        Log.Info($"entropy: {partition.BudgetLeft}, iterations: {partition.Draws}\n{printShape(partition.Board)}");
        PrePlace(d.placedShapes);
        _answersGrid?.Reposition();
        _answersScrollView?.ResetBound();
        updateThumbnails();
    }

    /// <summary>The last round's copies go, and its pieces return to the pool, hidden and shuffled.</summary>
    private void ClearRound()
    {
        // The dropped copies go, and so does one still in the finger or on its way back.
        foreach (var copy in Copies) Destroy(copy.GameObject);
        _shapePool.AddRange(_answerShapes);
        _shapePool.AddRange(_lockedShapes);
        foreach (var piece in _shapePool)
        {
            // A pre-placed piece's drop went with its cells; offered again, it must not fall out of the tray.
            if (piece._fallOffTween != null) piece._fallOffTween.Enabled = false;
            piece.GameObject.SetActive(false);
            piece.occupiedCells.Clear();
            piece.thumbnail?.GameObject.SetActive(false);
        }
        _shapePool.Shuffle();
        _placedShapes.Clear();
        _answerShapes.Clear();
        _lockedShapes.Clear();
    }

    /// <summary>The first rows × width cells become the board in row-major order, free and parked above their places.</summary>
    private void LayCells()
    {
        foreach (var cell in _activeCells) cell.shape = Empty;
        _activeCells.Clear();
        int rows = board.Rows, width = board.Width;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < width; c++)
            {
                var cell = _allCells[r * width + c];
                if (!cell.GameObject.ActiveSelf) cell.GameObject.SetActive(true);
                cell.GameObject.Name = $"cell {r},{c}";
                cell.row = r;
                cell.col = c;
                cell.shape = Empty;
                cell.color = _gridColor;
                cell.colliderEnabled = true;
                _activeCells.Add(cell);
            }
        foreach (var cell in _allCells)
            if (!_activeCells.Contains(cell)) cell.GameObject.SetActive(false);
        _grid?.Reposition();
        FitBoard(rows, width);
        foreach (var cell in _activeCells) cell.reset();
    }

    /// <summary>The board grows (up to a limit) to fill its space, and its frame takes its size.</summary>
    private void FitBoard(int rows, int width)
    {
        var step = _grid?.CellWidth ?? 52f;
        var scale = MathF.Min(_maxBoardScale, MathF.Min(_boardSpanWidth / (width * step), _boardSpanHeight / (rows * step)));
        if (_boardScaler != null) _boardScaler.LocalScale = new Vector3(scale, scale, 1f);
        if (_boardFrame != null) _boardFrame.Size = new Vector2(width * step + BoardFramePadding, rows * step + BoardFramePadding);
    }

    public const float BoardFramePadding = 22f;

    /// <summary>A pool piece with the layout and a colour not yet used this round; null when the pool is empty.</summary>
    public TouristShape? addShape(char[,] layout)
    {
        if (_shapePool.Count == 0) return null;
        var piece = _shapePool[0];
        _shapePool.RemoveAt(0);
        piece.GameObject.SetActive(true);
        piece.occupiedCells.Clear();
        piece.shape = layout;
        if (_availableColors.Count == 0) _availableColors = _shapeColors.ToList();
        var colour = _availableColors.RandomValue();
        piece.color = colour;
        _availableColors.Remove(colour);
        piece.GameObject.Name = "shape " + (_shapeColors.Length - _availableColors.Count);
        return piece;
    }

    /// <summary>Draws <paramref name="count"/> random offered pieces on the board: their cells take the letter and colour and refuse drops.</summary>
    private void PrePlace(int count)
    {
        for (var step = 0; step < count && _answerShapes.Count > 0; step++)
        {
            var i = RandomExtensions.RandomRange(0, _answerShapes.Count);
            var piece = _answerShapes[i];
            var (row, col) = _answerPositions[i];
            _answerShapes.RemoveAt(i);
            _answerPositions.RemoveAt(i);
            _lockedShapes.Add(piece);
            piece.thumbnail?.GameObject.SetActive(false);
            foreach (var (j, k) in Filled(piece.shape))
            {
                var cell = _activeCells[(row + j) * board.Width + col + k];
                cell.shape = piece.shape[j, k];
                cell.color = piece.color;
                cell.colliderEnabled = false;
                piece.occupiedCells.Add(cell);
            }
            piece.GameObject.SetActive(false);
        }
    }
}
