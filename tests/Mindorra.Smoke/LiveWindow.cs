using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Smoke;

/// <summary>
/// The shared window with its own input reader: what reaches the app comes from the display (xdotool, the
/// window manager's close request), never from the test. Frames run as the desktop program runs them,
/// sleeping on a still screen.
/// </summary>
internal sealed class LiveWindow : IDisposable
{
    private readonly RaylibInputSource _input;

    public LiveWindow(SharedWindow shared)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        Window = shared.Window;
        _input = new RaylibInputSource(Window);
        Host = TestHost.Start(window: Window, input: _input);
        Id = XDisplay.WindowOf(Environment.ProcessId);
        // Other test processes may open windows on the same display (at its top-left corner): keep clear of them.
        XDisplay.Xdotool("windowmove", Id, "720", "0", "mousemove", "--window", Id, "5", "5", "windowfocus", Id);
    }

    public TestHost Host { get; }
    public RaylibBackend Window { get; }
    /// <summary>The window's X id, for xdotool.</summary>
    public string Id { get; }

    /// <summary>The window pixel xdotool names for a design point (y down), through the window's letter-box.</summary>
    public string[] At(Vector2 design)
    {
        var (offset, scale) = Window.Letterbox();
        var p = offset + design * scale;
        return ["--window", Id, ((int)MathF.Round(p.X)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((int)MathF.Round(p.Y)).ToString(System.Globalization.CultureInfo.InvariantCulture)];
    }

    /// <summary>Runs frames, with the idle waits of a still screen, until <paramref name="done"/> holds or <paramref name="maxFrames"/> ran.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Engine.Step();
            Engine.WaitForNextFrame();
        }
        return done();
    }

    /// <summary>Runs frames until the screen stands still and the loop sleeps between them.</summary>
    public void RunUntilStill() => Assert.True(RunUntil(() => FramePacer.IsIdle), "the screen never stood still");

    /// <summary>Runs frames while xdotool does <paramref name="args"/>, then until <paramref name="done"/> holds (a few seconds at most).</summary>
    public bool Drive(Func<bool> done, params string[] args)
    {
        // A window opened meanwhile by another process may have taken the keyboard: give it back first.
        var xdotool = XDisplay.XdotoolAsync(["windowraise", Id, "windowfocus", Id, .. args]);
        Assert.True(RunUntil(() => xdotool.IsCompleted, 6000), "xdotool never finished");
        xdotool.GetAwaiter().GetResult();
        return RunUntil(done, 40);
    }

    public void Dispose()
    {
        Host.Dispose();
        _input.Dispose();
    }
}
