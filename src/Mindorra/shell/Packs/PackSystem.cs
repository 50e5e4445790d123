using System.Collections;
using System.Globalization;
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.Games;
using Mindorra.OldScript;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// A pack's page: opens on the first unfinished day, lets a finished pack's days be replayed, and
/// launches the day's games with the pack and day recorded for the game's reports and result panel.
/// </summary>
public class PackSystem : PackSystemHook
{
    const float LeaveDelay = 0.6f;

    /// <summary>A picture for the page's background; none is set, so the page keeps its own.</summary>
    public static Sprite? lastPackSprite;

    public PackView? view;
    public PacksData? packsData;
    public PackData? packData;
    public PackDayData? todayPackData;

    bool launching;
    bool leaving;

    public override void Init(AppData data)
    {
        base.Init(data);
        packsData = data.packsData;
        if (packsData.lastPackDayData != null) packsData.lastPackDayData.isRetry = false;
        if (view == null) return;
        view.packSystem = this;
        view.closeButton?.OnClick.RemoveAllListeners();
        view.closeButton?.OnClick.AddListener(Leave);
    }

    public override void InitView(PackData pack)
    {
        packData = pack;
        launching = leaving = false;
        // The page opens first: opening it again over itself closes it, and a closed page lets its content go.
        if (view != null) FindObjectOfType<UISystem>()?.SetNewMenu(MenuType.Packs);
        SetupPackView(FindAvailablePack(pack));
        if (view == null) return;
        view.AddPackLook(pack);
        if (view.TweenPosition is { } slide)
        {
            slide.PlayForward();
            slide.ResetToBeginning();
        }
    }

    /// <summary>
    /// The first unfinished day's number; with every day done, the first day's (the served list may
    /// lack a day 1); 0 for a pack without days.
    /// </summary>
    public int FindAvailablePack(PackData pack)
    {
        var open = pack.packDaysDatas.FirstOrDefault(d => !d.isComplete);
        return (open ?? pack.packDaysDatas.FirstOrDefault())?.day ?? 0;
    }

    public void SetupPackView(int day)
    {
        SelectPack(day);
        AddGamesToTodayGames();
        AddPackDescription();
        AddPackTitle();
        UploadLastPackSprite();
        view?.UpdateLayouts();
    }

    public void SelectPack(int day)
    {
        view?.ReleaseView();
        if (packData == null) return;
        todayPackData = packData.packDaysDatas.FirstOrDefault(d => d.day == day);
        bool allCompleted = packData.packDaysDatas.All(d => d.isComplete);
        foreach (var entry in packData.packDaysDatas)
        {
            var title = entry.day.ToString(CultureInfo.InvariantCulture);
            int number = entry.day;
            Action? open = allCompleted ? () => OpenDay(number) : null;
            if (ReferenceEquals(entry, todayPackData))
                view?.AddDayToCalendar(title, CalendarDayType.current, true, true, TodayPackDataAction);
            else if (entry.isComplete)
                view?.AddDayToCalendar(title, CalendarDayType.last, null, allCompleted, open);
            else
                view?.AddDayToCalendar(title, CalendarDayType.future, false, false, open);
        }
    }

    void OpenDay(int day)
    {
        if (launching) return;
        SetupPackView(day);
    }

    public void AddGamesToTodayGames()
    {
        var day = todayPackData;
        bool playable = day != null && day.packGamesData.Any(g => g.gameData != null);
        view?.ShowNoGames(!playable);
        if (day == null || view == null) return;
        foreach (var missing in day.packGamesData.Where(g => g.gameData == null))
            Log.Warning("A pack game is missing from the catalogue; day " + day.day + " of pack " + packData?.id + " leaves it out");
        view.AddGamesToTodayGames(day.GetAllGames(), day, TileTapped, TodayPackDataAction, packData?.isComplete ?? false);
    }

    public void AddPackDescription() => view?.AddPackDescription(packData?.description);

    public void AddPackTitle() => view?.AddPackTitle(packData?.title);

    public void UploadLastPackSprite()
    {
        if (lastPackSprite != null) view?.AddPackBackgroundSprite(lastPackSprite);
    }

    /// <summary>Play: the day's first open game, or on a done day a fresh copy of the day to play again.</summary>
    public void TodayPackDataAction()
    {
        if (launching || packData == null || todayPackData == null || packsData == null) return;
        var shown = todayPackData;
        if (!shown.packGamesData.Any(g => g.gameData != null)) return;
        Log.Info("TodayPackDataAction 0");
        AnalyticsWrapperBase.SendEvent("play_extra_pack", new Dictionary<string, object?> { ["pack_name"] = packData.title });
        PackGameAction();
        PackDayData? copy = null;
        if (shown.isComplete)
        {
            copy = new PackDayData
            {
                day = shown.day,
                isComplete = false,
                isRetry = true,
                packGamesData = shown.packGamesData.Select(g => new PackGameData { gameData = g.gameData }).ToArray(),
            };
            packsData.lastPackDayData = copy;
        }
        var day = packsData.lastPackDayData!;
        // Games the catalogue lacks cannot be launched: the first playable one stands in for "first".
        var game = day.packGamesData.FirstOrDefault(g => !g.isComplete && g.gameData != null)?.gameData
            ?? day.packGamesData.First(g => g.gameData != null).gameData!;
        Log.Info("TodayPackDataAction 1");
        game.gameStorageType = GameStorageType.Pack;
        game.gameStorageManager = shown.GetGameStorageManager(game);
        GameFramework.currentGameData = game;
        if (copy != null)
            foreach (var entry in copy.packGamesData)
                if (entry.gameData != null) entry.gameData.gameStorageManager = entry;
        LockLaunch();
        GameLoadView.Instance?.Activate();
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(MenuType.Packs));
        TodayGamesSystem.LoadGameOverMenu(this, game);
    }

    /// <summary>Records the pack and day about to be played, and the domain's score before the game.</summary>
    public void PackGameAction()
    {
        if (packData == null || todayPackData == null || packsData == null) return;
        packsData.lastPackData = packData;
        packsData.lastPackDayData = todayPackData;
        if (packData.isComplete) todayPackData.isRetry = true;
        packsData.lastCalledPackId = packData.id;
        packsData.lastCalledPackDay = todayPackData.day;
        var domain = PackData.GetDomainOld(packData.domain);
        if (domain == DomainCategory.None || data == null) return;
        var brain = BrainFactorController.Instance.data == null ? BrainFactorController.Use(data) : BrainFactorController.Instance;
        packData.lastDomainBrainFactor = brain.calculateDailyBrainFactor(domain, 0) * BrainFactorController.ShownScale;
    }

    // A tile runs this, then its own launch: later taps find every control of the page locked.
    void TileTapped()
    {
        PackGameAction();
        LockLaunch();
    }

    void LockLaunch()
    {
        launching = true;
        if (view == null) return;
        foreach (var button in view.GameObject.GetComponentsInChildren<Button>())
            if (button != view.closeButton) button.Interactable = false;
    }

    /// <summary>The back arrow: the page slides out, then closes and the banner comes back.</summary>
    void Leave()
    {
        if (leaving) return;
        leaving = true;
        view?.TweenPosition?.PlayReverse();
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(LeaveDelay);
        var ui = FindObjectOfType<UISystem>();
        if (ui != null && view != null && data != null && data.uiData.curMenuHierachy.views.LastOrDefault() == view)
            ui.RemoveMenuInHierachyAndClose(MenuType.None, data.uiData.curMenuHierachy, 1);
        else view?.Close();
        AdsManager.Instance?.ShowBanner();
        leaving = false;
    }
}
