using System.Diagnostics;

namespace Mindorra.Platform.Logging;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// The engine log. Every line goes to <see cref="MessageReceived"/> with its stack (the app's log file
/// listens there). The terminal gets only what its user can act on: warnings and errors, not the info lines
/// nor the warnings meant for developers (<see cref="DeveloperWarning"/>); at the debug level
/// (MINDORRA_LOG=debug) it gets everything. The hook gets the texts untouched, rich-text tags included;
/// the terminal shows them plain and short (<see cref="ConsoleText"/>), whole only at the debug level.
/// Safe to call from any thread; the hook runs on the caller's thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Receives (message, stack, type) for every line logged.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>Write lines to the console (stdout for info, stderr for the rest).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The debug level: the console shows every line, whole, and the stacks of exceptions (MINDORRA_LOG=debug).</summary>
    public static bool ConsoleDebug { get; set; } = string.Equals(Environment.GetEnvironmentVariable("MINDORRA_LOG"), "debug", StringComparison.OrdinalIgnoreCase);

    /// <summary>Lowest type written to the console (info lines only at the debug level); the hook always receives every line.</summary>
    public static LogType ConsoleLevel { get; set; } = ConsoleDebug ? LogType.Log : LogType.Warning;

    /// <summary>The most lines <see cref="HoldEarlyLines"/> keeps; later ones are dropped.</summary>
    public const int EarlyLineLimit = 2000;

    private static List<(string message, string stack, LogType type)>? _early;

    /// <summary>Info lines carry a stack only when this is on (stacks cost time; warnings and errors always carry one).</summary>
    public static bool CaptureInfoStacks { get; set; }

    public static void Info(string message) => Write(message, CaptureInfoStacks ? Stack() : "", LogType.Log);
    public static void Warning(string message) => Write(message, Stack(), LogType.Warning);

    /// <summary>
    /// A warning only a developer can act on (a dropped analytics event, a stand-in service's refusal): kept in
    /// the log like any warning, shown on the terminal only at the debug level.
    /// </summary>
    public static void DeveloperWarning(string message) => Write(message, Stack(), LogType.Warning, developer: true);
    public static void Error(string message) => Write(message, Stack(), LogType.Error);

    public static void Exception(Exception exception) => Exception(exception, "");

    /// <summary>Logs an exception with its full stack; <paramref name="prefix"/> goes before the message.</summary>
    public static void Exception(Exception exception, string prefix)
    {
        var message = $"{prefix}{exception.GetType().Name}: {exception.Message}";
        var stack = exception.ToString();
        Write(message, stack, LogType.Exception);
    }

    /// <summary>A logger that puts "[prefix] " before every line.</summary>
    public static PrefixedLog For(string prefix) => new(prefix);

    private static string Stack() => new StackTrace(2, true).ToString();

    /// <summary>
    /// Reads the debug symbols of the assemblies on the calling thread's stack, so the first warning from
    /// them does not pay for it (run on a worker thread at start-up).
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void PrepareStacks() => _ = new StackTrace(0, true).ToString();

    /// <summary>
    /// From now on keeps the lines logged (up to <see cref="EarlyLineLimit"/>) until <see cref="TakeEarlyLines"/>:
    /// the program's start-up logs before its log file is open.
    /// </summary>
    public static void HoldEarlyLines()
    {
        lock (Gate) _early ??= new List<(string, string, LogType)>();
    }

    /// <summary>The lines kept since <see cref="HoldEarlyLines"/>, oldest first; keeping stops. Empty when none were held.</summary>
    public static IReadOnlyList<(string message, string stack, LogType type)> TakeEarlyLines()
    {
        lock (Gate)
        {
            var lines = _early ?? [];
            _early = null;
            return lines;
        }
    }

    private static void Write(string message, string stack, LogType type, bool developer = false)
    {
        message ??= "";
        if (_early != null)
            lock (Gate)
                if (_early is { Count: < EarlyLineLimit } early) early.Add((message, stack, type));
        if (ConsoleEnabled && type >= ConsoleLevel && (!developer || ConsoleDebug))
        {
            lock (Gate)
            {
                var writer = type == LogType.Log ? Console.Out : Console.Error;
                var text = ConsoleText.Plain(message, ConsoleDebug);
                writer.WriteLine(type switch
                {
                    LogType.Warning => "warning: " + text,
                    LogType.Error => "error: " + text,
                    LogType.Exception => "exception: " + (ConsoleDebug ? stack : text),
                    _ => text,
                });
            }
        }
        var hook = MessageReceived;
        if (hook == null) return;
        try { hook(message, stack, type); }
        catch (Exception e) when (type != LogType.Exception)
        {
            // A failing hook must not take the caller down; report it once on the console.
            if (ConsoleEnabled) lock (Gate) Console.Error.WriteLine("log hook failed: " + e.Message);
        }
    }
}

/// <summary>A log with a fixed component prefix, e.g. "[Network] request sent".</summary>
public readonly struct PrefixedLog
{
    private readonly string _prefix;
    public PrefixedLog(string prefix) => _prefix = "[" + prefix + "] ";
    public void Info(string message) => Log.Info(_prefix + message);
    public void Warning(string message) => Log.Warning(_prefix + message);
    public void DeveloperWarning(string message) => Log.DeveloperWarning(_prefix + message);
    public void Error(string message) => Log.Error(_prefix + message);
    public void Exception(Exception exception) => Log.Exception(exception, _prefix);
}
