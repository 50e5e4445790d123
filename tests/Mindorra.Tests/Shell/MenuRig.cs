using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Scenes;
using Mindorra.View;
using Mindorra.View.UI.Elements;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell;

/// <summary>Puts the menu's process-wide state back as at process start.</summary>
public static class MenuState
{
    public static void Reset()
    {
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        TodayGamesSystem.ResetForNewProcess();
        HintController.ResetForNewProcess();
        NotificationScheduler.ResetForNewProcess();
        ScrollViewPositionSaver.ResetForNewProcess();
        TodayGamesTopBar.lastFillImageValue = 0;
        GameFramework.previousMenu = UIData.MenuType.Today;
        GameFramework.currentGameData = null;
        TrainingCalendar.LocalToday = () => DateTime.Now.Date;
        MainMenuScene.Records = () => NetworkManager.Instance?.AppData;
    }

    /// <summary>A program of catalogue games: (domain, order, done) per entry, in list order.</summary>
    public static TrainingProgramData Program(AppData app, params (GameType Domain, int Order, bool Done)[] entries)
    {
        var program = app.trainingProgramData;
        program.ClearTrainingProgramGamesData();
        int n = 0;
        foreach (var (domain, order, done) in entries)
        {
            var game = GameData.Create(domain);
            game.mainId = "g" + n;
            game.dataBaseId = "db" + n;
            game.gameName = domain + " game " + n;
            game.scene = MenuRig.ProbeScene;
            n++;
            program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = game, order = order, isComplete = done });
        }
        return program;
    }
}

/// <summary>The main menu, headless, over the records of a server client that has no server.</summary>
public sealed class MenuRig : IDisposable
{
    public const string ProbeScene = "menuProbeGame";

    public TestHost Host { get; }
    public AppData App { get; }
    public int ProbeLoads { get; private set; }

    public MenuRig(Action<AppData>? arrange = null, string? dataDir = null)
    {
        MenuState.Reset();
        Host = TestHost.Start(dataDir: dataDir);
        App = new AppData();
        // A guest: the welcome-back hint of account holders would cover the screen.
        App.userData.email = UserData.GuestEmail;
        arrange?.Invoke(App);
        // No server client: the menu gets these records and the calendar refresh has nobody to ask.
        MainMenuScene.Records = () => App;
        MainMenuScene.Register();
        SceneManager.Register(ProbeScene, _ => { ProbeLoads++; new GameObject("Probe Game"); });
    }

    public void LoadMenu()
    {
        Host.LoadScene(MainMenuScene.Name);
        Host.Step(3);
    }

    public UISystem Ui => Host.Get<UISystem>("UISystem");
    public List<MenuView> Stack => App.uiData.curMenuHierachy.views;
    public IEnumerable<UIData.MenuType> StackTypes => Stack.Select(v => v.menuType);
    public MenuView View(UIData.MenuType type) => App.uiData.menuDict[type];

    public void Dispose()
    {
        Host.Dispose();
        MenuState.Reset();
    }
}

