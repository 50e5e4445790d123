using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.VozaRuvev;

/// <summary>
/// The play field's settings, <c>games/VozaRuvev/bubble.json</c>: the colours of the scrambled versions, the colour of
/// a coloured version's plain letters, the style of the held version, how many versions a round shows, how long each
/// robot reaction is held, and the robot's colours and frame animations.
/// </summary>
[Serializable]
public sealed class BubbleSettings
{
    public const string AssetPath = "games/VozaRuvev/bubble.json";

    public Color[] scrambledColors = [];
    public Color definitionColor;
    public Color unscrambledColor;
    public int scrambleCycles;
    public int colorHoldCycles;
    public float answerHoldTime;
    public Color idleColor;
    public Color happyColor;
    public Color sadColor;
    public int happyNumFrames;
    public float happyFrameRate;
    public int sadNumFrames;
    public float sadFrameRate;

    /// <summary>Reads and checks the settings; a bad file throws with every problem named.</summary>
    public static BubbleSettings Load() => GameConfigLoader.Parse<BubbleSettings>(AssetStore.ReadText(AssetPath), AssetPath);
}
