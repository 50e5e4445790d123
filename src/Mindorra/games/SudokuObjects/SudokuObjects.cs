using Games.LatinSquares;
using Mindorra;
using Mindorra.Platform.Kit;
using Config = Games.LatinSquares.LatinSquares.Config;

namespace Games.SudokuObjects;

/// <summary>
/// Fruit Squares: the fruit variant of the coloured Latin square. The same boards from the same level files, each
/// value shown as a fruit; the tray holds n fruit tiles. A full board wins when no row and no column repeats a fruit,
/// whatever the stored solution and the colour regions. Repeating squares turn a warning colour; a solved board makes
/// every fruit the player placed glow in turn.
/// </summary>
public sealed partial class SudokuObjects : LatinBoardGame<SudokuObjectsCell, SudokuObjectsAnswer>
{
    public const string GameName = "SudokuObjects";
    public const string SceneName = "sudokuObjects";
    public const string GridsCompleteRow = "Grids Complete", LargestGridRow = "Largest Grid";

    public const string PromptDragOrTapObject = "Prompt_SudokuObjects_DragOrTapObject";
    public const string PromptTapTile = "Prompt_SudokuObjects_TapTileToSlot";
    public const string PromptTapNumber = "Prompt_SudokuObjects_TapNumberToSlot";
    public const string PromptDropTile = "Prompt_SudokuObjects_DropTileToSlot";
    public const string PromptDragOrTapNumber = "Prompt_SudokuObjects_DragOrTapNumber";

    /// <summary>The scene must hold a 5 × 5 board, five tiles and two correct clips.</summary>
    public const int LargestSize = 5, FewestSquares = 25, FewestTiles = 5, FewestCorrectClips = 2;

    protected override string IdlePrompt => PromptDragOrTapObject;
    protected override string SquareChosenPrompt => PromptTapNumber;
    protected override string TileChosenPrompt => PromptTapTile;
    protected override string DraggingPrompt => PromptDropTile;
    protected override bool RegionsConflict => false;

    /// <summary>Brings the tray's background in with the tray.</summary>
    public TweenPosition? _backgroundAnswerTween;
    public Widget? _answerWidget;
    public int _largeSquareSize, _mediumSquareSize, _smallSquareSize;
    /// <summary>The largest board solved so far, 0 until one is.</summary>
    public int _largestBoard;

    protected override void Prepare()
    {
        _answerTween?.Rewind();
        _backgroundAnswerTween?.Rewind();
        _largestBoard = 0;
        // The boards are read here already, so that a level file or a configuration the game cannot use refuses it.
        PrepareBoard(() => FruitData.Problems(_config, _levelData!, _squares.Count, _answers.Count, _correctClips.Length));
    }

    public override void StartGame()
    {
        _largestBoard = 0;
        base.StartGame();
    }
}
