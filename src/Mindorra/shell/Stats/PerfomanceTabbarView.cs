using System.Numerics;
using Mindorra.Data;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra;

/// <summary>
/// The statistics screen: a row of tabs over its sub-screens (brain score, last week, last month and the three
/// game lists), the blur that new users see instead, and the lists reloaded at every opening.
/// </summary>
public class PerfomanceTabbarView : TabbarMenuView
{
    public const float HandleTime = 0.5f;

    public RectTransform? handle;
    public GameObject? blocker;
    public BrainScoreGauge? brainScoreGauge;
    public HighestRankedGrid? highestRankedGrid;
    public MostPlayedGrid? mostPlayedGrid;
    public RecentlyPlayedGrid? recentlyPlayedGrid;
    public GameObject? blurPanel;
    public GameObject? blurButton;
    public Text? blurDescription;
    public NetworkManager? networkManager;

    Tween? handleTween;

    /// <summary>The running list reload of the latest opening, if any (tests await it).</summary>
    public Task? Reload { get; private set; }

    public PerfomanceTabbarView() => backDueAndroidButton = true;

    public void SetBlocker(bool isActive) => blocker?.SetActive(isActive);

    /// <summary>Decides whether the screen stays blurred, and with which text (the key "Show blur" lifts it for good).</summary>
    public void InitBlurPanel(bool isGuest, bool isCompleteAllGame, bool isFirstTraining, string[] descriptionTexts)
    {
        string Text(int i) => i < descriptionTexts.Length ? descriptionTexts[i] : "";
        string text;
        bool button, panel;
        if (isGuest)
        {
            text = isFirstTraining && !isCompleteAllGame ? Text(0) : Text(2);
            button = panel = true;
        }
        else if (!isFirstTraining || isCompleteAllGame)
        {
            text = "";
            button = panel = false;
            Platform.Storage.SettingsStore.SetString(StatsSystem.ShowBlurKey, "");
        }
        else
        {
            text = Text(1);
            button = false;
            panel = true;
        }
        if (blurDescription != null) blurDescription.Value = text;
        blurButton?.SetActive(button);
        blurPanel?.SetActive(panel);
    }

    public void InitStats(Stats stats, GamesData gamesData, StatsSystem statsSystem)
    {
        networkManager = FindObjectOfType<NetworkManager>();
        brainScoreGauge?.Init(stats, OldScript.DomainCategory.None, 0);
        OnOpen += () => OnOpenView(stats, gamesData, statsSystem);
    }

    public void OnOpenView(Stats stats, GamesData gamesData, StatsSystem statsSystem)
    {
        Reload = InitializeStatistic(stats, gamesData);
        if (blurPanel != null && blurPanel.ActiveSelf) return;
        HintController.Instance?.TryShowHint(HintAudience.Pick(statsSystem.data?.userData, Hints.NewCheckProgress, Hints.OldCheckProgress));
    }

    public async Task InitializeStatistic(Stats stats, GamesData gamesData)
    {
        SetGrids(stats, gamesData);
        if (networkManager != null)
        {
            await networkManager.ActivateHighestRankedRequest();
            await networkManager.ActivateMostPlayedRequest();
            await networkManager.ActivateRecentlyPlayedRequest();
        }
        // A reply that comes after the menu has gone changes nothing.
        if (this == null) return;
        SetGrids(stats, gamesData);
    }

    void SetGrids(Stats stats, GamesData gamesData)
    {
        if (highestRankedGrid != null) highestRankedGrid.SetGrid(stats.highestRankedGames, gamesData);
        if (mostPlayedGrid != null) mostPlayedGrid.SetGrid(stats.mostPlayedGames, gamesData);
        if (recentlyPlayedGrid != null) recentlyPlayedGrid.SetGrid(stats.recentlyPlayedGames, gamesData);
    }

    /// <summary>Opens on the first tab, the handle put under it at once.</summary>
    public override void Open()
    {
        base.Open();
        if (tabButtons.Length == 0) return;
        if (!isBeenOpenBefore)
        {
            if (Transform is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
            if (tabButtons[0].Transform.Parent is RectTransform row) LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        }
        isBeenOpenBefore = true;
        PlaceHandle(tabButtons[0], 0);
        SelectTab(tabButtons[0], UIData.MenuType.Today);
    }

    bool isBeenOpenBefore;

    /// <summary>Colours the selected tab and slides the handle under it; no previous menu is recorded and no hint shown.</summary>
    public override void SelectTab(Button button, UIData.MenuType menuType)
    {
        UnselectAllTabs();
        Paint(button, selectedColor);
        PlaceHandle(button, HandleTime);
    }

    public override void UnselectTab(Button button) => Paint(button, normalColor);

    void PlaceHandle(Button button, float seconds)
    {
        if (handle == null || button.Transform is not RectTransform target) return;
        handleTween?.Kill();
        handleTween = null;
        float to = target.AnchoredPosition.X;
        if (seconds <= 0)
        {
            handle.AnchoredPosition = new Vector2(to, handle.AnchoredPosition.Y);
            return;
        }
        var moved = handle;
        handleTween = TweenEngine.Float(() => moved.AnchoredPosition.X, x => moved.AnchoredPosition = new Vector2(x, moved.AnchoredPosition.Y), to, seconds, moved)
            .SetEase(Ease.OutCubic);
    }

    /// <summary>The tab's icon: its second image, or its third when the second is the handle.</summary>
    static void Paint(Button button, Platform.Rendering.Color color)
    {
        var images = button.GetComponentsInChildren<Image>(includeInactive: true);
        int at = images.Length > 1 && images[1].GameObject.Name == "Handle" ? 2 : 1;
        if (at < images.Length) images[at].Color = color;
    }
}
