using System.Globalization;
using System.Text.Json;
using Mindorra.Platform.Device;
using Mindorra.Platform.Json;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Storage;

namespace Mindorra.NetworkAPI;

/// <summary>The profile, the statistics lists, the profile updates and account deletion.</summary>
public class ProfileStatsApi : NewServerApi
{
    readonly string profileStatsApiUrl = "api/v1/profile";
    readonly string updateAccountURL = "api/v1/profile/update";
    readonly string deleteAccountURL = "api/v1/profile/delete-account";
    public const string highestRankedUrl = "highest-ranked";
    public const string mostPlayedUrl = "most-played";
    public const string recentlyPlayedUrl = "recently-played";
    readonly AppConfigData configData;
    readonly ReminderData reminderData;

    public ProfileStatsApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData)
    {
        configData = appData.configData;
        reminderData = appData.reminderData;
    }

    /// <summary>The settings of the picture puzzles as the profile update carries them.</summary>
    [Serializable]
    public class PuzzleSettingsPost
    {
        [SerializeField] bool sound;
        [SerializeField] bool music;

        public void UpdateData(AppConfigData config)
        {
            sound = config.Sound;
            music = config.Music;
        }
    }

    public Task<string> PostProfileInfo() => Request(currentServerUrl + profileStatsApiUrl, UserForm());

    public Task<string> GetHighestRankedRequest() => GetGamesRequest(highestRankedUrl);
    public Task<string> GetMostPlayedRequest() => GetGamesRequest(mostPlayedUrl);
    public Task<string> GetRecentlyPlayedRequest() => GetGamesRequest(recentlyPlayedUrl);

    Task<string> GetGamesRequest(string segment)
    {
        Log.Info(segment + " Api User_id = " + LogRedaction.MaskValue(userData.UserId));
        return Request(currentServerUrl + profileStatsApiUrl + "/" + segment, UserForm());
    }

    public Task<string> PostTimezoneUpdateDataRequest()
    {
        var request = TimezoneUpdateRequest();
        return Request(request.Url, request.Data);
    }

    /// <summary>Posts a profile update kept as a report (the time zone, the onboarding answers); the raw outcome.</summary>
    public Task<ApiReply> PostReport(GameRequest request) => Send(request.Url, request.Data);

    /// <summary>The time zone's post as a report that can be kept and sent again.</summary>
    public GameRequest TimezoneUpdateRequest()
    {
        var form = new List<FormSection>();
        AddUserId(form);
        form.Add(new FormSection("timezone", DeviceInfo.TimeZoneOffsetMinutes.ToString(CultureInfo.InvariantCulture)));
        return new GameRequest(currentServerUrl + updateAccountURL, ReportId.Add(form));
    }

    /// <summary>The onboarding answers; a field without a value is left out, as the form cannot carry it.</summary>
    public Task<string> PostGuestUpdateDataRequest()
    {
        var request = GuestUpdateDataRequest();
        return Request(request.Url, request.Data);
    }

    /// <summary>The onboarding answers' post as a request that can be queued and sent again.</summary>
    public GameRequest GuestUpdateDataRequest()
    {
        var guest = userData.guest;
        var form = new List<FormSection>();
        AddUserId(form);
        form.Add(new FormSection("birth_date", guest.birthday.ToString("o", CultureInfo.InvariantCulture)));
        if (!string.IsNullOrEmpty(guest.name)) form.Add(new FormSection("name", guest.name));
        form.Add(new FormSection("color_blind", configData.ColorBlind ? "True" : "False"));
        form.Add(new FormSection("fluent_in_english", configData.FluentEnglish ? "True" : "False"));
        return new GameRequest(currentServerUrl + updateAccountURL, ReportId.Add(form));
    }

    void AddUserId(List<FormSection> form)
    {
        var id = userData.UserId;
        if (!string.IsNullOrEmpty(id)) form.Add(new FormSection("user_id", id));
    }

    /// <summary>The reminder as JSON; on success the reminder counts as known to the server.</summary>
    public async Task<string> SetReminder()
    {
        if (!DeviceInfo.IsReachable) return "";
        var body = "{\"user_id\": " + JsonText(userData.UserId) + ", \"reminder\": " + JsonMapper.ToJson(reminderData) + " }";
        var reply = await PostJson(body);
        if (reply != null)
        {
            reminderData.gotFromServer = true;
            reminderData.needSendToServer = false;
        }
        return reply ?? "";
    }

    public async Task<string> SetPuzzleSettings()
    {
        if (!DeviceInfo.IsReachable) return "";
        var settings = new PuzzleSettingsPost();
        settings.UpdateData(configData);
        var body = "{\"user_id\": " + JsonText(userData.UserId) + ", \"puzzles_settings\": " + JsonMapper.ToJson(settings) + " }";
        return await PostJson(body) ?? "";
    }

    /// <summary>A JSON string literal of the value, escaped.</summary>
    static string JsonText(string? value) => JsonSerializer.Serialize(value ?? "");

    /// <summary>The reply text, or null when the send failed.</summary>
    async Task<string?> PostJson(string body)
    {
        var reply = await SendBuilt(currentServerUrl + updateAccountURL, null, body);
        if (!reply.Success)
        {
            Log.Error(reply.Error);
            Log.Info("[" + apiName + ".UpdateDataRequest] Server does not respond : " + reply.Error);
            return null;
        }
        Log.Info("[" + apiName + ".UpdateDataRequest] Server responded : " + LogRedaction.Redact(reply.Text));
        return reply.Text;
    }

    /// <summary>
    /// Deletes the account. The device forgets the account (every stored setting and the offline
    /// queue) only once the server confirmed the deletion.
    /// </summary>
    public async Task<string> PostDeleteAccount()
    {
        if (!DeviceInfo.IsReachable) return "";
        var address = currentServerUrl + deleteAccountURL;
        var reply = await SendBuilt(address, UserForm());
        if (!reply.Success)
        {
            Log.Error("Exception while sending request '" + address + "', message = " + reply.Error);
            OfflineManager.Instance?.ShowOk();
            return OldServerApi.OfflineReply;
        }
        Log.Info("[" + apiName + "] Server responded : profile" + LogRedaction.Redact(reply.Text));
        if (IsConfirmation(reply.Text))
        {
            OfflineManager.Instance?.Discard();
            SettingsStore.DeleteAll();
        }
        return reply.Text;
    }

    /// <summary>A reply that holds a JSON object without an "error" member.</summary>
    static bool IsConfirmation(string text) =>
        Parser.ReplyNode.Read(text) is { IsObject: true } tree && !tree["error"].Exists;
}
