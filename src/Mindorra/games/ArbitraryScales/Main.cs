using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Advertising.SourceTypes;

namespace Games.ArbitraryScales;

/// <summary>
/// The balance-scales game: each round shows one or two columns of scales whose baskets hold weights known only by
/// their shapes. The braces fade, each scale tilts towards its heavier basket, and the player taps the heaviest of
/// the weights in the answer row. A first wrong tap leaves the round open for a second try; a second ends it and
/// moves the level down. A right answer counts towards a rise only when it is quick. The session has a fixed number
/// of rounds.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ArbitraryScales";
    public const string SceneName = "arbitraryScales";
    public const string PromptKey = "Prompt_ArbitraryScales_Heaviest";

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public KitGrid? scalesGrid;
    public float maxScaleRotation = 18f;
    public float scaleTweenDelay = 0.2f;
    public string answerShapeFormat = "weight_{0}";
    public string scaleWeightShapeFormat = "weight_{0}";
    public KitGrid? weightsGrid;
    public int maxPerColumn = 3;
    public float twoColumnScale = 0.6f;
    /// <summary>Basket weights are this many times the design's size (100 − 20 × the most weights in a basket).</summary>
    public float basketWeightScale = 1f;
    public TweenPosition? answerTween;
    public ScaleSounds? scaleSounds;
    public string[] allWeightCombinationsData = [];
    public int incorrectStreak;
    public string newPromptText = "";
    public ArbitraryWeight? answerWeight;
    public List<List<int>>[] allWeightCombinations = [];
    public Scale[] allScales = [];
    public List<Scale> activeScales = new();
    public ArbitraryWeight[] allWeights = [];
    public List<ArbitraryWeight> activeWeights = new();
    public float defaultScaleSpacing;

    /// <summary>The round on screen.</summary>
    public ScalesPuzzle? puzzle;

    protected override TestState FirstState => TestState.Idle;

    /// <summary>
    /// Checks the data at every level, then readies the scales, the answer row and the skip button; the weight table's
    /// pairings are shared by every opening of the game in the process.
    /// </summary>
    protected override void Prepare()
    {
        if (allWeightCombinationsData.Length == 0) allWeightCombinationsData = WeightCombinations.LoadRows().ToArray();
        if (scalesGrid != null) allScales = scalesGrid.GameObject.GetComponentsInChildren<Scale>(true).ToArray();
        if (weightsGrid != null) allWeights = weightsGrid.GameObject.GetComponentsInChildren<ArbitraryWeight>(true).ToArray();
        ScalesDataCheck.Check(Config, allWeightCombinationsData, allWeights.Length, allScales);
        allWeightCombinations = WeightCombinations.Parse(allWeightCombinationsData, allWeights.Length - 1, allWeights.Length);
        _generator = new PuzzleGenerator(PairGroups.For(allWeightCombinationsData, allWeights.Length));

        answerTween?.ResetToBeginning();
        activeScales = new List<Scale>();
        for (var i = 0; i < allScales.Length; i++)
        {
            var scale = allScales[i];
            scale.Take();
            scale.GameObject.Name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            scale.MaxScaleRotation = maxScaleRotation;
            KitEventListener.Get(scale.GameObject).OnClicked = OnScaleClicked;
            scale.TiltStarted += _ => scaleSounds?.PlayTilt();
            scale.GameObject.SetActive(false);
        }
        defaultScaleSpacing = scalesGrid?.CellHeight ?? 0f;
        activeWeights = new List<ArbitraryWeight>();
        for (var i = 0; i < allWeights.Length; i++)
        {
            var weight = allWeights[i];
            weight.Init();
            weight.GameObject.Name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            weight.ShapeNameFormat = answerShapeFormat;
            KitEventListener.Get(weight.GameObject).OnClicked = OnAnswerClicked;
        }
        if (scaleSounds is { source: null } sounds) sounds.source = _audioPlayer;
        incorrectStreak = 0;
        topGamePanel?.AddSkipButtonAction(OnSkipPressed);
    }

    // ---- states --------------------------------------------------------------------------------

    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> ShowingTestState()
    {
        foreach (var scale in activeScales)
        {
            scale.PlayAnimation = true;
            if (scale.HitArea is { } hit) hit.Enabled = true;
        }
        foreach (var scale in activeScales) scale.RotationLocked = false;
        PlayClip(_appearClip);
        if (activeScales.Count > 0) await Wait(activeScales[^1].RotateTweenDelay);
        answerTween?.PlayForward();
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>Waits for a tap; the tap handlers decide the next state.</summary>
    public override Task<TestState> AwaitingInputState() => Task.FromResult(currentState);

    public override Task<TestState> CorrectAnswerState()
    {
        PlayClip(_correctClip);
        var d = currentDifficulty;
        OnScoreEvent(weightsGrid?.GameObject, CalcuateScoreForRound(d.score, d.time), true, false, true);
        evaluateScore(Config, d.score, d.time, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.EstimatedRound | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        PlayClip(_incorrectClip);
        OnScoreEvent(weightsGrid?.GameObject, 0, true, false, true);
        _stats.currentStreak = 0;
        _stats.incorrect++;
        incorrectStreak++;
        if (incorrectStreak == 1) return Task.FromResult(TestState.AwaitingInput);
        // The round is over: the right answer gives itself away.
        answerWeight?.Punch();
        _stats.currentIncorrect = currentDifficulty.score.levelDown;
        evaluateScore(Config, currentDifficulty.score);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> SkippingRoundState()
    {
        currentLevel = currentLevel + currentDifficulty.restartRankOffset;
        return Task.FromResult(TestState.Transitioning);
    }

    public override async Task<TestState> TransitioningState()
    {
        if (scaleSounds is { source: null } sounds) sounds.source = _audioPlayer;
        incorrectStreak = 0;
        if (topGamePanel != null && !topGamePanel.UpdateRoundUp()) return TestState.GameComplete;
        answerTween?.PlayReverse();
        await Wait(StartFallOff());
        return TestState.Idle;
    }

    public override async Task<TestState> GameCompleteState()
    {
        PlayClip(_gameOverClip);
        answerTween?.PlayReverse();
        await Wait(answerTween?.Duration ?? 0f);
        await Wait(StartFallOff());
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse, ResultRow.LongestStreak);
        await ShowResults(false);
        return currentState;
    }

    /// <summary>Drops every active scale, the last first; returns the seconds until the first has fallen.</summary>
    public float StartFallOff()
    {
        var n = activeScales.Count;
        var longest = 0f;
        if (n > 0) scaleSounds?.PlayFall();
        for (var i = 0; i < n; i++)
        {
            activeScales[i].TweenDelayOffset = scaleTweenDelay * (n - i);
            longest = Math.Max(longest, activeScales[i].FallOff());
        }
        return longest;
    }

    // ---- input ---------------------------------------------------------------------------------

    /// <summary>A tap on a scale: one that is still braced tilts at once.</summary>
    public void OnScaleClicked(GameObject source)
    {
        if (currentState != TestState.AwaitingInput) return;
        var scale = source.GetComponent<Scale>() ?? source.GetComponentInParent<Scale>();
        if (scale == null) return;
        scale.RotateTweenDelay = 0f;
        scale.RotationLocked = false;
        answerTween?.PlayForward();
    }

    /// <summary>A tap on an answer: judged only while the game waits for one.</summary>
    public void OnAnswerClicked(GameObject source)
    {
        Log.Info(source.Name + " clicked in " + currentState);
        if (currentState != TestState.AwaitingInput) return;
        var weight = source.GetComponent<ArbitraryWeight>();
        weight?.Punch();
        currentState = weight != null && weight == answerWeight ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    /// <summary>The skip button asks first; a yes skips the round after an optional advert, if the round still waits for an answer.</summary>
    public void OnSkipPressed() =>
        AskThenShowInterstitial(LocalizationManager.Get("ArbitraryScales_Skip_Title"), LocalizationManager.Get("ArbitraryScales_Skip_Text"),
            AdvertizingSourceType.InterstitialGameRoundSkip, () => OnDoRoundSkipIfAwaitingInput());
}
