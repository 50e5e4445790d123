using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Builds the hint controller with its own canvas, kept across scenes: a one-time hint card at the
/// top of the screen (clear of every panel's buttons) with a "Got it" button, and the yes/no pop-up asked before leaving a
/// training with games left.
/// </summary>
public static class HintPanelFactory
{
    public const int SortOrder = 800;

    public static HintController Create()
    {
        var canvas = GameUi.CreateCanvas("Hints", SortOrder);
        var go = canvas.GameObject;
        var hints = go.AddComponent<HintController>(h => h.escapeTemplate = KitLocalization.Get("Hint_EscapeTraining_Text"));
        BuildHint(canvas.Transform, hints);
        BuildEscape(canvas.Transform, hints);
        return hints;
    }

    static void BuildHint(Transform root, HintController hints)
    {
        var panel = GameUi.Node("Hint Panel", root, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(500, 190), new Vector2(0.5f, 1));
        GameUi.DropShadow(root, panel, 24);
        GameUi.Rounded(panel, Color.White, 24, raycast: true);
        var header = GameUi.Node("Header", panel, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(450, 30), new Vector2(0.5f, 1));
        hints.headerText = GameUi.Label(header, "", Fonts.Heading, 22, GameUi.Ink);
        var text = GameUi.Node("Text", panel, new Vector2(0.5f, 1), new Vector2(0, -58), new Vector2(450, 60), new Vector2(0.5f, 1));
        hints.descriptionText = GameUi.Label(text, "", Fonts.Body, 16, GameUi.Muted);
        hints.descriptionText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var ok = GameUi.PillButton("Got It Button", panel, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 48), GameUi.Accent, KitLocalization.Get("Hint_GotIt"), Color.White);
        ok.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        hints.hintPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
        // The shadow follows the card.
        root.Find(panel.Name + " Shadow")?.SetParent(panel, true);
    }

    static void BuildEscape(Transform root, HintController hints)
    {
        var overlay = GameUi.Fill("Escape Panel", root);
        var dim = overlay.GameObject.AddComponent<Image>();
        dim.Color = GameUi.Ink.WithAlpha(0.55f);
        var card = GameUi.Node("Card", overlay, new Vector2(0.5f), Vector2.Zero, new Vector2(460, 300));
        GameUi.Rounded(card, Color.White, 26, raycast: true);
        var title = GameUi.Node("Title", card, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(400, 30), new Vector2(0.5f, 1));
        GameUi.Label(title, KitLocalization.Get("Hint_EscapeTraining_Header"), Fonts.Heading, 24, GameUi.Ink);
        var text = GameUi.Node("Text", card, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(400, 70), new Vector2(0.5f, 1));
        hints.escapeText = GameUi.Label(text, "", Fonts.Body, 17, GameUi.Muted);
        hints.escapeText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        hints.yesButton = GameUi.PillButton("Yes Button", card, new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(360, 52), GameUi.Accent, "", Color.White);
        hints.yesButtonText = hints.yesButton.GameObject.GetComponentInChildren<Text>(true);
        hints.noButton = GameUi.PillButton("No Button", card, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(360, 48), Color.FromHex("#efedf7"), "", GameUi.Ink);
        hints.noButtonText = hints.noButton.GameObject.GetComponentInChildren<Text>(true);
        hints.escapePanel = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }
}
