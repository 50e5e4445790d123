/*
 * Checks SplinePath, whose curve depends on the number of points: two make a line, three a
 * quadratic and four a cubic Bezier curve, five or more a Catmull-Rom path. Positions are asked
 * for by a fraction from 0 to 1 that is clamped, and the longer path is sampled to show that equal
 * fractions cover equal distances. The last test takes the same points through PointFile's bytes
 * and back.
 */
using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Maths;

namespace Mindorra.Platform.Tests.Maths;

public class SplinePathTests
{
    private static readonly Vector3[] Wave =
    [
        new(-200, 0, 0), new(-100, 80, 0), new(0, 0, 0), new(100, -80, 0), new(200, 0, 0),
    ];

    /// <summary>
    /// Covers each kind of curve, with 5 and 8 both on the Catmull-Rom side.
    /// </summary>
    public static TheoryData<int> PointCounts => new() { 2, 3, 4, 5, 8 };

    [Theory]
    [MemberData(nameof(PointCounts))]
    public void Every_kind_of_path_starts_on_its_first_point_ends_on_its_last_and_clamps_beyond(int count)
    {
        var points = Enumerable.Range(0, count).Select(i => new Vector3(i * 50f, (i % 2) * 40f, 0)).ToArray();
        var path = new SplinePath(points);
        // The comparison is exact, so the ends must be the given points themselves and not a
        // rounded result near them.
        Assert.Equal(points[0], path.PointAt(0f));
        Assert.Equal(points[^1], path.PointAt(1f));
        Assert.Equal(points[0], path.PointAt(-0.5f));
        Assert.Equal(points[^1], path.PointAt(1.7f));
    }

    [Fact]
    public void Two_points_make_a_straight_line_walked_evenly()
    {
        var path = new SplinePath([new Vector3(0, 0, 0), new Vector3(100, 0, 0)]);
        Assert.Equal(25f, path.PointAt(0.25f).X, 2);
        Assert.Equal(new Vector3(1, 0, 0), path.DirectionAt(0.5f));
        Assert.Equal(100f, path.Length, 2);
    }

    [Fact]
    public void Three_and_four_points_bend_as_Bezier_curves_toward_their_inner_points_without_passing_them()
    {
        var quad = new SplinePath([new Vector3(0, 0, 0), new Vector3(50, 100, 0), new Vector3(100, 0, 0)]);
        Assert.Equal(50f, quad.PointAt(0.5f).Y, 1); // the middle of a symmetric quadratic curve lies halfway to its control point
        // By symmetry the middle of the path is the middle of the curve, where y = (3 * 100 + 3 *
        // 100) / 8 = 75, short of the inner points at 100.
        var cubic = new SplinePath([new Vector3(0, 0, 0), new Vector3(0, 100, 0), new Vector3(100, 100, 0), new Vector3(100, 0, 0)]);
        Assert.Equal(75f, cubic.PointAt(0.5f).Y, 1);
    }

    [Fact]
    public void Five_points_or_more_make_a_Catmull_Rom_path_through_every_point_walked_at_an_even_pace()
    {
        var path = new SplinePath(Wave);
        foreach (var p in Wave)
        {
            // The path is at least 512 units long, so a thousand even steps lie about half a unit
            // apart; the limit of 1.5 leaves room for falling between two samples.
            var nearest = Enumerable.Range(0, 1001).Select(i => Vector3.Distance(path.PointAt(i / 1000f), p)).Min();
            Assert.True(nearest < 1.5f, $"the path misses {p} by {nearest}");
        }
        // Equal fractions must give nearly equal distances. Stepping by the raw curve parameter
        // would run faster on some stretches than on others.
        var steps = Enumerable.Range(0, 50).Select(i => Vector3.Distance(path.PointAt(i / 50f), path.PointAt((i + 1) / 50f))).ToList();
        Assert.True(steps.Max() / steps.Min() < 1.05f, $"steps run from {steps.Min()} to {steps.Max()}");
    }

    [Fact]
    public void The_heading_follows_the_way_of_travel()
    {
        var path = new SplinePath(Wave);
        Assert.True(path.DirectionAt(0.5f).X > 0.5f, "the wave runs to the right in its middle");
        Assert.True(path.DirectionAt(0.1f).Y > 0.3f, "the wave rises at first");
        Assert.True(path.DirectionAt(0.9f).Y > 0.3f, "the wave rises again toward its end");
        // Two equal points leave no way to head, and the answer is a zero vector rather than the
        // NaN of normalising nothing.
        Assert.Equal(Vector3.Zero, new SplinePath([Vector3.One, Vector3.One]).DirectionAt(0.5f));
    }

    [Fact]
    public void Point_files_are_read_back_as_written_and_a_broken_length_or_a_lone_point_is_refused()
    {
        var bytes = PointFile.Write(Wave);
        // Five points of three 4-byte floats make 60 bytes, with no header.
        Assert.Equal(60, bytes.Length);
        Assert.Equal(Wave, PointFile.Read(bytes));
        Assert.Equal(0xC3, bytes[3]); // -200 = 0xC3480000 little-endian: its sign and exponent byte last
        // 59 is not a multiple of the 12 bytes a point takes, so the reader refuses it. Twelve
        // bytes are one whole point, but a path needs at least two.
        Assert.Throws<InvalidDataException>(() => PointFile.Read(bytes.AsSpan(0, 59)));
        Assert.Throws<ArgumentException>(() => new SplinePath(PointFile.Read(bytes.AsSpan(0, 12))));
    }
}
