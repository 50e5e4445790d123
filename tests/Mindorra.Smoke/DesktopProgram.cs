/*
 * Starts the built program through dotnet, waits up to 120 seconds and returns its exit code with
 * standard output followed by standard error.
 */
using System.Diagnostics;

namespace Mindorra.Smoke;

/// <summary>The desktop program built beside the tests, run as its own process.</summary>
public static class DesktopProgram
{
    public static (int Exit, string Output) Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Mindorra.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are drained while the program runs; otherwise a full pipe could block it
        // and the wait would run out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            // -1 marks the timeout; the kill comes first so that both reads can reach their end.
            return (-1, "timed out after 120 s\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
