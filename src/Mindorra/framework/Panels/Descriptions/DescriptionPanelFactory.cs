/*
 * Builds root, strip and text from the outside in, then links them: the panel component receives
 * the text, and the manager on the root receives the panel.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels.GameDescriptions;

/// <summary>Builds the prompt line: a white rounded strip under the top bar with one centred line of text.</summary>
public static class DescriptionPanelFactory
{
    public static DescriptionPanelsManager Create(Transform canvasRoot)
    {
        var root = GameUi.Fill("Description Panels", canvasRoot);
        // The pivot is the strip's centre, so it spans 103 to 169 units below the root's top edge.
        var strip = GameUi.Node("Top Game Description Panel", root, new Vector2(0.5f, 1f), new Vector2(0, -136), new Vector2(500, 66), new Vector2(0.5f));
        GameUi.Rounded(strip, GameUi.Card, 24f);
        var text = PanelUi.Paragraph(GameUi.Fill("Text", strip, 10f), "", 22, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Bold);
        var panel = strip.GameObject.AddComponent<GameDescriptionPanel>(p => p.descriptionText = text);
        // Hides the strip alone; the root stays active, and the manager shows the strip with its
        // first prompt.
        strip.GameObject.SetActive(false);
        return root.GameObject.AddComponent<DescriptionPanelsManager>(m => m.topGameDescriptionPanel = panel);
    }
}
