using Mindorra.Platform.Device;

namespace Mindorra.NetworkAPI;

/// <summary>Asks whether this app version must be updated before it may go on.</summary>
public class ForceUpdateApi : BaseApi
{
    public const string forceUpdateUrl = "api/v1/force-update/";

    public ForceUpdateApi(string apiName, string currentServerUrl) : base(apiName, currentServerUrl) { }

    public Task<string> PostForceUpdate() => Request(currentServerUrl + forceUpdateUrl + DeviceInfo.AppVersion);
}
