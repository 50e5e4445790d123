using System.Numerics;

namespace Games.WildRecall;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class WildRecallLayout
{
    public const string SpriteAtlas = "games/WildRecall/sprites";
    public const string Background = "memory";

    /// <summary>Centre of the picture frame; the picture moves relative to it.</summary>
    public static readonly Vector3 PictureCentre = new(0, 40, 0);
    public static readonly Vector2 PictureSize = new(AnimalBundle.PictureSize, AnimalBundle.PictureSize);
    /// <summary>How far the picture travels when it slides in from the right and out to the left.</summary>
    public const float SlideDistance = 560f;
    /// <summary>The tweens' durations until the level sets them (half its transition time).</summary>
    public const float TweenSeconds = 0.3f;

    public const float ButtonsRestY = -330f;
    public const float ButtonsSeconds = 0.35f;
}
