// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Parser;
using Mindorra.Platform.Device;

namespace Mindorra.EnvironmentAPI;

/// <summary>Asks the version service which servers this build of the app talks to.</summary>
public sealed class EnvironmentProvider
{
    /// <summary>The version service of a build that was not told another one.</summary>
    public const string DefaultServerUrl = "https://version.mindorra.app/";

    public const string url = "api/v1/version/";

    public static readonly EnvironmentConfiguration defaultConfiguration = new("", "", "");

    static string _serverUrl = DefaultServerUrl;

    /// <summary>
    /// The version service's base address, always ending in "/". A setting of the program: the
    /// desktop program points it at the embedded server (or at the address given on its command line).
    /// </summary>
    public static string serverUrl
    {
        get => _serverUrl;
        set => _serverUrl = string.IsNullOrWhiteSpace(value) ? DefaultServerUrl : value.EndsWith('/') ? value : value + "/";
    }

    public async Task<RequestData<EnvironmentConfiguration>> TryGetConfiguration()
    {
        var address = serverUrl + url + DeviceInfo.AppVersion;
        var outcome = await new RequestSender(address).Request();
        new ResponseHandlerLog().Handle(address, outcome);
        return Parse(outcome);
    }

    /// <summary>
    /// Reads the version reply. A failed request, or a reply that is not a JSON object, gives the
    /// empty configuration with an error, so the start-up retries.
    /// </summary>
    public RequestData<EnvironmentConfiguration> Parse(RequestData<string> outcome)
    {
        if (outcome.Error != RequestError.None) return new(outcome.Error, defaultConfiguration);
        var tree = ReplyNode.Read(outcome.Data);
        if (tree is not { IsObject: true }) return new(RequestError.NoEthernet, defaultConfiguration);
        var node = tree.Value;
        return new(RequestError.None, new EnvironmentConfiguration(
            node["new_server"].Text + "/",
            node["old_server"].Text + "/",
            node["env"].Text));
    }
}
