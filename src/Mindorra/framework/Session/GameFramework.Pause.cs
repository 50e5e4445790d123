using System.Globalization;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra;

// Pause and its panel: resume, the slides, restart and exit; the banner and the source text.
public abstract partial class GameFramework
{
    /// <summary>Pauses: the clock stops, the effects pause, the timer is held and the pause panel opens.</summary>
    public void PauseTheGame()
    {
        RaisePauseLaunch();
        GameTime.TimeScale = 0f;
        StopSound();
        topGamePanel?.ActivatePause(true);
        pauseGamePanel?.ActivateGamePanel();
    }

    private void ResumeFromPause()
    {
        OptionalResumeAction();
        SessionServices.SendEvent("game_resume");
        // A pause during the countdown keeps the timer held until play begins.
        if (countdownPanel == null || !countdownPanel.IsRunning) topGamePanel?.ActivatePause(false);
        pauseGamePanel?.DeactivateGamePanel();
        TryShowBanner();
    }

    private void HowToPlayFromPause()
    {
        SessionServices.HideBanner();
        OpenHowToPlay(() =>
        {
            howToPlayPanel?.DeactivateGamePanel();
            TryShowBanner();
        }, false, () =>
        {
            howToPlayPanel?.DeactivateGamePanel();
            TryShowBanner();
            SessionServices.AdvanceToPause();
        });
    }

    private void RestartFromPause()
    {
        var game = currentGameData;
        void Restart()
        {
            SendPauseGameEnd("pause_restart");
            Transition.ReLoadScene();
        }
        if (game?.gameStorageType != GameStorageType.TodayProgram || Data.trainingProgramData.IsFitnessTestCompleted)
            SessionServices.ShowInterstitial(AdvertizingSourceType.InterstitialGameRoundReset, Restart);
        else Restart();
    }

    private void ExitFromPause()
    {
        Log.Info("pauseGamePanel.ExitAction");
        SendPauseGameEnd("pause_quit");
        var menu = currentGameData?.gameStorageType == GameStorageType.Pack ? UIData.MenuType.Packs : previousMenu;
        Transition.RemoveNextSceneParam(SceneParameterType.GameLaunchSource);
        Transition.AddNextSceneParam(new GameLaunchSourceParam(menu));
        Transition.LoadScene(MainMenuScene);
    }

    private void SendPauseGameEnd(string status) =>
        SessionServices.SendEvent("game_end", new Dictionary<string, object?>
        {
            ["game_name"] = currentGameData?.mainId ?? "",
            ["start_level"] = Text(_startLevel),
            ["end_level"] = Text(currentLevel),
            ["score"] = Text(topGamePanel?.GetCurrentScore() ?? 0),
            ["time_elapsed"] = Text(TimeElapsed()),
            ["status"] = status,
            ["source"] = GetSourceID(),
        });

    /// <summary>Whole seconds played of a timed session (truncated); 0 without a timer.</summary>
    public int TimeElapsed() =>
        topGamePanel?.timer == null ? 0 : (int)(topGamePanel.GetMaxTime() - topGamePanel.GetCurrentTime());

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The banner, except during the fitness test's unfinished games.</summary>
    public void TryShowBanner()
    {
        var game = currentGameData;
        if (Data.trainingProgramData.isFitnessTest && game?.gameStorageType == GameStorageType.TodayProgram
            && game.gameStorageManager?.GetGameCompleteStatus() != true)
            return;
        SessionServices.ShowBanner();
    }

    /// <summary>Where the game was launched from, for the analytics.</summary>
    public string GetSourceID() => currentGameData?.gameStorageType switch
    {
        GameStorageType.Pack => "packs",
        GameStorageType.TodayProgram => Data.trainingProgramData.isFitnessTest ? "fitness_test" : "daily_training",
        _ => "games_catalog",
    };
}
