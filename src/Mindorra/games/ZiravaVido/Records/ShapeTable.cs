using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.ZiravaVido;

/// <summary>
/// The shapes and colours of the fences, <c>games/ZiravaVido/shapes.json</c>: parallel arrays of shape kinds (the
/// picture of a kind is "icon_" + its entry, drawn in greys and tinted), their token names (the part after "_",
/// lower-cased, names the kind in prompt keys), colour names as prompt keys use them, and the colours.
/// </summary>
[Serializable]
public sealed class ShapeTable
{
    public const string AssetPath = "games/ZiravaVido/shapes.json";

    public string[] shapeNames = [];
    public string[] tokenShapeNames = [];
    public string[] colorNames = [];
    public Color[] colors = [];

    /// <summary>Reads the table; a file that does not read throws with every problem named.</summary>
    public static ShapeTable Load() => GameConfigLoader.Parse<ShapeTable>(AssetStore.ReadText(AssetPath), AssetPath);

    /// <summary>What makes the table unusable: unequal parallel arrays, repeats, a token without its "_" part.</summary>
    public IEnumerable<string> Problems()
    {
        if (shapeNames.Length == 0) yield return "no shape kinds";
        if (colors.Length == 0) yield return "no colours";
        if (tokenShapeNames.Length != shapeNames.Length)
            yield return $"{shapeNames.Length} shape kinds but {tokenShapeNames.Length} token names";
        if (colorNames.Length != colors.Length)
            yield return $"{colors.Length} colours but {colorNames.Length} colour names";
        foreach (var repeat in shapeNames.GroupBy(s => s).Where(g => g.Count() > 1)) yield return $"shape kind '{repeat.Key}' twice";
        foreach (var repeat in colorNames.GroupBy(s => s).Where(g => g.Count() > 1)) yield return $"colour name '{repeat.Key}' twice";
        for (var i = 0; i < colors.Length; i++)
            for (var j = i + 1; j < colors.Length; j++)
                if (HurdleRules.SameColor(colors[i], colors[j])) yield return $"colours {i} and {j} are the same";
        foreach (var token in tokenShapeNames)
            if (HurdleRules.KindWord(token) == null) yield return $"token name '{token}' has no part after '_'";
        foreach (var repeat in tokenShapeNames.Select(HurdleRules.KindWord).OfType<string>().GroupBy(s => s).Where(g => g.Count() > 1))
            yield return $"kind word '{repeat.Key}' twice";
    }
}
