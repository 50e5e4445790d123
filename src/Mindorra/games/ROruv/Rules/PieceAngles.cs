using System.Numerics;

namespace Games.ROruv;

/// <summary>
/// Which path piece a tile shows and how it is turned: the piece follows the ways the path enters and leaves the
/// tile, and a piece drawn on a flipped card is turned so that it reads right once the card has turned over.
/// </summary>
public static class PieceAngles
{
    /// <summary>End without a way out, else Start without a way in, else Straight when both ways agree, else Elbow.</summary>
    public static NodeType TypeOf(RotateDirection wayOut, RotateDirection wayIn)
    {
        if (wayOut == RotateDirection.None) return NodeType.End;
        if (wayIn == RotateDirection.None) return NodeType.Start;
        return wayOut == wayIn ? NodeType.Straight : NodeType.Elbow;
    }

    /// <summary>The piece's turn about the screen's normal, in degrees (counter-clockwise).</summary>
    public static float Angle(RotateDirection wayOut, RotateDirection wayIn, bool flipped)
    {
        var f = flipped;
        switch (TypeOf(wayOut, wayIn))
        {
            case NodeType.Start:
                return wayOut switch
                {
                    RotateDirection.Left => f ? 180 : 0,
                    RotateDirection.Right => f ? 0 : 180,
                    RotateDirection.Up => f ? 90 : -90,
                    _ => f ? -90 : 90,
                };
            case NodeType.End:
                return wayIn switch
                {
                    RotateDirection.Left => f ? 0 : 180,
                    RotateDirection.Right => f ? 180 : 0,
                    RotateDirection.Up => f ? -90 : 90,
                    RotateDirection.Down => f ? 90 : -90,
                    _ => 0,
                };
            case NodeType.Straight:
                return wayOut is RotateDirection.Up or RotateDirection.Down ? 90 : 0;
            default:
                var v = wayOut == (f ? RotateDirection.Down : RotateDirection.Up);
                var h = wayOut == (f ? RotateDirection.Right : RotateDirection.Left);
                return wayIn switch
                {
                    RotateDirection.Left => v ? 90 : 0,
                    RotateDirection.Right => v ? 180 : -90,
                    RotateDirection.Up => h ? -90 : 0,
                    _ => h ? 180 : 90,
                };
        }
    }

    /// <summary>The way a card flips: the way out, or the way in at the path's end; None when the tile has neither.</summary>
    public static RotateDirection FlipWay(RotateDirection wayOut, RotateDirection wayIn) =>
        wayOut != RotateDirection.None ? wayOut : wayIn;

    /// <summary>The half and the full turn of a card flipping <paramref name="way"/> (degrees about x, y, z).</summary>
    public static (Vector3 Half, Vector3 Full) FlipRotations(RotateDirection way) => way switch
    {
        RotateDirection.Left => (new(0, 90, 0), new(0, 180, 0)),
        RotateDirection.Right => (new(0, -90, 0), new(0, -180, 0)),
        RotateDirection.Up => (new(90, 0, 0), new(180, 0, 0)),
        RotateDirection.Down => (new(-90, 0, 0), new(-180, 0, 0)),
        _ => (Vector3.Zero, Vector3.Zero),
    };
}
