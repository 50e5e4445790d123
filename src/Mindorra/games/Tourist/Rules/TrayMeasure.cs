namespace Games.Tourist;

/// <summary>The tray's arithmetic: where pieces of given widths sit on its one line, and the sizes of its scroll bar.</summary>
public static class TrayMeasure
{
    /// <summary>Each piece's left edge: x starts at 0 and grows by (width + padding) × the piece's horizontal scale.</summary>
    public static List<float> LineStarts(IReadOnlyList<float> widths, float padding, IReadOnlyList<float>? scales = null)
    {
        var starts = new List<float>(widths.Count);
        var x = 0f;
        for (var i = 0; i < widths.Count; i++)
        {
            starts.Add(x);
            x += (widths[i] + padding) * (scales?[i] ?? 1f);
        }
        return starts;
    }

    /// <summary>The width of the line: where the next piece would start.</summary>
    public static float LineWidth(IReadOnlyList<float> widths, float padding, IReadOnlyList<float>? scales = null)
    {
        var x = 0f;
        for (var i = 0; i < widths.Count; i++) x += (widths[i] + padding) * (scales?[i] ?? 1f);
        return x;
    }

    /// <summary>
    /// The scroll bar's foreground: thumbnails of total width <paramref name="thumbnails"/> plus one step
    /// <paramref name="step"/>, never wider than the strip <paramref name="strip"/>.
    /// </summary>
    public static float ForegroundWidth(float thumbnails, float strip, float step)
    {
        var wide = thumbnails + step;
        var ratio = Math.Clamp(strip / wide, 0.25f, 1f);
        return MathF.Floor(MathF.Min(strip, wide * ratio));
    }

    /// <summary>The thumb: the tray's visible width at thumbnail scale, rounded halves to even.</summary>
    public static float ThumbWidth(float thumbnailStep, float pieceStep, float visible) =>
        MathF.Round(thumbnailStep / pieceStep * visible, MidpointRounding.ToEven);
}
