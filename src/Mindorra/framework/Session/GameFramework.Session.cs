using Mindorra.Advertising.SourceTypes;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Input;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.UI.Game_panels;
using Mindorra.UI.Game_panels.GameDescriptions;
using Mindorra.VisualPuzzle;

namespace Mindorra;

// The session around the runner: the scene's panels and sound, the session start, the pre-game choices,
// the countdown, play, the back key and going back to the menu.
public abstract partial class GameFramework
{
    public const string MainMenuScene = "MainMenu";
    /// <summary>Game-time seconds between the menu's additive load and the game scene's unload.</summary>
    public const float BackUnloadDelay = 0.6f;
    public const string SwapGameBackKey = "isSwapGameBack";

    /// <summary>The pause panel of the live game scene.</summary>
    public static PauseGamePanel? staticPauseGamePanel;

    public PauseGamePanel? pauseGamePanel;
    public PreGamePanel? preGamePanel;
    public HowToPlayPanel? howToPlayPanel;
    public CountdownPanel? countdownPanel;
    public IResultGamePanel? resultGamePanel;
    public GamePopUp? gamePopUp;
    public DescriptionPanelsManager? descriptionPanelsManager;
    public NetworkManager? networkManager;
    /// <summary>The older how-to-play slides, in games that still carry them.</summary>
    public InfoPanel? _infoPanel;

    // Captured by StartGame<T> for the lifetime of the scene.
    public TestState startingState;
    public int numRounds;
    public float levelTime;
    public Action? playGameAction, countDownAction, howToPlayAction;

    private static AppData? _fallbackData;

    /// <summary>The app's records: those of the server client, or a private set when the scene runs alone.</summary>
    public AppData Data => networkManager?.AppData ?? SessionData;

    /// <summary>The records of the server client kept across scenes, or a private set while there is none.</summary>
    public static AppData SessionData => NetworkManager.Instance?.AppData ?? (_fallbackData ??= new AppData());

    /// <summary>Forgets the session statics, as at process start (tests).</summary>
    internal static void ResetSessionForNewProcess()
    {
        _fallbackData = null;
        staticPauseGamePanel = null;
        gameIsStarting = false;
        currentGameData = null;
    }

    private static SceneTransitionSystem Transition => SceneTransitionSystem.GetInstance();

    /// <summary>Scene set-up; a game that overrides it calls this first.</summary>
    protected override void Awake() => SetUpScene();

    /// <summary>Finds the scene's panels (see <see cref="GameScenePanels"/>), wires them, and sets up sound and the pop-up pool.</summary>
    protected void SetUpScene()
    {
        gameIsStarting = false;
        uiCamera ??= FindObjectOfType<KitCamera>(true);
        networkManager ??= FindObjectOfType<NetworkManager>(true);
        FindObjectOfType<GameScenePanels>(true)?.AssignTo(this);
        countdownPanel ??= FindObjectOfType<CountdownPanel>(true);
        InitPauseGamePanel();
        InitTopGamePanel();
        InitResultGamePanel();
        InitPreGamePanel();
        howToPlayPanel?.HideImmediately();
        InitSound();
        MakePopup();
        if (GetComponent<SessionBackKey>() == null) GameObject.AddComponent<SessionBackKey>();
    }

    public void InitPauseGamePanel()
    {
        staticPauseGamePanel = pauseGamePanel;
        if (pauseGamePanel == null) return;
        pauseGamePanel.ApplyUser(Data.userData);
        pauseGamePanel.HideImmediately();
        pauseGamePanel.ResumeAction = ResumeFromPause;
        pauseGamePanel.HowToPlayAction = HowToPlayFromPause;
        pauseGamePanel.RestartAction = RestartFromPause;
        pauseGamePanel.ExitAction = ExitFromPause;
        pauseGamePanel.OnActivateAction += () => SetCameraMode(KitEventMode.Ui);
        pauseGamePanel.OnDeactivateAction += () => SetCameraMode(KitEventMode.World);
    }

    public void InitTopGamePanel()
    {
        if (topGamePanel == null) return;
        topGamePanel.GameObject.SetActive(false);
        topGamePanel.AddPauseButtonAction(PauseTheGame);
    }

    public void InitResultGamePanel()
    {
        if (resultGamePanel == null) return;
        resultGamePanel.GameObject.SetActive(false);
        resultGamePanel.OnActivateAction += () => SetCameraMode(KitEventMode.Ui);
        resultGamePanel.OnDeactivateAction += () => SetCameraMode(KitEventMode.World);
    }

