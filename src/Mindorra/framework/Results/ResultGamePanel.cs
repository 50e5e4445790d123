/*
 * Shows the outcome of the game just played and wires the buttons that lead on from it. UseData
 * hands over the app's records, ActivateGamePanel fills the panel from
 * GameFramework.currentGameData, and InitNextGameButton turns the decision of NextGamePlan into a
 * click action. That action either loads the next game after an ad, opens a finish panel with its
 * own buttons, or goes to the main menu. UseData has to come before InitNextGameButton, because
 * the decision reads the program and packs it stores. GameFramework.previousMenu carries the menu
 * to return to until the main menu is loaded.
 */
using System.Collections;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels.ResultPanel;

/// <summary>
/// The panel after a game: name and colour, the game's statistic rows, best and world-wide score,
/// both graphs with their captions, and the button that leads on to the next game or the finish
/// panels of the program, the fitness test and the packs.
/// </summary>
public class ResultGamePanel : IndividualBaseGamePanel, IResultGamePanel
{
    /// <summary>
    /// Settings keys that record that a rating prompt was already triggered. Renaming one makes its
    /// prompt come up once more for existing players.
    /// </summary>
    public const string FirstGameRateShownKey = "First game rate shown";
    public const string FitnessRateShownKey = "Fitness rate shown";
    /// <summary>
    /// Label of the choice in the escape hint that runs GiveUp.
    /// </summary>
    public const string GiveUpText = "I want to give up";

    public GraphicTextsData worldWideGraphicTextsData = new();
    public GraphicTextsData highScoreGraphicTextsData = new();
    public TrainingCalendarData trainingCalendarData = new();
    public TrainingProgramData trainingProgramData = new();
    public PacksData packsData = new();
    public ScoreDescriptionUi scoreDescriptionUi = new();
    public ResultInfoUi resultInfoUi = new();
    public WorldWidePanel worldWidePanel = new();
    public Text? worldWideDescription;
    public HighScorePanel? highScorePanel;
    public Text? highScoreDescription;
    public Button? playNextGameButton;
    public Button? restartGameButton;
    public Button? closeGameButton;
    public GameObject? finishTrainingPanel;
    public BrainScoreGauge? trainingBrainScoreGauge;
    /// <summary>
    /// Result rows of the fitness test, matched by index to the games of today's program.
    /// </summary>
    public TrainingGamePerformance[] trainingGames = [];
    public GameObject? finishPackPanel;
    public BrainScoreGauge? packBrainScoreGauge;
    public Text? packCompletedAllText;
    public Text? packCompletedDayText;
    public Image? packCompletedImage;
    public Sprite[] packCompletedSprites = [];
    public Mindorra.Platform.Kit.TweenPosition? resultFitnesTween, resultTrainingTween, resultPackTween;
    public Button? finishFitnesButton, finishTrainingButton, finishPackButton, finishPackContinueButton;
    public TrainingCalendar? finishCalendar;
    /// <summary>The heading of the shared training / fitness finish panel (layout data).</summary>
    public Text? finishTitleText;
    /// <summary>
    /// Written over the shared heading by the fitness path; the training path leaves the heading as
    /// the layout has it.
    /// </summary>
    public string fitnessFinishTitle = "Fitness test complete!";
    public AppData? data;

    public ResultInfoUi ResultInfoUi => resultInfoUi;
    public bool IsOpen => GameObject.ActiveSelf;
    public WorldWidePanel WorldWidePanel => worldWidePanel;

    /// <summary>The decision the last <see cref="InitNextGameButton"/> took.</summary>
    public NextGamePlan? LastPlan { get; private set; }

    /// <summary>The world-wide graph's animation, while it runs.</summary>
    public Task? WorldWideAnimation { get; private set; }

    /// <summary>Reads today's program, the calendar and the packs from the app's records.</summary>
    public void UseData(AppData appData)
    {
        data = appData;
        trainingProgramData = appData.trainingProgramData;
        trainingCalendarData = appData.trainingCalendarData;
        packsData = appData.packsData;
        // A controller that already has records keeps them; these are handed over just when it has
        // none.
        if (BrainFactorController.Instance.data == null) BrainFactorController.Use(appData);
    }

