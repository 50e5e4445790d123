using Games.CrazyQuilt;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.GamePlay;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using Mindorra.UI.Game_panels.ResultPanel;
using static Mindorra.GameFramework;
using DejaVuGame = Games.DejaVu.DejaVu;
using VodEvoraroMain = Games.VodEvoraro.Main;

namespace Mindorra.Tests.EndToEnd;

/// <summary>
/// A new user's first session, step by step, on the real app started headless from its first scene: the steps
/// the end-to-end and fault tests and the road benchmark share. Each step waits in real time for the server.
/// </summary>
public static class FirstSessionRoad
{
    /// <summary>Mostly right, now and then wrong, as a real first-timer plays.</summary>
    public static readonly IReadOnlyList<bool> Answers = [true, true, false, true, true, true, false, true];

    public static AppHarness Launch(ServerFixture fixture, string dataDir) => new(fixture.Server.BaseUrl, dataDir);

    public static AppData Records => NetworkManager.Instance?.AppData ?? throw new InvalidOperationException("the app has no server client");

    public static string ActiveScene => SceneManager.ActiveSceneName;

    /// <summary>Start-up: version service, guest, then the onboarding scene.</summary>
    public static void ToOnboarding(AppHarness app) =>
        app.RunUntil(() => ActiveScene == AppInitializer.FirstLoginScene, "the onboarding scene");

    /// <summary>
    /// Answers the onboarding as a new player does (name, age, focus, goal); its last step uploads the answers,
    /// brings today's program (the fitness test), marks the log-in complete and opens the first fitness game.
    /// </summary>
    public static void AnswerOnboarding(AppHarness app)
    {
        var host = app.Host;
        app.RunUntil(() => host.Find("Welcome")?.ActiveSelf == true, "the onboarding's welcome page");
        void Tap(string path)
        {
            host.Tap(path);
            host.Step(2);
        }
        Tap("Welcome/Get Started Button");
        Tap("Questions/Steps/Intro/Content/Next Button");
        host.StepSeconds(0.5f);
        host.TypeText("Robin");
        Tap("Questions/Steps/Name/Content/Next Button");
        host.StepSeconds(0.5f);
        host.TypeText("41");
        Tap("Questions/Steps/Age/Content/Next Button");
        host.StepSeconds(0.5f);
        Tap("Questions/Steps/Focus/Content/Focus SharpenFocus");
        Tap("Questions/Steps/Focus/Content/Continue Button");
        host.StepSeconds(0.5f);
        Tap("Questions/Steps/Goal/Content/Goal Relax");
        Tap("Questions/Steps/Goal/Content/Continue Button");
        app.RunUntil(() => ActiveScene != AppInitializer.FirstLoginScene, "the first fitness game");
    }

    /// <summary>Opens a game of today's program as the program's tile does.</summary>
    public static void LaunchProgramGame(int index)
    {
        var entry = Records.trainingProgramData.TrainingProgramGamesData[index];
        var game = entry.gameData ?? throw new InvalidOperationException($"program entry {index} has no game");
        game.gameStorageType = GameStorageType.TodayProgram;
        game.gameStorageManager = entry;
        currentGameData = game;
        SceneTransitionSystem.GetInstance().LoadScene(game.scene!);
    }

    /// <summary>The game scene that is opening, once its main component is there.</summary>
    public static GameFramework OpenedGame(AppHarness app, string scene)
    {
        app.RunUntil(() => ActiveScene == scene && SceneObject.FindObjectOfType<GameFramework>() != null, "the game scene " + scene);
        return SceneObject.FindObjectOfType<GameFramework>()!;
    }

    /// <summary>Plays the open game with its automatic player to the result panel, until its finish report is done.</summary>
    public static ResultGamePanel PlayToResults(AppHarness app, GameFramework game)
    {
        var host = app.Host;
        GameTestKit.PlayFromPreGame(host, game);
        GameTestKit.PlaySession(host, game, PlayerFor(game), Answers);
        host.StepUntil(() => game.resultGamePanel is { IsOpen: true }, 600, "the result panel");
        host.Await(game.finishRequests ?? Task.CompletedTask, "the finish report");
        return game.resultGamePanel as ResultGamePanel ?? throw new InvalidOperationException("the scene has a stand-in result panel");
    }

    public static IAutoPlayer PlayerFor(GameFramework game) => game switch
    {
        VodEvoraroMain v => new VodEvoraroPlayer(v),
        Main c => new CrazyQuiltPlayer(c),
        DejaVuGame d => new DejaVuPlayer(d),
        _ => throw new InvalidOperationException($"no automatic player for {game.GetType().Name}"),
    };

    /// <summary>Taps a button of a panel, closing a full-screen ad in the way, until <paramref name="done"/> holds.</summary>
    public static void TapThrough(AppHarness app, Platform.Ui.Button button, Func<bool> done, string what)
    {
        app.Host.Step(60); // the panel's buttons fade in
        CloseHint(app);
        app.Host.Tap(button.GameObject);
        app.RunUntil(() =>
        {
            if (app.Host.Find("AdCloseButton") is { ActiveInHierarchy: true } close) app.Host.Tap(close);
            return done();
        }, what);
    }

    /// <summary>Reads and closes a hint over the screen, as a player does before going on.</summary>
    public static void CloseHint(AppHarness app)
    {
        if (HintController.Instance is not { IsPopupActive: true, InfoPanelContinue.ActiveInHierarchy: true } hints) return;
        app.Host.Tap(hints.okButton!.GameObject);
        app.Host.StepUntil(() => !hints.IsPopupActive, 120, "the hint to close");
    }

    /// <summary>The three fitness games, each from the result panel's next-game button, to the fitness finish panel.</summary>
    public static ResultGamePanel PlayFitnessTest(AppHarness app, Action<GameFramework>? played = null)
    {
        var program = Records.trainingProgramData;
        ResultGamePanel? panel = null;
        for (var i = 0; i < program.TrainingProgramGamesData.Count; i++)
        {
            var scene = program.TrainingProgramGamesData[i].gameData!.scene!;
            if (panel != null)
            {
                TapThrough(app, panel.playNextGameButton!, () => ActiveScene == scene, "the next fitness game");
            }
            var game = OpenedGame(app, scene);
            panel = PlayToResults(app, game);
            played?.Invoke(game);
        }
        TapThrough(app, panel!.playNextGameButton!, () => panel.finishTrainingPanel is { ActiveInHierarchy: true }, "the fitness finish panel");
        return panel;
    }
}
