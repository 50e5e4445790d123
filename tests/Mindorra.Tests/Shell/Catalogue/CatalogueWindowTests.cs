/*
 * Drives the menu in a real Raylib window and saves five pictures for a person to look at: the
 * games tab, the quit dialog over it, the scrolled page, the notice of a locked tile and swap
 * mode. The pictures are not compared with anything; the test fails if a step throws or a picture
 * can't be saved. The steps share one engine and one menu, so each picture builds on the state the
 * earlier ones left.
 */
using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.View;

namespace Mindorra.Tests.Shell.Catalogue;

public class CatalogueWindowTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_games_tab_scrolled_a_locked_tile_and_swap_mode_in_a_window()
    {
        // Checked before the window is created, so a machine without a display gets this message
        // and not a failure inside the backend.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory;
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            var app = new AppData { gamesData = GameCatalogue.Load() };
            var games = app.gamesData.EnumerateGames().ToList();
            // Weights equal to the index make the rows follow the catalogue's own order, the same
            // in each run.
            for (int i = 0; i < games.Count; i++) games[i].Weight = i;
            // Every game of the catalogue is playable, so one is locked here to show a "Coming soon" tile.
            games.First(g => g.scene == "mysterium").isAvailable = false;
            // Taken after the lock above, so the locked game can't end up in the program.
            var program = app.gamesData.EnumerateGames().Where(g => g.isAvailable).Take(2).ToList();
            app.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = program[0], order = 1 });
            app.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = program[1], order = 2 });
            new AppConfigData().ColorBlind = true;
            // The menu scene gets its data through Records, so this is set before the scene is
            // loaded.
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            HintController.Instance!.CloseHint();
            app.uiData.menuDict[UIData.MenuType.Games].buttonsToOpen[0]!.OnClick.Invoke();
            // The menu's start and the first visit to the tab can each raise a hint, and either
            // would cover the picture.
            HintController.Instance.CloseHint();
            Shoot(window, Path.Combine(folder, "games-tab.png"), 40);

            // The back key's question over the catalogue.
            var quit = SceneObject.FindObjectOfType<UI.CloseAppFromMenu>()!.exitView!;
            quit.SetActive(true);
            Shoot(window, Path.Combine(folder, "quit-dialog-over-catalogue.png"), 30);
            quit.SetActive(false);

            var page = GameObject.Find("Games/Scroll View")!.GetComponent<ScrollRect>()!;
            page.VerticalNormalizedPosition = 0.45f;
            Shoot(window, Path.Combine(folder, "games-tab-scrolled.png"), 20);

            // Hidden tiles are in Tiles too; ActiveInHierarchy picks one the player could press.
            var locked = SceneObject.FindObjectOfType<Model.Games.GamesUiSystem>()!.Tiles.First(t => t.IsLocked && t.GameObject.ActiveInHierarchy);
            locked.button!.OnClick.Invoke();
            Shoot(window, Path.Combine(folder, "games-tab-locked.png"), 30);

            TodayGamesSystem.IsDiffGame = true;
            GameFramework.currentGameData = program[1];
            // Swap mode is read while the menu is built, so the scene is loaded again after the
            // two values are set.
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            HintController.Instance?.CloseHint();
            Shoot(window, Path.Combine(folder, "games-swap.png"), 40);
        }
        finally
        {
            Engine.Shutdown();
            // The window's backend is gone after the shutdown; tests that run later in this
            // process need assets from the headless one.
            AssetStore.UseBackend(new HeadlessBackend());
            MenuState.Reset();
        }
    }

    static void Shoot(RaylibBackend window, string path, int frames)
    {
        // Frames run first, so that layout and animations the last step started have moved on when
        // the picture is taken.
        for (var i = 0; i < frames; i++) Engine.Step();
        Assert.True(window.SaveScreenshot(path), "the screenshot was not saved");
    }
}
