using Mindorra.Platform.Assets;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// A reader's own look at a game's word file, kept apart from the game's parser so that a fault there cannot fool the
/// automatic players too: the file's non-blank lines, trimmed, each cut into at most <c>fields</c> fields at its first
/// commas (the last field keeps any comma of its own).
/// </summary>
public static class WordFileReader
{
    public static List<string[]> Lines(string assetPath, int fields = 1) =>
        AssetStore.ReadText(assetPath).Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Length > 0)
            .Select(line => line.Split(',', fields))
            .ToList();
}
