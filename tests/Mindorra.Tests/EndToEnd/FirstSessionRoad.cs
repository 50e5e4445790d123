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

namespace Mindorra.Tests.EndToEnd;

/// <summary>
/// A new user's first session, step by step, on the real app started headless from its first scene: the steps
/// the end-to-end and fault tests and the road benchmark share. Each step waits in real time for the server.
/// </summary>
public static class FirstSessionRoad
{
    /// <summary>Mostly right, now and then wrong, as a real first-timer plays.</summary>
    public static readonly IReadOnlyList<bool> Answers = [true, true, false, true, true, true, false, true];

    public static AppHarness Launch(ServerFixture fixture, string dataDir, Platform.Rendering.IRenderBackend? window = null) =>
        new(fixture.Server.BaseUrl, dataDir, window: window);

    /// <summary>
    /// Called with a name at every screen on the road (the window test saves a screenshot and numbers it); none
    /// headless. The extra stops a player makes only to look (the pause panel, the menu's tabs) run only with it.
    /// </summary>
    public static Action<string>? Shot;

    public static AppData Records => NetworkManager.Instance?.AppData ?? throw new InvalidOperationException("the app has no server client");

    public static string ActiveScene => SceneManager.ActiveSceneName;

    /// <summary>Start-up: version service, guest, then the onboarding scene.</summary>
    public static void ToOnboarding(AppHarness app)
    {
        if (Shot != null)
        {
            app.Host.Step(3);
            if (ActiveScene == Mindorra.StartupScene.Name) Shot("startup");
        }
        app.RunUntil(() => ActiveScene == AppInitializer.FirstLoginScene, "the onboarding scene");
    }

    /// <summary>
    /// Answers the onboarding as a new player does (name, age, focus, goal); its last step uploads the answers,
    /// brings today's program (the fitness test), marks the log-in complete and opens the first fitness game.
    /// </summary>
    public static void AnswerOnboarding(AppHarness app)
    {
        AnswerQuestions(app);
        app.RunUntil(() => ActiveScene != AppInitializer.FirstLoginScene, "the first fitness game");
    }

