using System.Numerics;

namespace Games.CrazyQuilt;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes and pictures of the scene.</summary>
public static class CrazyQuiltLayout
{
    public const string Sprites = "games/CrazyQuilt/sprites/";
    public const string SpriteAtlas = "games/CrazyQuilt/sprites";
    public const string Background = "memory";

    public static readonly Vector3 BoardCentre = new(0, -10, 0);
    public static readonly Vector2 BoardSize = new(468, 544);
    /// <summary>Centre of the tile window on the board.</summary>
    public static readonly Vector3 WindowCentre = new(0, 6, 0);
    public static readonly Vector2 FrameSize = new(312, 312);
    /// <summary>How far a tile travels in one slide: the tiles of the stream sit this far apart.</summary>
    public const float TilePitch = 290f;
    public const float FadeSeconds = 0.4f;

    /// <summary>The flow badge: centred under the frame, pointing up the way the tiles travel.</summary>
    public static readonly Vector2 ArrowSize = new(56, 56);
    public static readonly Vector3 ArrowHome = WindowCentre + new Vector3(0, -FrameSize.Y / 2 - 56, 0);
    public static readonly Vector3 ArrowBob = new(0, 12, 0);
    public static readonly Vector3 ArrowExit = new(0, 420, 0);
    public const float ArrowBobSeconds = 0.9f;
    public const float ArrowExitSeconds = 0.5f;

    public const float ButtonsRestY = -360f;
}
