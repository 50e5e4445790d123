using System.Numerics;
using Mindorra.Platform.Logging;

namespace Games.LatinSquares;

/// <summary>The round's board: the lookup, the squares tinted by region with the given and hinted values, the tray, and the slide-in.</summary>
public sealed partial class LatinSquares
{
    /// <summary>Sets up the round's board and tray; false when no board exists for the size.</summary>
    public bool setupTest()
    {
        _currentData = _levelData?.Find(_currentDifficulty.size, _currentDifficulty.complexity);
        if (_currentData == null) return false;
        var size = _currentData.Size;
        var s = Math.Clamp(_squaresGridWidth / size, _minSquareSize, _maxSquareSize);
        if (_squaresGrid != null)
        {
            _squaresGrid.MaxPerLine = size;
            _squaresGrid.CellWidth = _squaresGrid.CellHeight = s + _squarePadding;
        }
        if (_boardPanel != null) _boardPanel.Size = new Vector2(size * (s + _squarePadding) + _panelMargin * 2, size * (s + _squarePadding) + _panelMargin * 2);
        LayOutSquares(s);
        SetUpTray(size);
        return true;
    }

    /// <summary>A square wears its region's highlight; an open one starts in the plain number colour.</summary>
    protected override void Dress(LatinSquaresCell square, LatinSquaresData.LevelData.CellData cell, int squareSize)
    {
        square.highlightColor = _shapeHighlightColors[cell.color];
        if (!cell.filled) square.numberColor = _defaultNumberColor;
    }

    private void SetUpTray(int size)
    {
        ShowTiles(size);
        if (_answerGrid == null) return;
        var perLine = _maxAnswersPerRow < size ? (int)Math.Ceiling(Math.Max(size * 0.5, _minAnswersPerRow)) : _maxAnswersPerRow;
        _answerGrid.MaxPerLine = perLine;
        _answerGrid.Reposition();
        if (size < _maxAnswersPerRow || size % 2 == 0) return;
        // The shorter second line is centred under the first.
        var offset = new Vector3(_answerGrid.CellWidth * 0.5f, 0, 0);
        for (var k = perLine; k < size; k++)
        {
            var t = _answers[k].Transform;
            Log.Info($"{t.LocalPosition} + {offset}");
            t.LocalPosition += offset;
        }
    }

    /// <summary>The squares slide in one after another, then the tray and the button bar follow.</summary>
    public void slideIn()
    {
        var count = _activeSquares.Count;
        for (var i = count - 1; i >= 0; i--) _activeSquares[i].fallOff((count - i) * _fallTweenDelay);
        for (var i = 0; i < count; i++) _activeSquares[i].show();
        if (_answerTween == null) return;
        _answerTween.Delay = _fallTweenDelay * count * 0.5f;
        _answerTween.PlayForward();
        if (_buttonTween == null) return;
        _buttonTween.Delay = _answerTween.Delay + _answerTween.Duration;
        _buttonTween.PlayForward();
    }
}
