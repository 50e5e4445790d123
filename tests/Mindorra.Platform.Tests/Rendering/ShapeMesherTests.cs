using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tests.Rendering;

public class ShapeMesherTests
{
    /// <summary>Area covered, each triangle weighted by its vertices' mean coverage (feathers count half).</summary>
    private static float Area(ShapeMesher m)
    {
        float sum = 0;
        var tris = m.Triangles;
        for (int i = 0; i < tris.Count; i += 3)
        {
            Vector2 a = tris[i], b = tris[i + 1], c = tris[i + 2];
            var k = (m.Coverage[i] + m.Coverage[i + 1] + m.Coverage[i + 2]) / 3;
            sum += k * MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(50f)]     // more than half the height: clamped to a pill
    public void Filled_rects_cover_their_area_minus_the_rounded_corners(float radius)
    {
        var m = new ShapeMesher();
        var r = new RectF(10, 20, 100, 60);
        m.FillRect(r, radius, 1);
        var rr = MathF.Min(radius, 30);
        Assert.Equal(100 * 60 - (4 - MathF.PI) * rr * rr, Area(m), 100 * 60 * 0.01f);
        // Only the half-pixel feather may reach past the edge.
        Assert.All(m.Triangles, p => Assert.True(Grow(r, 0.51f).Contains(p), $"{p} outside"));
    }

    [Fact]
    public void Outlines_lie_inside_the_rect_with_their_thickness()
    {
        var m = new ShapeMesher();
        var r = new RectF(0, 0, 100, 50);
        m.OutlineRect(r, 0, 4, 1);
        Assert.Equal(100 * 50 - 92 * 42, Area(m), 1f);
        m.OutlineRect(r, 12, 4, 1);
        Assert.All(m.Triangles, p => Assert.True(Grow(r, 0.51f).Contains(p), $"{p} outside"));
    }

    [Fact]
    public void Rings_run_counter_clockwise_from_the_x_axis()
    {
        var m = new ShapeMesher();
        var c = new Vector2(100, 100);
        m.Ring(c, 50, 10, 0, 180, 1);
        Assert.Equal(MathF.PI * (50 * 50 - 40 * 40) / 2, Area(m), 30f);
        Assert.All(m.Triangles, p => Assert.True(p.Y <= c.Y + 0.51f, "an upper half ring lies above the centre on screen (but for its feathered ends)"));
        Assert.Contains(0f, m.Coverage);          // its curved edges are feathered
        m.Ring(c, 50, 10, 0, 720, 1);
        var full = Area(m);
        Assert.True(MathF.Abs(full - MathF.PI * (50 * 50 - 40 * 40)) < 60, $"full ring area {full}");
    }

    [Fact]
    public void Polylines_have_their_thickness_and_mitred_corners()
    {
        var m = new ShapeMesher();
        m.Polyline([new(0, 0), new(100, 0)], 6, 1);
        Assert.Equal(600, Area(m), 1.5f);
        m.Polyline([new(0, 0), new(100, 0), new(100, 100)], 10, 1);
        // Two 100-long arms of width 10 with a mitred corner: no gap and no double cover.
        Assert.Equal(2 * 100 * 10, Area(m), 2f);
        m.Polyline([new(0, 0), new(0, 0)], 5, 1);
        Assert.Empty(m.Triangles);
        // A star given as a centre and its closed outline covers about its own area.
        var star = new Vector2[12];
        star[0] = new(50, 50);
        for (int i = 0; i <= 10; i++)
        {
            var a = (90 + i * 36) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? 40f : 16f;
            star[i + 1] = star[0] + new Vector2(MathF.Cos(a) * rr, -MathF.Sin(a) * rr);
        }
        m.FillPolygon(star, 1);
        Assert.Equal(10 * 40 * 16 * MathF.Sin(36 * MathF.PI / 180f) / 2, Area(m), 15f);
    }
}
