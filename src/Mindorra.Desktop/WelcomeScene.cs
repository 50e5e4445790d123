/*
 * Draws one animated demo screen as a flat sequence of draw commands, laid out in fixed
 * coordinates around a 540-wide page. Collect hands Draw the unscaled clock, and every movement is
 * computed from that time value alone, so nothing is stepped from frame to frame. Draw works down
 * the page and adds backgrounds before what lies on them, using Centered for centred text and Star
 * for the spinning polygon. The icon texture and the chart's point buffer are the state kept
 * between calls.
 */
using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Desktop;

/// <summary>
/// What the window shows until the app's first scene is wired in: the app icon, text in both faces
/// and one of every kind of shape, gently animated.
/// </summary>
public sealed class WelcomeScene : IRenderPass
{
    public int Order => 0;

    public void Collect(DrawList list) => Draw(list, Mindorra.Platform.Time.GameTime.UnscaledTime);

    public static readonly Color Background = Color.FromHex("#f4f1ff");
    private static readonly Color Ink = Color.FromHex("#2b2350");
    private static readonly Color Muted = Color.FromHex("#6f6a8a");
    /// <summary>
    /// Indexed by card number in Draw, so it needs at least as many entries as there are names; the
    /// gauge, chart line and star also pick fixed entries.
    /// </summary>
    private static readonly Color[] Domains =
    [
        Color.FromHex("#ff7aa2"), Color.FromHex("#ffb74d"), Color.FromHex("#ffd54f"),
        Color.FromHex("#66bb6a"), Color.FromHex("#29b6f6"), Color.FromHex("#7c5cff"),
    ];

    /// <summary>
    /// The store caches textures only weakly, so this field keeps the icon alive. Switching the
    /// store's backend destroys textures already made, so create the scene after that switch. A
    /// missing file makes construction throw.
    /// </summary>
    private readonly ITexture _icon = AssetStore.LoadTexture("ui/app-icon.svg", 160, 160);
    /// <summary>
    /// Refilled on every Draw and handed to the polyline as the same array, which avoids an
    /// allocation per frame.
    /// </summary>
    private readonly Vector2[] _chart = new Vector2[24];

