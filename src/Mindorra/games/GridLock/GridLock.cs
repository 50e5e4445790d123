using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Games.GridLock;

/// <summary>
/// The sliding-block puzzle. Each round shows a 6 × 6 board of cars and trucks and a target number of moves; the
/// player slides blocks along their own axis until nothing lies between the red car and the exit at the right of its
/// row, when a horn sounds and the car drives out. Points fall from <c>correctHigh</c> at the target toward
/// <c>correctLow</c> with extra moves; target moves count toward a level rise, extra moves toward a drop.
/// </summary>
public sealed partial class GridLock : GameFramework<GridLock.Config, GridLock.Config.Difficulty>
{
    public const string GameName = "GridLock";
    public const string SceneName = "gridLock";
    public const string RoundsClearedRow = "Rounds Cleared";
    public const string AvgSolveTimeRow = "Avg Solve Time";
    public const string MovesMadeRow = "Moves Made";
    public const int n = LayoutText.N;
    public const int PoolSize = LayoutText.MaxBlocks - 1;

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    // ---- board ----
    public string _levelData = "";
    public List<GridLockData> _allLayouts = [];
    public List<BlockLayout> _currentLayout = [];
    public string _useLayout = "";
    public int _targetMoves;
    public GameObject? _cellGrid;
    public KitSprite[] _cells = [];
    public Bounds _cellGridBounds;
    public GridSpace[,] _grid = new GridSpace[n, n];
    public Color _cellGridDefaultColor = Color.White;
    public GridLockBlock? _answerBlock;
    public readonly List<GridLockBlock> _blocks = [];
    public readonly List<GridLockBlock> _activeBlocks = [];
    public GameObject? _blockPool;
    public string _answerBlockSprite = "answer-{0}";
    public string[] _shortBlockSprites = [], _longBlockSprites = [];
    public Color[] _allShapeColors = [];
    public readonly Dictionary<GridLockBlock, Vector3> _startingGrid = new();
    /// <summary>Cell width (a) and height (b) in board units.</summary>
    public int cellWidth = 76, cellHeight = 76;

    // ---- play ----
    public readonly List<(GridLockBlock Block, Vector3 Position)> _movementHistory = [];
    public float _solveTime;
    public Task? _solveTimer;
    public TweenPosition? _answerTween, _buttonTween;
    public KitLabel? _movesTakenLabel, _movesParLabel;
    public string _movesTakenFormat = "", _movesParFormat = "";
    public AudioClip? _hornClip, _dropBlockClip, _moveBlockClip, _buttonPressClip;
    /// <summary>The game's own source: the moving-blocks loop.</summary>
    public AudioSource? _blockSource;

    public GridSpace[,] Grid => _grid;

    protected override TestState FirstState => TestState.Idle;

    protected override void Prepare()
    {
        if (_answerBlock == null || _cellGrid == null) throw new InvalidDataException("the scene has no board");
        if (_shortBlockSprites.Length == 0 || _longBlockSprites.Length == 0) throw new InvalidDataException("no block pictures");
        (_allLayouts, var problem) = LevelFile.Checked(_levelData, _allShapeColors.Length);
        if (problem != null) throw new InvalidDataException("level file: " + problem);
        if (ConfigCheck.Problems(_config, _allLayouts).FirstOrDefault() is { } bad) throw new InvalidDataException(bad);
        if (_blockSource != null) _blockSource.Clip = _moveBlockClip;
        _buttonTween?.Rewind();
        _answerTween?.Rewind();
        SetUpBoard();
        if (topGamePanel != null)
        {
            topGamePanel.AddResetButtonAction(OnResetAsked);
            topGamePanel.AddSkipButtonAction(OnSkipAsked);
        }
    }

    public override Task PreGameCycleActions()
    {
        if (string.IsNullOrEmpty(_movesTakenFormat)) _movesTakenFormat = LocalizationManager.Get(MovesTakenKey);
        if (string.IsNullOrEmpty(_movesParFormat)) _movesParFormat = LocalizationManager.Get(MovesParKey);
        return Task.CompletedTask;
    }

    public const string MovesTakenKey = "GridLock_MovesTaken", MovesParKey = "GridLock_MovesPar", PromptKey = "Prompt_GridLock_DragCar";

    /// <summary>Shows the moves taken.</summary>
    public void ShowMoves(int moves)
    {
        if (_movesTakenLabel != null) _movesTakenLabel.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, _movesTakenFormat, moves);
    }

    private void ShowTarget()
    {
        if (_movesParLabel != null) _movesParLabel.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, _movesParFormat, _targetMoves);
    }

    private void PlayBlockLoop()
    {
        if (_blockSource is { IsPlaying: false }) _blockSource.Play();
    }

    private void Log_(string text) => Log.Info("GridLock: " + text);
}
