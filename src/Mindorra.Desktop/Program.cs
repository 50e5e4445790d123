using Mindorra.Platform.Assets;
using Mindorra.Platform.Device;
using Mindorra.Platform.Rendering;

namespace Mindorra.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopArgs options;
        try { options = DesktopArgs.Parse(args); }
        catch (ArgumentException e) { Console.Error.WriteLine(e.Message); return 2; }
        return Run(options).GetAwaiter().GetResult();
    }

    private static async Task<int> Run(DesktopArgs options)
    {
        if (options.DataDir != null) DeviceInfo.Configure(dataDir: options.DataDir);
        var server = options.Server ?? await LocalServer.StartAsync(Path.Combine(DeviceInfo.PersistentDataPath, "server"));
        Console.WriteLine(server == null ? "[Desktop] no server: the app runs offline" : $"[Desktop] server {server}");
        if (server != null) DeviceInfo.ServerHost = new Uri(server).Host;

        using var window = new RaylibBackend();
        AssetStore.UseBackend(window);
        try
        {
            var scene = new WelcomeScene();
            var list = new DrawList();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (int frame = 1; !window.CloseRequested; frame++)
            {
                list.Clear();
                var size = window.WindowSize;
                DeviceInfo.SetScreen((int)size.X, (int)size.Y);
                scene.Draw(list, (float)clock.Elapsed.TotalSeconds);
                window.RenderFrame(list, WelcomeScene.Background);
                if (options.Screenshot != null && frame >= options.Frames)
                {
                    if (!window.SaveScreenshot(options.Screenshot)) { Console.Error.WriteLine($"[Desktop] could not save {options.Screenshot}"); return 1; }
                    Console.WriteLine($"[Desktop] screenshot saved to {options.Screenshot} after {frame} frames");
                    return 0;
                }
            }
            return 0;
        }
        finally
        {
            AssetStore.UseBackend(new HeadlessBackend());
            await LocalServer.StopAsync();
        }
    }
}
