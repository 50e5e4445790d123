using System.Diagnostics;

namespace Mindorra.Desktop;

/// <summary>
/// The start-up measurement line of --ready-scene: time since the process started, the CPU time it took (all threads, and
/// the main thread's alone), the methods compiled at run time (by every thread, and by the main thread), how long the main
/// thread waited for the embedded server to listen, and its peak memory.
/// </summary>
public static class ReadyReport
{
    public const string Prefix = "ready";

    /// <summary>How long the main thread waited for the embedded server before the first frame (zero when it was up already or none runs).</summary>
    public static TimeSpan ServerWait { get; set; }

    /// <summary>Prints "ready SCENE ms=N cpu-ms=C main-cpu-ms=T compiled=K main-compiled=J server-wait-ms=W peak-mb=M" on standard output (from the main thread) and returns the milliseconds.</summary>
    public static long Print(string scene)
    {
        using var self = Process.GetCurrentProcess();
        var ms = (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
        self.Refresh();
        var peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        var cpuMs = (long)self.TotalProcessorTime.TotalMilliseconds;
        var mainCpuMs = (long)(Mindorra.Platform.Time.ThreadCpuClock.Seconds * 1000);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
        var mainCompiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        Console.WriteLine(FormattableString.Invariant($"{Prefix} {scene} ms={ms} cpu-ms={cpuMs} main-cpu-ms={mainCpuMs} compiled={compiled} main-compiled={mainCompiled} server-wait-ms={(long)ServerWait.TotalMilliseconds} peak-mb={peakMb:F0}"));
        return ms;
    }
}
