using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.VidOzuRod;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class VidOzuRodLayout
{
    public const string SpriteAtlas = "games/VidOzuRod/sprites";
    public const string Background = "visual";

    /// <summary>The grid of portraits: two columns, two or three rows, centred under the prompt.</summary>
    public static readonly Vector3 GridCentre = new(0, -62, 0);
    public const float CellWidth = 236f, CellHeight = 230f;
    public static readonly Vector2 TileSize = new(214, 214);
    public static readonly Vector2 PortraitSize = new(186, 186);
    public static readonly Vector3 PortraitOffset = new(0, -6, 0);
    /// <summary>The tile's own colour, which the game tints green or red; the tile picture is drawn in greys.</summary>
    public static readonly Color TileColor = new(0.80f, 0.90f, 1f, 1f);

    public const float FadeSeconds = 0.3f;
    public const float GrowSeconds = 0.35f;
    public const float BounceSeconds = 0.5f, BounceScale = 1.14f;
    public const float ShakeSeconds = 0.5f, ShakeDegrees = 9f;
}
