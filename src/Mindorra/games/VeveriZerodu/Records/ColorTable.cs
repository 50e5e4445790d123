using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.VeveriZerodu;

/// <summary>
/// The race's colours, <c>games/VeveriZerodu/colors.json</c>: {"colors":[{"nameKey":"VeveriZerodu_Red","tint":"#d7263d","button":"Red"}, …]}.
/// Button i stands for colour i; its object name is the answer it gives.
/// </summary>
[Serializable]
public sealed class ColorTable
{
    public const string AssetPath = "games/VeveriZerodu/colors.json";

    public ColorEntry[] colors = [];

    public static ColorTable Load() => GameConfigLoader.Parse<ColorTable>(AssetStore.ReadText(AssetPath), AssetPath);
}

[Serializable]
public sealed class ColorEntry
{
    /// <summary>Text key of the colour word.</summary>
    public string nameKey = "";
    public Color tint;
    /// <summary>Object name of the colour's button.</summary>
    public string button = "";
}
