using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tests.Rendering;

public class ShapeMesherTests
{
    private static float Area(List<Vector2> tris)
    {
        float sum = 0;
        for (int i = 0; i < tris.Count; i += 3)
        {
            Vector2 a = tris[i], b = tris[i + 1], c = tris[i + 2];
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }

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
        Assert.Equal(100 * 60 - (4 - MathF.PI) * rr * rr, Area(m.Triangles), 100 * 60 * 0.01f);
        Assert.All(m.Triangles, p => Assert.True(r.Contains(p), $"{p} outside"));
    }

    [Fact]
    public void Outlines_lie_inside_the_rect_with_their_thickness()
    {
        var m = new ShapeMesher();
        var r = new RectF(0, 0, 100, 50);
        m.OutlineRect(r, 0, 4, 1);
        Assert.Equal(100 * 50 - 92 * 42, Area(m.Triangles), 1f);
        m.OutlineRect(r, 12, 4, 1);
        Assert.All(m.Triangles, p => Assert.True(r.Contains(p), $"{p} outside"));
    }

    [Fact]
    public void Rings_run_counter_clockwise_from_the_x_axis()
    {
        var m = new ShapeMesher();
        var c = new Vector2(100, 100);
        m.Ring(c, 50, 10, 0, 180, 1);
        Assert.Equal(MathF.PI * (50 * 50 - 40 * 40) / 2, Area(m.Triangles), 30f);
        Assert.All(m.Triangles, p => Assert.True(p.Y <= c.Y + 0.01f, "an upper half ring lies above the centre on screen"));
        m.Ring(c, 50, 10, 0, 720, 1);
        var full = Area(m.Triangles);
        Assert.True(MathF.Abs(full - MathF.PI * (50 * 50 - 40 * 40)) < 60, $"full ring area {full}");
    }

    [Fact]
    public void Polylines_have_their_thickness_and_mitred_corners()
    {
        var m = new ShapeMesher();
        m.Polyline([new(0, 0), new(100, 0)], 6, 1);
        Assert.Equal(600, Area(m.Triangles), 0.5f);
        m.Polyline([new(0, 0), new(100, 0), new(100, 100)], 10, 1);
        // Two 100-long arms of width 10 with a mitred corner: no gap and no double cover.
        Assert.Equal(2 * 100 * 10, Area(m.Triangles), 2f);
        m.Polyline([new(0, 0), new(0, 0)], 5, 1);
        Assert.Empty(m.Triangles);
    }
}
