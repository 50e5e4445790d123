using System.Collections;
using Mindorra.Data;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.Model.AppSystems;

/// <summary>Today's-program pop-up: its tiles, its Play button and the way back to it from a game.</summary>
public partial class TodayGamesSystem
{
    public const string SwapGameBackKey = "isSwapGameBack";
    const float MenuUnloadDelay = 0.6f;

    /// <summary>The program pop-up is to be shown, or is shown.</summary>
    public static bool InDailyTraining;
    /// <summary>Rotating index of the next game to replay once every game is done.</summary>
    public static int trainingGameRepeatNumber;

    public TodayProgramView? view;
    public TodayGamesUiContainer? todayGamesUiContainer;
    public TrainingProgramData? trainingProgramData;

    /// <summary>Back to process start (tests).</summary>
    internal static void ResetForNewProcess()
    {
        InDailyTraining = false;
        trainingGameRepeatNumber = 0;
    }

    public override void Init(AppData data)
    {
        base.Init(data);
        view?.Init(data.userData);
        trainingProgramData = data.trainingProgramData;
        todayGamesUiContainer?.AddTodayGames(trainingProgramData.GetAllGamesDataSortedOrder(), trainingProgramData, GameStorageType.TodayProgram, null, false);
        todayGamesUiContainer?.InitTodayGamesUi(this);
        if (view != null)
        {
            if (InDailyTraining && !IsDiffGame) view.Open();
            else view.Close();
            RefreshLayoutGroupsImmediateAndRecursive(view.GameObject);
        }
        TrySwapGame();
    }

    public void PlayGame()
    {
        var program = trainingProgramData ?? data?.trainingProgramData;
        if (program == null) return;
        // Entries whose game the catalogue lacks are passed over: there is nothing to launch.
        var missing = program.TrainingProgramGamesData.Count(e => e.gameData == null);
        if (missing > 0) Log.Warning(missing + " program game(s) missing from the catalogue are passed over");
        var game = program.GetNotCompleteGame() ?? program.TrainingProgramGamesData.FirstOrDefault(e => !e.isComplete && e.gameData != null)?.gameData;
        if (game != null)
        {
            game.gameStorageType = GameStorageType.TodayProgram;
        }
        else
        {
            var games = program.GetAllGamesData().Where(g => g != null).ToArray();
            // An empty program has nothing to replay.
            if (games.Length == 0) return;
            trainingGameRepeatNumber %= games.Length;
            game = games[trainingGameRepeatNumber];
            trainingGameRepeatNumber++;
        }
        LoadGameScene(game!);
    }

    public void LoadGameScene(GameData gameData)
    {
        AdsManager.Instance?.HideBanner();
        GameLoadView.Instance?.Activate();
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.FitnessTest));
        GameFramework.currentGameData = gameData;
        SceneTransitionSystem.GetInstance().LoadScene(gameData.scene ?? "");
    }

    /// <summary>Loads a tile's game over the menu and lets the menu go a moment after the load.</summary>
    public static void LoadGameOverMenu(Behaviour owner, GameData gameData) => LoadSceneOverMenu(owner, gameData.scene);

    /// <summary>Loads a game's scene over the menu and lets the menu go a moment after the load.</summary>
    public static void LoadSceneOverMenu(Behaviour owner, string? scene)
    {
        SceneTransitionSystem.GetInstance().LoadSceneAsync(scene ?? "", LoadSceneMode.Additive, _ =>
        {
            if (owner != null) owner.StartRoutine(UnloadMenuLater());
        });
    }

    static IEnumerator UnloadMenuLater()
    {
        yield return new WaitForSeconds(MenuUnloadDelay);
        SceneManager.UnloadSceneAsync(AppInitializer.MainMenuScene);
    }

    public void TrySwapGame()
    {
        if (SettingsStore.HasKey(SwapGameBackKey)) StartRoutine(ReturnToPopup());
    }

    IEnumerator ReturnToPopup()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        SettingsStore.DeleteKey(SwapGameBackKey);
        var system = FindObjectOfType<TodayGamesSystem>();
        system?.view?.Open();
    }

    public void RefreshLayoutGroupsImmediateAndRecursive(GameObject root)
    {
        Log.Info("RefreshLayoutGroupsImmediateAndRecursive");
        foreach (var group in root.GetComponentsInChildren<LayoutGroup>(includeInactive: true))
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
    }
}
