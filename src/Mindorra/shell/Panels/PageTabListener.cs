/*
 * Keeps a strip of tabs and a paged scroll view in step, matching them by index. A page change
 * reaches UpdatePageTabs, which sets the toggles and raises onPageChanged; a toggle switched on by
 * the user goes the other way, through GoToPage. LateUpdate sizes the tabs and starts the first
 * binding, during which the toggles are wired.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Binds a strip of <see cref="PageTab"/>s to a page-snapping view: the tab of the shown page is on, a tab switched
/// on turns to its page, and the tabs are as wide as the strip.
/// </summary>
public class PageTabListener : UiBehaviour
{
    public sealed class OnPageChanged : UiEvent<PageTab>;

    public OnPageChanged onPageChanged = new();
    public PageScrollView? scrollSnap;
    public bool tabsInitialized;

    /// <summary>
    /// Starts negative so that the first LateUpdate sees a changed size and runs the set-up.
    /// </summary>
    Vector2 lastSize = new(-1, -1);

    protected override void Awake()
    {
        base.Awake();
        scrollSnap ??= GetComponent<PageScrollView>();
        scrollSnap?.OnPageChanged.AddListener(UpdatePageTabs);
    }

    protected override void OnDestroy() => scrollSnap?.OnPageChanged.RemoveListener(UpdatePageTabs);

    /// <summary>
    /// Inactive tabs are included, so hiding one does not shift the page index of those after it.
    /// </summary>
    PageTab[] Tabs => GetComponentsInChildren<PageTab>(includeInactive: true);

    int CurrentPage => scrollSnap?.CurrentPage ?? 0;

    protected override void LateUpdate()
    {
        var size = RectTransform.Rect.Size;
        if (size == lastSize) return;
        lastSize = size;
        RefreshTabsWidth();
        if (!tabsInitialized) UpdatePageTabs(CurrentPage);
    }

    public void RefreshTabsWidth()
    {
        var w = RectTransform.Rect.Width;
        foreach (var tab in Tabs) tab.width = w;
    }

    public void UpdatePageTabs(int activePage)
    {
        var tabs = Tabs;
        // Set without notifying, as a notified toggle would call GoToPage again from within the
        // page change.
        for (int i = 0; i < tabs.Length; i++)
            if (i != activePage) tabs[i].tabToggle?.SetIsOnWithoutNotify(false);
        if (activePage >= 0 && activePage < tabs.Length)
        {
            tabs[activePage].tabToggle?.SetIsOnWithoutNotify(true);
            onPageChanged.Invoke(tabs[activePage]);
        }
        if (!tabsInitialized) updateTabPositions();
    }

    public void ForceUpdatePageTabs() => UpdatePageTabs(CurrentPage);

    void updateTabPositions()
    {
        var tabs = Tabs;
        for (int i = 0; i < tabs.Length; i++)
        {
            var toggle = tabs[i].tabToggle;
            if (toggle == null) continue;
            // Each listener needs its own copy: capturing i would make every toggle of a three-tab
            // strip ask for page 3.
            int page = i;
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(on => { if (on) scrollSnap?.GoToPage(page); });
        }
        // Stays false while there are no tabs, so a later page or size change tries again.
        tabsInitialized = tabs.Length > 0;
    }

    public void goToPage(PageTab tab)
    {
        int index = Array.IndexOf(Tabs, tab);
        if (index >= 0) scrollSnap?.GoToPage(index);
    }
}
