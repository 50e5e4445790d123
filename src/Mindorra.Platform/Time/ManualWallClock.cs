namespace Mindorra.Platform.Time;

/// <summary>
/// A <see cref="WallClock"/> that moves only when told: a sleep or a wait that runs out moves it by its
/// length at once, and time limits fire when <see cref="Advance"/> passes them. Tests install it with
/// <see cref="Install"/> so that waits and time-outs of the platform happen by the clock, not by the
/// scheduler. Safe to use from several threads.
/// </summary>
public sealed class ManualWallClock : WallClock
{
    private readonly object _lock = new();
    private readonly List<Timer> _timers = new();
    private double _seconds;

    public override double Seconds
    {
        get { lock (_lock) return _seconds; }
    }

    /// <summary>Time limits set and not yet run out or stopped.</summary>
    public int PendingLimits
    {
        get { lock (_lock) return _timers.Count; }
    }

    /// <summary>Puts a fresh manual clock in <see cref="WallClock.Current"/>; disposing the scope puts the previous one back.</summary>
    public static Scope Install() => new(new ManualWallClock());

    /// <summary>Moves the clock on and cancels whatever time limit that passes.</summary>
    public void Advance(TimeSpan span)
    {
        if (span < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(span), "time does not go back");
        List<Timer> due;
        lock (_lock)
        {
            _seconds += span.TotalSeconds;
            due = _timers.Where(t => t.Due <= _seconds).ToList();
            foreach (var t in due) _timers.Remove(t);
        }
        foreach (var t in due)
        {
            try { t.Source.Cancel(); }
            catch (ObjectDisposedException) { }
        }
    }

    /// <summary>Moves the clock on by <paramref name="span"/>, at least by one tick, so a loop that sleeps what is left always ends.</summary>
    public override void Sleep(TimeSpan span) => Advance(span > OneTick ? span : OneTick);

    public override bool Wait(SemaphoreSlim signal, TimeSpan limit)
    {
        if (signal.Wait(0)) return true;
        Sleep(limit);
        return false;
    }

    private static readonly TimeSpan OneTick = TimeSpan.FromTicks(1);

    public override IDisposable CancelAfter(CancellationTokenSource source, TimeSpan limit)
    {
        Timer timer;
        lock (_lock)
        {
            timer = new Timer(this, source, _seconds + limit.TotalSeconds);
            _timers.Add(timer);
        }
        if (limit <= TimeSpan.Zero) Advance(TimeSpan.Zero);
        return timer;
    }

    private sealed class Timer(ManualWallClock clock, CancellationTokenSource source, double due) : IDisposable
    {
        public CancellationTokenSource Source { get; } = source;
        public double Due { get; } = due;

        public void Dispose()
        {
            lock (clock._lock) clock._timers.Remove(this);
        }
    }

    /// <summary>The installed manual clock; restores the clock that was in use before.</summary>
    public sealed class Scope : IDisposable
    {
        private readonly WallClock _previous;

        internal Scope(ManualWallClock clock)
        {
            Clock = clock;
            _previous = Current;
            Current = clock;
        }

        public ManualWallClock Clock { get; }

        public void Dispose() => Current = _previous;
    }
}
