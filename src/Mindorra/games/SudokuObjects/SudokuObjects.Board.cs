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
        LayOutSquares(s);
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

    /// <summary>The fruit fills most of its square.</summary>
    protected override void Dress(SudokuObjectsCell square, LatinSquaresData.LevelData.CellData cell, int squareSize)
    {
        if (square._fruitSprite != null) square._fruitSprite.Size = new Vector2(squareSize * FruitShare, squareSize * FruitShare);
    }

    private void SetUpTray(int size)
    {
        ShowTiles(size);
        if (_answerGrid == null) return;
        _answerGrid.MaxPerLine = size;
        if (_answerWidget != null) _answerWidget.Size = new Vector2(_answerWidget.Width, (int)_answerGrid.CellHeight);
        _answerGrid.Reposition();
    }
}
