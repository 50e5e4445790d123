/*
 * Drives behaviours through awake, enable, start, update, disable and destroy, from static lists
 * that all callers share. Refresh is the hub: activation changes, ended deferrals and object
 * destruction go through it, and it alone adds to the live list and the start queue. A behaviour's
 * _updateSlot is its index in the live list; one that stops leaves a null there until Compact
 * closes the gap, so indices hold steady while a pass runs. Callbacks can re-enter these methods,
 * so _live, _started and _destroying are set before the callbacks run.
 */
using Mindorra.Platform.Logging;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Scene;

/// <summary>
/// The bookkeeping behind the life cycle: which behaviours are live, which wait for Start, which
/// objects wait to be destroyed. Everything runs on the main thread; per-frame passes walk plain lists.
/// </summary>
internal static class SceneRuntime
{
    private static readonly List<Behaviour?> LiveList = new(1024);
    private static int _holes;
    private static readonly List<Behaviour> StartQueue = new();
    private static readonly List<List<Behaviour>> DeferStack = new();
    private static int _deferDepth;
    private static readonly List<SceneObject> DestroyQueue = new();
    private static readonly List<(SceneObject target, double at)> DelayedDestroys = new();
    private static readonly List<Behaviour> Scratch = new();
    private static int _scratchUsers;

    // ---- activation -------------------------------------------------------------------------

    /// <summary>Brings one behaviour's callbacks in line with its enabled flag and its object's activity.</summary>
    internal static void Refresh(Behaviour b)
    {
        if (b._destroyed) return;
        var go = b._gameObject;
        var shouldRun = b.Enabled && go._activeInHierarchy && !go._destroying;
        // Awake depends on the object's activity alone, so a disabled behaviour on an active
        // object still awakes, but is not enabled.
        if (go._activeInHierarchy && !go._destroying && !b._awoken)
        {
            if (_deferDepth > 0)
            {
                if (!b._awakeQueued)
                {
                    b._awakeQueued = true;
                    DeferStack[_deferDepth - 1].Add(b);
                }
                return;
            }
            b._awoken = true;
            b.CallAwake();
            if (b._destroyed) return;
            // Awake may have switched the behaviour or its object off, so the earlier answer is
            // worked out again.
            shouldRun = b.Enabled && go._activeInHierarchy && !go._destroying;
        }
        if (!b._awoken) return;
        // Routines belong to the object's activity, not the behaviour's enabled flag.
        if (!go._activeInHierarchy || go._destroying) Tasks.Scheduler.StopRoutines(b);
        if (shouldRun == b._live) return;
        if (shouldRun)
        {
            b._live = true;
            b._updateSlot = LiveList.Count;
            LiveList.Add(b);
            b.CallOnEnable();
            // OnEnable may have disabled the behaviour again, which clears _live; then no Start is
            // queued. Re-enabling one that has started does not queue it either.
            if (b._live && !b._started && !b._startQueued)
            {
                b._startQueued = true;
                StartQueue.Add(b);
            }
        }
        else
        {
            b._live = false;
            if (b._updateSlot >= 0)
            {
                LiveList[b._updateSlot] = null;
                b._updateSlot = -1;
                _holes++;
            }
            b.CallOnDisable();
        }
    }

    /// <summary>Recomputes "active in hierarchy" below <paramref name="go"/> and runs the callbacks that changed.</summary>
    internal static void RefreshHierarchy(GameObject go)
    {
        var parent = go._transform._parent;
        var parentActive = parent == null || parent._gameObject._activeInHierarchy;
        if (!SetHierarchyFlags(go, parentActive)) return;
        // Flags first for the whole subtree, callbacks after, so callbacks see a settled hierarchy.
        var list = RentScratch();
        try
        {
            CollectBehaviours(go, list);
            for (var i = 0; i < list.Count; i++) Refresh(list[i]);
        }
        finally { ReturnScratch(list); }
    }

