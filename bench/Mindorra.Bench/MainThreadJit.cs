using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Mindorra.Bench;

/// <summary>
/// Names the methods the calling thread has the JIT compile while it listens: what a frame's "methods compiled"
/// count is made of, so a warm-up that missed them can be mended. The runtime reports its compilations on its own
/// thread a little later, tagged with the compiling thread; <see cref="Stop"/> waits for them and keeps the caller's.
/// </summary>
internal sealed class MainThreadJit : EventListener
{
    const int MethodJittingStarted = 145;
    const EventKeywords JitKeyword = (EventKeywords)0x10;

    readonly ConcurrentQueue<(long Thread, DateTime At, string Method)> seen = new();
    readonly long thread = gettid();
    DateTime from = DateTime.MaxValue, to = DateTime.MaxValue;

    [DllImport("libc")]
    static extern int gettid();

    /// <summary>Starts counting what the calling thread compiles from now.</summary>
    public void Start() => from = DateTime.UtcNow;

    /// <summary>Stops counting and gives what the calling thread compiled since <see cref="Start"/>, in order, with when it began (UTC).</summary>
    public IReadOnlyList<(DateTime At, string Method)> Stop()
    {
        to = DateTime.UtcNow;
        // The runtime's events arrive on a dispatch thread; those of the window are in well within this.
        Thread.Sleep(1500);
        var kept = seen.Where(e => e.Thread == thread && e.At >= from && e.At <= to).Select(e => (e.At, e.Method)).ToList();
        seen.Clear();
        return kept;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodJittingStarted || e.Payload == null || e.PayloadNames == null) return;
        string Field(string name) => e.PayloadNames.IndexOf(name) is var i and >= 0 ? e.Payload[i]?.ToString() ?? "" : "";
        seen.Enqueue((e.OSThreadId, e.TimeStamp.ToUniversalTime(), $"{Field("MethodNamespace")}::{Field("MethodName")} {Field("MethodSignature")}"));
    }
}
