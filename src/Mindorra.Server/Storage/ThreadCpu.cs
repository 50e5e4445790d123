using System.Runtime.InteropServices;

namespace Mindorra.Server.Storage;

/// <summary>
/// The calling thread's CPU time, where the system gives it cheaply (Linux); zero elsewhere. The
/// database counts its work with it, so a benchmark on a busy machine can tell what a write costs
/// from how long it waited for a processor.
/// </summary>
internal static class ThreadCpu
{
    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool Available = OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    public static long Nanoseconds() =>
        Available && ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
}
