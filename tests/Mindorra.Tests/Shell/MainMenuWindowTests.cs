/*
 * Draws the main menu through RaylibBackend in a real window and saves a screenshot at each stage,
 * from the menu itself to the game loading view. The scene is loaded once, so each picture builds
 * on the state left by the clicks and hints before it, and the order of the blocks matters. Shoot
 * steps the engine and then saves the frame. The records come from a local AppData, so no server
 * is involved, and the finally block puts the process-wide state back.
 */
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;

namespace Mindorra.Tests.Shell;

public class MainMenuWindowTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_main_menu_the_program_pop_up_and_a_hint_in_a_window()
    {
        // Checked before the window is created, so a machine without a display fails with this
        // instruction and not inside the backend.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory;
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            var app = new AppData();
            MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Language, 2, false),
                (GameType.ProblemSolving, 3, false), (GameType.Visual, 4, false));
            // Indexed by day of week with Sunday as 0, so Monday, Tuesday and Thursday are marked
            // here.
            app.trainingCalendarData.trainingCalendarDaysValue = [false, true, true, false, true, false, false];
            // Has to come after MenuState.Reset, which points Records at the network client, and
            // before the scene loads and reads it.
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            HintController.Instance!.CloseHint();
            Shoot(window, Path.Combine(folder, "main-menu.png"), 150);

            app.uiData.menuDict[UIData.MenuType.FitnessTest].buttonsToOpen[0]!.OnClick.Invoke();
            Shoot(window, Path.Combine(folder, "program-popup.png"), 150);

            HintController.Instance!.TryShowHint(Hints.NewDifficulty);
            Shoot(window, Path.Combine(folder, "hint.png"), 90);
            HintController.Instance.TryShowHintEscape("3 games", "Keep training", () => { }, "I want to give up", () => { });
            Shoot(window, Path.Combine(folder, "escape.png"), 60);
            HintController.Instance.CloseHint();

            app.uiData.menuDict[UIData.MenuType.FitnessTest].backButton!.OnClick.Invoke();
            app.uiData.menuDict[UIData.MenuType.Stats].buttonsToOpen[0]!.OnClick.Invoke();
            // The statistics screen's first opening shows its one-time hint, which would take the back key.
            HintController.Instance.CloseHint();
            Shoot(window, Path.Combine(folder, "stats-tab.png"), 60);
            // The back key on a top-level screen asks whether to leave.
            Engine.Input.Enqueue(InputEvent.KeyPressed(Key.Escape));
            // The press gets a step of its own before the release is queued, so the two reach the
            // scene in different frames.
            Engine.Step();
            Engine.Input.Enqueue(InputEvent.KeyReleased(Key.Escape));
            Shoot(window, Path.Combine(folder, "quit-dialog.png"), 30);
            var quit = GameObject.FindObjectOfType<UI.CloseApp>(includeInactive: true)!;
            Assert.True(quit.GameObject.ActiveSelf);
            quit.noButton!.OnClick.Invoke();
            GameLoadView.Instance!.Activate();
            // At the fixed step of 1/60 s, 17 frames are about 0.28 s; the spinner's tween must
            // still be running at that point.
            Shoot(window, Path.Combine(folder, "game-load.png"), 17);
            Assert.True(GameLoadView.Instance.spinnerRotateTween!.IsActive);
        }
        finally
        {
            // The engine stops before the asset store is moved to a headless backend, so later
            // tests do not load assets through this window.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
            Platform.Storage.SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
            MenuState.Reset();
        }
    }

    static void Shoot(RaylibBackend window, string path, int frames)
    {
        // Stepping first gives opening animations time to play: 150 frames are 2.5 s at this
        // test's step.
        for (var i = 0; i < frames; i++) Engine.Step();
        Assert.True(window.SaveScreenshot(path), "the screenshot was not saved");
    }
}
