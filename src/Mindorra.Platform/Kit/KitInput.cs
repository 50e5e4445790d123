using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Kit;

/// <summary>
/// The kit's side of the one pointer pipeline: the UI event system hits kit objects through
/// <see cref="KitRaycaster"/> and sends their pointer events to <see cref="KitPointerRelay"/>, which
/// keeps the touch record here and turns the events into the kit's notifications.
/// </summary>
public static class KitInput
{
    private static readonly List<RaycastResult> Scratch = new(16);

    /// <summary>The touch in progress, or null while the finger is up.</summary>
    public static KitTouch? CurrentTouch { get; internal set; }

    /// <summary>The most recent touch, kept after the finger lifts.</summary>
    public static KitTouch? LastTouch { get; private set; }

    /// <summary>At least one kit drag is in progress.</summary>
    public static bool IsDragging => CurrentTouch is { DragStarted: true, Dragged: not null };

    /// <summary>Ends the current drag: its started flag is cleared and its movement zeroed.</summary>
    public static void CancelDrag()
    {
        if (CurrentTouch is not { } t) return;
        t.DragStarted = false;
        t.TotalDelta = Vector2.Zero;
    }

    /// <summary>The top-most kit object under a design point, skipping <paramref name="ignore"/> and everything below it.</summary>
    public static GameObject? ObjectUnder(Vector2 designPoint, GameObject? ignore = null)
    {
        Scratch.Clear();
        KitRaycaster.Instance.Raycast(designPoint, Scratch);
        foreach (var hit in Scratch)
        {
            var go = hit.GameObject;
            if (go is null) continue;
            if (ignore is not null && (ReferenceEquals(go, ignore) || go.Transform.IsChildOf(ignore.Transform))) continue;
            return go;
        }
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled component of <paramref name="go"/> that implements T.</summary>
    public static void Send<T>(GameObject? go, Action<T> call) where T : class
    {
        if (go is null || !go || !go.ActiveInHierarchy) return;
        var components = go.Components;
        var targets = new List<T>(2);
        foreach (var c in components)
            if (c is T t && (c is not Behaviour b || b.Enabled)) targets.Add(t);
        foreach (var t in targets) call(t);
    }

    internal static void Press(GameObject go, PointerEventData e)
    {
        var touch = new KitTouch
        {
            Position = e.DesignPosition, PressPosition = e.DesignPosition,
            LastWorldPosition = KitSpace.DesignToWorld(e.DesignPosition),
            Pressed = go, Current = go, Last = go, PressTime = GameTime.UnscaledTime,
        };
        CurrentTouch = touch;
        LastTouch = touch;
        Send<IKitPressHandler>(go, h => h.OnPress(true));
    }

    internal static void Release(PointerEventData e)
    {
        if (CurrentTouch is not { } touch || touch.Released) return;
        Track(touch, e);
        // During a drag the press ends with the drag: the release onto a surface comes first.
        if (touch.DragStarted) return;
        FinishPress(touch);
    }

    private static void FinishPress(KitTouch touch)
    {
        touch.Released = true;
        Send<IKitPressHandler>(touch.Pressed, h => h.OnPress(false));
    }

    internal static void Click(GameObject go)
    {
        if (CurrentTouch is not { } touch || touch.WasDragged) return;
        var target = touch.Pressed ?? go;
        Send<IKitClickHandler>(target, h => h.OnClick());
    }

    internal static void Hover(GameObject go, bool over) => Send<IKitHoverHandler>(go, h => h.OnHover(over));

    internal static void BeginDrag(GameObject go, PointerEventData e)
    {
        if (CurrentTouch is not { } touch) return;
        Track(touch, e);
        touch.Dragged = touch.Pressed ?? go;
        touch.DragStarted = true;
        touch.WasDragged = true;
        var first = touch.Dragged;
        Send<IKitDragHandler>(first, h => h.OnDragStart());
        HandOver(touch, e);
    }

    internal static void Drag(PointerEventData e)
    {
        if (CurrentTouch is not { } touch) return;
        Track(touch, e);
        touch.TotalDelta += e.Delta;
        touch.Last = touch.Current;
        touch.Current = ObjectUnder(e.DesignPosition, touch.Dragged);
        if (!touch.DragStarted) return;
        Send<IKitDragHandler>(touch.Dragged, h => h.OnDrag(e.Delta));
        HandOver(touch, e);
    }

    internal static void Drop(GameObject surface)
    {
        if (CurrentTouch is not { Dragged: { } dragged }) return;
        if (ReferenceEquals(surface, dragged)) return;
        Send<IKitDropHandler>(surface, h => h.OnDrop(dragged));
    }

    internal static void EndDrag(PointerEventData e)
    {
        if (CurrentTouch is not { } touch) return;
        var dragged = touch.Dragged;
        var wasStarted = touch.DragStarted;
        Track(touch, e);
        touch.DragStarted = false;
        if (wasStarted) Send<IKitDragHandler>(dragged, h => h.OnDragEnd());
        touch.Dragged = null;
        if (!touch.Released) FinishPress(touch);
    }

    /// <summary>Forgets a finished touch; the kit system calls it once per frame after input.</summary>
    internal static void EndFrame()
    {
        if (CurrentTouch is { Released: true }) CurrentTouch = null;
    }

    /// <summary>Forgets every touch (test hosts, scene resets).</summary>
    public static void Reset()
    {
        CurrentTouch = null;
        LastTouch = null;
    }

    private static void Track(KitTouch touch, PointerEventData e)
    {
        touch.Delta = e.Delta;
        touch.Position = e.DesignPosition;
        touch.LastWorldPosition = KitSpace.DesignToWorld(e.DesignPosition);
    }

    /// <summary>When a handler gave the drag to another object, the event system follows it too.</summary>
    private static void HandOver(KitTouch touch, PointerEventData e)
    {
        if (touch.Dragged is { } d && !ReferenceEquals(d, e.PointerDrag) && d.GetComponent<KitPointerRelay>() is not null)
            e.PointerDrag = d;
    }
}