    public override void ActivateGamePanel()
    {
        // Keeps a time scale changed during the game from carrying over into the panel.
        GameTime.TimeScale = 1;
        InitScoreDescriptionUi();
        // Must run before the setters below, which read the name, type and main colour from this
        // data.
        currentGamePanelData.Init();
        SetGameBackgroundUi();
        SetGameNameUi();
        SetMainColorToImageUi();
        base.ActivateGamePanel();
        var color = currentGamePanelData.CurrentMainColor;
        SetInkOnBackground(color);
        // Not awaited, so the world-wide graph animates while the score history starts its own
        // reveal; the task is kept for callers that want to wait for it.
        WorldWideAnimation = worldWidePanel.ActivateWorldWideGraph(color);
        highScorePanel?.ActivateHighScoreGraphic(color);
        AddWorldWideGraphDescription();
        AddHighScoreGraphDescription();

        // Without app records the player does not count as a guest, so neither the hint nor the
        // rating prompt appears.
        if (data?.userData.IsGuest ?? false)
        {
            Hints().TryShowHint(Mindorra.Hints.NewDifficulty);
            if (SceneManager.ActiveSceneName == "vodEvoraro" && !SettingsStore.HasKey(FirstGameRateShownKey))
            {
                GameObject.FindObjectOfType<RateUsSystem>()?.Activate();
                // The key is written whether or not a RateUsSystem was found, so this branch runs
                // once for a given settings store.
                SettingsStore.SetInt(FirstGameRateShownKey, 1);
            }
        }
    }

    public override void SetGameNameUi()
    {
        if (gameNameValueText != null) gameNameValueText.Value = currentGamePanelData.CurrentGameName;
        if (gameTypeValueText != null) gameTypeValueText.Value = currentGamePanelData.CurrentGameType;
    }

    void InitScoreDescriptionUi()
    {
        var score = GameFramework.currentGameData?.scoreData;
        // Both scores show 0 when there is no current game.
        scoreDescriptionUi.AddBestScore(score?.bestScore ?? 0);
        scoreDescriptionUi.AddWorldWideScore(score?.worldWideScore ?? 0);
    }

    /// <summary>A colour so light that white words on it hardly show (relative luminance above this).</summary>
    public const float LightBackground = 0.45f;

    /// <summary>
    /// The words that lie straight on the domain's colour (not on a card) are white, or ink on a light colour such as
    /// Visual's yellow, where white would hardly show. Words of another colour keep it.
    /// </summary>
    void SetInkOnBackground(Color background)
    {
        // Pure yellow has a luminance of about 0.93 and gets ink; pure blue has about 0.07 and
        // gets white.
        var ink = Luminance(background) > LightBackground ? GameUi.Ink : Color.White;
        foreach (var text in GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var c = text.Color;
            // Ink counts as plain as well as white, so a text turned to ink by an earlier
            // activation can turn white again on a darker colour. The comparison is exact, which
            // leaves slightly tinted texts alone.
            var plain = (c.R, c.G, c.B) == (1f, 1f, 1f) || (c.R, c.G, c.B) == (GameUi.Ink.R, GameUi.Ink.G, GameUi.Ink.B);
            // The text's own alpha is kept, so faded words stay faded.
            if (plain && !OnCard(text)) text.Color = ink.WithAlpha(c.A);
        }
    }

    /// <summary>Whether an opaque face (a card, a pill) lies between the text and the panel's backdrop.</summary>
    bool OnCard(Text text)
    {
        // Climbs from the text's parent and stops below the panel itself, whose backdrop must not
        // count as a card. Other texts, disabled graphics and faces with an alpha under 0.9 do not
        // count either.
        for (var t = text.Transform.Parent; t != null && t != Transform; t = t.Parent)
            foreach (var graphic in t.GameObject.GetComponents<Graphic>())
                if (graphic is not Text && graphic.Enabled && graphic.Color.A >= 0.9f) return true;
        return false;
    }

