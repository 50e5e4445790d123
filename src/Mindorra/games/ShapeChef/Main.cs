using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ShapeChef;

/// <summary>
/// The cake-order game: a tray of cakes, each a shape, a glaze, a topping and a size, and a chef whose orders slide
/// along a track. A tap on a tray cake identical to an order on the track serves it; a round ends when every order is
/// served, or at once when one slides out. Rounds follow one another while the level time lasts, checked between rounds.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ShapeChef";
    public const string SceneName = "shapeChef";

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The tweens that bring the order track (answer) and the tray (question) into view, and their widgets.</summary>
    public TweenPosition? answerTween, questionTween;
    public Widget? answerWidget, questionWidget;
    /// <summary>The tray graphics' height tweens: forward for the tallest tray, reverse for the others.</summary>
    public TweenHeight[] trayHeightTweens = [];
    public KitGrid? cakeGrid;
    public GameObject? answerGrid;
    /// <summary>The cell width the tray approaches as it gets narrower.</summary>
    public float maxCakeSpacing;
    public Chef? chef;
    public int smallCakeSize, largeCakeSize;
    public string[] cakeTypes = [], glazeTypes = [], toppingTypes = [];
    public GameObject? scoreTarget;

    public AnswerCake[] answerCakes = [];
    public BaseCake[] cakes = [];
    public float defaultCakeSpacing;
    public List<BaseCake> activeCakes = new();
    public List<AnswerCakeData> allAnswers = new();
    public List<AnswerCake> currentAnswers = new();
    public float lastCakeTime;

    public CakeTraits Traits => new(cakeTypes, glazeTypes, toppingTypes, [smallCakeSize, largeCakeSize]);

    /// <summary>The play field's parts, the tray's spacing, and the data checked at every level.</summary>
    protected override void Prepare()
    {
        answerTween?.ResetToBeginning();
        questionTween?.ResetToBeginning();
        if (answerWidget != null) answerWidget.Alpha = 0f;
        if (questionWidget != null) questionWidget.Alpha = 0f;
        if (answerGrid != null) answerCakes = answerGrid.GetComponentsInChildren<AnswerCake>(true);
        if (cakeGrid != null)
        {
            cakes = cakeGrid.GameObject.GetComponentsInChildren<BaseCake>(true);
            defaultCakeSpacing = cakeGrid.CellWidth;
        }
        PlayableData.Check(_config, Traits, cakes.Length);
        foreach (var cake in cakes) KitEventListener.Get(cake.GameObject).OnClicked = CakeClickedHandler;
        foreach (var order in answerCakes)
            order.slideTween?.AddOnFinished(() => CakeFinishedHandler(order.GameObject));
    }

    /// <summary>The appear sound as the session begins.</summary>
    public override Task PreGameCycleActions()
    {
        PlayClip(_appearClip);
        return Task.CompletedTask;
    }

    // ---- the round -----------------------------------------------------------------------------

    /// <summary>Builds a round: its orders, the tray cakes in use (shuffled) with the orders' copies and the distractors.</summary>
    public void SetupTest()
    {
        var d = currentDifficulty;
        var recipe = new RoundRecipe(Traits);
        currentAnswers = new List<AnswerCake>();
        activeCakes = new List<BaseCake>();
        var inUse = d.gridSize.width * d.gridSize.height;
        for (var f = 0; f < cakes.Length; f++)
        {
            var shown = f < inUse;
            cakes[f].GameObject.SetActive(shown);
            if (!shown) continue;
            activeCakes.Add(cakes[f]);
            cakes[f].ChangeVisibility(false);
        }
        allAnswers = recipe.DrawOrders(d, activeCakes.Count);
        if (cakeGrid != null)
        {
            cakeGrid.MaxPerLine = d.gridSize.width;
            cakeGrid.CellWidth = CellWidth(defaultCakeSpacing, maxCakeSpacing, d.gridSize.width, Config.highestDifficulty.gridSize.width);
            cakeGrid.Reposition();
        }
        activeCakes.ShuffleUniform();
        var (tray, repeats) = recipe.FillTray(allAnswers, d, activeCakes.Count);
        d.repeats = repeats;
        for (var i = 0; i < tray.Count; i++) activeCakes[i].Show(tray[i]);

        answerTween?.PlayForward();
        questionTween?.PlayForward();
        if (answerWidget != null) answerWidget.Alpha = 1f;
        if (questionWidget != null) questionWidget.Alpha = 1f;
        var tallest = d.gridSize.height == Config.highestDifficulty.gridSize.height;
        foreach (var tween in trayHeightTweens) tween.Play(tallest);
    }

    /// <summary>The tray's cell width: the default for the widest tray, spreading toward the maximum as it narrows.</summary>
    public static float CellWidth(float defaultSpacing, float maxSpacing, int width, int widestWidth) =>
        defaultSpacing + (maxSpacing - defaultSpacing) * (1f - (float)width / widestWidth);

    /// <summary>Sends the next order, or clears the round when nothing is left to send or serve.</summary>
    public void ShowAnswer()
    {
        if (allAnswers.Count == 0 && currentAnswers.Count == 0)
        {
            currentState = TestState.Transitioning;
            _stats.roundsCleared++;
            return;
        }
        var order = Array.Find(answerCakes, c => !c.IsVisible);
        if (order == null || allAnswers.Count == 0) return;
        chef?.Speak();
        order.ChangeVisibility(false);
        order.IsSelectable = true;
        order.SetAnswerCounter(0);
        var data = allAnswers.RandomValue();
        order.Show(data.Look);
        if (order.slideTween is { } slide)
        {
            slide.ResetToBeginning();
            slide.Duration = currentDifficulty.answerDuration;
            slide.PlayForward();
        }
        if (order.scaleTween is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
        data.Count--;
        if (data.Count <= 0) allAnswers.Remove(data);
        lastCakeTime = GameTime.Time;
        currentAnswers.Add(order);
    }

    // ---- input ---------------------------------------------------------------------------------

    /// <summary>A tap on a tray cake: it serves the first order on the track identical to it, or counts as a wrong tap.</summary>
    public void CakeClickedHandler(GameObject source)
    {
        if (currentState != TestState.AwaitingInput) return;
        var tapped = source.GetComponent<BaseCake>();
        if (tapped == null) return;
        var look = tapped.Look;
        var order = currentAnswers.Find(o => o.IsSelectable && o.Look == look);
        var score = currentDifficulty.score;
        if (order != null)
        {
            if (tapped.IsNotEntirelyVisible) return;
            currentState = TestState.CorrectAnswer;
            chef?.ChangeFaceExpression("happy");
            order.ChangeVisibility(true);
            currentAnswers.Remove(order);
            var last = allAnswers.Count == 0 && currentAnswers.Count == 0;
            OnScoreEvent(scoreTarget, score.correct, last, false, true);
            tapped.ChangeVisibility(true);
            return;
        }
        chef?.ChangeFaceExpression("angry");
        currentState = TestState.IncorrectAnswer;
        OnScoreEvent(source, score.incorrect, true, false, true);
        PlayClip(_incorrectClip);
    }

    /// <summary>An order's slide has ended: unserved, it counts against every order on the track and ends the round.</summary>
    public void CakeFinishedHandler(GameObject source)
    {
        var order = source.GetComponent<AnswerCake>();
        if (order == null || !currentAnswers.Contains(order)) return;
        var k = currentAnswers.Count;
        _stats.incorrect += k;
        _stats.currentIncorrect += k;
        _stats.total += k;
        var score = currentDifficulty.score;
        evaluateScore(Config, score);
        OnScoreEvent(source, score.incorrect, true, false, true);
        PlayClip(_incorrectClip);
        chef?.ChangeFaceExpression("sad");
        currentState = TestState.Transitioning;
    }

    // ---- states --------------------------------------------------------------------------------

    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        await ShowPrompt(LocalizationManager.Get("Prompt_ShapeChef"), animate: false);
        return TestState.ShowingTest;
    }

    /// <summary>Every new round recomputes the difficulty and builds a new tray.</summary>
    public override Task<TestState> IdleState() => StartingState();

    public override Task<TestState> ShowingTestState()
    {
        _stats.responseTime = GameTime.Time;
        ShowAnswer();
        return Task.FromResult(currentState == TestState.Transitioning ? TestState.Transitioning : TestState.AwaitingInput);
    }

    /// <summary>Sends an order every quarter of the slide time, and at once when the track is empty. The clock is checked between rounds.</summary>
    public override Task<TestState> AwaitingInputState()
    {
        if (GameTime.Time - lastCakeTime >= currentDifficulty.answerDuration * 0.25f) ShowAnswer();
        else if (currentAnswers.Count == 0 && !Array.Exists(answerCakes, c => c.IsVisible)) ShowAnswer();
        return Task.FromResult(currentState);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        evaluateScore(Config, currentDifficulty.score, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        PlayCorrectStreakChord(_stats.currentStreak);
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(Config, currentDifficulty.score, StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override async Task<TestState> TransitioningState()
    {
        foreach (var order in currentAnswers)
        {
            if (order.slideTween != null) order.slideTween.Enabled = false;
            order.IsSelectable = false;
            order.ChangeVisibility(true);
        }
        await Wait(0.25f);
        foreach (var cake in activeCakes)
            if (!cake.IsNotEntirelyVisible) cake.ChangeVisibility(true);
        await Wait(0.25f);
        return currentGameTime > 0f ? TestState.Idle : TestState.GameComplete;
    }

    public override Task<TestState> GameCompleteState()
    {
        foreach (var tween in trayHeightTweens) tween.PlayReverse();
        questionTween?.PlayReverse();
        answerTween?.PlayReverse();
        if (answerWidget != null) answerWidget.Alpha = 0f;
        if (questionWidget != null) questionWidget.Alpha = 0f;
        AddResultRows(ResultRow.Correct, ResultRow.Accuracy);
        AddResultRow("Successful Services", ResultRows.Count(_stats.roundsCleared));
        ShowResults(true).Forget(GetType().Name + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