    private static bool SetHierarchyFlags(GameObject go, bool parentActive)
    {
        var active = parentActive && go.ActiveSelf;
        // An unchanged flag ends the descent, since the flags below depend on it. Example:
        // switching off a parent leaves a child whose ActiveSelf is already false, and that
        // child's subtree, untouched.
        if (active == go._activeInHierarchy) return false;
        go._activeInHierarchy = active;
        foreach (var child in go._transform._children) SetHierarchyFlags(child._gameObject, active);
        return true;
    }

    private static void CollectBehaviours(GameObject go, List<Behaviour> into)
    {
        foreach (var c in go._components)
            if (c is Behaviour b) into.Add(b);
        foreach (var child in go._transform._children) CollectBehaviours(child._gameObject, into);
    }

    private static List<Behaviour> RentScratch()
    {
        // Only the outermost user gets the shared list. A callback that toggles another object in
        // the middle of RefreshHierarchy gets a fresh one, so the outer loop's list stays intact.
        if (_scratchUsers++ == 0) { Scratch.Clear(); return Scratch; }
        return new List<Behaviour>();
    }

    private static void ReturnScratch(List<Behaviour> list)
    {
        _scratchUsers--;
        if (ReferenceEquals(list, Scratch)) Scratch.Clear();
    }

    /// <summary>Holds back Awake/OnEnable of newly added components until the matching end (scene builds, clones).</summary>
    internal static void BeginDeferredAwake()
    {
        if (DeferStack.Count == _deferDepth) DeferStack.Add(new List<Behaviour>());
        _deferDepth++;
    }

    internal static void EndDeferredAwake()
    {
        // Lowers the depth before refreshing: at depth 0 Awake runs, while the end of an inner
        // deferral, say 2 to 1, hands its behaviours to the outer list. The copy lets a callback
        // open a deferral at this same level and refill the list.
        var list = DeferStack[--_deferDepth];
        var items = list.ToArray();
        list.Clear();
        foreach (var b in items)
        {
            // Cleared first, or Refresh would not add the behaviour to an outer list.
            b._awakeQueued = false;
            Refresh(b);
        }
    }

    // ---- the frame --------------------------------------------------------------------------

    internal static void RunStarts()
    {
        // Count is read on every turn, so a behaviour enabled by another's Start gets its own
        // Start in this pass. One that is disabled by now is dropped and queued again when next
        // enabled.
        for (var i = 0; i < StartQueue.Count; i++)
        {
            var b = StartQueue[i];
            b._startQueued = false;
            if (b._live && !b._started && !b._destroyed)
            {
                b._started = true;
                b.CallStart();
            }
        }
        StartQueue.Clear();
    }

