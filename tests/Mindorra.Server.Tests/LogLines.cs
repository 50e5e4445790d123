/*
 * Captures what a server logs so that a test can inspect it afterwards, acting as provider and
 * logger in one object: all categories share a single queue.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Mindorra.Server.Tests;

/// <summary>Every line a test server logged, with its level.</summary>
public sealed class LogLines : ILoggerProvider, ILogger
{
    /// <summary>
    /// A concurrent queue, because requests may log from several threads at once.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _lines = new();

    /// <summary>
    /// Each read copies the queue, so a list already taken doesn't grow while the server keeps
    /// logging.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines.ToArray();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text);

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception's full text is appended, since a formatter usually leaves it out.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        _lines.Enqueue((logLevel, formatter(state, exception) + (exception is null ? "" : " " + exception)));

    public void Dispose() { }
}
