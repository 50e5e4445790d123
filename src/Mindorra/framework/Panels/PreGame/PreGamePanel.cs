using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// The panel that introduces a game before play: its icon, name, domain and description, the caution box,
/// the best and world-wide scores, and the play, back, how-to-play, science and different-game buttons.
/// </summary>
public class PreGamePanel : IndividualBaseGamePanel
{
    public const string FirstGameShownKey = "First game shown";
    public const string FirstGuestScene = "vodEvoraro";

    public ScoreDescriptionUi scoreDescriptionUi = new();
    public Text? mainDescription;
    public WhatsTheSciencePanel? sciencePanel;
    public Button? scienceCloseButton;
    public UserData userData = new();
    public TrainingProgramData trainingProgramData = new();
    public Button? playGameButton, backButton, howToPlayButton, diffGameButton;
    public Image? preGameImage;
    /// <summary>The panel's slide-in; hiding plays it backwards.</summary>
    public PanelMotion? tweenPosition;
    public GameObject? CautionPanel;
    public Text? CautionText;
    public bool isLoadingBack;
    /// <summary>Shadows under coloured buttons: a darker shade of the game's colour.</summary>
    public List<Image> individualShadows = new();
    /// <summary>The row of small buttons, spread evenly over the shown ones.</summary>
    public List<RectTransform> buttonRow = new();
    public float buttonRowSpacing = 156f;
    /// <summary>The card, and what sits under the caution box: without a caution they move up into its room.</summary>
    public RectTransform? card;
    public List<RectTransform> belowCaution = new();
    public float cautionRoom;
    private bool _compact;
    private bool _hiding;

    /// <summary>Shown and not sliding away.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !_hiding;

    /// <summary>Today's program is the three-game fitness test.</summary>
    public bool isFirstTraining => trainingProgramData.isFitnessTest;

    public override void ActivateGamePanel()
    {
        SessionServices.SendEvent("start_game_preview");
        var game = GameFramework.currentGameData;
        if (game != null)
        {
            if (mainDescription != null) mainDescription.Value = game.pregameDescription ?? "";
            sciencePanel?.Init(game.gameType, game.scienceDescription ?? "",
                string.IsNullOrEmpty(game.scene) ? null : GameNaming.SciencePicture(GameCatalogue.ClassName(game.scene)));
            InitCaution(game);
            InitBackGround(game);
            InitDiffGameButton(game);
            InitScoreDescriptionUi(game);
        }
        currentGamePanelData.Init();
        if (backgroundImage != null && backgroundImage.Texture == null && currentGamePanelData.CurrentMainBackground is { } look && AssetStore.Exists(look))
            backgroundImage.Texture = AssetStore.LoadTexture(look, 540, 960);
        SetGameNameUi();
        SetGameTypeUi();
        SetMainColorToImageUi();
        foreach (var shadow in individualShadows) shadow.Color = PanelUi.Darker(currentGamePanelData.CurrentMainColor);
        LayOutButtonRow();
        _hiding = false;
        base.ActivateGamePanel();
        tweenPosition?.Show();
        ShowFirstGameHint();
    }

    private void InitCaution(GameData game)
    {
        var config = new AppConfigData();
        var show = (config.ColorBlind && game.isColorblind) || (!config.FluentEnglish && game.isFluentEnglish);
        CautionPanel?.SetActive(show);
        Compact(!show);
        if (CautionText == null) return;
        if (game.isFluentEnglish) CautionText.Value = GameTexts.Get(LocalizationKeys.GamePanels.CautionFluentEnglish);
        else if (game.isColorblind) CautionText.Value = GameTexts.Get(LocalizationKeys.GamePanels.CautionColorBlind);
    }

    public void InitBackGround(GameData game)
    {
        if (backgroundImage == null || string.IsNullOrEmpty(game.preGameBackground)) return;
        if (AssetStore.Exists(game.preGameBackground)) backgroundImage.Texture = AssetStore.LoadTexture(game.preGameBackground, 540, 960);
    }

    /// <summary>Only an unfinished game of today's program outside the fitness test may be swapped for another.</summary>
    public void InitDiffGameButton(GameData game)
    {
        if (diffGameButton == null) return;
        var show = game.gameStorageType == GameStorageType.TodayProgram
                   && !trainingProgramData.CheckCompletion(game)
                   && !trainingProgramData.isFitnessTest;
        diffGameButton.GameObject.SetActive(show);
        diffGameButton.OnClick.RemoveAllListeners();
        if (show) diffGameButton.OnClick.AddListener(OnDiffGameClick);
    }

