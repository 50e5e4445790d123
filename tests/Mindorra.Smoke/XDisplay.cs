using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mindorra.Smoke;

/// <summary>
/// Drives windows on the test display from outside, as a user and a window manager would: xdotool for the
/// pointer and the keyboard, and the window manager's close request (WM_DELETE_WINDOW) sent with Xlib.
/// </summary>
public static class XDisplay
{
    /// <summary>Runs xdotool with the given arguments and returns its output; fails the test when it fails.</summary>
    public static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start (install it: apt-get install xdotool)");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000)) { process.Kill(); throw new TimeoutException("xdotool " + string.Join(' ', args) + " hung"); }
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result}");
        return output.Result;
    }

    /// <summary>Starts xdotool without waiting for it: the test's own thread runs the window's frames meanwhile.</summary>
    public static Task XdotoolAsync(params string[] args) => Task.Run(() => Xdotool(args));

    /// <summary>The top-level window of a process (the windowing layer names its process on the window).</summary>
    public static string WindowOf(int processId) =>
        Xdotool("search", "--sync", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Asks a window to close as a window manager's close button does.</summary>
    public static void RequestClose(string window)
    {
        var display = XOpenDisplay(null);
        if (display == 0) throw new InvalidOperationException("no X display (run under xvfb-run)");
        try
        {
            var e = new ClientMessage
            {
                Type = 33, // ClientMessage
                Window = ulong.Parse(window, System.Globalization.CultureInfo.InvariantCulture),
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            if (XSendEvent(display, e.Window, false, 0, ref e) == 0) throw new InvalidOperationException("the close request could not be sent");
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>Xlib's XClientMessageEvent inside the 192-byte XEvent union (64-bit layout).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    private const string Xlib = "libX11.so.6";
    [DllImport(Xlib, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] private static extern nint XOpenDisplay(string? name);
    [DllImport(Xlib, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] private static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(Xlib)] private static extern int XSendEvent(nint display, ulong window, bool propagate, long mask, ref ClientMessage e);
    [DllImport(Xlib)] private static extern int XFlush(nint display);
    [DllImport(Xlib)] private static extern int XCloseDisplay(nint display);
}
