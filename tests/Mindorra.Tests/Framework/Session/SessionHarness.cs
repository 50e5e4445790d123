using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.UI.Game_panels;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Framework.Session;

/// <summary>An analytics back-end that keeps every event, kept across scene loads.</summary>
public sealed class RecordingAnalytics : AnalyticsWrapperBase
{
    public readonly List<(string Name, Dictionary<string, object?>? Data)> events = new();

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(GameObject);
    }

    public override void sendEvent(string eventType, Dictionary<string, object?>? data) => events.Add((eventType, data == null ? null : new(data)));

    public int Count(string name) => events.Count(e => e.Name == name);

    public Dictionary<string, object?> Last(string name) => events.Last(e => e.Name == name).Data!;
}

/// <summary>Shared steps of the session tests: the scenes, the current game, the panels of the loaded scene.</summary>
public static class SessionSteps
{
    public const string MenuMarker = "Menu Marker";

    public static void RegisterScenes()
    {
        SceneManager.Register(SessionGame.SceneName, SessionGame.Build);
        SceneManager.Register(GameFramework.MainMenuScene, _ => new GameObject(MenuMarker));
    }

    private static readonly Func<Transform, Color, IResultGamePanel> DefaultResultPanel;

    // Taken before any step runs (a field initializer alone may run as late as its first read, after Reset).
    static SessionSteps() => DefaultResultPanel = GameScenePanels.ResultPanelFactory;

    /// <summary>Fresh process-wide state for a session test; game scenes get the plain result view these tests read.</summary>
    public static void Reset()
    {
        GameScenePanels.ResultPanelFactory = (root, accent) => SessionResultPanel.Create(root, accent);
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        GameFramework.ResetSessionForNewProcess();
        SessionGame.Rounds = 3;
        SessionGame.SessionSeconds = 0f;
        SessionGame.Configure = null;
        GameFramework.previousMenu = UIData.MenuType.Today;
    }

    /// <summary>Fresh state again, with the app's own result panel back in place.</summary>
    public static void Release()
    {
        Reset();
        GameScenePanels.ResultPanelFactory = DefaultResultPanel;
    }

    public static GameData Game(string mainId = "7", string dataBaseId = "1007", GameStorageType storage = GameStorageType.Default)
    {
        var game = new MemoryGameData
        {
            gameName = "Session Probe " + mainId,
            mainId = mainId,
            dataBaseId = dataBaseId,
            scene = SessionGame.SceneName,
            pregameDescription = "Tap the right tile as fast as you can.",
            scienceDescription = "Quick choices train your working memory.",
            gameStorageType = storage,
        };
        game.howToPlayData.howToPlayElements =
        [
            new() { textDescription = "Look at both tiles.", imageDescription = "ui/app-icon.svg" },
            new() { textDescription = "Tap the right one.", imageDescription = "ui/game/checkmark_circle.svg" },
        ];
        return game;
    }

    public static SessionGame Current => SceneObject.FindObjectOfType<SessionGame>()!;
    public static PreGamePanel PreGame => Current.preGamePanel!;
    public static HowToPlayPanel Slides => Current.howToPlayPanel!;
    public static PauseGamePanel Pause => Current.pauseGamePanel!;
    public static CountdownPanel Countdown => Current.countdownPanel!;

    public static RecordingAnalytics Analytics() => new GameObject("Analytics").AddComponent<RecordingAnalytics>();

    /// <summary>Loads the game scene as the menus do (parameters handed over) and runs its first frames.</summary>
    public static SessionGame Load(TestHost host)
    {
        SceneTransitionSystem.GetInstance().LoadScene(SessionGame.SceneName);
        host.Step(2);
        return Current;
    }

    /// <summary>From the pre-game panel: play, through the first-time slides when they come, until the runner waits for input.</summary>
    public static void PlayFromPreGame(TestHost host)
    {
        host.StepUntil(() => PreGame.IsOpen, 120, "the pre-game panel");
        host.Step(40); // the card settles
        host.Tap(PreGame.playGameButton!.GameObject);
        host.Step(30);
        if (Slides.IsOpen) host.Tap(Slides.playButton!.GameObject);
        WaitForPlay(host);
    }

    public static void WaitForPlay(TestHost host) => host.StepUntil(() => Current != null && Current.Waiting, 600, "play after the countdown");

    public static void Answer(TestHost host, bool right)
    {
        host.StepUntil(() => Current.Waiting, 300, "the game to wait for an answer");
        host.Tap((right ? Current.rightButton! : Current.wrongButton!).GameObject);
        host.Step(3);
    }
}
