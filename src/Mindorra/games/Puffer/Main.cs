using System.Numerics;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.Puffer;

/// <summary>
/// The word game of clues and chunks. Each round shows a panel of clues and a grid of bubbles, each holding a chunk of
/// letters; the player taps bubbles, which fly to a puffer fish that spells the chunks joined so far. A joined text
/// that is one of the round's unfound words is accepted and struck through; as many chunks as the longest unsolved word
/// has and no word, and they spring back red. The fish can be cleared, and a round skipped, which moves the level at
/// once and plays the answers out. A round scores its timed score times the share of chunk bubbles cleared.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "Puffer";
    public const string SceneName = "puffer";
    public const string RiddleFile = "games/Puffer/riddles.csv";
    public const string BadWordsFile = "games/Puffer/badwords.txt";
    public const string WordsMadeRow = "Words Made";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public AnswerFish? answerFishFish;
    /// <summary>Seconds between the starts of two bubbles' moves into or out of the play field.</summary>
    public float fallTweenDelay = 0.04f;
    public Widget? promptWidget;
    public KitSprite? promptBackground;
    public GameObject? letterGrid;
    /// <summary>Asset paths of the two lists.</summary>
    public string badWordsFile = BadWordsFile, questionsListFile = RiddleFile;
    public AudioClip? letterSlotInWord, letterDropToGrid;
    public float answerSpringBackDuration = 0.5f;
    public TweenPosition? promptEnter, promptExit;
    public KitGrid? promptGrid;
    /// <summary>The control that empties the fish.</summary>
    public GameObject? clearButton;
    /// <summary>Where the prompt panel rests, and how far above the screen it waits.</summary>
    public Vector3 promptRest;
    public float promptTravel = 500f;

    public List<RiddleHint> prompts = new();
    public List<ChunkBubble> letters = new();
    public List<ChunkBubble> slottedLetters = new();
    public List<RiddleHint> activePrompts = new();
    public int bubblesCleared;
    public string badWordsData = "", questionsListData = "";
    public List<string> badWords = new();
    public List<Riddle> allQuestions = new();
    public List<Riddle> currentQuestions = new();
    /// <summary>The round's answers not found yet (upper case).</summary>
    public List<string> currentAnswers = new();

    /// <summary>The skip show-down or a wrong word's reset is running.</summary>
    public bool ShowingDown { get; private set; }

    private static readonly PrefixedLog Logger = Log.For(GameName);

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void Prepare()
    {
        letters = letterGrid?.GetComponentsInChildren<ChunkBubble>(true).ToList() ?? new();
        foreach (var bubble in letters)
        {
            bubble.Find();
            bubble.Slotted += b => OnLetterSlotted(b.GameObject);
            KitEventListener.Get(bubble.GameObject).OnPressed = (_, down) => bubble.OnPress(down);
        }
        bubblesCleared = 0;
        if (promptWidget != null)
        {
            promptRest = promptWidget.Transform.LocalPosition;
            promptEnter ??= TweenComponent.InGroup<TweenPosition>(promptWidget.GameObject, 0).FirstOrDefault();
            promptExit ??= TweenComponent.InGroup<TweenPosition>(promptWidget.GameObject, 1).FirstOrDefault();
            if (promptEnter != null) (promptEnter.From, promptEnter.To) = (promptRest + new Vector3(0, promptTravel, 0), promptRest);
            promptEnter?.ResetToBeginning();
            promptGrid ??= promptWidget.GameObject.GetComponentInChildren<KitGrid>(true);
            prompts = promptWidget.GameObject.GetComponentsInChildren<RiddleHint>(true).ToList();
        }
        foreach (var prompt in prompts) prompt.Find();
        answerFishFish?.Find();
        if (answerFishFish?.fishWidthTween is { } grow) grow.AddOnFinished(answerFishFish.OnGrowEnd);
        if (clearButton != null) KitEventListener.Get(clearButton).OnClicked = _ => OnWordCleared();
        ReadLists();
        CheckData();
        topGamePanel?.AddSkipButtonAction(OnSkipPressed);
    }

    /// <summary>Reads the riddle list and the bad words.</summary>
    public void ReadLists()
    {
        questionsListData = AssetStore.ReadText(questionsListFile).Replace("\r", "", StringComparison.Ordinal);
        badWordsData = AssetStore.ReadText(badWordsFile).Replace("\r", "", StringComparison.Ordinal);
        allQuestions = RiddleList.Read(questionsListData);
        badWords = RiddleList.ReadBadWords(badWordsData);
    }

    /// <summary>Refuses data that would give empty chunks, a round with no counter, or clues the panel cannot show.</summary>
    private void CheckData()
    {
        RiddleList.Check(allQuestions, badWords);
        if (allQuestions.All(r => badWords.Contains(r.RightAnswer))) throw new InvalidDataException("every riddle answer is a bad word");
        for (var level = 0; level <= _config.maxLevel; level++)
        {
            var d = _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)level / _config.maxLevel);
            var at = $"level {level}: ";
            if (d.minChunkSize < 1) throw new InvalidDataException(at + $"minChunkSize {d.minChunkSize} gives empty chunks");
            if (d.numPrompts < 1 || d.numPrompts > prompts.Count) throw new InvalidDataException(at + $"numPrompts {d.numPrompts}; the panel has {prompts.Count} prompts");
            if (d.minDifficulty < 0f || d.maxDifficulty > 1f || d.minDifficulty > d.maxDifficulty)
                throw new InvalidDataException(at + $"riddle window {d.minDifficulty}…{d.maxDifficulty} is not inside 0…1");
            if (d.numRounds <= 0) throw new InvalidDataException(at + "numRounds must be above 0: a round ends through the round counter");
        }
    }

    public override void CalculateCurrentDifficulty() => _currentDifficulty = _config.Interpolate(levelPercentage);

    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    /// <summary>Builds the next round and fills the prompts and the bubbles with it.</summary>
    public void SetupTest()
    {
        var plan = RoundGenerator.Build(allQuestions, currentDifficulty, letters.Count, badWords);
        currentQuestions = plan.Riddles;
        currentAnswers = plan.Answers;
        foreach (var answer in currentAnswers) Logger.Info(answer);
        activePrompts = new List<RiddleHint>();
        var five = currentQuestions.Count == 5;
        for (var i = 0; i < prompts.Count; i++)
        {
            var prompt = prompts[i];
            if (i < currentQuestions.Count)
            {
                var riddle = currentQuestions[i];
                prompt.ClueText = riddle.Hint;
                if (prompt.Clue != null) prompt.Clue.FontSize = five ? PufferLayout.ClueSizeFive : PufferLayout.ClueSize;
                prompt.SetNumberOfChunksText = "x" + riddle.Chunks.Count;
                prompt.Answer = riddle.RightAnswer;
                prompt.ChunksCount = riddle.Chunks.Count;
                prompt.Chunks = new List<string>(riddle.Chunks);
                prompt.Reset();
                prompt.GameObject.SetActive(true);
                activePrompts.Add(prompt);
            }
            else prompt.GameObject.SetActive(false);
        }
        if (promptWidget != null) promptWidget.Alpha = 0f;
        LayOutPromptPanel();
        var chunks = new List<string>(plan.Chunks);
        chunks.ShuffleUniform();
        for (var i = 0; i < letters.Count; i++)
        {
            letters[i].LettersText = i < chunks.Count ? chunks[i] : "";
            letters[i].IsUsed = false;
        }
        if (answerFishFish != null)
        {
            answerFishFish.Text = "";
            answerFishFish.Grow(0f);
        }
        slottedLetters = new List<ChunkBubble>();
    }

    /// <summary>The panel's background fits the shown prompts; it enters from above the screen and leaves there.</summary>
    private void LayOutPromptPanel()
    {
        var cell = promptGrid?.CellHeight ?? 0f;
        var h = (int)(cell * activePrompts.Count + 10);
        if (promptBackground != null)
        {
            promptBackground.Height = h + PufferLayout.PromptPanelPadding;
            promptBackground.Transform.LocalPosition = new Vector3(0, -promptBackground.Height / 2f + PufferLayout.PromptPanelPadding / 2f, 0);
        }
        promptGrid?.Reposition();
        var away = promptRest + new Vector3(0, h + promptTravel, 0);
        if (promptEnter != null) (promptEnter.From, promptEnter.To) = (away, promptRest);
        if (promptExit != null) (promptExit.From, promptExit.To) = (promptRest, away);
    }

    // ---- states ----------------------------------------------------------------------------------

    public override async Task<TestState> ShowingTestState()
    {
        promptEnter?.PlayFromStart();
        if (promptWidget != null) promptWidget.Alpha = 1f;
        var delay = 0f;
        foreach (var bubble in letters)
        {
            bubble.SetSpringBackTime(answerSpringBackDuration);
            if (bubble.LettersText.Length == 0) continue;
            bubble.IsVisible = true;
            bubble.FallIn(delay);
            delay += fallTweenDelay;
        }
        answerFishFish?.Show();
        PlayClip(_appearClip);
        await Wait(delay + 0.375f);
        foreach (var bubble in letters)
        {
            var shown = bubble.LettersText.Length > 0;
            if (!shown) bubble.IsVisible = false;
            bubble.SetPermissionForInput = shown;
        }
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        _stats.addResponseTime(GameTime.Time);
        PlayClip(_correctClip);
        bubblesCleared += slottedLetters.Count;
        foreach (var bubble in slottedLetters.ToList())
        {
            bubble.LettersText = "";
            bubble.FloatOff();
            await Wait(0.1f);
        }
        slottedLetters.Clear();
        if (answerFishFish != null)
        {
            answerFishFish.FloatCorrectWord();
            answerFishFish.Text = "";
            answerFishFish.Grow(0.1f);
        }
        return currentAnswers.Count > 0 ? TestState.AwaitingInput : TestState.Transitioning;
    }

    public override Task<TestState> IncorrectAnswerState() => Task.FromResult(TestState.AwaitingInput);

    public override async Task<TestState> TransitioningState()
    {
        var remaining = letters.Count(b => b.LettersText.Length > 0);
        var cleared = bubblesCleared;
        // The round is timed from its last accepted word (each sets the response time), or from its opening when none was.
        var roundScore = CalcuateScoreForRound(currentDifficulty.score, currentDifficulty.time);
        var points = WordJudge.RoundPoints(cleared, remaining, roundScore);
        OnScoreEvent(answerFishFish?.GameObject, points, false, false, true);
        var allFound = currentAnswers.Count == 0;
        if (allFound) evaluateScore(_config, currentDifficulty.score, currentDifficulty.time, StatUpdate.EstimatedRound);
        else evaluateScore(_config, currentDifficulty.score);
        _stats.roundsCleared += allFound ? 1 : 0;
        bubblesCleared = 0;
        if (allFound)
        {
            await Wait(0.5f);
            answerFishFish?.Happy();
            PlayClip(_stageCompleteClip);
            await Wait(0.5f);
        }
        await ClearPlayField();
        return topGamePanel != null && topGamePanel.UpdateRoundUp() ? TestState.Idle : TestState.GameComplete;
    }

    /// <summary>The prompt panel slides out, the bubbles still showing a chunk rise away one by one, the fish swims off.</summary>
    private async Task ClearPlayField()
    {
        promptExit?.PlayFromStart();
        var delay = 0f;
        foreach (var bubble in letters)
        {
            if (bubble.LettersText.Length == 0 || bubble.IsUsed) continue;
            bubble.FallOff(delay);
            delay += fallTweenDelay;
        }
        answerFishFish?.FallOff(0f);
        await Wait(delay + 0.4f);
    }

    public override Task<TestState> IdleState() => StartingState();

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        return TestState.ShowingTest;
    }

    public override async Task<TestState> SkippingRoundState()
    {
        currentLevel += currentDifficulty.restartRankOffset;
        bubblesCleared = 0;
        await ClearPlayField();
        return TestState.Idle;
    }

    public override async Task<TestState> GameCompleteState()
    {
        promptExit?.PlayFromStart();
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        foreach (var bubble in letters) bubble.SetPermissionForInput = false;
        answerFishFish?.FallOff(fallTweenDelay * letters.Count);
        await Frame.NextFrame(DestroyCancellationToken);
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(WordsMadeRow, ResultRows.Count(_stats.correct));
        await ShowResults(false);
        return TestState.GameComplete;
    }

    // ---- input -----------------------------------------------------------------------------------

    /// <summary>A bubble's flight to the fish has ended.</summary>
    public void OnLetterSlotted(GameObject source)
    {
        var bubble = source.GetComponent<ChunkBubble>();
        if (bubble == null || answerFishFish == null) return;
        if (currentState == TestState.CorrectAnswer)
        {
            bubble.ResetToOrigin(false);
            bubble.SetPermissionForInput = true;
            return;
        }
        answerFishFish.Text += bubble.LettersText;
        answerFishFish.State = FishState.Idle;
        answerFishFish.Grow(0f);
        PlayClip(letterSlotInWord);
        slottedLetters.Add(bubble);
        OnWordSubmitted();
    }

    /// <summary>Judges the fish's text once a chunk has joined it.</summary>
    public void OnWordSubmitted()
    {
        if (currentState != TestState.AwaitingInput || answerFishFish == null) return;
        var text = answerFishFish.Text;
        if (text.Length == 0 || answerFishFish.State != FishState.Idle) return;
        Logger.Info(text);
        var longest = WordJudge.LongestUnsolved(activePrompts.Select(p => (p.ChunksCount, p.IsAnswered)));
        switch (WordJudge.Judge(text, slottedLetters.Count, currentAnswers, longest))
        {
            case Verdict.Accepted:
                _stats.correct++;
                foreach (var prompt in prompts.Where(p => p.Answer == text && p.GameObject.ActiveSelf)) prompt.OnAnswered();
                foreach (var bubble in slottedLetters) bubble.LettersText = "";
                answerFishFish.Happy();
                answerFishFish.State = FishState.Animating;
                currentAnswers.Remove(text);
                currentState = TestState.CorrectAnswer;
                break;
            case Verdict.Rejected:
                WaitThenReset(answerSpringBackDuration).Forget("Puffer.WaitThenReset");
                break;
        }
    }

    /// <summary>The player empties the fish: its chunks go back to their places (a try that counts as a wrong one).</summary>
    public void OnWordCleared()
    {
        if (currentState != TestState.AwaitingInput || answerFishFish == null) return;
        if (answerFishFish.Text.Length == 0 || answerFishFish.State != FishState.Idle) return;
        PlayClip(letterDropToGrid);
        ResetLetters(false);
        answerFishFish.State = FishState.Animating;
        answerFishFish.Grow(0f);
    }

    /// <summary>A wrong word: no press anywhere while its bubbles spring back red.</summary>
    public async Task WaitThenReset(float duration)
    {
        ShowingDown = true;
        var held = HoldInput();
        try
        {
            await Wait(duration);
            ResetLetters(true);
            answerFishFish?.Grow(0f);
            await Wait(duration);
        }
        finally
        {
            Release(held);
            ShowingDown = false;
        }
    }

    /// <summary>Sends the joined bubbles back; a non-empty fish counts one wrong try.</summary>
    public void ResetLetters(bool incorrect)
    {
        if (answerFishFish != null) answerFishFish.Text = "";
        foreach (var bubble in slottedLetters)
        {
            bubble.ResetToOrigin(incorrect);
            if (!incorrect) bubble.SetPermissionForInput = true;
        }
        if (slottedLetters.Count > 0) _stats.incorrect++;
        slottedLetters.Clear();
    }

    // ---- skip ------------------------------------------------------------------------------------

    /// <summary>The top bar's skip button: the question first.</summary>
    public void OnSkipPressed() =>
        AskThenShowInterstitial(Localized("Puffer_Skip_Title"), Localized("Puffer_Skip_Text"), AdvertizingSourceType.InterstitialGameRoundSkip, OnSkipped);

    /// <summary>After the skip question and its interstitial: the level moves at once, then the answers are played out.</summary>
    public void OnSkipped()
    {
        // A wrong word's reset holds the play field; a skip then does nothing, as in any other state.
        if (currentState != TestState.AwaitingInput || ShowingDown) return;
        currentLevel += currentDifficulty.restartRankOffset;
        PlayClip(letterDropToGrid);
        ShowCorrectAnswers().Forget("Puffer.ShowCorrectAnswers");
    }

    /// <summary>The fish spells every unfound answer from its bubbles, one after the other, then the round ends.</summary>
    public async Task ShowCorrectAnswers()
    {
        var fish = answerFishFish!;
        ShowingDown = true;
        currentState = TestState.ShowingInfo;
        await Frame.WaitUntil(() => fish.State == FishState.Idle, DestroyCancellationToken);
        if (fish.Text.Length > 0)
        {
            ResetLetters(false);
            fish.Grow(0f);
            await Wait(0.25f);
        }
        var held = HoldInput();
        try
        {
            foreach (var answer in currentAnswers.ToList())
            {
                var prompt = activePrompts.FirstOrDefault(p => p.Answer == answer && !p.IsAnswered);
                if (prompt == null) continue;
                prompt.Enlarge();
                await Wait(0.5f);
                foreach (var chunk in prompt.Chunks)
                {
                    var bubble = letters.FirstOrDefault(b => !b.IsUsed && string.Equals(b.LettersText, chunk, StringComparison.OrdinalIgnoreCase));
                    bubble?.MoveAndFade();
                    fish.Grow(0.25f);
                    fish.State = FishState.Animating;
                    await Wait(0.25f);
                    fish.State = FishState.Idle;
                    await Wait(0.25f);
                }
                fish.FloatCorrectWord();
                fish.Text = "";
                fish.Grow(0.1f);
                await Wait(0.4f);
                prompt.Shrink();
            }
            await Wait(0.5f);
        }
        finally
        {
            Release(held);
            ShowingDown = false;
        }
        currentState = TestState.Transitioning;
    }

    /// <summary>Every enabled hit area of the scene off; the ones switched off are returned.</summary>
    private static List<HitArea> HoldInput()
    {
        var held = HitArea.FindAllEnabled().ToList();
        foreach (var area in held) area.Enabled = false;
        return held;
    }

    private static void Release(List<HitArea> held)
    {
        foreach (var area in held)
            if (area) area.Enabled = true;
    }

    private static string Localized(string key) => KitLocalization.Get(key);
}
