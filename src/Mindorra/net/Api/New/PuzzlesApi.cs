/*
 * Fetches the picture-puzzle list with one post that carries only the user id, which is masked in
 * the log, and hands back the result of Request unparsed.
 */
using Mindorra.Platform.Logging;

namespace Mindorra.NetworkAPI;

/// <summary>The picture-puzzle locations.</summary>
public class PuzzlesApi : NewServerApi
{
    readonly string puzzlesApiUrl = "api/v1/puzzles";

    public PuzzlesApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    public Task<string> PostPuzzlesRequest()
    {
        Log.Info("puzzles Api get list request User_id = " + LogRedaction.MaskValue(userData.UserId));
        return Request(currentServerUrl + puzzlesApiUrl, UserForm());
    }
}
