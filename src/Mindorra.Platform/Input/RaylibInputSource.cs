using System.Numerics;
using Mindorra.Platform.Rendering;
using Raylib_cs;

namespace Mindorra.Platform.Input;

/// <summary>
/// Feeds the engine's input queue from the window, in design-space pixels (through the window's own
/// letter-box, so clicks land where things are drawn). Events are collected where the window's events are
/// taken, whoever takes them (a painted frame, a frame that paints nothing, an idle wait), so each arrives
/// exactly once: through <see cref="WindowEventTap"/> as the window system sends them, or, where this raylib
/// build cannot be tapped, from raylib's state right after each poll.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private readonly RaylibBackend _window;
    private readonly List<InputEvent> _collected = new();
    private readonly List<InputEvent> _scratch = new();
    private readonly bool _tapped;
    private Vector2 _last = new(float.NaN);
    private bool _focused = true;

    public RaylibInputSource(RaylibBackend window)
    {
        _window = window;
        _tapped = WindowEventTap.IsInstalled;
        // A new reader starts from now: nothing collected for an earlier one.
        if (_tapped) WindowEventTap.Drain(_scratch);
        else window.Polled += ReadPolledState;
        _scratch.Clear();
    }

    public void Poll(InputQueue queue)
    {
        _scratch.Clear();
        if (_tapped) WindowEventTap.Drain(_scratch);
        else
        {
            _scratch.AddRange(_collected);
            _collected.Clear();
        }
        foreach (var e in _scratch)
            queue.Enqueue(e.Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp or InputEventKind.Scroll
                ? e with { Position = _window.WindowToDesign(e.Position) }
                : e);
    }

    public void Dispose()
    {
        if (!_tapped) _window.Polled -= ReadPolledState;
    }

    /// <summary>What raylib's state says happened in the poll just taken (window pixels).</summary>
    private void ReadPolledState()
    {
        var p = Raylib.GetMousePosition();
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _collected.Add(InputEvent.FocusChanged(focused));
        }
        if (p != _last) _collected.Add(InputEvent.Move(p));
        _last = p;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _collected.Add(InputEvent.Down(p));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _collected.Add(InputEvent.Up(p));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) _collected.Add(InputEvent.Wheel(p, wheel));

        // raylib's queue of presses keeps every press of the poll in order, also of a key already let go.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            foreach (var (raylib, key) in RaylibKeys.Map)
                if ((int)raylib == k)
                {
                    _collected.Add(InputEvent.KeyPressed(key));
                    if (!Raylib.IsKeyDown(raylib)) _collected.Add(InputEvent.KeyReleased(key));
                }
        foreach (var (raylib, key) in RaylibKeys.Map)
        {
            if (Raylib.IsKeyPressedRepeat(raylib)) _collected.Add(InputEvent.KeyRepeated(key));
            if (Raylib.IsKeyReleased(raylib)) _collected.Add(InputEvent.KeyReleased(key));
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0xFFFF) _collected.Add(InputEvent.Char((char)c));
        if (Raylib.WindowShouldClose()) _collected.Add(InputEvent.CloseRequest());
    }
}
