using Mindorra.Data;

namespace Mindorra.GameAPI;

/// <summary>Sends the game reports for the current user and applies what comes back.</summary>
public sealed class GameDataUpdater : ServerUpdater
{
    public GameDataUpdater(EnvironmentData environmentData, UserData userData) : base(environmentData, userData) { }

    public async Task SendGameStart(PacksData packs, GameData game)
    {
        var provider = new GameStartProvider(ServerUrl, UserId);
        if (!TryBuild(() => provider.GetData(game, packs), "Game report", out var request)) return;
        await GameReports.Send(request);
    }

    public async Task SendGameFinish(PacksData packs, GameData game) => await FinishGame(packs, game);

    public async Task DailyGameFinish(TrainingProgramData program, TrainingCalendarData calendar, PacksData packs, GameData game)
    {
        var result = await FinishGame(packs, game);
        if (result is { } finished) ApplyDailyData(finished.Error, program, calendar, game);
    }

    /// <summary>The finish report and the score update; nothing when the report could not be built.</summary>
    internal async Task<RequestData<GameFinishData?>?> FinishGame(PacksData packs, GameData game)
    {
        var provider = new GameFinishProvider(ServerUrl, UserId);
        if (!TryBuild(() => provider.GetData(game, packs), "Game report", out var request)) return null;
        var result = provider.Parse(await GameReports.Send(request));
        if (result.Data != null) ApplyStatisticData(result.Error, result.Data.AverageWorldScore, result.Data.LastScores, game);
        return result;
    }

    /// <summary>Replaces the game's score record by one with the server's recent scores and world-wide score.</summary>
    internal static void ApplyStatisticData(RequestError state, int averageWorldScore, List<int> lastScores, GameData game)
    {
        if (state != RequestError.None) return;
        var ageGroups = game.demographicDataContainer.ageGroups.Count;
        var old = game.scoreData;
        game.scoreData = new ScoreData
        {
            lastScores = lastScores,
            worldWideScore = ageGroups == 0 ? 0 : averageWorldScore / ageGroups,
            bestScore = old.bestScore,
            scores = old.scores,
        };
    }

    /// <summary>
    /// Marks the game complete in today's program and sets today's calendar mark to whether every
    /// game of the program is complete. A report queued offline still counts as played.
    /// </summary>
    internal static void ApplyDailyData(RequestError state, TrainingProgramData program, TrainingCalendarData calendar, GameData game)
    {
        if (state != RequestError.None && state != RequestError.NoEthernet) return;
        var allComplete = true;
        foreach (var entry in program.TrainingProgramGamesData)
        {
            if (ReferenceEquals(entry.gameData, game)) entry.SetGameCompleteStatus(true);
            allComplete &= entry.GetGameCompleteStatus();
        }
        calendar.trainingCalendarDaysValue[(int)DateTime.Now.DayOfWeek] = allComplete;
    }
}
