/*
 * Fetches the population statistics in one post, with the session id in the address and the other
 * values in the form, and strips the JSONP wrapper from the reply.
 */
using Mindorra.Platform.Logging;

namespace Mindorra.NetworkAPI;

/// <summary>The per-game population statistics.</summary>
public class DemographicsApi : OldServerApi
{
    readonly string demographicUrl = "userdata-post.php?jsonp=demographics&sessionId=";

    public DemographicsApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    public async Task<string> PostDemographicRequest()
    {
        var session = SessionId(out var fromStore);
        Log.Info(fromStore ? "Session 1" : "Session 2");
        var form = DefaultForm();
        form.Add(new FormSection("meta", "0"));
        form.Add(new FormSection("training_preferences", "{}"));
        form.Add(new FormSection("tz", TimeZoneMinutes()));
        var reply = await Request(currentServerUrl + demographicUrl + session, form);
        // The text demographics({"a":1}); becomes {"a":1}, while a reply that holds neither piece
        // passes unchanged.
        return reply.Replace("demographics(", "").Replace(");", "");
    }
}
