using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>
/// Fits a figure to the screen: its sampled height is centred on 0 and every coordinate is scaled by the base scale
/// corrected for the screen's shape (0.55 on a 16:9 portrait screen); x is only scaled.
/// </summary>
public static class FigureFit
{
    /// <summary>The fit factors of <paramref name="letter"/> on a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Teacher Factors(DataLetter letter, float width, float height)
    {
        var teacher = new Teacher();
        if (letter.curves.Count == 0) return teacher;
        var min = letter.curves[0].curve.point01_pos_y;
        var max = min;
        foreach (var c in letter.curves)
        {
            var t = 0f;
            while (t < 1f)
            {
                t = Math.Clamp(t + 0.1f, 0f, 1f);
                var y = c.curve.At(t).Y;
                if (y < min) min = y;
                if (y > max) max = y;
            }
        }
        teacher.offsetKoeff = -(max + min) / 2f;
        teacher.scaleKoeff = GameConsts.scaleKoeff * 1.7778f / (height / width);
        return teacher;
    }

    /// <summary>Fits the figure in place and returns the factors used.</summary>
    public static Teacher Fit(DataLetter letter, float width, float height)
    {
        var k = Factors(letter, width, height);
        Vector3 F(Vector3 p) => new(p.X * k.scaleKoeff, (p.Y + k.offsetKoeff) * k.scaleKoeff, 0);
        foreach (var c in letter.curves)
        {
            var p = c.curve;
            p.Ctrl01 = F(p.Ctrl01);
            p.Ctrl02 = F(p.Ctrl02);
            p.Point01 = F(p.Point01);
            p.Point02 = F(p.Point02);
            p.Position = F(p.Position);
        }
        foreach (var stroke in letter.dataPath.DataPathElements)
            foreach (var point in stroke.points)
                (point.x, point.y) = (point.x * k.scaleKoeff, (point.y + k.offsetKoeff) * k.scaleKoeff);
        return k;
    }
}
