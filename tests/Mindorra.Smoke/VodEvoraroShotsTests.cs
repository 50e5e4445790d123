using Games.VodEvoraro;
using Mindorra.GameSetup;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The coloured-dots game in a real window: screenshots of the pre-game panel, the slides, a round, the question and the results.</summary>
[Collection(WindowCollection.Name)]
public class VodEvoraroShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var dir = Environment.GetEnvironmentVariable("MINDORRA_VODEVORARO_SHOTS") ?? AppContext.BaseDirectory;
        Directory.CreateDirectory(dir);
        var window = shared.Window;
        var saved = new List<string>();
        void Shot(string name)
        {
            var path = Path.Combine(dir, "vodevoraro-" + name + ".png");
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
            // Built but not started yet: a short session with a fuller board than level 0 has.
            var game = SceneObject.FindObjectOfType<Main>()!;
            game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 14f;
            game.Config.lowestDifficulty.numCircles = 7;
            game.Config.lowestDifficulty.numAnswers = 2;
            Step(50);
            Shot("1-pregame");

            game.preGamePanel!.playGameButton!.Press();
            Step(40);
            Shot("2-howtoplay");
            game.howToPlayPanel!.playButton!.Press();
            for (var i = 0; i < 600 && game.currentState == TestState.Starting; i++) Engine.Step();
            Step(30);
            Shot("3-remember");

            var level = game.level!;
            for (var i = 0; i < 600 && !level.ShownDots.All(d => d.IsTappable); i++) Engine.Step();
            Step(50);
            Shot("4-question");
            var target = level.ShownDots.First(d => d.isCorrectCell);
            target.button!.Press();
            Step(12);
            Shot("5-tapped");
            level.ShownDots.FirstOrDefault(d => !d.isCorrectCell)?.button!.Press();
            Step(30);
            Shot("6-round-end");

            for (var i = 0; i < 60 * 30 && game.resultGamePanel?.IsOpen != true; i++)
            {
                Engine.Step();
                if (level.ShownDots.Any() && level.ShownDots.All(d => d.IsTappable))
                    foreach (var dot in level.ShownDots.Where(d => d.isCorrectCell)) dot.button!.Press();
            }
            Step(90);
            Shot("7-results");
            Console.WriteLine("VodEvoraro screenshots: " + string.Join(", ", saved));
        }
        finally
        {
            currentGameData = null;
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