    public void Draw(DrawList list, float time)
    {
        list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = new RectF(0, 0, 540, 360), Color = Color.FromHex("#e7e0ff") });
        list.Add(new DrawCommand { Kind = DrawKind.FillCircle, Dest = RectF.FromCenter(new(470, 70), Vector2.Zero), Radius = 110, Color = Color.FromHex("#d9ceff") });
        list.Add(new DrawCommand { Kind = DrawKind.FillCircle, Dest = RectF.FromCenter(new(60, 330), Vector2.Zero), Radius = 70, Color = Color.FromHex("#d0f0ff").WithAlpha(0.8f) });

        var bob = MathF.Sin(time * 2f) * 4f;
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = _icon, Dest = new RectF(190, 60 + bob, 160, 160), Color = Color.White, Rotation = MathF.Sin(time) * 3f });

        Centered(list, "Mindorra", Fonts.Heading, 52, 236, Ink);
        Centered(list, "Train your brain, a few minutes a day", Fonts.Body, 20, 300, Muted);

        // Six domain cards with rounded corners and outlines.
        string[] names = ["Memory", "Attention", "Language", "Maths", "Speed", "Logic"];
        for (int i = 0; i < 6; i++)
        {
            // Column is i % 3 and row is i / 3, with gaps of 12 both ways: card 4 is column 1, row
            // 1, at (194, 484).
            var r = new RectF(30 + (i % 3) * 164, 380 + (i / 3) * 104, 152, 92);
            list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = r with { Y = r.Y + 4 }, Radius = 18, Color = Ink.WithAlpha(0.08f) });
            list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = r, Radius = 18, Color = Color.White });
            list.Add(new DrawCommand { Kind = DrawKind.OutlineRect, Dest = r, Radius = 18, Thickness = 3, Color = Domains[i] });
            list.Add(new DrawCommand { Kind = DrawKind.FillCircle, Dest = RectF.FromCenter(new(r.X + 30, r.Y + 32), Vector2.Zero), Radius = 14, Color = Domains[i] });
            TextMeasurer.EmitLine(list, names[i], Fonts.Bold, 19, new(r.X + 16, r.Y + 54), Ink);
        }

        // A brain-score gauge: track ring, value arc, number.
        var centre = new Vector2(140, 710);
        // Swings between 0.54 and 0.70. At time 0 it is 0.62, so the arc ends at 225 - 270 * 0.62
        // = 57.6 and the score reads 620.
        var value = 0.62f + 0.08f * MathF.Sin(time * 0.8f);
        list.Add(new DrawCommand { Kind = DrawKind.Ring, Dest = RectF.FromCenter(centre, Vector2.Zero), Radius = 86, Thickness = 18, StartAngle = 225, EndAngle = -45, Color = Color.FromHex("#e3ddf7") });
        list.Add(new DrawCommand { Kind = DrawKind.Ring, Dest = RectF.FromCenter(centre, Vector2.Zero), Radius = 86, Thickness = 18, StartAngle = 225, EndAngle = 225 - 270 * value, Color = Domains[5] });
        var score = ((int)(value * 1000)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var w = TextMeasurer.MeasureWidth(score, Fonts.Heading, 40);
        TextMeasurer.EmitLine(list, score, Fonts.Heading, 40, new(centre.X - w / 2, centre.Y - 30), Ink);
        Centered(list, "Brain score", Fonts.Body, 16, 790, Muted, centre.X);

        // A progress chart: a polyline over a clipped panel, with a star polygon.
        var panel = new RectF(262, 616, 250, 190);
        list.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = panel, Radius = 16, Color = Color.White });
        // Needs the matching PopClip below. The points run from x = 252 to 528 while the panel
        // spans 262 to 512, so the clip trims both ends and the line seems to run on past the
        // edges.
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = panel });
        for (int i = 0; i < _chart.Length; i++)
            _chart[i] = new Vector2(panel.X - 10 + i * 12, panel.Bottom - 50 - i * 4 - 22 * MathF.Sin(i * 0.7f + time * 1.5f));
        list.Add(new DrawCommand { Kind = DrawKind.Polyline, Points = _chart, Thickness = 5, Color = Domains[4] });
        list.Add(new DrawCommand { Kind = DrawKind.FillPolygon, Points = Star(new(panel.Right - 36, panel.Y + 36), 22, 10, time), Color = Domains[2] });
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        TextMeasurer.EmitLine(list, "This week", Fonts.Bold, 16, new(panel.X + 16, panel.Y + 12), Muted);

        var note = "Fifty-one short games that adapt to you. Let’s find out where your brain shines!";
        var y = 846f;
        foreach (var line in TextMeasurer.WrapLines(note, Fonts.Body, 19, 460))
        {
            Centered(list, line, Fonts.Body, 19, y, Ink);
            y += TextMeasurer.LineHeight(Fonts.Body, 19);
        }
    }

    /// <summary>
    /// Subtracts half the measured width, so measuring and emitting must use the same font and
    /// size. The default centre is the middle of the 540-wide layout.
    /// </summary>
    private static void Centered(DrawList list, string text, string font, float size, float y, Color color, float centreX = 270)
        => TextMeasurer.EmitLine(list, text, font, size, new(centreX - TextMeasurer.MeasureWidth(text, font, size) / 2, y), color);

    /// <summary>
    /// Returns the centre followed by eleven rim points; the last repeats the first a full turn
    /// later, which closes the outline. Even points use the outer radius, odd ones the inner.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner, float time)
    {
        var pts = new Vector2[12];
        pts[0] = c;
        for (int i = 0; i <= 10; i++)
        {
            var a = (90 + i * 36 + time * 20) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            // Sine is negated because y grows downwards: at time 0, point 0 has angle 90 and lands
            // straight above the centre.
            pts[i + 1] = c + new Vector2(MathF.Cos(a) * r, -MathF.Sin(a) * r);
        }
        return pts;
    }
}
