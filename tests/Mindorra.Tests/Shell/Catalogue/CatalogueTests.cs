/*
 * Loads the main menu over small or full catalogues and checks the games tab: the order and hiding
 * of tiles, when rows are filled, warning marks, launches and locked games. A test hands its data
 * to MenuRig in a callback, loads the menu, then reads the tab through CatalogueRig. That class
 * reads the tab's Tiles first, which fills rows still empty, so the test of gradual filling has to
 * look at the rows itself. Swap mode lives in static state and has to be set before the menu
 * loads.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Model.Games;
using Mindorra.Platform.Scene;
using Mindorra.View;
using static Mindorra.Tests.Shell.Catalogue.CatalogueRig;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Catalogue;

public class CatalogueTests
{
    [Theory]
    // Weights of the memory games a, b, c, … in array order; the row shows them by weight and hides "a",
    // the game the "Start here" row shows for the domain.
    [InlineData("30 10 20 50 40", "b c e d", "b c a e d")]
    [InlineData("5 5 5", "b c", "a b c")]
    [InlineData("7 3 7 1", "d b c", "d b a c")]
    // Weights of 999 or more come after the others, in array order, each game once.
    [InlineData("999 3 1000 2", "d b c", "d b a c")]
    [InlineData("1000 999", "b", "a b")]
    public void A_domain_row_places_its_games_by_weight_and_hides_the_one_the_start_row_shows(string weights, string shown, string built)
    {
        // Ids follow the position, weights the text: "30 10 20 50 40" gives a=30, b=10, c=20,
        // d=50, e=40. By weight that is b c a e d, and with "a" hidden b c e d. Equal weights keep
        // array order, and "1000 999" stays a b because both are past the limit.
        var memory = weights.Split(' ').Select((w, i) => Game(GameType.Memory, ((char)('a' + i)).ToString(), int.Parse(w))).ToArray();
        // Skip(1) drops the rig's own memory game "m", so the memory row holds just the games of
        // this case while the other five domains still have one each.
        using var rig = new MenuRig(app => app.gamesData = Of([.. memory, .. OnePerDomain().Skip(1)]));
        rig.LoadMenu();

        // Tiles includes inactive ones, so the hidden "a" still has its place in the built order;
        // Shown leaves it out.
        Assert.Equal(built.Split(' '), Tiles(rig.Host, ListOfGameUIType.MemoryGames).Select(t => t.gameData!.mainId));
        Assert.Equal(shown.Split(' '), Shown(rig.Host, ListOfGameUIType.MemoryGames));
        Assert.Contains("a", Shown(rig.Host, ListOfGameUIType.FreeGames));
    }

    [Fact]
    public void The_hidden_tab_fills_no_row_in_the_menus_first_frame_then_one_a_frame_and_the_rest_at_once_when_it_opens()
    {
        using var rig = new MenuRig(app => app.gamesData = GameCatalogue.Load());
        // The scene is loaded by hand and not through LoadMenu, because the test counts single
        // frames from the moment the tab gets its data.
        rig.Host.LoadScene(Scenes.MainMenuScene.Name);
        var tab = TabSystem(rig.Host);
        while (tab.data == null) rig.Host.Step();
        var rows = Enum.GetValues<ListOfGameUIType>().Where(t => t != ListOfGameUIType.None).ToArray();
        // Looks into the rows directly: the Tiles helper would fill them and spoil the count.
        int Filled() => rows.Count(t => Row(rig.Host, t).content!.GetComponentsInChildren<GameUiPanel>(includeInactive: true).Length > 0);

        Assert.Equal(0, Filled());
        rig.Host.Step();
        Assert.Equal(1, Filled());
        // Opening the tab ends the one-row-a-frame pace: all the remaining rows have to be filled
        // by the end of the next frame.
        rig.View(MenuType.Games).buttonsToOpen[0]!.OnClick.Invoke();
        rig.Host.Step();
        Assert.Equal(rows.Length, Filled());
    }

    [Fact]
    public void The_start_row_shows_the_first_game_of_each_domain_by_weight_and_an_empty_domain_is_left_out()
    {
        // "m" stands before "m2" in the array but is heavier (40 against 1), and there is no
        // language game.
        GameData[] games =
        [
            Game(GameType.Memory, "m", 40), Game(GameType.Memory, "m2", 1), Game(GameType.Attention, "a", 10),
            Game(GameType.Visual, "v", 30), Game(GameType.ProblemSolving, "p", 20), Game(GameType.CriticalThinking, "c", 50),
        ];
        using var rig = new MenuRig(app => app.gamesData = Of(games));
        rig.LoadMenu();

        // The array picks each domain's game and weight only orders the row: "m" is chosen over
        // the lighter "m2", then 10, 20, 30, 40, 50 give a p v m c.
        Assert.Equal(["a", "p", "v", "m", "c"], Shown(rig.Host, ListOfGameUIType.FreeGames));
        Assert.False(Row(rig.Host, ListOfGameUIType.LanguageGames).GameObject.ActiveSelf);
        // An empty domain is reported in the log, but must not count as an error.
        Assert.Contains(rig.Host.Logged, l => l.Message.Contains("LanguageGames row has no games", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void Every_game_of_the_catalogue_is_shown_once_outside_the_random_row_which_draws_distinct_playable_games()
    {
        using var rig = new MenuRig(app => app.gamesData = GameCatalogue.Load());
        rig.LoadMenu();
        var catalogue = rig.App.gamesData.EnumerateGames().Select(g => g.mainId!).ToList();
        // Pins the size of the shipped catalogue; adding or removing a game means changing this
        // number too.
        Assert.Equal(51, catalogue.Count);

        // The random row is left out because it repeats games of other rows. Comparing the sorted
        // lists with duplicates kept finds a missing game as well as one shown twice, such as a
        // start-row game not hidden in its domain row.
        var shown = Enum.GetValues<ListOfGameUIType>()
            .Where(t => t is not (ListOfGameUIType.None or ListOfGameUIType.MoreGames))
            .SelectMany(t => Shown(rig.Host, t)).ToList();
        Assert.Equal(catalogue.Order(), shown.Order());

        var drawn = Tiles(rig.Host, ListOfGameUIType.MoreGames).Select(t => t.gameData!).ToList();
        var playable = rig.App.gamesData.EnumerateGames().Count(g => g.isAvailable);
        // A catalogue with fewer playable games than the row wants gives a shorter row, not
        // repeats.
        Assert.Equal(Math.Min(GamesUiSystem.MoreGamesCount, playable), drawn.Count);
        Assert.All(drawn, g => Assert.True(g.isAvailable));
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        // One drawn tile is built but stays hidden, so the row shows one less than it drew.
        Assert.Equal(drawn.Count - 1, Shown(rig.Host, ListOfGameUIType.MoreGames).Length);
    }

    [Fact]
    public void Warning_marks_follow_the_two_settings_at_the_build_and_after_the_settings_change()
    {
        // Each domain starts with an unflagged game, which goes to the start row, so the flagged
        // ones appear in their domain rows.
        GameData[] games =
        [
            Game(GameType.Memory, "m"), Game(GameType.Memory, "colour", colorBlind: true),
            Game(GameType.Language, "l"), Game(GameType.Language, "words", english: true),
            Game(GameType.Attention, "a"), Game(GameType.Attention, "reading", english: true),
        ];
        // This object is never handed to the rig; its values reach the tab through state that the
        // config objects share.
        var config = new AppConfigData();
        using var rig = new MenuRig(app => app.gamesData = Of(games));
        // The two settings work in opposite directions: ColorBlind on marks the colour-blind
        // flagged games, while FluentEnglish off marks the English ones.
        config.ColorBlind = true;
        config.FluentEnglish = false;
        rig.LoadMenu();
        // A game can also have a tile in the random row, hence Distinct; sorting makes the result
        // independent of row order.
        string[] Marked() => TabSystem(rig.Host).Tiles.Where(t => t.warningIcon!.GameObject.ActiveSelf).Select(t => t.gameData!.mainId!).Distinct().Order().ToArray();

        // The language game without the fluent-English flag carries no mark: one rule for both.
        Assert.Equal(["colour", "reading", "words"], Marked());
        Assert.True(rig.Host.Get("Warning Legend").ActiveSelf);

        config.ColorBlind = false;
        TabSystem(rig.Host).UpdateGameUiWarnings();
        Assert.Equal(["reading", "words"], Marked());

        config.FluentEnglish = true;
        TabSystem(rig.Host).UpdateGameUiWarnings();
        Assert.Empty(Marked());
        // The legend goes away once no tile carries a mark.
        Assert.False(rig.Host.Get("Warning Legend").ActiveSelf);
    }

    [Fact]
    public void A_tile_launches_its_game_over_the_menu_once_and_the_menu_comes_back_on_the_games_tab()
    {
        // "m" is taken by the start row, so "m2" is the memory game whose tile is visible in the
        // memory row.
        using var rig = new MenuRig(app => app.gamesData = Of([.. OnePerDomain(), Game(GameType.Memory, "m2", 5)]));
        rig.LoadMenu();
        rig.Host.Tap("Tab games");
        var events = new GameObject("Events").AddComponent<EventLog>();
        var tile = Tile(rig.Host, ListOfGameUIType.MemoryGames, "m2");
        var game = tile.gameData!;
        // Set to a different value on purpose, to show that a launch from the catalogue puts the
        // storage type back to Default.
        game.gameStorageType = GameStorageType.TodayProgram;

        tile.button!.OnClick.Invoke();
        // The second press comes before any frame has run and must change nothing: one play is
        // counted and one event sent.
        tile.button.OnClick.Invoke();
        Assert.Equal(1, game.playCount);
        Assert.True((DateTime.Now - game.lastPlayed).Duration() < TimeSpan.FromMinutes(1));
        Assert.Equal(GameStorageType.Default, game.gameStorageType);
        Assert.Null(game.gameStorageManager);
        Assert.Same(game, GameFramework.currentGameData);
        Assert.True(rig.Host.Get("Game Load View/Overlay").ActiveSelf);
        var launch = Assert.Single(events.Events, e => e.Name == "game_launch").Data!;
        Assert.Equal(["m2", "games_catalog"], [launch["name"], launch["source"]]);

        // The game's scene loads while the menu is still there; the menu goes only after the
        // transition has run on for a while.
        rig.Host.Step(2);
        Assert.Equal(1, rig.ProbeLoads);
        Assert.NotNull(rig.Host.Find("UISystem"));
        rig.Host.StepSeconds(0.7f);
        Assert.Null(rig.Host.Find("UISystem"));

        // The game's end loads the menu with the launch source the tile gave it.
        var source = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Assert.Equal(MenuType.Games, source.GameLaunchSource);
        // The menu reads the stored launch source as it loads, which is why it opens on the games
        // tab and not on its start tab.
        rig.LoadMenu();
        Assert.True(rig.Host.Get("Games").ActiveSelf);
        Assert.Equal(1, game.playCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_tile_says_the_game_is_coming_soon_and_loads_nothing(bool swapFlow)
    {
        var locked = Game(GameType.Visual, "soon", 1, available: false);
        using var rig = new MenuRig(app =>
        {
            app.gamesData = Of([.. OnePerDomain(), locked]);
            MenuState.Program(app, (GameType.Memory, 1, false), (GameType.Attention, 2, false));
        });
        // In swap mode currentGameData names the program game to be replaced, so both values are
        // set before the menu loads.
        TodayGamesSystem.IsDiffGame = swapFlow;
        GameFramework.currentGameData = rig.App.trainingProgramData.TrainingProgramGamesData[0].gameData;
        rig.LoadMenu();
        // Swap mode opens the games tab by itself; only the normal flow has to tap it.
        if (!swapFlow) rig.Host.Tap("Tab games");
        var tile = Tile(rig.Host, ListOfGameUIType.VisualGames, "soon");
        Assert.True(tile.locker!.ActiveSelf);
        Assert.True(tile.iconLocked!.ActiveSelf);
        Assert.False(tile.iconNotAvailable!.ActiveSelf);

        tile.button!.OnClick.Invoke();
        // A few frames are run so that a scene load started by mistake would show up in
        // ProbeLoads.
        rig.Host.Step(3);
        Assert.Equal("Game soon is coming soon. Try another game for now!", rig.Host.Get<CatalogueNotice>("Notice Host").Shown);
        Assert.Equal(0, rig.ProbeLoads);
        Assert.Equal(0, locked.playCount);
        // A refused tap must not end swap mode, or the player could not pick another game.
        Assert.Equal(swapFlow, TodayGamesSystem.IsDiffGame);
        rig.Host.StepSeconds(CatalogueNotice.ShownSeconds + 0.5f);
        Assert.Null(rig.Host.Get<CatalogueNotice>("Notice Host").Shown);
    }
}
