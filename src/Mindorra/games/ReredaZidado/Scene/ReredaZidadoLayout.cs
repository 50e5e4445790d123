using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.ReredaZidado;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ReredaZidadoLayout
{
    /// <summary>The score mark beside a tapped bubble (its lower right), clear of the word.</summary>
    public static readonly Vector3 ScoreMarkOffset = new(56, -56, 0);

    public const string SpriteAtlas = "games/ReredaZidado/sprites";
    public const string Background = "language";
    public static string Path(string picture) => $"{SpriteAtlas}/{picture}.svg";

    // The definition panel under the prompt line: it grows in with a spring and shrinks away after the answer.
    public static readonly Vector3 DefinitionCentre = new(0, 196, 0);
    public static readonly Vector2 DefinitionSize = new(500, 176);
    public static readonly Vector2 DefinitionTextSize = new(410, 118);
    public const float DefinitionFontSize = 30f, DefinitionSeconds = 0.5f;
    public static readonly Color DefinitionInk = Color.FromHex("#27406b");

    // The bubbles: a grid whose middle is where the answer's bubble comes to rest.
    public static readonly Vector3 GridCentre = new(0, -160, 0);
    public const float CellWidth = 246f, CellHeight = 184f;
    public const float BubbleSize = 184f;
    public static readonly Vector2 WordSize = new(150, 64);
    public const float WordFontSize = 31f;
    public static readonly Color WordOutline = Color.FromHex("#1d3f72");
    /// <summary>How much the answer's bubble swells in the middle.</summary>
    public const float AnswerSwell = 1.3f;
}
