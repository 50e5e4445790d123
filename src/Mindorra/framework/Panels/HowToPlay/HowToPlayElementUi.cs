using Mindorra.Platform.Assets;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle;

/// <summary>One page of the how-to-play slides: a picture and the text under it.</summary>
public class HowToPlayElementUi : Behaviour
{
    public Image? descriptionImage;
    public Text? descriptionText;

    public void AddDescriptionText(string text)
    {
        if (descriptionText != null) descriptionText.Value = text;
    }

    /// <summary>Shows the picture at <paramref name="sprite"/> (an asset path); a missing one keeps the template's.</summary>
    public void AddDescriptionImage(string? sprite)
    {
        if (descriptionImage == null || string.IsNullOrEmpty(sprite) || !AssetStore.Exists(sprite)) return;
        var size = descriptionImage.RectTransform.SizeDelta;
        descriptionImage.Sprite = Sprite.Load(sprite, (int)size.X, (int)size.Y);
    }
}
