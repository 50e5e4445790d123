using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Hooks the UI into the engine once per process: the canvas render pass, the developer GUI pass, the
/// event system as an input handler, and a screen locator so tests can tap UI objects by name.
/// </summary>
internal static class UiHost
{
    private static bool _registered;

    public static void EnsureRegistered()
    {
        if (_registered) return;
        _registered = true;
        Engine.AddRenderPass(UiRenderPass.Back);
        Engine.AddRenderPass(UiRenderPass.Instance);
        Engine.AddRenderPass(ImmediateGuiPass.Instance);
        Engine.AddInputHandler(EventSystemInput.Instance);
        ScreenLocator.Register(Locate);
    }

    /// <summary>The centre of an object's rectangle on screen, for objects on a canvas.</summary>
    private static Vector2? Locate(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return null;
        Canvas.ForceUpdateCanvases();
        var centre = rt.LocalToWorld(rt.Rect.Center);
        return DesignSpace.ToYDown(centre);
    }
}

/// <summary>Feeds pointer events from the engine's input queue to the event system.</summary>
internal sealed class EventSystemInput : IInputHandler
{
    public static readonly EventSystemInput Instance = new();
    private int _lastFrame = -1;
    private bool _held;

    public int Order => 0;

    public void HandleInput(in InputEvent e)
    {
        // A new engine run (frames counted from zero again) starts with a clean pointer.
        var frame = Time.GameTime.FrameCount;
        if (frame < _lastFrame) { EventSystem.Current.ResetPointer(); _held = false; }
        _lastFrame = frame;

        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                _held = true;
                EventSystem.Current.Process(new PointerState(e.Position, true, true, false));
                break;
            case InputEventKind.PointerUp:
                _held = false;
                EventSystem.Current.Process(new PointerState(e.Position, false, false, true));
                break;
            case InputEventKind.PointerMove:
                EventSystem.Current.Process(new PointerState(e.Position, _held, false, false));
                break;
            case InputEventKind.Scroll:
                EventSystem.Current.Process(new PointerState(e.Position, _held, false, false, new Vector2(0, e.Scroll)));
                break;
        }
    }
}
