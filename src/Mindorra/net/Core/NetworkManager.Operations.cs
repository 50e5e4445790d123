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

    /// <summary>
    /// Sends the time zone (the server's days follow it). Always true, as the server's verdict does not
    /// matter to the caller; an update the server does not confirm stays in the offline queue, where it
    /// replaces any older one, until a replay delivers it.
    /// </summary>
    public async Task<bool> ActivateTimezoneRequest()
    {
        var offline = OfflineManager.Instance;
        var request = offline?.Keep(api.TimezoneUpdateRequest(), supersede: true) ?? api.TimezoneUpdateRequest();
        var outcome = ReportOutcome.Retry;
        try { outcome = ReportReply.Classify(await api.ActivateProfileReportApi(request)); }
        finally { offline?.Settle(request, outcome); }
        return true;
    }

    public Task<bool> ActivateDeleteAccountRequest(AfterRequestActions? afterRequestActions) =>
        Request(api.ActivateDeleteAccountApi, parser.DeleteAccountResponseParsing, afterRequestActions);

    public Task<bool> ActivateSetReminderRequest() => Request(api.SetReminderApi, null);

    public Task<bool> ActivateSetPuzzleSettingsRequest() => Request(api.SetPuzzleSettingsApi, null);

    /// <summary>
    /// Uploads the onboarding answers, after its own force-update check. The answers are kept in the offline
    /// queue before anything else happens (they are stored for sending when this returns its task) and leave
    /// it once the server has them, so the start-up's replay and every synchronisation send them again until
    /// then. True when the server took them at once.
    /// </summary>
    public async Task<bool> ActivateUpdateGuestDataApi()
    {
        var offline = OfflineManager.Instance;
        if (offline == null) Log.Warning("There is no offline queue to keep the onboarding answers until the server has them");
        var request = offline?.Keep(api.GuestUpdateDataRequest()) ?? api.GuestUpdateDataRequest();
        var outcome = ReportOutcome.Retry;
        try
        {
            await ActivateForceUpdateRequest();
            if (!forceUpdateSystem.ShowForceUpdate()) outcome = ReportReply.Classify(await api.ActivateProfileReportApi(request));
        }
        finally
        {
            offline?.Settle(request, outcome);
        }
        return outcome == ReportOutcome.Delivered;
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

    /// <summary>Asks whether an update is required; requests that ask while a check is under way share its answer.</summary>
    public Task<bool> ActivateForceUpdateRequest()
    {
        if (_forceUpdateCheck is { IsCompleted: false } underWay) return underWay;
        return _forceUpdateCheck = Request(api.ActivateForceUpdateApi, parser.ForceUpdateResponseParser, null);
    }

    private Task<bool>? _forceUpdateCheck;

    // ---- daily training ----

    /// <summary>Replays the offline queue first, then brings today's program from the server.</summary>
    public async Task<bool> SynchronizeDailyTraining()
    {
        await ReplayOfflineQueue();
        return await new DailyTrainingUpdater(appData.environmentData, appData.userData)
            .DailyTrainingSynchronize(appData.gamesData, appData.trainingProgramData, appData.trainingCalendarData);
    }

    /// <summary>
    /// Replays the offline queue first, then reports the swap of a game of today's program. The outcome is
    /// None when the server took it, NoEthernet when it was queued for later, otherwise the server's refusal.
    /// </summary>
    public async Task<RequestError> ActivateSwapGameRequest(GameData newGameData, int currentGameOrder)
    {
        await ReplayOfflineQueue();
        return await new DailyTrainingUpdater(appData.environmentData, appData.userData)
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

    /// <summary>Sends one stored report again to its address. True only when the server has it (see <see cref="ReplayOfflineRequest"/>).</summary>
    public async Task<bool> ActivateGameOfflineDataRequest(GameRequest request) =>
        await ReplayOfflineRequest(request) == ReportOutcome.Delivered;

    /// <summary>
    /// Sends one stored report again to its address, with the request headers. Delivered only for a success
    /// reply that reads as one (or a fixed server answer); refused for a 4xx but 408 and 429; anything else,
    /// a garbled success reply included, is tried again later.
    /// </summary>
    public async Task<ReportOutcome> ReplayOfflineRequest(GameRequest request) =>
        ReportReply.Classify(await api.ActivateGameOfflineDataApi(request));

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
