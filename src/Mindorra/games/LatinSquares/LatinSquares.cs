using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tweens;

namespace Games.LatinSquares;

/// <summary>
/// The coloured Latin square. Each round shows an n × n board divided into n coloured regions, some squares given,
/// and a tray of number tiles 1..n. The player fills the empty squares by dragging a tile onto a square, or by tapping
/// a square and a tile in either order, so that no number repeats in a row, a column or a region; repeats shake once a
/// second until they are gone. A full board is judged against the stored solution: solved, it scores a time bonus,
/// celebrates and the next round comes; wrong, it costs points and play goes on. The level moves by the solve time,
/// and a skip counts toward a drop.
/// </summary>
public sealed partial class LatinSquares : GameFramework<LatinSquares.Config, LatinSquares.Config.Difficulty>
{
    public const string GameName = "LatinSquares";
    public const string SceneName = "latinSquares";
    public const string RoundsClearedRow = "Rounds Cleared";
    public const string AvgSolveTimeRow = "Avg Solve Time";
    public const string NumbersSlottedRow = "Numbers Slotted";

    public const string PromptDragOrTap = "Prompt_LatinSquares_DragOrTapNumber";
    public const string PromptTapNumber = "Prompt_LatinSquares_TapNumberToSlot";
    public const string PromptTapTile = "Prompt_LatinSquares_TapTileToSlot";
    public const string PromptDropTile = "Prompt_LatinSquares_DropTileToSlot";

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>Bring the tile tray and the button bar onto the screen.</summary>
    public TweenPosition? _answerTween, _buttonTween;
    /// <summary>The stagger between squares sliding in, and the pause after the board falls away at the end.</summary>
    public float _fallTweenDelay = 0.02f;
    public KitGrid? _answerGrid, _squaresGrid;
    public List<LatinSquaresAnswer> _answers = [];
    public List<LatinSquaresCell> _squares = [];
    public int _squaresGridWidth;
    /// <summary>The widget that holds the squares grid; its width is read when the scene starts.</summary>
    public Widget? _squaresGridWidget;
    /// <summary>The panel behind the squares, fitted to each board with a margin.</summary>
    public Widget? _boardPanel;
    public int _panelMargin;
    public List<LatinSquaresCell> _activeSquares = [], _openSquares = [], _conflictingSquares = [];
    public LatinSquaresData? _levelData;
    public LatinSquaresData.LevelData? _currentData;
    public int _minSquareSize, _maxSquareSize, _squarePadding, _minAnswersPerRow, _maxAnswersPerRow;
    public Color _focusedAnswerColor, _defaultAnswerColor, _defaultNumberColor;
    public LatinSquaresAnswer? _activeAnswer;
    public LatinSquaresCell? _activeCell;
    public Color[] _allShapeColors = [], _shapeHighlightColors = [];
    public AudioClip? _slotNumberClip, _clearNumberClip, _buttonPressClip;

    /// <summary>The board's size this round.</summary>
    public int n => _currentData?.Size ?? _currentDifficulty.size;

    /// <summary>The shake loop is running.</summary>
    public bool shaking { get; private set; }

    protected override void Prepare()
    {
        _answerTween?.Rewind();
        _buttonTween?.Rewind();
        if (topGamePanel != null)
        {
            topGamePanel.resetRoundButton?.GameObject.SetActive(true);
            topGamePanel.skipRoundButton?.GameObject.SetActive(true);
            topGamePanel.AddSkipButtonAction(OnSkipAsked);
            topGamePanel.AddResetButtonAction(OnResetAsked);
        }
        _levelData ??= FindObjectOfType<LatinSquaresData>() ?? throw new InvalidDataException("the scene has no level data");
        try { _levelData.DoLoad(); }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("a level file cannot be read: " + e.Message);
        }
        if (_squaresGridWidget != null) _squaresGridWidth = (int)_squaresGridWidget.Width;
        _conflictingSquares = [];
        if (_answers.Count > 0 && _answers[0]._sprite != null) _defaultAnswerColor = _answers[0]._sprite!.Color;
        if (ConfigCheck.Problems(_config, _levelData, _squares.Count, _answers.Count, _correctClips.Length,
                _allShapeColors.Length, _shapeHighlightColors.Length).FirstOrDefault() is { } problem)
            throw new InvalidDataException(problem);
        foreach (var square in _squares) square.onSquareClicked = onSquareClicked;
        foreach (var tile in _answers) tile.onAnswerClicked = onAnswerClicked;
    }
}
