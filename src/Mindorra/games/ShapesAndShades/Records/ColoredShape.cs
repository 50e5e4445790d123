using Mindorra.Platform.Rendering;

namespace Games.ShapesAndShades;

/// <summary>
/// One item of a sequence: a shape id and a colour. As a test shape, opaque white stands for "no colour" and the
/// shape id "null" for "no shape", so a colour button is tested as ("null", its colour) and a shape button as
/// (its shape id, white).
/// </summary>
public readonly record struct ColoredShape(string Shape, Color Color)
{
    /// <summary>The shape id that stands for no shape.</summary>
    public const string NoShape = "null";
    /// <summary>The colour that stands for no colour.</summary>
    public static readonly Color NoColor = Color.White;

    /// <summary>Whether <paramref name="test"/> has this item's colour or this item's shape (a missing one never matches).</summary>
    public bool CheckIfSharesAttributes(ColoredShape test) =>
        (!SameColor(test.Color, NoColor) && SameColor(test.Color, Color)) ||
        (test.Shape != NoShape && test.Shape == Shape);

    /// <summary>Two colours are one when their RGBA values lie within a hair of each other.</summary>
    public static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>The big picture of a shape id: the part after its first "_", up to the next "_" or the end, in lower case.</summary>
    public static string BigPictureName(string shapeId)
    {
        var start = shapeId.IndexOf('_') + 1;
        var end = shapeId.IndexOf('_', start);
        return (end < 0 ? shapeId[start..] : shapeId[start..end]).ToLowerInvariant();
    }
}
