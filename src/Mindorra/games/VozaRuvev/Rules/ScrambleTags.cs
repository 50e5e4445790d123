using Mindorra.Platform.Rendering;

namespace Games.VozaRuvev;

/// <summary>
/// The markup of one version's colour: the tags around each scrambled range and the prefix that starts the version.
/// Opaque white gives none. Another opaque colour paints the scrambled letters in it and the rest in the definition
/// colour. A colour with alpha 0 is a style: blue 1 makes the range bold, red 1 italic, and a colour below white tints it.
/// </summary>
public readonly record struct ScrambleTags(string Open, string Close, string Prefix)
{
    public static ScrambleTags Of(Color c, Color definitionColor)
    {
        if (c.A != 0f)
            return c.Matches(Color.White)
                ? new ScrambleTags("", "", "")
                : new ScrambleTags("[" + c.ToHex() + "]", "[-]", "[" + definitionColor.ToHex() + "]");
        string open = "", close = "";
        if (c.B == 1f) (open, close) = ("[b]", "[/b]");
        if (c.R == 1f) (open, close) = (open + "[i]", "[/i]" + close);
        if (c.R < 1f && c.G < 1f && c.B < 1f) (open, close) = (open + "[" + c.ToHex() + "]", "[-]" + close);
        return new ScrambleTags(open, close, "");
    }
}
