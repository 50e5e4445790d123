using System.Security.Cryptography;
using Mindorra.Data;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tasks;

namespace Mindorra;

/// <summary>
/// Work the first screens need that has no place on a frame, started on worker threads once per
/// process, as early as the program can (while the window and the sound device open): the fonts and
/// the kerning of their common characters (then a few text layouts, which compile the layout's code), the
/// pictures of the start-up, the onboarding and the menu,
/// the debug symbols behind logged stacks, the log's redaction patterns, the system's cryptography
/// (the first random token) and its time zone, and the code the game scenes share. Each piece is safe to use while it runs: a
/// frame that needs one first simply waits for it or does it itself. It leaves half the worker threads
/// free, so the start-up's own requests and the embedded server never wait for one.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>The pictures of the first screens: the splash's icon, start-up, onboarding, menu and its house ads.</summary>
    public static readonly IReadOnlyList<string> FirstScreenPictures = [StartupSplash.IconPath, "ui/network", "ui/onboarding", "ui/menu", "ui/ads"];

    /// <summary>Read after the first screens and the game icons: the rest of the shell's pictures (the menu builds every tab, dialog and account panel at once).</summary>
    public static readonly IReadOnlyList<string> ShellPictures = ["ui"];

    static readonly object Gate = new();
    static Task? _running;

    /// <summary>Starts the warm-up (only the first call does anything); the task ends when all of it is done.</summary>
    public static Task Begin()
    {
        lock (Gate) return _running ??= FirstScreens().ContinueWith(
            // The code every game scene runs, so the first game's build and frames compile none of it: after the
            // first screens' share, so it does not compete with them for the workers and the compiler.
            _ => GameSetup.GameScenes.PrepareSharedCode(), TaskScheduler.Default);
    }

    static Task FirstScreens()
    {
        return Task.WhenAll(
            Task.WhenAll(TextFaces.Select(face => Task.Run(() => Fonts.Get(face).Prepare(Characters))))
                .ContinueWith(_ => Platform.Ui.TextLayoutWarmUp.Prepare(Fonts.Body), TaskScheduler.Default),
            // Listing the folders takes a moment too (the assets folder is found on the first look): on a worker as well.
            Task.Run(() => AssetStore.PreparePictures(FirstScreenPictures.Concat(GameIcons()).Concat(ShellPictures))),
            // A lambda of this assembly, so its symbols are read too.
            Task.Run(() => Log.PrepareStacks()),
            Task.Run(() => _ = LogRedaction.Redact("{\"token\":\"warm\"} a=b Bearer 0123456789abcdef me@mindorra.app")),
            Task.Run(() => _ = RandomNumberGenerator.GetBytes(16)),
            // The first "now" reads the machine's time zone files.
            Task.Run(() => _ = TimeZoneInfo.Local),
            // The runtime's code behind our async methods, which precompiled images cannot hold.
            Task.Run(() => { AsyncCodeWarmUp.Prepare(typeof(StartupWarmUp).Assembly); AsyncCodeWarmUp.Prepare(typeof(AssetStore).Assembly); }));
    }

    /// <summary>The faces of the first screens' texts, and the characters whose pairs they measure ahead.</summary>
    static readonly string[] TextFaces = [Fonts.Body, Fonts.Bold, Fonts.Heading, Fonts.HeadingMedium];
    static readonly string Characters = string.Concat(Enumerable.Range(32, 95).Select(i => (char)i)) + "’…";

    /// <summary>The tiles of the menu's program and catalogue: every game's icon.</summary>
    static IEnumerable<string> GameIcons()
    {
        var games = AssetStore.FullPath("games");
        if (!Directory.Exists(games)) return [];
        return Directory.EnumerateDirectories(games).Select(dir => GameCatalogue.IconPath(Path.GetFileName(dir)));
    }
}
