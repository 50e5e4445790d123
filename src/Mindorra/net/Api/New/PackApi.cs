/*
 * Fetches the training packs of the current user with one post that carries only the user id, and
 * hands back the result of Request unparsed.
 */
using Mindorra.Platform.Logging;

namespace Mindorra.NetworkAPI;

/// <summary>The training packs.</summary>
public class PackApi : NewServerApi
{
    readonly string packsApiUrl = "api/v1/packs";

    public PackApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    public Task<string> PostPackRequest()
    {
        var form = UserForm();
        Log.Info("URL = " + currentServerUrl + packsApiUrl);
        Log.Info("formData = " + form);
        // The id is masked for the log only; the form carries it in full.
        Log.Info("pack Api User_id = " + LogRedaction.MaskValue(userData.UserId));
        return Request(currentServerUrl + packsApiUrl, form);
    }
}
