/*
 * Drives the asset bundle loader against a local server, an address where nothing answers and the
 * copy shipped with the app, and checks which bundle ends up loaded. Load starts the loader inside
 * a running TestHost and steps frames until it reports that it has finished. The tests then read
 * the result from panels.json inside the bundle, the static AssetBundleCache.Downloads list and
 * the AssetBundle_panels setting. Whatever the tests write goes under one temporary folder,
 * removed in Dispose.
 */
using System.IO.Compression;
using System.Text;
using Mindorra.Corvane.Core.AssetBundles;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Bundles;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Server.Hosting;

namespace Mindorra.Tests.Services;

[Trait("Category", "EndToEnd")]
public class AssetBundleTests : IDisposable
{
    /// <summary>
    /// Port 1 on the loopback address normally has no listener, so a request fails without
    /// depending on the machine's network.
    /// </summary>
    const string Unreachable = "http://127.0.0.1:1/old/";
    readonly string dir = Path.Combine(Path.GetTempPath(), "mindorra-bundles-" + Guid.NewGuid().ToString("N")[..8]);

    public AssetBundleTests()
    {
        // Downloads is static and the tests count its entries, so it has to be empty before each
        // test case; xUnit builds a new instance for each.
        ServiceStandIns.Reset();
        DeviceInfo.ReachabilityOverride = true;
    }

