using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Games.FireLine;

/// <summary>
/// The falling-numbers equation game, played against the level timer. Rows of number tiles step down the field; the
/// lowest row burns. The player taps a number, an operator, another number and so on; every operator and number is
/// worked out at once, and a running value equal to a shown answer is a match, scored by the tiles used. The level
/// moves tile by tile: up by tiles used, down by tiles burned.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "FireLine";
    public const string SceneName = "fireLine";

    public static readonly MatchedStep[] matchedScript =
    [
        new(MatchedState.ShowSolution, 0.25f), new(MatchedState.HighlightAnswer, 0.25f),
        new(MatchedState.RemoveNumbers, 0.25f), new(MatchedState.ResumeGame, 0f),
    ];

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    // ---- scene references ----
    public FireLineRow[] _rows = [];
    public FireLineAnswer[] _answers = [];
    public KitGrid? _answersGrid;
    public FireLineOperator[] _operators = [];
    public KitLabel? _equationLabel;
    public KitLabel[] _operatorLabels = [];
    public KitLabel? _answerLabel;
    public KitSprite? _clearButton;
    public Widget? _panel;
    public Curve? _normalCurve, _straightCurve;
    public TweenComponent? _operandsTween, _answerTween, _middleTween;
    public TweenAlpha? _frozenTween;
    public TweenScale? _equationTweenScale;
    public TweenPosition? _equationTweenPos;
    public Color _explosiveColor = Color.White, _freezingColor = Color.White;
    public AudioClip? _clearEquationClip, _burnNumberClip, _warnBurningClip, _addOperatorClip, _addNumberClip, _equationBurnedClip, _tuneClip;

    // ---- state ----
    public string _equation = "";
    public List<FireLineNumber> _equationNumbers = new();
    private bool _operatorAllowed;
    public EquationPowerups _activePowerups;
    public FireLineAnswer? _matchedAnswer;
    public int _matchStep, _correctSound;
    public int _selectableTiles, _tilesBurning;
    public int _scrollSpeedupFactor = 1;
    public int _currentScrollRow, _topRow;
    public float _topRowPos, _rowGap;
    public int _numberOfRows, _numberOfColumns;
    public bool _needsCallback, _isFrozen;
    /// <summary>Tiles that burned over the session (the warning glow ends in this).</summary>
    public int burnedTiles;

    public bool operatorAllowed
    {
        get => _operatorAllowed;
        set
        {
            _operatorAllowed = value;
            foreach (var label in _operatorLabels) Fade(label, value ? 1f : 0.5f);
        }
    }

    /// <summary>Seconds of a step's pause and move without the speed-up.</summary>
    public float delayForScrollStep => currentDifficulty.fallingSpeed / (float)_numberOfRows * (1f - currentDifficulty.fallingSmoothness);
    public float timeForScrollStep => currentDifficulty.fallingSpeed / (float)_numberOfRows * currentDifficulty.fallingSmoothness;


    protected override void Prepare()
    {
        if (_rows.Length == 0) _rows = FindObjectsOfType<FireLineRow>(true).OrderBy(r => r.GameObject.Name, StringComparer.Ordinal).ToArray();
        var levels = Enumerable.Range(0, Config.maxLevel + 1).Select(l => (l, Config.Interpolate(l / (float)Math.Max(1, Config.maxLevel))));
        FireLineDataCheck.Check(Config, levels, _answers.Length, _rows.Length);
        foreach (var row in _rows)
        {
            foreach (var tile in row.tiles) tile._app = this;
            var r = row;
            row.scroll?.AddOnFinished(() => OnScrollLine(r));
        }
        foreach (var op in _operators) op._app = this;
        _answerTween?.Rewind();
        _middleTween?.Rewind();
        _numberOfRows = _rows.Length;
        _numberOfColumns = _rows[0].tiles.Length;
        _topRowPos = _rows[0].Transform.LocalPosition.Y;
        _rowGap = _topRowPos - _rows[1].Transform.LocalPosition.Y;
        if (_equationLabel != null) _equationLabel.Text = "";
    }

    public override void StartGame()
    {
        _equationNumbers = new List<FireLineNumber>();
        _selectableTiles = _tilesBurning = burnedTiles = 0;
        _scrollSpeedupFactor = 1;
        base.StartGame();
    }

    protected override void Update()
    {
        base.Update();
        if (_numberOfRows > 0 && _currentScrollRow == _numberOfRows - 1)
            _scrollSpeedupFactor = _tilesBurning != 0 || _selectableTiles >= Config.minTilesForSpeedup ? 1 : Math.Max(1, Config.factorForSpeedup);
    }

    // ---- difficulty and level ----

    public override void CalculateCurrentDifficulty()
    {
        var smoothness = _currentDifficulty.fallingSmoothness;
        base.CalculateCurrentDifficulty();
        _currentDifficulty.levelTime = Config.RoundLevelTime(_currentDifficulty.levelTime);
        if (smoothness != _currentDifficulty.fallingSmoothness)
            foreach (var row in _rows)
                if (row.scroll != null) row.scroll.Curve = _currentDifficulty.fallingSmoothness == 1f ? _straightCurve : _normalCurve;
    }

    public void ChangeRank(int delta)
    {
        _stats.currentCorrect = 0;
        _stats.currentIncorrect = 0;
        currentLevel = currentLevel + delta;
        CalculateCurrentDifficulty();
    }

    /// <summary>A tile counted as used (matched or exploded).</summary>
    public void OnCorrectNumber(FireLineNumber? tile)
    {
        _stats.correct++;
        _stats.currentCorrect++;
        if (_stats.currentCorrect >= currentDifficulty.score.levelUp)
        {
            _stats.currentCorrect = 0;
            ChangeRank(Config.levelIncrease);
        }
        if (tile == null) return;
        var wasBurning = tile.isBurning;
        tile.OnCorrectChoice();
        if (wasBurning) _tilesBurning--;
    }

    public void OnBurnedNumber(FireLineNumber tile)
    {
        _stats.incorrect++;
        burnedTiles++;
        if (tile.isBurning) _tilesBurning--;
        _stats.currentIncorrect++;
        if (_stats.currentIncorrect >= currentDifficulty.score.levelDown)
        {
            _stats.currentIncorrect = 0;
            ChangeRank(Config.levelDecrease);
        }
        _selectableTiles--; // every tile that leaves the field, pressed or not
        tile.OnBurn();
    }

    /// <summary>The tiles on the field, in row and column order.</summary>
    public IEnumerable<FireLineNumber> ActiveTiles => _rows.SelectMany(r => r.tiles).Where(t => t.active);

    /// <summary>The values of the answers on show, in slot order.</summary>
    public List<int> ShownAnswers => _answers.Where(a => a.active).Select(a => a.value).ToList();

    private void Play(AudioClip? clip) => PlayClip(clip);

    private static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);
}
