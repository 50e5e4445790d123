/*
 * Pairs raylib's keys with the app's own, as the table RaylibInputSource scans to turn presses,
 * repeats and releases into events. A key without a row yields no key event there.
 */
using Raylib_cs;

namespace Mindorra.Platform.Input;

/// <summary>The window's keys the app reacts to (raylib's key numbers are the windowing layer's own).</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Rows may share a Key: Enter and KpEnter both arrive as Key.Enter.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Map =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control), (KeyboardKey.F1, Key.F1),
    };
}
