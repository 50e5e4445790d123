using Mindorra.Platform.Device;
using Mindorra.Platform.Http;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Services.Bundles;

/// <summary>The outcome of a bundle request.</summary>
public sealed class BundleReply
{
    public BundleReply(AssetBundle? bundle, string error, bool fromCache = false)
    {
        Bundle = bundle;
        Error = error;
        FromCache = fromCache;
    }

    public AssetBundle? Bundle { get; }
    /// <summary>"" on success; otherwise what went wrong (no connection, an HTTP status, a hash mismatch…).</summary>
    public string Error { get; }
    public bool FromCache { get; }
    public bool Success => Bundle != null;
}

/// <summary>
/// Downloaded bundles kept in the data folder by name and hash. A request for a name and hash already
/// stored is served from the store without the network. Every bundle, stored or downloaded, is used
/// only when its bytes match the hash it was asked for.
/// </summary>
public static class AssetBundleCache
{
    public static bool Ready => true;

    public static string Folder => Path.Combine(DeviceInfo.PersistentDataPath, "bundle-cache");

    /// <summary>Addresses fetched over the network or from files, in order (tests).</summary>
    public static List<string> Downloads { get; } = new();

    public static async Task<BundleReply> GetAsync(string url, string name, Hash128 hash)
    {
        if (!hash.IsValid) return new BundleReply(null, "the version is not a valid hash");
        var stored = Path.Combine(Folder, Safe(name), hash.ToString());
        if (File.Exists(stored))
        {
            var bytes = await File.ReadAllBytesAsync(stored);
            var cached = await VerifyAside(name, hash, bytes);
            if (cached.Success) return new BundleReply(cached.Bundle, "", fromCache: true);
            Log.Warning("bundle cache: the stored " + name + " does not match its hash; it is fetched again");
            TryDelete(stored);
        }
        Downloads.Add(url);
        byte[] data;
        if (url.StartsWith("file://", StringComparison.Ordinal))
        {
            var path = new Uri(url).LocalPath;
            if (!File.Exists(path)) return new BundleReply(null, "file not found");
            data = await File.ReadAllBytesAsync(path);
        }
        else
        {
            var reply = await HttpService.GetBytesAsync(url);
            if (!reply.Success) return new BundleReply(null, reply.Error);
            data = reply.Data;
        }
        var fetched = await VerifyAside(name, hash, data);
        if (!fetched.Success) return fetched;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(stored)!);
            await File.WriteAllBytesAsync(stored, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("bundle cache: " + name + " could not be stored: " + e.Message);
        }
        return fetched;
    }

    /// <summary>Hashing and unpacking a bundle take milliseconds: they run on a worker, not on a frame.</summary>
    static Task<BundleReply> VerifyAside(string name, Hash128 hash, byte[] data) => Task.Run(() => Verify(name, hash, data));

    static BundleReply Verify(string name, Hash128 hash, byte[] data)
    {
        if (Hash128.Of(data) != hash) return new BundleReply(null, "the content does not match its manifest hash");
        var bundle = AssetBundle.Open(name, hash, data);
        return bundle == null ? new BundleReply(null, "the content is not a bundle archive") : new BundleReply(bundle, "");
    }

    static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
