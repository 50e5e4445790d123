/*
 * Picks the platform's opener command, starts it with the link and reports only whether that
 * process started.
 */
using System.ComponentModel;
using System.Diagnostics;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Device;

/// <summary>Hands a checked address to the desktop's opener (xdg-open, open), as one argument and never through a shell.</summary>
internal static class SystemUrlLauncher
{
    public static bool Launch(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // Comes last because rundll32 expects its DLL entry point before the link.
        start.ArgumentList.Add(url);
        try
        {
            // Disposing releases the handle while the opener runs on; its exit code is never read.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // A missing opener, such as no xdg-open installed, throws Win32Exception and ends here
            // as false.
            Log.Warning($"DeviceInfo: cannot open a link: {e.Message}");
            return false;
        }
    }
}
