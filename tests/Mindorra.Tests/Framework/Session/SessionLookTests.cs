/*
 * Walks one whole session through a real window, from the pre-game panel to the results, and saves
 * a screenshot at each stop. The test steps the engine itself instead of using a TestHost, and
 * presses buttons directly rather than tapping screen points. The stops form a chain: each picture
 * shows the state the earlier presses left, so a step moved or dropped changes the later pictures
 * too. Apart from DISPLAY, it asserts only that each picture was saved; judging the look is left
 * to a person.
 */
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Mindorra.Tests.Framework.Session.SessionSteps;

namespace Mindorra.Tests.Framework.Session;

public class SessionLookTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_session_panels_in_a_window_save_their_screenshots()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var dir = Environment.GetEnvironmentVariable("MINDORRA_SESSION_SHOTS") ?? AppContext.BaseDirectory;
        Reset();
        RegisterScenes();
        var game = Game();
        game.gameType = Enum.Parse<GameType>(Environment.GetEnvironmentVariable("MINDORRA_SESSION_DOMAIN") ?? "ProblemSolving");
        game.isFluentEnglish = true;
        game.scoreData.bestScore = 1240;
        game.scoreData.worldWideScore = 980;
        GameFramework.currentGameData = game;
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
            SceneManager.LoadScene(SessionGame.SceneName);
            void Frames(int n) { for (var i = 0; i < n; i++) Engine.Step(); }
            void Shot(string name) => Assert.True(window.SaveScreenshot(Path.Combine(dir, "session-" + name + ".png")), name);
            Frames(50);
            Shot("pregame");
            Current.preGamePanel!.sciencePanel!.Show();
            Frames(40);
            Shot("science");
            // The longest science text of the catalogue: the card grows to hold it above its button.
            Current.preGamePanel.sciencePanel.Init(game.gameType, LocalizationManager.Get(GameNaming.ScienceKey("ROruv")));
            Frames(5);
            Shot("science-long");
            Current.preGamePanel.scienceCloseButton!.Press();
            Frames(30);
            Current.preGamePanel.playGameButton!.Press();
            Frames(40);
            Shot("howtoplay");
            Current.howToPlayPanel!.playButton!.Press();
            Frames(50);
            Shot("countdown");
            // Together with the 50 frames above, this has to outlast the countdown: Judge drops a
            // press unless the game awaits input, and a lost answer would leave the session a
            // round short of its results.
            Frames(200);
            Current.Answer(true);
            Frames(20);
            Shot("play");
            Current.PauseTheGame();
            Frames(40);
            Shot("pause");
            Current.pauseGamePanel!.resumeButton!.Press();
            Frames(30);
            Current.gamePopUp!.AddTitleText("Skip this round?");
            Current.gamePopUp.AddDescriptionText("You'll move on to a new round. This one won't count towards your score.");
            Current.gamePopUp.ActivateGamePanel();
            Frames(40);
            Shot("popup");
            Current.gamePopUp.noButton!.Press();
            Frames(30);
            // The answer before the "play" shot was round one, so these two complete the three
            // rounds set by Reset; a wrong answer uses up a round as well.
            Current.Answer(false);
            Frames(10);
            Current.Answer(true);
            Frames(80);
            Shot("result");
        }
        finally
        {
            Engine.Shutdown();
            // The window is disposed only when the method ends, so the asset store is moved off it
            // here, before later tests load assets.
            Platform.Assets.AssetStore.UseBackend(new HeadlessBackend());
            Release();
        }
    }
}
