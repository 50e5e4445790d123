using System.Diagnostics;

namespace Mindorra.Desktop;

/// <summary>The start-up measurement line of --ready-scene: time since the process started, the CPU time it took and its peak memory.</summary>
public static class ReadyReport
{
    public const string Prefix = "ready";

    /// <summary>Prints "ready SCENE ms=N cpu-ms=C peak-mb=M" on standard output and returns the milliseconds.</summary>
    public static long Print(string scene)
    {
        using var self = Process.GetCurrentProcess();
        var ms = (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
        self.Refresh();
        var peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        var cpuMs = (long)self.TotalProcessorTime.TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"{Prefix} {scene} ms={ms} cpu-ms={cpuMs} peak-mb={peakMb:F0}"));
        return ms;
    }
}
