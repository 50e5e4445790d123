using Mindorra;
using Mindorra.Platform.Assets;

namespace Games.VodEvoraro;

/// <summary>
/// The dot colours, <c>games/VodEvoraro/colors.json</c>: {"cellSettings":[{"Name":"Blue","Color":"#0072b2"}, …]}.
/// Every name needs the texts "Prompt_VodEvoraro_&lt;Name&gt;_dot" and "…_dots".
/// </summary>
[Serializable]
public sealed class ColorTable
{
    public const string AssetPath = "games/VodEvoraro/colors.json";

    public CellSettings[] cellSettings = [];

    /// <summary>Reads and checks the table; a bad file throws with every problem named.</summary>
    public static CellSettings[] Load() =>
        GameConfigLoader.Parse<ColorTable>(AssetStore.ReadText(AssetPath), AssetPath).cellSettings;
}
