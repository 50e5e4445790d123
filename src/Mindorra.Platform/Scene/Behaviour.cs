using System.Collections;
using System.Reflection;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;

namespace Mindorra.Platform.Scene;

/// <summary>
/// A component with life-cycle callbacks: Awake once when its object is first active, OnEnable each time it
/// becomes active and enabled, Start before its first Update (then StartAsync), Update and LateUpdate every
/// frame while active and enabled, OnDisable when it stops being so, OnDestroy once at the end.
/// An exception thrown by a callback is logged with its stack and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool _awoken;
    internal bool _live;
    internal bool _started;
    internal bool _startQueued;
    internal bool _awakeQueued;
    internal int _updateSlot = -1;
    private CancellationTokenSource? _destroyCts;

    /// <summary>Whether the behaviour runs; it runs only while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!_destroyed) SceneRuntime.Refresh(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Enabled, its object active, and OnEnable has run.</summary>
    public bool IsActiveAndEnabled => _live;

    /// <summary>Cancelled when this behaviour (or its object) is destroyed: pass it to waits owned by this behaviour.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (_destroyed) return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    /// <summary>Runs right after Start; the returned task is watched and its failure logged (cancellation is quiet).</summary>
    protected virtual Task? StartAsync() => null;
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>Called on every running behaviour when the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    internal void CallAwake() { try { Awake(); } catch (Exception e) { Report(e); } }
    internal void CallOnEnable() { try { OnEnable(); } catch (Exception e) { Report(e); } }
    internal void CallOnDisable() { try { OnDisable(); } catch (Exception e) { Report(e); } }
    internal void CallUpdate() { try { Update(); } catch (Exception e) { Report(e); } }
    internal void CallLateUpdate() { try { LateUpdate(); } catch (Exception e) { Report(e); } }
    internal void CallApplicationFocus(bool focused) { try { OnApplicationFocus(focused); } catch (Exception e) { Report(e); } }

    internal void CallStart()
    {
        try { Start(); }
        catch (Exception e) { Report(e); }
        if (_destroyed) return;
        try
        {
            var task = StartAsync();
            if (task != null) task.Forget(GetType().Name + ".StartAsync");
        }
        catch (Exception e) { Report(e); }
    }

    internal void CallOnDestroy()
    {
        if (_awoken)
        {
            try { OnDestroy(); } catch (Exception e) { Report(e); }
        }
    }

    internal override void OnRemoved()
    {
        StopAllRoutines();
        Scheduler.CancelInvokes(this, null);
        if (_destroyCts != null)
        {
            try { _destroyCts.Cancel(); }
            catch (AggregateException e) { Log.Exception(e); }
            _destroyCts.Dispose();
            _destroyCts = null;
        }
    }

    private void Report(Exception e) => Log.Exception(e, $"[{GetType().Name} on '{(_gameObject != null ? _gameObject.Name : "?")}'] ");

    // ---- routines ---------------------------------------------------------------------------

    /// <summary>
    /// Runs an iterator over frames: it steps now up to its first yield, then resumes when the yielded
    /// wait is over (null = next frame; WaitForSeconds, WaitForSecondsRealtime, WaitUntil, WaitWhile,
    /// WaitForEndOfFrame, a nested IEnumerator, another Routine, a Task). It stops when the object is
    /// deactivated or destroyed; an exception inside it is logged and ends it.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (_destroyed || !_gameObject._activeInHierarchy)
        {
            Log.DeveloperWarning($"routine not started: '{_gameObject?.Name}' is inactive or destroyed");
            return Routine.Finished;
        }
        return Scheduler.StartRoutine(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => Scheduler.StopRoutines(this);

    // ---- timed calls ------------------------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = FindMethod(GetType(), methodName);
        if (method == null)
        {
            Log.Error($"Invoke: {GetType().Name} has no parameterless method '{methodName}'");
            return;
        }
        Scheduler.AddInvoke(this, methodName, () => method.Invoke(this, null), delay);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, under the action's method name.</summary>
    public void Invoke(Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        Scheduler.AddInvoke(this, action.Method.Name, action, delay);
    }

    /// <summary>Cancels the pending timed calls of that name (all of them when the name is null).</summary>
    public void CancelInvoke(string? methodName = null) => Scheduler.CancelInvokes(this, methodName);

    /// <summary>Whether a timed call of that name (any, when null) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => Scheduler.IsInvoking(this, methodName);

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }
}