    /// <summary>The relative luminance of a colour (0 black … 1 white).</summary>
    public static float Luminance(Color c)
    {
        // Undoes the sRGB transfer curve, since the weights below apply to linear light. They add
        // up to 1, so white gives 1 and black 0.
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    void SetGameBackgroundUi()
    {
        if (backgroundImage == null) return;
        // Without a texture the backdrop shows the plain domain colour.
        backgroundImage.Texture = null;
        backgroundImage.Color = currentGamePanelData.CurrentMainColor;
    }

    /// <summary>The domain's name as captions show it.</summary>
    public static string GameTypeName(GameType type) => type switch
    {
        GameType.CriticalThinking => "Critical Thinking",
        GameType.ProblemSolving => "Problem Solving",
        _ => type.ToString(),
    };

    /// <summary>Whether another game of the same domain has scores already (this session's or the server's).</summary>
    bool DomainPlayedBefore(GameData game) =>
        data?.gamesData.EnumerateGames().Any(g => g != game && g.gameType == game.gameType
            && (g.scoreData.scores.Count > 0 || g.scoreData.lastScores.Count > 0)) ?? false;

    /// <summary>
    /// Picks a random caption that fits how the last score compares with earlier ones, then puts
    /// the domain's name in place of the marker. A first score gets different wording when another
    /// game of the domain already has scores.
    /// </summary>
    void AddWorldWideGraphDescription()
    {
        var game = GameFramework.currentGameData;
        if (game == null || worldWideDescription == null) return;
        var text = worldWideGraphicTextsData.GetRandomTextByType(game.scoreData.DefineScoreProgressType(), DomainPlayedBefore(game));
        worldWideDescription.Value = text.Replace("<visual>", GameTypeName(game.gameType), StringComparison.Ordinal);
    }

    /// <summary>
    /// Works like the world-wide caption, but draws from the history texts and takes the domain's
    /// name from the game itself.
    /// </summary>
    void AddHighScoreGraphDescription()
    {
        var game = GameFramework.currentGameData;
        if (game == null || highScoreDescription == null) return;
        var text = highScoreGraphicTextsData.GetRandomTextByType(game.scoreData.DefineScoreProgressType(), DomainPlayedBefore(game));
        highScoreDescription.Value = text.Replace("<visual>", game.GetGameTypeName(), StringComparison.Ordinal);
    }

    public void AddActionToRestartGameButton(Action action) => restartGameButton?.OnClick.AddListener(action);

    /// <summary>
    /// An action added here is dropped if InitNextGameButton later finds a next game, because
    /// InitCloseButton clears the button's listeners first.
    /// </summary>
    public void AddActionToCloseGameButton(Action action) => closeGameButton?.OnClick.AddListener(action);

    /// <summary>
    /// Goes through the button's click event, so Back does whatever the close button does at that
    /// moment, be it the added action or the escape hint.
    /// </summary>
    public void PressBackButton() => closeGameButton?.OnClick.Invoke();

    /// <summary>
    /// Asks NextGamePlan for the next step and turns it into the button's label and click action.
    /// Texts and percentiles of a finish panel are prepared here, while the panel itself opens on
    /// the click. The action is added to the button's existing listeners, so a second call would
    /// make one click run both.
    /// </summary>
    public void InitNextGameButton(GameStorageType gameStorageType)
    {
        bool playOnce = SceneTransitionSystem.GetInstance().IsCurrentSceneContainsParam(SceneParameterType.PlayOnce);
        var plan = NextGamePlan.Decide(gameStorageType, trainingProgramData, packsData, GameFramework.currentGameData?.gameName, playOnce);
        LastPlan = plan;
        // Stored now and read when the main menu is loaded. A plan without a menu leaves the
        // earlier value in place.
        if (plan.PreviousMenu is { } menu) GameFramework.previousMenu = menu;
        Action action;
        switch (plan.Step)
        {
            case NextGameStep.NextGame:
                // The plan carries a game for this step and for the fitness step, as Decide
                // returns them just when it found an open game.
                action = () => LoadNextSceneAfterAds(plan.NextGame!, gameStorageType);
                break;
            case NextGameStep.NextFitnessGame:
                action = () =>
                {
                    AnalyticsWrapperBase.SendEvent("continue_game_results");
                    LoadNextSceneAfterAds(plan.NextGame!, gameStorageType);
                };
                break;
            case NextGameStep.AllPackFinish:
                PreparePackTexts(allPack: true);
                action = SetupAndShowAllPackFinishPanel;
                break;
            case NextGameStep.PackDayFinish:
                PreparePackTexts(allPack: false);
                action = SetupAndShowPackDayFinishPanel;
                break;
            case NextGameStep.FitnessFinish:
                CommonAnalytics.Calendar();
                // The rows are filled before the click that makes their panel visible.
                FillFitnessPercentiles();
                action = SetupAndShowFitnesFinishPanel;
                break;
            case NextGameStep.TrainingFinish:
                CommonAnalytics.Calendar();
                action = SetupAndShowTrainingFinishPanel;
                break;
            default:
                action = SetupAndLoadMainMenuDefault;
                break;
        }
        // The escape hint is for leaving a series with games still open. When nothing follows, the
        // close button keeps the actions it had.
        if (plan.NextGame != null) InitCloseButton(plan.GamesCount, plan.NextNumber, plan.Text, action);
        // A layout without this button still gets LastPlan, the prepared texts and the close
        // button.
        if (playNextGameButton == null) return;
        if (playNextGameButton.GameObject.GetComponentInChildren<Text>(true) is { } label) label.Value = plan.Text;
        playNextGameButton.GameObject.SetActive(true);
        playNextGameButton.OnClick.AddListener(action);
    }

    /// <summary>
    /// Replaces the close button's actions with a hint that offers the next game or giving up. With
    /// 5 games and the third up next, the next-game text is "Next game (3/5)" and the hint speaks
    /// of 5 - 3 + 1 = "3 games" left.
    /// </summary>
    void InitCloseButton(int gamesCount, int nextNumber, string nextText, Action nextAction)
    {
        if (closeGameButton == null) return;
        var left = NextGamePlan.GamesLeft(gamesCount, nextNumber);
        closeGameButton.OnClick.RemoveAllListeners();
        closeGameButton.OnClick.AddListener(() =>
        {
            Hints().TryShowHintEscape(left, nextText, nextAction, GiveUpText, GiveUp);
        });
    }

    /// <summary>The app's hint controller; a game started on its own (no menu before it) makes one.</summary>
    static HintController Hints() => HintPanelFactory.Ensure();

    /// <summary>
    /// Loads the main menu directly, without the launch source that SetupAndLoadMainMenu passes on.
    /// </summary>
    static void GiveUp()
    {
        AnalyticsWrapperBase.SendEvent("close_game_results");
        SceneTransitionSystem.GetInstance().LoadScene("MainMenu", LoadSceneMode.Single);
    }

    void LoadNextSceneAfterAds(GameData nextGameData, GameStorageType gameStorageType)
    {
        AdsController.ShowInterstitialTrainingProgram(AdvertizingSourceType.InterstitialTrainingResults, () =>
        {
            // The current game is replaced inside the callback, so until it runs the panel's
            // methods still see the game just finished.
            nextGameData.gameStorageType = gameStorageType;
            GameFramework.currentGameData = nextGameData;
            var transition = SceneTransitionSystem.GetInstance();
            // Parameters belong to the next scene, so this one has to be added before LoadScene.
            transition.AddNextSceneParam(new PlayNextGameParam());
            // A game without a scene name leads back to the main menu.
            transition.LoadScene(nextGameData.scene ?? "MainMenu", LoadSceneMode.Single);
        }, false);
    }

    /// <summary>
    /// Fills the heading for a finished pack or a finished day and shows that heading's parent
    /// while hiding the other's. The placeholders stand in the label's own text and are used up by
    /// the replacement, so the layout has to supply them.
    /// </summary>
    void PreparePackTexts(bool allPack)
    {
        var pack = packsData.lastPackData;
        var title = pack?.title ?? "";
        if (allPack)
        {
            if (packCompletedAllText != null) packCompletedAllText.Value = packCompletedAllText.Value.Replace("{Pack Title}", title, StringComparison.Ordinal);
            packCompletedAllText?.Transform.Parent?.GameObject.SetActive(true);
            packCompletedDayText?.Transform.Parent?.GameObject.SetActive(false);
        }
        else
        {
            // Shows day 0 when no pack day is recorded.
            var day = (packsData.lastPackDayData?.day ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (packCompletedDayText != null)
                packCompletedDayText.Value = packCompletedDayText.Value.Replace("{Pack Title}", title, StringComparison.Ordinal).Replace("{day}", day, StringComparison.Ordinal);
            packCompletedAllText?.Transform.Parent?.GameObject.SetActive(false);
            packCompletedDayText?.Transform.Parent?.GameObject.SetActive(true);
        }
        if (packCompletedImage != null && packCompletedSprites.Length > 0)
            packCompletedImage.Sprite = packCompletedSprites[Rand.Range(0, packCompletedSprites.Length)];
    }

    /// <summary>
    /// Gives each row the percentile of the game's last score among people of the player's age.
    /// Games and rows are paired by index up to the shorter list, and a pair with a missing game or
    /// row is skipped without shifting the later ones.
    /// </summary>
    void FillFitnessPercentiles()
    {
        // Age 0 is looked up when there are no app records.
        int age = data?.userData.guest.age ?? 0;
        var games = trainingProgramData.TrainingProgramGamesData;
        for (int i = 0; i < games.Count && i < trainingGames.Length; i++)
        {
            var game = games[i].gameData;
            if (game == null || trainingGames[i] == null) continue;
            var population = game.demographicDataContainer[age];
            int p = TrainingGamePerformance.Percentile(population, game.scoreData.GetLastScore());
            trainingGames[i].Set(game.gameName ?? "", game.GetGameTypeName(), p);
        }
    }

    /// <summary>
    /// Returns the shared controller and lends it this panel's records if it has none, so that a
    /// refresh has data to work on.
    /// </summary>
    BrainFactorController Brain()
    {
        var brain = BrainFactorController.Instance;
        if (data != null) brain.data ??= data;
        return brain;
    }

    void UpdateUserBrainFactor(BrainFactorController brain)
    {
        brain.RefreshBrainFactor();
    }

    public void SetupAndShowTrainingFinishPanel()
    {
        // Refreshed before the gauge is set up, so that it shows the score with this session
        // counted.
        UpdateUserBrainFactor(Brain());
        if (data?.userData.stats is { } stats) trainingBrainScoreGauge?.Init(stats, Mindorra.OldScript.DomainCategory.None, 0);
        finishTrainingPanel?.SetActive(true);
        // Training and fitness test share this panel, so the other path's button is hidden.
        finishFitnesButton?.GameObject.SetActive(false);
        finishCalendar?.Init(trainingCalendarData, trainingProgramData, true);
        // Not awaited: the panel is up at once and the result tween follows after the delay.
        _ = ShowTrainingResultPanel();
    }

    async Task ShowTrainingResultPanel()
    {
        AnalyticsWrapperBase.SendEvent("daily_program_results");
        finishTrainingButton?.OnClick.AddListener(SetupAndLoadMainMenuAfterDailyProgram);
        // The token ends the wait when this panel is destroyed, so the tween is not started on
        // objects that are gone.
        await Frame.Delay(2f, false, DestroyCancellationToken);
        PlayTween(resultTrainingTween);
    }

    /// <summary>
    /// Opens the shared finish panel with the fitness heading, gauge, calendar and button, and
    /// triggers the rating prompt the first time.
    /// </summary>
    public void SetupAndShowFitnesFinishPanel()
    {
        try
        {
            finishTrainingPanel?.SetActive(true);
            // The fitness test shares the training's finish panel, and its gauge the refreshed score: the stored one is
            // still the record's default before the first refresh.
            if (finishTitleText != null) finishTitleText.Value = fitnessFinishTitle;
            UpdateUserBrainFactor(Brain());
            if (data?.userData.stats is { } stats) trainingBrainScoreGauge?.Init(stats, Mindorra.OldScript.DomainCategory.None, 0);
            finishTrainingButton?.GameObject.SetActive(false);
            finishFitnesButton?.OnClick.AddListener(SetupAndLoadMainMenuAfterFitnessTest);
            finishCalendar?.Init(trainingCalendarData, trainingProgramData, true);
            if (!SettingsStore.HasKey(FitnessRateShownKey))
            {
                GameObject.FindObjectOfType<RateUsSystem>()?.Activate();
                SettingsStore.SetInt(FitnessRateShownKey, 1);
            }
        }
        catch (Exception e)
        {
            // A failure while filling the panel is logged and goes no further, so the routine
            // below still starts and brings up the result.
            Log.Error(e.Message);
        }
        StartRoutine(FitnessResult());
    }

    IEnumerator FitnessResult()
    {
        yield return new WaitForSeconds(2f);
        PlayTween(resultFitnesTween);
        CommonAnalytics.FitnessTestResults();
    }

    /// <summary>
    /// Opens the same panel as the all-pack variant; the two differ in the heading that
    /// PreparePackTexts chose earlier.
    /// </summary>
    public void SetupAndShowPackDayFinishPanel() => ShowPackFinishPanel();

    public void SetupAndShowAllPackFinishPanel() => ShowPackFinishPanel();

    /// <summary>
    /// Opens the pack panel with its gauge. The finish button leads to the main menu, while the
    /// continue button plays the result tween and stays on the panel.
    /// </summary>
    void ShowPackFinishPanel()
    {
        AnalyticsWrapperBase.SendEvent("extra_pack_completed");
        finishPackPanel?.SetActive(true);
        UpdatePackGauge();
        finishPackButton?.OnClick.AddListener(SetupAndLoadMainMenuAfterDailyProgram);
        finishPackContinueButton?.OnClick.AddListener(() =>
        {
            PlayTween(resultPackTween);
            AnalyticsWrapperBase.SendEvent("extra_pack_results");
        });
    }

    /// <summary>
    /// Shows the pack's domain on the gauge, together with how far its score moved since the pack
    /// was launched.
    /// </summary>
    void UpdatePackGauge()
    {
        var brain = Brain();
        UpdateUserBrainFactor(brain);
        var pack = packsData.lastPackData;
        var domain = PackData.GetDomainOld(pack?.domain);
        // A domain without a factor, or a pack whose launch remembered none (−1), shows no change rather than a made-up one.
        float factor = brain.calculateDailyBrainFactor(domain, 0);
        float before = pack?.lastDomainBrainFactor ?? -1;
        // The fresh factor is brought to a scale of 400 to match the remembered score: a factor of
        // 0.5 and a remembered 190 give 200 - 190 = 10. Both sides lose their fractions before the
        // subtraction, so the change is a difference of whole numbers.
        int change = factor < 0 || before < 0 ? 0 : (int)(factor * 400) - (int)before;
        if (data?.userData.stats is { } stats) packBrainScoreGauge?.Init(stats, domain, change);
    }

    static void PlayTween(Mindorra.Platform.Kit.TweenPosition? tween)
    {
        if (tween == null) return;
        tween.GameObject.SetActive(true);
        // Rewinding before playing makes a repeated press show the movement from its start.
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    void SetupAndLoadMainMenu()
    {
        var transition = SceneTransitionSystem.GetInstance();
        // An older launch source is removed first, so that the main menu receives the one built
        // from previousMenu.
        transition.RemoveNextSceneParam(SceneParameterType.GameLaunchSource);
        transition.AddNextSceneParam(new GameLaunchSourceParam(GameFramework.previousMenu));
        transition.LoadScene("MainMenu", LoadSceneMode.Single);
    }

    public void SetupAndLoadMainMenuDefault() => SetupAndLoadMainMenu();

    public void SetupAndLoadMainMenuAfterDailyProgram() => SetupAndLoadMainMenu();

    public void SetupAndLoadMainMenuAfterFitnessTest()
    {
        CommonAnalytics.FitnessTestResults();
        // Has to be set before the call below, which reads previousMenu to build the launch
        // source.
        GameFramework.previousMenu = UIData.MenuType.Games;
        SetupAndLoadMainMenu();
    }
}
