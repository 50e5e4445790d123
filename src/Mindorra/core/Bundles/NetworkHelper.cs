using Mindorra.Data;
using Mindorra.Platform.Device;

namespace Mindorra;

/// <summary>The two addresses of an asset bundle: on the old server and in the app's own assets.</summary>
public static class NetworkHelper
{
    public const string platformString = "Android";

    /// <summary>The folder inside the assets that holds the built-in bundles.</summary>
    public const string StreamingAssetsFolder = "bundles";

    public static string GetUrlFromServer(EnvironmentData environment, string assetBundleName) =>
        environment.currentOldEnvironmentUrl + "b/" + platformString + "/" + assetBundleName;

    public static string GeUrlFromStreamingAssets(string assetBundleName)
    {
        var address = Path.Combine(DeviceInfo.AssetsPath, StreamingAssetsFolder) + "/" + platformString + "/" + assetBundleName;
        return address.Contains("://", StringComparison.Ordinal) ? address : "file://" + address;
    }
}
