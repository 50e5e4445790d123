using Mindorra.EnvironmentAPI;

namespace Mindorra.NetworkAPI;

public static class NetworkEnvironmentExtension
{
    /// <summary>Looks the servers up and writes them into the environment record; true when the lookup succeeded.</summary>
    public static Task<bool> FetchEnvironmentData(this NetworkManager network) =>
        new EnvironmentDataUpdater().TryUpdateData(network.AppData.environmentData);
}
