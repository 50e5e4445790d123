using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Device;

/// <summary>
/// Facts about the install, the machine and the window, and the few things the app asks of the
/// operating system (open a link, quit). The window host sets the screen; the start-up sets the
/// folders through <see cref="Configure"/> before anything reads them.
/// </summary>
public static class DeviceInfo
{
    private const string DeviceIdFileName = "device-id";

    private static readonly object Gate = new();
    private static string? _appVersion;
    private static string? _dataPath;
    private static string? _assetsPath;
    private static string? _deviceId;
    private static int _quitting;

    public static string ProductName => "Mindorra";

    /// <summary>The platform name reported to the servers' headers and forms.</summary>
    public static string Platform => "Desktop";

    /// <summary>
    /// The entry program's informational version (build metadata after '+' dropped), or "1.0.0" when
    /// the program is not one of ours (a test runner) or carries none.
    /// </summary>
    public static string AppVersion
    {
        get => _appVersion ??= ReadAppVersion();
        set => _appVersion = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>
    /// Sets the folders; null leaves a folder as it is. <paramref name="dataDir"/> is what
    /// <c>--data-dir</c> gives. Changing the data folder also rereads the device id there.
    /// </summary>
    public static void Configure(string? dataDir = null, string? assetsDir = null)
    {
        lock (Gate)
        {
            if (dataDir != null)
            {
                _dataPath = Path.GetFullPath(dataDir);
                _deviceId = null;
            }
            if (assetsDir != null) _assetsPath = Path.GetFullPath(assetsDir);
        }
    }

    /// <summary>Where the app keeps its files; default the user's local application-data folder + "mindorra". Created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            lock (Gate)
            {
                _dataPath ??= DefaultDataPath();
                try
                {
                    Directory.CreateDirectory(_dataPath);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"DeviceInfo: cannot create the data folder {_dataPath}: {e.Message}");
                }
                return _dataPath;
            }
        }
    }

    /// <summary>The assets built into the app: the "assets" folder beside the program.</summary>
    public static string AssetsPath
    {
        get
        {
            lock (Gate) return _assetsPath ??= Path.Combine(AppContext.BaseDirectory, "assets");
        }
    }

    /// <summary>A random identifier made on the first run and kept in the data folder, so it is stable per install.</summary>
    public static string DeviceId
    {
        get
        {
            var folder = PersistentDataPath;
            lock (Gate) return _deviceId ??= LoadOrCreateDeviceId(folder);
        }
    }

    /// <summary>The English name of the user's interface language, such as "English" or "German".</summary>
    public static string SystemLanguage => LanguageName(CultureInfo.CurrentUICulture);

    // ---- network ----

    /// <summary>
    /// The host of the app's server. A loopback host (the embedded local server) is always reachable;
    /// for any other host the device counts as online while a non-loopback network interface is up.
    /// </summary>
    public static string? ServerHost { get; set; }

    /// <summary>Set by tests to force the answer of <see cref="IsReachable"/>; null for the real check.</summary>
    public static bool? ReachabilityOverride { get; set; }

    /// <summary>Whether the network can be used now (see <see cref="ServerHost"/>).</summary>
    public static bool IsReachable => ReachabilityOverride ?? Reachability.Check(ServerHost);

    // ---- screen ----

    public static int ScreenWidth { get; private set; } = 540;
    public static int ScreenHeight { get; private set; } = 960;

    /// <summary>The part of the screen free of insets, in screen pixels, origin at the bottom-left corner.</summary>
    public static RectF SafeArea { get; private set; } = new(0, 0, 540, 960);

    /// <summary>Called by the window host when the window is made or resized. No safe area given means the whole screen.</summary>
    public static void SetScreen(int width, int height, RectF? safeArea = null)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        SafeArea = safeArea ?? new RectF(0, 0, ScreenWidth, ScreenHeight);
    }

    // ---- time zone ----

    /// <summary>The local time zone's standard offset from UTC in minutes (daylight saving not included).</summary>
    public static int TimeZoneOffsetMinutes => (int)Math.Round(TimeZoneInfo.Local.BaseUtcOffset.TotalMinutes);

    /// <summary>The local time zone's standard-time name.</summary>
    public static string TimeZoneName => TimeZoneInfo.Local.StandardName;

    // ---- links and quitting ----

    /// <summary>
    /// Starts the program that opens a link; tests replace it. Gets a checked absolute address and
    /// returns whether it started.
    /// </summary>
    public static Func<string, bool> UrlLauncher { get; set; } = SystemUrlLauncher.Launch;

    /// <summary>
    /// Opens an http, https or mailto address in the user's browser or mail program, or a page the app
    /// ships (a file address inside <see cref="AssetsPath"/>; a folder stands for its index.html). Any
    /// other scheme, another file or a malformed address is refused with a logged warning. Returns
    /// whether it started.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto || uri.IsFile))
        {
            Log.Warning("DeviceInfo: refused to open a link that is not http, https or mailto");
            return false;
        }
        if (uri.IsFile)
        {
            var page = ShippedPage(uri);
            if (page == null)
            {
                Log.Warning("DeviceInfo: refused to open a file that is not one of the app's own pages");
                return false;
            }
            uri = new Uri(page);
        }
        return UrlLauncher(uri.AbsoluteUri);
    }

    // The page file a file address names inside the assets folder, or null.
    private static string? ShippedPage(Uri uri)
    {
        var root = Path.GetFullPath(AssetsPath).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(uri.LocalPath);
        if (Directory.Exists(path)) path = Path.Combine(path, "index.html");
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }

    /// <summary>Raised once when the app is about to end, from <see cref="Quit"/> or the window closing.</summary>
    public static event Action? Quitting;

    /// <summary>True once <see cref="Quit"/> was called; the window host ends its loop on it.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the app to end after the current frame.</summary>
    public static void Quit()
    {
        IsQuitRequested = true;
        NotifyQuitting();
    }

    /// <summary>Raises <see cref="Quitting"/> if it has not been raised yet (the window host calls it on close).</summary>
    public static void NotifyQuitting()
    {
        if (Interlocked.Exchange(ref _quitting, 1) != 0) return;
        Quitting?.Invoke();
    }

    /// <summary>Clears the quit state (between tests).</summary>
    public static void ResetQuit()
    {
        IsQuitRequested = false;
        Interlocked.Exchange(ref _quitting, 0);
    }

    // ---- helpers ----

    internal static string LanguageName(CultureInfo culture)
    {
        if (string.IsNullOrEmpty(culture.Name)) return "English";
        var neutral = culture.IsNeutralCulture || string.IsNullOrEmpty(culture.Parent.Name) ? culture : culture.Parent;
        var name = neutral.EnglishName;
        if (name.StartsWith("Invariant", StringComparison.Ordinal)) return "English";
        var cut = name.IndexOf(" (", StringComparison.Ordinal);
        return cut > 0 ? name[..cut] : name;
    }

    private static string ReadAppVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        if (entry?.GetName().Name?.StartsWith("Mindorra", StringComparison.Ordinal) != true) return "1.0.0";
        var version = entry.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(version)) return "1.0.0";
        var plus = version.IndexOf('+');
        return plus > 0 ? version[..plus] : version;
    }

    private static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return Path.Combine(root, "mindorra");
    }

    internal static string LoadOrCreateDeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (stored.Length is >= 16 and <= 64 && stored.All(char.IsAsciiLetterOrDigit)) return stored;
                Log.Warning($"DeviceInfo: the device id file {path} is unreadable; a new id replaces it");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DeviceInfo: cannot read {path}: {e.Message}");
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DeviceInfo: cannot store the device id in {path}: {e.Message}; it lasts this run only");
        }
        return id;
    }
}
