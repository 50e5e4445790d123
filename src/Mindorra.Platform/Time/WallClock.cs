using System.Diagnostics;

namespace Mindorra.Platform.Time;

/// <summary>
/// Real time as the platform reads it outside the game clock: the seconds the window loop measures its
/// frames by, its sleeps between frames, and the time limits of sends and service calls. Everything that
/// waits on or measures real time goes through <see cref="Current"/>, so a test can swap in a
/// <see cref="ManualWallClock"/> and move time itself instead of depending on how promptly a busy machine
/// wakes its threads.
/// </summary>
public abstract class WallClock
{
    /// <summary>The machine's own clock.</summary>
    public static WallClock Machine { get; } = new SystemWallClock();

    private static WallClock _current = Machine;

    /// <summary>The clock in use (the machine's own unless a test installed another).</summary>
    public static WallClock Current
    {
        get => Volatile.Read(ref _current);
        set => Volatile.Write(ref _current, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Seconds since an arbitrary start; never goes back.</summary>
    public abstract double Seconds { get; }

    /// <summary>Blocks the calling thread for <paramref name="span"/>.</summary>
    public abstract void Sleep(TimeSpan span);

    /// <summary>Takes <paramref name="signal"/>, waiting at most <paramref name="limit"/>; false when the limit passed first.</summary>
    public abstract bool Wait(SemaphoreSlim signal, TimeSpan limit);

    /// <summary>Cancels <paramref name="source"/> once <paramref name="limit"/> has passed; disposing the result stops that.</summary>
    public abstract IDisposable CancelAfter(CancellationTokenSource source, TimeSpan limit);

    /// <summary>A token cancelled once <paramref name="limit"/> has passed (the source must be disposed with the result).</summary>
    public LimitedToken Limit(TimeSpan limit, CancellationToken linked = default)
    {
        var source = CancellationTokenSource.CreateLinkedTokenSource(linked);
        return new LimitedToken(source, CancelAfter(source, limit));
    }

    private sealed class SystemWallClock : WallClock
    {
        private readonly long _start = Stopwatch.GetTimestamp();

        public override double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

        public override void Sleep(TimeSpan span) => Thread.Sleep(span);

        public override bool Wait(SemaphoreSlim signal, TimeSpan limit) => signal.Wait(limit);

        public override IDisposable CancelAfter(CancellationTokenSource source, TimeSpan limit)
        {
            source.CancelAfter(limit);
            return Nothing.Instance;
        }

        private sealed class Nothing : IDisposable
        {
            public static readonly Nothing Instance = new();
            public void Dispose() { }
        }
    }
}

/// <summary>A cancellation token with a time limit on a <see cref="WallClock"/>; dispose it when the work is done.</summary>
public readonly struct LimitedToken(CancellationTokenSource source, IDisposable timer) : IDisposable
{
    public CancellationToken Token => source.Token;

    public void Dispose()
    {
        timer.Dispose();
        source.Dispose();
    }
}
