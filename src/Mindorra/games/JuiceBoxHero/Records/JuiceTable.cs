using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.JuiceBoxHero;

/// <summary>
/// The stand's tables, <c>games/JuiceBoxHero/tables.json</c>, all indexed by colour index except the faces and the
/// prompts: colour names (each names a juice box and has the text "Color_&lt;Name&gt;"), the tints of the fruit and
/// the word, the tints of the bubble, the fruit pictures (drawn in greys, one per colour index), the customers'
/// faces (each with "_happy" and "_sad" pictures), and the prompt key of each mode in mode order.
/// </summary>
[Serializable]
public sealed class JuiceTable
{
    public const string AssetPath = "games/JuiceBoxHero/tables.json";

    public string[] colorNames = [];
    public Color[] colorTints = [];
    public Color[] bubbleTints = [];
    public string[] fruitNames = [];
    public string[] faceNames = [];
    public string[] modeText = [];

    /// <summary>Reads the tables; a file that does not read throws with every problem named.</summary>
    public static JuiceTable Load() => GameConfigLoader.Parse<JuiceTable>(AssetStore.ReadText(AssetPath), AssetPath);
}
