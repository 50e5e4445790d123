/*
 * Runs the main menu headless over packs built by PackSeed and checks the path from a pack button
 * on the Today screen, through the pack's page, to the launch of a game. Opening a pack picks the
 * day to show in PackSystem, and the page's day marks and game tiles follow that day. A launch
 * leaves its results in shared state: the static current game, the last-played fields of the packs
 * data and the parameters given to the scene system. The tests read all three, then step the host
 * to let the probe scene load. Packs must be handed over before the menu loads, which the Menu
 * helper sees to.
 */
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.OldScript;
using Mindorra.Platform.Scene;
using Mindorra.Tests.Shell.Catalogue;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Packs;

/// <summary>Today's pack buttons and a pack's page, headless, over packs handed to the menu.</summary>
public class PackPageTests
{
    /// <summary>
    /// Adds the packs to the records before loading the menu, so the Today screen is built with
    /// them already there. The caller owns the rig and disposes it.
    /// </summary>
    static MenuRig Menu(params PackData[] packs)
    {
        var rig = new MenuRig(app => app.packsData.packDataList.AddRange(packs));
        rig.LoadMenu();
        return rig;
    }

    static PackMenuView Today(MenuRig rig) => (PackMenuView)rig.View(MenuType.Today);
    static PackView Page(MenuRig rig) => (PackView)rig.View(MenuType.Packs);
    static PackSystem System(MenuRig rig) => rig.Host.Get<PackSystem>("PackSystem");
    /// <summary>
    /// Searched afresh at each call, so call it again after a day change or a closed page instead
    /// of keeping an older array.
    /// </summary>
    static CalendarDayUi[] Marks(MenuRig rig) => rig.Host.Get("Day Marks").GetComponentsInChildren<CalendarDayUi>();
    static TodayGameUiPanel[] Tiles(MenuRig rig) => rig.Host.Get("Pack Tiles").GetComponentsInChildren<TodayGameUiPanel>();
    static Button Play(MenuRig rig) => Page(rig).todayGamesUiContainer!.playButton!;

    /// <summary>Taps pack button <paramref name="index"/> and lets the one-time hint go.</summary>
    static void Open(MenuRig rig, int index = 0)
    {
        // Two steps give the hint a chance to appear before it is looked for, and it is dismissed
        // only if it is up. The 0.6 seconds then let the page settle before the test reads or
        // presses anything.
        Today(rig).packButtons[index].button!.Press();
        rig.Host.Step(2);
        if (HintController.Instance is { IsPopupActive: true } hints) hints.okButton!.Press();
        rig.Host.StepSeconds(0.6f);
    }

