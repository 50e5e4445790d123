using System.Numerics;
using Games;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// Builds the testers' level menu: a small bar along the bottom edge with level down, the current level and level up,
/// drawn over every other panel and hidden until the pause panel's level-menu button opens it (that button shows only
/// for users with the cheat menu). It stays up through play, so the level can be changed between rounds.
/// </summary>
public static class ChitMenuFactory
{
    public static ChitMenu Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var bar = GameUi.Node("Chit Menu", canvasRoot, new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(300, 64), new Vector2(0.5f, 0f));
        var shadow = GameUi.Fill("Shadow", bar);
        shadow.OffsetMin = shadow.OffsetMax = new Vector2(0, -4);
        GameUi.Rounded(shadow, GameUi.Shadow, 32);
        GameUi.Rounded(GameUi.Fill("Face", bar), Color.White, 32, raycast: true);
        var down = GameUi.PillButton("Level Down Button", bar, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(56, 48), color, "\u2212", Color.White);
        var up = GameUi.PillButton("Level Up Button", bar, new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(56, 48), color, "+", Color.White);
        var caption = GameUi.Node("Caption", bar, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(150, 16));
        GameUi.Label(caption, GameTexts.Get(K.LevelMenu).ToUpperInvariant(), Fonts.Bold, 11, GameUi.Muted);
        var number = GameUi.Node("Level Number", bar, new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(150, 30));
        var text = GameUi.Label(number, "0", Fonts.Heading, 24, GameUi.Ink);
        var menu = bar.GameObject.AddComponent<ChitMenu>(m =>
        {
            m.levelUpButton = up;
            m.levelDownButton = down;
            m.levelNumberText = text;
        });
        bar.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>Makes the pause panel's level-menu button open and close the menu.</summary>
    public static void WireTo(PauseGamePanel pause, ChitMenu menu) =>
        pause.cheatButton?.OnClick.AddListener(() => menu.GameObject.SetActive(!menu.GameObject.ActiveSelf));
}
