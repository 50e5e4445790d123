using Mindorra.Platform;
using Mindorra.Platform.Rendering;

namespace Mindorra.Tests.Shell;

/// <summary>Saves window screenshots of the shell under a named folder beside the build output (or under $MINDORRA_SHOTS).</summary>
public static class WindowShots
{
    public static string Folder(string name)
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Runs <paramref name="frames"/> frames, then saves the window as <paramref name="file"/> in <paramref name="folder"/>.</summary>
    public static void Save(RaylibBackend window, string folder, string file, int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step();
        Assert.True(window.SaveScreenshot(Path.Combine(Folder(folder), file)), "the screenshot was not saved");
    }
}
