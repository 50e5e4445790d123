/*
 * Keeps pointer, selection and interactable flags and derives one visual state from them. The
 * event handlers change a flag and call ApplyState, which compares CurrentState with the state
 * last shown and fades the target graphic only when they differ. Update makes the same call, which
 * picks up changes that reach the control without an event. Derived controls that override a
 * handler need to call the base method to keep these flags right.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>The tint colours of a selectable in each state.</summary>
public struct ColorBlock
{
    public Color NormalColor, HighlightedColor, PressedColor, SelectedColor, DisabledColor;
    /// <summary>
    /// ApplyState reads a multiplier of zero or less as 1, so a block built without one still shows
    /// its colours.
    /// </summary>
    public float ColorMultiplier, FadeDuration;

    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f),
        SelectedColor = new Color(0.96f, 0.96f, 0.96f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}

/// <summary>
/// The base of the controls the pointer works: interactable (also switched off by a canvas group above),
/// and a colour tint of its target graphic for normal, highlighted, pressed, selected and disabled.
/// </summary>
public class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum TransitionKind { None, ColorTint }
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    private bool _interactable = true;
    /// <summary>
    /// The state last applied; null means none, which makes the next ApplyState paint whatever the
    /// state is.
    /// </summary>
    private SelectionState? _shown;

    public bool Interactable { get => _interactable; set { _interactable = value; ApplyState(false); } }
    public TransitionKind Transition { get; set; } = TransitionKind.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public Graphic? TargetGraphic { get; set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }
    public bool HasSelection { get; private set; }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(RectTransform);

    /// <summary>
    /// The order sets the priority: a control that is both selected and under the pointer shows
    /// Selected, and a disabled one shows Disabled even while pressed.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake()
    {
        base.Awake();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() { base.OnEnable(); _shown = null; ApplyState(true); }

    protected override void OnDisable()
    {
        // The matching up, exit or deselect may not arrive while disabled, so the flags are
        // cleared here and no stale press survives to the next enable.
        IsPointerDown = IsPointerInside = HasSelection = false;
        ApplyState(true);
    }

    /// <summary>
    /// A canvas group above can change IsInteractable without a call to this control, so the state
    /// is checked here as well.
    /// </summary>
    protected override void Update() => ApplyState(false);

    private void ApplyState(bool instant)
    {
        var state = CurrentState;
        if (_shown == state) return;
        // Recorded before the transition test, so a new Transition, TargetGraphic or Colors shows
        // at the next state change or enable, not at once.
        _shown = state;
        if (Transition != TransitionKind.ColorTint || TargetGraphic is null) return;
        var c = Colors;
        var tint = state switch
        {
            SelectionState.Highlighted => c.HighlightedColor,
            SelectionState.Pressed => c.PressedColor,
            SelectionState.Selected => c.SelectedColor,
            SelectionState.Disabled => c.DisabledColor,
            _ => c.NormalColor,
        };
        var m = c.ColorMultiplier <= 0 ? 1 : c.ColorMultiplier;
        // Caps each channel at 1 after scaling, alpha included: with a multiplier of 1.5, 0.78
        // becomes 1 and an alpha of 0.5 becomes 0.75.
        tint = new Color(Math.Min(1, tint.R * m), Math.Min(1, tint.G * m), Math.Min(1, tint.B * m), Math.Min(1, tint.A * m));
        TargetGraphic.CrossFadeColor(tint, instant ? 0 : c.FadeDuration, true, true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) EventSystem.Current.SetSelectedGameObject(GameObject, eventData);
        // Set even when interaction is refused; CurrentState tests that first, so the control
        // still shows Disabled.
        IsPointerDown = true;
        ApplyState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData) { IsPointerDown = false; ApplyState(false); }
    public virtual void OnPointerEnter(PointerEventData eventData) { IsPointerInside = true; ApplyState(false); }
    public virtual void OnPointerExit(PointerEventData eventData) { IsPointerInside = false; ApplyState(false); }
    public virtual void OnSelect(PointerEventData? eventData) { HasSelection = true; ApplyState(false); }
    public virtual void OnDeselect(PointerEventData? eventData) { HasSelection = false; ApplyState(false); }

    /// <summary>Makes this the selected control.</summary>
    public void Select() => EventSystem.Current.SetSelectedGameObject(GameObject);
}
