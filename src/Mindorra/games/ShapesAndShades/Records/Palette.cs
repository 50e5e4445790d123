using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.ShapesAndShades;

/// <summary>
/// The shapes and colours of the game, <c>games/ShapesAndShades/palette.json</c>: shape ids (each a text key and a
/// button picture, its big picture named by <see cref="ColoredShape.BigPictureName"/>), colour name keys and the
/// colours, in the same order as their keys.
/// </summary>
[Serializable]
public sealed class Palette
{
    public const string AssetPath = "games/ShapesAndShades/palette.json";

    public string[] shapeNames = [];
    public string[] colorNames = [];
    public Color[] colors = [];

    public static Palette Load() => GameConfigLoader.Parse<Palette>(AssetStore.ReadText(AssetPath), AssetPath);
}
