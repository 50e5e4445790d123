using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Keys = Mindorra.LocalizationKeys.DudeduzIruv;

namespace Games.DudeduzIruv;

/// <summary>
/// The fish-direction game. Each round a small swarm swims into formation in the answer area while ambient fish drift
/// in the tank behind. The prompt names one fish (the smallest, the biggest, the only one of a colour); once in place it
/// turns up, down, left or right, and some others turn too. The player swipes, or taps an arrow, the way it faces. A
/// right answer scores and the fish flee; a wrong one flashes the right arrow and lets the player try again, up to the
/// attempts allowed. A mode holds for a run of rounds. The game ends when the clock has run out as it waits for an answer.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "DudeduzIruv";
    public const string SceneName = "dudeduzIruv";
    /// <summary>A newly drawn mode gives the player this long to read the prompt before the swarm swims in.</summary>
    public const float NewPromptDelay = 1.5f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public string[] fishTypes = [];
    public string[] colorNames = [];
    public KitSprite? answerFishContainer;
    public float swipeInputDistance = 1600f;
    public TweenComponent[] fanfareTweens = [];
    public KitSprite? buttonsWidget;
    public Stats gameStats = new();
    public bool promptChanged;
    public Tank? fishTank;
    public Fish[] fishies = [];
    public List<Fish> activeFish = new();
    public GameMode gameMode = GameMode.None;
    public string lastColor = "";
    public AnswerDirection correctAnswer;
    public float correctAnswerRotation;
    public Fish? answerFish;
    public bool someFishRotate;
    public int currentSequence;
    public TweenComponent? answerTween;
    public bool inReserveTime;
    /// <summary>The water's murmur, looped on the effects source while a swarm is in.</summary>
    public AudioClip? waterClip;

    protected override TestState FirstState => TestState.ShowingTest;

    /// <summary>The answer area's size: it bounds the formation.</summary>
    public Vector2 AnswerArea => answerFishContainer?.Size ?? Vector2.Zero;

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void Prepare()
    {
        if (answerFishContainer == null || fishTank == null || buttonsWidget == null)
            throw new InvalidDataException("the scene lacks the answer area, the tank or the arrow buttons");
        fishies = answerFishContainer.GetComponentsInChildren<Fish>(includeInactive: true);
        if (fishies.Length == 0) throw new InvalidDataException("the answer area holds no fish");
        var problems = FishData.Problems(_config, fishTypes.Length, colorNames, AnswerArea);
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
        fishTank.FishColors = colorNames.ToList();

        foreach (var tween in fanfareTweens) Rewind(tween);
        answerTween = buttonsWidget.GetComponent<TweenComponent>();
        if (answerTween != null) Rewind(answerTween);

        if (fishTank.Transform.Parent is { } playArea) KitEventListener.Get(playArea.GameObject).OnDragged += OnSwipeInput;
        foreach (var button in buttonsWidget.GetComponentsInChildren<HitArea>())
            KitEventListener.Get(button.GameObject).OnClicked += ArrowClickedHandler;

        if (_audioPlayer != null)
        {
            _audioPlayer.Clip = waterClip;
            _audioPlayer.Loop = true;
        }
    }

    private static void Rewind(TweenComponent tween)
    {
        tween.PlayForward();
        tween.ResetToBeginning();
        tween.Enabled = false;
    }

    /// <summary>Every session starts with no mode, no sequence and no attempts.</summary>
    public override void StartGame()
    {
        currentSequence = 0;
        inReserveTime = false;
        gameMode = GameMode.None;
        gameStats = new Stats();
        base.StartGame();
    }

    public override Task PreGameCycleActions()
    {
        foreach (var tween in fanfareTweens) tween.PlayForward();
        var container = answerFishContainer!;
        fishies = container.GetComponentsInChildren<Fish>(includeInactive: true);
        var first = fishies[0];
        for (var count = fishies.Length; count < _config.highestDifficulty.maxSwarmSize; count++)
        {
            var copy = Instantiate(first.GameObject, container.Transform);
            copy.Name = "fish";
            copy.Transform.LocalPosition = first.Transform.LocalPosition;
        }
        fishies = container.GetComponentsInChildren<Fish>(includeInactive: true);
        fishTank!.SetNumberOfActiveFish(_currentDifficulty.ambientFishCount);
        return Task.CompletedTask;
    }

    // ---- the round -------------------------------------------------------------------------------

    /// <summary>Lays out the round: the direction, the mode and its prompt, the swarm and its swim into formation.</summary>
    public void SetupTest()
    {
        promptChanged = false;
        fishies = answerFishContainer!.GetComponentsInChildren<Fish>(includeInactive: true);
        foreach (var fish in fishies)
        {
            fish.Restart();
            fish.OnMoveFinished -= FishMoved;
            fish.OnMoveFinished += FishMoved;
        }
        activeFish.Clear();

        var plan = SwarmRound.Build(ref gameMode, ref currentSequence, ref lastColor, _currentDifficulty, _config,
            fishTypes, colorNames, fishies.Length, AnswerArea);
        correctAnswer = plan.Direction;
        correctAnswerRotation = Directions.DirectionEnumToFloat(correctAnswer);
        promptChanged = plan.PromptChanged;
        ShowPrompt(PromptText(plan)).Forget(nameof(SetupTest));
        someFishRotate = true;

        answerFish = fishies[0];
        var next = 1;
        var delay = promptChanged ? NewPromptDelay : 0f;
        foreach (var look in plan.Swarm)
        {
            var fish = look.IsTarget ? answerFish : fishies[next++];
            fish.GameObject.SetActive(true);
            fish.Type = look.Type;
            fish.Color = look.Color;
            fish.Size = look.Size;
            fish.Transform.LocalPosition = look.From;
            fish.MoveTo(look.To, delay);
            activeFish.Add(fish);
        }
        for (var i = next; i < fishies.Length; i++) fishies[i].GameObject.SetActive(false);
    }

    /// <summary>The prompt of the mode; while two or fewer answers have been judged, the longer way of saying it.</summary>
    private string PromptText(RoundPlan plan)
    {
        var key = plan.Mode switch
        {
            GameMode.Biggest => Keys.PromptDudeduzIruvBigFish,
            GameMode.UniqueColor => Keys.PromptDudeduzIruvPrefix + plan.TargetColor + Keys.FishPostfix,
            _ => Keys.PromptDudeduzIruvSmallFish,
        };
        var text = LocalizationManager.Get(key);
        return _stats.total <= 2 ? LocalizationManager.Get(Keys.PromptDudeduzIruvVerbosePrefix) + " " + text : text;
    }

    /// <summary>A fish's swim ended: in flight it has left; in formation the target turns to the round's way, others may turn.</summary>
    public void FishMoved(Fish fish)
    {
        if (currentState == TestState.Transitioning)
        {
            activeFish.Remove(fish);
            if (activeFish.Count == 0) currentState = TestState.Idle;
            return;
        }
        if (currentState == TestState.GameComplete || !activeFish.Contains(fish)) return;
        if (fish == answerFish)
        {
            if ((int)fish.Rotation != (int)correctAnswerRotation) fish.SetRotation(correctAnswerRotation);
            return;
        }
        if (!someFishRotate || RandomExtensions.RandomUnit() > _currentDifficulty.someFishFrequency) return;
        var angle = Directions.DirectionEnumToFloat(RandomExtensions.RandomEnum<AnswerDirection>());
        if (_currentDifficulty.someFishFrequency < 0.5f)
            for (var tries = 0; (int)angle == (int)fish.Rotation && tries < SwarmRound.MaxTries; tries++)
                angle = Directions.DirectionEnumToFloat(RandomExtensions.RandomEnum<AnswerDirection>());
        fish.SetRotation(angle);
    }

    // ---- input -----------------------------------------------------------------------------------

    /// <summary>A drag over the play area: once it is long enough it is a swipe, judged once; outside an answer wait it ends.</summary>
    public void OnSwipeInput(GameObject source, Vector2 delta)
    {
        if (currentState != TestState.AwaitingInput)
        {
            KitInput.CancelDrag();
            return;
        }
        if (KitInput.CurrentTouch is not { } touch) return;
        if (Directions.Swipe(touch.TotalDelta, swipeInputDistance) is not { } direction) return;
        CheckAnswer(direction.ToString());
        KitInput.CancelDrag();
    }

    /// <summary>An arrow button, named after its direction, was tapped.</summary>
    public void ArrowClickedHandler(GameObject source)
    {
        if (currentState == TestState.AwaitingInput) CheckAnswer(source.Name);
    }

    public void CheckAnswer(string input)
    {
        if (currentState != TestState.AwaitingInput) return;
        currentState = input == correctAnswer.ToString() ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    // ---- flight ----------------------------------------------------------------------------------

    /// <summary>A fish other than the target swims off to a random point outside the area.</summary>
    public void Scatter(Fish fish) => fish.MoveTo(Directions.ScatterPoint(AnswerArea, fish.Size), 0f);

    /// <summary>The others scatter, the target swims straight off the way it faces; the arrows hide.</summary>
    public void ScatterAllFish()
    {
        foreach (var fish in activeFish)
            if (fish != answerFish) Scatter(fish);
        if (answerFish != null) answerFish.SimpleMove(Directions.FleeOffset(correctAnswer, AnswerArea, answerFish.Size));
        if (currentSequence >= _currentDifficulty.promptSequenceLength) PlayClip(_stageCompleteClip);
        answerTween?.PlayReverse();
        currentState = TestState.Transitioning;
    }

    // ---- states ----------------------------------------------------------------------------------

    public override async Task<TestState> ShowingTestState()
    {
        SetupTest();
        currentSequence++;
        if (_audioPlayer is { } player && !(player.Clip == waterClip && player.IsPlaying)) player.Play();
        answerTween?.PlayForward();
        PlayClip(_appearClip);
        // The answer window opens once the target has arrived and turned.
        var target = answerFish!;
        await Frame.WaitWhile(() => target.moveTween is { Enabled: true } || target.rotateTween is { Enabled: true }, DestroyCancellationToken);
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> AwaitingInputState()
    {
        if (currentGameTime > 0f) return Task.FromResult(currentState);
        foreach (var fish in activeFish)
        {
            fish.Wiggle();
            Scatter(fish);
        }
        return Task.FromResult(TestState.GameComplete);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        var score = _currentDifficulty.score;
        evaluateScore(StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        PlayCorrectStreakChord(_stats.currentStreak);
        OnScoreEvent(answerFish?.GameObject, score.correct, true, false, true);
        ScatterAllFish();
        return Task.FromResult(TestState.Transitioning);
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        gameStats.IncorrectAttempts++;
        if (gameStats.IncorrectAttempts >= _config.incorrectAnswerAttempts)
        {
            var score = _currentDifficulty.score;
            evaluateScore(StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
            PlayClip(_incorrectClip);
            OnScoreEvent(answerFish?.GameObject, score.incorrect, true, false, true);
            ScatterAllFish();
            return TestState.Transitioning;
        }
        var hint = buttonsWidget!.GetComponentsInChildren<TweenColor>().FirstOrDefault(t => t.GameObject.Name == correctAnswer.ToString());
        if (hint != null)
        {
            Rewind(hint);
            hint.PlayForward();
            PlayClip(_incorrectClip);
            await Wait(hint.Duration);
        }
        _stats.currentStreak = 0;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> IdleState()
    {
        evaluateScore(_config, _currentDifficulty.score);
        await StartingState();
        await Wait(_currentDifficulty.delayBetweenSwarms);
        return TestState.ShowingTest;
    }

    public override Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        gameStats.IncorrectAttempts = 0;
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> GameCompleteState()
    {
        fishTank?.Scatter();
        activeFish.Clear();
        answerTween?.PlayReverse();
        foreach (var tween in fanfareTweens) tween.PlayReverse();
        await Wait(_currentDifficulty.delayBetweenSwarms);
        return await CompleteWith(ResultRow.Correct, ResultRow.Incorrect, ResultRow.AvgResponse);
    }
}
