using System.Globalization;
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
        if (_boardPanel != null) _boardPanel.Size = new System.Numerics.Vector2(size * (s + _squarePadding) + _panelMargin * 2, size * (s + _squarePadding) + _panelMargin * 2);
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
                square.highlightColor = _shapeHighlightColors[cell.color];
                square.rowIndex = r;
                square.columnIndex = c;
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
                    square.numberColor = _defaultNumberColor;
                    _openSquares.Add(square);
                }
                square.colorIndex = cell.color;
                square.size = s;
                _activeSquares.Add(square);
            }
        for (var k = 0; k < _currentDifficulty.additionalBaked; k++) BoardRules.generateHint(ref _openSquares, _currentData, size);
        for (var i = size * size; i < _squares.Count; i++) _squares[i].GameObject.SetActive(false);
        _squaresGrid?.Reposition();
        SetUpTray(size);
        return true;
    }

    private void SetUpTray(int size)
    {
        for (var k = 0; k < _answers.Count; k++)
        {
            var tile = _answers[k];
            if (k >= size)
            {
                tile.GameObject.SetActive(false);
                continue;
            }
            tile.GameObject.SetActive(true);
            tile.number = k + 1;
            tile.GameObject.Name = (k + 1).ToString(CultureInfo.InvariantCulture);
            tile.onAnswerDragged = onDragStart;
            tile.onAnswerDropped = onAnswerDropped;
            tile.onAnswerSlotted = onAnswerSlotted;
        }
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
