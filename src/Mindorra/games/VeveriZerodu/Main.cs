/*
 * Runs the race as a chain of state methods, where each returns the state that follows. Prepare
 * checks the data and turns the scene's tweens into step sizes, and PreGameCycleActions then
 * starts two AiFrog loops that run beside the states. A round goes from Starting or Idle through
 * ShowingTest to AwaitingInput, which holds until ButtonClickHandler writes an answer state into
 * currentState; that state scores, hides the bubble and leads to Idle. AfterGameCycleActions
 * copies the frogs' distances into fields that drive the markers and, in GameCompleteState, the
 * finishing order. The clock is tested in AwaitingInput and Transitioning, so an answer being
 * handled is finished first.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.VeveriZerodu;

/// <summary>
/// The colour-word frog race. Each round a speech bubble shows a colour word written in another colour; the player taps
/// the button of the word's meaning or, in the other mode, of its ink. A right answer hops the player's frog one step;
/// the two game frogs hop on their own timers. When the clock runs out the frogs stand on the podium in their finishing
/// order and the player's place moves the level.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VeveriZerodu";
    public const string SceneName = "veveriZerodu";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>
    /// Holds the mode and the rounds left in it; SetupTest moves it on with one NextRound call per
    /// round.
    /// </summary>
    private readonly ModeSchedule _modes = new();
    public GameMode currentMode => _modes.Mode;
    public int modeAnswersRemaining => _modes.Remaining;

    public TweenPosition? trackTween;
    public Frog? playerFrog, easyFrog, hardFrog;
    public KitProgressBar? progressBar;
    public KitSprite? playerFrogProgress, easyFrogProgress, hardFrogProgress;
    public GameObject? playerFrogLabel;
    public TweenPosition[] backgroundTweens = [];
    public KitSprite[] buttons = [];
    /// <summary>
    /// Localization keys until Prepare replaces them with translated, capitalised words. Index i
    /// means the same colour here, in colorTints and in buttons.
    /// </summary>
    public string[] colorNames = [];
    public Color[] colorTints = [];
    public KitLabel? bubbleText;
    public TweenComponent? bubbleTween;
    public KitLabel? modeText;
    public KitGrid? buttonsGrid;
    public AudioClip? easyFrogClip, hardFrogClip;
    public TweenComponent[] fanfareTweens = [];
    public float fanfareDuration;
    public TweenComponent[] resultsTweens = [];
    /// <summary>
    /// One flag per mode, indexed by the GameMode value; a right answer sets it, and SetupTest then
    /// shows that mode's short hint.
    /// </summary>
    public List<bool> modeAnsweredCorrectly = new();
    /// <summary>
    /// The track's movement for one hop, read from the scene tween before Prepare overwrites its
    /// ends.
    /// </summary>
    public Vector3 trackAdvance;
    public TweenAlpha? playerFrogLabelTween;
    public Vector3[] backgroundTweensAdvance = [];
    public TweenAlpha? buttonsFadeTween;
    /// <summary>
    /// The GameObject name of the right button, not the colour word; ButtonClickHandler compares it
    /// with the tapped object's name.
    /// </summary>
    public string correctAnswer = "";
    public Podium? podium;
    /// <summary>
    /// Distances covered by the frogs, not marker positions, as of the last AfterGameCycleActions.
    /// </summary>
    public float playerFrogProgressX, easyFrogProgressX, hardFrogProgressX;
    /// <summary>The player's finishing place, 1 to 3; 0 until the race ends.</summary>
    public int finishPlace;

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void Prepare()
    {
        // Later methods use these with the null-forgiving operator and rely on this check.
        if (trackTween == null || playerFrog == null || easyFrog == null || hardFrog == null || bubbleText == null || buttonsGrid == null)
            throw new InvalidDataException("the scene lacks the track, a frog, the bubble or the buttons");
        // Has to come before colorNames is translated, because the check passes its entries on as
        // keys.
        CheckData();

        buttonsFadeTween = buttonsGrid.GetComponent<TweenAlpha>();
        // Stays off until LayOutButtons has placed the children and switches it back on.
        buttonsGrid.Enabled = false;
        podium ??= FindObjectOfType<Podium>();
        // Must be read before both ends are set to the current position below, or every hop would
        // be zero long.
        trackAdvance = trackTween.To - trackTween.From;
        playerFrogLabelTween = playerFrogLabel?.GetComponent<TweenAlpha>();

        backgroundTweensAdvance = new Vector3[backgroundTweens.Length];
        for (var i = 0; i < backgroundTweens.Length; i++)
        {
            var layer = backgroundTweens[i];
            backgroundTweensAdvance[i] = layer.To - layer.From;
            // With both ends at the present position the tween moves nothing; Advance gives it
            // real ends on each right answer.
            layer.From = layer.To = layer.Transform.LocalPosition;
            layer.ResetToBeginning();
            layer.PlayForward();
        }
        trackTween.From = trackTween.To = trackTween.Transform.LocalPosition;

        LayOutButtons();

        foreach (var tween in resultsTweens) Rewind(tween, forward: true);
        if (buttonsFadeTween != null) Rewind(buttonsFadeTween, forward: true);
        if (bubbleTween != null) Rewind(bubbleTween, forward: true);
        if (modeText != null) modeText.Text = "";

        modeAnsweredCorrectly = _config.modeHelperText.Select(_ => false).ToList();
        // Replaces the keys in place, so anything needing a key must run earlier.
        colorNames = colorNames.Select(key => Capitalised(KitLocalization.Get(key))).ToArray();

        if (playerFrogLabelTween != null) Rewind(playerFrogLabelTween, forward: true);
        if (progressBar != null) progressBar.Value = 0f;
        PlaceMarkers(0f);
        foreach (var marker in new[] { playerFrogProgress, easyFrogProgress, hardFrogProgress })
            if (marker != null) Log.Info("playerFrogProgress = " + marker.Transform.Position);
    }

    /// <summary>Data the race cannot run with is refused before it starts, naming every problem.</summary>
    private void CheckData()
    {
        // Missing tints or buttons get fallback values so that unequal arrays don't throw here;
        // the length test below reports them.
        var table = new ColorTable
        {
            colors = colorNames.Select((key, i) => new ColorEntry { nameKey = key, tint = i < colorTints.Length ? colorTints[i] : default, button = i < buttons.Length ? buttons[i].GameObject.Name : "" }).ToArray(),
        };
        var problems = RaceData.Problems(_config, table).ToList();
        // SetupTest uses one index for all three arrays, so unequal lengths would pair wrong
        // colours or run past an end.
        if (colorNames.Length != colorTints.Length || colorNames.Length != buttons.Length)
            problems.Add($"{colorNames.Length} colour names, {colorTints.Length} tints and {buttons.Length} buttons");
        // Both end levels are included: a maxLevel of 4 checks the fractions 0, 0.25, 0.5, 0.75
        // and 1. A maxLevel of 0 would give 0/0, hence the fixed 0.
        for (var level = 0; level <= _config.maxLevel; level++)
        {
            var d = _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)level / _config.maxLevel);
            problems.AddRange(RaceData.Problems($"level {level}", d));
        }
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct()));
    }

    /// <summary>
    /// Empty text is returned as it is, since text[0] would throw on it.
    /// </summary>
    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..];

    /// <summary>
    /// Leaves the tween at its start and disabled, so it rests there until a later play call.
    /// </summary>
    private static void Rewind(TweenComponent tween, bool forward)
    {
        tween.Play(forward);
        tween.ResetToBeginning();
        tween.Enabled = false;
    }

    /// <summary>Two buttons a line in portrait, else one line; an odd last button stands alone in the middle.</summary>
    private void LayOutButtons()
    {
        var grid = buttonsGrid!;
        // A square screen counts as portrait.
        var portrait = DeviceInfo.ScreenHeight >= DeviceInfo.ScreenWidth;
        grid.MaxPerLine = portrait ? 2 : 0;
        grid.Reposition();
        var children = grid.GetChildList();
        if (portrait && children.Count % 2 == 1)
        {
            // Picks the child with the lowest Y, which is the last line's only button: five
            // buttons make lines of 2, 2 and 1. Needs the positions Reposition has just set.
            var lone = children.Aggregate((a, b) => b.LocalPosition.Y < a.LocalPosition.Y ? b : a);
            lone.LocalPosition = new Vector3(0, lone.LocalPosition.Y, 0);
        }
        grid.Enabled = true;
    }

    // ---- rounds ----------------------------------------------------------------------------------

    /// <summary>Builds one round: the mode (perhaps switched), its hint, the buttons' faces, the word and its ink.</summary>
    public void SetupTest()
    {
        // NextRound stands first in the condition so that the schedule advances even without a
        // mode label; currentMode is read only afterwards. The hint slides in only when NextRound
        // returns true.
        if (_modes.NextRound(_currentDifficulty) && modeText?.GetComponent<TweenPosition>() is { } slide)
        {
            slide.Play(true);
            slide.ResetToBeginning();
            slide.PlayForward();
        }
        var mode = (int)currentMode;
        var hints = modeAnsweredCorrectly[mode] ? _config.modeHelperTextShort : _config.modeHelperText;
        if (modeText != null) modeText.Text = KitLocalization.Get(hints[mode]);

        // When matching to the word, buttons are white with visible labels; otherwise they carry
        // their tints and the labels are made transparent, so colour alone identifies them.
        var words = currentMode == GameMode.MatchColorToWord;
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            var colour = words ? Color.White : colorTints[i];
            if (button.GetComponentInChildren<KitLabel>() is { } label) label.Alpha = words ? 1f : 0f;
            // The opening round, or a button without a TweenColor, takes its colour at once;
            // otherwise the button fades from the colour it has now.
            if (currentState == TestState.Starting && _stats.total == 0 || button.GetComponent<TweenColor>() is not { } fade)
                button.Color = colour;
            else
            {
                fade.From = button.Color;
                fade.To = colour;
                fade.Play(true);
                fade.ResetToBeginning();
                fade.PlayForward();
            }
        }

        // Three indexes into the shared colour arrays: the button to tap, the word to write and
        // the tint to write it in.
        var (answer, word, ink) = RaceRules.DrawRound(currentMode, colorNames.Length);
        correctAnswer = buttons[answer].GameObject.Name;
        bubbleText!.Text = colorNames[word];
        bubbleText.Color = colorTints[ink];
        bubbleTween?.PlayForward();
    }

    /// <summary>A tap on an answer button; counted only while the game waits and the player's frog stands.</summary>
    public void ButtonClickHandler(GameObject source)
    {
        // Taps refused here cost nothing. An accepted tap changes currentState, so a second tap in
        // the same round is ignored too.
        if (currentState != TestState.AwaitingInput || playerFrog is not { IsIdle: true }) return;
        if (source.Name == correctAnswer)
        {
            // The track and backgrounds each move by their own stored step while the frog jumps.
            Advance(trackTween!, trackAdvance);
            for (var i = 0; i < backgroundTweens.Length; i++) Advance(backgroundTweens[i], backgroundTweensAdvance[i]);
            modeAnsweredCorrectly[(int)currentMode] = true;
            playerFrog.Jump();
            // Only marks the answer; CorrectAnswerState does the scoring when the state runs.
            currentState = TestState.CorrectAnswer;
            PlayClip(_correctClip);
            return;
        }
        currentState = TestState.IncorrectAnswer;
        // The points are shown here, if WrongScore gives any, while IncorrectAnswerState records
        // the error.
        if (RaceRules.WrongScore(_currentDifficulty.scoring) is { } points) OnScoreEvent(playerFrog.GameObject, points, true, false, true);
        PlayClip(_incorrectClip);
    }

    private static void Advance(TweenPosition tween, Vector3 step)
    {
        // Steps start from the actual position, so they add up: from X 10 with a step of -5, two
        // completed hops reach 5 and then 0.
        var at = tween.Transform.LocalPosition;
        tween.From = at;
        tween.To = at + step;
        tween.Play(true);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    // ---- the game frogs --------------------------------------------------------------------------

    /// <summary>Runs one game frog: a jump attempt every interval of the current level, until the race ends.</summary>
    public async Task AiFrog(Frog frog)
    {
        var token = DestroyCancellationToken;
        while (currentState is TestState.Starting or TestState.ShowingInfo) await Frame.NextFrame(token);
        while (currentState != TestState.GameComplete)
        {
            if (!frog.IsIdle || currentState is TestState.ShowingTest or TestState.Transitioning) await Frame.NextFrame(token);
            float interval;
            // Read again on each pass, so a change of difficulty affects the next wait, not one
            // already running.
            if (frog == easyFrog) interval = _currentDifficulty.averageResponseTimeSlow;
            else if (frog == hardFrog) interval = _currentDifficulty.averageResponseTimeFast;
            else return;
            await Wait(interval);
            // The race may have ended during the wait; without this test the frog would still jump
            // after the finish.
            if (currentState == TestState.GameComplete) return;
            PlayClip(frog == easyFrog ? easyFrogClip : hardFrogClip);
            Log.Info("Frog jump = " + frog.GameObject.Name);
            frog.Jump();
        }
    }

    // ---- progress --------------------------------------------------------------------------------

    /// <summary>The elapsed share of the race on the bar; each frog's marker trails the leader's by its distance.</summary>
    private void PlaceMarkers(float p)
    {
        if (progressBar?.Background is not { } background) return;
        var b = background.Transform.LocalPosition.X;
        // The leader's distance is the scale for all three markers. Before anyone has moved it is
        // 0, and 1 replaces it to avoid 0/0.
        var m = MathF.Max(playerFrogProgressX, MathF.Max(easyFrogProgressX, hardFrogProgressX));
        if (m == 0f) m = 1f;
        var y = playerFrogProgress?.Transform.LocalPosition.Y ?? 0f;
        Place(playerFrogProgress, playerFrogProgressX);
        Place(easyFrogProgress, easyFrogProgressX);
        Place(hardFrogProgress, hardFrogProgressX);

        void Place(KitSprite? marker, float distance)
        {
            // Runs from b at the start to -b at full time for the leader. With b = -200, p = 0.5
            // and a leader at 6, the leader stands at -200 + 400 * 0.5 = 0 and a frog at 3 stands
            // at -100.
            if (marker != null) marker.Transform.LocalPosition = new Vector3(b + -2f * b * p * (distance / m), y, 0);
        }
    }

    public override Task AfterGameCycleActions()
    {
        // With a levelTime of 60 and 45 seconds left, p is 15 / 60 = 0.25; a levelTime of zero or
        // less gives 0 instead of a division.
        var time = _currentDifficulty.levelTime;
        // Once the clock has run out the bar stays full rather than dropping back to the start.
        var p = time <= 0f ? 0f : currentGameTime > 0f ? (time - currentGameTime) / time : 1f;
        if (progressBar != null) progressBar.Value = p;
        playerFrogProgressX = playerFrog?.Distance ?? 0f;
        easyFrogProgressX = easyFrog?.Distance ?? 0f;
        hardFrogProgressX = hardFrog?.Distance ?? 0f;
        PlaceMarkers(p);
        return Task.CompletedTask;
    }

    // ---- states ----------------------------------------------------------------------------------

    public override Task PreGameCycleActions()
    {
        // Not awaited, because each loop lasts until the race ends and would hold up the game
        // cycle.
        AiFrog(easyFrog!).Forget(nameof(AiFrog));
        AiFrog(hardFrog!).Forget(nameof(AiFrog));
        return Task.CompletedTask;
    }

    public override Task<TestState> StartingState()
    {
        Log.Info("Reached " + currentState);
        SetupTest();
        descriptionPanelsManager?.SetTextForTopDescriptionPanel(LocalizationManager.Get(LocalizationKeys.VeveriZerodu.PromptVeveriZerodu), false)
            .Forget(nameof(StartingState));
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> ShowingTestState()
    {
        Log.Info("Reached ShowingTest");
        playerFrogLabelTween?.PlayForward();
        buttonsFadeTween?.PlayForward();
        // Stores the moment the question opened, not a duration; CorrectAnswerState subtracts it
        // from the current time.
        _stats.responseTime = GameTime.Time;
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> AwaitingInputState() => TransitioningState();

    /// <summary>
    /// Returning currentState keeps the game waiting, or passes on the answer state a tap has
    /// written since.
    /// </summary>
    public override Task<TestState> TransitioningState() =>
        Task.FromResult(currentGameTime <= 0f ? TestState.GameComplete : currentState);

    public override async Task<TestState> CorrectAnswerState()
    {
        var elapsed = GameTime.Time - _stats.responseTime;
        if (RaceRules.RightScore(_currentDifficulty.scoring, elapsed) is { } points)
        {
            evaluateScore(StatUpdate.Correct | StatUpdate.AddResponseTime);
            OnScoreEvent(playerFrog!.GameObject, points, true, false, true);
        }
        return await HideBubble();
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        return await HideBubble();
    }

    private async Task<TestState> HideBubble()
    {
        // Taps stay refused while the bubble closes, as they count only in AwaitingInput.
        currentState = TestState.Transitioning;
        bubbleTween?.PlayReverse();
        // Lets the old word finish closing before Idle writes the next one into the same bubble.
        await Wait(bubbleTween?.Duration ?? 0f);
        return TestState.Idle;
    }

    /// <summary>
    /// Later rounds are built by the same code; as currentState is then no longer Starting,
    /// SetupTest fades the buttons that can fade.
    /// </summary>
    public override Task<TestState> IdleState() => StartingState();

    public override async Task<TestState> GameCompleteState()
    {
        if (modeText != null) modeText.Text = "";
        foreach (var tween in fanfareTweens) tween.PlayForward();
        buttonsFadeTween?.PlayReverse();

        // Ranks by the distances last stored by AfterGameCycleActions, the same ones the markers
        // show.
        var (order, place) = RaceRules.FinishingOrder(playerFrogProgressX, easyFrogProgressX, hardFrogProgressX);
        finishPlace = place;
        currentLevel += _config.rankAdjustment.For(place);
        Log.Info($"Race over: {string.Join(", ", order)}; the player is {place}");
        podium?.ShowPodium(order[0], order[1], order[2]);
        bubbleTween?.PlayReverse();
        PlayClip(_gameOverClip);
        // The results tweens and rows wait until the fanfare has had its time.
        await Wait(fanfareDuration);
        foreach (var tween in resultsTweens) tween.PlayForward();
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse);
        AddResultRow("Position", place.ToString(CultureInfo.CurrentCulture));
        ShowResults(false).Forget(nameof(Main) + ".ShowResults");
        return TestState.GameComplete;
    }
}
