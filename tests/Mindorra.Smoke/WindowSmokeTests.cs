using Mindorra.Platform.Assets;

namespace Mindorra.Smoke;

/// <summary>The real desktop program in a real window: it must draw a real picture and save it.</summary>
[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void Desktop_program_renders_frames_and_saves_a_real_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var work = Directory.CreateTempSubdirectory("mindorra-smoke-").FullName;
        var shot = Path.Combine(work, "shot.png");
        try
        {
            // Enough frames for the start-up to reach its first screen even on a busy machine.
            var (exit, output) = DesktopProgram.Run("--screenshot", shot, "--frames", "240", "--data-dir", Path.Combine(work, "data"));
            Assert.True(exit == 0, $"desktop program exited with {exit}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot written:\n{output}");

            var picture = PictureDecoder.DecodeFile(shot);
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            var colours = new HashSet<int>();
            long brightness = 0, darkPixels = 0;
            for (int i = 0; i < picture.Rgba.Length; i += 4)
            {
                var (r, g, b) = (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
                colours.Add(r << 16 | g << 8 | b);
                brightness += r + g + b;
                if (r + g + b < 200) darkPixels++;
            }
            var pixels = picture.Width * picture.Height;
            Assert.True(colours.Count > 64, $"only {colours.Count} colours: the window drew next to nothing");
            Assert.InRange(brightness / (3.0 * pixels), 30, 253);       // neither black nor blank white
            Assert.InRange(darkPixels, pixels / 500, pixels / 4);       // text and outlines, not a dark screen
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }
}
