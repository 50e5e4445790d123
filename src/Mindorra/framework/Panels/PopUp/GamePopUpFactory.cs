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
        var root = PanelUi.Screen("Game Pop Up", canvasRoot, PanelUi.Backdrop, out var group);
        var card = PanelUi.Card("Card", root, Vector2.Zero, new Vector2(440, 340));
        var top = new Vector2(0.5f, 1f);
        var title = GameUi.Label(GameUi.Node("Title", card, top, new Vector2(0, -34), new Vector2(400, 44)), "", Fonts.Heading, 32, GameUi.Ink);
        var description = PanelUi.Paragraph(GameUi.Node("Description", card, top, new Vector2(0, -92), new Vector2(390, 120)), "", 20, GameUi.Muted);
        var no = PanelUi.PillButton("No Button", card, new Vector2(0.5f, 0f), new Vector2(-102, 32), new Vector2(184, 70), PanelUi.Soft, GameTexts.Get(K.No), null, GameUi.Ink);
        var yes = PanelUi.PillButton("Yes Button", card, new Vector2(0.5f, 0f), new Vector2(102, 32), new Vector2(184, 70), color, GameTexts.Get(K.Yes));
        var popUp = root.GameObject.AddComponent<GamePopUp>(p =>
        {
            p.titleText = title;
            p.descriptionText = description;
            p.yesButton = yes;
            p.noButton = no;
            p.motion = new PanelMotion(group, card, 90f);
        });
        root.GameObject.SetActive(false);
        return popUp;
    }
}
