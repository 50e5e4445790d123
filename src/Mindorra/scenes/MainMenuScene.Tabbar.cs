/*
 * Builds the bottom bar that switches between the five main screens. Each entry of Tabs becomes an
 * equal slot with a clear touch surface, an icon, a caption and a marker for the selected state.
 * The buttons go to the TabbarMenuView in the order of Tabs, together with the colours for normal
 * and selected tabs.
 */
using System.Numerics;
using Mindorra.MultiBehavior;
using Mindorra.UI.Utilities;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The position here is both the place on the bar and the index in view.tabButtons.
    /// </summary>
    static readonly (string Key, string Icon)[] Tabs =
    {
        ("menu_tab_today", "today"), ("menu_tab_games", "games"), ("menu_tab_puzzles", "puzzles"),
        ("menu_tab_stats", "stats"), ("menu_tab_profile", "profile"),
    };

    /// <summary>The bottom tab bar: today, games, picture puzzles, statistics, profile.</summary>
    static TabbarMenuView BuildTabbar(RectTransform root)
    {
        var view = View<TabbarMenuView>("MainTabbar", root, MenuType.MainTabbar);
        // The view covers the screen but only its bar takes touches.
        var bar = GameUi.Node("Buttons Panel", view.Transform, Bottom, Vector2.Zero, new Vector2(540, MenuStyle.TabBarHeight));
        var shade = GameUi.Node("Shade", bar, Top, new Vector2(0, 6), new Vector2(540, 8), new Vector2(0.5f, 1));
        GameUi.Rounded(shade, GameUi.Shadow, 0);
        GameUi.Rounded(bar, Color.White, 0, raycast: true);
        view.buttonsPanel = bar.GameObject;
        view.normalColor = MenuStyle.Muted;
        view.selectedColor = MenuStyle.Accent;
        // Five tabs get 540 / 5 = 108 each, with centres at 54, 162, 270, 378 and 486. Another
        // entry narrows them all.
        float width = 540f / Tabs.Length;
        var buttons = new Button[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = GameUi.Node("Tab " + Tabs[i].Icon, bar, new Vector2(0, 0.5f), new Vector2(width * (i + 0.5f), 0), new Vector2(width, MenuStyle.TabBarHeight), Centre);
            var face = GameUi.Rounded(tab, Color.White.WithAlpha(0f), 0, raycast: true);
            var button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // The icon is the tab's second image, which the bar colours on selection.
            var icon = GameUi.Icon(GameUi.Node("Icon", tab, Top, new Vector2(0, -16), new Vector2(30, 30)), "ui/menu/tabs/" + Tabs[i].Icon + ".svg", MenuStyle.Muted);
            // Must stay after the icon: created earlier, this marker would become the tab's second
            // image and take the colouring meant for the icon.
            var pill = GameUi.Node("Selected", tab, Top, new Vector2(0, 0), new Vector2(40, 5));
            GameUi.Rounded(pill, MenuStyle.Accent, 2.5f);
            var caption = Caption(tab, "Caption", Bottom, new Vector2(0, 14), new Vector2(width, 22), T(Tabs[i].Key), Fonts.Bold, 14, MenuStyle.Muted, TextAnchor.MiddleCenter);
            PressFeedback.AttachTab(button, icon, caption);
            var look = tab.GameObject.AddComponent<MultiBehaviorSwitchObjects>();
            // The marker is handed over as the object to show in the true state, and starts hidden
            // on each tab.
            look.objectsTrue = new[] { pill.GameObject };
            pill.GameObject.SetActive(false);
            buttons[i] = button;
        }
        view.tabButtons = buttons;
        return view;
    }
}