    /// <summary>
    /// Answers the onboarding's questions up to the tap that starts the upload; does not wait for it. With
    /// <paramref name="lastTapAsWindowClick"/> that tap comes as a desktop window delivers a quick click: its press
    /// and release in one poll of the window, so both reach the same frame.
    /// </summary>
    public static void AnswerQuestions(AppHarness app, bool lastTapAsWindowClick = false)
    {
        var host = app.Host;
        app.RunUntil(() => host.Find("Welcome")?.ActiveSelf == true, "the onboarding's welcome page");
        void Tap(string path)
        {
            host.Tap(path);
            host.Step(2);
        }
        Shot?.Invoke("welcome");
        Tap("Welcome/Get Started Button");
        host.StepSeconds(0.5f);
        Shot?.Invoke("intro");
        Tap("Questions/Steps/Intro/Content/Next Button");
        host.StepSeconds(0.5f);
        host.TypeText("Robin");
        Shot?.Invoke("name");
        Tap("Questions/Steps/Name/Content/Next Button");
        host.StepSeconds(0.5f);
        host.TypeText("41");
        Shot?.Invoke("age");
        Tap("Questions/Steps/Age/Content/Next Button");
        host.StepSeconds(0.5f);
        Tap("Questions/Steps/Focus/Content/Focus SharpenFocus");
        Shot?.Invoke("focus");
        Tap("Questions/Steps/Focus/Content/Continue Button");
        host.StepSeconds(0.5f);
        Tap("Questions/Steps/Goal/Content/Goal Relax");
        Shot?.Invoke("goal");
        if (lastTapAsWindowClick)
        {
            var at = Platform.Testing.TestHost.ScreenPointOf(host.Get("Questions/Steps/Goal/Content/Continue Button"));
            Platform.Engine.Input.Enqueue(Platform.Input.InputEvent.Move(at));
            Platform.Engine.Input.Enqueue(Platform.Input.InputEvent.Down(at));
            Platform.Engine.Input.Enqueue(Platform.Input.InputEvent.Up(at));
            host.Step(2);
        }
        else Tap("Questions/Steps/Goal/Content/Continue Button");
        if (Shot != null)
        {
            host.Step(20);
            if (ActiveScene == AppInitializer.FirstLoginScene) Shot("upload");
        }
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

    /// <summary>
    /// Plays the open game with its automatic player to the result panel, until its finish report is done. With
    /// <paramref name="pause"/> (and a camera) the player pauses once in the first round and resumes.
    /// </summary>
    public static ResultGamePanel PlayToResults(AppHarness app, GameFramework game, bool pause = false)
    {
        var host = app.Host;
        var name = ActiveScene;
        if (Shot != null)
        {
            host.StepUntil(() => game.preGamePanel is { IsOpen: true }, 120, "the pre-game panel");
            host.Step(40);
            Shot(name + "-pre-game");
        }
        GameTestKit.PlayFromPreGame(host, game, () => Shot?.Invoke(name + "-how-to-play"));
        var player = PlayerFor(game);
        if (Shot != null)
        {
            host.StepUntil(() => player.ReadyForAnswer, 60 * 30, "a round to answer");
            Shot(name + "-round");
            if (pause) PauseOnce(host, game, name);
        }
        GameTestKit.PlaySession(host, game, player, Answers);
        host.StepUntil(() => game.resultGamePanel is { IsOpen: true }, 60 * 20, "the result panel"); // a game may count its result up first
        host.Await(game.finishRequests ?? Task.CompletedTask, "the finish report");
        if (Shot != null)
        {
            host.Step(150); // the graphs draw themselves
            CloseHint(app);
            Shot(name + "-results");
        }
        return game.resultGamePanel as ResultGamePanel ?? throw new InvalidOperationException("the scene has a stand-in result panel");
    }

    static void PauseOnce(Platform.Testing.TestHost host, GameFramework game, string name)
    {
        host.Tap(game.topGamePanel!.pauseButton!.GameObject);
        var panel = game.pauseGamePanel!;
        host.StepUntil(() => panel.IsOpen, 120, "the pause panel");
        host.Step(40);
        Shot?.Invoke(name + "-pause");
        host.Tap(panel.resumeButton!.GameObject);
        host.StepUntil(() => !panel.IsOpen, 120, "the pause panel to close");
        host.Step(30);
    }

    public static IAutoPlayer PlayerFor(GameFramework game) => GameTestKit.PlayerFor(game);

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
        if (HintController.Instance is { IsPopupActive: true, InfoPanelContinue.ActiveInHierarchy: true } hints)
        {
            Shot?.Invoke("hint-" + ActiveScene);
            app.Host.Tap(hints.okButton!.GameObject);
            app.Host.StepUntil(() => !hints.IsPopupActive, 120, "the hint to close");
        }
        // The reminder question and the rating card wait behind a hint and come after it.
        AnswerReminderQuestion(app);
        AnswerRatingCard(app);
    }

    /// <summary>The rating card over a result panel: a first-timer says "Not now".</summary>
    static void AnswerRatingCard(AppHarness app)
    {
        if (app.Host.Find("Rate Us") is not { ActiveInHierarchy: true } card) return;
        app.Host.Step(20); // its fade-in
        Shot?.Invoke("rate-card");
        app.Host.Tap("Rate Us/Card/Not Now");
        app.Host.StepUntil(() => !card.ActiveInHierarchy, 120, "the rating card to close");
    }

