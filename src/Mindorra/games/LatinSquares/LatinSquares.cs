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
public sealed partial class LatinSquares : LatinBoardGame<LatinSquaresCell, LatinSquaresAnswer>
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

    protected override string IdlePrompt => PromptDragOrTap;
    protected override string SquareChosenPrompt => PromptTapNumber;
    protected override string TileChosenPrompt => PromptTapTile;
    protected override string DraggingPrompt => PromptDropTile;
    protected override bool RegionsConflict => true;

    /// <summary>Brings the button bar onto the screen after the tile tray.</summary>
    public TweenPosition? _buttonTween;
    public int _squaresGridWidth;
    /// <summary>The widget that holds the squares grid; its width is read when the scene starts.</summary>
    public Widget? _squaresGridWidget;
    /// <summary>The panel behind the squares, fitted to each board with a margin.</summary>
    public Widget? _boardPanel;
    public int _panelMargin;
    public int _minSquareSize, _maxSquareSize, _minAnswersPerRow, _maxAnswersPerRow;
    public Color _defaultNumberColor;
    public Color[] _shapeHighlightColors = [];

    /// <summary>The shake loop is running.</summary>
    public bool shaking { get; private set; }

    protected override void Prepare()
    {
        _answerTween?.Rewind();
        _buttonTween?.Rewind();
        if (_squaresGridWidget != null) _squaresGridWidth = (int)_squaresGridWidget.Width;
        PrepareBoard(() => ConfigCheck.Problems(_config, _levelData!, _squares.Count, _answers.Count, _correctClips.Length,
            _allShapeColors.Length, _shapeHighlightColors.Length).Take(1));
    }
}
