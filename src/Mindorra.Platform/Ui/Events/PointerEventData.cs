using System.Numerics;
using Mindorra.Platform.Scene;

using Mindorra.Platform.Input;

namespace Mindorra.Platform.Ui;

/// <summary>
/// The state of the one pointer (mouse as the finger) as handlers see it. Positions are screen pixels of the
/// design space with the origin bottom-left and y up, the same space a screen canvas lays out in;
/// <see cref="DesignPosition"/> gives the y-down form the raycasters use.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position;
    public Vector2 Delta;
    public Vector2 PressPosition;
    public Vector2 ScrollDelta;
    public GameObject? PointerEnter;
    /// <summary>The object that received the press (or the click handler above what was pressed). Writable.</summary>
    public GameObject? PointerPress;
    /// <summary>The object actually under the pointer at press time.</summary>
    public GameObject? RawPointerPress;
    /// <summary>The object being dragged; handlers may hand the drag to another object by writing it.</summary>
    public GameObject? PointerDrag;
    public RaycastResult PointerCurrentRaycast;
    public RaycastResult PointerPressRaycast;
    public readonly List<GameObject> Hovered = new();
    public bool EligibleForClick;
    public bool Dragging;
    /// <summary>False lets a drag begin at the first movement (set by a handler in OnInitializePotentialDrag).</summary>
    public bool UseDragThreshold = true;
    public int ClickCount;
    public float ClickTime;
    public bool Used { get; private set; }
    /// <summary>Every object under the pointer this frame, top-most first.</summary>
    public readonly List<RaycastResult> RaycastResults = new();

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;
    public Vector2 DesignPosition => DesignSpace.ToYDown(Position);
    public GameObject? PointerCurrentTarget => PointerCurrentRaycast.GameObject;

    public void Use() => Used = true;
    internal void Reset() => Used = false;
}
