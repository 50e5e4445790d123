// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Data;
using Mindorra.DailyTrainingAPI;
using Mindorra.GameAPI;
using Mindorra.Platform.Logging;

namespace Mindorra.NetworkAPI;

// One operation per server call, each on one of the pipelines or on its own short route.
public partial class NetworkManager
{
    // ---- accounts (old server) ----

    public Task<bool> ActivateGuestRequest() =>
        RequestWithForceCheck(api.ActivateCreateGuestApi, parser.CreateGuestResponseParsing, null);

    public Task<bool> ActivateLogInRequest(string email, string password, AfterRequestActions? afterRequestActions) =>
        RequestWithForceCheck(() => api.ActivateLogInApi(email, password), parser.LogInResponseParsing, afterRequestActions);

    public Task<bool> ActivateRecoverPasswordRequest(string email, AfterRequestActions? afterRequestActions) =>
        RequestWithForceCheck(() => api.ActivateRecoverPassword(email), parser.PasswordRecoverResponseParsing, afterRequestActions);

    public Task<bool> ActivateAppleLogInRequest(string email, string userId, string token, string userName,
        AfterRequestActions? afterRequestActions) =>
        RequestWithForceCheck(() => api.ActivateAppleLogInApi(email, userId, token, userName), parser.AppleLogInResponseParsing,
            afterRequestActions);

    public Task<bool> ActivateCreateEmailAccount(string email, string password, string firstName, DateTime birthdate,
        AfterRequestActions? afterRequestActions) =>
        RequestWithForceCheck(() => api.ActivateCreateEmailAccountApi(email, password, firstName, birthdate),
            parser.CreateEmailAccountResponseParsing, afterRequestActions);

    public Task<bool> ActivateFacebookLogInRequest(string email, string username, string firstName, string lastName, int timeZone,
        string facebookId, string gender, AfterRequestActions? afterRequestActions) =>
        RequestWithForceCheck(() => api.ActivateFacebookLogInApi(email, username, firstName, lastName, timeZone, facebookId, gender),
            parser.FacebookLogInResponseParsing, afterRequestActions);

    public Task<bool> ActivateWelcomeRequest() =>
        RequestWithForceCheck(api.ActivateWelcomeApi, parser.WelcomeResponseParsing, null);

    public Task<bool> ActivateDemographicRequest() =>
        RequestWithForceCheck(api.ActivateDemographicsApi, parser.DemographicsResponseParsing, null);

    // ---- profile (current server) ----

    public Task<bool> ActivateProfileInfoRequest(AfterRequestActions? afterRequestAction) =>
        RequestWithForceCheck(api.ActivateProfileInfoApi, parser.ProfileInfoResponseParsing, afterRequestAction);

    public Task<bool> ActivateTimezoneRequest() => Request(api.ActivateTimezoneUpdateApi, null);

    public Task<bool> ActivateDeleteAccountRequest(AfterRequestActions? afterRequestActions) =>
        Request(api.ActivateDeleteAccountApi, parser.DeleteAccountResponseParsing, afterRequestActions);

    public Task<bool> ActivateSetReminderRequest() => Request(api.SetReminderApi, null);

    public Task<bool> ActivateSetPuzzleSettingsRequest() => Request(api.SetPuzzleSettingsApi, null);

    /// <summary>
    /// Uploads the onboarding answers, after its own force-update check. A post the server does not answer
    /// goes into the offline queue, which the start-up and every synchronisation replay, so the answers
    /// are never lost. True when the server took them at once.
    /// </summary>
    public async Task<bool> ActivateUpdateGuestDataApi()
    {
        var request = api.GuestUpdateDataRequest();
        await ActivateForceUpdateRequest();
        if (!forceUpdateSystem.ShowForceUpdate() && await ActivateGameOfflineDataRequest(request)) return true;
        var offline = OfflineManager.Instance;
        if (offline != null) offline.AddRequest(request);
        else Log.Warning("The onboarding answers were not sent and there is no offline queue to keep them");
        return false;
    }

    public Task<bool> ActivateHighestRankedRequest() =>
        RequestWithForceCheck(api.ActivateHighestRankedProfileApi, parser.HighestRankedResponseParsing, null);

    public Task<bool> ActivateMostPlayedRequest() =>
        RequestWithForceCheck(api.ActivateMostPlayedProfileApi, parser.MostlyPlayedResponseParsing, null);

    public Task<bool> ActivateRecentlyPlayedRequest() =>
        RequestWithForceCheck(api.ActivateRecentlyPlayedProfileApi, parser.RecentlyPlayedResponseParsing, null);

    // ---- catalogue ----

    public Task<bool> ActivateAllGameRequest() => RequestWithForceCheck(api.ActivateGamesApi, parser.GameResponseParsing, null);

    public Task<bool> ActivatePuzzlesRequest() => RequestWithForceCheck(api.ActivatePuzzlesApi, parser.PuzzlesResponseParsing, null);

    public Task<bool> ActivatePackRequest() => RequestWithForceCheck(api.ActivatePackApi, parser.PackResponseParsing, null);

    public Task<bool> ActivateForceUpdateRequest() => Request(api.ActivateForceUpdateApi, parser.ForceUpdateResponseParser, null);

    // ---- daily training ----

    /// <summary>Replays the offline queue first, then brings today's program from the server.</summary>
    public async Task<bool> SynchronizeDailyTraining()
    {
        await ReplayOfflineQueue();
        return await new DailyTrainingUpdater(appData.environmentData, appData.userData)
            .DailyTrainingSynchronize(appData.gamesData, appData.trainingProgramData, appData.trainingCalendarData);
    }

    /// <summary>Replays the offline queue first, then reports the swap of a game of today's program.</summary>
    public async Task ActivateSwapGameRequest(GameData newGameData, int currentGameOrder)
    {
        await ReplayOfflineQueue();
        await new DailyTrainingUpdater(appData.environmentData, appData.userData)
            .SwapGame(newGameData.dataBaseId ?? "", currentGameOrder);
    }

    Task<bool> ReplayOfflineQueue() => OfflineManager.Instance?.TrySendOfflineData() ?? Task.FromResult(true);

    // ---- game reports ----

    public Task ActivateGameStartRequest(GameData gameData) =>
        new GameDataUpdater(appData.environmentData, appData.userData).SendGameStart(appData.packsData, gameData);

    public Task GameFinish(GameData gameData) =>
        new GameDataUpdater(appData.environmentData, appData.userData).SendGameFinish(appData.packsData, gameData);

    public Task DailyGameFinish(GameData gameData) =>
        new GameDataUpdater(appData.environmentData, appData.userData)
            .DailyGameFinish(appData.trainingProgramData, appData.trainingCalendarData, appData.packsData, gameData);

    /// <summary>
    /// Sends one stored report again to its stored address. True only when the server answered it
    /// with success; a report that met an error status or no network stays queued.
    /// </summary>
    public async Task<bool> ActivateGameOfflineDataRequest(GameRequest request) =>
        (await api.ActivateGameOfflineDataApi(request)).Answered;

    // ---- analytics ----

    /// <summary>Starts the event post and returns at once; its reply is never read.</summary>
    public void SendBackendAnalyticEvent(string eventName, IEnumerable<KeyValuePair<string, object?>>? data) =>
        Observe(api.ActivateDebugEventsApi(eventName, data));

    public void SendDebugReport(IEnumerable<KeyValuePair<string, string?>> data) => Observe(api.ActivateDebugDataApi(data));

    static async void Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

}
