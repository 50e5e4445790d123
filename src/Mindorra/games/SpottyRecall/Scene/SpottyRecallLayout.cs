using System.Numerics;

namespace Games.SpottyRecall;

/// <summary>Positions (kit units: design pixels, y up, origin at the screen centre), sizes and pictures of the scene.</summary>
public static class SpottyRecallLayout
{
    public const string SpriteAtlas = "games/SpottyRecall/sprites";
    public const string Background = "memory";
    /// <summary>A spot's disc; layouts keep spot centres at least this far apart.</summary>
    public const float SpotSize = 112f;
    public const float NumberFontSize = 54f;
    public static readonly Vector2 NumberBox = new(96, 70);
    public static readonly Vector3 NumberOffset = new(0, 4, 0);
    /// <summary>The spots of the scene: as many as the random grid has places.</summary>
    public const int SpotCount = 9;
    public const int SpotDepth = 10, NumberDepth = 11;
}
