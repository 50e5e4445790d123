using System.Numerics;
using Mindorra.Platform.Rendering;
using Raylib_cs;

namespace Mindorra.Platform.Input;

/// <summary>
/// Reads raylib's mouse, keyboard and focus once per event poll of the window and feeds the engine's
/// input queue in design-space pixels (through the backend's own letter-box, so clicks land where things
/// are drawn). A key pressed and let go between two polls still arrives, as a press and a release.
/// Needs an open window.
/// </summary>
public sealed class RaylibInputSource(IRenderBackend backend) : IInputSource
{
    private static readonly (KeyboardKey raylib, Key key)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control), (KeyboardKey.F1, Key.F1),
    };

    private Vector2 _last = new(float.NaN);
    private bool _focused = true;
    private long _readAtPoll = -1;
    private readonly HashSet<KeyboardKey> _pressedSincePoll = new();

    public void Poll(InputQueue queue)
    {
        // The window's state changes only when its events are taken: read each poll once, never twice.
        if (backend is RaylibBackend window)
        {
            if (window.EventPolls == _readAtPoll) return;
            _readAtPoll = window.EventPolls;
        }
        var p = backend.WindowToDesign(Raylib.GetMousePosition());

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            queue.Enqueue(InputEvent.FocusChanged(focused));
        }

        if (p != _last) queue.Enqueue(InputEvent.Move(p));
        _last = p;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) queue.Enqueue(InputEvent.Down(p));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) queue.Enqueue(InputEvent.Up(p));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) queue.Enqueue(InputEvent.Wheel(p, wheel));

        // The queue of presses keeps a key that went down and up again before this poll; its state does not.
        _pressedSincePoll.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressedSincePoll.Add((KeyboardKey)k);
        foreach (var (raylib, key) in Keys)
        {
            var queued = _pressedSincePoll.Contains(raylib);
            if (queued || Raylib.IsKeyPressed(raylib) || Raylib.IsKeyPressedRepeat(raylib)) queue.Enqueue(InputEvent.KeyPressed(key));
            if (Raylib.IsKeyReleased(raylib) || (queued && !Raylib.IsKeyDown(raylib))) queue.Enqueue(InputEvent.KeyReleased(key));
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0xFFFF) queue.Enqueue(InputEvent.Char((char)c));
    }
}
