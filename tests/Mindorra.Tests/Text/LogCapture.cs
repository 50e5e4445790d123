using Mindorra.Platform.Logging;

namespace Mindorra.Tests.Text;

/// <summary>Collects engine log lines while alive.</summary>
sealed class LogCapture : IDisposable
{
    public readonly List<(string message, LogType type)> Lines = new();

    public LogCapture() => Log.MessageReceived += OnMessage;

    void OnMessage(string message, string stack, LogType type)
    {
        lock (Lines) Lines.Add((message, type));
    }

    public IEnumerable<string> Messages { get { lock (Lines) return Lines.Select(l => l.message).ToArray(); } }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
