namespace Mindorra.Platform.Ui;

/// <summary>A control that runs its click listeners when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>True while a tap (or <see cref="Press"/>) would click it: active and interactable.</summary>
    public bool CanPress => IsActive() && IsInteractable();

    /// <summary>Clicks the button from code (only while it is active and interactable).</summary>
    public void Press()
    {
        if (!CanPress) return;
        OnClick.Invoke();
    }
}
