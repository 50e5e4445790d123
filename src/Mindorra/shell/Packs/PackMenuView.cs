using System.Numerics;
using Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.DefaultNamespace.View.UI.Menues;

/// <summary>
/// Today's screen as the packs menu: the start button of today's program, the pack buttons and the
/// button that suggests a pack by mail. Every by-index call checks the index first.
/// </summary>
public class PackMenuView : ScreenMenuView
{
    public Button? startTodayProgramButton;
    public Button? suggestionButton;
    /// <summary>The scrolling page that holds every card of the screen.</summary>
    public RectTransform? content;
    /// <summary>The packs area: heading, the grid of pack buttons and the suggestion card.</summary>
    public RectTransform? todayNew;
    public PackButton[] packButtons = [];
    /// <summary>What lies below the packs area (a card and its shadow), moved down as the area grows; the first leads.</summary>
    public RectTransform[] belowPacks = [];
    /// <summary>Height of the area with no pack, and of one row of buttons with its spacing.</summary>
    public float emptyAreaHeight, rowHeight;
    public int columns = 2;
    /// <summary>Page height above the packs area and below the last card.</summary>
    public float heightAbovePacks, heightBelowPacks;

    public PackMenuView() => backDueAndroidButton = true;

    public override void Open()
    {
        base.Open();
        if (startTodayProgramButton != null) startTodayProgramButton.Interactable = true;
    }

    bool Has(int index)
    {
        if (packButtons != null && index >= 0 && index < packButtons.Length && packButtons[index] != null) return true;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Pack buttons are not initializes, or less than given index = {0}", index));
        return false;
    }

    public void ActivatePack(int index, bool active) { if (Has(index)) packButtons[index].ActivatePack(active); }
    public void AddActionToPackButton(int index, Action action) { if (Has(index)) packButtons[index].AddActionToButton(action); }
    public void RemoveActionFromPackButton(int index, Action action) { if (Has(index)) packButtons[index].RemoveActionFromButton(action); }
    public void RemoveAllActionsFromPackButton(int index) { if (Has(index)) packButtons[index].RemoveAllActionsFromButton(); }
    public void AddTitleToPackButton(int index, string? title) { if (Has(index)) packButtons[index].AddTitle(title); }
    public void AddDaysCountToPackButton(int index, string count) { if (Has(index)) packButtons[index].AddDaysCount(count); }
    public void AddDomainToPackButton(int index, string? domain) { if (Has(index)) packButtons[index].AddDomain(domain); }
    public void AddPackButtonSliderValue(int index, float value) { if (Has(index)) packButtons[index].InitSliderValue(value); }

    public void AddActionToSuggestionButton(Action action) => suggestionButton?.OnClick.AddListener(action);

    /// <summary>Shows the first <paramref name="shown"/> buttons only and sizes the page to them.</summary>
    public void ShowPackButtons(int shown)
    {
        for (int i = 0; i < packButtons.Length; i++) packButtons[i]?.GameObject.SetActive(i < shown);
        int rows = (shown + columns - 1) / Math.Max(1, columns);
        float area = emptyAreaHeight + rows * rowHeight;
        if (todayNew != null) todayNew.SizeDelta = new Vector2(todayNew.SizeDelta.X, area);
        if (belowPacks.Length > 0 && todayNew != null)
        {
            float shift = todayNew.AnchoredPosition.Y - area - 24 - belowPacks[0].AnchoredPosition.Y;
            foreach (var rect in belowPacks) rect.AnchoredPosition += new Vector2(0, shift);
        }
        if (content != null) content.SizeDelta = new Vector2(content.SizeDelta.X, heightAbovePacks + area + heightBelowPacks);
    }
}
