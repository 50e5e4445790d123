using System.Numerics;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.Tourist;

/// <summary>
/// The tetromino packing puzzle. Each round the board, a rectangle of 4 × <c>shapes</c> cells, is cut into that
/// many tetrominoes; <c>placedShapes</c> of them are drawn on it already and the others wait, each in its own
/// colour, in a scrolling tray below. The player drags them onto the board, unturned, until no cell is free. The
/// points shrink with the solving time and the level follows the speed; reset sends every dropped piece back to the
/// tray, and skip moves the level by the restart offset.
/// </summary>
public sealed partial class Tourist : GameFramework<Tourist.Config, Tourist.Config.Difficulty>
{
    public const string GameName = "Tourist";
    public const string SceneName = "tourist";
    public const string PromptKey = "Prompt_Tourist";
    public const string AvgResponseRow = "Avg Response";
    public const string PiecesPlacedRow = "Pieces Placed";
    public const string ResetTitle = "Reset Puzzle?";
    public const string ResetText = "Would you like to reset this puzzle and restart the current round?";
    public const string SkipTitle = "Skip Puzzle?";
    public const string SkipText = "Do you want to skip this puzzle and move on to the next round?";

    public Config config { get => _config; set => _config = value; }
    public Config.Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The seven templates; the partition turns them in place, so each keeps its last orientation.</summary>
    public readonly char[][,] _shapeData = ShapeTemplates.Make();

    public List<TouristShape> _shapePool = new(), _answerShapes = new(), _lockedShapes = new(), _placedShapes = new();
    public TouristCell[] _allCells = [];
    public List<TouristCell> _activeCells = new();
    public List<TouristThumbnail> _thumbnailShapes = new();
    public List<Color> _availableColors = new();

    public KitGrid? _grid, _thumbnailGrid;
    public TouristScrollView? _answersScrollView;
    public TouristAnswerGrid? _answersGrid;
    public TweenPosition? _answersTween;
    /// <summary>The board frame, sized to each round's board, and the object that scales the board to fit.</summary>
    public KitSprite? _boardFrame;
    public Transform? _boardScaler;
    public Color _gridColor = Color.White;
    public Color[] _shapeColors = [];
    public float _cellFallDelay = 0.02f;
    public AudioClip? _placeAnswerClip, _swapAnswersClip, _snapBackAnswerClip;

    /// <summary>This round's board and the partition it was cut by.</summary>
    public BoardSize board;
    public Partition? partition;
    /// <summary>Per offered piece, the board cell of its matrix's cell (0, 0) (parallel to <see cref="_answerShapes"/>).</summary>
    public readonly List<(int Row, int Col)> _answerPositions = new();

    public int RowLength => board.Width;

