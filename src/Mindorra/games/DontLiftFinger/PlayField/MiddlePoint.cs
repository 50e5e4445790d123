using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.DontLiftFinger;

/// <summary>
/// The tracing area's touch handlers: pointer down, every drag step and pointer up go to the trace with the touch's
/// place in the figure's space, or with none when the finger is off the area.
/// </summary>
public sealed class MiddlePoint : Behaviour, IKitPressHandler, IKitDragHandler
{
    public TraceQuest? quest;
    /// <summary>The figure's object: touch positions are taken in its space.</summary>
    public Transform? figure;
    public BoxHitArea? area;

    /// <summary>Touch events handled so far (pointer down, drag steps, pointer up).</summary>
    public int events;

    public void OnPress(bool pressed)
    {
        events++;
        if (pressed) quest?.PointerDown(Position());
        else quest?.PointerUp();
    }

    public void OnDragStart() => Drag();

    public void OnDrag(Vector2 delta) => Drag();

    public void OnDragEnd() { }

    private void Drag()
    {
        events++;
        quest?.Drag(Position());
    }

    /// <summary>The touch in the figure's space; null when it is off the tracing area.</summary>
    public Vector3? Position()
    {
        if (KitInput.CurrentTouch is not { } touch) return null;
        var world = touch.LastWorldPosition;
        if (area != null && !area.ContainsWorld(world)) return null;
        var local = figure != null ? figure.InverseTransformPoint(world) : world;
        return local with { Z = 0 };
    }
}
