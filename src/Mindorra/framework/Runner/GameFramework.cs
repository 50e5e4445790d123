using Mindorra.Data;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels;

namespace Mindorra;

/// <summary>
/// The base of every mini-game's main component. A game defines its configuration, difficulty and weights
/// records, overrides <see cref="CalculateCurrentDifficulty"/> and the state methods it uses (each returns the
/// next state), judges answers with <c>evaluateScore</c> and <see cref="OnScoreEvent"/>, and ends by reaching
/// <see cref="TestState.GameComplete"/>, whose state method adds the result rows and shows the results.
/// The runner takes one state step per frame at most; input handlers move a game on by writing
/// <see cref="currentState"/>.
/// </summary>
public abstract partial class GameFramework : Behaviour
{
    /// <summary>The states the runner dispatches on.</summary>
    public enum TestState
    {
        Starting = 0,
        Idle = 1,
        ShowingInfo = 2,
        ShowingTest = 3,
        AwaitingInput = 4,
        CorrectAnswer = 5,
        IncorrectAnswer = 6,
        RevealingAnswer = 7,
        Transitioning = 8,
        GameComplete = 9,
        Exiting = 10,
        SkippingRound = 11,
        Resetting = 12,
    }

    /// <summary>How a session ends.</summary>
    public enum GameEndType
    {
        /// <summary>When the top bar's timer reaches zero.</summary>
        Time = 0,
        /// <summary>By the game's own logic, as a rule after the last round.</summary>
        Round = 1,
    }

    /// <summary>What an answer changes in the session statistics.</summary>
    [Flags]
    public enum StatUpdate
    {
        None = 0,
        Correct = 1,
        Incorrect = 2,
        UpdateStreak = 4,
        /// <summary>The answer is judged by its speed (timing test) instead of the level counters.</summary>
        EstimatedRound = 8,
        AddResponseTime = 16,
    }

    // ---- statics shared with the shell -------------------------------------------------------

    /// <summary>The menu screen a game was launched from, where quitting returns to.</summary>
    public static UIData.MenuType previousMenu = UIData.MenuType.Today;
    /// <summary>True from the moment the countdown of a session starts.</summary>
    public static bool gameIsStarting;
    /// <summary>The catalogue entry of the game being played; the launching screen sets it before the scene loads.</summary>
    public static GameData? currentGameData;

    // ---- instance state ----------------------------------------------------------------------

    /// <summary>Raised first when the game pauses.</summary>
    public event Action? OnPauseLaunch;
    /// <summary>The in-game top bar: session score, round counter or timer, pause button.</summary>
    public TopGamePanel? topGamePanel;
    /// <summary>The game's UI canvas.</summary>
    public Canvas? gameUiCanvas;
    /// <summary>Answer statistics of the session; a new record per session.</summary>
    public CommonStats _stats = new();
    /// <summary>The state the runner dispatches next.</summary>
    public TestState currentState;
    /// <summary>Seconds left on the top bar's timer, sampled before every state step; 0 without a timer.</summary>
    public float currentGameTime;
    public GameEndType endType;
    /// <summary>The widget kit's camera; the result and pause panels switch its event mode while they are open.</summary>
    public KitCamera? uiCamera;
    /// <summary>The pool of score pop-ups (see <see cref="ScorePopupPool"/>); absent when the scene has none.</summary>
    public List<ScorePopup>? _scorePopups;

    /// <summary>The rising chord of a correct streak, lowest first.</summary>
    public AudioClip[] _correctClips = Array.Empty<AudioClip>();
    public AudioClip? _correctClip, _incorrectClip, _appearClip, _stageCompleteClip;
    /// <summary>Played at the end of a session.</summary>
    public AudioClip? _gameOverClip;
    /// <summary>Looped on the music source while playing.</summary>
    public AudioClip? _ambientLoop;
    /// <summary>The effects source.</summary>
    public AudioSource? _audioPlayer;
    /// <summary>The music source.</summary>
    public AudioSource? _musicPlayer;
    /// <summary>The effects source was playing when the game paused.</summary>
    public bool isMusicActiveWhenPause;

    /// <summary>The level at session start, before the difficulty's restart offset.</summary>
    public int _startLevel;
    public int _maxLevel;
    public int _currentLevel;

