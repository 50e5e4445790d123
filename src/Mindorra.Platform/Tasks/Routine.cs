using System.Collections;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tasks;

/// <summary>
/// A running frame routine: an iterator stepped by the engine, resuming when the wait it yielded is
/// over. Nested iterators run to their end before the outer one goes on.
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, Scaled, Unscaled, Until, While, EndOfFrame, Routine, Task }

    private readonly List<IEnumerator> _stack = new(2);
    internal WaitKind Kind;
    internal int ResumeFrame;
    internal double ResumeTime;
    internal Func<bool>? Condition;
    internal Routine? Inner;
    internal Task? AwaitedTask;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
        IsRunning = true;
    }

    /// <summary>A routine that has already ended (returned when a routine cannot start).</summary>
    public static Routine Finished { get; } = new(null, Array.Empty<object>().GetEnumerator()) { IsRunning = false };

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine; it will not resume again.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Condition = null;
        Inner = null;
        AwaitedTask = null;
    }

    /// <summary>Whether the current wait is over; <paramref name="endOfFrame"/> selects the end-of-frame pass.</summary>
    internal bool IsReady(bool endOfFrame)
    {
        if (!IsRunning) return false;
        if (endOfFrame) return Kind == WaitKind.EndOfFrame && GameTime.FrameCount >= ResumeFrame;
        if (GameTime.FrameCount < ResumeFrame) return false;
        switch (Kind)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.Scaled: return GameTime.TimeExact + GameTime.WaitTolerance >= ResumeTime;
            case WaitKind.Unscaled: return GameTime.UnscaledTimeExact + GameTime.WaitTolerance >= ResumeTime;
            case WaitKind.Until: return Evaluate(true);
            case WaitKind.While: return Evaluate(false);
            case WaitKind.Routine: return Inner is not { IsRunning: true };
            case WaitKind.Task: return AwaitedTask is not { IsCompleted: false };
            default: return false;
        }
    }

    /// <summary>True when the routine resumes in the next frame whatever the clock says.</summary>
    internal bool NeedsNextFrame => IsRunning && Kind switch
    {
        WaitKind.NextFrame or WaitKind.EndOfFrame or WaitKind.None => true,
        WaitKind.Routine => Inner is not { IsRunning: true },
        WaitKind.Task => AwaitedTask is not { IsCompleted: false },
        _ => false,
    };

    private bool Evaluate(bool wanted)
    {
        try { return Condition!() == wanted; }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    internal void Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }
            if (SetWait(top.Current)) return;
        }
        if (_stack.Count == 0) Stop();
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine should go on at once.</summary>
    private bool SetWait(object? yielded)
    {
        var frame = GameTime.FrameCount;
        ResumeFrame = frame + 1;
        switch (yielded)
        {
            case null:
                Kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                Kind = WaitKind.Scaled;
                ResumeTime = GameTime.TimeExact + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                Kind = WaitKind.Unscaled;
                ResumeTime = GameTime.UnscaledTimeExact + w.Seconds;
                return true;
            case WaitUntil w:
                Kind = WaitKind.Until;
                Condition = w.Condition;
                return true;
            case WaitWhile w:
                Kind = WaitKind.While;
                Condition = w.Condition;
                return true;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                ResumeFrame = Scheduler.InEndOfFrame ? frame + 1 : frame;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            case Routine inner:
                if (!inner.IsRunning) return false;
                Kind = WaitKind.Routine;
                Inner = inner;
                ResumeFrame = frame;
                return true;
            case Task task:
                if (task.IsCompleted) return false;
                Kind = WaitKind.Task;
                AwaitedTask = task;
                ResumeFrame = frame;
                // A sleeping window loop wakes when the task ends.
                task.ContinueWith(static _ => FramePacer.Wake(), CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
                return true;
            default:
                Kind = WaitKind.NextFrame;
                return true;
        }
    }

    private void Fail(Exception e)
    {
        var where = Owner is { } o && o ? $"[routine of {o.GetType().Name} on '{o.Name}'] " : "[routine] ";
        Log.Exception(e, where);
        Stop();
    }
}
