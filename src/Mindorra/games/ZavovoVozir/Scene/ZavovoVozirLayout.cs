using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.ZavovoVozir;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ZavovoVozirLayout
{
    /// <summary>The score mark at a tapped globe's lower right, clear of its number.</summary>
    public static readonly Vector3 ScoreMarkOffset = new(40, -40, 0);

    public const string SpriteAtlas = "games/ZavovoVozir/sprites";
    public const string Background = "problem-solving";
    /// <summary>Globes the scene holds: enough for the largest board.</summary>
    public const int SceneGlobes = 20;

    /// <summary>The step on show: the first number's globe, the sign and the operand's card, in a row under the prompt.</summary>
    public static readonly Vector3 OperationCentre = new(0, 208, 0);
    public static readonly Vector3 FirstOperandAt = new(-150, 0, 0), SignAt = new(-22, 0, 0), OperandAt = new(118, 0, 0);
    public static readonly Vector2 FirstOperandSize = new(136, 136), SignSize = new(84, 84), OperandSize = new(168, 120);
    public const float FirstOperandFont = 56f, SignFont = 54f, OperandFont = 60f;
    public static readonly Color OperandInk = new(0.16f, 0.18f, 0.36f, 1f);

    /// <summary>The board: globes of <see cref="GlobeSize"/> with <see cref="GlobePadding"/> between, centred here.</summary>
    public static readonly Vector3 GridCentre = new(0, -178, 0);
    public const int GlobeSize = 100, GlobePadding = 14, GlobeDepth = 10;
    public const float GlobeFont = 40f;
    /// <summary>Where a globe drops in from and falls away by, and its timing.</summary>
    public static readonly Vector3 FallOffset = new(0, 760, 0);
    public const float FallSeconds = 0.5f, FallTweenDelay = 0.035f;
    public const float PopSeconds = 0.45f, PopScale = 1.22f;
    public const float WobbleSeconds = 0.4f, WobbleScale = 0.86f;
    public const float SignSwapSeconds = 0.14f, OperandHopSeconds = 0.3f;
    public const float FadeSeconds = 0.3f;
}