    protected override void Prepare()
    {
        if (_grid == null || _answersScrollView == null) throw new InvalidDataException("the scene has no board or tray");
        if (_shapeColors.Length == 0) throw new InvalidDataException("no piece colours");
        _shapePool = SceneObject.FindObjectsOfType<TouristShape>().ToList();
        if (_shapePool.Count == 0) throw new InvalidDataException("the scene has no piece");
        _answerShapes = new List<TouristShape>();
        _placedShapes = new List<TouristShape>();
        _lockedShapes = new List<TouristShape>();
        _thumbnailShapes = new List<TouristThumbnail>();
        _activeCells = new List<TouristCell>();
        _allCells = _grid.GameObject.GetComponentsInChildren<TouristCell>(includeInactive: true);
        _answersGrid = _answersScrollView.ContentTransform?.GameObject.GetComponent<TouristAnswerGrid>();
        _answersTween?.Rewind();
        var count = _allCells.Length / 4;
        var template = SceneObject.FindObjectOfType<TouristThumbnail>(includeInactive: true);
        for (var i = 0; template != null && i < count; i++)
        {
            var thumbnail = i == 0 ? template : Instantiate(template.GameObject, _thumbnailGrid?.Transform ?? template.Transform.Parent).GetComponent<TouristThumbnail>()!;
            thumbnail.Bind();
            _thumbnailShapes.Add(thumbnail);
        }
        while (_shapePool.Count < count)
        {
            var copy = Instantiate(_shapePool[0].GameObject, _answersGrid?.Transform ?? _shapePool[0].Transform.Parent).GetComponent<TouristShape>()!;
            copy.Bind();
            _shapePool.Add(copy);
        }
        Log.Info($"Shape pool count = {_shapePool.Count}");
        for (var i = 0; i < _shapePool.Count; i++)
        {
            var piece = _shapePool[i];
            piece.Bind();
            piece.thumbnail = i < _thumbnailShapes.Count ? _thumbnailShapes[i] : null;
            piece._allCells = _allCells;
            piece.onShapeDropped = onAnswerDropped;
            piece.onShapeDragged = onAnswerDragged;
            piece.onShapeReturning = onAnswerReturning;
            piece.onShapeReturned = onAnswerReturned;
            piece.GameObject.SetActive(false);
        }
        foreach (var thumbnail in _thumbnailShapes) thumbnail.GameObject.SetActive(false);
        ConfigCheck.Check(_config, _shapePool.Count, _allCells.Length);
        if (topGamePanel != null)
        {
            topGamePanel.AddResetButtonAction(OnResetAsked);
            topGamePanel.AddSkipButtonAction(OnSkipAsked);
        }
        if (_answersGrid != null) _answersGrid.OnReposition = () => _answersScrollView.ResetBound();
    }

    // ---- skip and reset ----------------------------------------------------------------------

    public void OnResetAsked() => AskThenShowInterstitial(ResetTitle, ResetText, AdvertizingSourceType.InterstitialGameRoundReset, ResetRound);

    public void OnSkipAsked() => AskThenShowInterstitial(SkipTitle, SkipText, AdvertizingSourceType.InterstitialGameRoundSkip, () => OnDoRoundSkipIfAwaitingInput());

    /// <summary>
    /// Every dropped piece back to the tray; the round's time counts again from now. Only while the board waits for
    /// pieces: once the round is over its pieces are falling off the board and stay with it.
    /// </summary>
    public void ResetRound()
    {
        if (currentState != TestState.AwaitingInput) return;
        foreach (var piece in _placedShapes.ToList()) piece.reset();
        _placedShapes.Clear();
        _stats.responseTime = GameTime.Time;
    }

    // ---- the pieces' events ------------------------------------------------------------------

    /// <summary>A piece settled on four free cells: the round is won when no board cell is free, whatever the state.</summary>
    public void onAnswerDropped(TouristShape piece)
    {
        if (piece == null || _placedShapes.Contains(piece)) Log.Error($"onAnswerDropped({piece})");
        PlayClip(_placeAnswerClip);
        if (piece != null && !_placedShapes.Contains(piece)) _placedShapes.Add(piece);
        if (_activeCells.All(c => !c.IsFree)) currentState = TestState.CorrectAnswer;
    }

    public void onAnswerDragged(TouristShape piece)
    {
        piece.cloneSource?.thumbnail?.GameObject.SetActive(false);
        PlayClip(_swapAnswersClip);
        _placedShapes.Remove(piece);
        updateThumbnails();
    }

    /// <summary>A piece starts back to the tray: a refused drop snaps back audibly.</summary>
    public void onAnswerReturning(TouristShape piece)
    {
        PlayClip(_placedShapes.Contains(piece) ? _incorrectClip : _snapBackAnswerClip);
    }

    public void onAnswerReturned(TouristShape piece)
    {
        piece.cloneSource?.thumbnail?.GameObject.SetActive(true);
        if (_placedShapes.Remove(piece)) PlayClip(_snapBackAnswerClip);
        updateThumbnails();
    }

    /// <summary>The copies the player has on the board or in hand this round.</summary>
    public static IEnumerable<TouristShape> Copies => SceneObject.FindObjectsOfType<TouristShape>().Where(p => p.IsCopy);
}
