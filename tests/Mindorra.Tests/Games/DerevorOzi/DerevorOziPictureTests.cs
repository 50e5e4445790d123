/*
 * Decodes the puzzle's SVG pictures from the asset store and checks their pixels. Draw reads,
 * sizes and decodes one picture, fails if it is blank and returns it, so the test can go on to
 * sample each box. When MINDORRA_SHOTS names a folder, the decoded pictures are also written there
 * as PNG files.
 */
using Mindorra.Platform.Assets;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's pictures draw, and its six boxes differ clearly in width and colour.</summary>
public class DerevorOziPictureTests
{
    private const string Sprites = "games/DerevorOzi/sprites";

    [Fact]
    public void Every_picture_draws_and_the_boxes_narrow_and_change_colour_from_box_1_to_box_6()
    {
        var look = Environment.GetEnvironmentVariable("MINDORRA_SHOTS");
        foreach (var name in new[] { "icon", "background", "pad", "pad-goal", "goal-flag", "pole", "panel", "science", "howto-1", "howto-2", "howto-3", "howto-4" })
            Draw(name, look);
        var widths = new List<float>();
        var colours = new List<(byte, byte, byte)>();
        for (var box = 1; box <= 6; box++)
        {
            var (width, _) = PictureDecoder.NaturalSize(AssetStore.ReadBytes($"{Sprites}/box-{box}.svg"), $"box-{box}.svg");
            widths.Add(width);
            var p = Draw($"box-{box}", look);
            // Byte offset of the pixel a quarter of the way along the middle row, at four bytes a
            // pixel: a 100 × 40 picture gives (20 × 100 + 25) × 4 = 8100.
            var i = (p.Height / 2 * p.Width + p.Width / 4) * 4;
            colours.Add((p.Rgba[i], p.Rgba[i + 1], p.Rgba[i + 2]));
        }
        for (var i = 1; i < widths.Count; i++) Assert.True(widths[i] <= widths[i - 1] - 24, $"box {i + 1} is not clearly narrower");
        Assert.Equal(6, colours.Distinct().Count());
    }

    private static Picture Draw(string name, string? look)
    {
        var bytes = AssetStore.ReadBytes($"{Sprites}/{name}.svg");
        var (w, h) = PictureDecoder.NaturalSize(bytes, name + ".svg");
        var p = PictureDecoder.Decode(bytes, name + ".svg", (int)w, (int)h);
        // The fourth byte of a pixel is its alpha, so one pixel that is not fully transparent is
        // enough.
        Assert.True(Enumerable.Range(0, p.Width * p.Height).Any(k => p.Rgba[k * 4 + 3] > 0), $"{name} draws nothing");
        if (look != null) File.WriteAllBytes(Path.Combine(look, $"derevorOzi-{name}.png"), PictureDecoder.EncodePng(p.Width, p.Height, p.Rgba));
        return p;
    }
}