    internal static void RunUpdates()
    {
        // The count is fixed up front: behaviours enabled during the pass are appended beyond it
        // and wait for the next one.
        var count = LiveList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = LiveList[i];
            if (b != null && b._started) b.CallUpdate();
        }
    }

    internal static void RunLateUpdates()
    {
        var count = LiveList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = LiveList[i];
            if (b != null && b._started) b.CallLateUpdate();
        }
    }

    internal static void BroadcastFocus(bool focused)
    {
        var count = LiveList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = LiveList[i];
            if (b != null && b._live) b.CallApplicationFocus(focused);
        }
    }

    /// <summary>Closes the gaps left by behaviours that stopped running.</summary>
    internal static void Compact()
    {
        if (_holes == 0) return;
        // Slides entries down in place, in order, and rewrites their slots: [A, null, C] becomes
        // [A, C] with C at slot 1. It must not run within a pass, whose index would then skip
        // entries.
        var write = 0;
        for (var read = 0; read < LiveList.Count; read++)
        {
            var b = LiveList[read];
            if (b == null) continue;
            b._updateSlot = write;
            LiveList[write++] = b;
        }
        LiveList.RemoveRange(write, LiveList.Count - write);
        _holes = 0;
    }

    internal static int LiveCount => LiveList.Count - _holes;

    // ---- destruction ------------------------------------------------------------------------

    internal static void QueueDestroy(SceneObject? target, float delay)
    {
        if (target is null || target._destroyed) return;
        if (delay > 0f) DelayedDestroys.Add((target, GameTime.TimeExact + delay));
        else if (!DestroyQueue.Contains(target)) DestroyQueue.Add(target);
    }

    /// <summary>Destroys what was asked for this frame and what has reached its delay.</summary>
    internal static void RunDestroys()
    {
        for (var i = DelayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = DelayedDestroys[i];
            if (target._destroyed) { DelayedDestroys.RemoveAt(i); continue; }
            if (GameTime.TimeExact + GameTime.WaitTolerance >= at)
            {
                DelayedDestroys.RemoveAt(i);
                DestroyQueue.Add(target);
            }
        }
        // Count is re-read, so objects queued by a destroy callback go in this same pass;
        // DestroyNow ignores a target that was queued twice.
        for (var i = 0; i < DestroyQueue.Count; i++) DestroyNow(DestroyQueue[i]);
        DestroyQueue.Clear();
    }

    internal static void DestroyNow(SceneObject? target)
    {
        switch (target)
        {
            case null: return;
            case { _destroyed: true }: return;
            case GameObject go: DestroyObject(go); break;
            case Transform t: Log.Error($"cannot destroy the transform of '{t.Name}'; destroy the object instead"); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private static void DestroyObject(GameObject go)
    {
        // A callback that destroys this object again, or a descendant, ends here, as the whole
        // subtree is marked before any callback.
        if (go._destroying) return;
        MarkDestroying(go);
        // Disabled callbacks for the whole subtree first, then destroyed callbacks, parents before children.
        var list = new List<Behaviour>();
        CollectBehaviours(go, list);
        foreach (var b in list) Refresh(b);
        DestroyTree(go);
        // Detached only after the callbacks, which can still reach the parent. A root has no
        // parent and leaves its scene's root list instead.
        var parent = go._transform._parent;
        if (parent != null) parent._children.Remove(go._transform);
        else go._scene._roots.Remove(go);
        go._transform._parent = null;
    }

    private static void MarkDestroying(GameObject go)
    {
        go._destroying = true;
        go._activeInHierarchy = false;
        foreach (var child in go._transform._children) MarkDestroying(child._gameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        foreach (var c in go._components)
        {
            if (c._destroyed) continue;
            // OnDestroy comes before the flag, because afterwards the component compares equal to
            // null.
            if (c is Behaviour b) b.CallOnDestroy();
            c._destroyed = true;
            c.OnRemoved();
        }
        foreach (var child in go._transform._children.ToArray()) DestroyTree(child._gameObject);
        go._destroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            // Refresh would see no reason to stop the behaviour here, as its object may stay
            // active, so the live slot is given up directly.
            if (b._live)
            {
                b._live = false;
                if (b._updateSlot >= 0) { LiveList[b._updateSlot] = null; b._updateSlot = -1; _holes++; }
                b.CallOnDisable();
            }
            b.CallOnDestroy();
        }
        c._destroyed = true;
        c.OnRemoved();
        c._gameObject._components.Remove(c);
    }

    // ---- scenes -----------------------------------------------------------------------------

    internal static void MoveToScene(GameObject go, Scene scene) => SetSceneRecursive(go, scene);

    /// <summary>
    /// Changes only the _scene of each object; moving the root between the scenes' root lists is up
    /// to the caller.
    /// </summary>
    internal static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go._scene = scene;
        foreach (var child in go._transform._children) SetSceneRecursive(child._gameObject, scene);
    }

    /// <summary>
    /// Empties the lists without running any callback; the per-level deferral lists stay for reuse.
    /// </summary>
    internal static void Reset()
    {
        LiveList.Clear();
        _holes = 0;
        StartQueue.Clear();
        DestroyQueue.Clear();
        DelayedDestroys.Clear();
        _deferDepth = 0;
        foreach (var l in DeferStack) l.Clear();
    }
}
