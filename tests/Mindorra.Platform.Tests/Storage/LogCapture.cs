/*
 * Listens to the log from construction to disposal, so tests open it in a using block before the
 * call whose messages they check.
 */
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Tests.Storage;

/// <summary>Collects the log lines written on the current thread while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Set by the constructing thread before the subscription starts; OnMessage drops lines from
    /// other threads, such as tests running in parallel.
    /// </summary>
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public LogCapture() => Log.MessageReceived += OnMessage;

    public List<(string Message, LogType Type)> Lines { get; } = new();

    public IEnumerable<string> Of(LogType type) => Lines.Where(l => l.Type == type).Select(l => l.Message);

    private void OnMessage(string message, string stack, LogType type)
    {
        if (Environment.CurrentManagedThreadId != _thread) return;
        lock (Lines) Lines.Add((message, type));
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
