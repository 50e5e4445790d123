using System.Runtime.InteropServices;

namespace Mindorra.Platform.Time;

/// <summary>
/// The CPU time the calling thread has used: a frame's own cost, apart from the waits for a core on a busy
/// machine that its wall time also holds. Known on Linux; elsewhere <see cref="Seconds"/> is NaN.
/// </summary>
public static partial class ThreadCpuClock
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ThreadCpuTimeClock = 3;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>True where the system tells a thread's CPU time.</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Read(out _);

    /// <summary>Seconds of CPU the calling thread has used so far; NaN where the system does not tell.</summary>
    public static double Seconds => IsAvailable && Read(out var seconds) ? seconds : double.NaN;

    private static bool Read(out double seconds)
    {
        seconds = double.NaN;
        try
        {
            if (ClockGetTime(ThreadCpuTimeClock, out var t) != 0) return false;
            seconds = t.Seconds + t.Nanoseconds / 1e9;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
