using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;

/// <summary>One pack on today's screen: title, length, domain and a bar of the finished days.</summary>
public class PackButton : Behaviour
{
    public Button? button;
    public Slider? slider;
    /// <summary>Covers the progress while the pack is locked.</summary>
    public GameObject? locketLayout;
    public Text? titleText;
    public Text? daysCountText;
    public Text? domainText;
    public string DAYS = "DAYS";
    /// <summary>The card's face and picture, in the pack's domain colour.</summary>
    public Image? face;
    public Image? domainIcon;

    protected override void OnEnable() => SetInteractableValue(true);

    /// <summary>Unlocked: the bar shows; locked: the overlay covers it.</summary>
    public void ActivatePack(bool active)
    {
        locketLayout?.SetActive(!active);
        slider?.GameObject.SetActive(active);
    }

    /// <summary>The share of finished days; a value that is not a number (a pack of no days) shows an empty bar.</summary>
    public void InitSliderValue(float value)
    {
        if (slider == null) return;
        slider.Value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void AddActionToButton(Action action) => button?.OnClick.AddListener(action);

    public void RemoveActionFromButton(Action action) => button?.OnClick.RemoveListener(action);

    public void RemoveAllActionsFromButton() => button?.OnClick.RemoveAllListeners();

    public void AddTitle(string? title)
    {
        if (titleText != null) titleText.Value = title ?? "";
    }

    public void AddDaysCount(string count)
    {
        if (daysCountText != null) daysCountText.Value = count + "  " + DAYS;
    }

    public void AddDomain(string? domain)
    {
        if (domainText != null) domainText.Value = (domain ?? "").ToUpperInvariant();
    }

    public void SetInteractableValue(bool value)
    {
        if (button != null) button.Interactable = value;
    }
}
