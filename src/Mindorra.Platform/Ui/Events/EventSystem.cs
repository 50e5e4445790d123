using System.Numerics;
using Mindorra.Platform.Scene;

using Mindorra.Platform.Input;

namespace Mindorra.Platform.Ui;

/// <summary>
/// The one pointer pipeline of both UI kinds. Each frame it reads the pointer, asks every registered
/// raycaster for the objects under it and sends press, release, click, enter, exit, drag (with a
/// threshold), drop (before the drag ends) and scroll events to their handlers.
/// </summary>
public sealed class EventSystem
{
    private static EventSystem? _current;
    /// <summary>The process-wide event system (created on first use).</summary>
    public static EventSystem Current => _current ??= new EventSystem();

    private readonly List<IRaycaster> _raycasters = new();
    private readonly List<Func<Vector2, bool>> _captures = new();
    private readonly List<RaycastResult> _results = new(32);
    private readonly PointerEventData _pointer = new();
    private Vector2 _lastScreen;
    private bool _hasLast;
    private GameObject? _selected;

    /// <summary>Pointer travel in design pixels before a press becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;
    /// <summary>False ignores the pointer entirely (nothing is hit, nothing is sent).</summary>
    public bool SendPointerEvents { get; set; } = true;
    public PointerEventData Pointer => _pointer;
    public bool AnyDragInProgress => _pointer.Dragging && _pointer.PointerDrag is not null;
    public GameObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } s ? s : null;
    /// <summary>Objects under the pointer in the last processed frame, top-most first.</summary>
    public IReadOnlyList<RaycastResult> LastRaycastResults => _pointer.RaycastResults;

    /// <summary>Adds a source of hits; the first one also hooks the event system into the engine's input.</summary>
    public void RegisterRaycaster(IRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster)) _raycasters.Add(raycaster);
        UiHost.EnsureRegistered();
    }
    public void UnregisterRaycaster(IRaycaster raycaster) => _raycasters.Remove(raycaster);
    public IReadOnlyList<IRaycaster> Raycasters => _raycasters;

    /// <summary>A layer drawn above everything (the developer GUI) claims the pointer where the predicate says it is over it.</summary>
    public void AddPointerCapture(Func<Vector2, bool> isOver) { if (!_captures.Contains(isOver)) _captures.Add(isOver); }
    public void RemovePointerCapture(Func<Vector2, bool> isOver) => _captures.Remove(isOver);

    /// <summary>Every object under <paramref name="designPoint"/>, merged from all raycasters, top-most first.</summary>
    public void RaycastAll(Vector2 designPoint, List<RaycastResult> results)
    {
        results.Clear();
        if (_raycasters.Count > 1) _raycasters.Sort((a, b) => b.Priority.CompareTo(a.Priority));
        var scratch = new List<RaycastResult>();
        foreach (var r in _raycasters.ToArray())
        {
            scratch.Clear();
            try { r.Raycast(designPoint, scratch); }
            catch (Exception e) { Logging.Log.Exception(e); continue; }
            foreach (var hit in scratch)
            {
                if (hit.GameObject is null) continue;
                var h = hit;
                h.Module ??= r;
                h.Index = results.Count;
                results.Add(h);
            }
        }
    }

    public void RaycastAll(PointerEventData data, List<RaycastResult> results) => RaycastAll(data.DesignPosition, results);

    /// <summary>True when the pointer is over any object a raycaster reports.</summary>
    public bool IsPointerOverGameObject() => _pointer.PointerCurrentRaycast.IsValid;

    public void SetSelectedGameObject(GameObject? go, PointerEventData? data = null)
    {
        if (ReferenceEquals(go, _selected)) return;
        var old = _selected;
        _selected = go;
        if (old is not null) ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
        if (go is not null) ExecuteEvents.Execute(go, data, ExecuteEvents.Select);
    }

    /// <summary>Forgets presses, drags and hovers (scene changes, tests).</summary>
    public void ResetPointer()
    {
        _pointer.PointerPress = _pointer.RawPointerPress = _pointer.PointerDrag = _pointer.PointerEnter = null;
        _pointer.Dragging = false;
        _pointer.EligibleForClick = false;
        _pointer.Hovered.Clear();
        _pointer.RaycastResults.Clear();
        _pointer.PointerCurrentRaycast = default;
        _hasLast = false;
        _selected = null;
    }

    /// <summary>One frame of pointer processing.</summary>
    public void Process(in PointerState state)
    {
        var p = _pointer;
        p.Reset();
        var screen = DesignSpace.ToYUp(state.DesignPosition);
        p.Delta = _hasLast ? screen - _lastScreen : Vector2.Zero;
        p.Position = screen;
        p.ScrollDelta = state.Scroll;
        _lastScreen = screen;
        _hasLast = state.Present;

        var captured = false;
        foreach (var c in _captures.ToArray()) if (c(state.DesignPosition)) { captured = true; break; }

        if (!state.Present || !SendPointerEvents || (captured && p.PointerPress is null && p.PointerDrag is null))
        {
            p.RaycastResults.Clear();
            _results.Clear();
        }
        else
        {
            RaycastAll(state.DesignPosition, _results);
            p.RaycastResults.Clear();
            p.RaycastResults.AddRange(_results);
        }
        p.PointerCurrentRaycast = p.RaycastResults.Count > 0 ? p.RaycastResults[0] : default;
        var over = p.PointerCurrentRaycast.GameObject;

        if (state.PressedThisFrame && !captured) HandlePress(p, over);
        if (state.ReleasedThisFrame) HandleRelease(p, over);
        if (!state.ReleasedThisFrame) HandlePointerExitAndEnter(p, over);
        if (state.Held && !state.ReleasedThisFrame) HandleDrag(p);

        if (p.IsScrolling && over is not null)
        {
            var scrollTarget = ExecuteEvents.GetEventHandler<IScrollHandler>(over);
            ExecuteEvents.Execute(scrollTarget, p, ExecuteEvents.Scroll);
        }
    }

    private void HandlePress(PointerEventData p, GameObject? over)
    {
        p.EligibleForClick = true;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;

        HandlePointerExitAndEnter(p, over);

        var newPressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.PointerDown)
                         ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        var now = GameTimeNow();
        if (newPressed is not null && ReferenceEquals(newPressed, p.PointerPress) && now - p.ClickTime < 0.3f) p.ClickCount++;
        else p.ClickCount = 1;
        p.ClickTime = now;

        p.PointerPress = newPressed;
        p.RawPointerPress = over;

        // Pressing somewhere else takes the focus away from the selected control.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (!ReferenceEquals(selectable, _selected)) SetSelectedGameObject(selectable, p);

        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDrag);
    }

    private void HandleRelease(PointerEventData p, GameObject? over)
    {
        ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
        var upHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (p.PointerPress is not null && ReferenceEquals(p.PointerPress, upHandler) && p.EligibleForClick)
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerClick);
        if (p.PointerDrag is not null && p.Dragging)
            ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.Drop);

        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;

        if (p.PointerDrag is not null && p.Dragging)
            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDrag);
        p.Dragging = false;
        p.PointerDrag = null;

        // After release the hover follows the pointer again.
        HandlePointerExitAndEnter(p, over);
    }

    private void HandleDrag(PointerEventData p)
    {
        if (p.PointerDrag is null) return;
        if (!p.Dragging)
        {
            var threshold = (float)PixelDragThreshold;
            if (!p.UseDragThreshold || (p.PressPosition - p.Position).LengthSquared() >= threshold * threshold)
            {
                ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.BeginDrag);
                p.Dragging = true;
                // A drag is never also a click, even on an object that handles both.
                p.EligibleForClick = false;
            }
        }
        if (!p.Dragging || p.PointerDrag is null) return;

        // Once a drag starts, whatever was pressed is released without a click.
        if (p.PointerPress is not null && !ReferenceEquals(p.PointerPress, p.PointerDrag))
        {
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
            p.EligibleForClick = false;
            p.PointerPress = null;
            p.RawPointerPress = null;
        }
        if (p.IsPointerMoving) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.Drag);
    }

    private static void HandlePointerExitAndEnter(PointerEventData p, GameObject? newEnter)
    {
        if (newEnter is null || p.PointerEnter is null)
        {
            for (var i = p.Hovered.Count - 1; i >= 0; i--) ExecuteEvents.Execute(p.Hovered[i], p, ExecuteEvents.PointerExit);
            p.Hovered.Clear();
            if (newEnter is null) { p.PointerEnter = null; return; }
        }
        if (ReferenceEquals(p.PointerEnter, newEnter) && p.PointerEnter is not null) return;

        var common = FindCommonRoot(p.PointerEnter, newEnter);
        if (p.PointerEnter is not null)
        {
            for (var t = p.PointerEnter.Transform; t is not null; t = t.Parent)
            {
                if (common is not null && ReferenceEquals(common.Transform, t)) break;
                ExecuteEvents.Execute(t.GameObject, p, ExecuteEvents.PointerExit);
                p.Hovered.Remove(t.GameObject);
            }
        }
        p.PointerEnter = newEnter;
        var entering = new List<GameObject>();
        for (var t = newEnter!.Transform; t is not null; t = t.Parent)
        {
            if (common is not null && ReferenceEquals(common.Transform, t)) break;
            entering.Add(t.GameObject);
        }
        // Outer objects first, as the pointer crosses into them first.
        for (var i = entering.Count - 1; i >= 0; i--)
        {
            ExecuteEvents.Execute(entering[i], p, ExecuteEvents.PointerEnter);
            p.Hovered.Add(entering[i]);
        }
    }

    private static GameObject? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
                if (ReferenceEquals(ta, tb)) return ta.GameObject;
        return null;
    }

    private static float GameTimeNow() => Time.GameTime.UnscaledTime;
}
