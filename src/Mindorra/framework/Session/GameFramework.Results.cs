using Mindorra.Advertising.SourceTypes;
using Mindorra.Data;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;

namespace Mindorra;

// The end of a session: the score stored, the finish report, the result panel and its buttons.
public abstract partial class GameFramework
{
    /// <summary>This session raised the user's played-games count (a replay gives that back).</summary>
    private bool _raisedPlayedGames;

    /// <summary>The finish report and the result buttons' set-up, while they run (tests wait on it).</summary>
    public Task? finishRequests;

    /// <summary>
    /// Stores the level and the rounded score, starts the finish report without waiting, plays the game-over
    /// clip, and one frame later opens the result panel and sends "game_end".
    /// </summary>
    public async Task ShowResults(bool playGameOverClip)
    {
        var game = currentGameData;
        if (game != null) game.lastLevel = currentLevel;
        Log.Info("End game current level = " + currentLevel);
        game?.scoreData.AddScore(topGamePanel?.GetRoundedCurrentScore() ?? 0, currentLevel, DateTime.UtcNow);
        finishRequests = SendRequests(NetworkManager.Instance);
        finishRequests.Forget("game finish");
        SetupGameOverMusic(playGameOverClip);
        await Frame.EndOfFrame(DestroyCancellationToken);
        resultGamePanel?.ActivateGamePanel();
        var user = Data.userData;
        if (game?.gameStorageType == GameStorageType.TodayProgram && user.playedGamesCount <= 2)
        {
            user.playedGamesCount++;
            _raisedPlayedGames = true;
        }
        SendAnalitics(GetSourceID());
        if (game?.mainId is { } id) SessionServices.PlayedGame(id);
        SessionServices.HideBanner();
    }

    /// <summary>The music stops looping; with the clip asked for, everything stops and the game-over clip plays.</summary>
    public void SetupGameOverMusic(bool playGameOverClip)
    {
        if (_musicPlayer != null) _musicPlayer.Loop = false;
        if (!playGameOverClip) return;
        _musicPlayer?.Stop();
        _audioPlayer?.Stop();
        if (_gameOverClip != null) _audioPlayer?.PlayOneShot(_gameOverClip);
    }

    /// <summary>
    /// Waits for the daily or plain finish report, then marks the game complete where it is stored, sends the
    /// time zone and gives the result panel its buttons. A report that fails in any way still ends with the
    /// buttons working.
    /// </summary>
    public async Task SendRequests(NetworkManager? network)
    {
        var game = currentGameData;
        try
        {
            if (network != null && game != null)
                await (game.gameStorageType == GameStorageType.TodayProgram ? network.DailyGameFinish(game) : network.GameFinish(game));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e);
        }
        if (this == null) return;
        if (game != null)
        {
            SessionServices.FitnessGameFinish(game);
            game.gameStorageManager?.SetGameCompleteStatus(true);
        }
        network?.ActivateTimezoneRequest().Forget("time zone request");
        SetupResultPanel();
    }

    /// <summary>Replay (after an interstitial), close to the menu, and the next-game button for the game's kind.</summary>
    public void SetupResultPanel()
    {
        var panel = resultGamePanel;
        if (panel == null) return;
        panel.AddActionToRestartGameButton(() => SessionServices.ShowInterstitialTrainingProgram(AdvertizingSourceType.InterstitialGameReplay, () =>
        {
            if (_raisedPlayedGames && Data.userData.playedGamesCount > 0) Data.userData.playedGamesCount--;
            _raisedPlayedGames = false;
            Transition.ReLoadScene();
        }));
        panel.AddActionToCloseGameButton(() =>
        {
            SessionServices.SendEvent("close_game_results");
            Transition.LoadScene(MainMenuScene);
        });
        panel.InitNextGameButton(currentGameData?.gameStorageType ?? GameStorageType.Default);
    }

    /// <summary>"game_end" with status "success" and the session's statistics.</summary>
    public void SendAnalitics(string source) =>
        SessionServices.SendEvent("game_end", new Dictionary<string, object?>
        {
            ["game_name"] = currentGameData?.mainId ?? "",
            ["status"] = "success",
            ["start_level"] = Text(_startLevel),
            ["end_level"] = Text(currentLevel),
            ["score"] = Text(topGamePanel?.GetCurrentScore() ?? 0),
            ["time_elapsed"] = Text(TimeElapsed()),
            ["correct_answers"] = Text(_stats.correct),
            ["incorrect_answers"] = Text(_stats.incorrect),
            ["total_answers"] = Text(_stats.total),
            ["total_moves"] = Text(_stats.moves),
            ["longest_streak"] = Text(_stats.longestStreak),
            ["avg_response"] = _stats.avgResponse,
            ["accuracy"] = _stats.accuracy,
            ["num_rounds"] = Text(_stats.roundsCleared),
            ["source"] = source,
        });
}
