/*
 * Checks how a tap on a scaled picture becomes a point in the picture's own pixels. Fixture builds
 * a canvas with the picture, its listener and a button lying over one corner, and gathers what
 * OnClick reports in a list. The tests step one frame, call Click with a screen point and read
 * that list: one point for a valid tap, none for an ignored one. Screen points count y upwards,
 * picture pixels count it downwards from the top.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.VisualPuzzle.WhoIs;

namespace Mindorra.Tests.Shell.Puzzles;

public class ImageClickListenerTests
{
    /// <summary>A 1600 × 1000 picture shown 320 × 200 with its top-left corner at (100, 300) from the top of the screen, and a button over its right part.</summary>
    static (ImageClickListener Listener, RectTransform Picture, List<Vector2> Clicks) Fixture()
    {
        var canvas = GameUi.CreateCanvas("Listener Test");
        var picture = UiBuilder.At("Picture", canvas.RectTransform, 100, 300, 320, 200);
        picture.GameObject.Tag = ImageClickListener.PuzzleImageTag;
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = true;
        var listener = picture.GameObject.AddComponent<ImageClickListener>(l => { l.img = image; l.pictureSize = new Vector2(1600, 1000); });
        // Covers the picture's top right corner, x 380 to 420 and y 620 to 660 on the screen. The
        // tap at (379, 659) lies one unit left of it and must still count.
        var button = UiBuilder.At("Button", canvas.RectTransform, 380, 300, 40, 40);
        button.GameObject.AddComponent<Image>().RaycastTarget = true;
        var clicks = new List<Vector2>();
        listener.OnClick.AddListener(clicks.Add);
        return (listener, picture, clicks);
    }

    // Screen points are y up: the picture spans x 100..420 and y 460..660 (960 − 300 − 200 … 960 − 300).
    [Theory]
    [InlineData(100f, 660f, 0f, 0f)]
    [InlineData(100f, 460f, 0f, 1000f)]
    [InlineData(260f, 560f, 800f, 500f)]
    [InlineData(379f, 659f, 1395f, 5f)]
    [InlineData(420f, 500f, 1600f, 800f)]
    public void A_tap_on_the_picture_gives_picture_pixels_from_its_top_left_corner(float sx, float sy, float px, float py)
    {
        using var host = TestHost.Start();
        var (listener, _, clicks) = Fixture();
        host.Step();
        // The picture is shown at a fifth of its size, so offsets are multiplied by 5: (379, 659)
        // gives (379 − 100) × 5 = 1395 and (660 − 659) × 5 = 5. Points on the outer edges count as
        // inside.
        listener.Click(new Vector2(sx, sy));
        var point = Assert.Single(clicks);
        Assert.Equal(px, point.X, 2);
        Assert.Equal(py, point.Y, 2);
        Assert.Equal(new Vector2(sx, sy), listener.lastClickedRaw);
    }

    /// <summary>
    /// The first point lies on the button, the second 10 units left of the picture and the third 40
    /// above its top edge.
    /// </summary>
    [Theory]
    [InlineData(400f, 650f)]
    [InlineData(90f, 560f)]
    [InlineData(260f, 700f)]
    public void Taps_over_a_button_on_the_picture_or_outside_it_are_ignored(float sx, float sy)
    {
        using var host = TestHost.Start();
        var (listener, _, clicks) = Fixture();
        host.Step();
        listener.Click(new Vector2(sx, sy));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_picture_shown_at_another_size_gives_the_same_picture_pixels()
    {
        using var host = TestHost.Start();
        var (listener, picture, clicks) = Fixture();
        // The scale is now 1600 / 480, so 360 across becomes 1200 and 60 down becomes 200. A scale
        // remembered from the first size would give 1800 and 300.
        picture.Place(20, 100, 480, 300);
        host.Step();
        // Three quarters across, a fifth down.
        listener.Click(new Vector2(20 + 360, 960 - 100 - 60));
        var point = clicks.Single();
        Assert.Equal(1200, point.X, 2);
        Assert.Equal(200, point.Y, 2);
    }
}