    /// <summary>The level, always within 0 … <see cref="_maxLevel"/>.</summary>
    public int currentLevel
    {
        get => _currentLevel;
        set => _currentLevel = Math.Clamp(value, 0, Math.Max(0, _maxLevel));
    }

    /// <summary>The level as a fraction of the highest level; 0 for a game with a single level.</summary>
    public float levelPercentage => _maxLevel <= 0 ? 0f : (float)_currentLevel / _maxLevel;

    /// <summary>The name of the game being played.</summary>
    public string? gameId => currentGameData?.gameName;

    /// <summary>Raises <see cref="OnPauseLaunch"/> (the pause path calls it first).</summary>
    protected void RaisePauseLaunch() => OnPauseLaunch?.Invoke();

    // ---- the contract with the games ---------------------------------------------------------

    /// <summary>Computes the current difficulty record from <see cref="levelPercentage"/>.</summary>
    public abstract void CalculateCurrentDifficulty();

    /// <summary>Called when play begins after the countdown.</summary>
    public virtual void OptionalPlayAction() { }

    /// <summary>Called when play resumes from the pause panel.</summary>
    public virtual void OptionalResumeAction() => ReturnSound();

    /// <summary>Started once by the runner before the first state, not awaited: it runs beside the states.</summary>
    public virtual Task PreGameCycleActions() => Task.CompletedTask;

    /// <summary>Started by the runner after every state step, not awaited.</summary>
    public virtual Task AfterGameCycleActions() => Task.CompletedTask;

    public virtual Task<TestState> StartingState() => Task.FromResult(currentState);
    public virtual Task<TestState> IdleState() => Task.FromResult(currentState);
    public virtual Task<TestState> ShowingInfoState() => Task.FromResult(currentState);
    public virtual Task<TestState> ShowingTestState() => Task.FromResult(currentState);

    /// <summary>Ends a timed session once the timer shows 0; otherwise keeps waiting for input.</summary>
    public virtual Task<TestState> AwaitingInputState() =>
        Task.FromResult(endType == GameEndType.Time && currentGameTime <= 0f ? TestState.GameComplete : currentState);

    public virtual Task<TestState> CorrectAnswerState() => Task.FromResult(currentState);
    public virtual Task<TestState> IncorrectAnswerState() => Task.FromResult(currentState);
    public virtual Task<TestState> RevealingAnswerState() => Task.FromResult(currentState);
    public virtual Task<TestState> TransitioningState() => Task.FromResult(currentState);
    public virtual Task<TestState> ExitingState() => Task.FromResult(currentState);
    public virtual Task<TestState> SkippingRoundState() => Task.FromResult(currentState);
    public virtual Task<TestState> ResettingState() => Task.FromResult(currentState);

    /// <summary>Runs once after the last state: games add their result rows here and show the results.</summary>
    public virtual Task<TestState> GameCompleteState() => Task.FromResult(currentState);

    // ---- the runner --------------------------------------------------------------------------

    /// <summary>
    /// Steps the session from <paramref name="startingState"/> until <see cref="TestState.GameComplete"/>:
    /// before each step it samples the timer into <see cref="currentGameTime"/>, awaits the state method of
    /// <see cref="currentState"/> and stores the state it returns, starts <see cref="AfterGameCycleActions"/>
    /// and waits for the end of the frame. Then it stores the level as the game's last level and runs
    /// <see cref="GameCompleteState"/> once. Launch it with <see cref="LaunchRunner"/>; a failing state ends it
    /// with the failure logged.
    /// </summary>
    public virtual async Task GameRunner(TestState startingState)
    {
        var ct = DestroyCancellationToken;
        await Frame.EndOfFrame(ct);
        PreGameCycleActions().Forget(GetType().Name + ".PreGameCycleActions");
        currentState = startingState;
        while (currentState != TestState.GameComplete)
        {
            currentGameTime = topGamePanel != null ? topGamePanel.GetCurrentTime() : 0f;
            var step = StateMethod(currentState);
            if (step != null) currentState = await step;
            AfterGameCycleActions().Forget(GetType().Name + ".AfterGameCycleActions");
            await Frame.EndOfFrame(ct);
        }
        if (currentGameData != null) currentGameData.lastLevel = currentLevel;
        await GameCompleteState();
    }

