using Mindorra.Data;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels;

/// <summary>A panel dressed in the current game's looks: its name, domain text, colour and background.</summary>
public class IndividualBaseGamePanel : BaseGamePanel
{
    public Text? gameTypeValueText;
    public Text? gameNameValueText;
    public RawImage? backgroundImage;
    public CurrentGamePanelData currentGamePanelData = new();
    public List<Image> individualImages = new();

    /// <summary>Writes the current game's name into the name text.</summary>
    public virtual void SetGameNameUi()
    {
        if (gameNameValueText != null) gameNameValueText.Value = currentGamePanelData.CurrentGameName;
    }

    /// <summary>Tints every individual image with the current game's main colour.</summary>
    public void SetMainColorToImageUi()
    {
        foreach (var image in individualImages)
            if (image != null) image.Color = currentGamePanelData.CurrentMainColor;
    }
}
