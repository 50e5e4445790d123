using Mindorra.Data;

namespace Mindorra.DailyTrainingAPI;

/// <summary>Brings today's program and the week's marks from the server, and reports game swaps.</summary>
public sealed class DailyTrainingUpdater : ServerUpdater
{
    public DailyTrainingUpdater(EnvironmentData environmentData, UserData userData) : base(environmentData, userData) { }

    /// <summary>
    /// Reports the swap; the outcome tells a swap the server took (None) or queued for lack of a network
    /// (NoEthernet) from one it refused, which the device must not apply either.
    /// </summary>
    public async Task<RequestError> SwapGame(string newGameId, int currentGameOrder)
    {
        var provider = new DailyTrainingSwapProvider(ServerUrl, UserId);
        if (!TryBuild(() => provider.GetData(newGameId, currentGameOrder), "Game swap", out var request)) return RequestError.BadRequest;
        return (await GameReports.Send(request)).Error;
    }

    /// <summary>True when the server's program was applied.</summary>
    public async Task<bool> DailyTrainingSynchronize(GamesData games, TrainingProgramData program, TrainingCalendarData calendar)
    {
        var userId = userData.UserId;
        if (string.IsNullOrEmpty(userId)) return false;
        var (ok, clusters, week) = await new DailyTrainingSynchronizeProvider(ServerUrl)
            .DailyTrainingSynchronize(userId);
        SynchronizeDaily(ok, program, games, clusters);
        SynchronizeCalendar(ok, calendar, week);
        return ok;
    }

    public static void SynchronizeDaily(bool ok, TrainingProgramData program, GamesData games, ClusterData[] clusters)
    {
        if (!ok) return;
        program.ClearTrainingProgramGamesData();
        foreach (var cluster in clusters)
        {
            var entry = new TrainingProgramGameData
            {
                gameData = games.GetGameDataByDataBaseId(cluster.ID),
                order = cluster.Order,
            };
            entry.SetGameCompleteStatus(cluster.IsCompleted);
            program.AddGameDataIntoTrainingProgramGameDataList(entry);
        }
    }

    public static void SynchronizeCalendar(bool ok, TrainingCalendarData calendar, CalendarTrainingData week)
    {
        if (ok) calendar.trainingCalendarDaysValue = week.DayCompleted;
    }
}
