/*
 * Exercises PictureDecoder and SvgTypefaces on small pictures built in memory. Most tests decode
 * an SVG string to RGBA bytes and then probe single pixels through At or count solid ones through
 * Ink. The others check size resolution, a PNG round trip, the error for unreadable input, and the
 * choice of typeface from a CSS family list.
 */
using System.Text;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tests.Rendering;

public class SvgRasterizationTests
{
    private const string TwoHalves = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" width="20" height="10">
          <rect x="0" y="0" width="10" height="10" fill="#ff0000"/>
          <circle cx="15" cy="5" r="4" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """;

    private static (byte R, byte G, byte B, byte A) At(Picture p, int x, int y)
    {
        // Rows run one after another with four bytes a pixel, so (5, 5) in a picture 40 wide
        // starts at (5 × 40 + 5) × 4 = 820.
        var i = (y * p.Width + x) * 4;
        return (p.Rgba[i], p.Rgba[i + 1], p.Rgba[i + 2], p.Rgba[i + 3]);
    }

    [Theory]
    [InlineData(20, 10)]
    [InlineData(200, 100)]
    public void Svg_is_rasterized_at_the_requested_size_with_its_colours_and_transparency(int w, int h)
    {
        var p = PictureDecoder.Decode(Encoding.UTF8.GetBytes(TwoHalves), "two.svg", w, h);
        Assert.Equal((w, h), (p.Width, p.Height));
        Assert.Equal((255, 0, 0, 255), At(p, w / 4, h / 2));                     // opaque red square
        // Half opacity gives an alpha near 128, hence the range. With straight alpha the blue
        // channel stays 255; premultiplied data would show about half of that.
        var blue = At(p, w * 3 / 4, h / 2);                                      // half-transparent blue disc, straight alpha
        Assert.InRange(blue.A, 120, 135);
        Assert.Equal((0, 0, 255), (blue.R, blue.G, blue.B));
        // At 20 × 10 the middle of this pixel is about 6.4 units from the disc's centre, and the
        // radius is 4.
        Assert.Equal(0, At(p, w - 1, 0).A);                                      // outside the disc
    }

    [Fact]
    public void Natural_size_comes_from_the_view_box_and_one_zero_keeps_the_aspect()
    {
        var (nw, nh) = PictureDecoder.NaturalSize(Encoding.UTF8.GetBytes(TwoHalves), "two.svg");
        Assert.Equal((20f, 10f), (nw, nh));
        Assert.Equal((20, 10), PictureDecoder.ResolveSize(nw, nh, 0, 0));
        // A zero side is derived from the other one: 64 / 20 = 3.2, and 3.2 × 10 = 32. Two zeros
        // give the natural size.
        Assert.Equal((64, 32), PictureDecoder.ResolveSize(nw, nh, 64, 0));
        Assert.Equal((50, 25), PictureDecoder.ResolveSize(nw, nh, 0, 25));
    }

    [Fact]
    public void Png_round_trips_through_the_same_decoder()
    {
        var svg = PictureDecoder.Decode(Encoding.UTF8.GetBytes(TwoHalves), "two.svg", 40, 20);
        var png = PictureDecoder.EncodePng(svg.Width, svg.Height, svg.Rgba);
        var back = PictureDecoder.Decode(png, "two.png", 40, 20);
        Assert.Equal(At(svg, 5, 5), At(back, 5, 5));
        // (30, 10) is the disc's centre at twice the natural size, so this checks that partial
        // alpha survives the PNG, not only opaque pixels.
        Assert.Equal(At(svg, 30, 10).A, At(back, 30, 10).A);
    }

    [Theory]
    [InlineData("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"")]
    [InlineData("broken.png", "not a png")]
    public void Unreadable_pictures_fail_with_their_name(string name, string content)
    {
        // Reading the size alone must already fail, and as InvalidDataException for both formats,
        // so that a caller has one exception type to handle.
        var e = Assert.Throws<InvalidDataException>(() => PictureDecoder.NaturalSize(Encoding.UTF8.GetBytes(content), name));
        Assert.Contains(name, e.Message);
    }

    /// <summary>
    /// Counts the pixels more than half opaque after drawing "3+4" in the given family and weight.
    /// The background is transparent, so alpha alone tells text from empty space.
    /// </summary>
    private static int Ink(string family, string weight)
    {
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 60" width="120" height="60">
              <text x="6" y="46" font-family="{family}" font-weight="{weight}" font-size="44" fill="#000">3+4</text>
            </svg>
            """;
        var p = PictureDecoder.Decode(Encoding.UTF8.GetBytes(svg), "text.svg", 120, 60);
        var ink = 0;
        for (var i = 3; i < p.Rgba.Length; i += 4) if (p.Rgba[i] > 128) ink++;
        return ink;
    }

    [Fact]
    public void Text_in_a_picture_is_drawn_with_the_apps_faces_and_bold_is_heavier()
    {
        var regular = Ink("Quicksand, sans-serif", "normal");
        var bold = Ink("Quicksand, sans-serif", "bold");
        Assert.True(regular > 200, $"text drew {regular} pixels");
        // The margin of a tenth rules out a bold that merely differs by a few edge pixels.
        Assert.True(bold > regular * 1.1, $"bold {bold} vs regular {regular} pixels");
        Assert.True(Ink("NoSuchFamily", "normal") > 200, "an unknown family still draws, in the body face");
    }

    /// <summary>
    /// Unshipped names are skipped, so "Arial, Quicksand" ends at Quicksand, while a generic or
    /// empty list ends at Lato. Quotes are stripped, and weight 800 takes the Bold face just as 700
    /// does.
    /// </summary>
    [Theory]
    [InlineData("Quicksand", 700, false, "Quicksand-Bold")]
    [InlineData("'Quicksand', sans-serif", 500, false, "Quicksand-Medium")]
    [InlineData("Quicksand", 400, false, "Quicksand-Regular")]
    [InlineData("\"Lato\", Arial", 400, true, "Lato-Italic")]
    [InlineData("Arial, Quicksand", 800, false, "Quicksand-Bold")]
    [InlineData("sans-serif", 700, true, "Lato-BoldItalic")]
    [InlineData("", 400, false, "Lato-Regular")]
    [InlineData("DejaVu Sans", 400, false, "DejaVuSans")]
    public void A_family_list_takes_its_first_shipped_face(string family, int weight, bool italic, string face)
        => Assert.Equal(face, SvgTypefaces.FaceNameFor(family, weight, italic));
}
