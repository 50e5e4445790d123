using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.SkiSpree;

/// <summary>
/// The shapes and colours of the gates, <c>games/SkiSpree/shapes.json</c>: {"shapes":["circle", …],
/// "colors":[{"Name":"Orange","Color":"#e69f00"}, …]}. A shape's picture is "icon_" + its name, drawn in greys and tinted.
/// </summary>
[Serializable]
public sealed class ShapeTable
{
    public const string AssetPath = "games/SkiSpree/shapes.json";

    public string[] shapes = [];
    public NamedColor[] colors = [];

    /// <summary>Reads and checks the table; a bad file throws with every problem named.</summary>
    public static ShapeTable Load() => GameConfigLoader.Parse<ShapeTable>(AssetStore.ReadText(AssetPath), AssetPath);
}

/// <summary>A gate colour and its name (the name goes into object names only).</summary>
[Serializable]
public struct NamedColor
{
    public string Name;
    public Color Color;
}
