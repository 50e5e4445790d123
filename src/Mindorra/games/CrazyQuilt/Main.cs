using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.CrazyQuilt;

/// <summary>
/// A timed n-back game with fractal tiles. Tiles slide up through a frame one at a time; after a memorising
/// phase of n tiles the player says for every new tile whether it shows the same fractal as the tile n places
/// before it, whatever its turn. The game keeps its own answer counters and level steps; a level change that
/// alters n starts a new memorising phase. The session ends when the time runs out.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "CrazyQuilt";
    public const string SceneName = "crazyQuilt";

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The tile in the frame, and the tile that slides in below it.</summary>
    public FractalTile? currentTile, nextTile;
    /// <summary>The Yes and No buttons; they take presses only while an answer is welcome.</summary>
    public YesNoAnswer? answer;
    /// <summary>The answer buttons and the tween that brings them in (forward) and takes them out (reverse).</summary>
    public KitSprite? yesButton => answer?.yes;
    public KitSprite? noButton => answer?.no;
    public TweenPosition? buttonTween => answer?.tween;
    /// <summary>The widget holding the play field; it fades out at the end.</summary>
    public Widget? gamePanel;
    /// <summary>The flow arrow with two position tweens: group 0 its idle motion, group 1 its exit.</summary>
    public GameObject? arrow;
    /// <summary>The fractal pictures.</summary>
    public PictureSet? imageList;
    /// <summary>The pressed answer waiting for the next judgement: −1 none, 0 No, 1 Yes.</summary>
    public int queuedResponse = QuiltRules.NoResponse;
    /// <summary>The arrow's position tweens by tween group.</summary>
    public TweenPosition?[] arrowTweens = new TweenPosition?[2];

    private TileStream? _stream;

    /// <summary>The stream since the last memorising phase, oldest first.</summary>
    public IReadOnlyList<TileData> currentRoundFractals => _stream?.Tiles ?? Array.Empty<TileData>();

    /// <summary>Whether the newest tile repeats the fractal n places back.</summary>
    public bool currentMatch => _stream?.currentMatch ?? false;

    /// <summary>The pictures and the buttons, ready for the first session.</summary>
    protected override void Prepare()
    {
        imageList = FractalBundle.Load();
        if (_correctClips.Length < QuiltRules.MinimumCorrectClips)
            throw new InvalidDataException(
                $"{_correctClips.Length} correct-answer clips; a long streak draws from the upper half of at least {QuiltRules.MinimumCorrectClips}.");
        if (answer != null) answer.Pressed += yes => { if (yes) OnPressYes(); else OnPressNo(); };
    }

    /// <summary>Resets the stream, the buttons and the arrow, then starts the session at the Starting state.</summary>
    public override void StartGame()
    {
        _stream = new TileStream(imageList!.Count);
        queuedResponse = QuiltRules.NoResponse;
        answer?.HideNow();
        arrowTweens = new TweenPosition?[2];
        if (arrow != null)
            foreach (var tween in arrow.GetComponents<TweenPosition>())
                if (tween.Group is 0 or 1) arrowTweens[tween.Group] = tween;
        arrowTweens[0]?.ResetToBeginning();
        base.StartGame();
    }

    /// <summary>n back as the how-to-play pages say it.</summary>
    protected override string FillHowToPlay(string text) =>
        text.Replace("{back}", CountedPrompt.Get(currentDifficulty.nBack, "HowTo_CrazyQuilt_Back1", "HowTo_CrazyQuilt_BackN"), StringComparison.Ordinal);

    // ---- input ---------------------------------------------------------------------------------

    /// <summary>The buttons' answers, queued for the next judgement (a press switches both buttons off).</summary>
    public void OnPressYes() => Press(QuiltRules.ResponseYes);

    public void OnPressNo() => Press(QuiltRules.ResponseNo);

    private void Press(int response)
    {
        queuedResponse = response;
        SetButtons(false);
    }

    public override Task PreGameCycleActions()
    {
        if (answer != null) answer.Seconds = currentDifficulty.transitionSpeed * 0.5f;
        return Task.CompletedTask;
    }

    /// <summary>Whether the answer buttons take presses.</summary>
    public bool ButtonsOn => answer?.Touchable == true;

    private void SetButtons(bool on)
    {
        if (answer != null) answer.Touchable = on;
    }

    // ---- states --------------------------------------------------------------------------------

    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        _stats.longestStreak = 0;
        var first = new TileData(RandomExtensions.RandomRange(0, imageList!.Count), TileStream.RandomValue() < currentDifficulty.rotationChance);
        _stream!.Add(first);
        currentTile!.Show(imageList[first.Fractal], first.IsRotated);
        FractalTile.AtEnd(currentTile.FadeTweener);
        currentTile.FadeTweener.PlayForward();
        FractalTile.AtStart(nextTile!.FadeTweener);
        nextTile.FadeTweener.PlayReverse();
        await ShowPrompt("", animate: false);
        return TestState.Idle;
    }

    public override async Task<TestState> IdleState()
    {
        SetButtons(false);
        var d = currentDifficulty;
        _stream!.InitializeRound(d.nBack, d.matchingChance, d.rotationChance);
        await DisplayInitialTiles();
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>The memorising phase: the first tile fades in, the others slide in one by one, then the buttons come.</summary>
    private async Task DisplayInitialTiles()
    {
        var d = currentDifficulty;
        var n = d.nBack;
        var tiles = _stream!.Tiles;
        await ShowPrompt(QuiltRules.RememberPrompt(n));
        currentTile!.Show(Picture(tiles[0]), tiles[0].IsRotated);
        currentTile.FadeTweener.PlayReverse();
        await Wait(2f);
        await Wait(currentTile.FadeTweener.Duration + d.displayTime);
        for (var i = 1; i < tiles.Count; i++)
        {
            nextTile!.Show(Picture(tiles[i]), tiles[i].IsRotated);
            Slide(d.transitionSpeed);
            await Wait(d.transitionSpeed);
            await SettleTiles();
            await Wait(d.displayTime);
        }
        await ShowPrompt(QuiltRules.ComparePrompt(n));
        if (answer != null)
        {
            answer.RiseIn();
            await Wait(answer.Seconds);
        }
        SetButtons(true);
    }

    public override Task<TestState> AwaitingInputState()
    {
        if (TimeIsUp) return Task.FromResult(TestState.GameComplete);
        if (queuedResponse is QuiltRules.ResponseNo or QuiltRules.ResponseYes && currentState != TestState.GameComplete)
        {
            _stats.addResponseTime();
            var right = QuiltRules.IsRight(queuedResponse, currentMatch);
            queuedResponse = QuiltRules.NoResponse;
            return Task.FromResult(right ? TestState.CorrectAnswer : TestState.IncorrectAnswer);
        }
        return Task.FromResult(currentState);
    }

    public override Task<TestState> CorrectAnswerState() => Answered(true);

    public override Task<TestState> IncorrectAnswerState() => Answered(false);

    private async Task<TestState> Answered(bool right)
    {
        if (answer != null)
        {
            answer.Seconds = currentDifficulty.transitionSpeed * 0.5f;
            answer.DropOut();
        }
        var n = currentDifficulty.nBack;
        if (right)
        {
            var clip = _correctClips[QuiltRules.CorrectClipIndex(_stats.currentStreak, _correctClips.Length)];
            PlayClip(clip);
            _stats.currentStreak++;
            _stats.longestStreak = Math.Max(_stats.longestStreak, _stats.currentStreak);
            OnScoreEvent(currentTile!.GameObject, currentDifficulty.score.correct, true, false, true);
        }
        else
        {
            _stats.currentStreak = 0;
            PlayClip(_incorrectClip);
            OnScoreEvent(currentTile!.GameObject, currentDifficulty.score.incorrect, true, false, true);
        }
        if (QuiltRules.LevelStep(_stats, currentDifficulty.score, Config, right) is { } change)
        {
            currentLevel += change;
            CalculateCurrentDifficulty();
        }

        var sameN = currentDifficulty.nBack == n;
        TestState next;
        float wait;
        if (sameN)
        {
            next = TestState.AwaitingInput;
            wait = ShowNextTile();
        }
        else
        {
            next = TestState.Idle;
            currentTile.FadeTweener.PlayForward();
            wait = currentTile.FadeTweener.Duration;
        }
        await Wait(wait * 0.5f);
        if (sameN) answer?.RiseIn();
        await Wait(wait * 0.5f);
        SetButtons(true);
        _stats.responseTime = GameTime.Time;
        await SettleTiles();
        return next;
    }

    /// <summary>Queues the next tile and slides it in; returns the slide's seconds.</summary>
    private float ShowNextTile()
    {
        var d = currentDifficulty;
        var tile = _stream!.QueueNextImage(d.nBack, d.matchingChance, d.rotationChance);
        nextTile!.Show(Picture(tile), tile.IsRotated);
        Slide(d.transitionSpeed);
        return d.transitionSpeed;
    }

    public override async Task<TestState> GameCompleteState()
    {
        if (arrowTweens[1] is { } exit)
        {
            FractalTile.AtStart(exit);
            exit.PlayForward();
        }
        if (gamePanel != null) TweenAlpha.Begin(gamePanel.GameObject, 0.5f, 0f);
        SetButtons(false);
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse, ResultRow.LongestStreak);
        await ShowResults(true);
        return TestState.GameComplete;
    }

    // ---- helpers -------------------------------------------------------------------------------

    private ITexture? Picture(TileData tile) => imageList![tile.Fractal];

    private void Slide(float seconds)
    {
        currentTile!.SlideUp(seconds);
        nextTile!.SlideUp(seconds);
        PlayClip(_appearClip);
    }

    /// <summary>After a slide: the frame's tile takes the new picture, and at the end of the frame both return to rest.</summary>
    private async Task SettleTiles()
    {
        currentTile!.CopyFrom(nextTile!);
        await Frame.EndOfFrame(DestroyCancellationToken);
        currentTile.SnapDown();
        nextTile!.SnapDown();
    }
}
