using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.HamsterMath;

/// <summary>
/// Hamster Math, a timed ordering game. Hamsters drift about a walled pen, each holding a bubble with a number or a
/// small equation; the player pops them in ascending or descending order of their values, as the prompt asks. A right
/// tap scores, a tap on a hamster that comes later in the order is wrong, one already popped is ignored. When a round's
/// hamsters are all popped a new group comes, and after a set number of cleared rounds the order flips. The last
/// hamster of a round waves and, after a grace time, counts as popped by itself. At time-up the rest wave for the
/// reserve time and still take taps.
/// </summary>
public sealed partial class HamsterMath : GameFramework<HamsterMath.Config, HamsterMath.Config.Difficulty>
{
    public const string GameName = "HamsterMath";
    public const string SceneName = "hamsterMath";
    public const float kTimeToStartRound = 0.25f;
    /// <summary>Seconds the last hamster of a round waves.</summary>
    public const float kLastHamsterWave = 2f;
    public const string RoundsClearedRow = "Rounds Cleared";

    public Hamster[] _hamsters = [];
    /// <summary>Game time at which the time-up wave ends; −1 before it starts.</summary>
    public float hamsterAnimationEnd = -1f;
    public GameInfo _info = new();
    public Hamster? _selectedHamster;
    public int _nextHamster;
    public bool _promptChanged, _firstTime = true;
    public int _prevLevel = -1, _currentSequence;
    /// <summary>The prompt bubble's fade: forward shows it, backward hides it.</summary>
    public TweenAlpha? _bubbleTweener;
    public HamsterBubblePop? _popper;
    /// <summary>Game time at which the round's last hamster became the only one; −1 when none.</summary>
    public float _endTime = -1f;
    public List<Hamster> _activeHamsters = new();
    public string _newPromptText = "";
    public KitLabel? _promptBubbleLabel;

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    protected override void Prepare()
    {
        if (_hamsters.Length == 0) _hamsters = FindObjectsOfType<Hamster>().ToArray();
        var problems = ConfigCheck.Problems(_config, _hamsters.Length);
        if (_hamsters.Length == 0) problems.Add("no hamster in the scene");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct().Take(6)));
        foreach (var h in _hamsters) h.SetUp();
        _bubbleTweener?.Rewind();
    }

    public override void StartGame()
    {
        _info = new GameInfo();
        _prevLevel = -1;
        _currentSequence = 0;
        _firstTime = true;
        _promptChanged = false;
        _endTime = -1f;
        hamsterAnimationEnd = -1f;
        _activeHamsters = new();
        _selectedHamster = null;
        base.StartGame();
    }

    /// <summary>The level's difficulty, with its points rounded to tens and its time to the rounding step.</summary>
    public override void CalculateCurrentDifficulty()
    {
        base.CalculateCurrentDifficulty();
        var d = _currentDifficulty;
        d.score.correct = Rounding.ToTens(d.score.correct);
        d.score.incorrect = Rounding.ToTens(d.score.incorrect);
        d.levelTime = _config.RoundLevelTime(d.levelTime);
    }

    // ---- the round ---------------------------------------------------------------------------

    /// <summary>The ascending or descending instruction in the top panel and, without its first two words, in the prompt bubble.</summary>
    public Task SetInstructions()
    {
        _newPromptText = KitLocalization.Get(_info._ascending ? _config.lowText : _config.highText);
        if (_promptBubbleLabel != null) _promptBubbleLabel.Text = WithoutFirstTwoWords(_newPromptText);
        return ShowPrompt(_newPromptText);
    }

    /// <summary>Everything after the second space; the whole text when it has fewer than two.</summary>
    public static string WithoutFirstTwoWords(string text)
    {
        var first = text.IndexOf(' ');
        var second = first < 0 ? -1 : text.IndexOf(' ', first + 1);
        return second < 0 ? text : text[(second + 1)..];
    }

    /// <summary>Brings in the round's hamsters with distinct values and numbers them in the asked order.</summary>
    public void StartRound()
    {
        PlayClip(_appearClip);
        _activeHamsters = new();
        var candidates = ValueDraw.Candidates(_info._type, _info._range, _info._operatorCount,
            _currentDifficulty.answerRange.low, _currentDifficulty.answerRange.high);
        var count = Math.Min(_info._count, _hamsters.Length);
        var stimuli = ValueDraw.Draw(candidates, count);
        for (var i = 0; i < _hamsters.Length; i++)
        {
            if (i < count)
            {
                AddHamster(i, stimuli[i]);
                _activeHamsters.Add(_hamsters[i]);
            }
            else _hamsters[i].Hide();
        }
        var sorted = _activeHamsters.ToArray();
        Array.Sort(sorted, new Sorter(_info._ascending));
        for (var k = 0; k < sorted.Length; k++) sorted[k].order = k;
        _nextHamster = 0;
        _stats.responseTime = GameTime.Time;
    }

    private void AddHamster(int i, Stimulus stimulus)
    {
        var h = _hamsters[i];
        h.active = true;
        h.value = stimulus.Value;
        h.text = stimulus.Text;
        var speed = _info._rotateSpeed._lower + RandomExtensions.RandomUnit() * (_info._rotateSpeed._upper - _info._rotateSpeed._lower);
        h.rotateSpeed = i % 2 == 0 ? -speed : speed;
        h.OnStart();
    }

    // ---- taps --------------------------------------------------------------------------------

    /// <summary>
    /// A hamster was pressed: the next in the order is right, one later in the order is wrong, one already popped
    /// changes nothing. Only while the game waits for a tap, so a second tap in the same frame cannot overwrite the first.
    /// </summary>
    public void OnPress(GameObject obj)
    {
        if (GameTime.TimeScale == 0f || _activeHamsters.Count == 0) return;
        if (currentState != TestState.AwaitingInput) return;
        var hamster = obj.GetComponent<Hamster>();
        if (hamster == null || !hamster.collidable) return;
        if (hamster.order < _nextHamster) return;
        _selectedHamster = hamster;
        currentState = hamster.order == _nextHamster ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    private void Score(Hamster hamster, bool right)
    {
        var score = _currentDifficulty.score;
        var last = _activeHamsters.Count == 1;
        OnScoreEvent(hamster.GameObject, right ? score.correct : score.incorrect, showGraphic: last, returnHome: false, vibrate: true);
        evaluateScore(_config, score, right ? StatUpdate.Correct | StatUpdate.AddResponseTime : StatUpdate.Incorrect);
    }

    /// <summary>Whether the order is ascending this round.</summary>
    public bool Ascending => _info._ascending;

    internal static void LogRound(GameInfo info, IEnumerable<Hamster> hamsters) =>
        Log.Info($"HamsterMath round: {info._count} {(info._ascending ? "ascending" : "descending")}: {string.Join(", ", hamsters.Select(h => h.text))}");
}