    public void Dispose()
    {
        DeviceInfo.ReachabilityOverride = null;
        // Directory.Delete throws DirectoryNotFoundException, an IOException, when the folder was
        // never made; that or a file still in use must not fail a test that passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static string BuiltInHash => File.ReadAllText(Path.Combine(DeviceInfo.AssetsPath, "bundles", "Android", "panels.manifest")).Trim();

    /// <summary>A bundle folder for the server: an archive whose panels.json says <paramref name="marker"/>.</summary>
    string ServerBundle(string marker, bool tamper = false)
    {
        var folder = Path.Combine(dir, "served-" + marker);
        Directory.CreateDirectory(folder);
        using var bytes = new MemoryStream();
        // The archive must be disposed before ToArray, because ZipArchive writes its central
        // directory only then; leaveOpen keeps that from closing the stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = zip.CreateEntry("panels.json").Open())
            entry.Write(Encoding.UTF8.GetBytes("{\"from\":\"" + marker + "\"}"));
        var data = bytes.ToArray();
        // The hash is taken before any tampering, so the manifest describes the intact bytes and a
        // tampered archive no longer matches it.
        File.WriteAllText(Path.Combine(folder, "panels.manifest"), Hash128.Of(data) + "\n");
        // XOR with a non-zero value changes the byte for certain and keeps the length, so the
        // served file differs from its manifest by content alone.
        if (tamper) data[^5] ^= 0x5a;
        File.WriteAllBytes(Path.Combine(folder, "panels"), data);
        return folder;
    }

    AssetBundlesLoader Load(TestHost host, string oldServerUrl)
    {
        var loader = new GameObject("Bundles").AddComponent<AssetBundlesLoader>(l => l.data.currentOldEnvironmentUrl = oldServerUrl);
        loader.LoadAssetBundle();
        loader.LoadAssetBundle(); // a second start in the same process does nothing
        // Waits on IsInitialized and not on Bundle, since loading also ends, with a null Bundle,
        // when no source works.
        host.AwaitUntil(() => loader.IsInitialized, "the bundle's loading");
        return loader;
    }

    [Fact]
    public async Task The_server_bundle_is_used_when_it_matches_its_manifest_and_comes_from_the_cache_when_offline()
    {
        var folder = ServerBundle("server");
        var server = await LocalServer.StartAsync(new ServerOptions { DataDir = Path.Combine(dir, "server"), BundleDir = folder });
        var appDir = Path.Combine(dir, "app");
        using (var host = TestHost.Start(dataDir: appDir))
        {
            var loader = Load(host, server.OldServerUrl + "/");
            Assert.Equal("{\"from\":\"server\"}", loader.Bundle!.ReadText("panels.json"));
            Assert.Single(AssetBundleCache.Downloads);
            // The setting holds the manifest text as served, trailing newline included, so neither
            // side is trimmed.
            Assert.Equal(File.ReadAllText(Path.Combine(folder, "panels.manifest")), SettingsStore.GetString("AssetBundle_panels"));
        }
        await server.StopAsync();

        // A later run without the server: the stored version finds the cached copy, with no download.
        ServiceStandIns.Reset();
        // The same appDir carries the setting and the cached archive over from the first run,
        // while the reset emptied Downloads, so an empty list below means this run fetched
        // nothing.
        using (var host = TestHost.Start(dataDir: appDir))
        {
            var loader = Load(host, Unreachable);
            Assert.Equal("{\"from\":\"server\"}", loader.Bundle!.ReadText("panels.json"));
            Assert.Empty(AssetBundleCache.Downloads);
        }
    }

    public static TheoryData<string> FallbackCases => new() { "tampered", "offline first run", "missing on the server" };

    [Theory]
    [MemberData(nameof(FallbackCases))]
    public async Task The_built_in_copy_is_used_when_the_server_bundle_is_unusable(string why)
    {
        RunningServer? server = null;
        var url = Unreachable;
        if (why != "offline first run")
        {
            // For the missing case no file is written to the "empty" folder, so the server runs
            // but has no bundle to serve.
            var folder = why == "tampered" ? ServerBundle("server", tamper: true) : Path.Combine(dir, "empty");
            server = await LocalServer.StartAsync(new ServerOptions { DataDir = Path.Combine(dir, "server"), BundleDir = folder });
            url = server.OldServerUrl + "/";
        }
        using (var host = TestHost.Start(dataDir: Path.Combine(dir, "app")))
        {
            var loader = Load(host, url);
            Assert.NotNull(loader.Bundle);
            // Archives made by ServerBundle hold only a "from" property, so finding "panels" shows
            // that the shipped copy was read.
            Assert.Contains("\"panels\"", loader.Bundle!.ReadText("panels.json"));
            Assert.Equal(BuiltInHash, loader.Bundle.Hash.ToString());
            // The built-in manifest replaces the stored version text.
            Assert.Equal(BuiltInHash, SettingsStore.GetString("AssetBundle_panels").Trim());
            // Reading the shipped copy is recorded as a download too; it is checked as the last
            // entry because tries at the server may come before it.
            Assert.EndsWith("/Android/panels", AssetBundleCache.Downloads[^1]);
            Assert.StartsWith("file://", AssetBundleCache.Downloads[^1]);
        }
        if (server != null) await server.StopAsync();
    }

    [Fact]
    public void Without_any_source_loading_ends_without_a_bundle_and_the_shipped_manifest_matches_the_archive()
    {
        var shipped = Path.Combine(DeviceInfo.AssetsPath, "bundles", "Android");
        Assert.Equal(Hash128.Parse(BuiltInHash), Hash128.Of(File.ReadAllBytes(Path.Combine(shipped, "panels"))));
        // Text that is no hash parses to an invalid value instead of throwing.
        Assert.False(Hash128.Parse("panels").IsValid);

        using var host = TestHost.Start(dataDir: Path.Combine(dir, "app"));
        // The assets path is process-wide, so it is kept here and put back in the finally block
        // for later tests.
        var assets = DeviceInfo.AssetsPath;
        DeviceInfo.Configure(dataDir: host.DataDir, assetsDir: Path.Combine(dir, "no-assets"));
        try
        {
            var loader = Load(host, Unreachable);
            Assert.True(loader.IsInitialized);
            Assert.Null(loader.Bundle);
        }
        finally
        {
            DeviceInfo.Configure(assetsDir: assets);
        }
    }
}
