// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Data;

namespace Mindorra.EnvironmentAPI;

/// <summary>Writes the looked-up servers into the environment record.</summary>
public sealed class EnvironmentDataUpdater
{
    /// <summary>True when the lookup came back without error.</summary>
    public async Task<bool> TryUpdateData(EnvironmentData environmentData)
    {
        var result = await new EnvironmentProvider().TryGetConfiguration();
        environmentData.AddNewEnvironmentUrl(result.Data.NewUrl);
        environmentData.AddOldEnvironmentUrl(result.Data.OldUrl);
        environmentData.SetupEnvironmentType(result.Data.Type);
        return result.Error == RequestError.None;
    }
}