    public void InitPreGamePanel()
    {
        if (preGamePanel == null) return;
        preGamePanel.userData = Data.userData;
        preGamePanel.trainingProgramData = Data.trainingProgramData;
        preGamePanel.GameObject.SetActive(false);
        preGamePanel.AddActionToHowToPlayButton(() =>
        {
            preGamePanel.SetPlayButtonInteractable(false);
            // Read from the pre-game card: its button says "Got It" and closes the slides, as the back arrow does.
            OpenHowToPlay(CloseHowToPlayToPreGame, false, CloseHowToPlayToPreGame);
        });
    }

    private void SetCameraMode(KitEventMode mode)
    {
        if (uiCamera != null) uiCamera.EventMode = mode;
    }

    /// <summary>The effects source first, then the music source; each silent and stopped when its setting is off.</summary>
    public void InitSound()
    {
        var config = new AppConfigData();
        _audioPlayer = GameObject.AddComponent<AudioSource>();
        _musicPlayer = GameObject.AddComponent<AudioSource>();
        if (!config.Sound) _audioPlayer.Stop();
        if (!config.Music) _musicPlayer.Stop();
        _audioPlayer.Volume = config.Sound ? 1f : 0f;
        _musicPlayer.Volume = config.Music ? 1f : 0f;
        DefaultGameSounds.Apply(this);
    }

    /// <summary>The pool of 50 score pop-ups cloned from the scene's template; none without one.</summary>
    public void MakePopup() => _scorePopups = ScorePopupPool.Build(FindObjectOfType<ScorePopup>(true));

    // ---- session start -------------------------------------------------------------------------

    /// <summary>
    /// Starts a session: level and difficulty (see <see cref="InitializeSession{T}"/>), the captured round and
    /// time values, the pre-game panel's buttons, then either the countdown (a restarted scene) or the pre-game panel.
    /// </summary>
    public void StartGame<T>(XmlConfig config, ref T difficulty, TestState startingState) where T : XmlConfig.StandardDifficulty
    {
        InitializeSession(config, ref difficulty);
        Log.Info("Start currentLevel = " + currentLevel);
        numRounds = difficulty.numRounds;
        levelTime = difficulty.levelTime;
        this.startingState = startingState;

        preGamePanel?.AddPreGameIcon(currentGameData?.preGameIcon);
        preGamePanel?.AddActionToBackButton(BackFromPreGame);
        playGameAction = PlayAfterCountdown;
        countDownAction = StartCountdown;
        howToPlayAction = ShowHowToPlayFirstTime;
        preGamePanel?.AddActionToPlayGameButton(PlayButtonAction());

        if (Transition.IsCurrentSceneContainsParam(SceneParameterType.RestartGame) || preGamePanel == null) countDownAction();
        else preGamePanel.ActivateGamePanel();
    }

    /// <summary>The pre-game play button: an interstitial where one belongs, then the slides (first time) or the countdown.</summary>
    private Action PlayButtonAction()
    {
        var game = currentGameData;
        var source = (Transition.GetCurrentSceneParam(SceneParameterType.GameLaunchSource) as GameLaunchSourceParam)?.GameLaunchSource;
        var todayPlacement = game?.gameStorageManager?.GetGameCompleteStatus() == true
            ? AdvertizingSourceType.InterstitialGameRestart
            : AdvertizingSourceType.InterstitialTrainingDaily;
        var playNext = Transition.IsCurrentSceneContainsParam(SceneParameterType.PlayNextGame);
        return () =>
        {
            preGamePanel?.SetPlayButtonInteractable(false);
            if (playNext) howToPlayAction!();
            else if (source is UIData.MenuType.StatsHighscore or UIData.MenuType.StatsMost or UIData.MenuType.StatsRecently)
                SessionServices.ShowInterstitial(AdvertizingSourceType.InterstitialTrainingStatistics, AfterPlayAd);
            else if (game?.gameStorageType == GameStorageType.TodayProgram && SessionServices.IsShouldShowAds)
                SessionServices.ShowInterstitialTrainingProgram(todayPlacement, AfterPlayAd);
            else if (SessionServices.IsShouldShowAds)
                SessionServices.ShowInterstitial(AdvertizingSourceType.InterstitialGamesFirst, AfterPlayAd);
            else AfterPlayAd();
        };
    }

    private void AfterPlayAd()
    {
        if (currentGameData is { isShowHTP: true }) countDownAction!();
        else
        {
            if (currentGameData != null) currentGameData.isShowHTP = true;
            howToPlayAction!();
        }
    }

    // ---- how-to-play slides ----------------------------------------------------------------------

    private void OpenHowToPlay(Action? play, bool first, Action back)
    {
        if (howToPlayPanel == null) { play?.Invoke(); return; }
        howToPlayPanel.AddActionToPLayButton(play, first);
        howToPlayPanel.AddActionToBackButton(back);
        howToPlayPanel.ActivateGamePanel();
    }

