using System.Numerics;

namespace Mindorra.Platform.Input;

/// <summary>
/// What the input did this frame, for code that polls: the mouse as the primary touch, the back key,
/// typed text, keys and application focus. "Down"/"Up" flags hold for the one frame the event arrived in.
/// Positions are design-space pixels, y down.
/// </summary>
public static class InputState
{
    private static readonly HashSet<Key> Held = new();
    private static readonly HashSet<Key> WentDown = new();
    private static readonly HashSet<Key> WentUp = new();
    private static readonly System.Text.StringBuilder Typed = new();
    private static string _typedThisFrame = "";

    /// <summary>Pressed this frame.</summary>
    public static bool PointerDown { get; private set; }
    /// <summary>Currently pressed.</summary>
    public static bool PointerHeld { get; private set; }
    /// <summary>Released this frame.</summary>
    public static bool PointerUp { get; private set; }
    public static Vector2 PointerPosition { get; private set; }
    /// <summary>Where the current (or last) press began.</summary>
    public static Vector2 PressPosition { get; private set; }
    /// <summary>Movement since last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }
    /// <summary>Distance travelled (summed path length) since the current or last press began.</summary>
    public static float TotalMovement { get; private set; }
    public static float ScrollDelta { get; private set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => WentDown.Contains(Key.Escape);
    /// <summary>Characters typed this frame, in order.</summary>
    public static string TypedText => _typedThisFrame;

    public static bool GetKey(Key key) => Held.Contains(key);
    public static bool GetKeyDown(Key key) => WentDown.Contains(key);
    public static bool GetKeyUp(Key key) => WentUp.Contains(key);

    public static bool ApplicationFocused { get; private set; } = true;
    /// <summary>Raised when the application gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? FocusChanged;

    internal static void BeginFrame()
    {
        PointerDown = PointerUp = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        WentDown.Clear();
        WentUp.Clear();
        Typed.Clear();
        _typedThisFrame = "";
    }

    internal static void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                MoveTo(e.Position);
                PointerDown = true;
                PointerHeld = true;
                PressPosition = e.Position;
                TotalMovement = 0f;
                break;
            case InputEventKind.PointerMove:
                MoveTo(e.Position);
                break;
            case InputEventKind.PointerUp:
                MoveTo(e.Position);
                PointerUp = true;
                PointerHeld = false;
                break;
            case InputEventKind.KeyDown:
                if (Held.Add(e.Key)) WentDown.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                if (Held.Remove(e.Key)) WentUp.Add(e.Key);
                break;
            case InputEventKind.Text:
                Typed.Append(e.Character);
                break;
            case InputEventKind.Scroll:
                ScrollDelta += e.Scroll;
                break;
            case InputEventKind.Focus:
                if (ApplicationFocused == e.Focused) break;
                ApplicationFocused = e.Focused;
                Scene.SceneRuntime.BroadcastFocus(e.Focused);
                FocusChanged?.Invoke(e.Focused);
                break;
        }
    }

    internal static void EndEvents()
    {
        if (Typed.Length > 0) _typedThisFrame = Typed.ToString();
    }

    private static void MoveTo(Vector2 p)
    {
        var step = p - PointerPosition;
        PointerDelta += step;
        if (PointerHeld) TotalMovement += step.Length();
        PointerPosition = p;
    }

    internal static void Reset()
    {
        BeginFrame();
        Held.Clear();
        PointerHeld = false;
        PointerPosition = PressPosition = Vector2.Zero;
        TotalMovement = 0f;
        ApplicationFocused = true;
    }
}
