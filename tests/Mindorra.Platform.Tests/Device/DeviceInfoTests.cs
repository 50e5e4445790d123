/*
 * Checks what DeviceInfo and Reachability report about the device: the stored id, the links that
 * may be opened, the system language, the network state and the quit notice. Much of DeviceInfo is
 * static state, such as the launcher, the assets path and the quit flag. Tests that change it
 * therefore put it back in a finally block, so that a failed assertion does not spill into other
 * tests.
 */
using System.Globalization;
using Mindorra.Platform.Device;
using Mindorra.Platform.Tests.Storage;

namespace Mindorra.Platform.Tests.Device;

public class DeviceInfoTests
{
    [Fact]
    public void DeviceIdIsMadeOnceAndKeptInTheDataFolder()
    {
        using var folder = new TempFolder();
        var first = DeviceInfo.LoadOrCreateDeviceId(folder.Path);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceInfo.LoadOrCreateDeviceId(folder.Path));

        using var other = new TempFolder();
        Assert.NotEqual(first, DeviceInfo.LoadOrCreateDeviceId(other.Path));

        // A stored value that is not 32 lowercase hex digits must not be used. It is replaced by a
        // new id, and the file must then hold exactly that id, without even a trailing newline.
        File.WriteAllText(folder.File("device-id"), "../not an id\n");
        var replaced = DeviceInfo.LoadOrCreateDeviceId(folder.Path);
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.Equal(replaced, File.ReadAllText(folder.File("device-id")));
    }

    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", "https://example.org/terms?a=1&b=2")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("mailto:help@example.org?subject=Hi there", "mailto:help@example.org?subject=Hi%20there")]
    [InlineData("  https://example.org/a b  ", "https://example.org/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("-n https://example.org", null)]
    [InlineData("example.org", null)]
    [InlineData("", null)]
    public void OpensOnlyWebAndMailLinks(string url, string? launched)
    {
        var seen = new List<string>();
        var saved = DeviceInfo.UrlLauncher;
        DeviceInfo.UrlLauncher = u =>
        {
            seen.Add(u);
            return true;
        };
        try
        {
            Assert.Equal(launched != null, DeviceInfo.OpenUrl(url));
            // A refused link must not reach the launcher at all, so the list stays empty; an
            // accepted one arrives once, trimmed and escaped.
            Assert.Equal(launched == null ? [] : new[] { launched }, seen);
        }
        finally
        {
            DeviceInfo.UrlLauncher = saved;
        }
    }

    [Fact]
    public void OpensTheAppsOwnPagesButNoOtherFile()
    {
        var saved = (DeviceInfo.UrlLauncher, DeviceInfo.AssetsPath);
        var root = Path.Combine(Path.GetTempPath(), "mindorra-pages-" + Guid.NewGuid().ToString("N")[..8]);
        var assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "site", "terms"));
        File.WriteAllText(Path.Combine(assets, "site", "terms", "index.html"), "<p>terms</p>");
        // This file really exists, one level above the assets folder, so a refusal must come from
        // its place and not from its absence.
        File.WriteAllText(Path.Combine(root, "secret.txt"), "no");
        var seen = new List<string>();
        DeviceInfo.UrlLauncher = u => { seen.Add(u); return true; };
        DeviceInfo.Configure(assetsDir: assets);
        try
        {
            // The trailing slash makes this a folder address, which must be launched as the
            // index.html inside it.
            Assert.True(DeviceInfo.OpenUrl(new Uri(Path.Combine(assets, "site", "terms") + "/").AbsoluteUri));
            Assert.Equal(new Uri(Path.Combine(assets, "site", "terms", "index.html")).AbsoluteUri, Assert.Single(seen));
            // Uri resolves the ".." itself, so OpenUrl receives the plain path of secret.txt and
            // has to notice that it lies outside the assets folder.
            Assert.False(DeviceInfo.OpenUrl(new Uri(Path.Combine(assets, "..", "secret.txt")).AbsoluteUri));
            Assert.False(DeviceInfo.OpenUrl(new Uri(Path.Combine(assets, "site", "missing.html")).AbsoluteUri));
            Assert.Single(seen);
        }
        finally
        {
            DeviceInfo.UrlLauncher = saved.UrlLauncher;
            DeviceInfo.Configure(assetsDir: saved.AssetsPath);
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// The empty name gives the invariant culture, which must count as English. Region and script
    /// are dropped: zh-Hans-CN becomes Chinese.
    /// </summary>
    [Theory]
    [InlineData("", "English")]
    [InlineData("en-US", "English")]
    [InlineData("de-DE", "German")]
    [InlineData("fr", "French")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-Hans-CN", "Chinese")]
    public void SystemLanguageIsTheEnglishNameOfTheLanguage(string culture, string expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageName(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("localhost", true)]
    [InlineData("[::1]", true)]
    [InlineData("127.8.9.10", true)]
    [InlineData("example.org", false)]
    [InlineData("10.0.0.1", false)]
    [InlineData(null, false)]
    public void ALoopbackServerIsAlwaysReachable(string? host, bool loopback)
    {
        Assert.Equal(loopback, Reachability.IsLoopbackHost(host));
        // This must hold even on a machine with no network, because loopback does not depend on an
        // outside interface.
        if (loopback) Assert.True(Reachability.Check(host));
    }

    [Fact]
    public void AnOutsideServerIsReachableExactlyWhenAnInterfaceIsUp()
    {
        // The first answer comes from a real scan (it once came from an empty cache and stayed "offline" for good).
        var up = Reachability.AnyInterfaceUp();
        // The expected value is whatever this machine reports, so the test passes both online and
        // offline.
        Assert.Equal(up, Reachability.Check("example.org"));
        Assert.Equal(up, Reachability.Check("10.0.0.1"));
    }

    [Fact]
    public void QuittingIsAnnouncedOnce()
    {
        var raised = 0;
        void Count() => raised++;
        // The quit flag is static, so it is cleared before the test as well as after it; a flag
        // left set could swallow the one announcement counted here.
        DeviceInfo.ResetQuit();
        DeviceInfo.Quitting += Count;
        try
        {
            DeviceInfo.Quit();
            DeviceInfo.NotifyQuitting();
            Assert.True(DeviceInfo.IsQuitRequested);
            Assert.Equal(1, raised);
        }
        finally
        {
            DeviceInfo.Quitting -= Count;
            DeviceInfo.ResetQuit();
        }
    }
}