    /// <summary>Closes the caution's room (or opens it again): the card shrinks round its centre and the lower part moves up.</summary>
    private void Compact(bool compact)
    {
        if (compact == _compact || card == null || cautionRoom <= 0) return;
        _compact = compact;
        var shift = compact ? cautionRoom : -cautionRoom;
        card.SizeDelta -= new System.Numerics.Vector2(0, shift);
        foreach (var rt in belowCaution) rt.AnchoredPosition += new System.Numerics.Vector2(0, shift);
    }

    private void LayOutButtonRow()
    {
        var shown = buttonRow.Where(b => b.GameObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
            shown[i].AnchoredPosition = new System.Numerics.Vector2((i - (shown.Count - 1) / 2f) * buttonRowSpacing, shown[i].AnchoredPosition.Y);
    }

    public void InitScoreDescriptionUi(GameData game)
    {
        scoreDescriptionUi.AddBestScore(game.scoreData.bestScore);
        scoreDescriptionUi.AddWorldWideScore(game.scoreData.worldWideScore);
    }

    public void SetGameTypeUi()
    {
        if (gameTypeValueText == null) return;
        gameTypeValueText.Value = currentGamePanelData.CurrentGameType.ToUpperInvariant();
        gameTypeValueText.Color = PanelUi.Darker(currentGamePanelData.CurrentMainColor, 0.25f);
    }

    private void ShowFirstGameHint()
    {
        if (!userData.IsGuest || SceneManager.ActiveSceneName != FirstGuestScene || SettingsStore.HasKey(FirstGameShownKey)) return;
        SessionServices.ShowFitnessTest();
        // A new player meets the first fitness game before any menu has made the hint controller.
        HintPanelFactory.Ensure();
        SessionServices.TryShowHint(SessionServices.HintNewStart);
        SettingsStore.SetInt(FirstGameShownKey, 1);
    }

    private void OnDiffGameClick()
    {
        // A second press while the menu loads would load it twice.
        if (isLoadingBack) return;
        var gameScene = SceneManager.ActiveSceneName;
        isLoadingBack = true;
        SessionServices.IsDiffGame = true;
        SceneTransitionSystem.GetInstance().LoadSceneAsync(GameFramework.MainMenuScene, LoadSceneMode.Additive, _ =>
        {
            HidePreGamePanel();
            GameFramework.UnloadAfter(gameScene, GameFramework.BackUnloadDelay);
        });
    }

    public void AddActionToPlayGameButton(Action action) => playGameButton?.OnClick.AddListener(action);

    public void SetPlayButtonInteractable(bool interactable)
    {
        if (playGameButton != null) playGameButton.Interactable = interactable;
    }

    public void AddActionToBackButton(Action action)
    {
        if (backButton == null) return;
        var button = backButton;
        button.OnClick.AddListener(() =>
        {
            button.Interactable = false;
            action();
        });
    }

    public void AddActionToHowToPlayButton(Action action) => howToPlayButton?.OnClick.AddListener(action);

    public void AddPreGameIcon(string? sprite)
    {
        if (preGameImage == null || string.IsNullOrEmpty(sprite) || !AssetStore.Exists(sprite)) return;
        var size = preGameImage.RectTransform.SizeDelta;
        preGameImage.Sprite = Sprite.Load(sprite, (int)size.X, (int)size.Y);
    }

    /// <summary>Slides the panel away, then hides it.</summary>
    public void HidePreGamePanel()
    {
        if (!GameObject.ActiveSelf || _hiding) return;
        if (tweenPosition == null) { DeactivateGamePanel(); return; }
        _hiding = true;
        tweenPosition.Hide(() =>
        {
            if (this == null || !_hiding) return;
            _hiding = false;
            DeactivateGamePanel();
        });
    }

    /// <summary>The back key: closes the science panel when it is open, else goes back once; nothing while the panel slides away.</summary>
    public void PressBackButton()
    {
        if (_hiding) return;
        if (sciencePanel != null && sciencePanel.IsScienceActive)
        {
            scienceCloseButton?.Press();
            return;
        }
        if (isLoadingBack) return;
        isLoadingBack = true;
        backButton?.Press();
    }
}
