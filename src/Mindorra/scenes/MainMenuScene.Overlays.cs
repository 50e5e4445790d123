/*
 * Adds the game-loading overlay to the main menu, built once and kept hidden, with a GameLoadView
 * holding its root, its ring and its message.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The overlay shown while a game loads: a dimmed screen with a turning ring.</summary>
    static void BuildGameLoadView(RectTransform root)
    {
        var host = GameUi.Fill("Game Load View", root);
        var overlay = GameUi.Fill("Overlay", host);
        // Covers the full screen and takes raycasts, so that while it shows, presses land on the
        // overlay and not on the menu beneath.
        GameUi.Rounded(overlay, MenuStyle.Dim, 0, raycast: true);
        var badge = GameUi.Node("Badge", overlay, Centre, new Vector2(0, 20), new Vector2(300, 200));
        GameUi.Rounded(badge, MenuStyle.Accent, 32);
        // Pivot in the middle, so the ring turns in place.
        var spinner = GameUi.Node("Spinner", badge, Top, new Vector2(0, -72), new Vector2(72, 72), Centre);
        GameUi.Icon(spinner, "ui/menu/spinner.svg", Color.White);
        var text = Caption(badge, "Text", Bottom, new Vector2(0, 34), new Vector2(280, 30), T("menu_game_loading"), Fonts.Heading, 21, Color.White, TextAnchor.MiddleCenter);
        // The component lives on the host, which stays active; only the overlay under it is
        // switched off, so the view is not deactivated along with what it shows.
        var view = host.GameObject.AddComponent<GameLoadView>(v =>
        {
            v.GameloadViewRoot = overlay.GameObject;
            v.spinner = spinner;
            v.messageText = text;
        });
        overlay.GameObject.SetActive(false);
    }
}
