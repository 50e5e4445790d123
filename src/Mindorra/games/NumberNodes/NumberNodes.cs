using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.NumberNodes;

/// <summary>
/// The timed number-path game. A board of numbered cells surrounds a centre display with a target sum; the player links
/// neighbouring cells by taps or a swipe while the display counts down what is still missing. A path of two cells or
/// more that makes the target exactly wins: every cell scores, counted up on the display, and a new board bursts out.
/// A cell next to neither end of the path, or a sum over the target, loses: the path clears and the board stays, unless
/// the level moved. The runner is not used for play: the first state ends it, and the game runs on its taps, its timed
/// steps and a check every frame for the end of the clock.
/// </summary>
public sealed partial class NumberNodes : GameFramework<NumberNodes.Config, NumberNodes.Config.Difficulty>
{
    public const string GameName = "NumberNodes";
    public const string SceneName = "numberNodes";
    public const string LongestPathRow = "Longest Path";

    public static readonly Color DisplayWhite = new(1f, 1f, 1f, 1f);
    public static readonly Color DisplayGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color DisplayRed = new(1f, 0f, 0f, 1f);

    /// <summary>True while the win's count-up and the board's return run.</summary>
    public bool _animatingAnswer;
    /// <summary>0 for the four centre cells, 1 for the others, by cell index.</summary>
    public int[] map = [];
    /// <summary>The rising notes of the win's count-up, one per cell.</summary>
    public AudioClip[] _correctShorts = [];
    /// <summary>Each cell's resting place on the board, by cell index.</summary>
    public List<Vector3> gridMap = new();
    /// <summary>The player's path, first to last cell.</summary>
    public List<GameObject> path = new();
    /// <summary>The hidden walk whose sum is the target.</summary>
    public List<GameObject> pathRight = new();
    /// <summary>The connectors between neighbouring path cells, in path order.</summary>
    public List<GameObject> pathRoad = new();

    // Scene references.
    public KitGrid? _grid;
    public KitSprite[] childs = [];
    public TweenPosition? numberTween;
    public KitLabel? _lbl;
    public KitSprite? _spr;
    /// <summary>The cell template ("Item0"), the connector template ("Road") and the connectors' parent ("GamePanel").</summary>
    public GameObject? _cellTemplate, _roadTemplate, _gamePanel;
    /// <summary>What the board's scale applies to, and the backdrop that frames the cells.</summary>
    public Transform? _boardRoot;
    public Widget? _boardBackdrop;
    /// <summary>The widest the board may be drawn, in design pixels; a wider board is scaled down to it.</summary>
    public float _boardWidth = 520f;
    public float _backdropMargin = 24f;

    /// <summary>Index of the next cell of the burst.</summary>
    public int j;
    public int sum, pathSum;
    /// <summary>A loss is on show, a win is on show (input ignored); play has not begun; the session has ended; the results are shown.</summary>
    public bool loser, winer, info = true, wins, _gameEnded;

    /// <summary>The board's cells by index (the holes included).</summary>
    public List<NumberNodesElement> cells = new();
    public BoardShape Shape { get; private set; }

    /// <summary>Counts boards, so a step of a board that has been replaced stops.</summary>
    private int _boardNumber;

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    protected override void Prepare()
    {
        var problems = ConfigCheck.Problems(_config, _correctClips.Length, _correctShorts.Length);
        if (_cellTemplate == null || _grid == null || _lbl == null || _spr == null) problems.Add("the board or its centre display is missing");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct().Take(6)));
        _cellTemplate!.SetActive(false);
        _roadTemplate?.SetActive(false);
    }

    public override void StartGame()
    {
        info = true;
        wins = _gameEnded = loser = winer = _animatingAnswer = false;
        base.StartGame();
    }

    /// <summary>The curves' level, with an odd board side lowered by one.</summary>
    public override void CalculateCurrentDifficulty()
    {
        base.CalculateCurrentDifficulty();
        var even = BoardShape.Even(_currentDifficulty.gridSize.width, _currentDifficulty.gridSize.height);
        _currentDifficulty.gridSize.width = even.Width;
        _currentDifficulty.gridSize.height = even.Height;
    }

    // ---- the session ----------------------------------------------------------------------------

    /// <summary>
    /// The display drops in, the first board is built and the clock of the first answer starts. From here the game runs
    /// on its taps, its timed steps and its check of the clock; the state reads AwaitingInput until the session has
    /// ended, and then the runner ends.
    /// </summary>
    public override async Task<TestState> StartingState()
    {
        numberTween?.PlayForward();
        StartGrid();
        info = false;
        _animatingAnswer = false;
        _stats.responseTime = GameTime.Time;
        currentState = TestState.AwaitingInput;
        await Frame.WaitUntil(() => wins, DestroyCancellationToken);
        return TestState.GameComplete;
    }

    /// <summary>Once play has begun: when the clock has run out and no win is being counted, the session ends.</summary>
    protected override void Update()
    {
        if (info || wins) return;
        currentGameTime = topGamePanel != null ? topGamePanel.GetCurrentTime() : 0f;
        if (currentGameTime <= 0f && !_animatingAnswer) Finish();
    }

    /// <summary>The result rows and the results, once whatever ends the session; no input after it.</summary>
    public void Finish()
    {
        if (!_gameEnded)
        {
            _gameEnded = true;
            AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
            AddResultRow(LongestPathRow, ResultRows.Count(_stats.longestStreak));
            ShowResults(true).Forget(nameof(NumberNodes) + ".ShowResults");
        }
        wins = true;
        path.Clear();
    }

    // ---- cells ----------------------------------------------------------------------------------

    /// <summary>A cell's index, read back from its two-digit name; -1 for anything else.</summary>
    public static int IndexOf(GameObject cell) => int.TryParse(cell.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : -1;

    /// <summary>The name of the cell at <paramref name="index"/>: two digits below 10, the index itself from 10 on.</summary>
    public static string CellName(int index) => index.ToString("00", CultureInfo.InvariantCulture);

    private static NumberNodesElement? ElementOf(GameObject cell) => cell ? cell.GetComponent<NumberNodesElement>() : null;

    private static int NumberOf(GameObject cell) => ElementOf(cell)?.Number ?? 0;

    private bool OnPath(GameObject cell) => path.Any(p => p.Name == cell.Name);

    private void ShowTarget(int value)
    {
        if (_lbl != null) _lbl.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void TintDisplay(Color color)
    {
        if (_spr != null) _spr.Color = color;
    }
}
