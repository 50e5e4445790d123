using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using PictureSet = Mindorra.GameSetup.PictureSet;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.VidOzuRod;

/// <summary>
/// The odd-portrait game: each round shows four or six portraits, all the same picture but one, which differs in as
/// many characteristics as the level asks (person, shirt, glasses, hat, scarf, the way it faces). The player taps the
/// odd one. A right tap scores and counts toward a level-up; a wrong one shows the odd portrait in green and counts
/// toward a level-down. A portrait not found for a while bounces as a hint. The session runs on the level timer.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VidOzuRod";
    public const string SceneName = "vidOzuRod";
    public const string PortraitFolder = "games/VidOzuRod/portraits";
    /// <summary>Seconds in a round before the first hint, and between hints.</summary>
    public const float delayUntilHint = 5f, delayBetweenHint = 3f;
    /// <summary>Seconds the judged tiles animate, and the pauses after a right and a wrong tap.</summary>
    public const float ChoiceSeconds = 1f, AfterCorrect = 1f, AfterIncorrect = 1.5f, AfterExit = 0.5f;
    public const int PortraitSlots = 6;
    /// <summary>Design pixels the portraits are rasterised at: their drawn size grown by a right tap.</summary>
    public const int PortraitPixels = 240;

    /// <summary>The 64 portrait pictures, by name.</summary>
    public PictureSet? portraits;

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>Lays out the active portraits.</summary>
    public KitGrid? grid;
    /// <summary>The portrait placed in the scene as the template of the six.</summary>
    public Person? template;
    /// <summary>The six portraits, in creation order.</summary>
    public List<Person> people = new();
    /// <summary>The odd portrait of the current round (one entry; empty once found).</summary>
    public List<Person> peopleToFind = new();
    public Person? selectedPerson;
    public float elapsedTimeAfterHint, elapsedTimeBeforeHint;
    /// <summary>The round on screen.</summary>
    public PortraitRound? round;

    protected override void Prepare()
    {
        CheckData();
        template ??= FindObjectOfType<Person>() ?? throw new InvalidDataException("the scene holds no portrait template");
        template.pictures = portraits;
        var parent = template.Transform.Parent;
        for (var i = 1; i <= PortraitSlots; i++)
        {
            var person = Instantiate(template, parent);
            person.OnPersonSelected += SelectedPersonHandler;
            person.Transform.LocalScale = System.Numerics.Vector3.One;
            person.GameObject.Name = $"Person{i}";
            person.GameObject.SetActive(false);
            people.Add(person);
        }
        Destroy(template.GameObject);
        template = null;
    }

    /// <summary>
    /// Refuses data the game cannot play: a level whose odd portrait would differ in nothing, a session that is not
    /// timed, a portrait name without a picture.
    /// </summary>
    private void CheckData()
    {
        var problems = new List<string>();
        for (var level = 0; level <= Config.maxLevel; level++)
        {
            var d = Rounded(Config, Config.Interpolate(Config.maxLevel == 0 ? 0f : (float)level / Config.maxLevel));
            if (d.differentCharacteristics < 1) problems.Add($"level {level}: differentCharacteristics {d.differentCharacteristics} leaves no odd portrait");
            if (d.levelTime <= 0f || d.numRounds != 0) problems.Add($"level {level}: the session must run on its timer (levelTime {d.levelTime}, numRounds {d.numRounds})");
        }
        _ = AssetStore.PreparePictures([PortraitFolder]);
        portraits = PictureSet.Load(PortraitFolder, ".svg", PortraitPixels, 0, PortraitName.IsPicture, "a portrait is named by six characters, e.g. 102101");
        var missing = PortraitName.All().Except(portraits.Names).ToList();
        if (missing.Count > 0) problems.Add($"{PortraitFolder}: no picture for {string.Join(", ", missing)}");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
    }

    public override void CalculateCurrentDifficulty() => _currentDifficulty = Rounded(Config, Config.Interpolate(levelPercentage));

    /// <summary>The interpolated record with its points rounded to tens, its time to the config's step and its rows to 2 or 3.</summary>
    public static Difficulty Rounded(Config config, Difficulty d)
    {
        d.scoring.correct = RoundToTens(d.scoring.correct);
        d.scoring.incorrect = RoundToTens(d.scoring.incorrect);
        d.levelTime = config.RoundLevelTime(d.levelTime);
        d.rows = Math.Clamp(d.rows, 2, 3);
        return d;
    }

    /// <summary>Points to the nearest ten, halves away from zero on the positive side: 14 → 10, 15 → 20, −15 → −10.</summary>
    public static int RoundToTens(int points) => (points + 5) / 10 * 10;

    /// <summary>The hint timers of the session: the first hint comes 2 s sooner than in later rounds.</summary>
    public override Task PreGameCycleActions()
    {
        elapsedTimeAfterHint = 1f;
        elapsedTimeBeforeHint = 0f;
        return Task.CompletedTask;
    }

    /// <summary>Play goes to a new round (a scene control calls this when the tutorial is skipped).</summary>
    public void OnTutorialSkippedHandler() => currentState = TestState.Idle;

    // ---- rounds --------------------------------------------------------------------------------

    public void StartRound()
    {
        CalculateCurrentDifficulty();
        GenerateLevel();
        foreach (var person in people.Where(p => p.IsActive)) person.Show(enableWhenDone: true);
    }

    /// <summary>Draws the round and puts it on the portraits: the first 2 × rows take part, one of them odd.</summary>
    public void GenerateLevel()
    {
        peopleToFind.Clear();
        PlayClip(_appearClip);
        round = RoundGenerator.Generate(currentDifficulty);
        for (var i = 0; i < people.Count; i++)
        {
            var person = people[i];
            var active = i < round.Count;
            person.GameObject.SetActive(active);
            if (!active) continue;
            person.SetSpriteName(round.NameAt(i));
            if (i == round.OddIndex) peopleToFind.Add(person);
        }
        grid?.Reposition();
    }

    /// <summary>A tap on a portrait that takes taps: the game judges it and moves on.</summary>
    public void SelectedPersonHandler(Person person)
    {
        if (!person.IsAllowInput || currentState != TestState.AwaitingInput) return;
        foreach (var p in people) p.DisableInput();
        selectedPerson = person;
        if (peopleToFind.Contains(person))
        {
            person.OnCorrectChoice(ChoiceSeconds);
            currentState = TestState.CorrectAnswer;
        }
        else
        {
            person.OnIncorrectChoice(ChoiceSeconds);
            foreach (var odd in peopleToFind) odd.HighlightPerson(ChoiceSeconds);
            currentState = TestState.IncorrectAnswer;
        }
    }

    public void HandleCorrectAnswer()
    {
        var scoring = currentDifficulty.scoring;
        OnScoreEvent(selectedPerson?.BackgroundSprite?.GameObject, scoring.correct, showGraphic: true, returnHome: false, vibrate: true);
        _stats.currentCorrect++;
        _stats.correct++;
        _stats.currentStreak++;
        _stats.longestStreak = Math.Max(_stats.longestStreak, _stats.currentStreak);
        PlayCorrectStreakChord(_stats.currentStreak);
        if (_stats.currentCorrect >= scoring.levelUp)
        {
            _stats.currentCorrect = 0;
            _stats.currentIncorrect = 0;
            currentLevel += Config.levelIncrease;
        }
        if (selectedPerson != null) peopleToFind.Remove(selectedPerson);
        if (peopleToFind.Count == 0) OnEndRound();
    }

    public void HandleIncorrectAnswer()
    {
        var scoring = currentDifficulty.scoring;
        PlayClip(_incorrectClip);
        OnScoreEvent(selectedPerson?.BackgroundSprite?.GameObject, scoring.incorrect, showGraphic: false, returnHome: false, vibrate: true);
        _stats.currentStreak = 0;
        _stats.currentIncorrect++;
        _stats.incorrect++;
        if (_stats.currentIncorrect >= scoring.levelDown)
        {
            _stats.currentCorrect = 0;
            _stats.currentIncorrect = 0;
            currentLevel += Config.levelDecrease;
        }
    }

    /// <summary>Every portrait but the one found leaves.</summary>
    public void OnEndRound()
    {
        foreach (var person in people.Where(p => p.IsActive && !p.IsCorrect)) person.Exit();
    }

    private void ExitAll()
    {
        foreach (var person in people.Where(p => p.IsActive)) person.Exit();
    }

    private void ResetHintTimers() => elapsedTimeAfterHint = elapsedTimeBeforeHint = 0f;

    /// <summary>Once a round has waited long enough, the odd portrait bounces, and again at every interval.</summary>
    private void StepHints()
    {
        if (elapsedTimeBeforeHint < delayUntilHint)
        {
            elapsedTimeBeforeHint += GameTime.DeltaTime;
            return;
        }
        if (elapsedTimeAfterHint < delayBetweenHint)
        {
            elapsedTimeAfterHint += GameTime.DeltaTime;
            if (elapsedTimeAfterHint < delayBetweenHint) return;
        }
        foreach (var person in peopleToFind) person.StartBounceAnimation();
        elapsedTimeAfterHint = 0f;
    }

    // ---- states --------------------------------------------------------------------------------

    public override Task<TestState> StartingState() => Task.FromResult(TestState.ShowingTest);

    public override Task<TestState> IdleState() => Task.FromResult(TestState.ShowingTest);

    public override async Task<TestState> ShowingTestState()
    {
        if (TimeIsUp) return TestState.GameComplete;
        StartRound();
        await ShowPrompt(LocalizationManager.Get(LocalizationKeys.VidOzuRod.PromptVidOzuRod), animate: false);
        return TestState.AwaitingInput;
    }

    public override Task<TestState> AwaitingInputState()
    {
        if (TimeIsUp)
        {
            ExitAll();
            return Task.FromResult(TestState.GameComplete);
        }
        StepHints();
        return Task.FromResult(currentState);
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        ResetHintTimers();
        _stats.tutorialStreak++;
        HandleCorrectAnswer();
        await Wait(AfterCorrect);
        return TestState.ShowingTest;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        ResetHintTimers();
        _stats.tutorialStreak = 0;
        HandleIncorrectAnswer();
        await Wait(AfterIncorrect);
        ExitAll();
        await Wait(AfterExit);
        return TestState.ShowingTest;
    }

    public override Task<TestState> GameCompleteState() =>
        CompleteWith(ResultRow.Correct, ResultRow.Accuracy, ResultRow.LongestStreak);
}
