using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ROruv;

/// <summary>
/// The path-recall game, against the clock. A grid of tiles slides in; a path lights up tile by tile, each tile showing
/// a piece of it; the path fades, and the player retraces it from its first tile, by pressing the tiles in turn or by
/// dragging a finger across them. Every right step flips a tile over to green; the last tile completes the path; a
/// wrong tile ends the round and flips the rest of the path over in orange. The level moves by the game's own
/// counters at the start of each round.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ROruv";
    public const string SceneName = "rOruv";

    /// <summary>Tile and cell sizes in pixels: narrower grids get the large tiles, 5 columns the small ones.</summary>
    public const int LargeSize = 98, SmallSize = 78;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The grid that lays out the tiles, and the backing behind it.</summary>
    public KitGrid? grid;
    public KitSprite? background;
    public AudioClip? startShowPathClip, continueShowPathClip;
    public bool resetDifficulty;
    /// <summary>This round's tiles in reading order, and every tile of the play field.</summary>
    public List<Tile> activeTiles = new();
    public List<Tile> mazeTiles = new();
    public Path? path;
    /// <summary>The longest path completed this session.</summary>
    public int maxPathLength;
    public TweenPosition? gridPosTween, backgroundTween;
    /// <summary>Index in the path of the tile the player has reached.</summary>
    public int positionAlongPath;
    /// <summary>Ends the path show when the game is torn down.</summary>
    public CancellationTokenSource cancellationTokenSource = new();

    protected override TestState FirstState => TestState.Idle;

    protected override void Prepare()
    {
        ConfigCheck.Check(Config);
        gridPosTween ??= grid?.GetComponent<TweenPosition>();
        backgroundTween ??= background?.GetComponent<TweenPosition>();
        foreach (var tween in new[] { gridPosTween, backgroundTween })
        {
            if (tween == null) continue;
            tween.Enabled = false;
            tween.ResetToBeginning();
        }
        if (mazeTiles.Count == 0) MakeTiles();
        if (mazeTiles.Count < GridShape.TileCount)
            throw new InvalidDataException($"the scene has no tile template; the grid needs {GridShape.TileCount} tiles");
    }

    /// <summary>The first tile in the scene is the template; 34 copies beside it make up the largest grid.</summary>
    private void MakeTiles()
    {
        var template = FindObjectOfType<Tile>(true);
        if (template == null) return;
        Subscribe(template);
        mazeTiles.Add(template);
        for (var k = 1; k < GridShape.TileCount; k++)
        {
            var copy = Instantiate(template, template.Transform.Parent);
            copy.GameObject.Name = "tile " + k;
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            Subscribe(copy);
            mazeTiles.Add(copy);
            copy.GameObject.SetActive(false);
        }
        template.GameObject.SetActive(false);
    }

    private void Subscribe(Tile tile)
    {
        tile.TilePressed += TilePressedHandler;
        tile.TileReleased += TileReleasedHandler;
        tile.TileDraggedOver += TileDraggedOverHandler;
    }

    /// <summary>A fresh session: no path completed yet.</summary>
    public override void StartGame()
    {
        maxPathLength = 0;
        base.StartGame();
    }

    protected override void OnDestroy()
    {
        cancellationTokenSource.Cancel();
        base.OnDestroy();
    }

    /// <summary>The difficulty at the level, with the session time rounded down to whole steps of <c>levelTimeRounding</c>.</summary>
    public override void CalculateCurrentDifficulty()
    {
        base.CalculateCurrentDifficulty();
        _currentDifficulty.levelTime = Config.RoundLevelTime(_currentDifficulty.levelTime);
    }

    // ---- states --------------------------------------------------------------------------------

    /// <summary>Moves the level by the counters, then builds the next grid, or ends the session when the time is up.</summary>
    public override async Task<TestState> IdleState()
    {
        ApplyLevelMoves();
        if (currentGameTime <= 0f)
        {
            Log.Info("ROruv: the session time is up");
            return TestState.GameComplete;
        }
        await InitializeGrid();
        return TestState.ShowingTest;
    }

    /// <summary>
    /// Completed paths or wrong steps that reach their thresholds move the level by the config's steps, and both
    /// counters start again.
    /// </summary>
    public void ApplyLevelMoves()
    {
        var score = currentDifficulty.score;
        int step;
        if (_stats.currentIncorrect >= score.levelDown) step = Config.levelDecrease;
        else if (_stats.currentCorrect >= score.levelUp) step = Config.levelIncrease;
        else return;
        currentLevel += step;
        _stats.currentCorrect = _stats.currentIncorrect = 0;
    }

    public override async Task<TestState> ShowingTestState()
    {
        await ShowPrompt(LocalizationManager.Get(Config.rememberPrompt), animate: false);
        await SlideGridOn();
        return TestState.RevealingAnswer;
    }

    public override async Task<TestState> RevealingAnswerState()
    {
        PlayClip(startShowPathClip);
        await Wait(0.25f);
        await ShowPath();
        await Wait(0.5f);
        if (!cancellationTokenSource.IsCancellationRequested && path is { Length: > 0 })
        {
            await ShowPrompt(LocalizationManager.Get(Config.repeatPrompt), animate: false);
            EnableGrid();
            var first = GetTileAt(0);
            first.EnableAccurateInput();
            first.Highlight();
            _stats.responseTime = 0f;
        }
        return TestState.AwaitingInput;
    }

    /// <summary>The tracing time runs while the game waits; the session ends here when the clock has run out.</summary>
    public override Task<TestState> AwaitingInputState()
    {
        _stats.responseTime += GameTime.DeltaTime;
        return base.AwaitingInputState();
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        OnCompletedPath();
        await Wait(0.5f);
        return TestState.Transitioning;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        _stats.currentIncorrect++;
        PlayClip(_incorrectClip);
        await ShowCorrectPath();
        return TestState.Transitioning;
    }

    public override async Task<TestState> TransitioningState()
    {
        await SlideGridOff();
        return TestState.Idle;
    }

    public override Task<TestState> GameCompleteState()
    {
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse);
        AddResultRow(LongestPathLabel, ResultRows.Count(maxPathLength));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        return Task.FromResult(currentState);
    }

    public const string LongestPathLabel = "Longest Path";

    /// <summary>
    /// A completed path: the stage-complete sound, its tracing time into the response times, one more correct path
    /// and cleared round, the longest path raised, one more toward the next level.
    /// </summary>
    public void OnCompletedPath()
    {
        PlayClip(_stageCompleteClip);
        _stats.responseTimes.Add(_stats.responseTime);
        _stats.correct++;
        _stats.roundsCleared++;
        if (path != null) maxPathLength = Math.Max(maxPathLength, path.Length);
        _stats.currentCorrect++;
    }
}
