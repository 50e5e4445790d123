using Mindorra.Platform.Tasks;

namespace Mindorra.Platform.Ui;

/// <summary>Pictures that reach an image after the frame that asks for them.</summary>
public static class ImagePictures
{
    /// <summary>
    /// Shows the sprite once it is drawn (see <see cref="Sprite.LoadAsync"/>); until then the image draws nothing, rather
    /// than its plain colour or an earlier picture. One already drawn shows at once; a failed drawing is logged.
    /// </summary>
    public static void ShowWhenDrawn(this Image image, Task<Sprite> sprite)
    {
        if (sprite.IsCompletedSuccessfully)
        {
            image.Sprite = sprite.Result;
            return;
        }
        image.Enabled = false;
        Show(image, sprite).Forget("a picture drawn off the frame");
    }

    private static async Task Show(Image image, Task<Sprite> sprite)
    {
        image.Sprite = await sprite.WaitAsync(image.DestroyCancellationToken);
        image.Enabled = true;
    }
}
