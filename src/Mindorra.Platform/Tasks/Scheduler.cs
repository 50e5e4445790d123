/*
 * Holds task waits, routines and delayed calls in static lists and resumes each once its frame and
 * its clock or condition allow. Pump drains the posted callbacks first, so waits and cancellations
 * sent from other threads are in place before it completes waits, runs timed calls and steps
 * routines. RunEndOfFrame makes a second pass for end-of-frame waits alone. The lists have no
 * lock, so a wait asked for on a worker thread is posted rather than added directly. HasFrameWork
 * and SecondsToNextTimedWait tell a caller how soon something here is due.
 */
using System.Collections;
using System.Reflection;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tasks;

/// <summary>
/// Frame-driven waits for tasks, routines and timed calls. The engine calls <see cref="Pump"/> once per
/// frame after Update and <see cref="RunEndOfFrame"/> after LateUpdate; nothing resumes in the frame it
/// started waiting in (except end-of-frame waits asked for before the end of that frame).
/// </summary>
internal static class Scheduler
{
    private enum Kind { NextFrame, Scaled, Unscaled, Until, While, EndOfFrame }

    private sealed class Wait
    {
        public Kind Kind;
        public int ResumeFrame;
        /// <summary>
        /// Read for the two timed kinds only, on the scaled or unscaled clock that Kind selects.
        /// </summary>
        public double ResumeTime;
        public Func<bool>? Condition;
        /// <summary>
        /// Created without the option that makes continuations asynchronous, so awaiting code can
        /// run inside the call that completes it.
        /// </summary>
        public readonly TaskCompletionSource Done = new();
        public CancellationTokenRegistration Registration;
    }

