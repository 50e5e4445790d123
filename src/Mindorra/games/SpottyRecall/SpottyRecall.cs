using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Logging;

namespace Games.SpottyRecall;

/// <summary>
/// The spot-recall game: each round coloured spots show up one after another, each as the one before is half faded, and
/// fade; then all come back and the player does the round's task: tap the spot that showed a number, the spot that had a
/// colour, the numbers in the order they appeared, or the spots in the order they appeared. The task changes every round.
/// A round ends with the right answer or the second wrong tap. The level moves by the game's own counters; the session
/// runs against the clock.
/// </summary>
public sealed partial class SpottyRecall : GameFramework<SpottyRecall.Config, SpottyRecall.Config.Difficulty>
{
    public const string GameName = "SpottyRecall";
    public const string SceneName = "spottyRecall";
    public const string PromptPrefix = "Prompt_SpottyRecall_";

    /// <summary>The running game.</summary>
    public static SpottyRecall? Instance { get; private set; }

    // Scene references.
    public List<SpottySpot> allSpots = new();
    public AudioClip? _correctClip2, _bubblesClip;
    public SpottyPatterns? spottyPatterns;
    public SpottyColors? spottyColors;

    // Round state.
    public GameMode _gameMode;
    public readonly LevelCounters levelCounters = new();
    public int _levelUpCount => levelCounters.levelUpCount;
    public int _levelDownCount => levelCounters.levelDownCount;
    /// <summary>The round's spots in the order they appeared; right taps in the order tasks take spots off its front.</summary>
    public List<SpottySpot> _spots = new();
    /// <summary>The round's spots in the order they appeared, less those tapped right.</summary>
    public List<SpottySpot> _allCurrentSpots = new();
    public SpottySpot? selectedSpot;
    public int currentSpot;
    public int numWrong;
    public float currentTime, globalTime;
    public bool endTimeSet;

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    protected override void Prepare()
    {
        spottyColors ??= SpottyColors.Load();
        spottyPatterns ??= SpottyPatterns.Load();
        var problems = ConfigCheck.Problems(_config, spottyColors.colors.Count, spottyPatterns);
        if (allSpots.Count < SpottyPatterns.GridPlaces.Count) problems.Add($"only {allSpots.Count} spots in the scene");
        foreach (var c in spottyColors.colors)
            if (!Mindorra.Platform.Kit.KitLocalization.Exists(c.key)) problems.Add($"colour {c.key} has no name in the texts");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct().Take(6)));
        foreach (var spot in allSpots)
        {
            spot.Pressed += OnSpotPressed;
            spot.HalfFaded += OnSpotHalfFade;
            spot.Faded += OnSpotFade;
            spot.Hide();
        }
    }

    public override void StartGame()
    {
        numWrong = 0;
        globalTime = 0f;
        endTimeSet = false;
        levelCounters.levelUpCount = levelCounters.levelDownCount = 0;
        base.StartGame();
    }

    /// <summary>The curves at the level, points rounded down to the score step and the session time to the time step.</summary>
    public override void CalculateCurrentDifficulty() => _currentDifficulty = Rounded(_config, _config.Interpolate(levelPercentage));

    public static Config.Difficulty Rounded(Config config, Config.Difficulty d)
    {
        d.score.correct = config.RoundPoints(d.score.correct);
        d.score.incorrect = config.RoundPoints(d.score.incorrect);
        d.levelTime = config.RoundLevelTime(d.levelTime);
        return d;
    }

    // ---- the task of the round ----------------------------------------------------------------

    /// <summary>Draws the next round's task and, once play has begun, shows its prompt.</summary>
    public override Task PreGameCycleActions()
    {
        _gameMode = ModeDraw.Next(_gameMode, _currentDifficulty.gameModes);
        if (currentState != TestState.Starting) EnterPrompt();
        return Task.CompletedTask;
    }

    public static string PromptKey(GameMode mode) => mode switch
    {
        GameMode.SpecificNumber => PromptPrefix + "SN",
        GameMode.SpecificColor => PromptPrefix + "SC",
        GameMode.OrderOfNumbers => PromptPrefix + "OON",
        GameMode.OrderOfAppearance => PromptPrefix + "OOA",
        _ => "",
    };

    public void EnterPrompt()
    {
        var key = PromptKey(_gameMode);
        _ = ShowPrompt(key == "" ? "" : LocalizationManager.Get(key));
    }

    // ---- judging ------------------------------------------------------------------------------

    /// <summary>A tap on a spot while the player answers: judged by the round's task.</summary>
    public void OnSpotPressed(SpottySpot spot)
    {
        if (currentState != TestState.CorrectAnswer || !_spots.Contains(spot) && !_allCurrentSpots.Contains(spot)) return;
        switch (_gameMode)
        {
            case GameMode.SpecificNumber or GameMode.SpecificColor:
                if (spot == selectedSpot)
                {
                    OnCorrectChoice(spot);
                    foreach (var s in _spots) s.FlyAway();
                }
                else OnIncorrectChoice(spot);
                break;
            default:
                if (_spots.Count == 0) return;
                var right = _gameMode == GameMode.OrderOfNumbers ? spot.LabelText == _spots[0].text : spot == _spots[0];
                if (!right)
                {
                    OnIncorrectChoice(spot);
                    return;
                }
                spot.FadeAway();
                _spots.RemoveAt(0);
                _allCurrentSpots.Remove(spot);
                if (_spots.Count > 0) PlayClip(_correctClip2);
                else OnCorrectChoice(spot);
                break;
        }
    }

    public void OnCorrectChoice(SpottySpot spot)
    {
        var d = _currentDifficulty;
        OnScoreEvent(spot.GameObject, d.score.correct, showGraphic: true, returnHome: false, vibrate: true);
        PlayClip(_correctClip);
        OnLevelCountChange(d.rankChange.up);
        _stats.correct++;
        EndRound();
        currentState = TimeIsUpNow ? TestState.GameComplete : TestState.Transitioning;
    }

    public void OnIncorrectChoice(SpottySpot spot)
    {
        var d = _currentDifficulty;
        numWrong++;
        OnScoreEvent(spot.GameObject, numWrong == 1 ? d.score.incorrect : 0, showGraphic: true, returnHome: false, vibrate: true);
        PlayClip(_incorrectClip);
        OnLevelCountChange(d.rankChange.down);
        _stats.incorrect++;
        if (numWrong >= 2)
        {
            EndRound();
            currentState = TestState.Transitioning;
        }
        if (TimeIsUpNow) currentState = TestState.GameComplete;
    }

    private void EndRound()
    {
        globalTime += Mindorra.Platform.Time.GameTime.Time - currentTime;
        _stats.roundsCleared++;
    }

    /// <summary>The top bar's clock has run out (read now, not at the last state step).</summary>
    private bool TimeIsUpNow => (topGamePanel?.GetCurrentTime() ?? 0f) <= 0f;

    /// <summary>Counts a right answer (positive) or a wrong tap (negative) toward a level step, and takes the step when one is due.</summary>
    public void OnLevelCountChange(int change)
    {
        var d = _currentDifficulty;
        var step = levelCounters.Count(change, d.score, d.rankChange);
        if (step == 0) return;
        currentLevel += step;
        CalculateCurrentDifficulty();
    }

    /// <summary>Every frame once play has begun: the clock seen at 0 once, then any state but waiting ends the session.</summary>
    protected override void Update()
    {
        base.Update();
        if (currentState is TestState.Starting or TestState.ShowingInfo or TestState.GameComplete) return;
        if (topGamePanel == null || topGamePanel.GetCurrentTime() > 0f) return;
        if (!endTimeSet)
        {
            endTimeSet = true;
            return;
        }
        if (currentState != TestState.AwaitingInput) currentState = TestState.GameComplete;
    }

    internal static void LogMissingPattern(int spots) => Log.Error($"Empty spot pattern! (no layout of {spots} spots)");
}
