using System.Numerics;
using Games.LatinSquares;

namespace Games.SudokuObjects;

/// <summary>The round's board: the squares sized by the board, tinted by region, the given and hinted fruits, and the tray.</summary>
public sealed partial class SudokuObjects
{
    /// <summary>Sets up the round's board and tray; false when no board exists for the size.</summary>
    public bool setupTest()
    {
        _currentData = _levelData?.Find(_currentDifficulty.size, _currentDifficulty.complexity);
        if (_currentData == null) return false;
        var size = _currentData.Size;
        var s = FruitJudge.SquareSize(size, _largeSquareSize, _mediumSquareSize, _smallSquareSize);
        if (_squaresGrid != null)
        {
            _squaresGrid.MaxPerLine = size;
            _squaresGrid.CellWidth = _squaresGrid.CellHeight = s + _squarePadding;
        }
        _activeSquares = [];
        _openSquares = [];
        for (var r = 0; r < size; r++)
            for (var c = 0; c < size; c++)
            {
                var i = r * size + c;
                var square = _squares[i];
                var cell = _currentData.cells[i];
                if (!square.GameObject.ActiveSelf) square.GameObject.SetActive(true);
                square.color = _allShapeColors[cell.color];
                if (cell.filled)
                {
                    square.DisableTaps();
                    square.bake();
                    square.number = cell.number;
                }
                else
                {
                    square.TapsEnabled = true;
                    square.number = 0;
                    square.rowIndex = r;
                    square.columnIndex = c;
                    square.colorIndex = cell.color;
                    _openSquares.Add(square);
                }
                square.size = s;
                if (square._fruitSprite != null) square._fruitSprite.Size = new Vector2(s * FruitShare, s * FruitShare);
                _activeSquares.Add(square);
            }
        for (var k = 0; k < _currentDifficulty.additionalBaked; k++) BoardRules.generateHint(ref _openSquares, _currentData, size);
        for (var i = size * size; i < _squares.Count; i++) _squares[i].GameObject.SetActive(false);
        _squaresGrid?.Reposition();
        foreach (var square in _activeSquares)
        {
            square.ShowFixed();
            square.Hide();
        }
        var (board, tray) = FruitJudge.Scales(size);
        if (_squaresGrid != null) _squaresGrid.Transform.LocalScale = new Vector3(board, board, 1f);
        if (_answerGrid != null) _answerGrid.Transform.LocalScale = new Vector3(tray, tray, 1f);
        SetUpTray(size);
        return true;
    }

    /// <summary>The fruit's share of its square.</summary>
    public const float FruitShare = 0.8f;

    private void SetUpTray(int size)
    {
        for (var k = 0; k < _answers.Count; k++)
        {
            var tile = _answers[k];
            tile.GameObject.SetActive(k < size);
            if (k >= size) continue;
            tile.number = k + 1;
            tile.GameObject.Name = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tile.onAnswerDragged = onDragStart;
            tile.onAnswerDropped = onAnswerDropped;
            tile.onAnswerSlotted = onDropped;
        }
        if (_answerGrid == null) return;
        _answerGrid.MaxPerLine = size;
        if (_answerWidget != null) _answerWidget.Size = new Vector2(_answerWidget.Width, (int)_answerGrid.CellHeight);
        _answerGrid.Reposition();
    }
}
