/*
 * Builds the overlay's node tree under the given canvas root, hands its number, fade group and
 * disc to a CountdownPanel on the root, and returns that panel switched off, so nothing shows
 * until startCountdown activates it.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra;

/// <summary>Builds the countdown overlay: a light veil, "Get ready" and a coloured disc with the number.</summary>
public static class CountdownPanelFactory
{
    public static CountdownPanel Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var root = PanelUi.Screen("Countdown Panel", canvasRoot, PanelUi.Backdrop.WithAlpha(0.45f), out var group);
        GameUi.Label(GameUi.Node("Get Ready", root, new Vector2(0.5f), new Vector2(0, 190), new Vector2(440, 50)), GameTexts.Get(K.GetReady), Fonts.Heading, 38, Color.White);
        var disc = GameUi.Node("Disc", root, new Vector2(0.5f), Vector2.Zero, new Vector2(236, 236));
        // Each corner radius is half its square's side, which makes both shapes circles: the face
        // is 236 wide with radius 118, and the halo reaches 14 further on each side, 236 + 28 =
        // 264, with radius 132.
        GameUi.Rounded(GameUi.Fill("Halo", disc, -14f), Color.White.WithAlpha(0.35f), 132f);
        GameUi.Rounded(GameUi.Fill("Face", disc), color, 118f);
        var number = GameUi.Label(GameUi.Fill("Number", disc), "3", Fonts.Heading, 132, Color.White);
        number.RectTransform.OffsetMin = new Vector2(0, 6);
        var panel = root.GameObject.AddComponent<CountdownPanel>(c =>
        {
            c._number = number;
            c.group = group;
            c.disc = disc;
        });
        root.GameObject.SetActive(false);
        return panel;
    }
}
