using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Raylib_cs;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Every event the window system hands the window, in the order it came, taken the moment raylib's
/// windowing layer receives it: our handlers sit in front of raylib's own (which still run, so raylib's
/// state stays as it was). Raylib itself keeps only the state at each poll, so a press and release within
/// one poll, a key pressed twice, or a close request followed by another poll would be lost there.
/// Positions are window pixels. One window per process, so the tap is process-wide.
/// </summary>
internal static unsafe class WindowEventTap
{
    private const int Release = 0, Press = 1, Repeat = 2;
    /// <summary>More than this many events waiting means nobody drains them (a window without an input reader).</summary>
    private const int MaxPending = 4096;

    private static readonly string[] Functions =
    [
        "glfwGetCurrentContext", "glfwGetCursorPos", "glfwSetCursorPosCallback", "glfwSetMouseButtonCallback",
        "glfwSetScrollCallback", "glfwSetKeyCallback", "glfwSetCharCallback", "glfwSetWindowFocusCallback",
        "glfwSetWindowCloseCallback",
    ];

    private static readonly Dictionary<int, Key> KeyOf = RaylibKeys.Map.ToDictionary(k => (int)k.Raylib, k => k.Key);
    private static readonly List<InputEvent> Pending = new();
    // The window library's symbols, read once (a few hundred milliseconds of reading its file): started by Prepare.
    private static readonly Lazy<LoadedLibrarySymbols?> Symbols = new(ResolveOrWarn);
    private static Vector2 _cursor;

    private static delegate* unmanaged[Cdecl]<nint, double, double, void> _nextCursor;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _nextButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> _nextScroll;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _nextKey;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> _nextChar;
    private static delegate* unmanaged[Cdecl]<nint, int, void> _nextFocus;
    private static delegate* unmanaged[Cdecl]<nint, void> _nextClose;

    /// <summary>True while the open window's events come through the tap.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Starts reading what <see cref="Install"/> needs on a worker, before the window opens (it needs no window).</summary>
    public static void Prepare() => Task.Run(() => Symbols.Value);

    /// <summary>Puts the tap in front of the current window's handlers; false (and a logged reason) when this raylib build does not allow it.</summary>
    public static bool Install()
    {
        lock (Pending) Pending.Clear();
        IsInstalled = false;
        if (Symbols.Value is not { } s) return false;
        var window = ((delegate* unmanaged[Cdecl]<nint>)s.Address("glfwGetCurrentContext"))();
        if (window == 0) return false;

        double x, y;
        ((delegate* unmanaged[Cdecl]<nint, double*, double*, void>)s.Address("glfwGetCursorPos"))(window, &x, &y);
        _cursor = new Vector2((float)x, (float)y);
        _nextCursor = (delegate* unmanaged[Cdecl]<nint, double, double, void>)Set(s, "glfwSetCursorPosCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursor);
        _nextButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)Set(s, "glfwSetMouseButtonCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        _nextScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)Set(s, "glfwSetScrollCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        _nextKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)Set(s, "glfwSetKeyCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        _nextChar = (delegate* unmanaged[Cdecl]<nint, uint, void>)Set(s, "glfwSetCharCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
        _nextFocus = (delegate* unmanaged[Cdecl]<nint, int, void>)Set(s, "glfwSetWindowFocusCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, int, void>)&OnFocus);
        _nextClose = (delegate* unmanaged[Cdecl]<nint, void>)Set(s, "glfwSetWindowCloseCallback", window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnClose);
        IsInstalled = true;
        return true;
    }

    /// <summary>Stops collecting (the window closes); raylib's own handlers go with the window.</summary>
    public static void Uninstall()
    {
        IsInstalled = false;
        lock (Pending) Pending.Clear();
    }

    /// <summary>Moves the events collected so far, oldest first, into <paramref name="into"/>.</summary>
    public static void Drain(List<InputEvent> into)
    {
        lock (Pending)
        {
            into.AddRange(Pending);
            Pending.Clear();
        }
    }

    private static LoadedLibrarySymbols? ResolveOrWarn()
    {
        try { return Resolve(); }
        catch (Exception e)
        {
            Log.Warning($"[Input] the window's events cannot be tapped ({e.Message}); input is read once per poll");
            return null;
        }
    }

    private static LoadedLibrarySymbols? Resolve()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, nameof(Raylib.PollInputEvents), out var poll)) return null;
        var symbols = LoadedLibrarySymbols.Open(poll, nameof(Raylib.PollInputEvents), Functions);
        if (symbols == null || Functions.Any(f => symbols.Address(f) == 0))
        {
            Log.Warning("[Input] the window library does not name its event handlers; input is read once per poll");
            return null;
        }
        return symbols;
    }

    private static nint Set(LoadedLibrarySymbols s, string setter, nint window, nint handler) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, nint>)s.Address(setter))(window, handler);

    private static void Add(in InputEvent e)
    {
        lock (Pending)
        {
            // Moves between two other events say only where the pointer ended up.
            if (e.Kind == InputEventKind.PointerMove && Pending.Count > 0 && Pending[^1].Kind == InputEventKind.PointerMove)
            {
                Pending[^1] = e;
                return;
            }
            if (Pending.Count >= MaxPending) Pending.RemoveAt(0);
            Pending.Add(e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        if (_nextCursor != null) _nextCursor(window, x, y);
        _cursor = new Vector2((float)x, (float)y);
        Add(InputEvent.Move(_cursor));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_nextButton != null) _nextButton(window, button, action, mods);
        if (button != 0) return;
        if (action == Press) Add(InputEvent.Down(_cursor));
        else if (action == Release) Add(InputEvent.Up(_cursor));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (_nextScroll != null) _nextScroll(window, x, y);
        if (y != 0) Add(InputEvent.Wheel(_cursor, (float)y));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_nextKey != null) _nextKey(window, key, scancode, action, mods);
        if (!KeyOf.TryGetValue(key, out var k)) return;
        if (action == Press) Add(InputEvent.KeyPressed(k));
        else if (action == Repeat) Add(InputEvent.KeyRepeated(k));
        else if (action == Release) Add(InputEvent.KeyReleased(k));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        if (_nextChar != null) _nextChar(window, codepoint);
        if (codepoint < 32 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        foreach (var c in char.ConvertFromUtf32((int)codepoint)) Add(InputEvent.Char(c));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnFocus(nint window, int focused)
    {
        if (_nextFocus != null) _nextFocus(window, focused);
        Add(InputEvent.FocusChanged(focused != 0));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClose(nint window)
    {
        if (_nextClose != null) _nextClose(window);
        Add(InputEvent.CloseRequest());
    }
}
