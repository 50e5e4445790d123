/*
 * Draws one frame that exercises the draw commands in the shared window, saves it as a picture and
 * compares chosen pixels with the expected colours. Two render targets are filled first, because
 * the main list draws them as textures. The shapes are spaced apart on a white background, so each
 * probe answers for one command. Text has no single expected pixel, so it is judged by counting
 * dark pixels inside and beyond its measured box.
 */
using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Smoke;

/// <summary>Every kind of draw command in a real window, checked pixel by pixel in a screenshot.</summary>
[Collection(WindowCollection.Name)]
public class RaylibBackendTests
{
    private readonly SharedWindow _shared;
    public RaylibBackendTests(SharedWindow shared) { _shared = shared; }

    private static readonly Color Back = Color.White;
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 0.8f, 0), Blue = new(0, 0, 1), Yellow = new(1, 1, 0);
    private static readonly Color Magenta = new(1, 0, 1), Cyan = new(0, 1, 1), Orange = new(1, 0.5f, 0), Purple = new(0.5f, 0, 0.5f);

    private static DrawCommand Rect(DrawKind kind, RectF r, Color c, float radius = 0, float thickness = 0)
        => new() { Kind = kind, Dest = r, Color = c, Radius = radius, Thickness = thickness };

    [Fact]
    [Trait("Category", "Window")]
    public void Every_draw_kind_lands_where_the_design_space_says()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var window = _shared.Window;
        // The window has to be as large as the design space: only then does a design point such as
        // (100, 200) map to itself and serve directly as a pixel position in the screenshot.
        Assert.Equal(new Vector2(540, 960), window.WindowSize);
        Assert.Equal(new Vector2(100, 200), window.WindowToDesign(new Vector2(100, 200)));

        // Four opaque white pixels, so the tint alone decides the colour drawn.
        var white = window.CreateTexture("white", 2, 2, [255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255]);
        var target = window.CreateRenderTarget("target", 100, 100);
        // Red above blue shows up a vertical flip: drawn at y 550, the probes at 570 and 630 read
        // rows 20 and 80 of the target.
        var halves = new DrawList();
        halves.Add(Rect(DrawKind.FillRect, new RectF(0, 0, 100, 50), Red));
        halves.Add(Rect(DrawKind.FillRect, new RectF(0, 50, 100, 50), Blue));
        window.RenderToTexture(target, halves, Color.Clear);
        // A character the glyph atlas lacks makes it grow mid-draw; the words drawn before must survive.
        var words = window.CreateRenderTarget("words", 300, 100);
        var wordList = new DrawList();
        TextMeasurer.EmitLine(wordList, "Hello", Fonts.Body, 33, new(0, 0), Color.Black);
        TextMeasurer.EmitLine(wordList, "Szőlő", Fonts.Body, 33, new(0, 50), Color.Black);
        window.RenderToTexture(words, wordList, Color.White);

        var list = new DrawList();
        list.Add(Rect(DrawKind.FillRect, new RectF(20, 20, 100, 100), Red));
        // The corner arc is centred at (180, 60). The probe at (143, 23) is 37 away on both axes,
        // about 52 in all and beyond the radius of 40, so it must stay white.
        list.Add(Rect(DrawKind.FillRect, new RectF(140, 20, 100, 100), Green, radius: 40));
        // The edge probe at x 263 is 3 pixels inside the left side, so the stroke has to reach
        // inward at least that far.
        list.Add(Rect(DrawKind.OutlineRect, new RectF(260, 20, 100, 100), Blue, thickness: 6));
        // Dest gives only the centre here and Radius the size. The probe at (397, 37) is about 47
        // from the centre, inside the bounding square but outside the circle.
        list.Add(new DrawCommand { Kind = DrawKind.FillCircle, Dest = RectF.FromCenter(new(430, 70), Vector2.Zero), Radius = 40, Color = Yellow });
        // Radius 50 and thickness 10 are probed 45 above and 45 below the centre, in the middle of
        // the band. Only the upper probe may be coloured, which fixes the direction in which
        // angles run.
        list.Add(new DrawCommand { Kind = DrawKind.Ring, Dest = RectF.FromCenter(new(70, 220), Vector2.Zero), Radius = 50, Thickness = 10, StartAngle = 0, EndAngle = 180, Color = Magenta });
        list.Add(new DrawCommand { Kind = DrawKind.Polyline, Points = [new(140, 220), new(360, 220)], Thickness = 8, Color = Cyan });
        list.Add(new DrawCommand { Kind = DrawKind.FillPolygon, Points = [new(400, 180), new(500, 180), new(450, 260)], Color = Orange });
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = white, Dest = new RectF(20, 300, 100, 100), Color = Purple });
        // Turned by 45 degrees about its centre (190, 350), the square reaches about 71 upward, to
        // y 279. The probe at y 285 is therefore covered, while the unrotated corner at (145, 305)
        // becomes bare.
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = white, Dest = new RectF(140, 300, 100, 100), Color = Purple, Rotation = 45 });
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = new RectF(260, 300, 50, 100) });
        list.Add(Rect(DrawKind.FillRect, new RectF(260, 300, 100, 100), Color.Black));
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = new RectF(380, 300, 100, 100) });
        // Nested clips must intersect: x 380 to 480 and x 440 to 540 leave 440 to 480. Of the
        // green fill only x 460 may show, while 420 fails the inner clip and 520 the outer one.
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = new RectF(440, 300, 100, 100) });
        list.Add(Rect(DrawKind.FillRect, new RectF(370, 300, 170, 100), Green));
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        list.Add(Rect(DrawKind.FillRect, new RectF(370, 390, 170, 10), Blue));   // the outer clip holds again
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        TextMeasurer.EmitLine(list, "Hello, world’s brains!", Fonts.Heading, 40, new(20, 450), Color.Black);
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = words, Dest = new RectF(20, 700, 300, 100), Color = Color.White });
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = target, Dest = new RectF(20, 550, 100, 100), Color = Color.White });
        // Half red over white leaves red at 1 and brings green and blue to 0.5, the pink that its
        // probe expects.
        list.Add(Rect(DrawKind.FillRect, new RectF(200, 550, 100, 100), Red.WithAlpha(0.5f)));
        TextMeasurer.EmitLine(list, "★→", Fonts.Heading, 40, new(340, 560), Color.Black);   // both from fallback faces

        window.RenderFrame(list, Back);
        // A fresh name for each run keeps simultaneous runs from overwriting each other's picture.
        var path = Path.Combine(Path.GetTempPath(), $"mindorra-backend-{Guid.NewGuid():N}.png");
        Assert.True(window.SaveScreenshot(path));
        var shot = PictureDecoder.DecodeFile(path);
        File.Delete(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));

        (int X, int Y, Color Expected, string What)[] probes =
        [
            (70, 70, Red, "filled rect"),
            (190, 70, Green, "rounded rect centre"), (143, 23, Back, "rounded rect corner cut"),
            (263, 70, Blue, "outline edge"), (310, 70, Back, "outline inside"),
            (430, 70, Yellow, "circle centre"), (397, 37, Back, "outside the circle"),
            (70, 175, Magenta, "upper half ring (ccw from +x)"), (70, 265, Back, "no lower half ring"),
            (250, 220, Cyan, "polyline"), (250, 230, Back, "beside the polyline"),
            (450, 200, Orange, "polygon"),
            (70, 350, Purple, "tinted texture"),
            (190, 285, Purple, "rotated texture's top corner"), (145, 305, Back, "rotated texture leaves its corner"),
            (280, 350, Color.Black, "inside the clip"), (340, 350, Back, "clipped away"),
            (460, 350, Green, "inside both nested clips"), (420, 350, Back, "outside the inner clip"), (520, 350, Back, "outside the outer clip"),
            (420, 395, Blue, "outer clip after the inner one ends"), (500, 395, Back, "outer clip still cuts"),
            (70, 570, Red, "render target top half"), (70, 630, Blue, "render target bottom half (not flipped)"),
            (250, 600, new Color(1, 0.5f, 0.5f), "half-transparent red over white"),
        ];
        // Mismatches are gathered and reported together, so one run shows every probe that is off.
        var failures = new List<string>();
        foreach (var (x, y, expected, what) in probes)
        {
            // Pixels are stored row by row with four bytes each: (70, 70) in a 540 wide picture
            // starts at (70 * 540 + 70) * 4 = 151480.
            var i = (y * shot.Width + x) * 4;
            var got = new Color(shot.Rgba[i] / 255f, shot.Rgba[i + 1] / 255f, shot.Rgba[i + 2] / 255f);
            // The tolerance of 0.06 is about 15 steps out of 255 per channel; alpha is not
            // compared.
            if (MathF.Abs(got.R - expected.R) > 0.06f || MathF.Abs(got.G - expected.G) > 0.06f || MathF.Abs(got.B - expected.B) > 0.06f)
                failures.Add($"{what} at ({x},{y}): expected #{expected.ToHex()}, got #{got.ToHex()}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));

        // The text: dark pixels inside its line box, none right after its measured width.
        var width = TextMeasurer.MeasureWidth("Hello, world’s brains!", Fonts.Heading, 40);
        var height = TextMeasurer.LineHeight(Fonts.Heading, 40);
        int inside = 0, after = 0;
        for (int y = 450; y < 450 + height; y++)
            for (int x = 20; x < 540; x++)
            {
                var i = (y * shot.Width + x) * 4;
                // The text is black on white, so the red channel alone tells ink from background.
                if (shot.Rgba[i] >= 128) continue;
                // Pixels up to 3 beyond the measured width count for neither side, which leaves
                // room for soft glyph edges.
                if (x < 20 + width) inside++; else if (x > 20 + width + 3) after++;
            }
        // The lower bound catches missing text, the upper one a filled block in place of letters:
        // ink may cover at most 60 percent of the box.
        Assert.InRange(inside, 1500, (int)(width * height * 0.6f));
        Assert.Equal(0, after);
        // Counts ink in a band of 45 rows. The words texture is drawn at y 700 with its lines at 0
        // and 50, hence the calls with 700 and 750.
        int Dark(int top) { var n = 0; for (int y = top; y < top + 45; y++) for (int x = 20; x < 200; x++) if (shot.Rgba[(y * shot.Width + x) * 4] < 128) n++; return n; }
        var symbols = 0;
        for (int y = 560; y < 610; y++) for (int x = 340; x < 460; x++) if (shot.Rgba[(y * shot.Width + x) * 4] < 128) symbols++;
        Assert.True(symbols > 300, $"the star and arrow drew {symbols} dark pixels");
        Assert.True(Dark(700) > 200, $"the words before the atlas grew drew {Dark(700)} dark pixels");
        Assert.True(Dark(750) > 200, $"the words after the atlas grew drew {Dark(750)} dark pixels");
    }
}
