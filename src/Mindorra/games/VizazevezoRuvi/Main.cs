using System.Globalization;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Keys = Mindorra.LocalizationKeys.VizazevezoRuvi;

namespace Games.VizazevezoRuvi;

/// <summary>
/// The equation race. Each question shows an equation with a missing X ("X = 3² + 7", "X − 4 = 3³") and up to five
/// answer buttons; the player taps the value of X. A right answer speeds the player's car up and pulls it ahead of the
/// opponent, a wrong one slows it and lets the opponent through. On its own the opponent gains or loses ground every
/// few seconds, at a chance set by the level; arrows at the edges point to it when it is far ahead or behind. When the
/// clock runs out the race ends, and the result rows give the accuracy, the mean answer time and the final position.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VizazevezoRuvi";
    public const string SceneName = "vizazevezoRuvi";
    public const string PositionRow = "Position";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty CurrentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    public AnswerButton[] answerButtons = [];
    /// <summary>The equation panel: holds the equation grid and the panel's slide among its children.</summary>
    public KitSprite? equationSprite;
    /// <summary>Parent of both cars; carries their fly-in and centring.</summary>
    public KitSprite? cars;
    public Car? playerCar, enemyCar;
    public Track? trackLayer;
    public BackgroundLayer? background, midground, foreground;
    /// <summary>Edge arrows: the opponent far behind / far ahead.</summary>
    public TweenAlpha? backArrow, frontArrow;
    /// <summary>The speed gradient; the fades among its children bring it in.</summary>
    public KitSprite? gradientWidget;
    public Color correctColor, incorrectColor;
    /// <summary>The player's car speeding up; the opponent gaining.</summary>
    public AudioClip? playerCarClip, opponentCarClip;
    /// <summary>The engine's hum, looped on the effects source through the race.</summary>
    public AudioClip? engineClip;
    public EquationElement[] equationElements = [];
    public KitGrid? equationGrid;
    public TweenPosition? equationTween;
    public TweenPosition? carsFlyby, carsCenter;
    /// <summary>The value of X of the current question; 0 before the first.</summary>
    public int correctAnswer;
    /// <summary>Index of the next right-answer sound in <see cref="GameFramework._correctClips"/>.</summary>
    public int clipIndex;
    /// <summary>The equation on screen, as drawn.</summary>
    public Equation? currentEquation;

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void Prepare()
    {
        if (equationSprite == null || cars == null || playerCar == null || enemyCar == null || trackLayer == null
            || answerButtons.Length < RaceData.MaxAnswers || equationElements.Length != 5)
            throw new InvalidDataException("the scene lacks the equation panel, the cars, the road or the buttons");
        var problems = RaceData.Problems(_config);
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));

        equationGrid = equationSprite.GetComponentInChildren<KitGrid>();
        equationTween = equationSprite.GetComponentInChildren<TweenPosition>();
        equationTween?.Rewind();
        var moves = cars.GetComponents<TweenPosition>();
        carsFlyby = moves.FirstOrDefault(t => t.Group == 0);
        carsCenter = moves.FirstOrDefault(t => t.Group == 1);
        carsFlyby?.Rewind();
        backArrow?.Rewind();
        frontArrow?.Rewind();
        foreach (var button in answerButtons)
        {
            button.HideNow();
            KitEventListener.Get(button.GameObject).OnClicked = OnAnswerClicked;
        }
        if (_audioPlayer != null)
        {
            _audioPlayer.Clip = engineClip;
            _audioPlayer.Loop = true;
        }
    }

    public override void StartGame()
    {
        clipIndex = 0;
        correctAnswer = 0;
        currentEquation = null;
        base.StartGame();
    }

    // ---- the question ----------------------------------------------------------------------------

    /// <summary>A new equation of the level's form; X differs from the last one.</summary>
    public void SetupEquation()
    {
        foreach (var element in equationElements) element.GameObject.SetActive(true);
        var d = _currentDifficulty;
        if (EquationBuilder.SetupEquation(d.gameMode, d.number1, d.number2, correctAnswer) is not { } equation) return;
        for (var i = 0; i < equationElements.Length; i++) equationElements[i].Show(equation.Places[i]);
        currentEquation = equation;
        correctAnswer = equation.X;
        equationGrid?.Reposition();
    }

    /// <summary>The answers on the buttons in play, centred in a row; the others are out of play (−1).</summary>
    public void SetupAnswers()
    {
        var d = _currentDifficulty;
        var answers = EquationBuilder.SetupAnswers(correctAnswer, d.numAnswers, d.answerVariance);
        for (var i = 0; i < answerButtons.Length; i++)
        {
            var button = answerButtons[i];
            if (i < answers.Count)
            {
                button.Number = answers[i];
                button.Correct = answers[i] == correctAnswer;
                button.Transform.LocalPosition = VizazevezoRuviLayout.ButtonSpot(i, answers.Count);
            }
            else
            {
                button.Number = -1;
                button.Correct = false;
            }
        }
    }

    public void SetupTest()
    {
        SetupEquation();
        SetupAnswers();
    }

    /// <summary>A tap on an answer button: judged only while the game waits for an answer and the button is in play.</summary>
    public void OnAnswerClicked(GameObject source)
    {
        if (currentState != TestState.AwaitingInput) return;
        if (source.GetComponent<AnswerButton>() is not { number: >= 0 } button) return;
        button.ShowColor(button.Correct ? correctColor : incorrectColor);
        currentState = button.Correct ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    private IEnumerable<AnswerButton> ButtonsInPlay => answerButtons.Where(b => b.number >= 0);

    // ---- the race --------------------------------------------------------------------------------

    /// <summary>Shows or hides the edge arrows for where the opponent will stand after a move of <paramref name="distance"/>.</summary>
    public void EvaluateEnemyPosition(float distance)
    {
        var (back, front) = RaceRules.Arrows(enemyCar!.GetPosition() + distance);
        Apply(backArrow, back);
        Apply(frontArrow, front);
    }

    private static void Apply(TweenAlpha? arrow, ArrowChange change)
    {
        if (arrow == null || change == ArrowChange.Keep) return;
        arrow.Play(change == ArrowChange.Show);
    }

    /// <summary>
    /// The opponent's own driving: after a first pause, at random intervals it gains or loses ground (see
    /// <see cref="RaceRules.OpponentStep"/>), until it wakes to find the race over or the scene gone.
    /// </summary>
    public async Task EnemyRunner()
    {
        try
        {
            await Wait(RaceRules.FirstStepDelay);
            while (this && currentState is not (TestState.GameComplete or TestState.Exiting))
            {
                var gains = RandomExtensions.RandomUnit() < _currentDifficulty.enemyCorrectChance;
                var (move, gained) = RaceRules.OpponentStep(enemyCar!.GetPosition(), gains);
                if (move != 0f)
                {
                    EvaluateEnemyPosition(move);
                    enemyCar.MoveEnemy(move);
                }
                if (gained) PlayClip(opponentCarClip);
                await Wait(RaceRules.StepDelayMin + (RaceRules.StepDelayMax - RaceRules.StepDelayMin) * RandomExtensions.RandomUnit());
            }
        }
        catch (OperationCanceledException)
        {
            // The scene ended while the opponent waited.
        }
    }

    private IEnumerable<BackgroundLayer> Layers => new[] { foreground, midground, background }.OfType<BackgroundLayer>();

    private void PlayCorrectClip()
    {
        if (_correctClips.Length == 0) return;
        clipIndex = Math.Clamp(clipIndex, 0, _correctClips.Length - 1);
        PlayClip(_correctClips[clipIndex]);
        clipIndex = RaceRules.NextClipIndex(clipIndex, _correctClips.Length);
    }

    // ---- states ----------------------------------------------------------------------------------

    public override async Task<TestState> StartingState()
    {
        // The clock waits while the cars fly in: it starts with the first question.
        topGamePanel?.ActivatePause(true);
        _clockHeld = true;
        _audioPlayer?.Play();
        descriptionPanelsManager?.SetTextForTopDescriptionPanel(LocalizationManager.Get(Keys.PromptVizazevezoRuvi), false)
            .Forget(nameof(StartingState));
        await Wait(0.5f);
        carsFlyby?.PlayForward();
        playerCar!.Accelerate();
        enemyCar!.Accelerate();
        await Wait(0.25f);
        carsCenter?.Replay();
        foreach (var layer in Layers) layer.PlayLong();
        trackLayer!.PlayLoop();
        if (gradientWidget != null)
            foreach (var fade in gradientWidget.GetComponentsInChildren<TweenAlpha>()) fade.PlayForward();
        foreach (var layer in Layers) layer.Accelerate(3f);
        trackLayer.Accelerate(3f);
        await Wait(1f);
        EnemyRunner().Forget(nameof(EnemyRunner));
        return TestState.Idle;
    }

    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        SetupEquation();
        SetupAnswers();
        return Task.FromResult(TestState.ShowingTest);
    }

    private bool _clockHeld;

    public override Task<TestState> ShowingTestState()
    {
        if (_clockHeld)
        {
            _clockHeld = false;
            topGamePanel?.ActivatePause(false);
        }
        equationTween?.PlayForward();
        foreach (var button in ButtonsInPlay) button.TurnOn();
        _stats.responseTime = GameTime.Time;
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> AwaitingInputState()
    {
        if (currentGameTime > 0f) return Task.FromResult(currentState);
        equationTween?.PlayReverse();
        foreach (var button in ButtonsInPlay)
        {
            button.Correct = false;
            button.TurnOff();
        }
        return Task.FromResult(TestState.Exiting);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        PlayCorrectClip();
        var score = _currentDifficulty.score;
        evaluateScore(_config, score, StatUpdate.Correct | StatUpdate.AddResponseTime);
        OnScoreEvent(playerCar!.GameObject, score.correct, true, false, true);
        trackLayer!.Accelerate(1f);
        foreach (var layer in Layers) layer.Accelerate(1f);
        if (RaceRules.RightAnswerMove(enemyCar!.GetPosition()) is { } move)
        {
            EvaluateEnemyPosition(move);
            enemyCar.MovePlayer(move);
        }
        playerCar.Accelerate();
        PlayClip(playerCarClip);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        PlayClip(_incorrectClip);
        clipIndex = 0;
        var score = _currentDifficulty.score;
        evaluateScore(_config, score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        OnScoreEvent(playerCar!.GameObject, score.incorrect, true, false, true);
        trackLayer!.Decelerate();
        foreach (var layer in Layers) layer.Decelerate();
        if (RaceRules.WrongAnswerMove(enemyCar!.GetPosition()) is { } move)
        {
            EvaluateEnemyPosition(move);
            enemyCar.MovePlayer(move);
        }
        playerCar.Decelerate();
        return Task.FromResult(TestState.Transitioning);
    }

    public override async Task<TestState> TransitioningState()
    {
        var timeLeft = currentGameTime;
        equationTween?.PlayReverse();
        foreach (var button in ButtonsInPlay) button.TurnOff();
        await Wait(1f);
        return timeLeft <= 0f ? TestState.Exiting : TestState.Idle;
    }

    public override async Task<TestState> ExitingState()
    {
        // The place is read once the cars have finished their last moves, so the one that drives off is the one ahead.
        var opponent = enemyCar!;
        for (var waited = 0f; !opponent.IsSettled && waited < 1.5f; waited += GameTime.DeltaTime)
            await Frame.NextFrame(DestroyCancellationToken);
        var p = opponent.GetPosition();
        if (p > 0f) opponent.MoveEnemy(RaceRules.AnswerMove);
        else if (p < 0f) playerCar!.MovePlayer(RaceRules.AnswerMove);
        backArrow?.PlayReverse();
        frontArrow?.PlayReverse();
        trackLayer!.Stop();
        foreach (var layer in Layers) layer.Stop();
        await Wait(1f);
        return TestState.GameComplete;
    }

    public override Task<TestState> GameCompleteState()
    {
        var p = enemyCar!.GetPosition();
        Log.Info("enemyCar.GetPosition() = " + p.ToString(CultureInfo.InvariantCulture));
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(PositionRow, RaceRules.Place(p).ToString(CultureInfo.CurrentCulture));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