    /// <summary>Starts <see cref="GameRunner"/> without waiting for it; its failure goes to the log.</summary>
    public void LaunchRunner(TestState startingState) => GameRunner(startingState).Forget(GetType().Name + ".GameRunner");

    private Task<TestState>? StateMethod(TestState state) => state switch
    {
        TestState.Starting => StartingState(),
        TestState.Idle => IdleState(),
        TestState.ShowingInfo => ShowingInfoState(),
        TestState.ShowingTest => ShowingTestState(),
        TestState.AwaitingInput => AwaitingInputState(),
        TestState.CorrectAnswer => CorrectAnswerState(),
        TestState.IncorrectAnswer => IncorrectAnswerState(),
        TestState.RevealingAnswer => RevealingAnswerState(),
        TestState.Transitioning => TransitioningState(),
        TestState.Exiting => ExitingState(),
        TestState.SkippingRound => SkippingRoundState(),
        TestState.Resetting => ResettingState(),
        _ => null,
    };

    /// <summary>When the game waits for input, skips the round (the skip question's yes button calls this).</summary>
    public bool OnDoRoundSkipIfAwaitingInput()
    {
        if (currentState != TestState.AwaitingInput) return false;
        currentState = TestState.SkippingRound;
        return true;
    }

    /// <summary>Level up by one (debug level menu).</summary>
    public void UpCurrentLevel() => currentLevel = currentLevel + 1;

    /// <summary>Level down by one (debug level menu).</summary>
    public void DownCurrentLevel() => currentLevel = currentLevel - 1;

    // ---- session set-up ----------------------------------------------------------------------

    /// <summary>
    /// The level and difficulty part of a session start: fresh statistics, the level range from the
    /// configuration, the level from the game's stored last level (clamped), the difficulty of that level,
    /// then the difficulty's restart offset added to the level and the difficulty computed again. The
    /// session runs against time unless it counts rounds or has no session time. <paramref name="difficulty"/>
    /// refers to the game's current-difficulty field, which <see cref="CalculateCurrentDifficulty"/> writes.
    /// </summary>
    protected void InitializeSession<T>(XmlConfig config, ref T difficulty) where T : XmlConfig.StandardDifficulty
    {
        ArgumentNullException.ThrowIfNull(config);
        _stats = new CommonStats();
        _maxLevel = config.maxLevel;
        currentLevel = currentGameData?.lastLevel ?? 0;
        _startLevel = currentLevel;
        CalculateCurrentDifficulty();
        currentLevel = currentLevel + difficulty.restartRankOffset;
        CalculateCurrentDifficulty();
        endType = difficulty.numRounds > 0 || difficulty.levelTime == 0f ? GameEndType.Round : GameEndType.Time;
    }

    // ---- sound -------------------------------------------------------------------------------

    /// <summary>Pauses the effects source if it is playing (the pause path calls it).</summary>
    public void StopSound()
    {
        if (_audioPlayer == null || !_audioPlayer.IsPlaying) return;
        isMusicActiveWhenPause = true;
        _audioPlayer.Pause();
    }

    /// <summary>Resumes the effects source if the pause had paused it.</summary>
    public void ReturnSound()
    {
        if (!isMusicActiveWhenPause) return;
        isMusicActiveWhenPause = false;
        _audioPlayer?.UnPause();
    }

    /// <summary>
    /// Plays one clip of the correct-streak chord: the clip at the streak's index, and once the streak has
    /// climbed past the chord, a random one of its top third (6 clips and a streak of 9: clip 4 or 5).
    /// </summary>
    public void PlayCorrectStreakChord(int currentStreak)
    {
        _audioPlayer?.PlayOneShot(_correctClips[StreakChordIndex(currentStreak)]);
    }

    internal int StreakChordIndex(int currentStreak)
    {
        var n = _correctClips.Length;
        return currentStreak < n ? currentStreak : RandomExtensions.RandomRange(2 * (n / 3), n);
    }

    /// <summary>Evaluates an arithmetic text with the usual precedence (see <see cref="ExpressionEvaluator"/>).</summary>
    public double evaluateExpression(string text) => ExpressionEvaluator.Evaluate(text);
}
