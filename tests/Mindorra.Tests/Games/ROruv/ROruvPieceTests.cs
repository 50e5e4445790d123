/*
 * Checks how PieceAngles turns a tile's way out and way in into a piece, an angle and a card flip.
 * One table fixes types and angles as numbers; a second test reaches the plain angles
 * independently, by rotating each piece's open ends and comparing them with the path's directions.
 * The last test covers the flip's half and full rotations.
 */
using System.Numerics;
using Games.ROruv;
using static Games.ROruv.RotateDirection;

namespace Mindorra.Tests.GamePlay;

/// <summary>Which piece a tile draws, how it is turned on a plain and on a flipped card, and how the card flips.</summary>
public class ROruvPieceTests
{
    /// <summary>
    /// Each row gives the way out before the way in. No way in makes a start, no way out an end,
    /// equal ways a straight, and ways at right angles an elbow.
    /// </summary>
    [Theory]
    [InlineData(Left, None, NodeType.Start, 0, 180)]
    [InlineData(Right, None, NodeType.Start, 180, 0)]
    [InlineData(Up, None, NodeType.Start, -90, 90)]
    [InlineData(Down, None, NodeType.Start, 90, -90)]
    [InlineData(None, Left, NodeType.End, 180, 0)]
    [InlineData(None, Right, NodeType.End, 0, 180)]
    [InlineData(None, Up, NodeType.End, 90, -90)]
    [InlineData(None, Down, NodeType.End, -90, 90)]
    [InlineData(Up, Up, NodeType.Straight, 90, 90)]
    [InlineData(Down, Down, NodeType.Straight, 90, 90)]
    [InlineData(Left, Left, NodeType.Straight, 0, 0)]
    [InlineData(Right, Right, NodeType.Straight, 0, 0)]
    [InlineData(Up, Left, NodeType.Elbow, 90, 0)]
    [InlineData(Down, Left, NodeType.Elbow, 0, 90)]
    [InlineData(Up, Right, NodeType.Elbow, 180, -90)]
    [InlineData(Down, Right, NodeType.Elbow, -90, 180)]
    [InlineData(Left, Up, NodeType.Elbow, -90, 0)]
    [InlineData(Right, Up, NodeType.Elbow, 0, -90)]
    [InlineData(Left, Down, NodeType.Elbow, 180, 90)]
    [InlineData(Right, Down, NodeType.Elbow, 90, 180)]
    public void Pieces_and_their_angles(RotateDirection wayOut, RotateDirection wayIn, NodeType type, float plain, float flipped)
    {
        Assert.Equal(type, PieceAngles.TypeOf(wayOut, wayIn));
        Assert.Equal(plain, PieceAngles.Angle(wayOut, wayIn, false));
        // Turning the card over mirrors its picture, so a start leaving left needs 180 instead of
        // 0, while a left-to-left straight looks the same and keeps 0.
        Assert.Equal(flipped, PieceAngles.Angle(wayOut, wayIn, true));
    }

    /// <summary>
    /// Read off the picture: the start and end pieces run to the left edge at 0°, the elbow joins the right and the bottom
    /// edges. Turned by the plain angle, each piece must open exactly towards the tiles the path comes from and goes to.
    /// </summary>
    [Theory]
    [InlineData(Left, None)] [InlineData(Up, None)] [InlineData(None, Right)] [InlineData(None, Down)]
    [InlineData(Up, Up)] [InlineData(Left, Left)]
    [InlineData(Up, Left)] [InlineData(Down, Right)] [InlineData(Left, Up)] [InlineData(Right, Down)]
    public void A_plain_piece_opens_towards_its_neighbours_on_the_path(RotateDirection wayOut, RotateDirection wayIn)
    {
        var ports = PieceAngles.TypeOf(wayOut, wayIn) switch
        {
            NodeType.Straight => new[] { new Vector2(-1, 0), new Vector2(1, 0) },
            NodeType.Elbow => [new Vector2(1, 0), new Vector2(0, -1)],
            _ => [new Vector2(-1, 0)],
        };
        // Out up and in left gives 90°: the elbow's right end turns to up and its bottom end to
        // right, which are the two ends wanted.
        var turn = PieceAngles.Angle(wayOut, wayIn, false) * MathF.PI / 180f;
        var shown = ports.Select(p => Round(Vector2.Transform(p, Matrix3x2.CreateRotation(turn)))).ToHashSet();
        var wanted = new HashSet<Vector2>();
        // The way in is the direction of travel, so the previous tile lies opposite to it: a path
        // entering leftwards came from the right.
        if (wayIn != None) wanted.Add(-Unit(wayIn));
        if (wayOut != None) wanted.Add(Unit(wayOut));
        Assert.Equal(wanted, shown);
    }

    /// <summary>
    /// Up is +1 here, although a path going up lowers its cell's y. None would fall into the last
    /// arm, so callers test for it first.
    /// </summary>
    private static Vector2 Unit(RotateDirection d) => d switch
    {
        Left => new(-1, 0),
        Right => new(1, 0),
        Up => new(0, 1),
        _ => new(0, -1),
    };

    /// <summary>
    /// Sine and cosine leave tiny remainders where 0 is meant, and the sets compare exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    [Theory]
    [InlineData(Left, None, Left, 0, 90, 0, 0, 180, 0)]
    [InlineData(Right, Up, Right, 0, -90, 0, 0, -180, 0)]
    [InlineData(Up, Left, Up, 90, 0, 0, 180, 0, 0)]
    [InlineData(None, Down, Down, -90, 0, 0, -180, 0, 0)]
    [InlineData(None, None, None, 0, 0, 0, 0, 0, 0)]
    public void The_card_flips_the_way_out_or_at_the_end_the_way_in(RotateDirection wayOut, RotateDirection wayIn, RotateDirection way,
        float hx, float hy, float hz, float fx, float fy, float fz)
    {
        Assert.Equal(way, PieceAngles.FlipWay(wayOut, wayIn));
        // The full rotation is twice the half: left and right turn about y, up and down about x.
        var (half, full) = PieceAngles.FlipRotations(way);
        Assert.Equal(new Vector3(hx, hy, hz), half);
        Assert.Equal(new Vector3(fx, fy, fz), full);
    }
}
