/*
 * Checks how today's program is shown as tiles, which game Play starts, and how a finished game
 * finds its way back into the menu. Each test builds a MenuRig with a prepared program, loads the
 * menu, then acts through TodayGamesSystem or by tapping a tile. The chosen game is read from the
 * static GameFramework.currentGameData, and ProbeLoads tells how often a game scene was really
 * loaded. Two orders matter throughout: tiles follow the order value, while Play follows the
 * position in the list.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.View;
using Mindorra.View.UI.Elements;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell;

public class TodayProgramTests
{
    /// <summary>
    /// Looks the tiles up afresh on each call, since reloading the menu replaces them, and includes
    /// inactive ones because the program may not be on show yet.
    /// </summary>
    static TodayGameUiPanel[] Tiles(MenuRig rig) =>
        rig.Host.Get("Tiles").GetComponentsInChildren<TodayGameUiPanel>(includeInactive: true);

    [Fact]
    public void Tiles_follow_program_order_and_Play_starts_the_first_unfinished_game_of_the_list()
    {
        // The number in each tuple is the order value, and ids follow list position. Orders 2, 3
        // and 1 put Language (g2) on the first tile, yet Play below picks g0, the Memory game that
        // heads the list.
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 2, false), (GameType.Visual, 3, false), (GameType.Language, 1, false)));
        rig.LoadMenu();
        Assert.Equal(["Language game 2", "Memory game 0", "Visual game 1"], Tiles(rig).Select(t => t.gameName!.Value));
        Assert.Equal("LANGUAGE", Tiles(rig)[0].gameType!.Value);

        rig.Host.Get<TodayGamesSystem>("TodayGamesSystem").PlayGame();
        rig.Host.Step(2);
        Assert.Equal("g0", GameFramework.currentGameData!.mainId);
        Assert.Equal(GameStorageType.TodayProgram, GameFramework.currentGameData.gameStorageType);
        Assert.Equal(1, rig.ProbeLoads);
        // Play loads the game alone.
        Assert.Null(rig.Host.Find("UISystem"));
        var source = SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource);
        // FitnessTest is the menu view that holds the program, so the recorded source leads back
        // there.
        Assert.Equal(MenuType.FitnessTest, ((GameLaunchSourceParam)source!).GameLaunchSource);
    }

    [Fact]
    public void With_every_game_done_Play_replays_them_in_turn()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, true), (GameType.Language, 2, true)));
        rig.LoadMenu();
        Assert.All(Tiles(rig), t => Assert.True(t.gameStatusComplete!.ActiveSelf));
        var system = rig.Host.Get<TodayGamesSystem>("TodayGamesSystem");
        var played = new List<string>();
        // Four plays over three finished games, so the last one has to wrap round to g0.
        for (int i = 0; i < 4; i++)
        {
            system.PlayGame();
            played.Add(GameFramework.currentGameData!.mainId!);
        }
        Assert.Equal(["g0", "g1", "g2", "g0"], played);
    }

    [Fact]
    public void An_empty_program_plays_nothing_and_a_game_missing_from_the_catalogue_is_left_out()
    {
        using (var rig = new MenuRig())
        {
            rig.LoadMenu();
            rig.Host.Get<TodayGamesSystem>("TodayGamesSystem").PlayGame();
            rig.Host.Step(2);
            Assert.Null(GameFramework.currentGameData);
            Assert.Equal(0, rig.ProbeLoads);
            // Play must leave the static repeat counter alone when there is nothing to replay.
            Assert.Equal(0, TodayGamesSystem.trainingGameRepeatNumber);
        }
        using (var rig = new MenuRig(app =>
        {
            MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 2, false));
            // The server named a game the catalogue lacks, first in the list and not done.
            app.trainingProgramData.TrainingProgramGamesData.Insert(0, new TrainingProgramGameData { order = 1 });
        }))
        {
            rig.LoadMenu();
            // The list has three entries, but the unknown one gets a log message instead of a
            // tile.
            Assert.Equal(2, Tiles(rig).Length);
            Assert.Contains(rig.Host.Logged, l => l.Message.Contains("missing from the catalogue"));
            var system = rig.Host.Get<TodayGamesSystem>("TodayGamesSystem");
            system.PlayGame();
            // Play passes over the unknown entry, though it is first and unfinished, and over the
            // finished g0.
            Assert.Equal("g1", GameFramework.currentGameData!.mainId);
            // The insert moved each game up by one, so index 2 is the Visual game, and now both
            // known games are done.
            rig.App.trainingProgramData.TrainingProgramGamesData[2].isComplete = true;
            system.PlayGame();
            Assert.NotNull(GameFramework.currentGameData);
        }
    }

    [Fact]
    public void A_tile_launches_its_game_over_the_menu_and_the_way_back_shows_the_program_with_the_game_done()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, false), (GameType.Language, 2, false)));
        rig.LoadMenu();
        rig.Host.Tap("Start Button");
        rig.Host.Step();
        var tile = Tiles(rig)[1];
        rig.Host.Tap(tile.GameObject);
        var game = GameFramework.currentGameData!;
        Assert.Equal("g1", game.mainId);
        Assert.Equal(GameStorageType.TodayProgram, game.gameStorageType);
        Assert.True(rig.Host.Get("Game Load View/Overlay").ActiveSelf);
        rig.Host.Step(3);
        Assert.Equal(1, rig.ProbeLoads);
        // The game scene has loaded while the menu is still in place; the menu goes only during
        // the next 0.7 seconds.
        Assert.NotNull(rig.Host.Find("UISystem"));
        rig.Host.StepSeconds(0.7f);
        Assert.Null(rig.Host.Find("UISystem"));

        // The game finishes: its entry is marked through the storage manager, and its results lead to the menu.
        game.gameStorageManager!.SetGameCompleteStatus(true);
        SceneTransitionSystem.GetInstance().LoadScene(MainMenuScene.Name);
        rig.Host.Step(4);
        Assert.True(rig.View(MenuType.FitnessTest).GameObject.ActiveSelf);
        // The way back must land on the program, not on the tab bar where the menu normally opens.
        Assert.False(rig.View(MenuType.MainTabbar).GameObject.ActiveSelf);
        Assert.True(Tiles(rig)[1].gameStatusComplete!.ActiveSelf);
        Assert.False(Tiles(rig)[2].gameStatusComplete!.ActiveSelf);
        // Two are done: g0 was finished from the start and g1 was marked through its storage
        // manager.
        Assert.Equal("<b>2</b> / 3", rig.Host.Get<TodayGamesTopBar>("Program Progress").countText!.Value);
    }

    [Fact]
    public void Leaving_a_game_from_its_pre_game_panel_brings_the_pop_up_back()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false), (GameType.Visual, 1, false)));
        // The stored key makes the next menu load open the program. The menu must remove it once
        // used, or later loads would open the program too.
        SettingsStore.SetString(TodayGamesSystem.SwapGameBackKey, "");
        rig.Host.LoadScene(MainMenuScene.Name);
        rig.Host.Step(4);
        Assert.True(rig.View(MenuType.FitnessTest).GameObject.ActiveSelf);
        Assert.False(SettingsStore.HasKey(TodayGamesSystem.SwapGameBackKey));
    }
}
