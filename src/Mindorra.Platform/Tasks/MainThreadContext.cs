using System.Collections.Concurrent;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tasks;

/// <summary>
/// The main thread's synchronization context: continuations posted from anywhere run in the engine's
/// task pump, once per frame, in posting order. An exception escaping a posted callback (for example
/// from an async void method) is logged with its stack.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _queue = new();
    private readonly int _threadId;

    public MainThreadContext() => _threadId = Environment.CurrentManagedThreadId;

    /// <summary>True when called on the thread that owns this context.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;

    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        // A window loop sleeping on a still screen runs the work now rather than at its next tick.
        FramePacer.Wake();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure != null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump. Returns how many ran.</summary>
    public int Pump()
    {
        var count = _queue.Count;
        var ran = 0;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++, ran++)
        {
            try { item.callback(item.state); }
            catch (Exception e) { Log.Exception(e, "[Tasks] "); }
        }
        return ran;
    }
}

/// <summary>Access to the main thread from anywhere.</summary>
public static class MainThread
{
    internal static MainThreadContext? Context { get; set; }

    /// <summary>True on the engine's main thread (or when no engine runs).</summary>
    public static bool IsCurrent => Context == null || Context.IsMainThread;

    /// <summary>Runs <paramref name="action"/> on the main thread in the next task pump.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Context == null) { action(); return; }
        Context.Post(static s => ((Action)s!).Invoke(), action);
    }
}

public static class TaskExtensions
{
    /// <summary>Lets a task run unattended: a failure is logged with its stack (cancellation is quiet).</summary>
    public static void Forget(this Task task, string? what = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted) { Report(task, what); return; }
        task.ContinueWith(static (t, w) => Report(t, (string?)w), what, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, string? what)
    {
        if (!task.IsFaulted || task.Exception == null) return;
        var prefix = what != null ? $"[{what}] " : "[Tasks] ";
        foreach (var e in task.Exception.Flatten().InnerExceptions)
            if (e is not OperationCanceledException) Log.Exception(e, prefix);
    }
}
