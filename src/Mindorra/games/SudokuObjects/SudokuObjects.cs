using Games.LatinSquares;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Config = Games.LatinSquares.LatinSquares.Config;

namespace Games.SudokuObjects;

/// <summary>
/// Fruit Squares: the fruit variant of the coloured Latin square. The same boards from the same level files, each
/// value shown as a fruit; the tray holds n fruit tiles. A full board wins when no row and no column repeats a fruit,
/// whatever the stored solution and the colour regions. Repeating squares turn a warning colour; a solved board makes
/// every fruit the player placed glow in turn.
/// </summary>
public sealed partial class SudokuObjects : GameFramework<Config, Config.Difficulty>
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

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    public TweenPosition? _answerTween, _backgroundAnswerTween;
    public float _fallTweenDelay = 0.02f;
    public KitGrid? _answerGrid, _squaresGrid;
    public Widget? _answerWidget;
    public List<SudokuObjectsAnswer> _answers = [];
    public List<SudokuObjectsCell> _squares = [];
    public List<SudokuObjectsCell> _activeSquares = [], _openSquares = [], _conflictingSquares = [];
    public LatinSquaresData? _levelData;
    public LatinSquaresData.LevelData? _currentData;
    public int _largeSquareSize, _mediumSquareSize, _smallSquareSize, _squarePadding;
    public Color _focusedAnswerColor, _defaultAnswerColor;
    public LatinSquaresAnswer? _activeAnswer;
    public SudokuObjectsCell? _activeCell;
    public Color[] _allShapeColors = [];
    public AudioClip? _slotNumberClip, _clearNumberClip, _buttonPressClip;
    /// <summary>The largest board solved so far, 0 until one is.</summary>
    public int _largestBoard;

    public int n => _currentData?.Size ?? _currentDifficulty.size;

    protected override void Prepare()
    {
        _answerTween?.Rewind();
        _backgroundAnswerTween?.Rewind();
        _largestBoard = 0;
        if (topGamePanel != null)
        {
            topGamePanel.resetRoundButton?.GameObject.SetActive(true);
            topGamePanel.skipRoundButton?.GameObject.SetActive(true);
            topGamePanel.AddSkipButtonAction(OnSkipAsked);
            topGamePanel.AddResetButtonAction(OnResetAsked);
        }
        _levelData ??= FindObjectOfType<LatinSquaresData>() ?? throw new InvalidDataException("the scene has no level data");
        // The boards are read here already, so that a level file or a configuration the game cannot use refuses it.
        LoadBoards();
        if (_answers.Count > 0 && _answers[0]._sprite != null) _defaultAnswerColor = _answers[0]._sprite!.Color;
        var problems = FruitData.Problems(_config, _levelData, _squares.Count, _answers.Count, _correctClips.Length).ToList();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
        _conflictingSquares = [];
        foreach (var square in _squares) square.onSquareClicked = s => onSquareClicked((SudokuObjectsCell)s);
        foreach (var tile in _answers) tile.onAnswerClicked = onAnswerClicked;
    }

    private void LoadBoards()
    {
        if (_levelData!.dataLoaded) return;
        try { _levelData.DoLoad(); }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("a level file cannot be read: " + e.Message);
        }
    }

    public override void StartGame()
    {
        _largestBoard = 0;
        base.StartGame();
    }
}
