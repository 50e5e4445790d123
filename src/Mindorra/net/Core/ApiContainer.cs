/*
 * Gives callers one entry point to the endpoint groups: Init builds the endpoint objects, and the
 * methods after it pass their arguments on to one of them. Init must run before any endpoint call.
 * It reads the two base addresses once, so a change of environment takes effect only after another
 * Init. The results are reply texts, apart from the two methods that post a stored report, which
 * return an ApiReply, and the two that only build a report.
 */
namespace Mindorra.NetworkAPI;

/// <summary>One endpoint object per endpoint group, built on the base addresses current at <see cref="Init"/>.</summary>
public class ApiContainer
{
    /// <summary>
    /// The null! only quiets the compiler: until Init has run, a call through one of these fields
    /// throws a NullReferenceException.
    /// </summary>
    CreateAccountApi createAccountApi = null!;
    DemographicsApi demographicsApi = null!;
    DebugApi debugApi = null!;
    WelcomeApi welcomeApi = null!;
    GamesApi gamesApi = null!;
    PuzzlesApi puzzlesApi = null!;
    LogInApi logInApi = null!;
    GuestApi guestApi = null!;
    PackApi packApi = null!;
    ProfileStatsApi profileStatsApi = null!;
    ForceUpdateApi forceUpdateApi = null!;
    readonly AppData appData;

    public ApiContainer(AppData appData) => this.appData = appData;

    /// <summary>
    /// One field stands for the whole set, because Init assigns them all in one synchronous run.
    /// </summary>
    public bool IsInitialized => forceUpdateApi != null;

    /// <summary>
    /// A second call replaces the endpoint objects; requests already started carry on with the old
    /// objects and their addresses.
    /// </summary>
    public void Init()
    {
        var current = appData.environmentData.currentNewEnvironmentUrl;
        forceUpdateApi = new ForceUpdateApi("Force Update API", current);
        gamesApi = new GamesApi("Games API", current, appData);
        packApi = new PackApi("Pack API", current, appData);
        profileStatsApi = new ProfileStatsApi("Profile Stats API", current, appData);
        puzzlesApi = new PuzzlesApi("Games API", current, appData);

        var older = appData.environmentData.currentOldEnvironmentUrl;
        demographicsApi = new DemographicsApi("Demographics Api", older, appData);
        createAccountApi = new CreateAccountApi("Create Account Api", older, appData);
        logInApi = new LogInApi("LogIn Api", older, appData);
        welcomeApi = new WelcomeApi("WelcomeApi", older, appData);
        guestApi = new GuestApi("Guest Api", older, appData);
        debugApi = new DebugApi("Debug Api", older, appData);
    }

    public Task<string> ActivateCreateGuestApi() => guestApi.PostCreateGuestRequest();
    public Task<string> ActivateNameGuestApi() => guestApi.PostGuestNameRequest();
    public Task<string> ActivateBirthdayGuestApi() => guestApi.PostGuestBirthdayRequest();
    public Task<string> ActivateProfileInfoApi() => profileStatsApi.PostProfileInfo();
    public Task<string> ActivateTimezoneUpdateApi() => profileStatsApi.PostTimezoneUpdateDataRequest();
    /// <summary>
    /// The result is "" without a network and OfflineReply after a failed send; in both cases the
    /// local settings and the offline queue stay untouched.
    /// </summary>
    public Task<string> ActivateDeleteAccountApi() => profileStatsApi.PostDeleteAccount();
    /// <summary>
    /// An empty result leaves the reminder marked as it was, so needSendToServer is cleared only
    /// after a successful send.
    /// </summary>
    public Task<string> SetReminderApi() => profileStatsApi.SetReminder();
    public Task<string> SetPuzzleSettingsApi() => profileStatsApi.SetPuzzleSettings();
    public Task<string> ActivateUpdateGuestDataApi() => profileStatsApi.PostGuestUpdateDataRequest();
    /// <summary>
    /// Builds the report without sending it. Its full address is fixed at this moment, so a later
    /// Init does not redirect it when ActivateProfileReportApi posts it.
    /// </summary>
    public GameRequest GuestUpdateDataRequest() => profileStatsApi.GuestUpdateDataRequest();
    public GameRequest TimezoneUpdateRequest() => profileStatsApi.TimezoneUpdateRequest();
    /// <summary>
    /// The ApiReply lets the caller tell a failed send from a reply, which it needs to decide
    /// whether to keep the report.
    /// </summary>
    public Task<ApiReply> ActivateProfileReportApi(GameRequest request) => profileStatsApi.PostReport(request);
    public Task<string> ActivateHighestRankedProfileApi() => profileStatsApi.GetHighestRankedRequest();
    public Task<string> ActivateMostPlayedProfileApi() => profileStatsApi.GetMostPlayedRequest();
    public Task<string> ActivateRecentlyPlayedProfileApi() => profileStatsApi.GetRecentlyPlayedRequest();
    /// <summary>
    /// A missing network and a failed send both give "", so the caller cannot tell them apart.
    /// </summary>
    public Task<string> ActivateWelcomeApi() => welcomeApi.PostWelcomeRequest();
    public Task<string> ActivateDemographicsApi() => demographicsApi.PostDemographicRequest();
    public Task<string> ActivateLogInApi(string email, string password) => logInApi.PostEmailLogInRequest(email, password);
    public Task<string> ActivateRecoverPassword(string email) => logInApi.PostRecoverPasswordRequest(email);

    public Task<string> ActivateAppleLogInApi(string email, string userId, string token, string userName) =>
        logInApi.PostAppleLogInRequest(email, userId, token, userName);

    public Task<string> ActivateFacebookLogInApi(string email, string userName, string firstName, string lastName,
        int timeZone, string facebookId, string gender) =>
        logInApi.PostFacebookLogInRequest(email, userName, firstName, lastName, timeZone, facebookId, gender);

    /// <summary>
    /// For a guest, the name and birth date stored in userData are sent, and firstName and
    /// birthDate are ignored.
    /// </summary>
    public Task<string> ActivateCreateEmailAccountApi(string email, string password, string firstName, DateTime birthDate) =>
        createAccountApi.PostEmailCreateAccount(email, password, firstName, birthDate);

    public Task<string> ActivateGamesApi() => gamesApi.PostGamesRequest();
    public Task<ApiReply> ActivateGameOfflineDataApi(GameRequest request) => gamesApi.PostGameOfflineDataRequest(request);
    public Task<string> ActivatePuzzlesApi() => puzzlesApi.PostPuzzlesRequest();
    public Task<string> ActivatePackApi() => packApi.PostPackRequest();
    public Task<string> ActivateForceUpdateApi() => forceUpdateApi.PostForceUpdate();

    /// <summary>
    /// With null parameters the event still goes out, carrying the default fields, the user id and
    /// the event name.
    /// </summary>
    public Task<string> ActivateDebugEventsApi(string eventName, IEnumerable<KeyValuePair<string, object?>>? parameters) =>
        debugApi.SendBackendAnalyticEvent(eventName, parameters);

    public Task<string> ActivateDebugDataApi(IEnumerable<KeyValuePair<string, string?>> data) => debugApi.DebugReportWorker(data);
}
