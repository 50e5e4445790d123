using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.ColorRoll;

/// <summary>
/// The rolling wedge-ball game, played against the level timer. Five lanes stand side by side; balls of coloured wedges
/// roll down them, spinning, each for eight seconds. Every rolling ball copies the pattern of one answer ball in the
/// tray. Tapping the answer whose pattern matches a rolling ball bursts every lane showing it; a tap that matches nothing
/// and a ball that reaches the end of its lane both score the incorrect points. The level moves by the framework's
/// counters and can change the lanes in use, the size of the tray and the patterns.
/// </summary>
public sealed partial class ColorRoll : GameFramework<ColorRoll.Config, ColorRoll.Config.Difficulty>
{
    public const string GameName = "ColorRoll";
    public const string SceneName = "colorRoll";
    public const string PromptKey = "Prompt_ColorRoll";
    public const int LaneCount = 5;

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    // ---- palette and patterns ----
    public Color[] _wedgeColors = [];
    /// <summary>The wedge-pattern file's text.</summary>
    public string _allWedgeData = "";
    /// <summary>Element w: the pattern groups of w wedges by number of colours; element 0 and absent counts hold nothing.</summary>
    public CachedCombination?[]?[] _allWedgePatterns = [];
    /// <summary>The pattern pool of the session.</summary>
    public List<ColorPattern> _patterns = [];

    // ---- tray ----
    public KitGrid? _answerGrid;
    public ColorRollBall[] _answerBalls = [];
    public List<ColorRollBall> _activeAnswerBalls = [];
    public TweenPosition? _answerContainerTween;
    public TweenPosition? _bottomBGtween;
    /// <summary>Replacements under way (a ball between leaving and coming back).</summary>
    public int _replacements;

    // ---- lanes ----
    public KitGrid? _lanesGrid;
    public List<ColorRollLane> _lanes = [];
    public List<ColorRollLane> _activeLanes = [];
    public List<ColorRollLane> _freeLanes = [];

    // ---- sound and pace ----
    public AudioClip[] _shortClips = [];
    public int _clipCount;
    public Task? _soundQueue;
    /// <summary>Seconds until the next spawn attempt.</summary>
    public float _delay;

    public Color[] wedgeColors => _wedgeColors;

    /// <summary>The pattern of every active answer ball, in list order.</summary>
    public List<ColorPattern?> activePatterns => _activeAnswerBalls.Select(b => b.pattern).ToList();

    /// <summary>The active answers whose pattern no rolling ball shows.</summary>
    public List<ColorRollBall> hiddenActiveAnswers
    {
        get
        {
            var rolling = _activeLanes.Select(l => l.Ball?.pattern).Where(p => p != null).ToHashSet(ReferenceEqualityComparer.Instance);
            return _activeAnswerBalls.Where(b => b.pattern == null || !rolling.Contains(b.pattern)).ToList();
        }
    }

    protected override void Prepare()
    {
        if (_answerGrid == null || _lanesGrid == null) throw new InvalidDataException("the scene has no tray or no lanes");
        if (_wedgeColors.Length is 0 or > 10) throw new InvalidDataException($"{_wedgeColors.Length} wedge colours; 1 to 10 are needed");
        var data = PatternFile.Parse(_allWedgeData);
        if (PatternFile.Problems(data, _wedgeColors.Length).FirstOrDefault() is { } problem) throw new InvalidDataException("pattern file: " + problem);
        _allWedgePatterns = PatternFile.ToWedgePatterns(data, _wedgeColors);

        _answerBalls = _answerGrid.GameObject.GetComponentsInChildren<ColorRollBall>(true).ToArray();
        if (ConfigCheck.Problems(_config, _answerBalls.Length, _allWedgePatterns).FirstOrDefault() is { } bad) throw new InvalidDataException(bad);
        for (var i = 0; i < _answerBalls.Length; i++)
        {
            var ball = _answerBalls[i];
            ball.GameObject.Name = "ball " + (i + 1);
            ball.GameObject.SetActive(false);
            KitEventListener.Get(ball.GameObject).OnClicked = onAnswerClicked;
        }
        ColorRollExplosion.palette = _wedgeColors;

        CalculateCurrentDifficulty();
        _activeAnswerBalls = [];
        _lanes = [];
        var first = _lanesGrid.GameObject.GetComponentInChildren<ColorRollLane>(true) ?? throw new InvalidDataException("the scene has no lane");
        AddLane(first);
        while (_lanes.Count < LaneCount) AddLane(Instantiate(first.GameObject, _lanesGrid.Transform).GetComponent<ColorRollLane>()!);
        _lanesGrid.Reposition();
        _bottomBGtween?.Rewind();
        _answerContainerTween?.Rewind();
        _clipCount = 0;
    }

    private void AddLane(ColorRollLane lane)
    {
        var n = _lanes.Count + 1;
        lane.GameObject.Name = "lane " + n;
        if (lane.Ball is { } ball)
        {
            ball.GameObject.Name = "ball " + n;
            ball.needsReset = false;
        }
        lane.onRollFinished = onRollFinished;
        _lanes.Add(lane);
    }

    public override void CalculateCurrentDifficulty()
    {
        base.CalculateCurrentDifficulty();
        _currentDifficulty.levelTime = _config.RoundLevelTime(_currentDifficulty.levelTime);
        _currentDifficulty.score.correct = _config.RoundPoints(_currentDifficulty.score.correct);
    }

    public override Task PreGameCycleActions()
    {
        _delay = 0f;
        _activeLanes = [];
        _freeLanes = [.. _lanes];
        return Task.CompletedTask;
    }

    private void Log_(string text) => Log.Info("ColorRoll: " + text);
}
