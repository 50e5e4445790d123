namespace Mindorra.NetworkAPI;

/// <summary>The games list, and the replay of stored reports.</summary>
public class GamesApi : NewServerApi
{
    readonly string gamesApiUrl = "api/v1/games";

    public GamesApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    public Task<string> PostGamesRequest() => Request(currentServerUrl + gamesApiUrl, UserForm());

    /// <summary>Posts a stored report again to its own address, now with the default headers.</summary>
    public Task<ApiReply> PostGameOfflineDataRequest(GameRequest request) => Send(request.Url, request.Data);
}
