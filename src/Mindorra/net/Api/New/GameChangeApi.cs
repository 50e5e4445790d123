using Mindorra.Data;

namespace Mindorra.NetworkAPI;

/// <summary>An endpoint group without requests of its own; the daily swap goes through its provider.</summary>
public class GameChangeApi : BaseApi
{
    protected readonly UserData userData;

    public GameChangeApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl) =>
        userData = appData.userData;
}