    /// <summary>The slides for first viewing: "Play" closes them and counts down; back returns to the pre-game panel.</summary>
    private void ShowHowToPlayFirstTime()
    {
        if (howToPlayPanel == null) { countDownAction!(); return; }
        OpenHowToPlay(() => countDownAction!(), true, CloseHowToPlayToPreGame);
    }

    private void CloseHowToPlayToPreGame()
    {
        howToPlayPanel?.DeactivateGamePanel();
        preGamePanel?.SetPlayButtonInteractable(true);
        SessionServices.AdvanceToPreGame();
    }

    // ---- countdown and play ----------------------------------------------------------------------

    private void StartCountdown()
    {
        // The countdown waits for the pre-game card and the slides to be gone, so they never show through it.
        var covered = preGamePanel is { GameObject.ActiveSelf: true } || howToPlayPanel is { IsOpen: true };
        preGamePanel?.HidePreGamePanel();
        howToPlayPanel?.DeactivateGamePanel();
        if (topGamePanel != null)
        {
            topGamePanel.ActivateGamePanel();
            topGamePanel.SelectAndActivateWidgets(numRounds, levelTime);
            topGamePanel.ActivatePause(true);
        }
        gameIsStarting = true;
        if (countdownPanel == null) { playGameAction!(); return; }
        countdownPanel.onCountdownFinished = () => playGameAction!();
        countdownPanel.startCountdown(covered ? PanelMotion.HideSeconds : 0f);
    }

    private void PlayAfterCountdown()
    {
        if (topGamePanel != null && !topGamePanel.GameObject.ActiveSelf) topGamePanel.ActivateGamePanel();
        OptionalPlayAction();
        TryShowBanner();
        SessionServices.SendEvent("game_start", new Dictionary<string, object?>
        {
            ["game_name"] = currentGameData?.mainId ?? "",
            ["source"] = GetSourceID(),
        });
        StartGame(startingState);
        if (currentGameData == null) return;
        SessionServices.FitnessGameStart(currentGameData);
        networkManager?.ActivateGameStartRequest(currentGameData).Forget("game start request");
        if (Data.trainingProgramData.GetTrainingProgramGameData(currentGameData.mainId) is { } entry) entry.isRetry = entry.isComplete;
    }

    /// <summary>Starts play: the pre-game panel away, the ambient loop on, the timer released and the runner launched.</summary>
    public void StartGame(TestState state)
    {
        preGamePanel?.HidePreGamePanel();
        if (_ambientLoop != null && _musicPlayer != null)
        {
            _musicPlayer.Clip = _ambientLoop;
            _musicPlayer.Loop = true;
            _musicPlayer.Play();
        }
        topGamePanel?.ActivatePause(false);
        LaunchRunner(state);
    }

    // ---- back ------------------------------------------------------------------------------------

    /// <summary>Back from the pre-game panel: the menu loads over the game, which unloads 0.6 s later.</summary>
    private void BackFromPreGame()
    {
        var gameScene = SceneManager.ActiveSceneName;
        if (SessionServices.IsDailyOpen) SettingsStore.SetString(SwapGameBackKey, "");
        SessionServices.IsDiffGame = false;
        Transition.LoadSceneAsync(MainMenuScene, LoadSceneMode.Additive, _ =>
        {
            preGamePanel?.HidePreGamePanel();
            UnloadAfter(gameScene, BackUnloadDelay);
        });
    }

    /// <summary>Unloads a scene after <paramref name="seconds"/> of game time.</summary>
    public static void UnloadAfter(string sceneName, float seconds)
    {
        Run().Forget("unload " + sceneName);

        async Task Run()
        {
            await Frame.Delay(seconds);
            _ = SceneManager.UnloadSceneAsync(sceneName);
        }
    }

    /// <summary>
    /// The back key, once per frame: the first open panel gets it, else the game pauses. While the game is on
    /// its way back to the menu the key does nothing (a pause would hold the game's unload for ever).
    /// </summary>
    public void CheckBackKey()
    {
        if (SessionServices.IsHintPopupActive || !InputState.BackPressed) return;
        if (preGamePanel is { isLoadingBack: true }) return;
        if (howToPlayPanel is { IsOpen: true }) howToPlayPanel.PressBackButton();
        else if (preGamePanel != null && preGamePanel.GameObject.ActiveSelf) preGamePanel.PressBackButton();
        else if (resultGamePanel is { IsOpen: true }) resultGamePanel.PressBackButton();
        else if (pauseGamePanel is { IsOpen: true }) pauseGamePanel.PressBackButton();
        else PauseTheGame();
    }
}

/// <summary>Runs the session's back-key check every frame, beside the game (which may override its own Update).</summary>
public sealed class SessionBackKey : Behaviour
{
    private GameFramework? _game;

    protected override void Awake() => _game = GetComponent<GameFramework>();

    protected override void Update() => _game?.CheckBackKey();
}
