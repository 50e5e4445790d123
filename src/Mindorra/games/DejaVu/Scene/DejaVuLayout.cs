using System.Numerics;

namespace Games.DejaVu;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class DejaVuLayout
{
    public const string Sprites = "games/DejaVu/sprites/";
    public const string SpriteAtlas = "games/DejaVu/sprites";
    public const string Background = "memory";

    /// <summary>Centre of the face card; the face moves relative to it.</summary>
    public static readonly Vector3 CardCentre = new(0, 30, 0);
    public static readonly Vector2 CardSize = new(360, 360);
    public static readonly Vector2 FaceSize = new(FaceBundle.FaceSize, FaceBundle.FaceSize);
    public const float FaceFadeSeconds = 0.35f;
    public const float FaceSlideSeconds = 0.35f;
    /// <summary>The wrong-answer shake: how far and how long.</summary>
    public static readonly Vector3 ShakeReach = new(26, 0, 0);
    public const float ShakeSeconds = 0.45f;

    public const float ButtonsRestY = -330f;
    public const float ButtonsSeconds = 0.35f;
}
