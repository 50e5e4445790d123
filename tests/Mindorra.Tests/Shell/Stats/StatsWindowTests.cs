/*
 * Draws the statistics screens and a pack result in a real window and saves screenshots for a
 * person to look at. The assertions cover only the display being there and the images being saved,
 * not how they look. Each test starts the engine on a Raylib window, and its finally block shuts
 * the engine down and gives AssetStore a headless backend again, so that later tests do not depend
 * on the closed window.
 */
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Scenes;
using Mindorra.Tests.Framework.Results;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.Tests.Shell.Stats;

public class StatsWindowTests
{
    /// <summary>
    /// Uses the folder named by MINDORRA_SHOTS, or the test's output folder when that is not set.
    /// CreateDirectory accepts an existing folder, so this can be called for each shot.
    /// </summary>
    static string Folder()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory, "stats-shots");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Steps in two stages: the given frames let the screen open and settle, then any hint is
    /// closed and 30 more frames let it go before the picture is taken. With 90 frames that makes
    /// 120 steps, or two seconds at 1/60 s each.
    /// </summary>
    static void Shoot(RaylibBackend window, string name, int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step();
        HintController.Instance?.CloseHint();
        for (var i = 0; i < 30; i++) Engine.Step();
        Assert.True(window.SaveScreenshot(Path.Combine(Folder(), name)), "the screenshot was not saved");
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Every_statistics_sub_screen_and_the_guests_blur_in_a_window()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            // The fixed step makes a number of frames stand for the same animation time on a slow
            // machine as on a fast one.
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
            var app = StatsSeed.Month();
            app.userData.UserId = "seeded-user";
            MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Language, 2, false),
                (GameType.ProblemSolving, 3, false), (GameType.Visual, 4, false));
            // Has to be set before the scene loads, as the menu takes its data from here. The test
            // keeps the same AppData and finds the view through its menuDict.
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            var stats = (PerfomanceTabbarView)app.uiData.menuDict[UIData.MenuType.Stats];
            stats.buttonsToOpen[0]!.OnClick.Invoke();
            Shoot(window, "stats-brain.png", 90);
            string[] names = ["stats-brain.png", "stats-week.png", "stats-month.png", "stats-best.png", "stats-most.png", "stats-recent.png"];
            // Starts at 1 because the first tab was shot on opening. The index serves both arrays,
            // so the names must stay in the order of the tabs.
            for (int i = 1; i < names.Length; i++)
            {
                stats.tabButtons[i].OnClick.Invoke();
                Shoot(window, names[i], 60);
            }

            // A new player two days in, who has played three of the six skills: points only on the days played, and
            // no figure for a skill never played.
            var fresh = StatsSeed.Month();
            fresh.userData.UserId = "seeded-user";
            // Midnight UTC at the start of yesterday, since the seeded timestamps are UTC;
            // yesterday and today remain.
            var since = DateTime.UtcNow.Date.AddDays(-1);
            // Drops older scores for every game, and all scores for the three types named. Only
            // the scores are trimmed: the play counts and the three lists keep what Month gave
            // them.
            foreach (var game in fresh.gamesData.EnumerateGames())
                game.scoreData.scores.RemoveAll(s => s.timestamp < since || game.gameType is GameType.Language or GameType.ProblemSolving or GameType.CriticalThinking);
            MenuState.Program(fresh, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Visual, 2, true), (GameType.Language, 3, false));
            MainMenuScene.Records = () => fresh;
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            var freshStats = (PerfomanceTabbarView)fresh.uiData.menuDict[UIData.MenuType.Stats];
            freshStats.buttonsToOpen[0]!.OnClick.Invoke();
            Shoot(window, "stats-brain-new-player.png", 90);
            freshStats.tabButtons[1].OnClick.Invoke();
            Shoot(window, "stats-week-new-player.png", 60);

            // A guest in the middle of the fitness test sees the blur.
            SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
            var guest = StatsSeed.Month();
            guest.userData.email = UserData.GuestEmail;
            MenuState.Program(guest, (GameType.Memory, 0, true), (GameType.Visual, 1, false), (GameType.Language, 2, false));
            MainMenuScene.Records = () => guest;
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            guest.uiData.menuDict[UIData.MenuType.Stats].buttonsToOpen[0]!.OnClick.Invoke();
            Shoot(window, "stats-blur.png", 60);
        }
        finally
        {
            // Runs before the window is disposed, because the using declaration stands outside the
            // try block.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
            SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
            MenuState.Reset();
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_pack_result_shows_the_gauge_with_the_domains_change_in_a_window()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
            // No menu scene is loaded in this test, so the texts are loaded explicitly before the
            // panel is built.
            LocalizationManager.EnsureLoaded();
            var app = StatsSeed.Month();
            var game = app.gamesData.memoryGameDataList[0];
            GameFramework.currentGameData = game;
            var panel = ResultFixture.Panel(app);
            BrainFactorController.Use(app);
            // The day holds the same game object that was set as the current game, and the same
            // day object goes into both the pack and lastPackDayData below, so the panel finds one
            // consistent state.
            var day = new PackDayData { day = 3, packGamesData = [new PackGameData { gameData = game, isComplete = true }] };
            panel.packsData.lastPackData = new PackData { title = "Sharp Memory", domain = "Memory", packDaysDatas = [day], lastDomainBrainFactor = 380 };
            panel.packsData.lastPackDayData = day;
            Engine.Step();
            panel.ActivateGamePanel();
            panel.InitNextGameButton(GameStorageType.Pack);
            // The click leads on from the game's result to the pack's, so the button must first be
            // set up for Pack storage. The 120 steps after it give the gauge two seconds to
            // settle.
            panel.playNextGameButton!.OnClick.Invoke();
            for (var i = 0; i < 120; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(Path.Combine(Folder(), "pack-result.png")), "the screenshot was not saved");
        }
        finally
        {
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
            // The current game is static and would otherwise carry over into the next test.
            GameFramework.currentGameData = null;
        }
    }
}
