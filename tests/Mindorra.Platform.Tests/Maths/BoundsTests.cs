/*
 * Checks Bounds against hand-computed boxes: where a ray enters, how Encapsulate grows a box in
 * place, and what counts as overlap. A box is built from its centre and its full size, so a size
 * of one reaches half a unit each way.
 */
using System.Numerics;
using Mindorra.Platform.Maths;

namespace Mindorra.Platform.Tests.Maths;

public class BoundsTests
{
    /// <summary>
    /// The box spans 9.5 to 10.5 in depth. A start inside gives distance 0, and grazing the face at
    /// x = 0.5 is a hit. The last direction is not of unit length: it enters at (-0.5, 0, 9.5), and
    /// the distance is in world units, 9.5 * √2, not in multiples of the direction.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> RayCases => new()
    {
        // origin, direction, hits, entry distance — against the unit box centred at (0, 0, 10)
        { Vector3.Zero, Vector3.UnitZ, true, 9.5f },
        { Vector3.Zero, -Vector3.UnitZ, false, 0f },
        { new Vector3(0, 0, 10), Vector3.UnitX, true, 0f },
        { new Vector3(2, 0, 0), Vector3.UnitZ, false, 0f },
        { new Vector3(0.5f, 0, 0), Vector3.UnitZ, true, 9.5f },
        { new Vector3(-10, 0, 0), new Vector3(1, 0, 1), true, 9.5f * MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void A_ray_reports_whether_and_where_it_enters_a_box(Vector3 origin, Vector3 direction, bool hits, float distance)
    {
        var box = new Bounds(new Vector3(0, 0, 10), Vector3.One);
        Assert.Equal(hits, box.IntersectRay(new Ray(origin, direction), out var d));
        Assert.Equal(distance, d, 3);
    }

    [Fact]
    public void Encapsulating_grows_the_box_to_cover_points_and_boxes()
    {
        // Starts as a single point at the origin, which stays covered: the point widens it to x
        // 0..2 and y -1..0, then the box spanning x -2..0 adds the rest.
        var b = new Bounds(Vector3.Zero, Vector3.Zero);
        b.Encapsulate(new Vector3(2, -1, 0));
        b.Encapsulate(new Bounds(new Vector3(-1, 0, 0), new Vector3(2, 2, 2)));
        Assert.Equal(new Vector3(-2, -1, -1), b.Min);
        Assert.Equal(new Vector3(2, 1, 1), b.Max);
        Assert.True(b.Contains(new Vector3(1.9f, 0.9f, 0)));
        // This box begins at exactly x = 2, so touching faces count as intersecting; the next
        // begins at 2.75 and misses.
        Assert.True(b.Intersects(new Bounds(new Vector3(2.5f, 0, 0), Vector3.One)));
        Assert.False(b.Intersects(new Bounds(new Vector3(3, 0, 0), Vector3.One * 0.5f)));
    }
}
