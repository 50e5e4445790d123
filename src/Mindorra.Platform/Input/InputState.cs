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
    private static readonly List<Keystroke> Strokes = new();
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

    /// <summary>The back key (Escape) went down this frame and no top layer (<see cref="TopLayers"/>) took it.</summary>
    public static bool BackPressed => WentDown.Contains(Key.Escape);
    /// <summary>
    /// This frame's key presses, repeats of held keys and typed characters, in the order they came: for
    /// text editing, where three quick presses of a key are three edits.
    /// </summary>
    public static IReadOnlyList<Keystroke> Keystrokes => Strokes;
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
        Strokes.Clear();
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
                Held.Add(e.Key);
                var stroke = new Keystroke(e.Key, '\0', e.Repeat, Held.Contains(Key.Shift));
                if (e.Repeat) { Strokes.Add(stroke); break; }
                // The top-most layer over the screen owns the back key.
                if (e.Key == Key.Escape && TopLayers.TakeBack()) break;
                WentDown.Add(e.Key);
                Strokes.Add(stroke);
                break;
            case InputEventKind.KeyUp:
                if (Held.Remove(e.Key)) WentUp.Add(e.Key);
                break;
            case InputEventKind.Text:
                Typed.Append(e.Character);
                Strokes.Add(new Keystroke(Key.None, e.Character, false, Held.Contains(Key.Shift)));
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
        TopLayers.Reset();
    }
}

/// <summary>One key press, repeat of a held key or typed character (<see cref="Key"/> None) of a frame, and whether Shift was held then.</summary>
public readonly record struct Keystroke(Key Key, char Character, bool Repeat, bool Shift)
{
    public bool IsText => Key == Key.None;
}
