using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// The record of the finger (mouse) while it is down. The pressed and dragged objects are writable:
/// a handler that makes a copy of what was pressed hands the rest of the gesture to the copy.
/// </summary>
public sealed class KitTouch
{
    /// <summary>Design-space position now (pixels, origin top-left, y down).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Design-space position where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The last touch position in kit world space.</summary>
    public Vector3 LastWorldPosition { get; set; }
    /// <summary>Movement of the last step in design pixels, y up.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Movement since the press began in design pixels, y up.</summary>
    public Vector2 TotalDelta { get; set; }

    /// <summary>Where the finger is now relative to where the press began, in design pixels, y up.</summary>
    public Vector2 Displacement => new(Position.X - PressPosition.X, PressPosition.Y - Position.Y);

    /// <summary>The object the press landed on (or was handed to).</summary>
    public GameObject? Pressed { get; set; }
    /// <summary>The object that receives the drag, once one started.</summary>
    public GameObject? Dragged { get; set; }
    /// <summary>The kit object under the finger now.</summary>
    public GameObject? Current { get; set; }
    /// <summary>The kit object under the finger at the previous step.</summary>
    public GameObject? Last { get; set; }

    /// <summary>A drag has started and not ended.</summary>
    public bool DragStarted { get; set; }

    public float PressTime { get; internal set; }

    /// <summary>The finger has lifted; the record is dropped at the end of the frame's input.</summary>
    public bool Released { get; internal set; }

    /// <summary>A drag began during this touch (a release then is no click).</summary>
    public bool WasDragged { get; internal set; }
}
