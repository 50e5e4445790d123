/*
 * Lays out the pause menu on a PanelUi card and passes its buttons to a PauseGamePanel. Create
 * only builds and labels the buttons; what they do is attached afterwards through the panel's
 * action setters. Finish runs last, once every button it hands over exists.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra.UI.Game_panels;

/// <summary>Builds the pause panel: a dimmed screen with a card holding the resume, how-to-play, restart and quit buttons.</summary>
public static class PauseGamePanelFactory
{
    public static PauseGamePanel Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var screen = PanelUi.CardScreen("Pause Game Panel", canvasRoot, Vector2.Zero, new Vector2(430, 560));
        var (card, top) = (screen.Card, PanelUi.Top);
        // The centred pivot puts the badge's middle on the card's top edge, so half of it stands
        // out above the card.
        var badge = GameUi.Node("Badge", card, top, Vector2.Zero, new Vector2(96, 96), new Vector2(0.5f));
        GameUi.Rounded(GameUi.Node("Ring", card, top, Vector2.Zero, new Vector2(112, 112), new Vector2(0.5f)), Color.White, 56f);
        // The ring was added after the badge and would cover it; moving the badge one place up
        // leaves the ring showing as a white rim, (112 - 96) / 2 = 8 wide.
        badge.SetSiblingIndex(badge.SiblingIndex + 1);
        GameUi.Rounded(badge, color, 48f);
        GameUi.Icon(GameUi.Node("Icon", badge, new Vector2(0.5f), Vector2.Zero, new Vector2(52, 52)), "ui/game/pause.svg", Color.White);
        PanelUi.Heading(card, GameTexts.Get(K.PauseTitle), -70, new Vector2(400, 54), 42);

        var resume = PanelUi.PillButton("Resume Button", card, top, new Vector2(0, -148), new Vector2(350, 80), color, GameTexts.Get(K.Resume), "ui/game/play.svg");
        // The three soft buttons step down by 86 units and are 70 tall, which leaves 16 between
        // them.
        var howTo = PanelUi.SoftButton("How To Play Button", card, top, new Vector2(0, -248), new Vector2(350, 70), GameTexts.Get(K.HowToPlay), "ui/game/help.svg");
        var restart = PanelUi.SoftButton("Restart Button", card, top, new Vector2(0, -334), new Vector2(350, 70), GameTexts.Get(K.Restart), "ui/game/reset.svg");
        var exit = PanelUi.SoftButton("Exit Button", card, top, new Vector2(0, -420), new Vector2(350, 70), GameTexts.Get(K.Exit), "ui/game/home.svg");
        // Built for everyone; PauseGamePanel.ApplyUser decides whether it shows.
        var cheat = PanelUi.SoftButton("Cheat Button", card, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(180, 36), GameTexts.Get(K.LevelMenu), null, GameUi.Muted);

        return screen.Finish<PauseGamePanel>(p =>
        {
            p.resumeButton = resume;
            p.howToPlayButton = howTo;
            p.restartButton = restart;
            p.exitButton = exit;
            p.cheatButton = cheat;
        });
    }
}
