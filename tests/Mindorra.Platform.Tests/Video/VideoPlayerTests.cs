/*
 * Checks the timing of picture-sequence video: which frame a clip yields at a given time, which
 * lengths it accepts, and how a player on a UI image advances, ends, loops and stops. The clip
 * tests need no host. The player test writes two small SVG files under the asset root, lets Play
 * drive the host's clock against them, and removes them afterwards.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Video;

namespace Mindorra.Platform.Tests.Video;

public class VideoPlayerTests
{
    /// <summary>
    /// Two pictures over one second hold half a second each, so the change falls exactly on 0.5.
    /// Times past the end keep the last picture and negative ones the first, while a clip without
    /// pictures yields null.
    /// </summary>
    [Theory]
    [InlineData(0.0, "a")]
    [InlineData(0.49, "a")]
    [InlineData(0.5, "b")]
    [InlineData(1.0, "b")]
    [InlineData(7.0, "b")]
    [InlineData(-1.0, "a")]
    public void A_clip_spreads_its_pictures_over_its_length(double time, string frame)
    {
        Assert.Equal(frame, new VideoClip("c", 1.0, ["a", "b"]).FrameAt(time));
        Assert.Null(new VideoClip("empty", 1.0, []).FrameAt(time));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-2.0)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    public void A_clip_needs_a_positive_finite_length(double length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new VideoClip("bad", length, []));

    [Fact]
    public void The_player_shows_the_pictures_in_turn_and_reports_the_end_once_unless_looping()
    {
        using var host = TestHost.Start();
        // A random folder name keeps runs apart, and the frame paths are given relative to the
        // asset root.
        var folder = "test-video-" + Guid.NewGuid().ToString("N")[..8];
        var dir = Path.Combine(Mindorra.Platform.Assets.AssetStore.Root, folder);
        Directory.CreateDirectory(dir);
        try
        {
            foreach (var (name, colour) in new[] { ("first", "#f80"), ("second", "#08f") })
                File.WriteAllText(Path.Combine(dir, name + ".svg"), $"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='{colour}'/></svg>");
            Play(host, [folder + "/first.svg", folder + "/second.svg"]);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    static void Play(TestHost host, string[] frames)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var screen = new GameObject("Screen");
        screen.AddComponent<RectTransform>().SetParent(canvas.RectTransform, false);
        var image = screen.AddComponent<Image>();
        int ends = 0;
        // The clip is assigned in the callback passed to AddComponent, and one step later the
        // player runs without a call to Play.
        var player = screen.AddComponent<VideoPlayer>(p => p.Clip = new VideoClip("demo", 1.0, frames));
        player.LoopPointReached += _ => ends++;
        host.Step();
        Assert.True(player.IsPlaying);
        Assert.Equal("first", image.Sprite!.Name);
        host.StepSeconds(0.6f);
        Assert.Equal("second", image.Sprite!.Name);
        // The clock is now at 1.6 seconds, past the clip's single second, so a player that does
        // not loop has stopped.
        host.StepSeconds(1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, ends);

        player.IsLooping = true;
        player.Play();
        // From the start, 2.5 seconds pass the end twice, at 1 and 2, which adds two to the one
        // already counted.
        host.StepSeconds(2.5f);
        Assert.True(player.IsPlaying);
        Assert.Equal(3, ends);
        player.Stop();
        Assert.Equal(0, player.Time);
        Assert.Equal("first", image.Sprite!.Name);
    }
}