    [Fact]
    public void A_pack_half_done_opens_on_its_first_open_day_and_only_that_day_reacts()
    {
        using var rig = Menu(PackSeed.Pack(7, doneDays: 3));
        var button = Today(rig).packButtons[0];
        Assert.True(button.GameObject.ActiveSelf);
        Assert.False(Today(rig).packButtons[1].GameObject.ActiveSelf);
        // Progress is whole days done over all days: 3 / 7, about 0.4286, compared to four
        // decimals.
        Assert.Equal(3f / 7f, button.slider!.Value, 4);
        Assert.Equal("7  DAYS", button.daysCountText!.Value);
        Assert.Equal("MEMORY", button.domainText!.Value);
        Assert.Equal("Memory Builder", button.titleText!.Value);

        Open(rig);
        Assert.Equal(MenuType.Packs, rig.StackTypes.Last());
        Assert.True(Page(rig).GameObject.ActiveInHierarchy);
        Assert.Equal("MEMORY BUILDER", Page(rig).packTitle!.Value);
        // Days 1 to 3 are done, so the first open day is 4.
        Assert.Equal(4, System(rig).todayPackData!.day);
        var marks = Marks(rig);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], marks.Select(m => m.title!.Value));
        Assert.Equal([CalendarDayType.last, CalendarDayType.last, CalendarDayType.last, CalendarDayType.current,
            CalendarDayType.future, CalendarDayType.future, CalendarDayType.future], marks.Select(m => m.DayType));
        // In an unfinished pack the done days lose their press tint, while the current day keeps
        // it.
        Assert.All(marks.Take(3), m => Assert.Equal(Selectable.TransitionKind.None, m.button!.Transition));
        Assert.Equal(Selectable.TransitionKind.ColorTint, marks[3].button!.Transition);
        Assert.True(marks[3].titleState!.State);
        Assert.False(marks[5].titleState!.State);

        // Day 2 is done and day 6 lies ahead; a tap on either leaves day 4 chosen and starts no
        // scene.
        rig.Host.Tap(marks[1].GameObject);
        rig.Host.Tap(marks[5].GameObject);
        rig.Host.Step(2);
        Assert.Equal(4, System(rig).todayPackData!.day);
        Assert.Equal(0, rig.ProbeLoads);
        Assert.Equal(3, Tiles(rig).Length);
    }

    [Fact]
    public void A_finished_pack_opens_on_day_one_and_replaying_a_day_marks_a_copy()
    {
        using var rig = Menu(PackSeed.Pack(3, doneDays: 3));
        var pack = rig.App.packsData.packDataList[0];
        Open(rig);
        // No day is open in a finished pack, so the choice falls back to day 1, and every mark is
        // tinted because any day may be replayed.
        Assert.Equal(1, System(rig).todayPackData!.day);
        Assert.All(Marks(rig), m => Assert.Equal(Selectable.TransitionKind.ColorTint, m.button!.Transition));

        Marks(rig)[2].button!.Press();
        rig.Host.Step();
        Assert.Equal(3, System(rig).todayPackData!.day);
        Assert.Equal(CalendarDayType.current, Marks(rig)[2].DayType);
        Assert.All(Tiles(rig), t => Assert.True(t.gameStatusComplete!.ActiveSelf));

        Play(rig).Press();
        // Replaying a done day plays a copy with its marks cleared and isRetry set. The
        // last-played day and the game's storage manager both point into that copy, so progress
        // made in the replay cannot unmark the pack's own day.
        var shown = pack.packDaysDatas[2];
        var copy = rig.App.packsData.lastPackDayData!;
        Assert.NotSame(shown, copy);
        Assert.True(copy.isRetry && !copy.isComplete && copy.day == 3);
        Assert.All(copy.packGamesData, g => Assert.False(g.isComplete));
        var game = GameFramework.currentGameData!;
        Assert.Equal("d3g0", game.mainId);
        Assert.Same(copy.packGamesData[0], game.gameStorageManager);

        // The game marks the copy: the day in the pack keeps its own marks.
        game.gameStorageManager!.SetGameCompleteStatus(true);
        Assert.All(shown.packGamesData, g => Assert.True(g.isComplete));
        Assert.True(shown.isComplete);
        // Still 3 of 3 after the replay, since the count reads the pack's own days.
        Assert.Equal(3, pack.GetCompletedPacksCount());
    }

    [Fact]
    public void Play_starts_the_first_open_game_records_the_launch_and_is_sent_once()
    {
        var pack = PackSeed.Pack(2);
        // With game 0 already done, play must pass over it and start index 1, "d1g1".
        pack.packDaysDatas[0].packGamesData[0].isComplete = true;
        using var rig = Menu(pack);
        var events = new GameObject("Events").AddComponent<EventLog>();
        Open(rig);
        // Opening the page does not record a brain factor; the value stays at its starting -1
        // until a game is launched.
        Assert.Equal(-1f, pack.lastDomainBrainFactor);
        Play(rig).Press();
        // The second press comes before any step, so the launch itself has to shut the button;
        // otherwise the event and the scene load would be doubled.
        Play(rig).Press();
        Assert.False(Play(rig).CanPress);

        var game = GameFramework.currentGameData!;
        Assert.Equal("d1g1", game.mainId);
        Assert.Equal(GameStorageType.Pack, game.gameStorageType);
        // An open day is played in place: the storage manager is the pack's own entry and isRetry
        // stays false, unlike the copy used for a replay.
        Assert.Same(pack.packDaysDatas[0].packGamesData[1], game.gameStorageManager);
        var packs = rig.App.packsData;
        Assert.Same(pack, packs.lastPackData);
        Assert.Same(pack.packDaysDatas[0], packs.lastPackDayData);
        Assert.Equal(("p1", 1), (packs.lastCalledPackId, packs.lastCalledPackDay));
        Assert.False(pack.packDaysDatas[0].isRetry);
        // The stored factor is the day's memory factor times 400, worked out here with the same
        // controller.
        float expected = BrainFactorController.Instance.calculateDailyBrainFactor(DomainCategory.Memory, 0) * 400f;
        Assert.Equal(expected, pack.lastDomainBrainFactor);

        // The play button reports "play_extra_pack" and no "game_launch"; a tile does the reverse.
        var extra = Assert.Single(events.Events, e => e.Name == "play_extra_pack");
        Assert.Equal("Memory Builder", extra.Data!["pack_name"]);
        Assert.DoesNotContain(events.Events, e => e.Name == "game_launch");
        rig.Host.Step(3);
        // The load is counted after three steps, so a second load queued by the repeated press
        // would show up here.
        Assert.Equal(1, rig.ProbeLoads);
        var source = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Assert.Equal(MenuType.Packs, source.GameLaunchSource);
        // PlayOnce is absent because the pack still has open days.
        Assert.False(SceneTransitionSystem.GetInstance().IsCurrentSceneContainsParam(SceneParameterType.PlayOnce));
    }

    [Fact]
    public void A_tile_launches_its_own_game_once_and_a_done_pack_plays_it_once()
    {
        var pack = PackSeed.Pack(2, doneDays: 2);
        using var rig = Menu(pack);
        var events = new GameObject("Events").AddComponent<EventLog>();
        Open(rig);
        var tiles = Tiles(rig);
        // Three presses without a step between them: the first wins, so "d1g2" launches and the
        // other two are ignored.
        tiles[2].button!.Press();
        tiles[1].button!.Press();
        tiles[2].button!.Press();
        Assert.Equal("d1g2", GameFramework.currentGameData!.mainId);
        Assert.NotEqual(-1f, pack.lastDomainBrainFactor);
        // A tile in a finished pack sets isRetry on the pack's own day.
        Assert.True(pack.packDaysDatas[0].isRetry);
        Assert.Single(events.Events, e => e.Name == "game_launch");
        Assert.DoesNotContain(events.Events, e => e.Name == "play_extra_pack");
        rig.Host.Step(3);
        Assert.Equal(1, rig.ProbeLoads);
        // The finished pack adds PlayOnce to the scene's parameters.
        Assert.True(SceneTransitionSystem.GetInstance().IsCurrentSceneContainsParam(SceneParameterType.PlayOnce));
    }

    [Fact]
    public void After_a_pack_game_the_menu_reopens_the_page_with_the_game_done()
    {
        using var rig = Menu(PackSeed.Pack(3, doneDays: 1));
        Open(rig);
        Play(rig).Press();
        rig.Host.Step(3);
        // Lets the change of scene finish. The menu's objects are then gone, so the page checked
        // further down is a newly built one.
        rig.Host.StepSeconds(0.7f);
        Assert.Null(rig.Host.Find("UISystem"));
        // The static current game outlives the menu and still holds the pack's own entry, which is
        // how the mark reaches the rebuilt page.
        GameFramework.currentGameData!.gameStorageManager!.SetGameCompleteStatus(true);

        SceneTransitionSystem.GetInstance().LoadScene(MainMenuScene.Name);
        rig.Host.Step(4);
        Assert.Equal(MenuType.Packs, rig.StackTypes.Last());
        // Today must be in the stack as well, so that there is a screen to go back to from the
        // reopened page.
        Assert.Contains(MenuType.Today, rig.StackTypes);
        Assert.Equal(2, System(rig).todayPackData!.day);
        Assert.Equal([true, false, false], Tiles(rig).Select(t => t.gameStatusComplete!.ActiveSelf));
        // One game done does not finish day 2, so progress stays at 1 of 3 days.
        Assert.Equal(1f / 3f, Today(rig).packButtons[0].slider!.Value, 4);
    }

    [Fact]
    public void Back_slides_the_page_out_and_today_stays()
    {
        using var rig = Menu(PackSeed.Pack(2));
        Open(rig);
        rig.Host.Back();
        rig.Host.Step();
        // The page must stay active while it slides out and is switched off at the end; 0.7
        // seconds covers the slide. Its marks and tiles are gone by then.
        Assert.True(Page(rig).GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.7f);
        Assert.False(Page(rig).GameObject.ActiveSelf);
        Assert.Equal(MenuType.Today, rig.StackTypes.Last());
        Assert.True(Today(rig).GameObject.ActiveInHierarchy);
        Assert.Empty(Marks(rig));
        Assert.Empty(Tiles(rig));
    }

    [Fact]
    public void Odd_packs_open_without_a_throw()
    {
        var noDays = new PackData { id = "empty", title = "Empty", domain = "Memory" };
        var noDayOne = PackSeed.Pack(3, doneDays: 3, id: "later");
        // Leaves days 2 and 3, both done: the fallback for a finished pack has no day 1 to find
        // and must take the first day there is.
        noDayOne.packDaysDatas.RemoveAt(0);
        var missing = PackSeed.Pack(1, id: "missing", domain: "Astronomy");
        // An entry without a game gets no tile and is logged, and play goes on to the next one, so
        // two tiles show and "d1g1" starts.
        missing.packDaysDatas[0].packGamesData[0].gameData = null;
        using var rig = Menu(noDays, noDayOne, missing);
        var buttons = Today(rig).packButtons;
        Assert.Equal(0f, buttons[0].slider!.Value);
        Assert.Equal(3, buttons.Count(b => b.GameObject.ActiveSelf));

        Open(rig, 0);
        // Without days there is no current day, so the notice shows and play does nothing.
        Assert.Null(System(rig).todayPackData);
        Assert.True(Page(rig).noGamesNotice!.ActiveSelf);
        Play(rig).Press();
        Assert.Null(GameFramework.currentGameData);

        Open(rig, 1);
        Assert.Equal(2, System(rig).todayPackData!.day);
        Assert.False(Page(rig).noGamesNotice!.ActiveSelf);

        Open(rig, 2);
        Assert.Equal(2, Tiles(rig).Length);
        Assert.Contains(rig.Host.Logged, l => l.Message.Contains("missing from the catalogue"));
        Play(rig).Press();
        Assert.Equal("d1g1", GameFramework.currentGameData!.mainId);
        // "Astronomy" matches no domain category, and the launch leaves the factor at -1.
        Assert.Equal(-1f, rig.App.packsData.packDataList[2].lastDomainBrainFactor);
    }

    [Fact]
    public void Odd_days_show_no_games_or_the_first_of_a_repeated_number()
    {
        var emptyDay = PackSeed.Pack(1, id: "empty-day");
        emptyDay.packDaysDatas[0].packGamesData = [];
        var odd = PackSeed.Pack(2, id: "odd", title: new string('W', 300));
        // A negative day count must not upset the progress bar, which is expected to show 0.
        odd.daysCount = -4;
        odd.description = string.Join(" ", Enumerable.Repeat("A long description of a pack.", 80));
        // Both days now carry number 1; the first in the list is chosen and marked current, and
        // the second counts as future.
        odd.packDaysDatas[1].day = 1;
        var many = Enumerable.Range(0, 14).Select(i => PackSeed.Pack(2, id: "p" + i)).ToArray();
        using var rig = Menu([emptyDay, odd, .. many]);
        // 16 packs are handed over but the screen shows 12 buttons, so the rest have none.
        Assert.Equal(12, Today(rig).packButtons.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal(0f, Today(rig).packButtons[1].slider!.Value);

        Open(rig, 0);
        Assert.True(Page(rig).noGamesNotice!.ActiveSelf);
        Play(rig).Press();
        Assert.Null(GameFramework.currentGameData);

        Open(rig, 1);
        Assert.Same(odd.packDaysDatas[0], System(rig).todayPackData);
        Assert.Equal(CalendarDayType.current, Marks(rig)[0].DayType);
        Assert.Equal(CalendarDayType.future, Marks(rig)[1].DayType);
    }

    [Fact]
    public void Todays_start_button_is_the_menus_program_button_made_tappable_each_time_the_screen_shows()
    {
        using var rig = Menu(PackSeed.Pack(7, doneDays: 3));
        var start = Today(rig).startTodayProgramButton;
        Assert.Same(rig.Host.Get<Button>("Start Button"), start);
        // Switched off by hand, so the later check proves that showing the screen again is what
        // makes the button tappable.
        start!.Interactable = false;
        var tabs = ((TabbarMenuView)rig.View(MenuType.MainTabbar)).tabButtons;
        rig.Host.Tap(tabs[TabbarMenuView.GamesTab].GameObject);
        rig.Host.StepSeconds(0.5f);
        Assert.False(Today(rig).GameObject.ActiveInHierarchy);
        if (HintController.Instance is { IsPopupActive: true } hints) hints.okButton!.Press(); // the catalogue's first-visit hint
        rig.Host.Tap(tabs[TabbarMenuView.TodayTab].GameObject);
        rig.Host.StepSeconds(0.5f);
        Assert.True(start.Interactable);
        // A real tap through the host, to show that the button also leads on to the fitness test.
        rig.Host.Tap(start.GameObject);
        rig.Host.Step(2);
        Assert.Equal(MenuType.FitnessTest, rig.StackTypes.Last());
    }
}
