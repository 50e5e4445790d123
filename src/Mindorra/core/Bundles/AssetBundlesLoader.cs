using Mindorra.Data;
using Mindorra.Platform.Http;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Bundles;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Corvane.Core.AssetBundles;

/// <summary>
/// Loads the panels bundle once per process from the old server, through the bundle cache keyed by
/// the hash its manifest carries, and falls back to the copy built into the app. A bundle whose
/// content does not match its manifest's hash is not used.
/// </summary>
public class AssetBundlesLoader : Behaviour
{
    public const string bundleName = "panels";
    public const string SettingsKeyPrefix = "AssetBundle_";
    public string logPrefix = "<color=#FF00DF>Asset Bundles Loader:</color> ";

    public EnvironmentData data = new();
    bool alreadyLoad;
    AssetBundle? bundle;

    public bool IsInitialized { get; private set; }
    public AssetBundle? Bundle => bundle;

    /// <summary>The load started by <see cref="LoadAssetBundle"/> (tests wait for it).</summary>
    public Task? Loading { get; private set; }

    public void LoadAssetBundle()
    {
        if (alreadyLoad) return;
        PlatformLog.Info(logPrefix + ": Try to load from server.");
        alreadyLoad = true;
        Loading = Load(NetworkHelper.GetUrlFromServer(data, bundleName), OnServerRequestFailed, OnRequestSuccess);
    }

    async Task Load(string address, Func<BundleReply, Task> failure, Action<BundleReply> success)
    {
        await Frame.WaitWhile(() => !AssetBundleCache.Ready);
        var manifest = await CreateManifestRequest(address);
        PlatformLog.Info(logPrefix + "Manifest Loaded from: " + address + " " + (manifest.Success ? manifest.Text : ""));
        var version = GetHashCode(manifest);
        var reply = await CreateAssetBundleRequest(address, version);
        PlatformLog.Info(logPrefix + "Asset Bundle Loaded from: " + address);
        if (reply.Success) success(reply);
        else await failure(reply);
    }

    static Task<HttpReply> CreateManifestRequest(string address)
    {
        var url = address + ".manifest";
        if (!url.StartsWith("file://", StringComparison.Ordinal)) return HttpService.GetAsync(url);
        var path = new Uri(url).LocalPath;
        return Task.FromResult(File.Exists(path)
            ? new HttpReply(HttpFailure.None, 200, File.ReadAllText(path), "")
            : new HttpReply(HttpFailure.Connection, 0, "", "file not found"));
    }

    static Task<BundleReply> CreateAssetBundleRequest(string address, string version) =>
        AssetBundleCache.GetAsync(address, bundleName, Hash128.Parse(version));

    /// <summary>The version text: the manifest just read (and stored), else the last one stored, else the bundle's name.</summary>
    static string GetHashCode(HttpReply manifest)
    {
        var key = SettingsKeyPrefix + bundleName;
        if (!manifest.Success) return SettingsStore.GetString(key, bundleName);
        SettingsStore.SetString(key, manifest.Text);
        return manifest.Text;
    }

    void OnRequestSuccess(BundleReply reply)
    {
        PlatformLog.Info(logPrefix + "bundle successfully downloaded");
        bundle = reply.Bundle;
        IsInitialized = true;
    }

    Task OnServerRequestFailed(BundleReply reply)
    {
        PlatformLog.Info(logPrefix + "Server request failed. Asset Bundles loading error - " + reply.Error);
        return Load(NetworkHelper.GeUrlFromStreamingAssets(bundleName), OnStreamingAssetsRequestFailed, OnRequestSuccess);
    }

    Task OnStreamingAssetsRequestFailed(BundleReply reply)
    {
        PlatformLog.Info(logPrefix + "Streaming assets request failed. Asset Bundles loading error - " + reply.Error);
        IsInitialized = true;
        return Task.CompletedTask;
    }
}
