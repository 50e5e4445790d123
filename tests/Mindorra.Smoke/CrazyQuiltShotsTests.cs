using Games.CrazyQuilt;
using Mindorra.GameSetup;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The fractal n-back game in a real window: screenshots of the pre-game panel, the slides, memorising, a question, a slide and the results.</summary>
[Collection(WindowCollection.Name)]
public class CrazyQuiltShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var dir = Environment.GetEnvironmentVariable("MINDORRA_CRAZYQUILT_SHOTS") ?? AppContext.BaseDirectory;
        Directory.CreateDirectory(dir);
        var window = shared.Window;
        var saved = new List<string>();
        void Shot(string name)
        {
            var path = Path.Combine(dir, "crazyquilt-" + name + ".png");
            Assert.True(window.SaveScreenshot(path), "the screenshot was not saved: " + path);
            saved.Add(path);
        }
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++) Engine.Step();
        }

        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
            currentGameData = null;
            GameScenes.RegisterAll();
            SceneManager.Register(MainMenuScene, scene => { _ = new GameObject("Menu"); });
            SceneManager.LoadScene(Main.SceneName);
            // Built but not started yet: a short session two tiles back.
            var game = SceneObject.FindObjectOfType<Main>()!;
            game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 25f;
            currentGameData!.lastLevel = 12;
            Step(50);
            Shot("1-pregame");

            game.preGamePanel!.playGameButton!.Press();
            Step(40);
            Shot("2-howtoplay");
            game.howToPlayPanel!.playButton!.Press();
            for (var i = 0; i < 600 && game.currentState != TestState.Idle; i++) Engine.Step();
            Step(90);
            Shot("3-remember");

            for (var i = 0; i < 900 && !game.ButtonsOn; i++) Engine.Step();
            Step(10);
            Shot("4-question");
            if (game.currentMatch) game.OnPressYes(); else game.OnPressNo();
            Step(14);
            Shot("5-sliding");

            for (var i = 0; i < 60 * 40 && game.resultGamePanel?.IsOpen != true; i++)
            {
                Engine.Step();
                if (game.ButtonsOn) game.OnPressYes();
            }
            Step(90);
            Shot("6-results");
            Console.WriteLine("CrazyQuilt screenshots: " + string.Join(", ", saved));
        }
        finally
        {
            currentGameData = null;
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
