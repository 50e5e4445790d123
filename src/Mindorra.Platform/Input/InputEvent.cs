using System.Numerics;

namespace Mindorra.Platform.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    /// <summary>One typed character for a focused text input.</summary>
    Text,
    /// <summary>The application gained or lost focus (<see cref="InputEvent.Focused"/>).</summary>
    Focus,
    /// <summary>Mouse wheel; <see cref="InputEvent.Scroll"/> holds the amount (positive = away from the user).</summary>
    Scroll,
    /// <summary>The window was asked to close (its close button, the window manager, a termination signal).</summary>
    Close,
}

/// <summary>Keys the app reacts to. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    Shift,
    Control,
    F1,
}

/// <summary>
/// One input event. Positions are design-space pixels (origin top-left, y down), the same space as the
/// draw list; <see cref="DesignSpace"/> converts to the y-up space of UI and world.
/// A key held down repeats as further <see cref="InputEventKind.KeyDown"/> events with <see cref="Repeat"/> set.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None, char Character = '\0', bool Focused = false,
    float Scroll = 0f, bool Repeat = false)
{
    public static InputEvent Down(Vector2 p) => new(InputEventKind.PointerDown, p);
    public static InputEvent Move(Vector2 p) => new(InputEventKind.PointerMove, p);
    public static InputEvent Up(Vector2 p) => new(InputEventKind.PointerUp, p);
    public static InputEvent KeyPressed(Key k) => new(InputEventKind.KeyDown, Key: k);
    public static InputEvent KeyRepeated(Key k) => new(InputEventKind.KeyDown, Key: k, Repeat: true);
    public static InputEvent KeyReleased(Key k) => new(InputEventKind.KeyUp, Key: k);
    public static InputEvent Char(char c) => new(InputEventKind.Text, Character: c);
    public static InputEvent FocusChanged(bool focused) => new(InputEventKind.Focus, Focused: focused);
    public static InputEvent Wheel(Vector2 p, float amount) => new(InputEventKind.Scroll, p, Scroll: amount);
    public static InputEvent CloseRequest() => new(InputEventKind.Close);
}

/// <summary>Something that turns device input into events once per frame (the window's input reader).</summary>
public interface IInputSource
{
    void Poll(InputQueue queue);
}

/// <summary>Receives every input event in order, after <see cref="InputState"/> has taken it in (the UI event system is one).</summary>
public interface IInputHandler
{
    /// <summary>Lower orders see events first.</summary>
    int Order { get; }
    void HandleInput(in InputEvent e);
}
