using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using Mindorra.View;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Above the menu; while a hint is up the question waits unseen and comes after it.</summary>
    const int PermissionSortOrder = 870; // above the hints and the banner

    /// <summary>
    /// The reminder question that greets a new user on today's screen once the fitness test is done: a card
    /// over the dimmed menu, with its own small view history (the back key or "Not now" closes it). A hint that
    /// the same screen opens goes first. Its grant leads on to the reminder screen.
    /// </summary>
    static PermissionView BuildPermission(Transform todayScreen, AppData data)
    {
        var canvas = GameUi.CreateCanvas("Permission", PermissionSortOrder);
        canvas.GameObject.AddComponent<HistoricalViewSystem>(h => h.alwaysHoldUIOpen = false);

        var page = GameUi.Fill("Permission View", canvas.RectTransform);
        GameUi.Rounded(page, MenuStyle.Dim, 0, raycast: true);
        var card = GameUi.Node("Card", page, Centre, new Vector2(0, 10), new Vector2(460, 520));
        GameUi.DropShadow(page, card, 32, 6);
        GameUi.Rounded(card, Color.White, 32);
        GameUi.Icon(GameUi.Node("Picture", card, Top, new Vector2(0, -36), new Vector2(150, 150)), "ui/menu/bell.svg", Color.White);
        Caption(card, "Title", Top, new Vector2(0, -214), new Vector2(420, 44), T("permission_title"), Fonts.Heading, 30, MenuStyle.Ink, TextAnchor.MiddleCenter);
        Paragraph(card, "Text", Top, new Vector2(0, -266), new Vector2(392, 84), T("permission_text"), 19, MenuStyle.Muted);
        var allow = MenuStyle.PillButton("Allow Button", card, Bottom, new Vector2(0, 100), new Vector2(392, 64), MenuStyle.Accent, T("permission_allow"), null);
        var later = MenuStyle.PillButton("Later Button", card, Bottom, new Vector2(0, 28), new Vector2(392, 56), Color.White, T("permission_later"), null, MenuStyle.Muted);
        later.GameObject.AddComponent<BackButton>(b => b.button = later);
        page.GameObject.AddComponent<WaitBehindHints>();
        var view = page.GameObject.AddComponent<PermissionView>(v => v.permissionAccess = allow);
        page.GameObject.SetActive(false);

        Child(todayScreen.GameObject, "Permission Loader").AddComponent<LoaderDueFitnessTest>(l =>
        {
            l.trainingProgramData = data.trainingProgramData;
            l.permissionView = view;
        });
        return view;
    }
}
