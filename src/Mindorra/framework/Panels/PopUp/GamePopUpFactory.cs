/*
 * Builds an empty question card for GamePopUp, whose caller fills in the texts and the yes action
 * afterwards.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra.VisualPuzzle;

/// <summary>Builds the yes/no pop-up: a dimmed screen with a card, its heading, text and the two buttons.</summary>
public static class GamePopUpFactory
{
    public static GamePopUp Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var screen = PanelUi.CardScreen("Game Pop Up", canvasRoot, Vector2.Zero, new Vector2(440, 340));
        var (card, top) = (screen.Card, PanelUi.Top);
        // Left blank, like the description, until AddTitleText and AddDescriptionText write the
        // question.
        var title = PanelUi.Heading(card, "", -34, new Vector2(400, 44), 32);
        var description = PanelUi.Paragraph(GameUi.Node("Description", card, top, new Vector2(0, -92), new Vector2(390, 120)), "", 20, GameUi.Muted);
        // Centres at -102 and +102 with a width of 184 put the inner edges at -10 and +10, a gap
        // of 20 between the buttons.
        var no = PanelUi.SoftButton("No Button", card, new Vector2(0.5f, 0f), new Vector2(-102, 32), new Vector2(184, 70), GameTexts.Get(K.No));
        // Gets no listener here; AddYesButtonAction supplies both the action and the closing.
        var yes = PanelUi.PillButton("Yes Button", card, new Vector2(0.5f, 0f), new Vector2(102, 32), new Vector2(184, 70), color, GameTexts.Get(K.Yes));
        return screen.Finish<GamePopUp>(p =>
        {
            p.titleText = title;
            p.descriptionText = description;
            p.yesButton = yes;
            p.noButton = no;
        }, rise: 90f);
    }
}
