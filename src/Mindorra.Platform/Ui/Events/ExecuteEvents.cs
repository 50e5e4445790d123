/*
 * Finds the components of a scene object that implement a handler interface and calls them through
 * one of the delegates at the end of the class. EventSystem picks a target with GetEventHandler
 * and sends to it with Execute, or does both with ExecuteHierarchy. Finding and sending apply the
 * same test: object active, component enabled.
 */
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>Delivers an event to the enabled handlers of one object, or of the nearest object up the hierarchy that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>
    /// One list per thread, created in Execute because an initialiser on a ThreadStatic field runs
    /// for only one thread.
    /// </summary>
    [ThreadStatic] private static List<Component>? _scratch;

    /// <summary>Calls every active handler of type <typeparamref name="T"/> on <paramref name="target"/>; true when at least one ran.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData? data, Action<T, PointerEventData?> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var list = _scratch ??= new List<Component>(8);
        list.Clear();
        foreach (var c in target.GetComponents<Component>()) if (c is T && IsActive(c)) list.Add(c);
        if (list.Count == 0) return false;
        // Copied before the calls, since a handler may itself send an event, for example by
        // changing the selection, and that nested Execute clears and refills the shared list.
        var handlers = list.ToArray();
        list.Clear();
        foreach (var h in handlers)
        {
            // An exception is logged, the next handler still runs and the result stays true. The
            // cast goes through object because C# has no direct cast from Component to T.
            try { call((T)(object)h, data); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
        return true;
    }

    /// <summary>Runs the event on the nearest object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData? data, Action<T, PointerEventData?> call) where T : class, IEventSystemHandler
    {
        // The event goes no further up than this object, even when its handler throws.
        var target = GetEventHandler<T>(root);
        if (target is null) return null;
        Execute(target, data, call);
        return target;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with an active handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        // A null root gives null. An object that is inactive or has only disabled handlers is
        // passed over and the search moves on to its parent.
        for (var t = root?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        foreach (var c in go.GetComponents<Component>()) if (c is T && IsActive(c)) return true;
        return false;
    }

    /// <summary>
    /// Only a Behaviour can be switched off; other components count as active.
    /// </summary>
    private static bool IsActive(Component c) => c is not Behaviour b || b.Enabled;

    public static readonly Action<IPointerDownHandler, PointerEventData?> PointerDown = (h, d) => h.OnPointerDown(d!);
    public static readonly Action<IPointerUpHandler, PointerEventData?> PointerUp = (h, d) => h.OnPointerUp(d!);
    public static readonly Action<IPointerClickHandler, PointerEventData?> PointerClick = (h, d) => h.OnPointerClick(d!);
    public static readonly Action<IPointerEnterHandler, PointerEventData?> PointerEnter = (h, d) => h.OnPointerEnter(d!);
    public static readonly Action<IPointerExitHandler, PointerEventData?> PointerExit = (h, d) => h.OnPointerExit(d!);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData?> InitializePotentialDrag = (h, d) => h.OnInitializePotentialDrag(d!);
    public static readonly Action<IBeginDragHandler, PointerEventData?> BeginDrag = (h, d) => h.OnBeginDrag(d!);
    public static readonly Action<IDragHandler, PointerEventData?> Drag = (h, d) => h.OnDrag(d!);
    public static readonly Action<IEndDragHandler, PointerEventData?> EndDrag = (h, d) => h.OnEndDrag(d!);
    public static readonly Action<IDropHandler, PointerEventData?> Drop = (h, d) => h.OnDrop(d!);
    public static readonly Action<IScrollHandler, PointerEventData?> Scroll = (h, d) => h.OnScroll(d!);
    /// <summary>
    /// Data may be null here, as SetSelectedGameObject passes null unless given a pointer event.
    /// </summary>
    public static readonly Action<ISelectHandler, PointerEventData?> Select = (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, PointerEventData?> Deselect = (h, d) => h.OnDeselect(d);
}
