/*
 * Drives the statistics screen of the main menu through a MenuRig and checks when the blur covers
 * it, how a last-played time is worded, what the lists hold at each opening, and how a game
 * started from a list returns to it. Most tests seed a player, load the menu, click the button
 * that opens the screen and step the host before they read the view. The stored ShowBlurKey
 * outlives a rig, so each test that depends on it first puts it into a known state.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Stats;

public class StatsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds and disposes one instance per test case, so the reset also runs between the
    /// rows of a theory and no row inherits the BrainFactorController state of the one before.
    /// </summary>
    public void Dispose() => BrainFactorController.ResetForNewProcess();

    /// <summary>A menu over a signed-in player with a month of plays; the program of five games is under way.</summary>
    static MenuRig SignedIn(Action<AppData>? more = null) => new(app =>
    {
        // Month has to run first, because it fills an empty catalogue and the loop below needs the
        // games to be there. Pointing each game at the probe scene lets a test start any of them
        // and count the loads through ProbeLoads.
        StatsSeed.Month(app);
        foreach (var g in app.gamesData.EnumerateGames()) g.scene = MenuRig.ProbeScene;
        MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Attention, 1, false), (GameType.Visual, 2, false),
            (GameType.Language, 3, false), (GameType.ProblemSolving, 4, false));
        // Runs last, so a test can change the lists and the player after they have been seeded.
        more?.Invoke(app);
    });

    /// <summary>
    /// Looks the view up at each call, so after a second LoadMenu it gives the view of the new menu
    /// and not one kept from before.
    /// </summary>
    static PerfomanceTabbarView Screen(MenuRig rig) => (PerfomanceTabbarView)rig.View(MenuType.Stats);

    static void OpenStats(MenuRig rig)
    {
        Screen(rig).buttonsToOpen[0]!.OnClick.Invoke();
        rig.Host.Step(2);
    }

    /// <summary>
    /// Keeps the order of the grid's views, so comparing with this list checks the ranking as well
    /// as the names.
    /// </summary>
    static List<string> Rows(GameStatsGridBase grid) => [.. grid.views.Select(v => v.GetComponent<GameStatsPanel>()!.name!.Value)];

    /// <summary>
    /// A guest is blurred with the button in each row, and text 0 replaces text 2 only in the
    /// fitness test with games left. A member is blurred only in that same state, with text 1 and
    /// no button. In the two other member rows the blur is off and the key gets written.
    /// </summary>
    [Theory]
    // guest, fitness test, all of today's games done → text index (−1 none), button, blur, "Show blur" written
    [InlineData(true, false, false, 2, true, true, false)]
    [InlineData(true, true, false, 0, true, true, false)]
    [InlineData(true, true, true, 2, true, true, false)]
    [InlineData(false, false, false, -1, false, false, true)]
    [InlineData(false, true, true, -1, false, false, true)]
    [InlineData(false, true, false, 1, false, true, false)]
    public void The_blur_decision(bool guest, bool fitness, bool allDone, int text, bool button, bool blurred, bool written)
    {
        using var rig = new MenuRig();
        rig.LoadMenu();
        // Deleted after the menu has loaded, since loading can write the key itself; what is found
        // at the end then comes from InitBlurPanel.
        SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
        var view = Screen(rig);
        string[] texts = ["guest in the test", "member in the test", "guest"];
        // The finished-games flag goes before the fitness flag here, the reverse of the InlineData
        // columns.
        view.InitBlurPanel(guest, allDone, fitness, texts);
        Assert.Equal(text < 0 ? "" : texts[text], view.blurDescription!.Value);
        Assert.Equal(button, view.blurButton!.ActiveSelf);
        Assert.Equal(blurred, view.blurPanel!.ActiveSelf);
        Assert.Equal(written, SettingsStore.HasKey(StatsSystem.ShowBlurKey));
    }

    /// <summary>
    /// Calendar days decide, not spans of 24 hours. From 15 June 14:00, -0.2 days is 09:12 the same
    /// day, and -7.2 days is 8 June 09:12, seven dates back, while -8.0 reaches 7 June and the next
    /// wording. The pair -30 and -31 sits on either side of the month's edge.
    /// </summary>
    [Theory]
    [InlineData(-1.0, "Yesterday")]
    [InlineData(-0.2, "Today")]
    [InlineData(0.5, "Today")]          // a time after now
    [InlineData(-3.0, "More than 3 days ago")]
    [InlineData(-7.2, "More than 7 days ago")]
    [InlineData(-8.0, "More than a week")]
    [InlineData(-30.0, "More than a week")]
    [InlineData(-31.0, "Over a month ago")]
    [InlineData(-183.0, "Over a half year ago")]
    [InlineData(-366.0, "Over a year ago")]
    public void Last_played_reads_as_a_relative_day(double days, string text)
    {
        // A fixed local time is passed in as now, so the result does not depend on the clock. The
        // Local kind is what makes ToUniversalTime below a real conversion.
        var now = new DateTime(2026, 6, 15, 14, 0, 0, DateTimeKind.Local);
        Assert.Equal(text, GameStatsGridBase.GetCorrectDate(now.AddDays(days), now));
        // The server's times are UTC: they are read on the device's calendar.
        Assert.Equal(text, GameStatsGridBase.GetCorrectDate(now.AddDays(days).ToUniversalTime(), now));
    }

    [Fact]
    public void A_guest_in_the_fitness_test_sees_the_blur_no_content_and_no_hint()
    {
        SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
        // The guest's email is set after Month, which would otherwise overwrite it with the
        // signed-in one.
        using var rig = new MenuRig(app => { StatsSeed.Month(app); app.userData.email = UserData.GuestEmail; MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, false), (GameType.Language, 2, false)); });
        rig.LoadMenu();
        OpenStats(rig);
        var view = Screen(rig);
        Assert.True(view.blurPanel!.ActiveSelf);
        Assert.Equal(LocalizationManager.Get("stats_blur_guest_fitness"), view.blurDescription!.Value);
        // Month did fill the lists, so an empty grid shows that the blurred screen held them back,
        // not that there was nothing to show.
        Assert.Empty(view.highestRankedGrid!.views);
        Assert.Null(view.Reload);
        Assert.False(HintController.Instance!.IsPopupActive);
        Assert.False(SettingsStore.HasKey(StatsSystem.ShowBlurKey));
    }

    [Fact]
    public void A_signed_in_player_gets_the_gauge_and_the_lists_again_at_every_opening()
    {
        SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
        // Put at the front of the list, so the rows after it also prove that a skipped entry does
        // not stop the filling.
        using var rig = SignedIn(app => app.userData.stats.recentlyPlayedGames.Insert(0, new Mindorra.Data.Stats.RecentlyPlayedGame { key = "no such game", lastScore = 5 }));
        rig.App.userData.UserId = "u-1";
        rig.LoadMenu();
        // Loading the menu already writes the key for this player; the statistics screen has not
        // been opened yet.
        Assert.True(SettingsStore.HasKey(StatsSystem.ShowBlurKey));
        OpenStats(rig);
        var view = Screen(rig);
        Assert.False(view.blurPanel!.ActiveSelf);
        Assert.False(view.blocker!.ActiveSelf);
        var stats = rig.App.userData.stats;
        Assert.InRange(stats.brainFactor.brainFactor, 81, 800);
        Assert.Equal(stats.brainFactor.brainFactor.ToString(), view.brainScoreGauge!.brainScoreText!.Value);
        Assert.Equal("MainMenu MainTabbar Stats StatsBrain", string.Join(' ', rig.StackTypes));

        var best = stats.highestRankedGames;
        // The expected names come from the catalogue by key, in the order of the list, and not
        // from the entries' own names.
        Assert.Equal(best.Select(e => rig.App.gamesData.GetGameDataByMainId(e.key)!.gameName), Rows(view.highestRankedGrid!));
        var first = view.highestRankedGrid!.views[0].GetComponent<GameStatsPanel>()!;
        Assert.Equal($"High Score: {best[0].highScore}", first.variable!.Value);
        Assert.Equal($"Difficulty Level: {best[0].level}", first.lastPlayed!.Value);
        // The seed gives the second game of a domain 16 plays, the last one today, and the first
        // game 15, ending yesterday. The top row is therefore a game played today.
        Assert.Equal("Last played: Today", view.mostPlayedGrid!.views[0].GetComponent<GameStatsPanel>()!.lastPlayed!.Value);
        // The entry whose key names no game is left out, with a reason in the log.
        Assert.Equal(stats.recentlyPlayedGames.Count - 1, view.recentlyPlayedGrid!.views.Count);
        Assert.Contains(rig.Host.Logged, l => l.Type == LogType.Warning && l.Message.Contains("no such game", StringComparison.Ordinal));
        Assert.True(HintController.Instance!.IsPopupActive);
        HintController.Instance.CloseHint();

        // The tabs open the sub-screens; the next opening shows the list as it then stands.
        view.tabButtons[4].OnClick.Invoke();
        rig.Host.Step(2);
        Assert.Equal("MainMenu MainTabbar Stats StatsMost", string.Join(' ', rig.StackTypes));
        // The back key on a later tab returns to the first one, the handle with it.
        rig.Host.Back();
        // Gives the handle time to travel back before its position is compared, to one decimal
        // place, with that of the first tab.
        rig.Host.Step(40);
        Assert.Equal("MainMenu MainTabbar Stats StatsBrain", string.Join(' ', rig.StackTypes));
        Assert.Equal(((RectTransform)view.tabButtons[0].Transform).AnchoredPosition.X, view.handle!.AnchoredPosition.X, 1);
        // The search includes inactive objects because a hidden CloseApp would otherwise not be
        // found. It must stay hidden: the back key was used up by the change of tab.
        Assert.False(GameObject.FindObjectOfType<UI.CloseApp>(includeInactive: true)!.GameObject.ActiveSelf);
        view.tabButtons[4].OnClick.Invoke();
        rig.Host.Step(2);
        // Shortened while its tab is open; the grid is read only after going to Today and opening
        // the statistics again.
        stats.mostPlayedGames.RemoveRange(1, stats.mostPlayedGames.Count - 1);
        rig.View(MenuType.Today).buttonsToOpen[0]!.OnClick.Invoke();
        rig.Host.Step(2);
        Assert.Equal("MainMenu MainTabbar Today", string.Join(' ', rig.StackTypes));
        OpenStats(rig);
        Assert.Single(view.mostPlayedGrid.views);
        stats.mostPlayedGames.Clear();
        // This time the screen is already open when the button is clicked, and the grid must still
        // be filled anew.
        OpenStats(rig);
        Assert.Empty(view.mostPlayedGrid.views);
        Assert.True(view.mostPlayedGrid.emptyState!.ActiveSelf);

        // The next menu start (after a game, say) finds the blur lifted for good.
        rig.LoadMenu();
        HintController.Instance.CloseHint();
        OpenStats(rig);
        Assert.False(Screen(rig).blurPanel!.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
        // Leaves no key behind for tests that expect the blur to be undecided.
        SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
    }

    [Fact]
    public void A_game_started_from_a_list_comes_back_to_that_list()
    {
        SettingsStore.SetString(StatsSystem.ShowBlurKey, "");
        using var rig = SignedIn();
        rig.App.userData.UserId = "u-1";
        rig.LoadMenu();
        OpenStats(rig);
        HintController.Instance!.CloseHint();
        var view = Screen(rig);
        view.tabButtons[4].OnClick.Invoke();
        rig.Host.Step(2);
        var row = view.mostPlayedGrid!.views[0].GetComponent<GameStatsPanel>()!;
        var game = row.Game!;
        // Read before the tap, because starting the game raises the count on this same object.
        int plays = game.playCount;
        rig.Host.Tap(row.GameObject);
        rig.Host.Step(3);
        Assert.Equal(1, rig.ProbeLoads);
        Assert.Same(game, GameFramework.currentGameData);
        // The play is counted at the start: only the probe scene has loaded and no game has been
        // finished.
        Assert.Equal(plays + 1, game.playCount);
        Assert.Equal(GameStorageType.Default, game.gameStorageType);
        var source = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Assert.Equal(MenuType.StatsMost, source.GameLaunchSource);

        // The game's way back to the menu carries the same source.
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(MenuType.StatsMost));
        // The parameter has to be added before this call, as it belongs to the next scene loaded.
        // With it the menu opens on StatsMost instead of the first tab.
        SceneTransitionSystem.GetInstance().LoadScene(Scenes.MainMenuScene.Name);
        rig.Host.Step(4);
        Assert.Equal("MainMenu MainTabbar Stats StatsMost", string.Join(' ', rig.StackTypes));
        Assert.True(Screen(rig).mostPlayedGrid!.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(Screen(rig).mostPlayedGrid!.views);
        Assert.Empty(rig.Host.Errors);
        SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
    }
}
