using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The quit dialog over the menu and the guard that opens it on the back key, as on the welcome screen.</summary>
    static void BuildQuitGuard(RectTransform root, GameObject systems, UISystem system, params MenuView[] popups)
    {
        var page = OnboardingUi.ExitDialog(root, T("menu_exit_text"), out var stay, out var leave,
            T("quit_dialog_title"), T("quit_dialog_stay"), T("quit_dialog_quit"));
        page.GameObject.AddComponent<CloseApp>(c =>
        {
            c.yesButton = leave;
            c.noButton = stay;
        });
        Child(systems, "CloseAppFromMenu").AddComponent<CloseAppFromMenu>(g =>
        {
            g.system = system;
            g.exitView = page.GameObject;
            // The stats tab opens on its own screen here (not on the brain-score one). A pack's page blocks the dialog
            // while it is up and leaves today's screen behind when it closes.
            g.availableMenusToExit = [MenuType.Today, MenuType.Games, MenuType.VisualPuzzles, MenuType.Stats, MenuType.StatsBrain, MenuType.Profile, MenuType.Packs];
            g.blockedView = popups.Select(p => (GameObject?)p.GameObject).Append(page.GameObject).ToArray();
        });
        Child(systems, "ScrollViewPositionSystem").AddComponent<Model.ScrollViewPositionSystem>();
    }

    /// <summary>Keeps a screen's scroll list where the player left it, across screens and games (the screen is the list's menu view).</summary>
    public static void RememberScroll(Transform screen, ScrollRect? scroll)
    {
        if (scroll != null && screen.GameObject.GetComponent<MenuView>() is { } view)
            ScrollViewPositionSaver.Attach(scroll, view.menuType);
    }
}
