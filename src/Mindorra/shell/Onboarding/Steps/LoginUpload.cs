using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.UI;

/// <summary>
/// The last step: sends the answers, signs the guest in as a user and starts the fitness test with the
/// scene of the program's first game. The onboarding counts as done as soon as the answers are kept for
/// sending, so an app that dies during the sign-in comes back to the menu, not to the welcome page; a
/// returning guest whose fitness test the server already has goes to the menu too.
/// </summary>
public class LoginUpload : BaseView
{
    public const string incorrectRequestErrorMessage = "gameObj[FinishButton] in GuestLogIn request error";
    public const string FirstGameScene = "vodEvoraro";

    public AppData? appData;
    AppInitializer? appInitializer;

    /// <summary>The answers' upload and the sign-in of the last opening (tests wait for them).</summary>
    public Task? GuestDataUpload { get; private set; }
    public Task? Finish { get; private set; }

    public override bool AvailableToExit => false;
    public override void LoadPrevState() { }

    protected override void Awake() => appInitializer = AppInitializer.Instance ?? FindObjectOfType<AppInitializer>();

    public override void Open()
    {
        base.Open();
        // Opened again while the sign-in still runs (back to the goal page, then on again): one sign-in is enough.
        if (Finish is { IsCompleted: false }) return;
        PlatformLog.Info("FinishAction 0");
        var upload = NetworkManager.Instance?.ActivateUpdateGuestDataApi();
        // The upload keeps the answers in the offline queue before its first await: once it has begun without
        // failing, a restart takes the user path and the queue sends them.
        if (upload is { IsFaulted: false } && OfflineManager.Instance != null) SettingsStore.SetString(AppInitializer.LogInCompleteKey, "");
        GuestDataUpload = Observe(upload);
        Finish = FinishAction();
    }

    static async Task Observe(Task<bool>? upload)
    {
        if (upload == null) return;
        try { await upload; }
        catch (Exception e) when (e is not OperationCanceledException) { PlatformLog.Exception(e); }
    }

    async Task FinishAction()
    {
        await Frame.NextFrame();
        var initializer = appInitializer ?? AppInitializer.Instance;
        if (initializer == null)
        {
            PlatformLog.Error(incorrectRequestErrorMessage);
            return;
        }
        var done = false;
        await initializer.InitializeAsUser(new AfterRequestActions(
            _ => { if (!done) { done = true; OnCorrectRequest(); } },
            _ => PlatformLog.Error(incorrectRequestErrorMessage)));
    }

    internal void OnCorrectRequest()
    {
        var data = appData ?? NetworkManager.Instance?.AppData;
        AnalyticsWrapperBase.SendEvent("OnboardingCompleted");
        if (data != null) Analytics.OnSignin(data.userData);
        SettingsStore.SetString(AppInitializer.LogInCompleteKey, "");
        TodayGamesSystem.InDailyTraining = true;
        data?.uiData.menuDict.Clear();
        data?.trainingCalendarData.Clear();
        LoginAnalytics.GuestCreated();

        var program = data?.trainingProgramData;
        var games = program?.GetAllGamesData().Where(g => g != null).Select(g => g!).ToArray() ?? [];
        foreach (var game in games)
        {
            game.gameStorageManager = program!.GetGameStorageManager(game);
            game.gameStorageType = GameStorageType.TodayProgram;
        }
        if (games.Length > 0 && program!.IsFitnessTestCompleted)
        {
            // A returning guest (its settings gone, its server record kept) has done the fitness test already.
            SceneTransitionSystem.GetInstance().LoadScene(AppInitializer.MainMenuScene);
            return;
        }
        var first = games.FirstOrDefault(g => g.scene != null && SceneManager.IsRegistered(g.scene));
        if (games.Length > 0 && first != games[0])
            PlatformLog.Warning("The program's first game has no scene here; the fitness test starts with the next one that has");
        GameFramework.currentGameData = first ?? FirstGameRecord(data);
        GameFramework.previousMenu = UIData.MenuType.FitnessTest;

        var transition = SceneTransitionSystem.GetInstance();
        transition.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.FitnessTest));
        transition.LoadScene(SceneOf(GameFramework.currentGameData));
    }

    /// <summary>The scene of the game handed to the fitness test, so scene and record always belong together.</summary>
    static string SceneOf(GameData? game) =>
        game != null && !string.IsNullOrEmpty(game.scene) ? game.scene : FirstGameScene;

    /// <summary>
    /// With an empty program the first game still starts: its catalogue record, played as a plain game,
    /// so the user is never left on the last onboarding page.
    /// </summary>
    static GameData? FirstGameRecord(AppData? data)
    {
        var record = data?.gamesData.EnumerateGames().FirstOrDefault(g => g.scene == FirstGameScene);
        if (record != null) record.gameStorageType = GameStorageType.Default;
        return record;
    }
}
