using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra;

public static class StaticMethods
{
    /// <summary>A texture of the PNG or JPEG file at <paramref name="filePath"/>, at the picture's own size; none when there is no such file.</summary>
    public static ITexture? LoadPNG(string filePath)
    {
        if (!File.Exists(filePath)) return null;
        var picture = PictureDecoder.DecodeFile(filePath);
        return AssetStore.Backend.CreateTexture(filePath, picture.Width, picture.Height, picture.Rgba);
    }
}
