using Mindorra.Platform.Assets;

namespace Mindorra;

/// <summary>A text file set up beside the code: its name and its whole text.</summary>
public sealed record TextFile(string name, string text)
{
    /// <summary>Reads an asset (path relative to the assets folder); the name is the file name without extension.</summary>
    public static TextFile FromAsset(string relativePath) =>
        new(Path.GetFileNameWithoutExtension(relativePath), AssetStore.ReadText(relativePath));
}
