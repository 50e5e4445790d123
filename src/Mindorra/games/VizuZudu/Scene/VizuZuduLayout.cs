using System.Numerics;

namespace Games.VizuZudu;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes and pictures of the scene.</summary>
public static class VizuZuduLayout
{
    public const string SpriteAtlas = "games/VizuZudu/sprites";
    public const string Background = "visual";
    public const int FacePixels = 160;

    /// <summary>The face pictures, in the order the round draws them.</summary>
    public static readonly string[] FaceNames = ["face-sun", "face-plus", "face-square", "face-star", "face-ring", "face-flower"];

    /// <summary>The net: a cross of cells round the front, as the cube unfolds (top above, bottom below, back at the right end).</summary>
    public static readonly Vector3 NetCentre = new(0, 168, 0);
    public const float NetCell = 80f, NetGap = 4f;
    public static readonly (Face Face, int Column, int Row)[] NetCells =
    [
        (Face.Top, 1, 0), (Face.Left, 0, 1), (Face.Front, 1, 1), (Face.Right, 2, 1), (Face.Back, 3, 1), (Face.Bottom, 1, 2),
    ];

    /// <summary>Where a net cell's centre sits, the cross centred on the net's middle.</summary>
    public static Vector3 CellAt(int column, int row) => new((column - 1.5f) * NetCell, (1 - row) * NetCell, 0);

    /// <summary>The four answer cubes in a 2 × 2 block under the net, each tipped so that its top shows.</summary>
    public static readonly Vector3[] CubeSlots = [new(-128, -118, 0), new(128, -118, 0), new(-128, -336, 0), new(128, -336, 0)];
    public const float CubeEdge = 108f;
    public static readonly Vector3 CubeTilt = new(-24f, 32f, 0f);
    public const float GrowScale = 1.32f;
    public const float FadeSeconds = 0.4f;
}
