using Mindorra.Platform.Tasks;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Time;

/// <summary>
/// Decides when the window loop runs its next frame. While anything moves (input, a playing tween, a
/// routine or task waiting for the next frame, work posted to the main thread, a frame that painted
/// something new, a scene load) frames follow <see cref="GameTime.TargetFrameRate"/>. Once
/// <see cref="QuietFramesBeforeIdle"/> frames in a row changed nothing, the loop sleeps until input
/// arrives, work is posted, <see cref="RequestFrame"/> is called, the next timed wait (delay, timed call,
/// routine wait) is due, or <see cref="IdleTick"/> passes; the idle tick lets code that counts time in
/// Update or waits on a condition go on, at a few frames a second, without holding the full rate.
/// </summary>
public static class FramePacer
{
    /// <summary>Frames in a row that changed nothing before the loop starts sleeping.</summary>
    public const int QuietFramesBeforeIdle = 10;
    /// <summary>The longest sleep between two frames of a still screen (below the longest frame that counts).</summary>
    public const double IdleTick = 0.25;
    /// <summary>How often a sleeping loop looks at the window's events (about a frame: input waits at most that long).</summary>
    public const double PollInterval = 0.016;

    private static readonly SemaphoreSlim Wakeup = new(0, 1);
    private static volatile bool _requested;

    /// <summary>Frames in a row that changed nothing (0 while anything moves).</summary>
    public static int QuietFrames { get; private set; }

    /// <summary>True when the loop may sleep: the screen has stood still for a few frames.</summary>
    public static bool IsIdle => QuietFrames >= QuietFramesBeforeIdle;

    /// <summary>
    /// Asks for a frame soon, from any thread: for a change the loop cannot see by itself (a clock a
    /// screen shows, a picture finished on a worker). A sleeping loop wakes at once.
    /// </summary>
    public static void RequestFrame()
    {
        _requested = true;
        Wake();
    }

    /// <summary>Ends a sleep early without asking for more than one frame (work was posted to the main thread).</summary>
    internal static void Wake()
    {
        if (Wakeup.CurrentCount == 0)
        {
            try { Wakeup.Release(); }
            catch (SemaphoreFullException) { }
        }
    }

    internal static bool TakeRequest()
    {
        var requested = _requested;
        _requested = false;
        return requested;
    }

    /// <summary>Counts the frame as moving or still; <paramref name="changed"/> holds what only the engine saw.</summary>
    internal static void EndFrame(bool changed)
    {
        var moving = changed || TweenManager.Default.HasPlaying || Scheduler.HasFrameWork ||
                     MainThread.Context is { PendingCount: > 0 };
        QuietFrames = moving ? 0 : Math.Min(QuietFrames + 1, int.MaxValue - 1);
    }

    internal static void Reset()
    {
        QuietFrames = 0;
        _requested = false;
        while (Wakeup.CurrentCount > 0) Wakeup.Wait(0);
    }

    /// <summary>
    /// Sleeps until the next frame is due. <paramref name="frameStart"/> is when the last frame began on
    /// <paramref name="now"/>'s clock (seconds); <paramref name="poll"/> takes the window's events and
    /// tells whether any of them needs a frame; without it the loop never sleeps longer than a frame.
    /// Sleeps and waits go through <see cref="WallClock.Current"/>.
    /// </summary>
    internal static void Wait(double frameStart, Func<double> now, Func<bool>? poll)
    {
        var target = GameTime.TargetFrameRate;
        if (target <= 0) return;
        var frameDue = frameStart + 1.0 / target;
        if (!IsIdle || poll == null)
        {
            SleepUntil(frameDue, now);
            return;
        }
        var wakeAt = frameStart + Math.Clamp(Scheduler.SecondsToNextTimedWait(), 1.0 / target, IdleTick);
        while (!_requested)
        {
            var left = wakeAt - now();
            if (left <= 0) return;
            if (WallClock.Current.Wait(Wakeup, TimeSpan.FromSeconds(Math.Min(left, PollInterval)))) break;
            if (poll()) break;
        }
        // Woken early: still no more than the target rate.
        SleepUntil(frameDue, now);
    }

    private static void SleepUntil(double due, Func<double> now)
    {
        var left = due - now();
        if (left > 0.0002) WallClock.Current.Sleep(TimeSpan.FromSeconds(left));
    }
}
