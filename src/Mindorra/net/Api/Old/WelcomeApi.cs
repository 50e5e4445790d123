namespace Mindorra.NetworkAPI;

/// <summary>The user's record and per-game history.</summary>
public class WelcomeApi : OldServerApi
{
    readonly string welcomeUrl = "userdata-post.php?jsonp=welcome&sessionId=";

    public WelcomeApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    /// <summary>A failed send gives "" here, and the offline pop-up is closed once a reply arrived.</summary>
    public async Task<string> PostWelcomeRequest()
    {
        var reply = await PostBuilt(welcomeUrl + SessionId(out _), () =>
        {
            var form = DefaultForm();
            Add(form, "user_id", userData.UserId);
            form.Add(new FormSection("meta", "0"));
            form.Add(new FormSection("training_preferences", "{}"));
            form.Add(new FormSection("tz", TimeZoneMinutes()));
            return form;
        }, failedReply: "");
        if (reply.Length > 0) OfflineManager.Instance?.Close();
        return reply.Replace("welcome(", "").Replace(");", "");
    }
}
