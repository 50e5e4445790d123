using Mindorra.Data;
using Mindorra.MultiBehavior;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// A screen with a row of tab buttons. Tab order: 0 today, 1 games, 2 picture puzzles, 3 statistics,
/// 4 profile (the tab shown after sign-up).
/// </summary>
public class TabbarMenuView : MenuView
{
    public const int TodayTab = 0, GamesTab = 1, PuzzlesTab = 2, StatsTab = 3, ProfileTab = 4;

    public Button[] tabButtons = Array.Empty<Button>();
    public GameObject? buttonsPanel;
    public Color normalColor = Color.FromHex("#8a84a8");
    public Color selectedColor = Color.FromHex("#7c5cff");
    public UserData? userData;

    public Button[] TabButtons => tabButtons;

    public override void Init(UserData userData)
    {
        this.userData = userData;
        var last = GameFramework.previousMenu;
        int selected = last switch
        {
            UIData.MenuType.Games => GamesTab,
            UIData.MenuType.VisualPuzzles => PuzzlesTab,
            _ => TodayTab,
        };
        if (selected < tabButtons.Length) SelectTab(tabButtons[selected], last);
        for (int i = 0; i < tabButtons.Length; i++)
        {
            var button = tabButtons[i];
            var type = TypeOfTab(i);
            button.OnClick.AddListener(() => SelectTab(button, type));
        }
    }

    /// <summary>The screen a tap on tab <paramref name="index"/> records as the one to come back to.</summary>
    public static UIData.MenuType TypeOfTab(int index) => index switch
    {
        GamesTab => UIData.MenuType.Games,
        PuzzlesTab => UIData.MenuType.VisualPuzzles,
        _ => UIData.MenuType.Today,
    };

    public virtual void SelectTab(Button button, UIData.MenuType menuType)
    {
        UnselectAllTabs();
        Paint(button, selectedColor);
        button.GetComponent<MultiBehaviorObject>()?.Switch(true);
        GameFramework.previousMenu = menuType;
        var hint = menuType switch
        {
            UIData.MenuType.VisualPuzzles => HintAudience.Puzzles(userData),
            UIData.MenuType.Games => HintAudience.Pick(userData, Hints.NewGamesCatalog, Hints.OldGamesCatalog),
            _ => (Hints?)null,
        };
        if (hint is { } h) HintController.Instance?.TryShowHint(h);
    }

    public virtual void UnselectTab(Button button)
    {
        Paint(button, normalColor);
        button.Interactable = true;
        button.GetComponent<MultiBehaviorObject>()?.Switch(false);
    }

    public void UnselectAllTabs()
    {
        foreach (var button in tabButtons) UnselectTab(button);
    }

    public void ChangeButtonsPanelStatus(bool status) => buttonsPanel?.SetActive(status);

    // The tab's icon is its second image (the first is the button's own face) and its caption its first text.
    static void Paint(Button button, Color color)
    {
        var images = button.GetComponentsInChildren<Image>(includeInactive: true);
        if (images.Length > 1) images[1].Color = color;
        var texts = button.GetComponentsInChildren<Text>(includeInactive: true);
        if (texts.Length > 0) texts[0].Color = color;
    }
}