    /// <summary>The reminder question over the menu after the fitness test: a first-timer says "Not now".</summary>
    static void AnswerReminderQuestion(AppHarness app)
    {
        if (app.Host.Find("Permission/Permission View") is not { ActiveInHierarchy: true } view) return;
        app.Host.Step(20); // its fade-in
        Shot?.Invoke("reminder-question");
        app.Host.Tap("Permission View/Card/Later Button");
        app.Host.StepUntil(() => !view.ActiveInHierarchy, 120, "the reminder question to close");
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
        if (Shot != null)
        {
            app.Host.Step(180); // the game rows rise in after two seconds
            Shot("fitness-finish");
        }
        return panel;
    }

    /// <summary>From the fitness finish panel to the menu, until the week strip marks today.</summary>
    public static void ToMenuAfterFitnessTest(AppHarness app, ResultGamePanel panel)
    {
        TapThrough(app, panel.finishFitnesButton!, () => ActiveScene == AppInitializer.MainMenuScene, "the menu after the fitness test");
        var today = (int)DateTime.Now.DayOfWeek;
        app.RunUntil(() => app.Host.Find("Week Strip")?.GetComponent<TrainingCalendar>()?.trainingCalendarDay[today]?.toggle?.IsOn == true, "today marked in the week strip");
        if (Shot == null) return;
        app.Host.Step(60);
        CloseHint(app);
        Shot("menu-after-the-fitness-test");
    }

    /// <summary>A look round the menu: every tab, and today's program sheet opened from the summary card and closed.</summary>
    public static void LookRoundTheMenu(AppHarness app)
    {
        var host = app.Host;
        void Settle()
        {
            host.Step(40);
            CloseHint(app);
        }
        foreach (var tab in new[] { "games", "puzzles", "stats", "profile", "today" })
        {
            host.Tap("MainTabbar/Buttons Panel/Tab " + tab);
            Settle();
            Shot?.Invoke("menu-tab-" + tab);
        }
        LookAtTheProgramSheet(app, "menu-program-sheet");
    }

    /// <summary>Opens today's program sheet from the summary card on the today tab, looks at it and closes it.</summary>
    public static void LookAtTheProgramSheet(AppHarness app, string shot)
    {
        var host = app.Host;
        host.Tap("Training Summary/Start Button");
        host.StepUntil(() => host.Find("Today Program/Sheet")?.ActiveInHierarchy == true, 120, "today's program sheet");
        host.Step(40);
        CloseHint(app);
        Shot?.Invoke(shot);
        host.Tap("Today Program/Sheet/Close");
        host.StepUntil(() => host.Find("Today Program/Sheet")?.ActiveInHierarchy != true, 120, "the program sheet to close");
        host.Step(30);
    }

    /// <summary>
    /// The next day (the server's clock moves on, as there is one program a local day): its program is synchronised and
    /// its first game played from the program to the result panel, with one pause on the way when a camera looks.
    /// </summary>
    public static (TrainingProgramGameData Entry, ResultGamePanel Result) PlayNextDaysFirstGame(AppHarness app, ServerFixture fixture)
    {
        fixture.Clock.Offset = TimeSpan.FromDays(1);
        app.Host.Await(NetworkManager.Instance!.SynchronizeDailyTraining(), "the next day's program");
        var entry = Records.trainingProgramData.TrainingProgramGamesData[0];
        LaunchProgramGame(0);
        var result = PlayToResults(app, OpenedGame(app, entry.gameData!.scene!), pause: true);
        return (entry, result);
    }

    /// <summary>Leaves the result panel for the menu with games left: the leave question comes and the player gives up.</summary>
    public static void LeaveWithGamesLeft(AppHarness app, ResultGamePanel result)
    {
        app.Host.Step(60);
        app.Host.Tap(result.closeGameButton!.GameObject);
        var hints = HintController.Instance!;
        app.Host.StepUntil(() => hints.InfoPanelYesNo is { ActiveInHierarchy: true }, 120, "the leave question");
        if (Shot != null)
        {
            app.Host.Step(40);
            Shot("leave-question");
        }
        TapThrough(app, hints.noButton!, () => ActiveScene == AppInitializer.MainMenuScene, "the menu after the program game");
    }
}
