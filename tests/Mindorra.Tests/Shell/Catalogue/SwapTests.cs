/*
 * Checks swap mode, in which the player picks a catalogue game to take the place of one in today's
 * program. The mode is static state: TodayGamesSystem.IsDiffGame is on and
 * GameFramework.currentGameData holds the game to be replaced. The first test needs the menu
 * alone. The others run against a server: NextDayProgram prepares a program, OpenSwap enters the
 * mode, Pick presses a tile, StepUntil waits for the answer and ServerGameAt reads what the
 * database holds.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;
using Mindorra.Tests.Net;
using Mindorra.View;
using static Mindorra.Tests.Shell.Catalogue.CatalogueRig;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Catalogue;

public class SwapTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_swap_mode_program_games_are_marked_and_back_loads_the_replaced_game_again(bool backKey)
    {
        using var rig = new MenuRig(app =>
        {
            MenuState.Program(app, (GameType.Memory, 1, false), (GameType.Attention, 2, false));
            // Makes the program games playable, so that a lock on their tiles can come only from
            // being in the program.
            foreach (var game in app.trainingProgramData.GetAllGamesData()) game!.isAvailable = true;
            // The program's games are put into the catalogue as well; without that they would have
            // no tiles to mark.
            app.gamesData = Of([.. OnePerDomain(), .. app.trainingProgramData.GetAllGamesData()!]);
        });
        // The second entry, the attention game, is the one being replaced; its name appears in the
        // heading checked below.
        var replaced = rig.App.trainingProgramData.TrainingProgramGamesData[1].gameData!;
        TodayGamesSystem.IsDiffGame = true;
        GameFramework.currentGameData = replaced;
        rig.LoadMenu();
        HintController.Instance!.CloseHint();

        Assert.True(rig.Host.Get("Games").ActiveSelf);
        Assert.False(rig.Host.Get("Buttons Panel").ActiveSelf);
        Assert.True(rig.Host.Get("Header/Swap Heading/Back").ActiveSelf);
        Assert.False(rig.Host.Get("Header/Catalogue Heading").ActiveSelf);
        Assert.Equal("It takes the place of Attention game 1 in today's program.", rig.Host.Get("Swap Heading/Subtitle").GetComponent<Platform.Ui.Text>()!.Value);
        // Distinct is needed because one game may have tiles in more than one row. The sixth-month
        // style catalogue games "m" to "c" must not appear here.
        var inProgram = TabSystem(rig.Host).Tiles.Where(t => t.locker!.ActiveSelf).Select(t => t.gameData!.mainId).Distinct().Order();
        Assert.Equal(["g0", "g1"], inProgram);
        Assert.All(TabSystem(rig.Host).Tiles.Where(t => t.locker!.ActiveSelf), t => Assert.True(t.iconNotAvailable!.ActiveSelf));

        // A program game does nothing but say so.
        Tile(rig.Host, ListOfGameUIType.MemoryGames, "g0").button!.OnClick.Invoke();
        Assert.Equal("That game is already in today's program. Pick another one.", rig.Host.Get<CatalogueNotice>("Notice Host").Shown);
        Assert.True(TodayGamesSystem.IsDiffGame);

        // The back key and the heading's button have to end in the same state, so all the checks
        // below serve both cases.
        if (backKey) rig.Host.Back();
        else rig.Host.Tap("Header/Swap Heading/Back");
        Assert.False(TodayGamesSystem.IsDiffGame);
        Assert.Equal(MenuType.Today, GameFramework.previousMenu);
        var source = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        // The launch source differs from previousMenu: going back returns to the training flow,
        // although the previous menu is Today.
        Assert.Equal(MenuType.Training, source.GameLaunchSource);
        rig.Host.Step(3);
        Assert.Equal(1, rig.ProbeLoads);
        Assert.Same(replaced, GameFramework.currentGameData);
        // Leaving without a pick keeps the same game object in its place in the program.
        Assert.Same(replaced, rig.App.trainingProgramData.TrainingProgramGamesData[1].gameData);
        rig.Host.StepSeconds(0.7f);
        Assert.Null(rig.Host.Find("UISystem"));
    }

    /// <summary>A guest past the fitness test, on the next day, with today's program of four or five games.</summary>
    static NetHarness NextDayProgram(ServerFixture fixture)
    {
        var app = fixture.StartGuestApp();
        MenuState.Reset();
        var network = app.Network;
        // The order matters: the time zone and the first day's program come first, then each game
        // of that day is finished, and only then does the clock move on.
        Assert.True(app.Run(network.ActivateTimezoneRequest()));
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        // Runs over a copy, so a change to the program's list during a finish can't break the
        // loop.
        foreach (var entry in app.App.trainingProgramData.TrainingProgramGamesData.ToList())
            Finish(app, entry.gameData!);
        // Moves the server's clock one day on, so the next synchronisation brings a new day's
        // program.
        fixture.Clock.Offset = TimeSpan.FromDays(1);
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        // The tests swap places 2 and 3, so a program of at least four games is a precondition.
        Assert.InRange(app.App.trainingProgramData.GetTodayGamesCount(), 4, 5);
        MainMenuScene.Records = () => app.App;
        MainMenuScene.Register();
        SceneManager.Register(MenuRig.ProbeScene, _ => new GameObject("Probe Game"));
        return app;
    }

    /// <summary>
    /// Plays the part of a finished program game: the storage type and the score are set first,
    /// because the request is made from the game's own data.
    /// </summary>
    static void Finish(NetHarness app, GameData game)
    {
        game.gameStorageType = GameStorageType.TodayProgram;
        game.scoreData.AddScore(300, 1);
        app.Run(app.Network.DailyGameFinish(game));
    }

    /// <summary>Opens the menu in swap mode for the program entry at <paramref name="order"/>; gives the entry and a playable game outside the program.</summary>
    static (TrainingProgramGameData Entry, GameData Picked) OpenSwap(NetHarness app, int order)
    {
        var program = app.App.trainingProgramData;
        TodayGamesSystem.IsDiffGame = true;
        // Single makes a missing or doubled place fail here and not later in the test.
        GameFramework.currentGameData = program.TrainingProgramGamesData.Single(e => e.order == order).gameData;
        app.Host.LoadScene(MainMenuScene.Name);
        app.Host.Step(2);
        // The menu start fetches the program again, in new entries.
        app.Run(app.Host.Get<TrainingCalendarSystem>("TrainingCalendarSystem").Refresh!);
        // Looked up again, because the refresh put new entries in the list; one taken before it
        // would no longer be part of the program.
        var entry = program.TrainingProgramGamesData.Single(e => e.order == order);
        var picked = app.App.gamesData.EnumerateGames().First(g => g.isAvailable && program.GetAllGamesData().All(p => p != g));
        // The probe scene stands in for the real game, so the launch after the swap loads only an
        // empty object.
        picked.scene = MenuRig.ProbeScene;
        return (entry, picked);
    }

    /// <summary>
    /// Hidden tiles are skipped, since a game of the start row also has an inactive tile in its
    /// domain row.
    /// </summary>
    static void Pick(NetHarness app, GameData game) =>
        TabSystem(app.Host).Tiles.First(t => t.gameData == game && t.GameObject.ActiveSelf).button!.OnClick.Invoke();

    /// <summary>Frames until <paramref name="done"/> holds, in real time: the request travels to the server meanwhile.</summary>
    static void StepUntil(NetHarness app, Func<bool> done)
    {
        app.Host.AwaitUntil(done, "the swap's end");
    }

    /// <summary>
    /// Both days have a row for the same place, so the newest local_day is taken; otherwise the
    /// first day's game could come back.
    /// </summary>
    static object? ServerGameAt(ServerFixture fixture, string userId, int order) =>
        fixture.Query("SELECT game_id FROM daily_program_games WHERE user_id = $u AND game_order = $o ORDER BY local_day DESC LIMIT 1",
            ("$u", userId), ("$o", order));

    [Fact]
    public async Task A_swap_tells_the_server_changes_the_program_and_starts_the_new_game_whose_finish_marks_its_place()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = NextDayProgram(fixture);
        var userId = app.App.userData.UserId!;
        var (entry, picked) = OpenSwap(app, 2);
        var replaced = entry.gameData!;

        Pick(app, picked);
        // The second press falls while the first request is still under way and must be ignored;
        // playCount stays 1 below.
        Pick(app, picked);
        Assert.True(app.Host.Get("Game Load View/Overlay").ActiveSelf);
        // Swap mode going off is the sign of success; until then the program still holds the old
        // game.
        StepUntil(app, () => !TodayGamesSystem.IsDiffGame);

        Assert.Equal(picked.dataBaseId, ServerGameAt(fixture, userId, 2));
        Assert.Same(picked, entry.gameData);
        // The entry is changed in place: same object and same order, only the game is new and not
        // yet complete.
        Assert.Equal(2, entry.order);
        Assert.False(entry.isComplete);
        Assert.Equal(1, picked.playCount);
        Assert.Equal(GameStorageType.TodayProgram, picked.gameStorageType);
        Assert.Same(picked, GameFramework.currentGameData);
        Assert.Equal(MenuType.Today, GameFramework.previousMenu);
        var source = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Assert.Equal(MenuType.Today, source.GameLaunchSource);
        app.Host.Step(3);
        Assert.NotNull(app.Host.Find("Probe Game"));
        Assert.DoesNotContain(app.App.trainingProgramData.GetAllGamesData(), g => g == replaced);

        // Finishing the new game marks its place, and today's mark follows the whole program.
        var today = (int)DateTime.Now.DayOfWeek;
        Finish(app, picked);
        Assert.True(entry.isComplete);
        Assert.Equal(1L, fixture.Query("SELECT completed FROM daily_program_games WHERE user_id = $u AND game_order = 2 ORDER BY local_day DESC LIMIT 1", ("$u", userId)));
        // One finished place isn't enough: the day is marked only when the last open entry is
        // done.
        Assert.False(app.App.trainingCalendarData.trainingCalendarDaysValue[today]);
        foreach (var other in app.App.trainingProgramData.TrainingProgramGamesData.Where(e => !e.isComplete).ToList()) Finish(app, other.gameData!);
        Assert.True(app.App.trainingCalendarData.trainingCalendarDaysValue[today]);

        // At the next menu start, after the server's program is fetched again, the tile at that place shows the new game.
        Assert.True(app.Run(app.Network.SynchronizeDailyTraining()));
        app.Host.LoadScene(MainMenuScene.Name);
        app.Host.Step(3);
        var tiles = app.Host.Get("Tiles").GetComponentsInChildren<TodayGameUiPanel>(includeInactive: true);
        // Tiles are in order of place, so the index is the entry's position among the sorted ones:
        // with orders 1, 2, 3, 4 it is 1.
        var place = app.App.trainingProgramData.TrainingProgramGamesData.OrderBy(e => e.order).ToList().FindIndex(e => e.order == 2);
        Assert.Equal(picked.gameName, tiles[place].gameName!.Value);
        Assert.Empty(app.Host.Errors);
    }

    [Fact]
    public async Task A_refused_swap_changes_nothing_and_says_why_while_one_made_offline_is_queued_and_goes_on()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = NextDayProgram(fixture);
        var userId = app.App.userData.UserId!;
        var (entry, picked) = OpenSwap(app, 2);
        var replaced = entry.gameData!;
        // The server has the game done; the device has not heard yet.
        Finish(app, replaced);
        // Puts the device's entry back to open while the server keeps it as done, which is the
        // disagreement that makes the server refuse.
        entry.isComplete = false;

        Pick(app, picked);
        // Waits for the overlay to close and not for swap mode to end, because a refusal leaves
        // the mode on.
        StepUntil(app, () => !app.Host.Get("Game Load View/Overlay").ActiveSelf);
        Assert.True(TodayGamesSystem.IsDiffGame);
        Assert.Same(replaced, entry.gameData);
        Assert.Same(replaced, GameFramework.currentGameData);
        Assert.Equal(0, picked.playCount);
        Assert.Equal(replaced.dataBaseId, ServerGameAt(fixture, userId, 2));
        Assert.Equal("The game you wanted to replace is already done for today, so it stays in your program.",
            app.Host.Get<CatalogueNotice>("Notice Host").Shown);
        // A refusal is a final answer, so nothing may be queued for another try.
        Assert.Empty(app.Offline.Requests);

        // Offline, the swap of another place is kept for later and the program changes on the device at once.
        var other = app.App.trainingProgramData.TrainingProgramGamesData.Single(e => e.order == 3);
        // The mode is still on after the refusal, so pointing currentGameData at place 3 is enough
        // to start another swap.
        GameFramework.currentGameData = other.gameData;
        NetHarness.Online = false;
        Pick(app, picked);
        StepUntil(app, () => !TodayGamesSystem.IsDiffGame);
        Assert.Same(picked, other.gameData);
        Assert.Single(app.Offline.Requests);
        // Online again, the next synchronisation has to send the queued swap: the queue is empty
        // afterwards and the server has the picked game at place 3.
        NetHarness.Online = true;
        Assert.True(app.Run(app.Network.SynchronizeDailyTraining()));
        Assert.Empty(app.Offline.Requests);
        Assert.Equal(picked.dataBaseId, ServerGameAt(fixture, userId, 3));
    }
}