    private sealed class TimedCall
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action Action = null!;
        public double At;
        /// <summary>
        /// Keeps even a call with zero delay out of the frame that asked for it.
        /// </summary>
        public int ResumeFrame;
        public bool Cancelled;
    }

    private static readonly List<Wait> Waits = new();
    private static readonly List<Wait> ReadyWaits = new();
    private static readonly List<Routine> Routines = new();
    private static readonly List<TimedCall> Calls = new();
    private static readonly List<TimedCall> ReadyCalls = new();

    /// <summary>
    /// True during the end-of-frame pass. Add and Routine.SetWait read it to push a wait asked for
    /// inside the pass to the next frame.
    /// </summary>
    internal static bool InEndOfFrame { get; private set; }

    // ---- task waits -------------------------------------------------------------------------

    private static Task Add(Kind kind, float seconds, Func<bool>? condition, CancellationToken ct)
    {
        // A token cancelled beforehand gives a cancelled task at once, and no wait is listed.
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        // Asked for in frame 10, a wait may resume from frame 11. An end-of-frame wait may resume
        // in frame 10 itself, unless that frame's end pass is already running.
        var frame = GameTime.FrameCount;
        var wait = new Wait
        {
            Kind = kind,
            Condition = condition,
            ResumeFrame = kind == Kind.EndOfFrame && !InEndOfFrame ? frame : frame + 1,
            ResumeTime = (kind == Kind.Unscaled ? GameTime.UnscaledTimeExact : GameTime.TimeExact) + seconds,
        };
        // For a token that can never be cancelled, Registration keeps its default value, whose
        // Dispose does nothing.
        if (ct.CanBeCanceled)
        {
            // Cancellation completes the wait on the main thread, in the next pump, never inside the canceller.
            wait.Registration = ct.Register(static s =>
            {
                var (w, token) = ((Wait, CancellationToken))s!;
                MainThread.Post(() =>
                {
                    w.Registration.Dispose();
                    // The wait may have completed between the cancellation and this callback, and
                    // then this has no effect. Otherwise the wait stays listed until CompleteReady
                    // finds its task completed and drops it.
                    w.Done.TrySetCanceled(token);
                });
            }, (wait, ct));
        }
        // Asked for off the main thread (a worker awaiting a frame): join the lists on the main thread.
        if (MainThread.IsCurrent) Waits.Add(wait);
        else MainThread.Post(() => Waits.Add(wait));
        return wait.Done.Task;
    }

    internal static Task NextFrame(CancellationToken ct) => Add(Kind.NextFrame, 0, null, ct);
    internal static Task EndOfFrame(CancellationToken ct) => Add(Kind.EndOfFrame, 0, null, ct);
    internal static Task Delay(float seconds, bool unscaled, CancellationToken ct) => Add(unscaled ? Kind.Unscaled : Kind.Scaled, seconds, null, ct);
    internal static Task Until(Func<bool> condition, bool untilTrue, CancellationToken ct) => Add(untilTrue ? Kind.Until : Kind.While, 0, condition, ct);

    /// <summary>
    /// True means the wait should leave the list, which covers cancelled waits and conditions that
    /// threw as well as waits that are over. The exception from a condition comes back in failure.
    /// </summary>
    private static bool IsReady(Wait w, bool endOfFrame, out Exception? failure)
    {
        failure = null;
        if (w.Done.Task.IsCompleted) return true;
        if (GameTime.FrameCount < w.ResumeFrame) return false;
        // The end pass takes this kind only; in the normal pass the same kind falls to the default
        // case and stays listed.
        if (endOfFrame) return w.Kind == Kind.EndOfFrame;
        switch (w.Kind)
        {
            case Kind.NextFrame: return true;
            case Kind.Scaled: return GameTime.TimeExact + GameTime.WaitTolerance >= w.ResumeTime;
            case Kind.Unscaled: return GameTime.UnscaledTimeExact + GameTime.WaitTolerance >= w.ResumeTime;
            case Kind.Until:
            case Kind.While:
                try { return w.Condition!() == (w.Kind == Kind.Until); }
                catch (Exception e) { failure = e; return true; }
            default: return false;
        }
    }

    private static void CompleteReady(bool endOfFrame)
    {
        ReadyWaits.Clear();
        // Kept waits slide down in order: with five waits of which 1 and 3 are ready, 0, 2 and 4
        // move to the front, write ends at 3 and the last two slots are cut.
        var write = 0;
        for (var i = 0; i < Waits.Count; i++)
        {
            var w = Waits[i];
            if (IsReady(w, endOfFrame, out var failure))
            {
                // The awaiting code receives the condition's exception; the TrySetResult below
                // then changes nothing.
                if (failure != null) w.Done.TrySetException(failure);
                ReadyWaits.Add(w);
            }
            else Waits[write++] = w;
        }
        Waits.RemoveRange(write, Waits.Count - write);
        // Continuations run inline here, on the main thread, and may add new waits for later frames.
        _resumed += ReadyWaits.Count;
        foreach (var w in ReadyWaits)
        {
            // Detaches the wait from its token, so a long-lived token does not keep finished waits
            // registered.
            w.Registration.Dispose();
            w.Done.TrySetResult();
        }
        ReadyWaits.Clear();
    }

    // ---- routines ---------------------------------------------------------------------------

    internal static Routine StartRoutine(Behaviour? owner, IEnumerator body)
    {
        // Listed before its first step, which runs at once in the caller. A routine that ends in
        // that step is returned already stopped and leaves the list in a later StepRoutines.
        var routine = new Routine(owner, body);
        Routines.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopRoutines(Behaviour owner)
    {
        if (Routines.Count == 0) return;
        // Only marks routines as stopped; removing them here would shift the indexes of a
        // StepRoutines loop that may be calling this.
        foreach (var r in Routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    private static void StepRoutines(bool endOfFrame)
    {
        // The count is fixed first, so routines started by a step, which have already had their
        // own first step, are not visited in this pass.
        var count = Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = Routines[i];
            if (!r.IsReady(endOfFrame)) continue;
            r.Step();
            _resumed++;
        }
        Routines.RemoveAll(static r => !r.IsRunning);
    }

    // ---- timed calls ------------------------------------------------------------------------

    internal static void AddInvoke(Behaviour owner, string name, Action action, float delay)
    {
        // A call for a destroyed owner is dropped silently.
        if (owner._destroyed) return;
        Calls.Add(new TimedCall { Owner = owner, Name = name, Action = action, At = GameTime.TimeExact + delay, ResumeFrame = GameTime.FrameCount + 1 });
    }

    internal static void CancelInvokes(Behaviour owner, string? name)
    {
        // A null name matches all calls of the owner. Entries are only flagged here and leave the
        // list in RunTimedCalls.
        foreach (var c in Calls)
            if (ReferenceEquals(c.Owner, owner) && (name == null || c.Name == name)) c.Cancelled = true;
    }

    internal static bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var c in Calls)
            if (!c.Cancelled && ReferenceEquals(c.Owner, owner) && (name == null || c.Name == name)) return true;
        return false;
    }

    private static void RunTimedCalls()
    {
        if (Calls.Count == 0) return;
        ReadyCalls.Clear();
        // Compacts as CompleteReady does, and cancelled calls or those of destroyed owners drop
        // out by not being copied back. Ready calls run in the order they were added, not by due
        // time.
        var write = 0;
        for (var i = 0; i < Calls.Count; i++)
        {
            var c = Calls[i];
            if (c.Cancelled || c.Owner._destroyed) continue;
            if (GameTime.FrameCount >= c.ResumeFrame && GameTime.TimeExact + GameTime.WaitTolerance >= c.At) ReadyCalls.Add(c);
            else Calls[write++] = c;
        }
        Calls.RemoveRange(write, Calls.Count - write);
        _resumed += ReadyCalls.Count;
        // Runs from a separate list because an action may add new calls to Calls.
        foreach (var c in ReadyCalls)
        {
            if (c.Cancelled || c.Owner._destroyed) continue;
            try { c.Action(); }
            catch (Exception e)
            {
                // An action invoked through reflection wraps its error, so the inner exception is
                // logged to show the real failure.
                Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e, $"[{c.Owner.GetType().Name}.{c.Name}] ");
            }
        }
        ReadyCalls.Clear();
    }

    // ---- the frame --------------------------------------------------------------------------

    /// <summary>
    /// The task pump: posted continuations, then waits that are over, timed calls and routines.
    /// True when anything ran (what it changed may show only in the next frame).
    /// </summary>
    internal static bool Pump(MainThreadContext? context)
    {
        // Assigning rather than adding restarts the count for each pump, so steps from the last
        // end-of-frame pass do not count.
        _resumed = context?.Pump() ?? 0;
        if (Waits.Count > 0) CompleteReady(endOfFrame: false);
        RunTimedCalls();
        if (Routines.Count > 0) StepRoutines(endOfFrame: false);
        return _resumed > 0;
    }

    /// <summary>Posted callbacks, waits, timed calls and routine steps run by the current pump.</summary>
    private static int _resumed;

    internal static void RunEndOfFrame()
    {
        InEndOfFrame = true;
        try
        {
            if (Waits.Count > 0) CompleteReady(endOfFrame: true);
            if (Routines.Count > 0) StepRoutines(endOfFrame: true);
        }
        finally { InEndOfFrame = false; }
    }

    /// <summary>True when a wait or routine must resume in the very next frame (next-frame and end-of-frame waits, a finished awaited task).</summary>
    internal static bool HasFrameWork
    {
        // Waits on a condition count neither here nor in SecondsToNextTimedWait.
        get
        {
            foreach (var w in Waits)
                if (w.Kind is Kind.NextFrame or Kind.EndOfFrame || w.Done.Task.IsCompleted) return true;
            foreach (var r in Routines)
                if (r.NeedsNextFrame) return true;
            return false;
        }
    }

    /// <summary>Real seconds from this frame's start until the earliest timed wait, timed call or routine wait is due (infinity when none).</summary>
    internal static double SecondsToNextTimedWait()
    {
        var next = double.PositiveInfinity;
        void Take(bool unscaled, double at)
        {
            double left;
            // Scaled time left is turned into real time: due at 12 with the clock at 10 and a
            // scale of 0.5 gives 4 seconds. At scale 0 that clock stands still, so the entry is
            // skipped. An overdue entry gives a negative result.
            if (unscaled) left = at - GameTime.UnscaledTimeExact;
            else if (GameTime.TimeScale > 0f) left = (at - GameTime.TimeExact) / GameTime.TimeScale;
            else return;
            if (left < next) next = left;
        }
        foreach (var w in Waits)
            if (w.Kind is Kind.Scaled or Kind.Unscaled) Take(w.Kind == Kind.Unscaled, w.ResumeTime);
        foreach (var r in Routines)
            if (r.IsRunning && r.Kind is Routine.WaitKind.Scaled or Routine.WaitKind.Unscaled) Take(r.Kind == Routine.WaitKind.Unscaled, r.ResumeTime);
        foreach (var c in Calls)
            if (!c.Cancelled) Take(false, c.At);
        return next;
    }

    internal static int PendingWaits => Waits.Count;
    /// <summary>
    /// Includes routines that have ended but are not yet swept from the list.
    /// </summary>
    internal static int RunningRoutines => Routines.Count;

    internal static void Reset()
    {
        // Waits are dropped without completing their tasks, so no awaiting code resumes from here.
        foreach (var w in Waits) w.Registration.Dispose();
        Waits.Clear();
        foreach (var r in Routines) r.Stop();
        Routines.Clear();
        Calls.Clear();
        InEndOfFrame = false;
    }
}
