using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels.GameDescriptions;

/// <summary>The prompt line at the top of the play area.</summary>
public class GameDescriptionPanel : BaseGamePanel
{
    public Text? descriptionText;

    /// <summary>The panel's own layout rectangle.</summary>
    public RectTransform? Rect => Transform as RectTransform;

    public void SetDescriptionText(string text)
    {
        if (descriptionText != null) descriptionText.Value = text;
    }

    public string GetDescriptionText() => descriptionText?.Value ?? "";
}
