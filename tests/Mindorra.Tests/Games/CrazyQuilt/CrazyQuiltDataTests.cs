/*
 * Checks the data Crazy Quilt ships with, without starting the game: the climb of n in its
 * configuration, and the fractal pictures decoded from the asset store. To find lookalikes, each
 * picture is reduced to a small colour signature in four turns and the signatures are compared by
 * distance. The check for black edges reads the pixels directly instead.
 */
using Games.CrazyQuilt;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using SkiaSharp;

namespace Mindorra.Tests.GamePlay;

public class CrazyQuiltDataTests
{
    [Fact]
    public void The_shipped_configuration_loads_and_climbs_from_one_back_to_four_back()
    {
        var config = GameConfigLoader.Load<Config>("CrazyQuilt");

        var nBacks = GameDataKit.EachLevel(config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "the game runs against the clock");
            Assert.InRange(d.matchingChance, 0.25f, 0.5f);
            Assert.True(d.transitionSpeed > 0f && d.displayTime >= 0f);
        }).Select(d => d.nBack).ToList();

        Assert.Equal(1, nBacks[0]);
        Assert.Equal(4, nBacks[^1]);
        // Equal to its own sorted copy means n does not fall from one level to the next; the
        // distinct values below show that no step from 1 to 4 is skipped.
        Assert.Equal(nBacks.Order(), nBacks);
        Assert.Equal([1, 2, 3, 4], nBacks.Distinct());
    }

    // A 12×12 colour signature of a picture, turned by quarter turns.
    private static float[] Signature(SKBitmap bitmap, int quarterTurns)
    {
        const int n = 12;
        var sig = new float[n * n * 3];
        // The cell size comes from the width and serves for the height too, so the picture must be
        // square. Pixels left over by the whole-number division are not sampled.
        var cell = bitmap.Width / n;
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            float r = 0, g = 0, b = 0;
            for (var py = 0; py < cell; py += 2)
            for (var px = 0; px < cell; px += 2)
            {
                var c = bitmap.GetPixel(x * cell + px, y * cell + py);
                r += c.Red; g += c.Green; b += c.Blue;
            }
            var (tx, ty) = (x, y);
            // One pass is a quarter turn clockwise: cell (0, 0) goes to (11, 0), then to (11, 11).
            // The averages are moved, so the picture itself is not redrawn.
            for (var q = 0; q < quarterTurns; q++) (tx, ty) = (n - 1 - ty, tx);
            var i = (ty * n + tx) * 3;
            // Samples per cell times 255, which brings each channel to 0…1. Every second pixel is
            // read both ways, so an even cell of 20 gives 10 × 10 samples.
            var count = (cell / 2f) * (cell / 2f) * 255f;
            (sig[i], sig[i + 1], sig[i + 2]) = (r / count, g / count, b / count);
        }
        return sig;
    }

    /// <summary>
    /// Root mean square over all 432 values, so the result stays on the 0…1 scale of a single
    /// channel and can be held against a fixed limit.
    /// </summary>
    private static float Distance(float[] a, float[] b) =>
        MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum() / a.Length);

    [Fact]
    public void The_picture_set_holds_at_least_24_square_tiles_that_differ_from_each_other_in_every_turn()
    {
        var paths = Enumerable.Range(0, FractalBundle.Load().Count).Select(FractalBundle.Load().PathOf).ToList();
        Assert.True(paths.Count >= 24, $"{paths.Count} fractal pictures");

        var upright = new List<float[]>();
        var turned = new List<float[][]>();
        foreach (var path in paths)
        {
            using var bitmap = SKBitmap.Decode(AssetStore.FullPath(path));
            // Must come before the signatures, which rely on a square picture.
            Assert.Equal((FractalBundle.TileSize, FractalBundle.TileSize), (bitmap.Width, bitmap.Height));
            upright.Add(Signature(bitmap, 0));
            turned.Add([.. Enumerable.Range(0, 4).Select(q => Signature(bitmap, q))]);
        }

        var closest = (Distance: float.MaxValue, A: -1, B: -1);
        for (var a = 0; a < paths.Count; a++)
        for (var b = 0; b < paths.Count; b++)
        {
            // A tile is at distance 0 from itself and would hide the real minimum. Turning one
            // picture of a pair is enough, since only the turn between them matters.
            if (a == b) continue;
            foreach (var t in turned[b])
            {
                var d = Distance(upright[a], t);
                if (d < closest.Distance) closest = (d, a, b);
            }
        }
        // Signatures run 0…1 per channel; 0.08 is a plain difference of colour or layout, well above noise.
        Assert.True(closest.Distance > 0.08f, $"tiles {closest.A} and {closest.B} look alike ({closest.Distance:F3})");
    }

    [Fact]
    public void No_tile_has_a_dead_black_band_along_an_edge()
    {
        // A view that strays where its formula diverges comes out as a strip of flat black; the palettes'
        // own dark colours are never pure black.
        const int band = 4;
        static bool Black(SKColor c) => c.Red < 3 && c.Green < 3 && c.Blue < 3;
        var fractals = FractalBundle.Load();
        foreach (var path in Enumerable.Range(0, fractals.Count).Select(fractals.PathOf))
        {
            using var bitmap = SKBitmap.Decode(AssetStore.FullPath(path));
            var (w, h) = (bitmap.Width, bitmap.Height);
            // In each reader i runs along the edge and d counts inward from it, so one count
            // serves all four sides.
            var edges = new (string Name, Func<int, int, SKColor> At, int Along)[]
            {
                ("left", (i, d) => bitmap.GetPixel(d, i), h),
                ("right", (i, d) => bitmap.GetPixel(w - 1 - d, i), h),
                ("top", (i, d) => bitmap.GetPixel(i, d), w),
                ("bottom", (i, d) => bitmap.GetPixel(i, h - 1 - d), w),
            };
            foreach (var edge in edges)
            {
                // Counts black pixels in a band four deep. An edge 200 long has 800 of them and
                // fails from 400 on, so scattered dark spots pass.
                var black = Enumerable.Range(0, band).Sum(d => Enumerable.Range(0, edge.Along).Count(i => Black(edge.At(i, d))));
                var share = black / (float)(band * edge.Along);
                Assert.True(share < 0.5f, $"{path}: {share:P0} flat black along the {edge.Name} edge");
            }
        }
    }
}
