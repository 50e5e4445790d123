/*
 * Turns size changes of its own rectangle into a single event per change of orientation. While
 * enabled it listens to the rectangle's SizeChanged, compares the current orientation with the
 * last one seen, and raises OnScreenChanged only when they differ. The safe-area and match-mode
 * components subscribe to that event to apply their layout again.
 */
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Corvane.Core.Utilities;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>Tells the safe-area components on its object when the screen turned (its rectangle resized and the orientation changed).</summary>
public class UISafeAreaScreenEvent : Behaviour
{
    public ScreenOrientation lastScreenOrientation;
    public event Action? OnScreenChanged;

    RectTransform? _watched;

    /// <summary>
    /// A square screen counts as portrait, since only a width greater than the height gives
    /// landscape.
    /// </summary>
    public static ScreenOrientation CurrentOrientation =>
        DeviceInfo.ScreenWidth > DeviceInfo.ScreenHeight ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    protected override void OnEnable()
    {
        // Taking the present orientation as the starting point means that enabling raises no event
        // by itself.
        lastScreenOrientation = CurrentOrientation;
        _watched = Transform as RectTransform;
        if (_watched != null) _watched.SizeChanged += OnRectTransformDimensionsChange;
    }

    protected override void OnDisable()
    {
        // Uses the rectangle remembered in OnEnable, so the handler is removed from the same
        // object it was added to.
        if (_watched != null) _watched.SizeChanged -= OnRectTransformDimensionsChange;
        _watched = null;
    }

    void OnRectTransformDimensionsChange(RectTransform _) => OnRectTransformDimensionsChange();

    public void OnRectTransformDimensionsChange()
    {
        var orientation = CurrentOrientation;
        if (orientation == lastScreenOrientation) return;
        // Stored before the event is raised: if a subscriber's layout work resizes this rectangle
        // again, the nested call finds the orientation equal and returns.
        lastScreenOrientation = orientation;
        OnScreenChanged?.Invoke();
    }
}
